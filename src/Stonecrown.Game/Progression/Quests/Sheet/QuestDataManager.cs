/*
 * Turns the rows of the quest sheet into QuestData records and looks them up for QuestManager.
 * Reading a row is a chain: the task category decides which enumeration the goal's type is read
 * from, and that type decides which one its target is read from. QuestManager gives an empty
 * category the first row here that the player has not had, so moving rows changes which quest
 * comes next.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Progression.Quests.Sheet;

/// <summary>The catalogue of quests. The sheet's order is the order in which they are supplied.</summary>
public static class QuestDataManager
{
    private static readonly SheetTable<QuestData> Table = new(SheetShape.CategorisedQuests, ReadRow);

    public static IReadOnlyList<QuestData> GetQuestsAll() => Table.Rows;

    /// <summary>
    /// Scans from the top, so the first of two rows with the same ID wins. Null tells AddQuest to
    /// give nothing.
    /// </summary>
    public static QuestData? GetQuestData(string questId) => Table.Rows.FirstOrDefault(row => row.ID == questId);

    /// <returns>The sheet's version text.</returns>
    public static string ReloadItemsListFromText(string inputText) => Table.ReloadItemsListFromText(inputText);

    private static QuestData ReadRow(SheetRow row)
    {
        // The next steps depend on this order, since each result selects the enumeration for the
        // following cell.
        var task = GoalCell.Recognise(row, 5, "GoalCondition01Category", eQuestTaskType.NULL);
        var goal = GoalCell.Read(row, 7);
        var subType = GoalCell.Named(SubTypesOf(task), row.Text(6));
        var target = GoalCell.Named(TargetsOf(subType), goal.Target);
        // A goal that needs a target but has none readable loses its type as well. A BUILD row
        // with an unknown building thus stays unmet, where Target would otherwise fail on the
        // null. MOVE_NEW needs no target and keeps its type.
        return new QuestData
        {
            ID = row.Text(0),
            Category = GoalCell.Recognise(row, 1, "Category", eQuestCategory.NULL),
            OpeningText = row.Text(3),
            ClosingText = row.Text(4),
            GoalConditionCategory = task,
            GoalConditionType = target is null && TargetsOf(subType) is not null ? null : subType,
            GoalConditionAmount = goal.Amount,
            GoalConditionUpgradeLevel = goal.Level,
            GoalConditionID = target,
            RewardStoneGoldMana = ReadReward(row),
            IslandIndex = row.Int(9),
            QuestUnlock01 = row.Text(10),
            Order = row.Int(11),
        };
    }

    /// <summary>
    /// The amounts stand in the order stone, gold, mana, which QuestData.Rewards pairs by position.
    /// A cell of another length gives three zeros, so the quest stays in the catalogue but pays
    /// nothing.
    /// </summary>
    private static int[] ReadReward(SheetRow row)
    {
        if (row.Ints(8) is { Length: 3 } reward)
        {
            return reward;
        }

        Log.Warning("RewardStoneGoldMana not the correct size for questId: " + row.Text(0));
        return [0, 0, 0];
    }

    private static Type? SubTypesOf(eQuestTaskType task) => task switch
    {
        eQuestTaskType.BUILD_TASK => typeof(eQuestBuildTaskCategories),
        eQuestTaskType.UPGRADE_TASK => typeof(eQuestUpgradeTaskCategories),
        eQuestTaskType.TRAIN_TASK => typeof(eQuestTrainTaskCategories),
        eQuestTaskType.VISIT_TASK => typeof(eQuestVisitTaskCategories),
        eQuestTaskType.REACHVALUE_TASK => typeof(eQuestReachValueTaskCategories),
        eQuestTaskType.TRAINBATTLEUNIT_TASK => typeof(eQuestTrainBattleUnitTaskCategories),
        eQuestTaskType.HARVEST_TASK => typeof(eQuestHarvestTaskCategories),
        eQuestTaskType.PROGRESS_BATTLE => typeof(eQuestProgressBattleCategories),
        _ => null,
    };

    /// <summary>
    /// Each enumeration must be the one that QuestManager names when it calls Target for that goal.
    /// Null means that the goal needs no target.
    /// </summary>
    private static Type? TargetsOf(Enum? subType) => subType switch
    {
        eQuestBuildTaskCategories.BUILD or eQuestBuildTaskCategories.BUILD_NEW or eQuestUpgradeTaskCategories.UPGRADE => typeof(eBuilding),
        eQuestUpgradeTaskCategories.UPGRADEBATTLEUNIT or eQuestTrainBattleUnitTaskCategories.TRAINUNIT => typeof(eBattleUnit),
        eQuestTrainTaskCategories.TRAIN => typeof(eCharacter),
        eQuestHarvestTaskCategories.HARVESTRESOURCE => typeof(eBuildingType),
        _ => null,
    };
}
