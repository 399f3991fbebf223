using Stonecrown.Engine.Tree;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Tutorial.Director;

// Bram shows the button that hides the building sites, once there are enough of them to get in the way.
public sealed partial class OnBoardingManager
{
    /// <summary>The button that shows and hides the building sites.</summary>
    public void OnBoardingExtraScene04()
    {
        switch (m_ModeExtra04)
        {
            case eOnBoardingStateExtra04.Idle:
                LockForLesson();
                Gui.ConstructionButton.Active = true;
                EnableHighlightPanel(0, Gui.ConstructionButton, disableHand: false);
                m_ModeExtra04 = eOnBoardingStateExtra04.BuilderScene10State1;
                break;
            case eOnBoardingStateExtra04.BuilderScene10State1:
                if (Say(eOnboardingCharacterImages.IntroBuilder2, "ONBOARDING_MAINSCENE10_STATE1", hold: true))
                {
                    StoreLessonDone();
                    Stats.Instance.bIsConstructionToggleTutorial = true;
                    DisableAllHighlightPanel();
                    m_ModeExtra04 = eOnBoardingStateExtra04.endState;
                }

                break;
            case eOnBoardingStateExtra04.endState:
                ReleaseLesson();
                m_OnBoardingTimer = 0f;
                ReturnToIdle();
                break;
        }
    }
}
