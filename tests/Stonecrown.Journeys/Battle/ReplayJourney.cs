/*
 * Fights one short battle, then plays it back from the result panel in full, as highlights and
 * skipped ahead, and checks that the walls end with the health they had in the fight. Fight
 * returns those healths, Play hands them on, and Watch opens a replay, runs an action during it
 * and compares. The first replay starts from the battle's own result; the later ones need the
 * "ReplayFinished" panel on which Watch ends. The last checks look at the player's statistics and
 * battle history, which the replays must leave alone.
 */
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Video;
using Stonecrown.Game.Battle.Flow.History;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Game.Player.State;
using static Stonecrown.Game.Battle.Match.PVPGameManager;

namespace Stonecrown.Journeys;

public sealed class ReplayJourney() : Journey("replay", "A battle ends alike in full, fast-forwarded and as highlights, and is paid once.")
{
    private static (float Own, float Enemy) Walls =>
        (PVPGameManager.Instance.m_Players[0]!.currentHealth, PVPGameManager.Instance.m_Players[1]!.currentHealth);

    public override void Play(Playthrough game)
    {
        game.StartInBase(new KingdomSetup { Level = 3 });
        var walls = Fight(game);
        // Read before a replay begins, so that the count of wins at the end is held against the
        // fight itself.
        var won = PVPGameManager.Instance.m_bGameOverResultWon;
        Watch(game, "PVP_VIEW_REPLAY", "REPLAY_FULL_BATTLE", walls, () => game.Shot("full-battle", settle: 12f));
        Watch(game, "REPLAY_AGAIN", "REPLAY_HIGHLIGHTS", walls, () => game.Shot("highlight", settle: 2f));
        Share(game);
        Watch(game, "REPLAY_AGAIN", "REPLAY_FULL_BATTLE", walls, () => FastForward(game));
        Assert.False(m_bSimulationMode);
        // Null walls mean that the action cuts the replay short, here by Escape and next by a
        // click on the cover.
        Watch(game, "REPLAY_AGAIN", "REPLAY_FULL_BATTLE", null, () => game.Press(Key.Escape));
        Watch(game, "REPLAY_AGAIN", "REPLAY_HIGHLIGHTS", null, () => game.Click("HighlightsCover"));
        Assert.False(game.Shows("REPLAY_SHARE"));
        LeaveBeforeChoosing(game);
        // A win counts once and a defeat not at all, though five replays have run since.
        Assert.Equal(won ? 1 : 0, Stats.Instance.NumBattlesWon);
        Assert.Single(BattleTracker._lastBattles, battle => !battle.IsEmpty);
        Assert.False(game.StartBattle().IsBattleReplay);
    }

    private static (float, float) Fight(Playthrough game)
    {
        game.StartBattle(new BattleSetup { Wall = 300, CpuWall = 300 });
        game.SkipToFight();
        game.WaitForHand();
        game.PlayCard(0, 40f);
        game.WaitForPhase(ePVPGameState.WaitForUser, seconds: 200f);
        var walls = Walls;
        // An untouched pair of walls would match after a replay that did nothing, so the fight
        // must have left a mark.
        Assert.NotEqual((300f, 300f), walls);
        game.WaitUntil(() => game.Shows("PVP_VIEW_REPLAY"));
        game.Wait(1f);
        return walls;
    }

    /// <summary>
    /// With walls given, the replay has up to 200 seconds to end and must reach the same healths.
    /// With null, the healths are compared with themselves, and the test lies in the wait: the
    /// replay must be over within 0.2 seconds of the action.
    /// </summary>
    private static void Watch(Playthrough game, string button, string type, (float, float)? walls, Action meanwhile)
    {
        game.Click(button);
        // The options can show while the scenes are still switching, so both conditions are
        // awaited before the choice is clicked.
        game.WaitUntil(() => game.Shows("ReplayOptions") && !TransitionManager.Instance.switchingScenes);
        game.Wait(1f);
        game.Click(type);
        game.WaitForPhase(ePVPGameState.InProgress);
        game.Wait(0.5f);
        meanwhile();
        game.WaitForPhase(ePVPGameState.WaitForUser, seconds: walls is null ? 0.2f : 200f);
        Assert.Equal(walls ?? Walls, Walls);
        game.WaitForResult("ReplayFinished");
    }

    /// <summary>The choice of replay has a way out, and Escape takes it.</summary>
    private static void LeaveBeforeChoosing(Playthrough game)
    {
        game.Click("REPLAY_AGAIN");
        game.WaitUntil(() => game.Shows("ReplayOptions") && !TransitionManager.Instance.switchingScenes);
        game.Shot("choice", settle: 1f);
        game.Press(Key.Escape);
        game.WaitForScene(Playthrough.BaseScene);
    }

    private static void FastForward(Playthrough game)
    {
        // Stops pressing once the battle is over. If seven presses don't get there, the loop ends
        // anyway and the assertion below fails.
        for (var presses = 0; presses < 7 && PVPGameManager.Instance.m_GameState == ePVPGameState.InProgress; presses++)
        {
            game.Click("REPLAY_FORWARD_30");
            game.Wait(0.1f);
        }

        Assert.Equal(ePVPGameState.WaitForUser, PVPGameManager.Instance.m_GameState);
    }

    /// <summary>Only a journey that is drawn has a screen to film.</summary>
    private static void Share(Playthrough game)
    {
        game.Click("REPLAY_SHARE");
        game.See(ScreenRecorder.IsAvailable ? "Highlights.mp4" : "needs ffmpeg");
        game.Shot("share");
        // Checks both ways: a film must exist where the recorder is available, and must not exist
        // where it isn't.
        Assert.Equal(ScreenRecorder.IsAvailable, File.Exists(PVPGameManager.Instance.m_ReplaySharePath));
    }
}
