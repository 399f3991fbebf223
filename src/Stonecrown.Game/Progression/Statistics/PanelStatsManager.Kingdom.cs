/*
 * Fills the page that shows either the kingdom's totals or one island. FillKingdomPage takes 0 for
 * the kingdom or an island number from 1, stores an index from 0 in m_currIslandIdx, and calls
 * FillKingdom or FillIsland for the texts. After that it sets the camera and both sets of bars.
 * TravelToIsland, UnlockIsland and ToggleBeautyCam work on m_currIslandIdx, so it must be set
 * before they run.
 */
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Painting;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Gui.Popups;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Game.Kingdom.Menus;
using Stonecrown.Game.Kingdom.Registry;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Services.Analytics;

namespace Stonecrown.Game.Progression.Statistics;

// The page that sums up the whole kingdom, or one island.
public sealed partial class PanelStatsManager
{
    private const int AllIslands = -1;

    /// <summary>
    /// The order fixes the kind number: 0 stone, 1 gold, 2 mana. It must match Workers, the
    /// character counts, eCharacter and the bars' groups of three.
    /// </summary>
    private static readonly IReadOnlyList<(eCommodityType Commodity, string Name)> Industries =
        [(eCommodityType.STONE, "Stone"), (eCommodityType.GOLD, "Gold"), (eCommodityType.MANA, "Mana")];

    /// <summary>
    /// Counts from 0, unlike islandNumber. In the kingdom view it holds the current island, so the
    /// camera still has a place to show.
    /// </summary>
    private int m_currIslandIdx;

    public Label Header { get; set; } = null!;
    public DevelopmentBars m_simplifiedOverview { get; set; } = null!;

    /// <summary>Its bars carry the texts of the workers, the production and the storage.</summary>
    public DevelopmentBars m_detailedOverview { get; set; } = null!;

    public IReadOnlyList<WorkerFigures> Workers { get; set; } = null!;
    public IReadOnlyList<Widget> HiddenInIslandView { get; set; } = null!;
    public IReadOnlyList<Widget> HiddenInOverview { get; set; } = null!;
    public Label Population { get; set; } = null!;
    public Label KingdomLevel { get; set; } = null!;
    public Label BuildingCount { get; set; } = null!;
    public Label IslandCount { get; set; } = null!;
    public Label DecorationCount { get; set; } = null!;

    public Image IslandPicture { get; set; } = null!;
    public Label IslandName { get; set; } = null!;
    public Label IslandDescription { get; set; } = null!;
    public Widget ResourceBonusHeader { get; set; } = null!;
    public Widget BuildingBonusHeader { get; set; } = null!;
    public Image BonusIcon { get; set; } = null!;
    public ProgressBar BonusBar { get; set; } = null!;
    public IReadOnlyList<(string Icon, BoxStyle Fill)> BonusLooks { get; set; } = null!;
    public Button TravelButton { get; set; } = null!;
    public Button UnlockButton { get; set; } = null!;

    public Camera BeautyCam { get; set; } = null!;
    public IReadOnlyList<Vector3> m_beautycamPositions { get; set; } = null!;
    public IReadOnlyList<Vector3> m_beautyCamStartRotations { get; set; } = null!;

    public void TravelToIsland() => IslandTransition.Instance.OnIslandSelected(m_currIslandIdx, fromStats: true);

    public void UnlockIsland()
    {
        // Island 0 has no slot here, so island 3 is kept at slot 2, and this must not be called
        // for island 0.
        stats._islandExpeditionStarted[m_currIslandIdx - 1] = true;
        AnalyticsManager.IslandUnlock(m_currIslandIdx);
        PanelMessage.Instance.ShowMessage("New Expedition Started!");
        GuiManager.Instance.HideWorldStats();
        GuiManager.Instance.ShowChooseIsland();
    }

    /// <summary>Swaps the island's portrait for a live view, which only the island in view can give.</summary>
    public void ToggleBeautyCam(bool active)
    {
        // The camera is placed even when it is switched off, so both lists need an entry for
        // m_currIslandIdx on each call.
        BeautyCam.Node.Active = active;
        BeautyCam.Node.Position = m_beautycamPositions[m_currIslandIdx];
        var angles = m_beautyCamStartRotations[m_currIslandIdx];
        BeautyCam.Node.Rotation = Quaternion.FromAngles(angles.X, angles.Y, angles.Z);
        IslandPicture.Picture = active ? BeautyCam.Target : Content.Load<Picture>($"Islands/{m_currIslandIdx}");
        IslandPicture.IsGrey = !stats.HasIsland(m_currIslandIdx);
    }

    private void FillKingdomPage(int islandNumber)
    {
        var isOverview = islandNumber == 0;
        m_currIslandIdx = isOverview ? stats.CurrentIslandId : islandNumber - 1;
        Header.Text = TextManager.GetText(isOverview ? "KINGDOM_OVERVIEW_HEADER" : "KINGDOM_ISLANDOVERVIEW_HEADER");
        foreach (var widget in HiddenInIslandView.Concat(HiddenInOverview))
        {
            // Widgets of the first list show in the kingdom view and the rest in the island view;
            // one in both lists would follow the first.
            widget.Active = HiddenInIslandView.Contains(widget) == isOverview;
        }

        if (isOverview)
        {
            FillKingdom();
        }
        else
        {
            FillIsland(m_currIslandIdx, isLocked: !stats.HasIsland(m_currIslandIdx));
        }

        // Replaces the picture that ShowPage set while the index was still that of the earlier
        // view. The kingdom view passes this test too, as its index is the current island.
        ToggleBeautyCam(m_currIslandIdx == stats.CurrentIslandId);
        // Fill leaves out islands the player lacks, so a locked island has 0 possible buildings
        // and empty bars. It assigns only the fractions, so the texts written above stand.
        m_simplifiedOverview.Fill(islandNumber);
        m_detailedOverview.Fill(islandNumber);
    }

    private void FillKingdom()
    {
        FillEconomy(AllIslands);
        KingdomLevel.Text = $"{stats.CurrentDragonLevel}";
        IslandCount.Text = $"{Enumerable.Range(0, Stats.IslandCount).Count(stats.HasIsland)}";
        foreach (var (kind, figures) in Workers.Index())
        {
            figures.Total.Text = $"{stats.GetProductionInfo(Industries[kind].Commodity).Population}";
            (figures.Busy.Text, figures.Available.Text) = ($"{stats.InUseCharacterCount[kind]}", $"{stats.CurCharacterCount[kind]}");
            (figures.BusyPulse.Enabled, figures.Busy.Zoom) = (stats.InUseCharacterCount[kind] > 0, 1f);
        }
    }

    private void FillEconomy(int island)
    {
        var population = 0;
        foreach (var (kind, (commodity, name)) in Industries.Index())
        {
            var info = stats.GetProductionInfo(commodity, island);
            population += info.Population;
            // Each industry owns three bars in a row, for its homes, mine and storage as in
            // DevelopmentBars.Buildings: gold, kind 1, has bars 3, 4 and 5.
            m_detailedOverview.Bars[3 * kind].Text = $"{(eCharacter)kind}: {info.Population}";
            m_detailedOverview.Bars[3 * kind + 1].Text = $"{BuildingFigure.ConvertToPerHour(info.Production)} {name}/hr";
            m_detailedOverview.Bars[3 * kind + 2].Text = $"Storage: {info.Capacity}";
        }

        Population.Text = $"{population}";
        BuildingCount.Text = $"{BuildingPathNodes.Instance.GetTotalBuildingCount(island, island == AllIslands)}";
        DecorationCount.Text = $"{BuildingPathNodes.Instance.GetTotalDecorationCount(island, island == AllIslands)}";
    }

    private void FillLimits(int island)
    {
        foreach (var (slot, bar) in m_detailedOverview.Bars.Index())
        {
            // This is the limit as AreaManager gives it; DevelopmentBars multiplies it by the
            // kingdom's level for the fractions.
            bar.Text = $"Max: {AreaManager.BuildingLimit(island, slot)}";
        }

        // Without this the labels would keep the figures of the view shown before.
        Population.Text = BuildingCount.Text = DecorationCount.Text = "0";
    }

    private void FillIsland(int island, bool isLocked)
    {
        Action<int> fillBars = isLocked ? FillLimits : FillEconomy;
        fillBars(island);
        IslandName.Text = TextManager.GetText(ChooseIslandManager.GetIslandName(island));
        IslandDescription.Text = TextManager.GetText($"ISLAND_DESCRIPTION_0{island}");

        var bonuses = IslandBonusManager.Instance;
        // For a locked island the text is marked as a maximum and the bar is full; otherwise the
        // bar follows FractionOf.
        BonusBar.Text = $"{(isLocked ? "Max: " : "")}+{bonuses.GetPercentageValue((eIsland)island, isLocked)}%";
        (BonusBar.Fraction, BonusBar.FillStyle) = (isLocked ? 1f : bonuses.FractionOf((eIsland)island), BonusLooks[island].Fill);
        BonusIcon.Show(BonusLooks[island].Icon);
        (BuildingBonusHeader.Active, ResourceBonusHeader.Active) = (island == 0, island != 0);

        stats.CalculateIslandsUnlocked();
        // Unlocking is offered only to a player who came from the map.
        UnlockButton.Active = isLocked && stats._skipToIsandScreen;
        UnlockButton.Interactable = ChooseIslandManager.HasRoomForIsland() && !ChooseIslandManager.IsUnderWay(island);
        (TravelButton.Active, TravelButton.Interactable) = (!isLocked, island != AreaManager.Instance.curIsland);
    }
}
