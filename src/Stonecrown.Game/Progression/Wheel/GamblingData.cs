namespace Stonecrown.Game.Progression.Wheel;

/// <summary>One segment of the wheel.</summary>
public sealed record GamblingData(int Slot, eGamblingReward Reward, int Quantity = 0);
