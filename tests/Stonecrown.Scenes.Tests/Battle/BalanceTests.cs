/*
 * Fights short duels between two unit types without a full game, and counts how often the expected
 * one is left standing. The seed settles places, sides and the units' own chances, so each pairing
 * is tried over the same ten setups.
 */
using Stonecrown.Engine.Mathematics;
using Stonecrown.Game.Battle.Units.Catalogues;
using static Stonecrown.Game.Battle.Units.Catalogues.eBattleUnit;

namespace Stonecrown.Scenes.Tests;

public sealed class BalanceTests
{
    private const int Duels = 10;

    /// <summary>The tutorial counts on soldiers never losing to archers. Any other duel may have its upset.</summary>
    [Theory]
    [InlineData(SoldierUnit, ArcherUnit, Duels)]
    [InlineData(OgreUnit, SoldierUnit, 8)]
    [InlineData(DwarfUnit, OgreUnit, 8)]
    [InlineData(MageUnit, SiegeTower, 8)]
    [InlineData(Turret, SiegeTower, 8)]
    [InlineData(ArcherUnit, Ballista, 8)]
    public void ACardBeatsTheOneThatItAnswersFromEitherSide(eBattleUnit answer, eBattleUnit threat, int leastWins) =>
        Assert.InRange(Enumerable.Range(0, Duels).Count(seed => Survivor(answer, threat, seed) == answer), leastWins, Duels);

    /// <summary>
    /// Gives the type left standing, or null if both sides fell, which counts as no win.
    /// </summary>
    private static eBattleUnit? Survivor(eBattleUnit one, eBattleUnit other, int seed)
    {
        using var field = new Skirmish(seed);
        var dice = new Dice(seed);
        // Even seeds put the first type on the left, odd ones on the right, so neither side's
        // advantage decides the count.
        var (left, right) = seed % 2 == 0 ? (one, other) : (other, one);
        field.Battle.Play(field.Left, left, dice.Between(36f, 52f), dice.Between(59f, 65f), seed: dice.Between(1, 1000000));
        field.Battle.Play(field.Right, right, dice.Between(76f, 92f), dice.Between(59f, 65f), seed: dice.Between(1, 1000000));
        // An empty field also has fewer than two sides, so the units get a second to appear before
        // the end is looked for.
        field.Run(1f);
        field.RunUntil(() => field.Battle.Units.DistinctBy(unit => unit.m_PlayerID).Count() < 2);
        return field.Battle.Units.FirstOrDefault()?.m_BattleUnitType;
    }
}
