namespace Stonecrown.Game;

/// <summary>One card of the reward panel.</summary>
public sealed record ChestRewardsInfo(CardRotate Card, Image SprReward, Label TxtReward);
