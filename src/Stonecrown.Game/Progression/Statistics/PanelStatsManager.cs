/*
 * Switches the statistics panel between its pages and leads back to the map. OnEnable opens the
 * kingdom's totals or, when _skipToIsandScreen is set, the island in _skipToIslandIdx. Each page
 * is shown through ShowPage, which turns the camera off before the page is filled. The flag also
 * decides which tabs work and where the back button leads, and OnDisable clears it.
 */
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Progression.Statistics;

/// <summary>The statistics panel. Islands are numbered from 1 here, and 0 is the whole kingdom.</summary>
public sealed partial class PanelStatsManager : Component
{
    /// <summary>
    /// These index TabButtons, Pages and m_objHighlightPanels alike, so the three lists must share
    /// this order.
    /// </summary>
    private const int KingdomTab = 0, BattleTab = 1, IslandsTab = 2, QuestsTab = 3;

    /// <summary>Kingdom, battle, islands and quests.</summary>
    public IReadOnlyList<Button> TabButtons { get; set; } = null!;

    public IReadOnlyList<Widget> m_objHighlightPanels { get; set; } = null!;
    public IReadOnlyList<Widget> Pages { get; set; } = null!;
    public IReadOnlyList<IslandOverview> Islands { get; set; } = null!;

    private static Stats stats => Stats.Instance;

    public void EnableKingdomPanel(int islandNumber)
    {
        // A single island is shown on the kingdom page too, but with the islands tab lit.
        ShowPage(KingdomTab, highlighted: islandNumber == 0 ? KingdomTab : IslandsTab);
        FillKingdomPage(islandNumber);
    }

    public void EnableBattlePanel()
    {
        ShowPage(BattleTab, BattleTab);
        FillBattlePage();
    }

    /// <summary>Coming from the map, the map is the islands page.</summary>
    public void EnableIslandPanel()
    {
        if (stats._skipToIsandScreen)
        {
            OnButtonBack();
            return;
        }

        ShowPage(IslandsTab, IslandsTab);
        foreach (var (island, overview) in Islands.Index())
        {
            overview.Picture.IsGrey = overview.Lock.Active = !stats.HasIsland(island);
            overview.Development.Fill(island + 1);
        }
    }

    public void EnableQuestsPanel() => ShowPage(QuestsTab, QuestsTab);

    public void OnButtonBack()
    {
        // Read before the panel is hidden, because OnDisable clears the flag.
        var cameFromMap = stats._skipToIsandScreen;
        GuiManager.Instance.HideWorldStats();
        if (cameFromMap)
        {
            GuiManager.Instance.ShowChooseIsland();
        }
    }

    protected override void OnEnable()
    {
        // The island view reads the bonuses, so they are updated before a page is filled.
        IslandBonusManager.Instance.UpdateBonuses();
        TabButtons[KingdomTab].Interactable = TabButtons[BattleTab].Interactable = !stats._skipToIsandScreen;
        // The stored index counts from 0 and the argument from 1, so index 2 is passed as 3.
        EnableKingdomPanel(stats._skipToIsandScreen ? stats._skipToIslandIdx + 1 : 0);
    }

    /// <summary>However the panel is left, the HUD's button opens it on the whole kingdom next.</summary>
    protected override void OnDisable() => Stats.Current?._skipToIsandScreen = false;

    private void ShowPage(int shown, int highlighted)
    {
        ToggleBeautyCam(false);
        for (var tab = 0; tab < Pages.Count; tab++)
        {
            (Pages[tab].Active, m_objHighlightPanels[tab].Active) = (tab == shown, tab == highlighted);
        }
    }
}
