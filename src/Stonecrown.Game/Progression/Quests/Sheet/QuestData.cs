using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Progression.Quests.Sheet;

/// <summary>A quest in the catalogue: one goal, and what it pays.</summary>
public sealed record QuestData
{
    public required string ID { get; init; }

    public required eQuestCategory Category { get; init; }

    /// <summary>The key of the text shown while the quest runs.</summary>
    public required string OpeningText { get; init; }

    /// <summary>The key of the text shown once it is ready.</summary>
    public required string ClosingText { get; init; }

    public required eQuestTaskType GoalConditionCategory { get; init; }

    /// <summary>A member of the goal type's own enumeration. Null when the goal cannot be read; it is then never met.</summary>
    public required Enum? GoalConditionType { get; init; }

    public required int GoalConditionAmount { get; init; }

    /// <summary>Counted from 0.</summary>
    public required int GoalConditionUpgradeLevel { get; init; }

    /// <summary>The building, worker, unit or kind of harvest that the goal is about, if it is about one.</summary>
    public required Enum? GoalConditionID { get; init; }

    public required IReadOnlyList<int> RewardStoneGoldMana { get; init; }

    /// <summary>Where a build quest's Go leads, counted from 1; 0 stays on the island in view.</summary>
    public required int IslandIndex { get; init; }

    /// <summary>The quest that follows this one.</summary>
    public required string QuestUnlock01 { get; init; }

    /// <summary>The banner starts with the lowest.</summary>
    public required int Order { get; init; }

    /// <summary>A quest without a goal only says that its category has nothing left.</summary>
    public bool IsFiller => GoalConditionCategory == eQuestTaskType.NULL;

    /// <summary>The resources that it pays.</summary>
    public IEnumerable<(eCommodityType Commodity, int Amount)> Rewards =>
        new[] { eCommodityType.STONE, eCommodityType.GOLD, eCommodityType.MANA }.Zip(RewardStoneGoldMana).Where(reward => reward.Second > 0);

    public T Target<T>() where T : struct, Enum => (T)GoalConditionID!;

    /// <summary>The text, with the level to upgrade to or the value to reach filled in.</summary>
    public string Describe(bool isRunning) => TextManager.Format(
        isRunning ? OpeningText : ClosingText,
        GoalConditionCategory == eQuestTaskType.REACHVALUE_TASK ? GoalConditionAmount : GoalConditionUpgradeLevel + 1);
}
