namespace Stonecrown.Game.Progression.Chests;

/// <summary>One row of the TreasureChests sheet. Its rewards are in the sheet's order.</summary>
public sealed record TreasureChestData(string Type, int MinCards, int MaxCards, IReadOnlyList<RewardRange> Rewards);
