/*
 * Scripts the two battle cutscenes, each a run of shots that m_curIdx counts from 0.
 * UpdateFirstScene covers the first battle: shots 0 to 6 lead up to it, and 7 to 15 follow it and
 * end by loading the kingdom. UpdateSecondScene covers the dragon battle, with the officer
 * speaking before it and again during it. A shot starts its fades and delayed text as routines and
 * returns; a countdown may bring the next shot, while a hand-over shot frees the input and sets a
 * state on PVEOnBoardingManager.
 */
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Tutorial.Battle;

namespace Stonecrown.Game.Tutorial.Cutscenes;

// The shots of both cutscenes.
public sealed partial class PVPOnboardingCameraManager
{
    private const int FirstDragonShot = 7;

    private void UpdateFirstScene()
    {
        // Shots 0 to 6 go to the first method. Any other number, a negative one included, goes to
        // the second, whose default case catches what is not a shot.
        if (m_curIdx is >= 0 and < FirstDragonShot)
        {
            PlayBeforeTheBattle();
        }
        else
        {
            PlayTheDragonsArrival();
        }
    }

    /// <summary>The field, the officer's words, and the first battle handed over.</summary>
    private void PlayBeforeTheBattle()
    {
        switch (m_curIdx)
        {
            case 0:
                OpenOverTheField();
                ReportSection(3);
                SetButtonInteractable(true);
                break;
            case 1:
                CloseInOnTheOfficer(line: 0);
                SetButtonInteractable(true);
                break;
            case 2:
                ShowText(1);
                break;
            case 3:
                Run(FadeToBattleCam("Battle_Cam02"));
                ShowTextLate(2);
                AutoTriggerNextScene(7.5f);
                break;
            case 4:
                ChangeScene(5, false);
                break;
            case 5:
                Run(FadeToBattleCam(m_iswideFOV ? "Battle_Cam03_4_3" : "Battle_Cam03"));
                ChangeOfficerAnimLate("Laugh");
                ShowTextLate(4);
                AutoTriggerNextScene(4.5f);
                break;
            case 6:
                HandOverFirstBattle();
                break;
        }
    }

    /// <summary>After the won battle: the dragon arrives, burns the field, and the kingdom's story begins.</summary>
    private void PlayTheDragonsArrival()
    {
        switch (m_curIdx)
        {
            case 7:
                BackToTheOfficer("Jump_Start", line: 5);
                break;
            case 8:
                Run(HideBattleUnits());
                Run(FadeToBattleCam("Battle_Cam04"));
                ShowTextLate(6);
                AutoTriggerNextScene(5.5f);
                break;
            case 9:
                // Shots 10 and 11 play clips on this same animator, so its node has to be on by
                // then.
                m_dragonParent.Node.Active = true;
                ShowText(7);
                Shake(0.8f, 3f, 2f, 2f);
                AutoTriggerNextScene(3.5f);
                break;
            case 10:
                // The clip numbers do not follow the play order: DragonParent_03 runs here, and
                // DelayDragonLand plays DragonParent_02 in shot 11.
                m_dragonParent.Play("DragonParent_03");
                SetButtonInteractable(true);
                Run(FadeToDragonCam());
                ChangeOfficerAnimLate("Panic");
                ShowTextLate(8);
                AutoTriggerNextScene(5.5f);
                break;
            case 11:
                ReportSection(7);
                Run(DelayDragonLand());
                Run(FadeToBattleCam("Battle_Cam05"));
                ShowTextLate(9);
                AutoTriggerNextScene(5.9f);
                break;
            case 12:
                Shake(1.5f, 5f, 1f, 1f);
                AutoTriggerNextScene(2.5f);
                break;
            case 13:
                foreach (var fire in m_DragonFire)
                {
                    fire.Play();
                }

                Shake(2.5f, 6f, 0.75f, 2f);
                ShowText(10);
                AutoTriggerNextScene(6f);
                break;
            case 14:
                ShowText(-1);
                PlayFader("FaderIn", SlowFade);
                SetButtonInteractable(false);
                m_isfading = false;
                AutoTriggerNextScene(2f);
                break;
            case 15:
                // The first battle is behind the player, so from now on the kingdom is where the game starts.
                Preferences.Set("FTUE", 1);
                // Kept after the preference, so the kingdom finds FTUE at 1 when it starts.
                SceneLoader.Load(BaseScene);
                break;
            // A number outside the shots, such as 16 or -1, only resets the count; shot 0 does not
            // play until the next call.
            default:
                m_curIdx = 0;
                break;
        }
    }

    /// <summary>The battle's script takes over: it deploys, fights, and asks for the next shot once the battle is won.</summary>
    private void HandOverFirstBattle()
    {
        MainCameraOn(true);
        PauseInput(false);
        ReleaseTheBattle();
        ReportSection(4);
        // The cutscene's button would otherwise go on catching touches meant for the battle;
        // BackToTheOfficer turns it back on.
        SetButtonRaycastTarget(false);
        HideUI(false);
        // The state is set once the input and the interface are free, because the battle's script
        // starts its work from it.
        PVEOnBoardingManager.Current?.UpdateState(PVEOnBoardingManager.eOnBoardingQuickBattleScene.InitSetupDeploy);
        m_mainCameraAnimator.Node.Active = false;
        m_textPanelObj.Active = false;
    }

    private void UpdateSecondScene()
    {
        switch (m_curIdx)
        {
            case 0:
                OpenOverTheField();
                ReportSection(8);
                // The close-up camera moves along with both officers; otherwise shot 1 would close
                // in on the place they have left.
                m_officerCloseUp.LocalPosition = m_officerFarOut.LocalPosition = m_officerPosition2;
                m_officerCamObj.LocalPosition = m_officerCamPosition2;
                break;
            case 1:
                CloseInOnTheOfficer(line: 11);
                MainCameraOn(false);
                break;
            case 2:
                ShowText(12);
                break;
            case 3:
                ShowText(13);
                break;
            case 4:
                PauseInput(false);
                ReleaseTheBattle();
                ReportSection(9);
                SetButtonRaycastTarget(false);
                Run(FadeToOfficerCam("Laugh", fadingOut: false));
                // This routine waits ShortWait before it sets the state, so the battle's script
                // does not go on the moment the fade begins. It also shows the interface again,
                // which is why HideUI is not called here.
                Run(SetOnboardingState(PVEOnBoardingManager.eOnBoardingDragon.WaitForIntroCamera));
                m_textPanelObj.Active = false;
                break;
            case 5:
                BackToTheOfficer("Jump", line: 14);
                // BackToTheOfficer leaves the input alone, so it is held here and stays held
                // through shot 6 until shot 7 frees it.
                PauseInput(true);
                AutoTriggerNextScene(4f);
                break;
            case 6:
                ShowText(15);
                AutoTriggerNextScene(4f);
                break;
            case 7:
                PauseInput(false);
                SetButtonRaycastTarget(false);
                SetButtonInteractable(false);
                Run(FadeToOfficerCam("Laugh", fadingOut: false));
                Run(SetOnboardingState(PVEOnBoardingManager.eOnBoardingDragon.SetupDragonSpell));
                m_mainCameraAnimator.Node.Active = false;
                m_textPanelObj.Active = false;
                break;
        }
    }

    /// <summary>Both cutscenes open slowly on the field, with the input held and the officer laughing.</summary>
    private void OpenOverTheField()
    {
        ShowText(-1);
        MainCameraOn(false);
        PlayFader("FaderOut", SlowFade);
        FlyRig("Battle_Cam01");
        // Held until the hand-over, which is shot 6 in the first cutscene and shot 4 in the
        // second.
        PauseInput(true);
        ChangeOfficerAnimLate("Laugh");
        AutoTriggerNextScene(6.5f);
    }

    private void CloseInOnTheOfficer(int line)
    {
        // The opening ran the fader at SlowFade, so its speed is changed before the fade to the
        // officer starts.
        m_faderAnimator.Speed = QuickFade;
        Run(FadeToOfficerCam("Talk_Start", fadingOut: true));
        ShowTextLate(line);
    }

    /// <summary>The battle is taken back from the script: the interface goes and the officer speaks again.</summary>
    private void BackToTheOfficer(string animationName, int line)
    {
        // Reverses the hand-over, which took the button out of the way of touches and showed the
        // interface.
        SetButtonRaycastTarget(true);
        SetButtonInteractable(true);
        HideUI(true);
        Run(FadeToOfficerCam(animationName, fadingOut: true));
        ShowTextLate(line);
    }
}
