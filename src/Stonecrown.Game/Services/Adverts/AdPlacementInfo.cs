namespace Stonecrown.Game;

public sealed record AdPlacementInfo(string placementName, string rewardName, int rewardAmount);
