/*
 * Drives the island panel, which shows one of three pages: the map, the start of an expedition or
 * the one in progress. OnEnable loads the timer's maximum, prepares the offers and picks the page,
 * and OnFrame then redraws the markers, the locked notice and the running expedition from Stats.
 * Choosing an open island starts the journey, while a locked one raises a notice. Island numbers
 * serve as indexes throughout: 0 is the main island, which needs no unlocking.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Kingdom.Mines;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Kingdom.Islands;

/// <summary>The island panel: a map to travel by, and the expeditions that add to it.</summary>
public sealed partial class ChooseIslandManager : ORVBehaviour
{
    private const float NoticeSeconds = 3f;

    /// <summary>
    /// The place in the list is the island number, so the order matters. GetIslandName returns
    /// these text keys untranslated, or an empty string outside the list.
    /// </summary>
    private static readonly IReadOnlyList<string> NameKeys = ["AREANAME_MAIN", "AREANAME_DESERT", "AREANAME_TROPICAL", "AREANAME_ICE", "AREANAME_CRAGGY"];

    private float m_IslandLockedTimer;

    public Widget m_pnlChooseIsland { get; set; } = null!;

    public Widget m_pnlStartExpedition { get; set; } = null!;

    public Widget m_pnlExpeditionInProgress { get; set; } = null!;

    /// <summary>By island number.</summary>
    public IReadOnlyList<IslandMarker> Markers { get; set; } = null!;

    public Label LockedNotice { get; set; } = null!;

    public Button ExpeditionButton { get; set; } = null!;

    public static string GetIslandName(int islandIdx) => NameKeys.ElementAtOrDefault(islandIdx) ?? "";

    /// <summary>How the units' sheet names the island.</summary>
    public static string GetIslandUnlockName(int idx) => idx is >= 1 and < Stats.IslandCount ? ((eUnlockCheck)idx).ToString() : "";

    /// <summary>Always three entries, filled up with <see cref="eBattleUnit.NULL"/>.</summary>
    public static eBattleUnit[] GetUnitsForIsland(int islandIdx) =>
    [
        .. Enumerable.Range(0, BattleUnitInfo.ValidUnitTypes.Length).Select(row => BattleUnitDataManager.GetBattleUnitData(row))
            .Where(unit => unit?.UnlockCheck.ToString() == GetIslandUnlockName(islandIdx))
            .Select(unit => unit!.Type)
            .Concat(Enumerable.Repeat(eBattleUnit.NULL, 3))
            .Take(3),
    ];

    public void OnIslandSelected(int index)
    {
        // A refused island gets one of three notices: its expedition is under way, there is room
        // to send one, or a higher level is needed first.
        if (index != 0 && !Stats.Instance._islandsUnlocked[index])
        {
            // An island that was offered beside the one the airship went to waits for a level that gives room for it.
            LockedNotice.Text = IsUnderWay(index) ? TextManager.GetText("CHOOSEISLAND_PANEL_INPROGRESS")
                : HasRoomForIsland() ? TextManager.GetText("CHOOSEISLAND_PANEL_ISLANDLOCKED")
                : TextManager.Format("EXPEDITION_LOCKED", NextExpeditionLevel);
            m_IslandLockedTimer = NoticeSeconds;
            return;
        }

        MineResourcesCollectAll.Instance.ArriveAt(index);
        TransitionManager.Instance.StartTransitionToIsland(index);
    }

    public void ViewIslandInfo(int islandIdx)
    {
        (Stats.Instance._skipToIsandScreen, Stats.Instance._skipToIslandIdx) = (true, islandIdx);
        GuiManager.Instance.ShowWorldStats();
        GuiManager.Instance.HideChooseIsland();
    }

    public void OnButtonShowIslands() => ShowPage(m_pnlChooseIsland);

    public void OnButtonShowExpedition()
    {
        // With nothing left to find, the press does nothing. A running expedition takes precedence
        // over the start page.
        if (!CheckExpeditionLeft())
        {
            ShowPage(LastUnderWay() > 0 ? m_pnlExpeditionInProgress : m_pnlStartExpedition);
        }
    }

    /// <summary>True when no island is left to find.</summary>
    public bool CheckExpeditionLeft() => Enumerable.Range(1, Stats.ExpeditionCount).All(island => Stats.Instance._islandsUnlocked[island]);

    protected override void OnEnable()
    {
        // Needed before the OnFrame call below: with the maximum still at 0, ShowProgress would
        // cut the timers of running expeditions to 0.
        m_maxIslandTimer = SettingsManager.GetFloat("EXPEDITION_TIMER");
        m_IslandLockedTimer = 0f;
        Stats.Instance.CalculateIslandsUnlocked();
        SetupExpeditionIsland();
        SetupExpeditionInProgress(LastUnderWay());
        // The start page opens by itself just when there is room and nothing is under way;
        // otherwise the map comes first.
        ShowPage(HasRoomForIsland() && LastUnderWay() < 0 ? m_pnlStartExpedition : m_pnlChooseIsland);
        ExpeditionButton.Active = !CheckExpeditionLeft();
        foreach (var marker in Markers)
        {
            marker.Workers.SetupDisplay();
        }

        OnFrame();
    }

    protected override void OnDisable() => _advert.Close();

    protected override void OnFrame()
    {
        m_IslandLockedTimer = MathF.Max(m_IslandLockedTimer - Time.Delta, 0f);
        LockedNotice.Active = m_IslandLockedTimer > 0f;
        for (var island = 0; island < Markers.Count; island++)
        {
            ShowMarker(Markers[island], island);
        }

        ShowRunningExpedition();
    }

    private void ShowMarker(IslandMarker marker, int island)
    {
        var (isLocked, isUnderWay) = (island != 0 && !Stats.Instance._islandsUnlocked[island], IsUnderWay(island));
        marker.Picture.IsGrey = isLocked;
        // While an expedition is under way its bar takes the place of the lock, though the picture
        // stays grey.
        marker.Locked.Active = isLocked && !isUnderWay;
        marker.YouAreHere.Active = island == Stats.Instance.CurrentIslandId;
        marker.Workers.Node.Active = !isLocked;
        marker.Expedition.Active = isUnderWay;
        marker.Advert.Active = MayWatchAdvert(island);
        // Or-ed in, so that a later marker without an advert does not clear what an earlier one
        // set.
        _advert.AdOffered |= marker.Advert.Active;
        if (isUnderWay)
        {
            ShowProgress(marker.Expedition, island);
        }
    }

    /// <summary>
    /// Expects one of the three pages; any other widget would leave them all hidden.
    /// </summary>
    private void ShowPage(Widget shown) =>
        Array.ForEach([m_pnlChooseIsland, m_pnlStartExpedition, m_pnlExpeditionInProgress], page => page.Active = page == shown);
}
