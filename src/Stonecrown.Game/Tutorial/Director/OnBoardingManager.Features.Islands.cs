/*
 * Has the builder introduce the islands: he speaks, the island button is lit, and once its panel
 * is showing he speaks again over it. OnBoardingExtraScene06 is called repeatedly and keeps its
 * place in m_ModeExtra06, so a step whose condition fails is simply tried again on the next call.
 * The lesson is stored and the islands are unlocked after the second speech, before the last step
 * gives control back.
 */
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Tutorial.Director;

// At the third level Bram brings out the map of the islands, once the level's rewards have been taken.
public sealed partial class OnBoardingManager
{
    /// <summary>The islands.</summary>
    public void OnBoardingExtraScene06()
    {
        switch (m_ModeExtra06)
        {
            case eOnBoardingStateExtra06.Idle:
                // While the level's rewards are showing the step stays Idle and nothing is locked,
                // so they can still be taken.
                if (!Gui.IsLevelUpRewardsActive())
                {
                    m_IdleTimer = 0f;
                    LockForLesson();
                    m_ModeExtra06 = eOnBoardingStateExtra06.BuilderScene12State1;
                }

                break;
            case eOnBoardingStateExtra06.BuilderScene12State1:
                if (Say(eOnboardingCharacterImages.IntroBuilder, "ONBOARDING_MAINSCENE12_STATE1", hold: false))
                {
                    // The button appears and is lit after the speech has finished, so the player
                    // is not sent off in the middle of it.
                    Gui.IslandButton.Active = true;
                    EnableHighlightPanel(0, Gui.IslandButton, disableHand: false);
                    Mask(Gui.IslandButton);
                    Gui.EnableButton("ChooseIsland", true);
                    m_OnBoardingTimer = 0f;
                    m_ModeExtra06 = eOnBoardingStateExtra06.FocusSelectIslandButtonState2;
                }

                break;
            case eOnBoardingStateExtra06.FocusSelectIslandButtonState2:
                // The open panel is what counts, not the press on the button, so the highlight and
                // mask stay until the panel is really there.
                if (Gui.IsShowing(GuiManager.ePanel.CHOOSEISLAND))
                {
                    ClearOverlay();
                    Mask(null);
                    m_ModeExtra06 = eOnBoardingStateExtra06.BuilderScene12State3;
                }

                break;
            case eOnBoardingStateExtra06.BuilderScene12State3:
                // Spoken over the islands' pictures, so that the bubble leaves the panel's title, the islands' names and their
                // "Set out" buttons in view.
                if (UpdateCharacterSpeech(eOnboardingCharacterImages.IntroBuilder, "ONBOARDING_MAINSCENE12_STATE3", parentIdx: 2, replay: false))
                {
                    StoreLessonDone();
                    Stats.Instance.bIslandUnlocked = true;
                    Gui.EnableButton("ChooseIsland", true);
                    m_ModeExtra06 = eOnBoardingStateExtra06.endState;
                }

                break;
            // m_ModeExtra06 is not changed here, so a further call would repeat the release and
            // not start the lesson over.
            case eOnBoardingStateExtra06.endState:
                ReleaseLesson();
                Mask(null);
                m_IdleTimer = 0f;
                ReturnToIdle();
                break;
        }
    }
}
