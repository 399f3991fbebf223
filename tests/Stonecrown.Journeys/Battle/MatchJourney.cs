/*
 * Takes one playthrough through two battles against the CPU. The first is watched from its opening
 * and won by a single strike at the wall; the second is a debug battle, which is reloaded, won and
 * then kept running. The steps share the current match, so their order matters: WinByTheWall goes
 * on with the battle that WatchTheOpening started, and the debug battle begins only after the
 * first has been left.
 */
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow.History;
using Stonecrown.Game.Battle.Match;
using static Stonecrown.Game.Battle.Match.PVPGameManager;

namespace Stonecrown.Journeys;

public sealed class MatchJourney() : Journey("match", "A battle's phases from the opening flight to the way home, and a debug battle.")
{
    public override void Play(Playthrough game)
    {
        game.StartInBase();
        WatchTheOpening(game);
        WinByTheWall(game);
        game.LeaveBattle();
        // The newest battle is at index 0, and a wall struck far too hard is recorded as 0, not as
        // a negative number.
        Assert.Equal(("Aldric", 0), (BattleTracker._lastBattles[0].Player1Name, BattleTracker._lastBattles[0].Player2WallHealth));
        TryADebugBattle(game);
    }

    private static void WatchTheOpening(Playthrough game)
    {
        // With an empty deck the CPU has no cards to send, so the opening is shown undisturbed.
        game.StartBattle(new BattleSetup { CpuDeck = [] });
        game.Shot("enemy-dragon", settle: 1f);
        game.See("Aldric");
        game.Shot("down-the-lane", settle: 1.5f);
        game.WaitForPhase(ePVPGameState.UnitPlacement);
        game.See("Organise Initial Troop Deployment");
        game.See("Battle commences in: 0:09");
        game.Shot("placement");
    }

    private static void WinByTheWall(Playthrough game)
    {
        game.WaitForPhase(ePVPGameState.InProgress);
        game.See("2:29");
        // False asks for the opponent, so the damage lands on the CPU's wall.
        PVPGameManager.Instance.GetLocalNetworkPlayer(false)!.AddTakeDamageEvent(5000f, false);
        game.See("Game won by Aldric");
        game.Shot("victory", settle: 3.5f);
    }

    private static void TryADebugBattle(Playthrough game)
    {
        var match = game.StartBattle(new BattleSetup { Change = record => record.isDebugBattle = true });
        game.SkipToFight();
        game.Click("BATTLE_DEBUG_CPU");
        game.See("Difficulty: EASY");
        game.Shot("debug");
        game.Click("BATTLE_DEBUG_RELOAD");
        // The reload replaces the match, so this variable refers to the old one from here on, and
        // KeepWatching has to fetch the new one.
        game.WaitUntil(() => match.IsDestroyed);
        Assert.Equal(2, game.Log.Lines.Count(line => line.Contains("Success - version number")));
        KeepWatching(game);
    }

    /// <summary>Once the battle is decided a developer may stay on the field: the units fight on, and only a button leaves.</summary>
    private static void KeepWatching(Playthrough game)
    {
        // Current may be null while the scene reloads; the pattern then simply fails and the wait
        // goes on.
        game.WaitUntil(() => PVPGameManager.Current is { m_GameState: ePVPGameState.UnitPlacement or ePVPGameState.InProgress or ePVPGameState.WaitForPlayers });
        game.SkipToFight();
        var match = PVPGameManager.Instance;
        match.GetLocalNetworkPlayer(false)!.AddTakeDamageEvent(5000f, false);
        game.WaitForPhase(ePVPGameState.WaitForUser);
        game.WaitUntil(() => match.m_GUIGameOverPanelWin.Active, seconds: 20f);
        game.Click("BATTLE_DEBUG_WATCH");
        // Watching on uses the Replay state, which is what keeps the battle from closing by
        // itself.
        Assert.Equal(ePVPGameState.Replay, match.m_GameState);

        // The field goes on: a squad sent now comes out, and the state outlasts the end buttons' countdown.
        var units = match.m_ActiveBattleUnits.Count(unit => unit is not null);
        game.Click("SpawnRight0");
        game.Wait(6f);
        Assert.Equal(ePVPGameState.Replay, match.m_GameState);
        // Empty slots are not counted, so a higher number means that more units joined than fell.
        Assert.True(match.m_ActiveBattleUnits.Count(unit => unit is not null) > units, "The field stood still while the developer watched.");
        game.Shot("keep-watching");
        game.LeaveBattle();
    }
}
