namespace Stonecrown.Game.Progression.Achievements;

/// <summary>One of an achievement's three steps.</summary>
/// <param name="GoalConditionID">The building or the unit that is counted, for the goals that count one.</param>
public sealed record AchievementTier(eAchievementTaskType GoalConditionCategory, int GoalConditionAmount, Enum? GoalConditionID, int RewardMana);
