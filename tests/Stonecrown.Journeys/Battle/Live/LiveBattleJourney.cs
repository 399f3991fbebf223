/*
 * Puts the journey's player through seven meetings with a rival: a cheat, a refused wall, three
 * rivals that crash and two full fights. Each meeting makes its own Duel, and with it a fresh
 * rival process, and has to bring the player back to the kingdom, where the next one starts. Game
 * time passes for both sides through the duel's steps; once the rival is killed, the game is
 * stepped alone.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Networking;
using Stonecrown.Engine.Stores;
using Stonecrown.Game.Battle.Flow.History;
using Stonecrown.Game.Battle.Flow.Replay;
using Stonecrown.Game.Battle.Match.Simulation;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Scenes;
using static Stonecrown.Game.Battle.Match.PVPGameManager;

namespace Stonecrown.Journeys;

public sealed class LiveBattleJourney() : Journey("live-battle", "Two processes fight through the relay: to the end, on a slow line, cheating and crashing.")
{
    private const int Wall = 300;

    /// <summary>Where PostgreSQL and Redis are given, the rival plays on a second server that shares them with the player's.</summary>
    public override void Play(Playthrough game)
    {
        // Null means that there are no shared stores to use, and then both players are on the one
        // server.
        using var servers = SharedServers.Start(game.Clock);
        if (servers is null)
        {
            Play(game, game.ServerAddress);
            return;
        }

        using var player = game.OnServer(servers.Home);
        Play(player, servers.Away.Address);
    }

    private static void Play(Playthrough game, Uri rival)
    {
        game.StartInBase();
        MeetACheat(game, rival);
        RefuseAnEndlessWall(game, rival);
        OutliveTheRival(game, rival, asMaster: true, ePVPGameState.InProgress);
        OutliveTheRival(game, rival, asMaster: false, ePVPGameState.InProgress);
        OutliveTheRival(game, rival, asMaster: true, ePVPGameState.UnitPlacement);
        FightItOut(game, rival, asMaster: true, onSlowLine: false);
        FightItOut(game, rival, asMaster: false, onSlowLine: true);
    }

    private static void FightItOut(Playthrough game, Uri rival, bool asMaster, bool onSlowLine)
    {
        using var duel = new Duel(game, Wall, rival);
        if (onSlowLine)
        {
            // Given before either side searches, so the meeting itself is already played with the
            // delay.
            duel.TellBoth(DuelOrder.SlowTheLine);
        }

        duel.Meet(asMaster);
        duel.WaitForPhase(ePVPGameState.UnitPlacement);
        duel.Wait(1f);

        // One card by pointer, on the half that this player sees on the left.
        var home = asMaster ? 40f : 88f;
        // 40 and 88 lie equally far from 64, one on each side. The guest's 88 still has to appear
        // on the left half of the screen, which shows that the guest's view is mirrored.
        Assert.True(game.OnScreen(new Vector3(home, 0f, Lane.Middle)).X < Screen.Width / 2f);
        game.PlayCard(Array.FindIndex(Cards.Kinds, kind => !kind.IsSpell()), home);
        duel.TellBoth(DuelOrder.PlayCards);
        duel.WaitForPhase(ePVPGameState.InProgress);
        duel.Wait(9f);
        Assert.True(duel.Own.Figures > 0 && duel.Rival.Figures > 0);
        // The two views are taken one after the other, so the clocks need only agree to within a
        // second.
        Assert.InRange(duel.Own.SecondsLeft - duel.Rival.SecondsLeft, -1f, 1f);
        game.Shot(asMaster ? "master-fights" : "guest-fights", settle: 0f);

        // Nothing honest is refused during the fight. A card that is still on its way as the battle ends rightly is.
        while (duel.Own.Phase == ePVPGameState.InProgress && duel.Rival.Phase == ePVPGameState.InProgress)
        {
            // Checked before each further step, and only while both sides are still in progress;
            // the loop ends as soon as either sees the battle decided.
            Assert.Equal(0, duel.Own.Dropped + duel.Rival.Dropped);
            duel.Wait(0.1f);
        }

        duel.WaitForPhase(ePVPGameState.WaitForUser);
        duel.Wait(4f);
        game.Shot(asMaster ? "master-ends" : "guest-ends", settle: 0f);
        Assert.NotNull(duel.Own.Winner);
        // Either side may win, so the expected banner follows from the winner's name.
        duel.WaitUntil(() => game.Shows(duel.Own.Winner == Duel.OwnName ? Results.Victory : Results.Defeat));
        Assert.Equal(Outcome(duel.Own), Outcome(duel.Rival));
        // The left side of the equation says whether the master won. A guest who loses gives false
        // == false, which is true: the master won, and the replay must say the same.
        Assert.Equal(asMaster == (duel.Own.Winner == Duel.OwnName), MasterWinsReplay(game, duel.Own.Replay));

        duel.TellBoth(DuelOrder.Leave);
        duel.WaitUntil(() => duel.Own.Scene == Playthrough.BaseScene && duel.Rival.Scene == Playthrough.BaseScene);
        Assert.Equal((Duel.OwnName, Duel.RivalName), (BattleTracker._lastBattles[0].Player1Name, BattleTracker._lastBattles[0].Player2Name));
        game.Wait(1f);
    }

    /// <summary>
    /// Tuples compare by value even when boxed. Seconds left, figures and refused messages are left
    /// out, so they may differ between the two sides.
    /// </summary>
    private static object Outcome(DuelView view) => (view.Winner, view.Message, view.MasterWall, view.GuestWall, view.Replay);

    /// <summary>Plays the log through in a world of its own. Its left side is the master's.</summary>
    private static bool MasterWinsReplay(Playthrough game, string log)
    {
        bool wins;
        using (new World(new WorldSetup { Content = GameContent.Catalogue }))
        {
            Preferences.Set(PVPReplayManager.PreferenceKey, log);
            var replay = Sandbox.Bare(ePVPReplayState.Playback);
            Assert.True(replay.Replay.HasReplay);
            // One tick beyond the last, so that the final tick's events are played before the
            // walls are compared.
            replay.FastForward(replay.Replay.GetReplayEndTick() + 1);
            wins = replay.Left.currentHealth > replay.Right.currentHealth;
        }

        // The playback ran in another world, so the game's own must be current again before the
        // journey goes on.
        game.World.MakeCurrent();
        return wins;
    }

    private static void OutliveTheRival(Playthrough game, Uri rival, bool asMaster, ePVPGameState phase)
    {
        using var duel = new Duel(game, Wall, rival);
        duel.Meet(asMaster);
        duel.WaitForPhase(ePVPGameState.UnitPlacement);
        duel.TellBoth(DuelOrder.PlayCards);
        // For UnitPlacement this repeats the wait above, so the rival is killed during placement
        // and not in the fight.
        duel.WaitForPhase(phase);
        duel.Wait(2f);
        duel.KillRival();
        // The limit is 20 seconds of real time, unlike the duel's waits, which count steps. Each
        // try steps the game once until only this player is left in the room.
        Assert.True(SpinWait.SpinUntil(() => { game.Step(); return Network.Players.Count == 1; }, TimeSpan.FromSeconds(20)));
        // Reads the view afresh, because the duel's own views change only when an order is given,
        // and the dead rival's stays at the last one.
        game.WaitUntil(() => DuelView.Of(game).Winner == Duel.OwnName);
        game.See($"Game won by {Duel.OwnName} - other player left");
        game.WaitForResult(Results.Victory);
        game.LeaveBattle();
        Assert.Equal(Duel.RivalName, BattleTracker._lastBattles[0].Player2Name);
    }

    private static void MeetACheat(Playthrough game, Uri rival)
    {
        using var duel = new Duel(game, Wall, rival);
        duel.Meet(asMaster: true);
        duel.WaitForPhase(ePVPGameState.InProgress);
        duel.Wait(1f);
        var before = duel.Own;
        duel.TellRival(DuelOrder.Forge);
        duel.Wait(6f);
        // Records compare by value, so the phase, message, walls and figures must all be unchanged
        // after the forgeries. Only the clock and the count of refused messages may differ.
        Assert.Equal(before with { Dropped = Duellist.Forgeries, SecondsLeft = duel.Own.SecondsLeft }, duel.Own);

        duel.TellRival(DuelOrder.Surrender);
        duel.WaitForPhase(ePVPGameState.WaitForUser);
        // The rival's surrender named Aldric, yet Aldric wins: the guest's wall falls to 0 and the
        // master's still has its full 300.
        Assert.Equal((Duel.OwnName, Wall, 0), (duel.Rival.Winner, duel.Own.MasterWall, duel.Own.GuestWall));
        game.LeaveBattle();
    }

    /// <summary>Such a player is never seated, so the wait for an opponent runs out and both go home.</summary>
    private static void RefuseAnEndlessWall(Playthrough game, Uri rival)
    {
        using var duel = new Duel(game, Wall, rival);
        duel.Meet(asMaster: true);
        // Claimed after both have searched, since searching stores a setup with the ordinary wall.
        duel.TellRival(DuelOrder.ClaimAnEndlessWall);
        duel.WaitUntil(() => game.Sees("Waiting for your opponent"));
        game.Shot("waiting", settle: 0f);
        duel.WaitUntil(() => duel.Own.Scene == Playthrough.BaseScene && duel.Rival.Scene == Playthrough.BaseScene);
        game.Wait(1f);
    }
}
