namespace Stonecrown.Journeys;

/// <summary>Whether a quest's goal is one that a kingdom can still reach, by the sheets and the rules that count it.</summary>
public static class QuestReach
{
    /// <summary>Why the goal can never be met, or null when it can.</summary>
    public static string? WhyNot(QuestData row, Quest? quest = null) => row.GoalConditionCategory switch
    {
        eQuestTaskType.NULL => null,
        eQuestTaskType.BUILD_TASK => row.GoalConditionType is eQuestBuildTaskCategories.BUILD or eQuestBuildTaskCategories.BUILD_NEW
            ? Buildings(row.Target<eBuilding>(), level: 0, row.GoalConditionAmount)
            : null,
        eQuestTaskType.UPGRADE_TASK => row.GoalConditionType is eQuestUpgradeTaskCategories.UPGRADEBATTLEUNIT
            ? Unit(row.Target<eBattleUnit>(), row.GoalConditionUpgradeLevel)
            : Buildings(row.Target<eBuilding>(), row.GoalConditionUpgradeLevel, row.GoalConditionAmount),
        eQuestTaskType.TRAIN_TASK => "the quests never follow worker training",
        eQuestTaskType.VISIT_TASK => null,
        eQuestTaskType.REACHVALUE_TASK => Value((eQuestReachValueTaskCategories)row.GoalConditionType!, row.GoalConditionAmount),
        eQuestTaskType.TRAINBATTLEUNIT_TASK => Unit(row.Target<eBattleUnit>(), level: 0),
        eQuestTaskType.HARVEST_TASK => Harvest(row.Target<eBuildingType>(), row.GoalConditionAmount, quest),
        eQuestTaskType.PROGRESS_BATTLE => row.GoalConditionType switch
        {
            eQuestProgressBattleCategories.CAMPAIGN when row.GoalConditionAmount > CampaignLevelManager.GetAvailableCampaignLevels().Count =>
                $"the campaign has only {CampaignLevelManager.GetAvailableCampaignLevels().Count} levels",
            eQuestProgressBattleCategories.CAMPAIGN or eQuestProgressBattleCategories.LIKEISLAND => null,
            var other => $"nothing counts {other} battles",
        },
        _ => "its goal is of no kind that the quests count",
    };

    private static string? Buildings(eBuilding type, int level, int count)
    {
        if (BuildingDataManager.GetBuildingData(type) is not { } row)
        {
            return $"{type} is in no sheet";
        }

        if (level >= row.ResCost.Count || KingdomReach.LevelOf(row, level) > KingdomReach.TopLevel)
        {
            return $"{type} never reaches level {level + 1}";
        }

        // Homes, mines and storages are limited on every island; other buildings are not.
        var most = type <= eBuilding.ManaStorage
            ? Enumerable.Range(0, Stats.IslandCount).Sum(island => AreaManager.BuildingLimit(island, type))
            : int.MaxValue;
        return count > most ? $"a kingdom holds at most {most} of {type}" : null;
    }

    private static string? Unit(eBattleUnit type, int level) =>
        BattleUnitDataManager.GetBattleUnitData(type) is not { } row ? $"{type} is in no sheet"
        : KingdomReach.LevelOfUnit(row) is null ? $"{type} can never be had"
        : level >= BattleUnitData.Levels ? $"{type} never reaches level {level + 1}"
        : null;

    private static string? Value(eQuestReachValueTaskCategories kind, int amount)
    {
        var homes = new[] { eBuilding.BuildersHome, eBuilding.DwarvesHome, eBuilding.MagesGuild };
        var most = kind switch
        {
            eQuestReachValueTaskCategories.DRAGONLEVEL => KingdomReach.TopLevel,
            eQuestReachValueTaskCategories.POPULATION => homes.Sum(home =>
                Enumerable.Range(0, Stats.IslandCount).Sum(island => AreaManager.BuildingLimit(island, home)) * BuildingDataManager.GetBuildingData(home)!.StorageCapacities[^1]),
            _ => int.MaxValue,
        };
        return amount > most ? $"{kind} never exceeds {most}" : null;
    }

    /// <summary>What still stands to be harvested, with what has been since the quest began, must cover the goal.</summary>
    private static string? Harvest(eBuildingType kind, int amount, Quest? quest)
    {
        if (quest is null || Stats.Current is not { } stats)
        {
            return null;
        }

        var done = stats.CurUndeductedHarvestedResources[(int)kind] - quest.NumItemsAtStartGoal[0];
        var standing = Scene.All<BuildingSelector>().Count(building => BuildingDataManager.GetBuildingData(building.BuildingType)?.Type == kind && !building.InConstruction);
        return done + standing < amount ? $"only {standing} of {kind} are left to harvest, and {amount - done} are wanted" : null;
    }
}
