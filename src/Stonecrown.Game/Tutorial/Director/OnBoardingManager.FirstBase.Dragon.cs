using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Tutorial.Tooltips;
using static Stonecrown.Game.Tutorial.Director.OnBoardingManager.LessonScreens;

using Step = Stonecrown.Game.Tutorial.Director.OnBoardingManager.eOnBoardingStateQuickScene;

namespace Stonecrown.Game.Tutorial.Director;

// The lesson's third stage: the egg hatches in the lair, and the dragon is shown off.
public sealed partial class OnBoardingManager
{
    private const float HatchSeconds = 4.5f;

    private const float LairClosesAt = 1.5f;

    private static int FirstDragonLevel => DragonSkinManager.m_dragonSkinData.Count > 0 ? DragonSkinManager.m_dragonSkinData[0].GetLevel(true) : 0;

    private void DragonSteps()
    {
        switch (m_QuickScene)
        {
            case Step.DragonPanelSetup:
                OpenLairForLesson();
                m_OnBoardingTimer = 0f;
                m_QuickScene = Step.SelectDragonButton;
                break;
            case Step.SelectDragonButton when Gui.isDragonPanelActive():
                ToolTip.Current?.Setup("Dragon Customisation", "TOOLTIPS_DRAGON", 0);
                DisableAllHighlightPanel();
                ClearHints();
                m_QuickScene = Step.DragonPanelToolTip;
                break;
            case Step.DragonPanelToolTip when !IsTipOpen && Lair is { } lair:
                EnableHighlightPanel(1, lair.m_btnHatchInstant, disableHand: false);
                Run(DelayUIUpdate(lair.m_btnHatchInstant));
                m_QuickScene = Step.SelectHatchButton;
                break;
            case Step.SelectHatchButton:
                m_OnBoardingTimer = 0f;
                if (FirstDragonLevel == DragonSkinData.Baby)
                {
                    m_QuickScene = Step.SelectHatchConfirm;
                }
                else if (FirstDragonLevel == DragonSkinData.Evolved)
                {
                    // A player who raised the dragon before leaving comes back to an open lair; it closes before the officer talks.
                    DisableAllHighlightPanel();
                    HideHighlightMask();
                    ClearHints();
                    CloseLairAfterLesson();
                    m_QuickScene = Step.DragonPanelEndState;
                }

                break;
            case Step.SelectHatchConfirm:
                WatchTheDragonEvolve();
                break;
            case Step.DragonPanelEndState:
                HandBackToCutscene(OfficerAfterDragon);
                break;
            default:
                CampaignSteps();
                break;
        }
    }

    /// <summary>The lair's own gate stays shut, so the player can't leave it; the lesson opens it.</summary>
    private static void OpenLairForLesson()
    {
        Gui.EnableButton("DragonCustomisation", true);
        Gui.ShowDragonCustomisation(true);
        Gui.EnableButton("DragonCustomisation", false);
        Lair?.SetOnBoardingState(true);
    }

    /// <summary>The lair's back button does nothing during the lesson, and the lesson keeps the lair's HUD button off.</summary>
    private static void CloseLairAfterLesson()
    {
        Lair?.SetOnBoardingState(false);
        Gui.EnableButton("DragonCustomisation", true);
        Lair?.OnbuttonBack(true);
        Gui.EnableButton("DragonCustomisation", false);
    }

    /// <summary>The new dragon is shown off for a while; then the lair closes, and the officer comes in a moment later.</summary>
    private void WatchTheDragonEvolve()
    {
        if (m_OnBoardingTimer <= 0f)
        {
            if (FirstDragonLevel == DragonSkinData.Evolved)
            {
                DisableAllHighlightPanel();
                ClearHints();
                Cutscene?.m_dragonEggHatch.Active = false;
                m_OnBoardingTimer = HatchSeconds;
            }

            return;
        }

        m_OnBoardingTimer -= Time.Delta;
        // The lair closes behind its gate, which stays open until its camera has flown home.
        if (m_OnBoardingTimer < LairClosesAt && !m_bWaitForBuildingCreated)
        {
            m_bWaitForBuildingCreated = true;
            Lair?.SetOnBoardingState(false);
            Gui.EnableButton("DragonCustomisation", true);
            Lair?.OnbuttonBack(true);
        }

        if (m_OnBoardingTimer <= 0f)
        {
            Gui.EnableButton("DragonCustomisation", false);
            (m_bWaitForBuildingCreated, m_OnBoardingTimer) = (false, 0f);
            m_QuickScene = Step.DragonPanelEndState;
        }
    }
}
