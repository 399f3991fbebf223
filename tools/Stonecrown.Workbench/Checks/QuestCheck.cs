using Stonecrown.Game;

namespace Stonecrown.Workbench.Checks;

/// <summary>Every quest can be counted, followed and reached in this game, and the chains lead through all of them.</summary>
internal sealed class QuestCheck : IContentCheck
{
    private static readonly int[] GivenByTheTutorial = [3, 10, 11, 13, 15, 19, 26, 255];

    private static readonly (eQuestCategory Category, string Id)[] Fillers =
        [(eQuestCategory.CAMPAIGN, "QUEST_0262"), (eQuestCategory.OTHER, "QUEST_0263"), (eQuestCategory.ARMY, "QUEST_0264"), (eQuestCategory.BUILDING, "QUEST_0265")];

    public IEnumerable<string> Problems(Catalogue content)
    {
        var quests = QuestDataManager.GetQuestsAll();
        return
        [
            .. quests.CountBy(quest => quest.ID).Where(id => id.Value > 1).Select(id => $"there are {id.Value} quests called {id.Key}"),
            .. GivenByTheTutorial.Select(number => $"QUEST_{number:0000}").Where(id => QuestDataManager.GetQuestData(id) is null).Select(id => $"the tutorial's {id} is missing"),
            .. Fillers.Where(filler => quests.LastOrDefault(quest => quest.Category == filler.Category) is not { IsFiller: true } last || last.ID != filler.Id)
                .Select(filler => $"{filler.Category} does not end with the filler {filler.Id}"),
            .. quests.SelectMany(quest => Faults(quest, [.. quests], content).Select(fault => $"{quest.ID} {fault}")),
        ];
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

    private static IEnumerable<string> Faults(QuestData quest, List<QuestData> quests, Catalogue content)
    {
        foreach (var key in new[] { quest.OpeningText, quest.ClosingText }.Distinct().Where(key => TextManager.GetText(key) == key))
        {
            yield return $"has no text {key}";
        }

        if (quest.IsFiller)
        {
            yield break;
        }

        if (!CanBeDone(quest, quests))
        {
            yield return "has a goal that cannot be counted, followed or reached";
        }

        if (content.Find<Picture>(QuestRow.GoalPictures + quest.GoalConditionType) is null)
        {
            yield return "has no picture for its goal";
        }

        if (quest.Rewards.Count() != 2)
        {
            yield return "does not pay exactly two resources";
        }

        if (quest.QuestUnlock01 != "" && !quests.Skip(quests.IndexOf(quest) + 1).Any(next => next.ID == quest.QuestUnlock01 && next.Category == quest.Category))
        {
            yield return $"is followed by {quest.QuestUnlock01}, which is no later quest of its category";
        }
    }

    private static bool CanBeDone(QuestData quest, List<QuestData> quests)
    {
        var (amount, level) = (quest.GoalConditionAmount, quest.GoalConditionUpgradeLevel + 1);
        return amount > 0 && (quest.GoalConditionType, quest.GoalConditionID) switch
        {
            (eQuestBuildTaskCategories, eBuilding type) => quest.IslandIndex is >= 1 and <= Stats.IslandCount
                && amount <= MostOf(type, quest.IslandIndex - 1)
                && IsForSale(type, quest, quests),
            (eQuestBuildTaskCategories, _) or (eQuestVisitTaskCategories, _) or (eQuestReachValueTaskCategories.TROPHIES, _) => true,
            (eQuestUpgradeTaskCategories.UPGRADE, eBuilding type) => amount <= MostOf(type) && level is > 1 and <= Stats.TopLevel,
            (eQuestUpgradeTaskCategories, eBattleUnit unit) => BattleUnitInfo.ValidUnitTypes.Contains(unit) && level is > 1 and <= BattleUnitData.Levels,
            (eQuestTrainBattleUnitTaskCategories, eBattleUnit unit) => BattleUnitInfo.ValidUnitTypes.Contains(unit),
            (eQuestReachValueTaskCategories.DRAGONLEVEL, _) => amount <= Stats.TopLevel,
            (eQuestReachValueTaskCategories.POPULATION, _) => amount <= MostWorkers(),
            (eQuestProgressBattleCategories.CAMPAIGN, _) => amount <= CampaignLevelManager.GetCampaignCount(),

            // Only trees grow back, and a harvest counts from the day that its quest is given.
            (eQuestHarvestTaskCategories, eBuildingType.TreeResource) => true,
            _ => false,
        };
    }

    /// <summary>Go opens the building's card past the shop's lock, so an ornament's chain must have asked for its level first.</summary>
    private static bool IsForSale(eBuilding type, QuestData quest, List<QuestData> quests)
    {
        var row = BuildingDataManager.GetBuildingData(type)!;
        return Stats.IsKeyBuilding(type) || row.BuildingCategory == eBuildingCategory.Statue || (row.Type == eBuildingType.Decorations && quests
            .Take(quests.IndexOf(quest))
            .Any(earlier => earlier.Category == quest.Category
                && earlier.GoalConditionType is eQuestReachValueTaskCategories.DRAGONLEVEL
                && earlier.GoalConditionAmount > row.LevelUnlocked));
    }

    private static int MostWorkers() => new[] { eBuilding.BuildersHome, eBuilding.DwarvesHome, eBuilding.MagesGuild }
        .Sum(home => MostOf(home) * BuildingDataManager.GetBuildingData(home)!.StorageCapacities[Stats.TopLevel - 1]);
}
