/*
 * Runs the panel that offers statues and decorations for the current island. Enabling it picks a
 * tab, and OnDecorationsCatagory then refreshes both lists, shows one of them and starts its
 * pop-in. Statue entries are made once and reused, while decorations are rebuilt each time because
 * their selection depends on the island. Limits come from settings lines matched to entries by
 * position. Pressing an entry opens the building card through the GuiManager.
 */
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Game.Player.State;
using static Stonecrown.Game.Kingdom.Buildings.eBuilding;

namespace Stonecrown.Game.Kingdom.Menus;

/// <summary>Lists the statues, and the decorations that suit the current island.</summary>
public sealed class DecorationsManager(GuiManager gui) : Component
{
    /// <summary>
    /// These are arguments for OnDecorationsCatagory, not header positions: statues are 0 here but
    /// header 2, and decorations are 2 here but header 1.
    /// </summary>
    public const int Statues = 0;
    public const int Decorations = 2;

    /// <summary>
    /// The order must match the lines of the STATUELIMIT_ISLAND_ settings, since limit i belongs to
    /// statue i.
    /// </summary>
    private static readonly eBuilding[] AvailableStatuesList_InGame =
        [StatueSoldier, StatueDwarf, StatueBallista, StatueArcher, StatueOgre, StatueTurret, StatueSiege, StatueMage, StatueDragon];

    public List<BuildEntry> m_StatuesListObjects { get; } = [];

    public List<BuildEntry> m_DecorListObjects { get; } = [];

    public required Template m_pfbShopItemDecoration { get; init; }

    public Label Heading { get; set; } = null!;

    /// <summary>Buildings, decorations, statues.</summary>
    public TabGroup m_ActiveHeaders { get; set; } = null!;

    public Widget StatueList { get; set; } = null!;

    public Widget DecorList { get; set; } = null!;

    /// <summary>
    /// The query runs anew at each use, so it covers the entries that exist at that moment as well
    /// as the tab headers.
    /// </summary>
    private IEnumerable<Widget> Buttons =>
        m_StatuesListObjects.Concat(m_DecorListObjects).Select<BuildEntry, Widget>(entry => entry.BuildButton)
            .Concat(Enumerable.Range(0, m_ActiveHeaders.Count).Select(i => m_ActiveHeaders[i]));

    public void OnDecorationsCatagory(int type)
    {
        if (type is not (Statues or Decorations))
        {
            return;
        }

        var statues = type == Statues;
        RefreshStatues();
        RebuildDecorations();
        (StatueList.Active, DecorList.Active, m_ActiveHeaders.Selected) = (statues, !statues, statues ? 2 : 1);
        Heading.Text = TextManager.GetText(statues ? "STATUE_PANEL_HEADING" : "DECORATIONS_PANEL_HEADING");
        BuildEntry.ResetAnimations(this, statues ? m_StatuesListObjects : m_DecorListObjects);
    }

    /// <summary>
    /// IsAvailable is read at the press, so the card learns whether the price could be met at the
    /// last refresh.
    /// </summary>
    public void OnBuildStatue(int buildingIdx, eBuilding type) => gui.ShowSelectBuilding(m_StatuesListObjects[buildingIdx].IsAvailable, type, 0);

    public void OnBuildMisc(int buildingIdx, eBuilding type) => gui.ShowSelectBuilding(m_DecorListObjects[buildingIdx].IsAvailable, type, 0);

    public void OnBackButton()
    {
        if (!gui._onBoardingMode)
        {
            gui.HideDecoration();
        }
    }

    public void OnBuildingsButtonPressed()
    {
        // Any value but 1 makes the next OnEnable open on the decorations.
        Stats.Instance.m_decorationPanelIdx = -1;
        gui.HideDecoration();
        gui.ShowShop(0);
    }

    public void DisableAllButtons() => Allow(false);

    public void EnableAllButtons() => Allow(true);

    public void EnableSingleHeaderButton(int idx) => m_ActiveHeaders[idx].Interactable = true;

    /// <param name="childIdx">0 the statues, 1 the decorations.</param>
    public void EnableSingleChildButton(int childIdx, int decorIdx)
    {
        // An index that matches no entry disables the whole list, and an unknown childIdx touches
        // nothing.
        foreach (var (i, entry) in (childIdx switch { 0 => m_StatuesListObjects, 1 => m_DecorListObjects, _ => [] }).Index())
        {
            entry.BuildButton.Interactable = i == decorIdx;
        }
    }

    protected override void OnEnable()
    {
        gui.ShowLowerCommodityInfo(true);
        OnDecorationsCatagory(Stats.Instance.m_decorationPanelIdx == 1 ? Statues : Decorations);
    }

    protected override void OnDisable() => gui.ShowLowerCommodityInfo(false);

    /// <summary>
    /// Reads the current island's setting as one whole number per line; a line that doesn't parse
    /// throws.
    /// </summary>
    private static int[] IslandSetting(string prefix) => Array.ConvertAll(SettingsManager.GetLines(prefix + Stats.Instance.CurrentIslandId), int.Parse);

    private void Allow(bool allowed)
    {
        foreach (var button in Buttons)
        {
            button.Interactable = allowed;
        }
    }

    private void RefreshStatues()
    {
        var limits = IslandSetting("STATUELIMIT_ISLAND_");
        foreach (var (i, type) in AvailableStatuesList_InGame.Index())
        {
            // True only on the first pass, when entry i doesn't exist yet. Entries are added in
            // array order, so the index held by the click handler stays right on later passes.
            if (i == m_StatuesListObjects.Count)
            {
                m_StatuesListObjects.Add(BuildEntry.Create(m_pfbShopItemDecoration, StatueList, type, () => OnBuildStatue(i, type)));
            }

            var count = AreaManager.Instance.GetCurrentBuildingCount(type);
            m_StatuesListObjects[i].Refresh(count, limits[i]);
            // Only the limit disables a statue's button; one that is too dear can still be
            // pressed, and its card then opens as unavailable.
            m_StatuesListObjects[i].BuildButton.Interactable = count < limits[i];
        }
    }

    private void RebuildDecorations()
    {
        // The old entries go before new ones are made, so that positions start at 0 again and
        // agree with the indexes held by the new click handlers.
        m_DecorListObjects.ForEach(entry => entry.Node.Hidden().Destroy());
        m_DecorListObjects.Clear();
        var limits = IslandSetting("DECORLIMIT_ISLAND_");
        foreach (var (i, type) in IslandSetting("DECORATIONS_ISLAND_").Select(id => (eBuilding)id).Index())
        {
            var entry = BuildEntry.Create(m_pfbShopItemDecoration, DecorList, type, () => OnBuildMisc(i, type));
            var count = AreaManager.Instance.GetCurrentDecorCount(type);
            entry.Refresh(count, limits[i]);
            // The lock shows only while there is room for more. With LevelUnlocked at 3, it is
            // shown at dragon level 3 and gone at level 4.
            entry.Lock.Active = count < limits[i] && Stats.Instance.CurrentDragonLevel <= entry.Row.LevelUnlocked;
            entry.LockLevel.Text = TextManager.Format("DECOR_LOCKED_UNTIL", entry.Row.LevelUnlocked);
            entry.BuildButton.Interactable = count < limits[i] && !entry.Lock.Active;
            // Has to come after Refresh, which would overwrite the text with the plain count.
            if (count >= limits[i])
            {
                entry.ShowAsMax();
            }

            m_DecorListObjects.Add(entry);
        }
    }
}
