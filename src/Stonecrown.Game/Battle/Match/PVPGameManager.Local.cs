/*
 * Runs a battle on one device as a state machine, one handler per update: the camera's start, the
 * intro, the placement of units and the fight, with all later states left to
 * UpdateAfterLocalFight. The Begin methods set up the timers, panels and flags that the next
 * handler relies on, so a stage should be entered through them. The fight ends by the clock or by
 * a fallen wall, and both ways go through EndBattle, which moves the state on to WaitForUser.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Flow.Daily;
using Stonecrown.Game.Battle.Match.Cameras;
using Stonecrown.Game.Battle.Match.Deploy.Hand;
using Stonecrown.Game.Battle.Match.Player;
using Stonecrown.Game.Foundation.Audio;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Tutorial.Battle;

namespace Stonecrown.Game.Battle.Match;

// A battle on this device alone, against the CPU or a tutorial's script.
public sealed partial class PVPGameManager
{
    private const int FirstLesson = 1, DragonLesson = 2, LessonWithoutClock = 3;
    private const float FirstLessonIntroSeconds = 150f;
    private const float QuietSeconds = 6f;

    /// <summary>
    /// Both this and the panel delay are measured on m_CameraCompleteTimer. BeginLocalIntro sets
    /// this one again, so a hold from SetOnboardingDelays lasts only if it comes after that.
    /// </summary>
    private float _cameraTimeLength = IntroSeconds;
    private float _introPanelDelay = IntroSeconds;
    private float _ambientSound;

    /// <summary>Holds the opening for as long as the campaign's characters talk.</summary>
    public bool m_waitForCampaignIntro { get; set; }

    public float m_pfxRaidTimer { get; set; }

    /// <summary>The call to arms, which fades by itself.</summary>
    public Node m_PanelIntro { get; set; } = null!;

    /// <summary>A tutorial's opening shot, switched off as placement begins.</summary>
    public Node? m_OnboardingCamera { get; set; }

    private static int Lesson => HandOff.m_curOnBoardingLevel;

    /// <summary>Lets a tutorial hold the opening, or with 0 end it.</summary>
    public void SetOnboardingDelays(float delayTimer) => _introPanelDelay = _cameraTimeLength = delayTimer;

    private static void PlayVictoryCry() => SoundFXManager.Current?.PlaySound("fat_male_win_" + Chance.Between(3, 5), 1f, true);

    private void UpdateLocalGame(float fUpdateTime)
    {
        // Counts in every state, and through a pause as well.
        m_DragonDelayTimer += fUpdateTime;
        switch (m_GameState)
        {
            case ePVPGameState.StartGameCamera:
                BeginLocalIntro();
                break;
            case ePVPGameState.WaitForPlayers:
                UpdateLocalIntro(fUpdateTime);
                break;
            case ePVPGameState.UnitPlacement:
                UpdateLocalPlacement(fUpdateTime);
                break;
            case ePVPGameState.InProgress:
                UpdateLocalFight(fUpdateTime);
                break;
            default:
                UpdateAfterLocalFight(fUpdateTime);
                break;
        }
    }

    private void BeginLocalIntro()
    {
        RpcShowCameraPathGameStartMain(true);
        // The first battle's long opening is the cutscene's to end; a training battle fought again has none to wait for.
        _cameraTimeLength = Lesson == FirstLesson && PVEOnBoardingManager.Current is { RunsScript: true } ? FirstLessonIntroSeconds : IntroSeconds;
        (m_GameState, m_CameraCompleteTimer, Time.Scale) = (ePVPGameState.WaitForPlayers, 0f, 1f);
    }

    private void UpdateLocalIntro(float seconds)
    {
        // The timer is exactly 0 only until the first time step is added below, so the CPU places
        // here at the opening and not on each later update.
        if (m_CameraCompleteTimer == 0f && m_bAllowBotUnitPlacement)
        {
            UpdateCPUUnitPlacement(true, seconds);
        }

        m_CameraCompleteTimer += seconds;
        // The timer has already advanced, so delays that ran out during the talk take effect as
        // soon as the flag is cleared.
        if (m_waitForCampaignIntro)
        {
            return;
        }

        // Checked before the end of the intro, so the panels are sent in even when one long step
        // passes both limits.
        if (m_CameraCompleteTimer >= _introPanelDelay)
        {
            SlideIntroPanelsIn();
        }

        if (m_CameraCompleteTimer > _cameraTimeLength)
        {
            BeginLocalPlacement();
        }
    }

    private void SlideIntroPanelsIn()
    {
        var isFreePlay = Lesson >= PVPDataTransfer.AfterOnBoarding;
        // Called on every update once the delay is over. In the first lesson the first call
        // switches the intro panel on, and later calls skip this for as long as it stays on; free
        // play enters every time.
        if (!m_PanelIntro.Active || isFreePlay)
        {
            m_PanelIntro.Active |= isFreePlay || Lesson == FirstLesson;
            Slide(m_GUIBattleSetup, "BattleSetupSlideIn");
        }

        Slide(m_GUIGameOverHideLower, "ScrollListSlideIn");
    }

    private void BeginLocalPlacement()
    {
        m_IntroCamera.Active = false;
        m_OnboardingCamera?.Active = false;
        RpcShowCameraPathGameStartMain(false);
        EnterPlacement(m_OnBoardingWin ? 0f : SettingsManager.GetFloat("PVP_UNITPLACEMENT_DURATION"));

        // A scripted battle starts the fight when its lesson is done, so it has no countdown to show.
        m_BattleBeginsCountdownText.Active = !m_OnBoardingWin;
        (m_bPlacementValid, m_NumCPUUnitsPlaced, m_bPlaceCPUUnit, Time.Scale) = (true, 0, false, 1f);
        // The first two lessons get neither the panel of the fight nor a wound clock here.
        if (Lesson > DragonLesson)
        {
            Slide(m_GUIBattleSetup.Node.ActiveInScene ? m_GUIBattleInProgress : null, "BattleInProgressSlideIn");
            WindClock(SettingsManager.GetFloat("PVP_GAME_BASEDURATION"));
        }

        SlidePlayersIn();
        m_MessageText.Text = PlacementMessage;
        FreeCamera();
        SetupAnalytics();
        m_CPUDragonSkin = Cpu.currentDragonSkin;
        Log.Debug($"Looking for skin at index {m_CPUDragonSkin} out of {DragonSkinManager.m_dragonSkinData.Count}");
    }

    private void FreeCamera()
    {
        if (!m_OnBoardingWin)
        {
            PVPCameraHub.Current?.bActive = true;
        }
    }

    private void UpdateLocalPlacement(float seconds)
    {
        UpdateUnitsLogic(false);
        // Repeated on each update, so a camera that was switched off during placement is freed
        // again, except in a scripted battle.
        FreeCamera();
        if (!m_bPaused)
        {
            if (m_bAllowBotUnitPlacement)
            {
                UpdateCPUUnitPlacement(true, seconds);
            }

            m_UnitPlacementTimer -= seconds;
        }

        UpdateCPUDebug();
        m_BattleBeginsCountdownText.Text = CountdownText(m_UnitPlacementTimer);
        // The test is strict and a pause stops the countdown, so a timer standing at 0 keeps
        // placement open for as long as the battle is paused.
        if (m_UnitPlacementTimer < 0f)
        {
            BeginLocalFight();
        }
    }

    private void BeginLocalFight()
    {
        MusicManager.Current?.PlayMusic(BattleTrack);
        Slide(m_GUIBattleSetup, "BattleSetupSlideOut");
        Slide(Lesson == LessonWithoutClock ? null : m_GUIBattleInProgress, "BattleInProgressSlideIn");
        PVPBattleUnitsManager.Current?.SetPlacementAllowanceBarActive(true);
        // The count starts again for the fight, so units the CPU placed beforehand are not
        // included in it.
        m_NumCPUUnitsPlaced = 0;
        EnterFight();
    }

    private void UpdateLocalFight(float seconds)
    {
        // The units are updated even in a pause, but with false, as during placement. The CPU and
        // the clock stand still, while the backdrop goes on.
        UpdateUnitsLogic(!m_bPaused);
        if (!m_bPaused)
        {
            if (m_bAllowBotUnitPlacement)
            {
                UpdateCPUUnitPlacement(false, seconds);
            }

            RunClock(seconds);
        }

        PVPBattleUnitsManager.Current?.SetPlacementAllowanceBarActive(!m_bPaused);
        UpdateBackdrop(seconds);
        UpdateCPUDebug();
        if (IsDailyBattle)
        {
            // The fraction is cut off, so a health of 120.9 is kept as 120.
            DailyBattleManager.m_dailyBattleHP = (int)Cpu.currentHealth;
        }

        // The clock is tested before the walls, so if time runs out as a wall falls, LoserOnTime
        // decides. Returning keeps the battle from being ended twice. A scripted battle can end
        // only by a wall here.
        if (m_BattleDurationTimer <= 0f && !m_OnBoardingWin)
        {
            EndLocalBattleOnTime();
            return;
        }

        SetBattleDurationText(m_BattleDurationTimer);
        if (FindFallenWall() is { } loser)
        {
            EndLocalBattleByWall(loser);
        }
    }

    private void UpdateBackdrop(float seconds)
    {
        // The flag stays set once more than 6 seconds have passed.
        m_bPlayAmbientSound |= (_ambientSound += seconds) > QuietSeconds;
        // Stops the effects once, on the update that uses up the timer: 0.1 less a step of 0.25
        // gives -0.15, and the next update no longer enters.
        if (m_pfxRaidTimer > 0f && (m_pfxRaidTimer -= seconds) <= 0f)
        {
            m_goldRaidPfx?.Stop();
            m_stoneRaidPfx?.Stop();
        }
    }

    private void EndLocalBattleOnTime()
    {
        // The cry is heard when the CPU wins on time, but when the player wins by the wall.
        if (LoserOnTime() != Cpu)
        {
            PlayVictoryCry();
        }

        m_BattleDurationTimer = 0f;
        EndBattle(LoserOnTime());
        RpcSetBattleDurationTextMain(battleEnded: true, 0f);
    }

    private void EndLocalBattleByWall(PlayerController loser)
    {
        Log.Debug($"Player {Array.IndexOf(m_Players, loser)} has zero health");
        if (loser == Cpu)
        {
            PlayVictoryCry();
        }

        EndBattle(loser);
    }
}
