using Stonecrown.Engine.Mathematics;
using Stonecrown.Game.Battle.Units.Catalogues;

namespace Stonecrown.Game.Battle.Match.Simulation;

/// <summary>What <see cref="PVPPathGrid.GetEnemy"/> looks for.</summary>
/// <param name="Origin">Where the searcher stands, in x and z.</param>
/// <param name="Ahead">The box along the lane, counted in the direction that the searcher faces.</param>
/// <param name="Across">The box across the lane.</param>
public readonly record struct EnemySearch(int PlayerID, Vector2 Origin, bool FacingRight, (int Min, int Max) Ahead, (int Min, int Max) Across)
{
    /// <summary>Null for any kind.</summary>
    public eBattleUnitSearchMask? Kinds { get; init; }

    public bool NeedsClearLine { get; init; }

    public bool NeedsAvailableForCombat { get; init; }

    /// <summary>Passes over everybody in a box of 60 by 40 from the attack box's corner.</summary>
    public bool SkipsTooClose { get; init; }

    public Rect Box => new(Origin.X + (FacingRight ? Ahead.Min : -Ahead.Max), Origin.Y + Across.Min, Ahead.Max - Ahead.Min, Across.Max - Across.Min);

    /// <summary>A search in the attack box that a row gives for that level.</summary>
    public static EnemySearch InRangeOf(BattleUnitData row, int level, int playerID, Vector2 origin, bool facingRight) => new(
        playerID,
        origin,
        facingRight,
        (row.AttackRangeX[2 * level], row.AttackRangeX[2 * level + 1]),
        (row.AttackRangeZ[2 * level], row.AttackRangeZ[2 * level + 1]));
}
