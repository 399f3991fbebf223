using Stonecrown.Engine.Core;

namespace Stonecrown.Game.Progression.Chests;

/// <summary>How much of one reward a chest may hold. A range of nothing is a reward that it never holds.</summary>
public sealed record RewardRange(string Type, int Min, int Max)
{
    /// <summary>The maximum itself is never drawn.</summary>
    public int Roll() => Max > Min ? Chance.Between(Min, Max) : Min;
}
