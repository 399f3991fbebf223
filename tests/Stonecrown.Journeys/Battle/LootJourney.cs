/*
 * Sets up a raid by hand on the TransitionManager, then breaks the enemy's wall in two strikes.
 * The loot counters are checked at half the wall, the overflow on the result screen, and the
 * stores once home.
 */
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Battle.Flow.Ranks;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Journeys;

public sealed class LootJourney() : Journey("loot", "A raid's loot follows the enemy's wall down, stops at full stores, and comes home.")
{
    private const int PrizeDragon = 12;

    public override void Play(Playthrough game)
    {
        game.StartInBase(new KingdomSetup { Stone = 100, Gold = 100 }.With("CurrentStars", 21));
        // Stone has room for 700 more, so all 300 fit. Gold has room for only 250 of its 400,
        // which leaves the 150 that the overflow text must show.
        var raid = TransitionManager.Instance;
        (raid.isRaidBattle, raid.WillUnlockSkin, raid.RaidStoneAmount, raid.RaidGoldAmount) = (true, true, 300, 400);
        (raid.m_curStone, raid.m_maxStone, raid.m_curGold, raid.m_maxGold) = (100f, 800f, 100f, 350f);
        DragonSkinManager.m_curEnemySkin = PrizeDragon;
        var match = game.StartBattle(new BattleSetup { CpuDeck = [], CpuWall = 1000 });
        game.SkipToFight();
        game.Wait(1.5f);
        Assert.Same(ProgressionManager.m_ranks[0].m_rankIcon, match.m_RightPlayerRankIcon!.m_rankDisplay.Picture);
        game.StrikeWall(damage: 500f);
        // 500 of the wall's 1000 is half, so half of each prize is counted: 150 of 300 and 200 of
        // 400.
        Assert.Equal((150, 200), (match.m_CurStoneVal, match.m_CurGoldVal));
        game.Shot("half-looted", settle: 0.8f);
        game.StrikeWall();
        game.WaitForResult(Results.Victory);
        game.See("+ 250");
        Assert.Equal("150", match.m_goldOverflowTxt.Text);
        Assert.False(game.Shows("PVP_FIGHT_AGAIN"));
        game.Shot("loot", settle: 0.9f);
        game.See("350");
        game.ReturnHome();
        // 100 + 300 stone is 400, while gold stops at its limit of 350.
        Assert.Equal((400f, 350f, 0), (Stats.Instance.TargetStone, Stats.Instance.TargetGold, Stats.Instance.TrophyScore));
        Assert.NotEqual(0, DragonSkinManager.GetDragonSkin(PrizeDragon)?.GetLevel(includeEgg: true));
    }
}
