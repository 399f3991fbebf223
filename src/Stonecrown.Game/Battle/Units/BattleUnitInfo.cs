/*
 * Lists no unit types, so testing a kind against it fails.
 */
using System.Collections.Immutable;

namespace Stonecrown.Game;

/// <remarks>Not built yet.</remarks>
public static class BattleUnitInfo
{
    public static ImmutableArray<eBattleUnit> ValidUnitTypes { get; } = [];
}
