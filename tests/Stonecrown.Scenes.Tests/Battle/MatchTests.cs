/*
 * Drives whole battles through a Playthrough, which starts in the base scene, opens a battle from
 * a BattleSetup and waits for phases, scenes or text on the screen. Tests about the fight go
 * through Fight, which skips ahead to it, while those about modes, surrender and networking call
 * StartBattle themselves. Most then set the clock, the walls or a flag by hand, let time pass and
 * read the outcome from the match and its two players.
 */
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Flow.Replay;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Match.Player;
using Stonecrown.Journeys;
using static Stonecrown.Game.Battle.Match.PVPGameManager;

namespace Stonecrown.Scenes.Tests;

/// <summary>A local battle's modes, clock and endings, against a CPU without cards.</summary>
public sealed class MatchTests : IDisposable
{
    /// <summary>
    /// With no CPU cards, the walls change by what a test does to them. Variants are made using
    /// "with", which leaves this shared setup as it is.
    /// </summary>
    private static readonly BattleSetup Quiet = new() { CpuDeck = [], Wall = 1000, CpuWall = 1000 };

    private readonly Playthrough _game = new();

    public MatchTests() => _game.StartInBase();

    /// <summary>
    /// Usable once a battle has started. The lookup is repeated on each access, so no test holds a
    /// player from an earlier match.
    /// </summary>
    private static PlayerController Player => PVPGameManager.Instance.GetLocalNetworkPlayer(true)!;

    private static PlayerController Cpu => PVPGameManager.Instance.GetLocalNetworkPlayer(false)!;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Each row switches off the preference that won in the row before, so the order is FTUE,
    /// replay, daily castle, standard. The last column shows that a replay request is used up when
    /// it is granted, but stays when FTUE goes first.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, ePVPGameMode.FTUE, true)]
    [InlineData(2, 1, 1, ePVPGameMode.Replay, false)]
    [InlineData(2, 0, 1, ePVPGameMode.DailyBattle, false)]
    [InlineData(2, 0, 0, ePVPGameMode.Standard, false)]
    public void TheFirstPreferenceThatAppliesPicksTheMode(int firstRun, int replay, int daily, ePVPGameMode mode, bool replayStillAsked)
    {
        var match = _game.StartBattle(Quiet with
        {
            Change = _ =>
            {
                Preferences.Set("FTUE", firstRun);
                Preferences.Set("ReplayBattle", replay);
                Preferences.Set("DailyCastle", daily);
            },
        });
        Assert.Equal((mode, replayStillAsked), (match.m_GameMode, BattlePreferences.IsReplay));
    }

    [Theory]
    [InlineData(700f, 700f, false, false)]
    [InlineData(701f, 700f, false, true)]
    [InlineData(1000f, 1f, true, false)]
    [InlineData(1000f, 0f, true, true)]
    public void OnTimeTheStrongerWallWinsButNotOverAStandingDailyCastle(float own, float theirs, bool isDaily, bool playerWins)
    {
        // A hundredth of a second left on the clock ends the battle almost at once with the given
        // walls. Equal walls of 700 go to the CPU and 701 against 700 to the player, but a daily
        // castle with 1 health left still beats a full wall.
        var match = Fight(Quiet with { Change = _ => BattlePreferences.IsDaily = isDaily });
        (Player.currentHealth, Cpu.currentHealth, match.m_BattleDurationTimer) = (own, theirs, 0.01f);
        _game.See("Battle Ended!");
        Assert.Equal((playerWins ? Player : Cpu).curPlayerControllerId, match.WonPlayerID);
    }

    [Fact]
    public void WhenBothWallsFallInOneTickTheRightSideWinsAndBothShowFallen()
    {
        var match = Fight(Quiet);
        // Each blow is five times the wall's health. The CPU's is queued first, so a rule that
        // went by the order of the events would name the player as winner.
        Cpu.AddTakeDamageEvent(5000f, false);
        Player.AddTakeDamageEvent(5000f, false);
        _game.Wait(1f);

        Assert.Equal(PlayerController.CpuPlayerId, match.WonPlayerID);
        Assert.Equal([false, true], match.m_CameraPathsEndGame.Select(path => path.Active));
        Assert.True(match.m_LeftWallMeshInfo!.m_WallDamageStates[2].Active && match.m_RightWallMeshInfo!.m_WallDamageStates[2].Active);
    }

    [Fact]
    public void ASurrenderDuringPlacementLosesAtOnceAndLeavesAReplay()
    {
        var match = _game.StartBattle(Quiet);
        _game.WaitForPhase(ePVPGameState.UnitPlacement);
        match.OnButtonSurrender();
        // The short limit is the point here: the surrender must end the battle without waiting for
        // placement to run out.
        _game.WaitForPhase(ePVPGameState.WaitForUser, seconds: 0.1f);

        Assert.Equal((PlayerController.CpuPlayerId, true, true), (match.WonPlayerID, Player.didSurrender, Cpu.didLeave));
        // A replay that is missing or can't be decoded gives null here, which fails the comparison
        // with the name.
        Assert.Equal("Aldric", ReplayCodec.Decode(Preferences.GetString(PVPReplayManager.PreferenceKey))?.Local.Name);
    }

    [Fact]
    public void ASlowFrameRunsFourTicksAPauseStopsTheClockAndAScriptedBattleOutlastsIt()
    {
        var match = Fight(Quiet);
        var (tick, left) = (PVPReplayManager.Instance.logicTickCount, match.m_BattleDurationTimer);
        // Half a second is worth fifteen ticks at thirty a second, but one frame runs no more than
        // four. The rest is dropped, as the clock check below confirms.
        _game.World.Step(0.5f);
        Assert.Equal(tick + 4, PVPReplayManager.Instance.logicTickCount);

        match.m_bPaused = true;
        _game.Wait(2f);
        // The four ticks of the slow frame are all that has left the clock, so the two paused
        // seconds cost nothing.
        Assert.Equal(left - 4f * TickSeconds, match.m_BattleDurationTimer, 0.001f);

        (match.m_bPaused, match.m_OnBoardingWin, match.m_BattleDurationTimer) = (false, true, 0.1f);
        // Three seconds run far past the 0.1 that remained. With m_OnBoardingWin set, the clock
        // stops at zero and the battle stays in progress.
        _game.Wait(3f);
        Assert.Equal((ePVPGameState.InProgress, "0:00"), (match.m_GameState, match.m_BattleDurationText.Text));
    }

    [Theory]
    [InlineData(59f, false)]
    [InlineData(61f, true)]
    public void OnlyALongSuspensionRestartsTheGame(float seconds, bool restarts)
    {
        var match = Fight(Quiet);
        _game.World.SetPaused(true);
        // The time passes while the world is paused, as in a suspended app. The two cases lie a
        // second either side of one minute.
        _game.World.StandStill(seconds);
        _game.World.SetPaused(false);
        _game.Step(2);
        // A restart shows in the old match object being destroyed, so the reference taken before
        // the pause is the one to check.
        Assert.Equal(restarts, match.IsDestroyed);
    }

    [Fact]
    public void ANetworkedBattleWithoutARoomGoesHome()
    {
        _game.StartBattle(Quiet with { Change = _ => BattlePreferences.IsNetworked = true });
        // The waiting text has to appear first, which proves that the networked path was entered
        // before the game gave up and went home.
        _game.See("Waiting for your opponent");
        _game.WaitForScene(Playthrough.BaseScene);
    }

    /// <summary>
    /// Returns once the placement phase has been skipped, so callers can change the clock and walls
    /// of a running fight.
    /// </summary>
    private PVPGameManager Fight(BattleSetup setup)
    {
        var match = _game.StartBattle(setup);
        _game.SkipToFight();
        return match;
    }
}
