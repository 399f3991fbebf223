/*
 * Measures how far each quest's goal has come by comparing a counter from the player's Stats with
 * the figures in the quest's QuestData row. InitQuestStartingValues takes a baseline when a quest
 * is given or wakes from DORMANT, and Measure later subtracts it to get what remains. While
 * something remains, TimeToDo estimates the wait from building sites, unit training or a unit
 * upgrade. The goal's type steers each of these steps, so a new kind of goal needs a look at
 * Counter, CountsOnlyWhatIsNew, TimeToDo and Serves together.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Construction;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Progression.Quests.Sheet;

using BattleGoal = Stonecrown.Game.Progression.Quests.Sheet.eQuestProgressBattleCategories;
using BuildGoal = Stonecrown.Game.Progression.Quests.Sheet.eQuestBuildTaskCategories;
using UpgradeGoal = Stonecrown.Game.Progression.Quests.Sheet.eQuestUpgradeTaskCategories;
using ValueGoal = Stonecrown.Game.Progression.Quests.Sheet.eQuestReachValueTaskCategories;

namespace Stonecrown.Game.Progression.Quests;

// What each goal counts, and how long the work that is running will take to meet it.
public static partial class QuestManager
{
    /// <param name="upgradeLevel">The lowest level that counts, from 0; -1 counts them all.</param>
    public static int GetNumBuildings(eBuilding type, int upgradeLevel) =>
        Stats.Placed(type).Count(building => building.BuildingUpgradeLevel >= upgradeLevel);

    /// <summary>The unfinished sites that work towards the goal, the soonest first.</summary>
    public static List<ConstructionSelector> SitesFor(QuestData row) =>
        [.. Stats.Sites().Where(site => !site.bConstuctionFinished && Serves(site, row)).OrderBy(site => site.RemainingTime)];

    /// <summary>
    /// Runs before the quest's first Measure; without the baseline, work done before the quest was
    /// given would count towards it.
    /// </summary>
    private static void InitQuestStartingValues(Quest quest)
    {
        if (quest.Data is { } row && CountsOnlyWhatIsNew(row) && HasPlayer())
        {
            quest.NumItemsAtStartGoal[0] = Counter(row, Stats.Instance) ?? 0;
        }
    }

    /// <summary>
    /// A bare enumeration name matches whichever of its members the goal holds. Goals left out,
    /// such as BUILD or TROPHIES, take no baseline here and are measured on the player's whole
    /// total, so they can be met as soon as they are given.
    /// </summary>
    private static bool CountsOnlyWhatIsNew(QuestData row) => row.GoalConditionType
        is BuildGoal.BUILD_NEW or BuildGoal.MOVE_NEW or BuildGoal.ROTATE_NEW
        or eQuestTrainTaskCategories or eQuestVisitTaskCategories or eQuestTrainBattleUnitTaskCategories or eQuestHarvestTaskCategories;

    /// <summary>
    /// Callers ask this before they read Stats.Instance, and leave the quest as it is on false.
    /// </summary>
    private static bool HasPlayer()
    {
        if (Stats.Current is null)
        {
            Log.Warning("Stats instance is null");
        }

        return Stats.Current is not null;
    }

    /// <summary>Brings the quest's progress up to date.</summary>
    /// <returns>Whether its goal is met.</returns>
    private static bool Measure(Quest quest, QuestData row)
    {
        // A goal that cannot be counted stays unmet, and its TimeRemaining keeps the last value.
        if (!HasPlayer() || Counter(row, Stats.Instance) is not { } counter)
        {
            return false;
        }

        // A unit upgrade compares levels, both from 0, and has no baseline. Other goals count the
        // gain: with 3 wanted, 12 at the start and 14 now, 3 - (14 - 12) leaves 1.
        var remaining = row.GoalConditionType is UpgradeGoal.UPGRADEBATTLEUNIT
            ? row.GoalConditionUpgradeLevel - counter
            : row.GoalConditionAmount - (counter - quest.NumItemsAtStartGoal[0]);
        quest.TimeRemaining = remaining > 0 ? TimeToDo(row, remaining) : 0f;
        if (row.GoalConditionType is BattleGoal)
        {
            (quest.isTimed, quest.amount) = (false, counter);
        }

        return remaining <= 0;
    }

    /// <summary>Null for a goal that nothing counts.</summary>
    private static int? Counter(QuestData row, Stats stats) => row.GoalConditionType switch
    {
        BuildGoal.BUILD or BuildGoal.BUILD_NEW => GetNumBuildings(row.Target<eBuilding>(), -1),
        BuildGoal.MOVE or BuildGoal.MOVE_NEW => stats.NumBuildingsMoved,
        BuildGoal.ROTATE or BuildGoal.ROTATE_NEW => stats.NumBuildingsRotated,
        UpgradeGoal.UPGRADE => GetNumBuildings(row.Target<eBuilding>(), row.GoalConditionUpgradeLevel),
        UpgradeGoal.UPGRADEBATTLEUNIT => OfUnit(stats.CurBattleUnitUpgradeLevel, row),
        eQuestTrainTaskCategories.TRAIN => stats.CurUndeductedCharacterCount.ElementAtOrDefault((int)row.Target<eCharacter>()),
        eQuestVisitTaskCategories.GAMINGGROTTO => stats.NumVisitsGamingGrotto,
        eQuestVisitTaskCategories.BATTLEISLAND => stats.NumVisitsBattleIsland,
        ValueGoal.ARMYMIGHT => stats.GetCurrentMight(),
        ValueGoal.POPULATION => stats.GetMaxAvailableUnits(),
        ValueGoal.DRAGONLEVEL => stats.CurrentDragonLevel,
        ValueGoal.TROPHIES => stats.TrophyScore,
        eQuestTrainBattleUnitTaskCategories.TRAINUNIT => OfUnit(stats.CurUndeductedBattleUnitCount, row),
        eQuestHarvestTaskCategories.HARVESTRESOURCE => stats.CurUndeductedHarvestedResources.ElementAtOrDefault((int)row.Target<eBuildingType>()),
        BattleGoal.CAMPAIGN => stats.m_campaignLevel,
        BattleGoal.LIKEISLAND => stats.m_NumOfLikes,
        _ => null,
    };

    /// <summary>0 when too little is under way to meet the goal.</summary>
    private static float TimeToDo(QuestData row, int remaining) => row.GoalConditionType switch
    {
        UpgradeGoal.UPGRADEBATTLEUNIT => remaining == 1 ? OfUnit(Stats.Instance.CurBattleUnitUpgradeLevelTimers, row) : 0f,
        eQuestTrainBattleUnitTaskCategories.TRAINUNIT => TrainingTime(row, remaining),
        _ => GetLongestConstructionTime(row, remaining),
    };

    /// <summary>
    /// Sites come soonest first, so the goal is met when the last one needed finishes. With 30, 60
    /// and 90 seconds left, two needed gives 60, and four needed runs past the end and gives 0. The
    /// number required must be at least 1, which Measure ensures.
    /// </summary>
    private static float GetLongestConstructionTime(QuestData row, int numConstructionsRequired) =>
        SitesFor(row).ElementAtOrDefault(numConstructionsRequired - 1)?.RemainingTime ?? 0f;

    private static float TrainingTime(QuestData row, int remaining)
    {
        var inTraining = OfUnit(Stats.Instance.CurBattleUnitInTrainingCount, row);
        // The count can hold a fraction for a unit partly trained. With 2.5 in training and 2
        // needed, the ceiling 3 leaves 1 spare, so 2.5 - 1 = 1.5 training times remain. With 4
        // needed, spare is -1 and the time is 0.
        var spare = (int)MathF.Ceiling(inTraining) - remaining;
        return spare < 0 || BattleUnitDataManager.GetBattleUnitData(row.Target<eBattleUnit>()) is not { } unit
            ? 0f
            : (inTraining - spare) * unit.TrainingTime[OfUnit(Stats.Instance.CurBattleUnitUpgradeLevel, row)];
    }

    /// <summary>
    /// Goals that no building site advances fall to false, which leaves SitesFor empty and the time
    /// at 0.
    /// </summary>
    private static bool Serves(ConstructionSelector site, QuestData row) => row.GoalConditionType switch
    {
        BuildGoal.BUILD or BuildGoal.BUILD_NEW => !site.bIsUpgrade && site.BuildingType == row.Target<eBuilding>(),
        UpgradeGoal.UPGRADE => site.bIsUpgrade && site.BuildingType == row.Target<eBuilding>(),
        eQuestHarvestTaskCategories.HARVESTRESOURCE => site.bIsUpgrade && site.IsHarvestableResourceOfType(row.Target<eBuildingType>()),
        _ => false,
    };

    /// <summary>
    /// The arrays are indexed by a unit's position in ValidUnitTypes, not by its enum value, so
    /// they must keep that order and length. An unlisted unit gives a logged warning and the
    /// default, 0 for a number.
    /// </summary>
    private static T OfUnit<T>(T[] bySlot, QuestData row) where T : struct
    {
        if (BattleUnitInfo.ValidUnitTypes.IndexOf(row.Target<eBattleUnit>()) is >= 0 and var slot)
        {
            return bySlot[slot];
        }

        Log.Warning($"{row.ID}: type not found - {row.GoalConditionID}");
        return default;
    }
}
