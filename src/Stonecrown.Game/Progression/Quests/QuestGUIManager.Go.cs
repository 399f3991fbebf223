/*
 * Takes the player from a quest to the place where its goal is done. OnGoQuest closes the quests
 * panel, marks the quest as viewed, and runs the action that WayTo picks from the goal's type.
 * That action opens a screen, or goes through Select and TryGoTo to show a building, travelling
 * first when it is on another island. For a goal without a way WayTo gives null, and the press
 * leads nowhere further. The HUD's banner calls OnGoQuest too, so the panel need not be open.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Units;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Cameras;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Progression.Quests.Sheet;

using BuildGoal = Stonecrown.Game.Progression.Quests.Sheet.eQuestBuildTaskCategories;
using ValueGoal = Stonecrown.Game.Progression.Quests.Sheet.eQuestReachValueTaskCategories;

namespace Stonecrown.Game.Progression.Quests;

// The Go button takes the player to where the goal is done.
public sealed partial class QuestGUIManager
{
    /// <summary>
    /// Tab numbers for ShowSelectBattleUnits. The page numbers below go to
    /// ShowAvailableUnitsOnPage, to which the news feed also passes 1 for a unit.
    /// </summary>
    private const int ArenaTab = 0, CampaignTab = 1, UnitsTab = 3;
    private const int WorkersPage = 0, BattleUnitsPage = 1;

    private AvailableUnitsManager? AvailableUnits => Gui.ScreenOf<AvailableUnitsManager>(GuiManager.ePanel.AVAILABLEUNITS);

    /// <summary>Whether the player can pay for one more on the island in view, and has room for it there.</summary>
    public static bool IsBuildAvailable(eBuilding type) =>
        !BuildingCosts.Of(Stats.RowOf(type), 0).Take(BuildingCosts.MostKeys).Any(BuildingCosts.IsShort)
        && (!Stats.IsKeyBuilding(type) || AreaManager.Instance.GetCurrentBuildingCount(type) < AreaManager.BuildingLimit(Stats.Instance.CurrentIslandId, type));

    public void OnGoQuest(string? questId)
    {
        if (QuestManager.Find(questId) is not { Data: { } row } quest || (m_OnBoarding && row.GoalConditionCategory != eQuestTaskType.PROGRESS_BATTLE))
        {
            return;
        }

        Leave();
        Gui.m_AudioSource.PlayOnce(m_AudioQuestGO);
        quest.bViewed = quest.bNewBannerViewed = true;
        WayTo(row)?.Invoke();
    }

    /// <summary>
    /// IndexOf gives -1 for a unit that is not in the list, and Max turns that into slot 0, so the
    /// result can index UnitBought.
    /// </summary>
    private static int SlotOf(QuestData row) => Math.Max(0, BattleUnitInfo.ValidUnitTypes.IndexOf(row.Target<eBattleUnit>()));

    /// <summary>One that stands on its island, and is not parked for an upgrade or a harvest. The nearest island comes first.</summary>
    private static BuildingSelector? FindBuilding(eBuilding type) => Stats.Placed(type)
        .Where(building => building.IslandIndex == Stats.IslandOf(building.Node))
        .MinBy(building => building.IslandIndex);

    private static void Select(BuildingSelector? building, bool isGated = true)
    {
        if (building is null)
        {
            return;
        }

        // The stored index is refreshed from where the building stands, because the test and the
        // journey both rely on it.
        var island = building.IslandIndex = Stats.IslandOf(building.Node);
        if (island == Stats.Instance.CurrentIslandId || TryGoTo(island, isGated))
        {
            CameraHub.Instance.SelectBuilding(building);
        }
    }

    /// <summary>
    /// Island 0 skips both gates, and an unlock list that is too short reads as locked. False means
    /// that nothing has moved, so the caller must not go on to select or build.
    /// </summary>
    private static bool TryGoTo(int island, bool isGated = true)
    {
        var stats = Stats.Instance;
        if (isGated && island > 0 && !stats._islandsUnlocked.ElementAtOrDefault(island))
        {
            Log.Info("Island for quest is not unlocked");
            return false;
        }

        // The expedition list has no place for island 0: island 2 is looked up at index 1.
        if (isGated && island > 0 && stats._islandExpeditionStarted[island - 1])
        {
            Log.Info("Island for quest is in expedition");
            return false;
        }

        CameraHub.Instance.DeselectBuildings();
        CameraHub.Instance.TravelTo(island);
        stats.bRefreshBuildingsList = stats.bRefreshAIPaths = stats.bRefreshAICharacters = true;
        return true;
    }

    private void Leave()
    {
        ResourceFX();
        if (Gui.IsQuestsPanelActive())
        {
            Gui.HideQuests();
        }
    }

    /// <summary>
    /// Arms are tried from the top, so the specific goals stand above the bare type arms that catch
    /// the rest of their enum. A unit upgrade with none bought opens the units tab; with one or
    /// more, the unit itself is selected.
    /// </summary>
    private Action? WayTo(QuestData row) => row.GoalConditionType switch
    {
        BuildGoal.BUILD or BuildGoal.BUILD_NEW => () => OfferToBuild(row),
        BuildGoal => () => Select(FindBuilding(eBuilding.BuildersHome), isGated: false),
        eQuestUpgradeTaskCategories.UPGRADE => () => Select(Stats.Instance.GetBuildingOfType(row.Target<eBuilding>(), row.GoalConditionUpgradeLevel)),
        eQuestUpgradeTaskCategories.UPGRADEBATTLEUNIT when Stats.Instance.UnitBought[SlotOf(row)] < 1 => () => Gui.ShowSelectBattleUnits(UnitsTab),
        eQuestUpgradeTaskCategories.UPGRADEBATTLEUNIT => () => ShowUnit(row, bUpgrade: true),
        eQuestTrainTaskCategories => () => Log.Warning("OnGoQuest: case eQuestTaskType.TRAIN_TASK: Deactivated."),
        eQuestVisitTaskCategories.BATTLEISLAND => () => Gui.ShowSelectBattleUnits(ArenaTab),
        eQuestVisitTaskCategories.GAMINGGROTTO => Gui.GetGamblingAvailable() ? Gui.ShowGambling : Gui.ShowShopGamblingFocus,
        ValueGoal.ARMYMIGHT => () => Gui.ShowAvailableUnitsOnPage(BattleUnitsPage),
        ValueGoal.POPULATION => () => Gui.ShowAvailableUnitsOnPage(WorkersPage),
        ValueGoal.DRAGONLEVEL => ShowKingdomLevel,
        ValueGoal.TROPHIES or eQuestProgressBattleCategories.LIKEISLAND => Gui.ShowTrophies,
        eQuestTrainBattleUnitTaskCategories.TRAINUNIT => () => ShowUnit(row, bUpgrade: false),
        eQuestHarvestTaskCategories when row.GoalConditionID is eBuildingType.TreeResource => () => Select(FindBuilding(eBuilding.TreeSquare)),
        eQuestHarvestTaskCategories when row.GoalConditionID is eBuildingType.Rubble => () => Select(FindBuilding(eBuilding.RubbleSmall)),
        eQuestProgressBattleCategories.CAMPAIGN => () => Gui.ShowSelectBattleUnits(CampaignTab),
        _ => null,
    };

    private void OfferToBuild(QuestData row)
    {
        // The sheet counts islands from one: 3 means island 2, and 0 or less means the island in
        // view. If the island is barred, the build screen stays shut.
        if (row.IslandIndex <= 0 || TryGoTo(row.IslandIndex - 1))
        {
            Gui.ShowSelectBuilding(IsBuildAvailable(row.Target<eBuilding>()), row.Target<eBuilding>(), 0);
        }
    }

    private void ShowUnit(QuestData row, bool bUpgrade)
    {
        // The page is opened before the unit is picked on it, as the news feed's OnViewUnit does.
        Gui.ShowAvailableUnitsOnPage(BattleUnitsPage);
        AvailableUnits?.SelectBattleUnitItem(row.Target<eBattleUnit>(), bUpgrade);
    }

    private void ShowKingdomLevel()
    {
        Gui.ShowXPProgressBar();
        Gui.ShowUpgradeHelp();
    }
}
