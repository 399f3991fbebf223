/*
 * Runs the panel for the selected building: OnEnable describes it and OnFrame keeps the buttons in
 * step with the player's stock. The ordinary upgrade parks the old building, has the creator place
 * a replacement at the same spot and confirms that shortly after. The instant upgrade asks for
 * mana in a popup and then raises the level in place, except for a harvest, which goes through the
 * replacement route once paid. Both the display and the payment use _costs and _instantCost, which
 * Describe or DescribeRepair must have set for the selection.
 */
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Gui.Popups;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Construction;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Game.Kingdom.Menus;
using Stonecrown.Game.Kingdom.Mines;
using Stonecrown.Game.Kingdom.Placement;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Services.Adverts;
using Stonecrown.Game.Services.Analytics;

namespace Stonecrown.Game.Kingdom.Upgrades;

/// <summary>The panel that upgrades the selected building, harvests the selected tree or boulder, or refinishes the selected statue.</summary>
public sealed partial class UpgradeManager(GuiManager gui) : Component
{
    private const float SecondsUntilConfirmed = 0.2f;

    /// <summary>
    /// The order matters, as OnButtonCommodity picks an entry by its position here.
    /// </summary>
    private List<(string Key, int Amount)> _costs = [];
    private int _instantCost;

    /// <summary>The tutorial's ruin is shown as the training ground that it will become.</summary>
    public bool OnBoardingRubble { get; private set; }

    /// <summary>
    /// Refreshed in OnFrame from the goods alone; the kingdom's level is not part of it.
    /// </summary>
    public bool m_bBuildingUpgradeAvailable { get; private set; }

    public Widget Window { get; set; } = null!;

    /// <summary>The panel's close button, which a lesson holds shut.</summary>
    public Button CloseButton { get; set; } = null!;

    public WarningManager Warning { get; } = new();

    public Label Heading { get; set; } = null!;

    public Label SubHeading { get; set; } = null!;

    public Image m_sprIcon { get; set; } = null!;

    public Widget m_ParticleAffect { get; set; } = null!;

    public Widget m_PanelLevelUp { get; set; } = null!;

    public Label CurrentLevel { get; set; } = null!;

    public Label NextLevel { get; set; } = null!;

    public IReadOnlyList<FigureLine> Figures { get; set; } = [];

    public IReadOnlyList<CostLine> Costs { get; set; } = [];

    /// <summary>Both ways of upgrading, side by side.</summary>
    public Widget Offers { get; set; } = null!;

    public Label UpgradeHeader { get; set; } = null!;

    public Button UpgradeButton { get; set; } = null!;

    public Label InstantHeader { get; set; } = null!;

    public AmountButton InstantButton { get; set; } = null!;

    public Label InstantTime { get; set; } = null!;

    public Widget m_PanelUpgradeLocked { get; set; } = null!;

    public Label LockedLevel { get; set; } = null!;

    private static BuildingCreator Creator => BuildingCreator.Instance;

    /// <summary>Null also while a replacement waits to be confirmed, so that nothing is started twice.</summary>
    private static BuildingSelector? Selected => Creator.IsReselect ? Creator.GetSelectedBuilding()?.Get<BuildingSelector>() : null;

    /// <summary>
    /// Adds the mana price of the goods to that of the building time. The level is the one to be
    /// reached, counted from 0.
    /// </summary>
    public static int GetInstantUpgradeCost(BuildingData curBuildingData, int upgradeLevel) =>
        ManaPrices.OfCosts(BuildingCosts.Of(curBuildingData, upgradeLevel)) + ManaPrices.OfTime(BuildingCreator.BuildSeconds(curBuildingData, upgradeLevel));

    /// <param name="instantUpgrade">A harvest that has been paid for in mana, which the top level's line makes free and immediate.</param>
    public void OnButtonUpgrade(bool instantUpgrade)
    {
        // During the tutorial only the ruin and the training ground may pass.
        if (Selected is not { } old || (gui._onBoardingMode && old.BuildingType is not (eBuilding.RubbleLarge or eBuilding.SoldiersTraining)))
        {
            return;
        }

        // Position and angle are taken down before the cancel and the parking, so the replacement
        // gets the place where the building stood when the button was pressed.
        var (position, rotation) = (old.Node.Position, old.Node.Angles.Y);
        Creator.ResetPositionAndCancel();
        if (Stats.RowOf(old.BuildingType).IsHarvestable)
        {
            BuildingSelectManager.OnTakenForHarvest(old);
        }

        old.Park();
        Creator.OnBuildUpgrade((int)old.BuildingType, position, rotation, instantUpgrade ? BuildingData.LastLevel : LevelAfter(old), old);
        // This has to follow OnBuildUpgrade, because it expects the creator's selected building to
        // be the replacement by now.
        CarryOverHolding(old);
        CompletePlacement();
    }

    public void OnButtonInstantUpgrade()
    {
        if (!gui._onBoardingMode && Selected is { } building)
        {
            m_ParticleAffect.Active = false;
            // The popup's answer comes back through this delegate, so it is set before the popup
            // is shown.
            ManaConfirmationManager.onButtonClickDelegate = ManaConfirmation;
            var question = TextManager.Format("UPGRADE_INSTANT_QUESTION", Stats.RowOf(building.BuildingType).Name);
            gui.ShowManaPopup(question, 0, displayAd: false, eAdvertLocation.NULL, _instantCost);
        }
    }

    public void ManaConfirmation(int temp)
    {
        // The selection is looked up again, since the answer comes later than the question; with
        // nothing selected, no mana is taken.
        if (Selected is not { } building)
        {
            return;
        }

        var (stats, row, island) = (Stats.Instance, Stats.RowOf(building.BuildingType), AreaManager.Instance.CurrentIslandName());
        stats.DeductMana(_instantCost);
        stats.UpdateUI();
        if (row.IsHarvestable)
        {
            // The mana is already paid at this point, and OnButtonUpgrade does the rest, including
            // hiding the panel.
            OnButtonUpgrade(instantUpgrade: true);
            return;
        }

        // The event has to come before UpgradeBuilding, as LevelAfter is worked out from the
        // current level. A building at stored level 2 is reported as 4, its new level 3 counted
        // from 1; after the upgrade the same expression would give 5, short of the cap.
        AnalyticsManager.BuildingUpgradeEvent(row.Kind, LevelAfter(building) + 1, island);
        AnalyticsManager.ResourceSpentBuildingInstantUpgradeEvent(row.Kind, _instantCost, island);
        UpgradeBuilding(building, row);
        gui.HideUpgrade();
        Creator.ActivateStatsPad();
    }

    /// <summary>A cost that the player can't meet leads to where more of it is to be had.</summary>
    public void OnButtonCommodity(int commodityIdx)
    {
        // The index must be that of an entry in _costs, and the entry is read after the panel has
        // been hidden, so hiding must leave the list alone.
        gui.HideUpgrade();
        gui.ShowSourceOf(_costs[commodityIdx]);
    }

    public void OnButtonHideUpgradePanel()
    {
        if (!gui._onBoardingMode)
        {
            gui.HideUpgrade();
        }
    }

    public void OnButtonUpgradeLocked()
    {
        gui.ShowLowerCommodityInfo(false);
        Warning.Setup(TextManager.GetText("UPGRADE_BUILDING_UNAVAILABLE"));
    }

    protected override void OnEnable()
    {
        // CompletePlacement switches the window off, so it has to be switched on again at each
        // opening.
        Window.Active = true;
        gui.ShowLowerCommodityInfo(true);
        if (Selected is { } building)
        {
            // Set before anything is described, because RowShown and Describe both choose by it.
            OnBoardingRubble = gui._onBoardingMode && Stats.RowOf(building.BuildingType).Type == eBuildingType.Rubble;
            if (OnBoardingRubble)
            {
                DescribeRepair(building);
            }
            else
            {
                Describe(RowShown(building), building.BuildingUpgradeLevel, LevelAfter(building));
            }
            // Run at once so that costs, buttons and the lock match the new selection without
            // waiting for the next frame.
            OnFrame();
        }
    }

    protected override void OnFrame()
    {
        if (Selected is not { } building)
        {
            return;
        }

        var stats = Stats.Instance;
        // Levels are stored from 0 but shown from 1, which is why equality still locks: a next
        // level of 3 is shown as 4 and needs the kingdom at level 4. Harvesting is exempt.
        var isLocked = stats.CurrentDragonLevel <= LevelAfter(building) && !Stats.RowOf(building.BuildingType).IsHarvestable;
        // The particles go off while the mana popup is up and come back when it closes.
        m_ParticleAffect.Active = !gui.IsManaConfirmActive();
        CostLine.Fill(Costs, _costs);
        m_bBuildingUpgradeAvailable = !_costs.Exists(BuildingCosts.IsShort);
        UpgradeButton.Interactable = m_bBuildingUpgradeAvailable && !isLocked;
        InstantButton.Interactable = stats.Mana >= _instantCost && !gui._onBoardingMode;
        CloseButton.Interactable = !gui._onBoardingMode;
        InstantButton.Price.ShowPrice(_instantCost, (long)stats.Mana);
        m_PanelUpgradeLocked.Active = isLocked;
    }

    protected override void OnDisable()
    {
        gui.ShowCommodityBars(true);
        gui.ShowLowerCommodityInfo(false);
    }

    /// <summary>
    /// At the last level this returns the same level again, so rows and costs are not asked for a
    /// level beyond it.
    /// </summary>
    private static int LevelAfter(BuildingSelector building) => Math.Min(building.BuildingUpgradeLevel + 1, BuildingData.LastLevel);

    /// <summary>
    /// Raises the level on the building itself, with no replacement and no wait; the caller has
    /// already taken the mana.
    /// </summary>
    private static void UpgradeBuilding(BuildingSelector building, BuildingData row)
    {
        building.StartAnim();
        building.BuildingUpgradeLevel = LevelAfter(building);
        building.SetFlagLevel(building.BuildingUpgradeLevel);
        if (row.Houses is { } workers)
        {
            // Only the places gained at the new level are added, since the limit already holds
            // those of earlier levels. The level must therefore be raised first, and this must run
            // once for each upgrade.
            Stats.Instance.MaxCharacterLimit[(int)workers] += row.CapacityGainedAt(building.BuildingUpgradeLevel);
        }

        Stats.Instance.bRefreshBuildingsList = true;
        Stats.Instance.UpdateUI();
    }

    /// <summary>The parked mine is pulled down when its upgrade is done, so what it had dug goes with it into the new level.</summary>
    private static void CarryOverHolding(BuildingSelector old)
    {
        // Applies only if both buildings are mines and the old one holds something. The amount is
        // added to the new mine's and the old one is emptied, so 30 dug and 0 in the new mine
        // become 0 and 30, and nothing counts twice.
        if (old.Node.Get<MineResources>() is { curProduction: > 0f } dug && Creator.GetSelectedBuilding()?.Get<MineResources>() is { } next)
        {
            (next.curProduction, dug.curProduction) = (next.curProduction + dug.curProduction, 0f);
        }
    }

    /// <summary>
    /// The tutorial's ruin borrows the training ground's row for display; its own row still sets
    /// the price in DescribeRepair.
    /// </summary>
    private BuildingData RowShown(BuildingSelector building) => Stats.RowOf(OnBoardingRubble ? eBuilding.SoldiersTraining : building.BuildingType);

    /// <summary>
    /// Both levels count from 0, so the labels add 1: level 0 with next 1 reads as 1 and 2. It also
    /// sets the costs that the buttons will charge, so it does more than fill in text.
    /// </summary>
    private void Describe(BuildingData row, int level, int next)
    {
        var isStatue = row.BuildingCategory == eBuildingCategory.Statue;
        (_costs, _instantCost) = (BuildingCosts.Of(row, next), GetInstantUpgradeCost(row, next));
        Heading.Text = row.Name;
        SubHeading.Text = OnBoardingRubble ? TextManager.Format("UPGRADE_REPAIR_QUESTION", row.Name) : TextManager.Format("UPGRADE_TO_LEVEL", row.Name, next + 1);
        SubHeading.Active = !row.IsHarvestable && row.Type != eBuildingType.Shrine;
        UpgradeHeader.Text = row.IsHarvestable ? TextManager.GetText("HARVEST_HEADER") : TextManager.GetText("UPGRADE_HEADER");
        InstantHeader.Text = row.IsHarvestable ? TextManager.GetText("HARVEST_INSTANT") : TextManager.GetText("UPGRADE_INSTANT");
        UpgradeButton.Text = OnBoardingRubble ? TextManager.GetText("UPGRADE_REPAIR") : UpgradeHeader.Text;
        InstantTime.Text = PreHelpers.GetClockString(BuildingCreator.BuildSeconds(row, next));
        LockedLevel.Text = TextManager.Format("UPGRADE_LOCKED_LEVEL", next + 1);
        // A dwarves' home is pictured at the level it has, other kinds at the level they would
        // reach.
        m_sprIcon.Show(BuildingPictures.Of(row.Kind, row.Kind == eBuilding.DwarvesHome ? level + 1 : next + 1));
        (CurrentLevel.Text, NextLevel.Text) = (TextManager.Format("UPGRADE_LEVEL", level + 1), TextManager.Format("UPGRADE_LEVEL", next + 1));
        (m_PanelLevelUp.Active, Offers.Active, m_PanelUpgradeStatue.Active) = (!isStatue && !row.IsHarvestable, !isStatue, isStatue);
        // A harvest has no next level to compare with, so it gets no second set of figures.
        FigureLine.Fill(Figures, BuildingFigure.Of(row, level, withBonus: true), row.IsHarvestable ? null : BuildingFigure.Of(row, next, withBonus: true));
        if (isStatue)
        {
            // This comes last because it replaces the subheading and the picture set above.
            DescribeStatue(row);
        }
    }

    /// <summary>
    /// The tutorial's ruin is shown as the training ground that it becomes, at its first level, whatever the kingdom's level; the
    /// price and the wait are those of clearing the ruin, which is what the repair pays, and the stone that it gives back when done.
    /// </summary>
    private void DescribeRepair(BuildingSelector ruin)
    {
        var (ground, rubble, level) = (RowShown(ruin), Stats.RowOf(ruin.BuildingType), LevelAfter(ruin));
        // The general description comes first, because the lines after it overwrite the training
        // ground's costs, time, level panel and figures with those of the repair.
        Describe(ground, 0, 0);
        (_costs, _instantCost) = (BuildingCosts.Of(rubble, level), GetInstantUpgradeCost(rubble, level));
        InstantTime.Text = PreHelpers.GetClockString(BuildingCreator.BuildSeconds(rubble, level));
        m_PanelLevelUp.Active = false;
        FigureLine.Fill(Figures, [.. BuildingFigure.Of(ground, 0, withBonus: true), new("Stone", "FIGURE_REPAIR_RETURN", $"+{ConstructionSelector.RepairRewardStone}")]);
    }

    /// <summary>The wait is the creator's, so that the replacement is confirmed even if this panel is closed meanwhile.</summary>
    private void CompletePlacement()
    {
        // Only the window disappears now; the panel as a whole is hidden after the confirmation
        // 0.2 seconds later.
        Window.Active = false;
        Creator.After(SecondsUntilConfirmed, () =>
        {
            Creator.OK();
            gui.HideUpgrade();
        });
    }
}
