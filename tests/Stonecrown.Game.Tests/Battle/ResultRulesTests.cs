/*
 * Checks what is settled after a battle: stars, rating and streak, bonus lines, loot, the battle
 * history and chest rewards. ProgressionManager and BattleTracker are reached through static
 * members, so a test sets or initialises them first and then reads them back. A TestWorld
 * surrounds each test case and is disposed after it.
 */
using Stonecrown.Engine.Stores;
using Stonecrown.Game.Battle.Flow.History;
using Stonecrown.Game.Battle.Flow.Ranks;
using Stonecrown.Game.Battle.Flow.Results;
using Stonecrown.Game.Progression.Chests;
using Stonecrown.Testing;

namespace Stonecrown.Game.Tests;

public sealed class ResultRulesTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(3, 100, 3, 1, 0, 150, false, 4, 129, 4)]
    [InlineData(11, 100, 2, 0, 6, 250, false, 10, 126, -1)]
    [InlineData(81, 100, 2, 1, 6, 900, true, 82, 120, 2)]
    [InlineData(13, 5, -3, -1, 0, 0, true, 13, 0, -3)]
    [InlineData(10, 100, -1, 0, 0, -1, false, 10, 87, -2)]
    public void ABattleMovesStarsRatingAndStreak(
        int stars, int rating, int streak, int outcome, int enemyStreak, int enemyRating, bool wasBot, int newStars, int newRating, int newStreak)
    {
        (ProgressionManager.m_Stars, ProgressionManager.m_MMR, ProgressionManager.m_winstreak) = (stars, rating, streak);
        // The rows with a bot leave the streak alone (2 stays 2, -3 stays -3), while outcome 0
        // turns a streak of 2 into -1 and takes -1 on to -2. Outcome 0 also costs a star at 11 but
        // none at 10.
        ProgressionManager.BattleMMRGain(outcome, enemyStreak, enemyRating, wasBot);
        Assert.Equal((newStars, newRating, newStreak), (ProgressionManager.m_Stars, ProgressionManager.m_MMR, ProgressionManager.m_winstreak));
    }

    [Theory]
    [InlineData(1, 1f, 60.01f, 1, false, 1)]
    [InlineData(0, 0f, 60f, 2, false, 5)]
    [InlineData(0, 0f, 10f, 3, true, 1)]
    public void BonusesAreEarnedAtTheirEdges(int enemyWall, float damage, float seconds, int streak, bool isDaily, int lines) =>
        Assert.Equal(lines, TrophyWinManger.Awards(enemyWall, damage, seconds, streak, isDaily).Count);

    /// <summary>
    /// Loot is the fallen part of the wall times the maximum, cut to the room left under the cap of
    /// 500: with 400 stored, 100 of 300 fit, and with 900 stored the result is 0, not negative.
    /// </summary>
    [Theory]
    [InlineData(100f, 300, 0f, 0)]
    [InlineData(50f, 300, 0f, 150)]
    [InlineData(0f, 300, 400f, 100)]
    [InlineData(0f, 300, 900f, 0)]
    [InlineData(50f, 0, 0f, 0)]
    public void LootFollowsTheWallAndFitsTheStores(float wall, int maximum, float stored, int loot) =>
        Assert.Equal(loot, RaidHaul.At(wall, 100f, maximum, stored, cap: 500f).Taken);

    [Fact]
    public void TheHistoryKeepsTheLastFiveBattles()
    {
        BattleTracker.Init();
        foreach (var name in "ABCDEF")
        {
            BattleTracker.AddNewBattle(new BattleData($"{name}", "Foe", 1, 2, [3, 4, 5, 6], [7], [], [], 8, 9, 10, 11), rewrite: true);
        }

        // Initialising again makes the list come back from what was stored, newest first; A, the
        // oldest of six, has dropped out.
        BattleTracker.Init();
        Assert.Equal("FEDCB", string.Concat(BattleTracker._lastBattles.Select(battle => battle.Player1Name)));
        Assert.Equal([3, 4, 5], BattleTracker._lastBattles[3].Player1Units);
        Assert.Equal((4, 11), (Preferences.GetInt("units113"), BattleTracker._lastBattles[3].Player2MaxHealth));
    }

    [Fact]
    public void AChestScalesWithTheKingdomAndKeepsItsLastReward()
    {
        var chest = new TreasureChestData("Test", 2, 2, [new("Stone", 1, 2), new("XP", 0, 0), new("Gold", 1, 2), new("Mana", 5, 6)]);
        // The roll is repeated twenty times so that a lucky draw cannot hide a wrong value or an
        // XP reward.
        for (var roll = 0; roll < 20; roll++)
        {
            var rewards = ChestReward.Roll(chest, kingdomLevel: 6);
            Assert.Equal([1, 9], rewards.Select(reward => reward.Value).Order());
            Assert.DoesNotContain(rewards, reward => reward.Type == "XP");
        }
    }
}
