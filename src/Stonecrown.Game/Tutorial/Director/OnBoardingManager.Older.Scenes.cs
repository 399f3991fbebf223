/*
 * Plays six short scenes, each a method that switches on its own step property, does one step's
 * work and stores the next, so it must be called repeatedly until its last step. Spoken steps poll
 * Say and move on only when it returns true. Three scenes end by calling LaunchOlderBattle and
 * three by calling FinishOlderLesson; the final step is stored before that call and has no case in
 * its switch, so the ending runs once. The second-level scene and the one that only locks the HUD
 * both count time in the shared m_OnBoardingTimer.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Army.Hub.Powers;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Player.State;

using Speaker = Stonecrown.Game.Tutorial.Director.OnBoardingManager.eOnboardingCharacterImages;

namespace Stonecrown.Game.Tutorial.Director;

// The older numbered scenes that a developer's run can play: the first battle's launch, the dragon token's lesson, the short
// farewell and the lesson that only locks the HUD.
public sealed partial class OnBoardingManager
{
    private const string DragonTokenLesson = "ONBOARDING_MAINSCENE03_STATE";

    public enum eOnBoardingBattleScene01
    {
        Idle, LauchSceneBattle01, LauchSceneBattle02,
    }

    /// <summary>
    /// The nine officer steps must stay adjacent and in order, with LaunchSceneBattle04 right
    /// behind them: the scene derives the number of each line from the step's value and moves on by
    /// adding one.
    /// </summary>
    public enum eOnBoardingStateScene03
    {
        Idle, OfficerScene03State1, OfficerScene03State2, OfficerScene03State3, OfficerScene03State4, OfficerScene03State5,
        OfficerScene03State6, OfficerScene03State7, OfficerScene03State8, OfficerScene03State9, LaunchSceneBattle04, Default,
    }

    public enum eOnBoardingStateScene16
    {
        Idle, OfficerScene16State1, OfficerScene16State2, endState,
    }

    public enum eOnBoardingStateExtra08
    {
        Idle, OfficerScene14State1, FocusFightButtonState2, endState,
    }

    public enum eOnBoardingStateScene05
    {
        Idle, MageScene05State1, FocusLevelUpRewardsState2, WaitForMageState3, MageScene05State3, MageScene05State4, Default,
    }

    /// <summary>
    /// The private setter leaves the step readable from outside, but only this class can move it,
    /// unlike m_ModeScene06, which can be set from elsewhere.
    /// </summary>
    public eOnBoardingStateScene05 m_ModeScene05 { get; private set; }

    public enum eOnBoardingStateExtra02
    {
        Idle, MageScene08State1, MageScene08State2, MageScene08State3, FocusDragonPowerHasteState4, FocusFightButtonState5, LauchBattle, Default,
    }

    public eOnBoardingStateExtra02 m_ModeExtra02 { get; private set; }

    public eOnBoardingBattleScene01 m_ModeBattle01 { get; private set; }

    public eOnBoardingStateScene03 m_ModeScene03 { get; private set; }

    public eOnBoardingStateScene16 m_ModeScene16 { get; private set; }

    public eOnBoardingStateExtra08 m_ModeExtra08 { get; private set; }

    /// <summary>The first battle of the older chain: three cards bought and chosen, and off to it.</summary>
    private void OnBoardingBattleScene01()
    {
        switch (m_ModeBattle01)
        {
            // The battle's level and music are set one call before the launch, which happens in
            // the next step.
            case eOnBoardingBattleScene01.Idle:
                OnBoardingCameraEvent?.Invoke(false);
                PVPDataTransfer.Instance.m_curOnBoardingLevel = 1;
                PVPDataTransfer.Instance.m_MusicOn = true;
                m_ModeBattle01 = eOnBoardingBattleScene01.LauchSceneBattle01;
                break;
            case eOnBoardingBattleScene01.LauchSceneBattle01:
                var stats = Stats.Instance;
                for (var unit = 0; unit < 3; unit++)
                {
                    (stats.UnitBought[unit], stats.UnitSelected[unit]) = (1, 1);
                    // This adds to the count where the two values above are simply set to 1, so
                    // running the step twice would count each of the three units twice. Moving the
                    // step on below keeps it to one run.
                    stats.InUseBattleUnitCount[unit]++;
                }

                StoreProgress(eOnBoardingCurrentStateNew.MainScene01);
                m_ModeBattle01 = eOnBoardingBattleScene01.LauchSceneBattle02;
                LaunchOlderBattle(1);
                break;
        }
    }

    /// <summary>The dragon token: what the dragon's tokens are and where they show, then a battle to win them in.</summary>
    private void OnBoardingMainScene03()
    {
        var step = m_ModeScene03;
        switch (step)
        {
            case eOnBoardingStateScene03.Idle:
                LockForLesson();
                OnBoardingCameraEvent?.Invoke(false);
                m_DragonToken.Active = true;
                m_DragonTokenAnimator.Set("Idx", 0f);
                // The frame lies beside the top-left group, round the token that the lines speak of: the egg, then the breath.
                EnableHighlightPanel(0, m_DragonToken, disableHand: true);
                m_ModeScene03 = eOnBoardingStateScene03.OfficerScene03State1;
                break;
            case >= eOnBoardingStateScene03.OfficerScene03State1 and <= eOnBoardingStateScene03.OfficerScene03State9:
                // The officer's first step gives 1 and his ninth gives 9, so the third step asks
                // for the text key that ends in STATE3.
                var line = (int)step - (int)eOnBoardingStateScene03.OfficerScene03State1 + 1;
                if (Say(DragonTokenLesson + line, Speaker.IntroOfficer, held: line < 9))
                {
                    ShowTokenAfter(line);
                    // From the ninth line this leads to LaunchSceneBattle04, the value right after
                    // it.
                    m_ModeScene03 = step + 1;
                }

                break;
            case eOnBoardingStateScene03.LaunchSceneBattle04:
                // The frame and the token are put away and the lesson's lock released before the
                // launch, because no later step of this scene would do it.
                DisableAllHighlightPanel();
                m_DragonToken.Active = false;
                ReleaseLesson();
                m_ModeScene03 = eOnBoardingStateScene03.Default;
                LaunchOlderBattle(4);
                break;
        }
    }

    private void ShowTokenAfter(int line)
    {
        if (line <= 2)
        {
            m_DragonTokenAnimator.Set("Idx", line);
        }

        // Pairs with the event raised with false in the Idle step; the remaining seven lines are
        // spoken after it is raised with true.
        if (line == 2)
        {
            OnBoardingCameraEvent?.Invoke(true);
        }
    }

    /// <summary>The dragon's second level: its rewards are opened and collected, and the mage says what it brings.</summary>
    private void OnBoardingMainScene05()
    {
        // The scene sets these values itself, so it plays the same whatever the player had: a
        // trophy score of 40, for instance, becomes 6.
        const int Level = 2, Trophies = 6, Experience = 6000;
        const float SecondsAfterRewards = 1f;
        var (stats, gui) = (Stats.Instance, GuiManager.Instance);
        switch (m_ModeScene05)
        {
            case eOnBoardingStateScene05.Idle:
                LockForLesson();
                // The level is assigned only when it differs, so a dragon already at level 2
                // doesn't go through the setter again.
                if (stats.CurrentDragonLevel != Level)
                {
                    stats.CurrentDragonLevel = Level;
                }

                (stats.TrophyScore, stats.Experience) = (Trophies, Experience);
                m_ModeScene05 = eOnBoardingStateScene05.MageScene05State1;
                break;
            case eOnBoardingStateScene05.MageScene05State1 when Say("ONBOARDING_MAINSCENE05_STATE1", Speaker.IntroMage, held: false):
                gui.ShowLevelUpRewards();
                m_ModeScene05 = eOnBoardingStateScene05.FocusLevelUpRewardsState2;
                break;
            // Has no guard, so FrameLevelUpCollect runs on each call and decides by itself when
            // the step is over.
            case eOnBoardingStateScene05.FocusLevelUpRewardsState2:
                FrameLevelUpCollect(gui);
                break;
            // The guard does the counting, and it is evaluated only while this step is current.
            // The comparison is strict: with frames of half a second the timer reads 0.5, then
            // 1.0, which still waits, and passes at 1.5.
            case eOnBoardingStateScene05.WaitForMageState3 when (m_OnBoardingTimer += Time.Delta) > SecondsAfterRewards:
                m_OnBoardingTimer = 0f;
                m_ModeScene05 = eOnBoardingStateScene05.MageScene05State3;
                break;
            case eOnBoardingStateScene05.MageScene05State3 when Say("ONBOARDING_MAINSCENE05_STATE3", Speaker.IntroMage, held: true):
                m_ModeScene05 = eOnBoardingStateScene05.MageScene05State4;
                break;
            case eOnBoardingStateScene05.MageScene05State4 when Say("ONBOARDING_MAINSCENE05_STATE4", Speaker.IntroMage, held: false):
                // Progress is stored first so that the save that follows is taken after it.
                StoreProgress(eOnBoardingCurrentStateNew.ExtraScene05);
                SaveLoadMap.Instance.SaveGameData(true);
                m_ModeScene05 = eOnBoardingStateScene05.Default;
                FinishOlderLesson();
                break;
        }
    }

    /// <summary>The rewards' advert is switched off and the way to collect them framed, until the panel is closed.</summary>
    private void FrameLevelUpCollect(GuiManager gui)
    {
        // The panel was opened in the step before, so finding it inactive is taken to mean that
        // the player has closed it. The timer starts from zero here for the pause that follows.
        if (!gui.IsLevelUpRewardsActive())
        {
            DisableAllHighlightPanel();
            m_OnBoardingTimer = 0f;
            m_ModeScene05 = eOnBoardingStateScene05.WaitForMageState3;
            return;
        }

        if (gui.ScreenOf<DragonLevelUpManager>(GuiManager.ePanel.LEVELUPREWARDS) is { } rewards)
        {
            rewards.WatchButton.Active = false;
            // The button is looked up by its node's name, so renaming it in the scene would lose
            // the frame. The step would still end once the panel closes, as it doesn't depend on
            // the frame.
            if (rewards.Node.Descendant("CollectLevelUp") is Widget collect)
            {
                EnableHighlightPanel(0, collect);
            }
        }
    }

    /// <summary>The dragon's power: chosen on its panel, whose way on stays shut until one is, and then tried in a battle.</summary>
    private void OnBoardingExtraScene02()
    {
        var gui = GuiManager.Instance;
        // Looked up anew on each call and possibly null, which is why the haste step waits until
        // the panel is found.
        var powers = gui.ScreenOf<PanelSelectDragonPower>(GuiManager.ePanel.AVAILABLEPOWERS);
        switch (m_ModeExtra02)
        {
            case eOnBoardingStateExtra02.Idle:
                LockForLesson();
                gui.ShowAvailablePowers();
                powers?.BlockGoButton = true;
                m_ModeExtra02 = eOnBoardingStateExtra02.MageScene08State1;
                break;
            case eOnBoardingStateExtra02.MageScene08State1 when Say("ONBOARDING_MAINSCENE08_STATE1", Speaker.IntroMage, held: true):
                m_ModeExtra02 = eOnBoardingStateExtra02.MageScene08State2;
                break;
            case eOnBoardingStateExtra02.MageScene08State2 when Say("ONBOARDING_MAINSCENE08_STATE2", Speaker.IntroMage, held: true):
                m_ModeExtra02 = eOnBoardingStateExtra02.MageScene08State3;
                break;
            case eOnBoardingStateExtra02.MageScene08State3 when Say("ONBOARDING_MAINSCENE08_STATE3", Speaker.IntroMage, held: false):
                m_ModeExtra02 = eOnBoardingStateExtra02.FocusDragonPowerHasteState4;
                break;
            case eOnBoardingStateExtra02.FocusDragonPowerHasteState4 when powers is not null:
                FrameHaste(powers);
                break;
            // FrameHaste has opened and framed the way on by now, so the panel's closing is the
            // sign that the player has taken it.
            case eOnBoardingStateExtra02.FocusFightButtonState5 when !gui.IsShowing(GuiManager.ePanel.AVAILABLEPOWERS):
                DisableAllHighlightPanel();
                gui.HideSelectBattleUnits();
                // The tutorial is flagged as done and the progress stored before the battle is
                // launched, not after it has been fought.
                Stats.Instance.bDragonPowerTutorial = true;
                StoreProgress(eOnBoardingCurrentStateNew.OnBoardingIdle);
                ReleaseLesson();
                m_ModeExtra02 = eOnBoardingStateExtra02.LauchBattle;
                LaunchOlderBattle(5);
                break;
        }
    }

    /// <summary>Frames the first power, haste, until one is chosen; then the way on is opened and framed.</summary>
    private void FrameHaste(PanelSelectDragonPower powers)
    {
        // The empty slot being visible stands for no power chosen yet. With no power in the list
        // nothing is framed, and the next call tries again.
        if (powers.emptyPowerUp.ActiveInScene)
        {
            if (powers.availablePowerUps.FirstOrDefault()?.powerup is { } haste)
            {
                EnableHighlightPanel(0, haste);
            }

            return;
        }

        // Undoes the block set in the Idle step. It has to happen before the step moves on, since
        // the next one waits for the panel to close and never comes back here.
        powers.BlockGoButton = false;
        EnableHighlightPanel(0, powers.GoButton);
        m_ModeExtra02 = eOnBoardingStateExtra02.FocusFightButtonState5;
    }

    /// <summary>The officer's farewell, after which the kingdom is the player's.</summary>
    private void OnBoardingMainScene16()
    {
        switch (m_ModeScene16)
        {
            case eOnBoardingStateScene16.Idle:
                LockForLesson();
                m_ModeScene16 = eOnBoardingStateScene16.OfficerScene16State1;
                break;
            case eOnBoardingStateScene16.OfficerScene16State1 or eOnBoardingStateScene16.OfficerScene16State2:
                // An answer other than null is the step to be at next, and the scene goes on from
                // there on the next call. Null means that the farewell is over, and only then does
                // the code below end the scene.
                if (SayFarewell(m_ModeScene16, eOnBoardingStateScene16.OfficerScene16State1, eOnBoardingStateScene16.OfficerScene16State2) is { } next)
                {
                    m_ModeScene16 = next;
                    break;
                }

                StoreProgress(eOnBoardingCurrentStateNew.OnBoardingIdle);
                PVPDataTransfer.Instance.m_curOnBoardingLevel = PVPDataTransfer.NormalPlay;
                m_ModeScene16 = eOnBoardingStateScene16.endState;
                FinishOlderLesson();
                break;
        }
    }

    /// <summary>
    /// Only its first step was ever written: it locks the HUD and stands at the step after. The lock is held long enough to be seen,
    /// then given back, or nothing would.
    /// </summary>
    private void OnBoardingExtraScene08()
    {
        const float SecondsLocked = 4f;
        switch (m_ModeExtra08)
        {
            case eOnBoardingStateExtra08.Idle:
                LockForLesson();
                m_ModeExtra08 = eOnBoardingStateExtra08.OfficerScene14State1;
                break;
            // Counts the same way as the pause after the rewards: time is added while this step is
            // current, and the lock ends on the first call that brings the total above 4 seconds.
            case eOnBoardingStateExtra08.OfficerScene14State1 when (m_OnBoardingTimer += Time.Delta) > SecondsLocked:
                m_ModeExtra08 = eOnBoardingStateExtra08.endState;
                FinishOlderLesson();
                break;
        }
    }
}
