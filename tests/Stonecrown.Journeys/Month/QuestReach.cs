using Stonecrown.Game.Battle.Flow.Campaign;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Progression.Quests.Sheet;

namespace Stonecrown.Journeys;

/// <summary>Whether a quest's goal can be counted, followed and reached, by the sheets and the rules that count it.</summary>
public static class QuestReach
{
    /// <param name="quests">The whole sheet, in its order.</param>
    public static bool CanBeDone(QuestData quest, IReadOnlyList<QuestData> quests)
    {
        var (amount, level) = (quest.GoalConditionAmount, quest.GoalConditionUpgradeLevel + 1);
        return quest.IsFiller || (amount > 0 && (quest.GoalConditionType, quest.GoalConditionID) switch
        {
            (eQuestBuildTaskCategories, eBuilding type) => quest.IslandIndex is >= 1 and <= Stats.IslandCount
                && amount <= MostOf(type, quest.IslandIndex - 1)
                && IsForSale(type, quest, quests),
            (eQuestBuildTaskCategories, _) or (eQuestVisitTaskCategories, _) or (eQuestReachValueTaskCategories.TROPHIES, _) => true,
            (eQuestUpgradeTaskCategories.UPGRADE, eBuilding type) => amount <= MostOf(type) && level is > 1 and <= Stats.TopKingdomLevel,
            (eQuestUpgradeTaskCategories, eBattleUnit unit) => CanBeHad(unit) && level is > 1 and <= BattleUnitData.Levels,
            (eQuestTrainBattleUnitTaskCategories, eBattleUnit unit) => CanBeHad(unit),
            (eQuestReachValueTaskCategories.DRAGONLEVEL, _) => amount <= Stats.TopKingdomLevel,
            (eQuestReachValueTaskCategories.POPULATION, _) => amount <= MostWorkers(),
            (eQuestProgressBattleCategories.CAMPAIGN, _) => amount <= CampaignLevelManager.GetCampaignCount(),

            // Only trees grow back, and a harvest counts from the day that its quest is given.
            (eQuestHarvestTaskCategories, eBuildingType.TreeResource) => true,
            _ => false,
        });
    }

    /// <summary>The most of a kind that can stand on the islands up to this one.</summary>
    public static int MostOf(eBuilding type, int lastIsland = Stats.IslandCount - 1)
    {
        if (Stats.IsKeyBuilding(type))
        {
            return Enumerable.Range(0, lastIsland + 1).Sum(island => AreaManager.BuildingLimit(island, type));
        }

        // The training ground is made from the ruin that every kingdom starts with.
        var given = type == eBuilding.SoldiersTraining ? eBuilding.RubbleLarge : type;
        return BuildingDataManager.GetBuildingData(type)!.Type == eBuildingType.Decorations ? 1 : SaveRecord.Default().Objects.Count(thing => thing.Type == given);
    }

    private static bool CanBeHad(eBattleUnit unit) =>
        BattleUnitInfo.ValidUnitTypes.Contains(unit) && KingdomReach.LevelOfUnit(BattleUnitDataManager.GetBattleUnitData(unit)!) is not null;

    /// <summary>Go opens the building's card past the shop's lock, so an ornament's chain must have asked for its level first.</summary>
    private static bool IsForSale(eBuilding type, QuestData quest, IReadOnlyList<QuestData> quests)
    {
        var row = BuildingDataManager.GetBuildingData(type)!;
        var index = quests.ToList().IndexOf(quest);
        return Stats.IsKeyBuilding(type) || row.BuildingCategory == eBuildingCategory.Statue || (row.Type == eBuildingType.Decorations && quests
            .Take(index)
            .Any(earlier => earlier.Category == quest.Category
                && earlier.GoalConditionType is eQuestReachValueTaskCategories.DRAGONLEVEL
                && earlier.GoalConditionAmount > row.LevelUnlocked));
    }

    private static int MostWorkers() => new[] { eBuilding.BuildersHome, eBuilding.DwarvesHome, eBuilding.MagesGuild }
        .Sum(home => MostOf(home) * BuildingDataManager.GetBuildingData(home)!.StorageCapacities[Stats.TopKingdomLevel - 1]);
}
