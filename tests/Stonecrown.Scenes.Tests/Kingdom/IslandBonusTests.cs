/*
 * Builds a kingdom from a setup, lets it run for two seconds, then reads the bonuses that
 * IslandBonusManager has worked out from the buildings standing in it.
 */
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Journeys;

namespace Stonecrown.Scenes.Tests;

public sealed class IslandBonusTests
{
    /// <summary>
    /// With nine statues at one level, the expected factor falls from 0.75 at level 0 to 0.5 at
    /// level 1 and stops at 0 for level 9.
    /// </summary>
    [Theory]
    [InlineData(0, 0.75f)]
    [InlineData(1, 0.5f)]
    [InlineData(9, 0f)]
    public void StatuesShortenBuildingButNeverBelowNothing(int level, float factor)
    {
        using var game = new Playthrough();
        game.StartInBase(Enumerable.Range(0, 9).Aggregate(new KingdomSetup(), (setup, i) => setup.With(eBuilding.StatueDragon + i, level, 46f + 4f * i, 26f)));
        game.Wait(2f);
        Assert.Equal(factor, IslandBonusManager.Instance.BuildTimeBonus);
    }

    [Theory]
    [InlineData(null, 1.125f)]
    [InlineData(0, 1f)]
    [InlineData(9, 1.25f)]
    public void AShrineStandsInForItsIslandsMines(int? shrineLevel, float goldBonus)
    {
        using var game = new Playthrough();
        var kingdom = new KingdomSetup { Level = 3, Islands = 2 }.Without(eBuilding.ShrineDesertIsland).With(eBuilding.GoldMine, 9, 860f, 60f);
        // Null leaves the shrine out, and the level 9 mine then gives 1.125; a level 0 shrine
        // brings 1 despite that mine.
        game.StartInBase(shrineLevel is { } level ? kingdom.With(eBuilding.ShrineDesertIsland, level, 858f, 78f) : kingdom);
        game.Wait(2f);
        Assert.Equal((goldBonus, 1f), (IslandBonusManager.Instance.GoldBonus, IslandBonusManager.Instance.StoneBonus));
    }
}
