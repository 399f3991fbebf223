/*
 * Plays a battle back, whole or as highlights, by running its unit logic again tick by tick.
 * UpdateBattleReplayGame drives this by m_GameState: offer the choice, wait for a button, show the
 * intro, play, then show the result and leave. For highlights, the ticks before the first one are
 * run behind the intro's black backdrop. The position in the battle is Replay.logicTickCount, from
 * which the clock is worked out. FinishReplay closes both kinds and starts the outro.
 */
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Battle.Flow.Replay;
using Stonecrown.Game.Battle.Match.Cameras;
using Stonecrown.Game.Battle.Match.Hud;
using Stonecrown.Game.Battle.Match.Player;
using Stonecrown.Game.Foundation.Audio;
using Stonecrown.Game.Services.Analytics;

namespace Stonecrown.Game.Battle.Match;

// Watching a battle again, from the choice of replay to its closing panel.
public sealed partial class PVPGameManager
{
    private const int TicksPerSecond = 30;
    private const int TicksSkippedPerStep = 60;
    private const float SkipsBehindIntroAt = 0.65f, IntroFadesAt = 2.1f, IntroEndsAt = 2.75f;

    /// <summary>
    /// Serves two counts: how many ticks the full battle runs in its next step, 1 being normal
    /// speed, and how many remain before the first highlight. Fast forwarding by 10 seconds sets
    /// 300, which PlayFullBattle runs in one step before going back to 1.
    /// </summary>
    private int m_NumReplayLogicTicks = 1;
    private float m_VideoReplayOverlayTimer;

    public Node m_GUIBattleReplayOptions { get; set; } = null!;

    /// <summary>The full battle's buttons. Plays "ReplayActionsSlideIn" and "ReplayActionsSlideOut".</summary>
    public Animator m_GUIBattleReplay { get; set; } = null!;

    /// <summary>Covers the screen during the highlights, and takes the click that ends them.</summary>
    public Node HighlightsCover { get; set; } = null!;

    public Node m_GUIBattleFinishedReplayPanel { get; set; } = null!;

    /// <summary>The black between two highlights.</summary>
    public Widget m_PanelFadeBG { get; set; } = null!;

    public Widget m_VideoReplayIntro { get; set; } = null!;

    public Label m_VideoReplayIntroPlayerName1 { get; set; } = null!;

    public Label m_VideoReplayIntroPlayerName2 { get; set; } = null!;

    public Widget m_VideoReplayOutro { get; set; } = null!;

    public Label m_VideoReplayOutroPlayerName { get; set; } = null!;

    public CountryFlag m_VideoReplayOutroCountryFlag { get; set; } = null!;

    public bool m_ReplayEndedManually { get; private set; }

    private static PVPReplayManager Replay => PVPReplayManager.Instance;

    private (PlayerController Local, PlayerController Remote) ReplaySides => (m_Players[0]!, m_Players[1]!);

    public void OnButtonSelectReplayType_FullBattle() => ChooseReplay(ePVPReplayMode.FullBattle, "fullbattle");

    public void OnButtonSelectReplayType_BattleHighlights() => ChooseReplay(ePVPReplayMode.BattleHighlights, "highlights");

    public void OnButtonReplayFastForward(int seconds) => m_NumReplayLogicTicks = seconds * TicksPerSecond;

    public void OnButtonExitReplay()
    {
        if (m_GameState == ePVPGameState.InProgress)
        {
            // The result isn't shown from here. FinishReplay does that when the InProgress step
            // next finds the replay complete or the clock run out.
            m_ReplayEndedManually = true;
            Replay.EndReplay();
        }
    }

    public void UpdateBattleReplayGame(float fUpdateTime)
    {
        m_DragonDelayTimer += fUpdateTime;
        switch (m_GameState)
        {
            // WaitForReplayTypeSelection has no case here, so after this the replay stands still
            // until ChooseReplay moves it on.
            case ePVPGameState.StartGameCamera:
                OfferReplayTypes();
                break;
            case ePVPGameState.WaitForPlayers:
                BeginReplayIntro();
                break;
            case ePVPGameState.WaitForReplayIntro:
                UpdateReplayIntro(fUpdateTime);
                break;
            case ePVPGameState.WaitForReplayIntroSkipToFirstHighlight:
                SkipTowardsFirstHighlight(fUpdateTime);
                break;
            case ePVPGameState.InProgress:
                UpdateBattleReplay_InProgress(fUpdateTime);
                break;
            case ePVPGameState.WaitForUser or ePVPGameState.Complete or ePVPGameState.CompleteViewReplay:
                // Left before a replay was chosen, the battle stays unplayed behind the closing panel.
                if (Replay.logicTickCount > 0)
                {
                    UpdateUnitsLogic(true);
                }

                UpdateLeaving(fUpdateTime);
                break;
            case ePVPGameState.Exiting:
                ExitScene();
                break;
        }
    }

    /// <summary>Runs ticks unseen and unheard, all within this frame, so that none of them is in the video.</summary>
    public void SkipReplayTicks(int numTickSkips)
    {
        m_bSimulationMode = true;
        try
        {
            for (var tick = 0; tick < numTickSkips; tick++)
            {
                UpdateUnitsLogic(true);
            }
        }
        finally
        {
            // Cleared in the finally block so that a tick that throws can't leave the match in
            // simulation mode.
            m_bSimulationMode = false;
        }
    }

    private void OfferReplayTypes()
    {
        var (local, remote) = ReplaySides;
        Replay.StoreReplayMetadata(local, remote);
        local.SetupComplete = remote.SetupComplete = false;
        (m_VideoReplayIntroPlayerName1.Text, m_VideoReplayIntroPlayerName2.Text) = (local.playerName, remote.playerName);
        MusicManager.Current?.PlayMusic(BattleTrack);
        (m_GameState, m_GUIBattleReplayOptions.Active, Time.Scale) = (ePVPGameState.WaitForReplayTypeSelection, true, 1f);
    }

    private void ChooseReplay(ePVPReplayMode mode, string analyticsName)
    {
        if (m_GameState == ePVPGameState.WaitForReplayTypeSelection)
        {
            (m_ReplayMode, m_GameState) = (mode, ePVPGameState.WaitForPlayers);
            AnalyticsManager.BattleReplay(analyticsName);
        }
    }

    private void BeginReplayIntro()
    {
        // The log doesn't hold the opponent's dragon level, which may have made the battle longer.
        WindClock(MathF.Max(FightSeconds, MathF.Floor(Replay.GetReplayEndTick() * TickSeconds)));
        SlidePlayersIn();
        Slide(m_GUIBattleInProgress, "BattleInProgressSlideIn");
        (m_GUIBattleReplayOptions.Active, HighlightsCover.Active) = (false, IsBattleReplayHighlights);
        (m_VideoReplayIntro.Active, m_VideoReplayIntro.Opacity) = (true, 0f);
        // The highlights place the camera themselves through UpdateReplayCamera, so the hub is
        // enabled for the full battle only.
        PVPCameraHub.Instance.Enabled = !IsBattleReplayHighlights;
        (m_GameState, m_bPlacementValid) = (ePVPGameState.WaitForReplayIntro, true);
    }

    private void UpdateReplayIntro(float seconds)
    {
        var before = m_VideoReplayOverlayTimer;
        m_VideoReplayOverlayTimer += seconds;
        // Uses the time before this step. At 0.25 the opacity is 0.5, from 0.5 to 2.1 it is held
        // at 1, and at 2.35 it is back to 0.5. The backdrop rises alike but then stays black.
        m_VideoReplayIntro.Opacity = Maths.Saturate(before < IntroFadesAt ? 2f * before : 1f - 2f * (before - IntroFadesAt));
        Darken(2f * before);
        // True only in the step that crosses 0.65. The timer stands still during the skip, so on
        // return it is already past the mark and the skip isn't started again.
        if (IsBattleReplayHighlights && before <= SkipsBehindIntroAt && m_VideoReplayOverlayTimer > SkipsBehindIntroAt)
        {
            // Without a highlight this is 0, and the skipping state passes straight on at its
            // first step.
            m_NumReplayLogicTicks = Math.Max(0, Replay.GetCurHighlight()?.startTick ?? 0);
            m_GameState = ePVPGameState.WaitForReplayIntroSkipToFirstHighlight;
        }
        else if (m_VideoReplayOverlayTimer >= IntroEndsAt)
        {
            (m_VideoReplayIntro.Active, m_GameState) = (false, ePVPGameState.InProgress);
            Slide(IsBattleReplayHighlights ? null : m_GUIBattleReplay, "ReplayActionsSlideIn");
        }
    }

    private void SkipTowardsFirstHighlight(float seconds)
    {
        // A first highlight at tick 150 takes three updates of 60, 60 and 30, which spreads the
        // work over several frames. Recording starts only when none remain, so it misses the
        // skipping but takes in the rest of the intro.
        var ticks = Math.Min(TicksSkippedPerStep, m_NumReplayLogicTicks);
        SkipReplayTicks(ticks);
        if ((m_NumReplayLogicTicks -= ticks) == 0)
        {
            AimAtHighlight(snap: true, seconds);
            StartVideoRecording();
            m_GameState = ePVPGameState.WaitForReplayIntro;
        }
    }

    private void UpdateBattleReplay_InProgress(float fUpdateTime)
    {
        var tick = Replay.logicTickCount;
        if (!IsBattleReplayHighlights)
        {
            PlayFullBattle(tick);
        }
        else if (Replay.GetCurHighlight() is { } highlight)
        {
            PlayHighlight(highlight, tick, fUpdateTime);
        }
        else
        {
            // No highlight is left, so the rest is run unseen to bring both sides to their final
            // health before the winner is judged. From tick 100 to an end at 130 this asks for 31
            // ticks, taking in the end tick.
            SkipReplayTicks(Replay.GetReplayEndTick() - tick + 1);
            Replay.EndReplay();
        }

        // Worked out from the tick instead of counted down, so skipped ticks move the clock as
        // well. The tick was read before this step ran, so the clock shows the start of the step.
        m_BattleDurationTimer = m_BattleStartDuration + ClockHeadStart - tick * TickSeconds;
        UpdateBackdrop(fUpdateTime);
        UpdateWallDamageStates(ReplaySides.Local);
        UpdateWallDamageStates(ReplaySides.Remote);
        SetBattleDurationText(m_BattleDurationTimer);
        if (m_BattleDurationTimer <= 0f || Replay.IsReplayComplete())
        {
            FinishReplay();
        }
    }

    private void PlayFullBattle(int tick)
    {
        PVPCameraHub.Instance.bActive = true;
        if (m_NumReplayLogicTicks > 1)
        {
            SkipReplayTicks(m_NumReplayLogicTicks);
        }
        else
        {
            UpdateUnitsLogic(true);
        }

        m_NumReplayLogicTicks = 1;
        // Lifts the black that the intro left behind, over the battle's first second.
        Darken(1f - tick * TickSeconds);
    }

    private void PlayHighlight(PVPHighlight highlight, int tick, float seconds)
    {
        // Ticks from startTick up to, but not including, startTick + tickDuration are shown. With
        // 300 and 90, tick 389 is the last, and at 390 the replay moves on without running a tick.
        if (tick < highlight.startTick)
        {
            SkipReplayTicks(highlight.startTick - tick);
            CutToHighlight(seconds);
        }
        else if (tick < highlight.startTick + highlight.tickDuration)
        {
            AimAtHighlight(snap: false, seconds);
            UpdateUnitsLogic(true);
        }
        else if (Replay.MoveToNextHighlight())
        {
            CutToHighlight(seconds);
        }

        // Asks again because the highlight may have changed above. With none left the screen goes
        // black, which covers the final skip in the next step.
        Darken(Replay.GetCurHighlight() is null ? 1f : 1f - Replay.GetCurHighlightFade());
    }

    /// <summary>
    /// Callers may pass amounts outside 0 to 1: 1.7 shows as fully black, and zero or less switches
    /// the panel off.
    /// </summary>
    private void Darken(float amount) => (m_PanelFadeBG.Opacity, m_PanelFadeBG.Active) = (Maths.Saturate(amount), amount > 0f);

    /// <summary>A tie goes to the right-hand side, as in a battle.</summary>
    private void FinishReplay()
    {
        var (local, remote) = ReplaySides;
        var winner = remote.currentHealth >= local.currentHealth ? remote : local;
        if (winner == remote)
        {
            PlayVictoryCry();
        }

        (m_GameState, WonPlayerID, m_BattleDurationTimer) = (ePVPGameState.WaitForUser, winner.curPlayerControllerId, 0f);
        (m_inputBlocker.Active, HighlightsCover.Active) = (true, false);
        Slide(IsBattleReplayHighlights ? null : m_GUIBattleReplay, "ReplayActionsSlideOut");
        Darken(0f);
        RpcSetPlacementValidMain(false);
        MusicManager.Current?.PlayMusic(EndTrack);
        Run(ShowGUIBattleReplayFinished(winner));
        RpcShowDragonWinLoseAnimMain(winner.curPlayerControllerId);
        RpcShowCameraPathGameEndMain(winner.curPlayerControllerId);
        RpcDestroyDragonPowerFXMain();
        SetGameWon(winner.curPlayerControllerId);
        RpcSetBattleDurationTextMain(battleEnded: true, 0f);
    }

    private IEnumerator<Wait> ShowGUIBattleReplayFinished(PlayerController winner)
    {
        Log.Info("ShowGUIBattleReplayFinished ID:" + winner.curPlayerControllerId);
        m_VideoReplayOutroPlayerName.Text = winner.playerName;
        m_VideoReplayOutroCountryFlag.Show(winner.playerCountryCode);
        // The closing panel comes about ten seconds after the end: 6 of waiting, half a second of
        // fading in at 2 per second, 3 of holding and another half second of fading out. Recording
        // stops before that last fade.
        yield return Wait.Seconds(6f);
        (m_VideoReplayOutro.Opacity, m_VideoReplayOutro.Active) = (0f, true);
        yield return Wait.For(Run(FadeOutro(1f)));
        yield return Wait.Seconds(3f);
        StopVideoRecording();
        yield return Wait.For(Run(FadeOutro(0f)));
        (m_VideoReplayOutro.Active, m_GUIBattleFinishedReplayPanel.Active) = (false, true);
    }

    private IEnumerator<Wait> FadeOutro(float opacity)
    {
        // The exact comparison relies on Approach landing on the target rather than stepping past
        // it.
        while (m_VideoReplayOutro.Opacity != opacity)
        {
            m_VideoReplayOutro.Opacity = Maths.Approach(m_VideoReplayOutro.Opacity, opacity, 2f * Time.Delta);
            yield return Wait.NextFrame;
        }
    }
}
