/*
 * Fights two arena battles against the CPU and checks what each leaves in the player's statistics.
 * WinAndDouble takes the first and doubles its trophies by advert; Play then goes home and
 * restarts the game to see that nothing is paid again. Lose follows in the same kingdom, so its
 * expected figures build on those of the win.
 */
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow.History;
using Stonecrown.Game.Battle.Flow.Ranks;
using Stonecrown.Game.Battle.Match.Deploy.Powers;
using Stonecrown.Game.Battle.Match.Player;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Journeys;

public sealed class ArenaJourney() : Journey("arena", "Win a star and a rank, double the trophies by advert and be paid once; then lose both.")
{
    public override void Play(Playthrough game)
    {
        game.StartInBase(new KingdomSetup { Level = 3 }.With("CurrentStars", 21));
        var trophies = Stats.Instance.TrophyScore;
        game.StartArenaBattle();
        WinAndDouble(game);
        game.ReturnHome();
        // Checks once on coming home and again after each of two restarts. The win brings 9
        // trophies, doubled to 18, and lifts the stars from 21 to 22.
        for (var run = 0; run < 3; run++)
        {
            Assert.Equal((trophies + 18, 1, 22), (Stats.Instance.TrophyScore, Stats.Instance.NumBattlesWon, ProgressionManager.m_curStars));
            Assert.Single(BattleTracker._lastBattles, battle => !battle.IsEmpty);
            game.Restart();
        }

        Lose(game);
        // The defeat takes back the star but none of the trophies.
        Assert.Equal((trophies + 18, 21), (Stats.Instance.TrophyScore, ProgressionManager.m_curStars));
    }

    private static void WinAndDouble(Playthrough game)
    {
        game.SkipToFight();
        game.StrikeWall();
        game.See("Rank: Ranger");
        game.See("Rank: Sergeant");
        game.Shot("rank-up", settle: 0.7f);
        game.WaitForResult(Results.Victory);
        game.Shot("victory", settle: 0.1f);
        game.See("Not a scratch");
        game.WaitUntil(() => game.Shows("PVPWON_DOUBLE"));
        game.See("+9");
        game.Shot("trophies");
        game.Click("PVPWON_DOUBLE");
        game.WaitUntil(() => !game.Shows("Advert"));
        game.See("+18");
        game.Wait(2f);
        // The offer must not come back once it has been used.
        Assert.False(game.Shows("PVPWON_DOUBLE"));
    }

    /// <summary>The winner's counters are not the player's to keep.</summary>
    private static void Lose(Playthrough game)
    {
        // A copy, taken before the battle, to compare with the live counters afterwards. The empty
        // deck keeps the CPU from placing anything, so the one turret counted below is its only
        // placement.
        var placed = Stats.Instance.UnitsPlaced.ToArray();
        game.StartBattle(new BattleSetup { CpuDeck = [] });
        game.SkipToFight();
        BattleUnitPlacedTracker.Instance.UpdatePlacedCountNetwork(eBattleUnit.Turret, PlayerController.CpuPlayerId);
        game.StrikeWall(own: true);
        game.WaitForResult(Results.Defeat);
        game.Shot("defeat");
        game.ReturnHome();
        Assert.Equal(placed, Stats.Instance.UnitsPlaced);
    }
}
