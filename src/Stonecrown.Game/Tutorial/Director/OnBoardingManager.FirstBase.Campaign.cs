/*
 * Takes the player from the battle button to the hub's campaign tab and on to the campaign battle.
 * CampaignSteps is the last switch in the chain that starts at OnBoardingQuickScene and has no
 * default, so a step that no case accepts, such as one still waiting on its guard, passes through
 * without effect. m_QuickScene holds the place between frames, and m_OnBoardingTimer is zeroed in
 * one step and counted up in the next, before the hand appears.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Hub;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Services.Analytics;
using static Stonecrown.Game.Foundation.Gui.GuiManager;
using static Stonecrown.Game.Tutorial.Director.OnBoardingManager.LessonScreens;

using Step = Stonecrown.Game.Tutorial.Director.OnBoardingManager.eOnBoardingStateQuickScene;

namespace Stonecrown.Game.Tutorial.Director;

// The lesson's last stage: the hub's campaign tab, and the first campaign battle.
public sealed partial class OnBoardingManager
{
    /// <summary>
    /// The pause must be exceeded, not just met: at 0.25 seconds a frame the hand comes on the
    /// third frame, at 0.75.
    /// </summary>
    private const float PauseBeforeCampaignHand = 0.5f;

    private void CampaignSteps()
    {
        switch (m_QuickScene)
        {
            case Step.CampaignBattleSetup:
                PointAtBattleButton();
                m_QuickScene = Step.SelectBattleButton;
                break;
            case Step.SelectBattleButton when Gui.IsShowing(ePanel.SELECTBATTLEUNITS) && Hub is { } hub:
                // A hub that the player opened on their cards hides its tabs, and the lesson's hand goes to the campaign's.
                if (hub.m_panels.Selected == SelectBattleUnitsManager.UnitsTab)
                {
                    hub.OnButtonUnitsDone();
                }

                DisableAllHighlightPanel();
                ClearHints();
                Gui.SetCommodityInteraction(false);
                hub.DisableAllButtons(0, false);
                m_OnBoardingTimer = 0f;
                m_QuickScene = Step.CampaignPanelToolTip;
                break;
            case Step.CampaignPanelToolTip when !IsTipOpen:
                m_OnBoardingTimer += Time.Delta;
                if (m_OnBoardingTimer > PauseBeforeCampaignHand && Hub is { } campaignHub)
                {
                    var tab = campaignHub.m_panels[SelectBattleUnitsManager.CampaignTab];
                    EnableHandTap(1, tab);
                    Run(DelayUIUpdate(tab));
                    m_QuickScene = Step.SelectCampaignBattle;
                }

                break;
            case Step.SelectCampaignBattle when Hub is { m_panels.Selected: SelectBattleUnitsManager.CampaignTab } hub:
                ChooseCampaignBattle(hub);
                break;
            // No case here leaves this step, so the clearing is repeated on each call while the
            // hub is out of sight.
            case Step.EndState when !Gui.IsShowing(ePanel.SELECTBATTLEUNITS):
                DisableAllHighlightPanel();
                ClearHints();
                break;
        }
    }

    private void PointAtBattleButton()
    {
        // Repeats the lock from the lesson's start, which does nothing if the hub's screen isn't
        // there yet.
        LockArenaAndRaids();
        Hub?.SetOnboardingMode(true);
        EnableHighlightPanel(0, Gui.BattleButton);
        Run(DelayUIUpdate(Gui.BattleButton));
        Gui.EnableButton("SelectBattleUnits", true);
        Gui.ShowDragonPanel(false);
        Gui.ActivatePanel(ePanel.DRAGONCUSTOMISATION, false);
    }

    /// <summary>From here a restart goes to the name entry, which expects the player back from this battle.</summary>
    private void ChooseCampaignBattle(SelectBattleUnitsManager hub)
    {
        Preferences.Set("FTUE", 1);
        PVPDataTransfer.Current?.m_curOnBoardingLevel = DragonBattle;
        ClearHints();
        DisableAllHighlightPanel();
        // Set as soon as the battle is offered, before the player presses its button, so a player
        // who leaves at this point has already passed the lesson.
        Stats.Instance.OnBoardingState = (int)eOnBoardingCurrentStateNew.MainScene02;
        EnableHighlightPanel(1, hub.m_campaignButton);
        Run(DelayUIUpdate(hub.m_campaignButton));
        AnalyticsManager.OnboardingSectionCompleteEvent(CampaignChosen, false);
        m_QuickScene = Step.EndState;
    }
}
