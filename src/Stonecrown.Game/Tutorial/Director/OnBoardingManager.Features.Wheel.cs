/*
 * Runs the lesson of the gambling wheel: the wheel appears, Griselda speaks, the player opens the
 * panel and spins once with the jackpot forced. OnBoardingExtraScene03 is called repeatedly and
 * splits the steps in m_ModeExtra03 between IntroduceTheWheel, up to the panel opening, and
 * SpinTheWheel, from there on. BeginWheelLesson sets flags on the wheel that later steps and
 * EndWheelLesson must clear. The music and the follow camera come back after that, when the player
 * closes the panel.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Units;
using Stonecrown.Game.Foundation.Audio;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Progression.Quests;
using Stonecrown.Game.Progression.Wheel;

namespace Stonecrown.Game.Tutorial.Director;

// Griselda's wheel: the wheel rises, she talks the player into a free spin, and the first spin is a jackpot.
public sealed partial class OnBoardingManager
{
    /// <summary>
    /// Must be passed, not just reached: with a Time.Delta of 0.5 the timer reads 0.5, 1 and 1.5,
    /// and the third call moves on.
    /// </summary>
    private const float WheelRisesAfter = 1.2f;

    /// <summary>The close-up of Griselda while she introduces her wheel; none in a kingdom that has no such shot.</summary>
    public Node? m_GriseldaCamera { get; set; }

    private static GamblingManager? Wheel => Gui.ScreenOf<GamblingManager>(GuiManager.ePanel.GAMBLING);

    /// <summary>
    /// Slowing down counts as turning too, so Griselda waits for the wheel to stand still before
    /// she speaks of the result.
    /// </summary>
    private static bool WheelTurns(GamblingManager wheel) => wheel.m_GamblingState is GamblingManager.eGamblingState.Spinning or GamblingManager.eGamblingState.StoppingSpin;

    /// <summary>Griselda's wheel.</summary>
    public void OnBoardingExtraScene03()
    {
        var stats = Stats.Instance;
        switch (m_ModeExtra03)
        {
            // Compares enum values, so Default and WaitForPanelClose must be numbered above
            // GriseldaScene09State5. Below it they would go to IntroduceTheWheel, which has no
            // case for them, and the lesson would hang.
            case < eOnBoardingStateExtra03.GriseldaScene09State5:
                IntroduceTheWheel(stats);
                break;
            default:
                SpinTheWheel(stats);
                break;
        }
    }

    /// <summary>The wheel rises, and Griselda talks the player into opening it.</summary>
    private void IntroduceTheWheel(Stats stats)
    {
        switch (m_ModeExtra03)
        {
            case eOnBoardingStateExtra03.Idle:
                BeginWheelLesson(stats);
                break;
            case eOnBoardingStateExtra03.WaitForBuildingPop:
                m_OnBoardingTimer += Time.Delta;
                if (m_OnBoardingTimer > WheelRisesAfter)
                {
                    Scene.Find<GamblingWheelNotification>()?.EnableBuildings();
                    m_OnBoardingTimer = 0f;
                    m_ModeExtra03 = eOnBoardingStateExtra03.MageScene09State1;
                }

                break;
            case eOnBoardingStateExtra03.MageScene09State1:
                if (Say(eOnboardingCharacterImages.IntroMage2, "ONBOARDING_MAINSCENE09_STATE1", hold: false))
                {
                    QuestManager.AddQuest("QUEST_0010");
                    m_ModeExtra03 = eOnBoardingStateExtra03.GriseldaScene09State2;
                }

                break;
            case eOnBoardingStateExtra03.GriseldaScene09State2:
                if (Say(eOnboardingCharacterImages.IntroGriselda, "ONBOARDING_MAINSCENE09_STATE2", hold: true))
                {
                    m_ModeExtra03 = eOnBoardingStateExtra03.GriseldaScene09State3;
                }

                break;
            case eOnBoardingStateExtra03.GriseldaScene09State3:
                if (Say(eOnboardingCharacterImages.IntroGriselda, "ONBOARDING_MAINSCENE09_STATE3", hold: false))
                {
                    Gui.EnableButton("Gambling", true);
                    Gui.GamblingButton.Active = true;
                    EnableHighlightPanel(0, Gui.GamblingButton, disableHand: false);
                    m_ModeExtra03 = eOnBoardingStateExtra03.FocusGamblingWheelBuildingState4;
                }

                break;
            case eOnBoardingStateExtra03.FocusGamblingWheelBuildingState4:
                if (Gui.IsShowing(GuiManager.ePanel.GAMBLING))
                {
                    // Does nothing in a kingdom without the close-up, where m_GriseldaCamera is
                    // null.
                    m_GriseldaCamera?.Active = false;
                    ClearOverlay();
                    m_ModeExtra03 = eOnBoardingStateExtra03.GriseldaScene09State5;
                }

                break;
        }
    }

    /// <summary>The free spin, its jackpot, and Griselda's last words.</summary>
    private void SpinTheWheel(Stats stats)
    {
        switch (m_ModeExtra03)
        {
            case eOnBoardingStateExtra03.GriseldaScene09State5:
                // The spin button stays blocked until the speech is over. If the wheel's screen is
                // missing at that moment the step does not change, and the next call tries again.
                if (Say(eOnboardingCharacterImages.IntroGriselda2, "ONBOARDING_MAINSCENE09_STATE5", hold: false) && Wheel is { } wheel)
                {
                    wheel.m_bBlockSpinButton = false;
                    EnableHighlightPanel(1, wheel.SpinButton, disableHand: false);
                    m_ModeExtra03 = eOnBoardingStateExtra03.FocusGamblingWheelSpinButtonState6;
                }

                break;
            case eOnBoardingStateExtra03.FocusGamblingWheelSpinButtonState6:
                // The spin is read from the wheel's own state, so a press that does not set it
                // turning leaves the highlight in place.
                if (Wheel is { } turning && WheelTurns(turning))
                {
                    turning.m_bBlockSpinButton = false;
                    // Keeps the player from spinning again while Griselda talks; EndWheelLesson
                    // makes the button usable once more.
                    turning.SpinButton.Interactable = false;
                    ClearOverlay();
                    m_ModeExtra03 = eOnBoardingStateExtra03.GriseldaScene09State7;
                }

                break;
            case eOnBoardingStateExtra03.GriseldaScene09State7:
                if (Wheel is { } stopping && WheelTurns(stopping))
                {
                    break;
                }

                // The forced jackpot has to last until the wheel has stopped, and is cleared then
                // so that it does not carry over to later spins.
                Wheel?.m_bSimulateJackpot = false;
                if (Say(eOnboardingCharacterImages.IntroGriselda2, "ONBOARDING_MAINSCENE09_STATE7", hold: false))
                {
                    // Set as soon as the result has been spoken of, while StoreLessonDone waits
                    // for the last speech.
                    stats.bGamblingTutorial = true;
                    m_ModeExtra03 = eOnBoardingStateExtra03.GriseldaScene09State8;
                }

                break;
            case eOnBoardingStateExtra03.GriseldaScene09State8:
                if (Say(eOnboardingCharacterImages.IntroGriselda2, "ONBOARDING_MAINSCENE09_STATE8", hold: true))
                {
                    m_ModeExtra03 = eOnBoardingStateExtra03.GriseldaScene09State9;
                }

                break;
            case eOnBoardingStateExtra03.GriseldaScene09State9:
                if (Say(eOnboardingCharacterImages.IntroGriselda2, "ONBOARDING_MAINSCENE09_STATE9", hold: true))
                {
                    m_ModeExtra03 = eOnBoardingStateExtra03.GriseldaScene09State10;
                }

                break;
            case eOnBoardingStateExtra03.GriseldaScene09State10:
                if (Say(eOnboardingCharacterImages.IntroGriselda2, "ONBOARDING_MAINSCENE09_STATE10", hold: false))
                {
                    StoreLessonDone();
                    stats.bGamblingTutorial = true;
                    m_ModeExtra03 = eOnBoardingStateExtra03.Default;
                }

                break;
            // A named step that follows the last speech, not the switch's fallback. EndWheelLesson
            // changes the step, so it runs once.
            case eOnBoardingStateExtra03.Default:
                EndWheelLesson();
                break;
            case eOnBoardingStateExtra03.WaitForPanelClose:
                // The lock is already off here, but the music and the follow camera wait until the
                // player leaves the wheel.
                if (!Gui.IsShowing(GuiManager.ePanel.GAMBLING))
                {
                    Camera.allowFollowCharacterCam = true;
                    SoundFX.Current?.MusicOn();
                    ReturnToIdle();
                }

                break;
        }
    }

    private void BeginWheelLesson(Stats stats)
    {
        // Makes sure there is a spin to take without adding to a stock: 0 becomes 1, and 3 stays
        // 3.
        if (stats.NumGamblingSpins == 0)
        {
            stats.NumGamblingSpins = 1;
        }

        stats.GamblingSpinTimer = SettingsManager.GetFloat("GAMBLING_FREESPIN_COUNTDOWN");
        SoundFX.Current?.MusicOff();
        if (Wheel is { } wheel)
        {
            wheel.m_bBlockSpinButton = true;
            wheel.SetOnBoarding(true);
            wheel.m_bSimulateJackpot = true;
            wheel.AdvertButton.Interactable = false;
        }

        LockForLesson();
        m_GriseldaCamera?.Active = true;
        // Listeners get true here and false in EndWheelLesson, so the two calls must stay paired.
        OnBoardingCameraEvent?.Invoke(true);
        m_ModeExtra03 = eOnBoardingStateExtra03.WaitForBuildingPop;
    }

    /// <summary>
    /// Frees the spin button both ways, since the lesson used the block flag and Interactable at
    /// different steps, and then leaves the last wait to WaitForPanelClose.
    /// </summary>
    private void EndWheelLesson()
    {
        ReleaseLesson();
        Gui.ScreenOf<TrainingBattleUnitsManager>(GuiManager.ePanel.TRAININGBATTLEUNITS)?.SetOnboardingMode(false);
        UnitUpgrade?.SetOnboardingMode(false);
        Army?.EnableAllButtons();
        if (Wheel is { } wheel)
        {
            wheel.m_bBlockSpinButton = false;
            wheel.SpinButton.Interactable = true;
            wheel.SetOnBoarding(false);
        }

        m_OnBoardingTimer = 0f;
        OnBoardingCameraEvent?.Invoke(false);
        m_ModeExtra03 = eOnBoardingStateExtra03.WaitForPanelClose;
    }
}
