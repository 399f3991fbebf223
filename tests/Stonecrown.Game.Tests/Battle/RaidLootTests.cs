/*
 * Pins the numbers of RaidLoot: the share taken from a held amount, a randomly drawn estimate, and
 * the dragon win that a roll decides.
 */
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Battle.Flow.Previews;
using Stonecrown.Testing;

namespace Stonecrown.Game.Tests;

public sealed class RaidLootTests : IDisposable
{
    private readonly TestWorld _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The share is cut down to a whole number (5 percent of 999 gives 49), never falls below zero,
    /// and must not overflow: 40 percent of int.MaxValue is 858993458.
    /// </summary>
    [Theory]
    [InlineData(1000, 0, 400)]
    [InlineData(1000, 1, 200)]
    [InlineData(999, 2, 49)]
    [InlineData(999, 9, 49)]
    [InlineData(-500, 0, 0)]
    [InlineData(int.MaxValue, 0, 858993458)]
    public void TheShareShrinksWithEveryRaid(int held, int earlierRaids, int share) => Assert.Equal(share, RaidLoot.ShareOf(held, earlierRaids));

    [Fact]
    public void ARichTargetYieldsOnlyPartOfTheRaidersStorage()
    {
        // Each estimate is random, so 200 draws are needed to come near both ends of the 300 to
        // 600 span.
        var loots = Enumerable.Range(0, 200).Select(_ => RaidLoot.Estimate(100_000, 0, raidersStorage: 1000)).ToList();

        Assert.InRange(loots.Min(), 300, 320);
        Assert.InRange(loots.Max(), 580, 600);
    }

    [Theory]
    [InlineData(eDragonRarity.BASIC, 85)]
    [InlineData(eDragonRarity.RARE, 60)]
    [InlineData(eDragonRarity.EPIC, 40)]
    [InlineData(eDragonRarity.LEGENDARY, 20)]
    public void RarerDragonsAreHarderToWin(eDragonRarity rarity, int chance) =>
        Assert.Equal(chance, Enumerable.Range(0, 100).Count(roll => RaidLoot.WinsDragon(rarity, roll)));
}
