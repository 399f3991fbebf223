/*
 * Leads the player from the mage's words to the menu button, the chest button inside the menu and
 * at last the bronze chest. OnBoardingExtraScene07 must be called repeatedly: a call runs the one
 * case that m_ModeExtra07 names, and the step moves on when that case's condition holds.
 * WaitForMenu serves the step between menu and chest button, with the shared m_menuPressed and
 * m_OnBoardingTimer. The lesson is stored as done when the bronze chest is pressed, one step
 * before the lock is released.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Progression.Chests;

namespace Stonecrown.Game.Tutorial.Director;

// Elwin shows where the timed chests wait: in the menu, and then the bronze one.
public sealed partial class OnBoardingManager
{
    /// <summary>
    /// Counted from the first call that sees the menu open, not from the moment the menu button is
    /// highlighted.
    /// </summary>
    private const float MenuOpensIn = 1f;
    private const int BronzeChest = 0;

    private bool _bronzeChestPressed;

    private static ChestSelectionManager? Chests => Gui.ScreenOf<ChestSelectionManager>(GuiManager.ePanel.CHESTSELECTION);

    /// <summary>The timed chests.</summary>
    public void OnBoardingExtraScene07()
    {
        switch (m_ModeExtra07)
        {
            case eOnBoardingStateExtra07.Idle:
                LockForLesson();
                m_ModeExtra07 = eOnBoardingStateExtra07.MageScene13State1;
                break;
            case eOnBoardingStateExtra07.MageScene13State1:
                if (Say(eOnboardingCharacterImages.IntroMage, "ONBOARDING_MAINSCENE13_STATE1", hold: false))
                {
                    EnableHighlightPanel(0, Gui.MenuButton, disableHand: false);
                    Mask(Gui.MenuButton);
                    m_ModeExtra07 = eOnBoardingStateExtra07.WaitForAnimation;
                }

                break;
            case eOnBoardingStateExtra07.WaitForAnimation:
                WaitForMenu();
                break;
            case eOnBoardingStateExtra07.FocusChestSelectionButtonState2:
                if (Gui.IsShowing(GuiManager.ePanel.CHESTSELECTION) && Chests is { } chests)
                {
                    DisableAllHighlightPanel();
                    EnableHighlightPanel(1, chests.Stalls[BronzeChest].Chest, disableHand: false);
                    // Cleared on entry, so a press remembered from an earlier run cannot finish
                    // the next step at once.
                    _bronzeChestPressed = false;
                    m_ModeExtra07 = eOnBoardingStateExtra07.FocusChestBronzeButtonState3;
                }

                break;
            case eOnBoardingStateExtra07.FocusChestBronzeButtonState3:
                // A press counts when the pointer goes up inside the chest's rectangle. Without a
                // chest screen the test is false, and the flag keeps what it had.
                _bronzeChestPressed |= Input.PointerWentUp && Chests is { } shown && shown.Stalls[BronzeChest].Chest.ScreenRect.Contains(Input.Pointer);
                if (_bronzeChestPressed)
                {
                    ClearOverlay();
                    StoreLessonDone();
                    Stats.Instance.bChestTutorial = true;
                    m_ModeExtra07 = eOnBoardingStateExtra07.endState;
                }

                break;
            case eOnBoardingStateExtra07.endState:
                // The step stays here; the release is harmless to repeat while the director passes through.
                Mask(null);
                ReleaseLesson();
                // WaitForMenu adds to this shared timer without clearing it first, so it is left
                // at zero here.
                m_OnBoardingTimer = 0f;
                ReturnToIdle();
                m_IdleTimer = 0f;
                break;
        }
    }

    /// <summary>The menu button says when it is pressed; the chest button inside then needs a moment to slide out.</summary>
    private void WaitForMenu()
    {
        // One sighting of the open menu is enough: if the menu closes again, the count below still
        // goes on.
        m_menuPressed |= Gui.Menu.IsOpen;
        if (!m_menuPressed)
        {
            return;
        }

        // With a Time.Delta of 0.25 the timer reads 0.25, 0.5, 0.75 and 1, and the fourth call
        // passes because the test is >=.
        m_OnBoardingTimer += Time.Delta;
        if (m_OnBoardingTimer >= MenuOpensIn)
        {
            Gui.ChestButton.Active = true;
            EnableHighlightPanel(0, Gui.ChestButton, disableHand: false);
            Mask(Gui.ChestButton);
            Gui.EnableButton("ChestSelection", true);
            m_ModeExtra07 = eOnBoardingStateExtra07.FocusChestSelectionButtonState2;
        }
    }
}
