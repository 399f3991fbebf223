/*
 * Plays the kingdom cutscene's shots by number. UpdateScene hands m_curIdx to PlayShot, which
 * sends it by range to the flight, builder, mage or officer method; a shot sets cameras, text and
 * button, starts routines and returns without waiting for them. Some shots start a countdown to
 * the next, two go straight on by raising m_curIdx, and hand-over shots leave the director to come
 * back through ChangeScene. ResumeAt and LastTutorialMusicShot hold the same shot numbers, so
 * renumbering a shot means changing them as well.
 */
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Cameras;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Progression.Quests;
using Stonecrown.Game.Tutorial.Tooltips;
using static Stonecrown.Game.Tutorial.Director.OnBoardingManager;

namespace Stonecrown.Game.Tutorial.Cutscenes;

// The shots, in the order in which the cutscene plays them.
public sealed partial class MainSceneOnboardingCameraManager
{
    public const string BuilderName = "ONBOARDING_BUILDERNAME";
    public const string MageName = "ONBOARDING_MAGENAME";
    public const string OfficerName = "ONBOARDING_OFFICERNAME";

    private const float SlowFade = 0.25f;
    private const float FiresOutAfter = 0.5f;

    /// <summary>Where each part of the cutscene begins.</summary>
    private const int FirstBuilderJob = 6, FirstMageShot = 17, FirstOfficerShot = 24;

    /// <summary>The lesson before the first tutorial battle's dragon: the first flight stores that the player has reached the kingdom.</summary>
    private const int ReachedKingdom = 1, BeforeDragonBattle = 2;

    private Camera? FlightLens => m_mainCameraAnimator.Node.Get<Camera>();

    public IEnumerator<Wait> ToggleFiresOff()
    {
        yield return Wait.Seconds(FiresOutAfter);
        ToggleFires(false);
    }

    /// <summary>
    /// The cases are tried from the top, so each needs only its upper bound: 5 is a flight shot, 6
    /// a builder shot, 23 a mage shot and 24 an officer shot. A number that no shot has, such as
    /// 36, reaches PlayOfficerShot and does nothing.
    /// </summary>
    private void PlayShot(int shot)
    {
        switch (shot)
        {
            case < FirstBuilderJob:
                PlayFlightShot(shot);
                break;
            case < FirstMageShot:
                PlayBuilderShot(shot);
                break;
            case < FirstOfficerShot:
                PlayMageShot(shot);
                break;
            default:
                PlayOfficerShot(shot);
                break;
        }
    }

    /// <summary>The flight over the burnt kingdom, and the builder's first words.</summary>
    private void PlayFlightShot(int shot)
    {
        switch (shot)
        {
            case 0:
                UpdateText(-1);
                FlightLens?.FocusDistance = OpeningFocus;
                m_mainCam?.Enabled = false;
                m_faderAnimator.Speed = SlowFade;
                m_faderAnimator.PlayFrom("FaderOut", 0f);
                m_dragonParent.Active = true;
                m_mainCameraAnimator.Play("MainScene_Cam01");
                ToggleFires(true);
                SetButtonInteractable(true);
                ShowHud(false);
                Preferences.Set("FTUE", ReachedKingdom);
                // Report sends the event only while m_isReturning is false, then clears the flag.
                // Saved section 2 resumes here with the flag set, so section 1 is not sent again,
                // but shot 6 does send section 2.
                Report(1);
                Countdown(7f);
                break;
            case 1:
                // Set before the fade starts, or this cut would still run at the opening's quarter
                // speed.
                m_faderAnimator.Speed = 1f;
                Run(FadeToBuilderCam(false, sadAnim: true));
                LateText(0);
                SetButtonInteractable(true);
                FlightLens?.FocusDistance = CloseFocus;
                break;
            case 2:
                Run(FadeToDramaticCam("MainScene_Cam02"));
                LateText(1);
                Countdown(4.5f);
                break;
            case 3:
                Run(FadeToDramaticCam("MainScene_Cam03"));
                LateText(2);
                Countdown(4.5f);
                break;
            case 4:
                Run(FadeToBuilderCam(false, sadAnim: false));
                LateText(3);
                break;
            case 5:
                m_builderAnimator?.Set("Talk", true);
                UpdateText(4);
                break;
        }
    }

    /// <summary>The builder's jobs: the ruin, the mine and the storage.</summary>
    private void PlayBuilderShot(int shot)
    {
        switch (shot)
        {
            case 6:
                Report(2);
                Run(ToggleFiresOff());
                CloseBuilder(eOnBoardingStateQuickScene.SetupHarvestBuilding);
                break;
            case 7:
                Report(3);
                OpenBuilder(5);
                break;
            case 8:
                UpdateText(6);
                break;
            case 9:
                CloseBuilder(eOnBoardingStateQuickScene.StoneMineSetup);
                break;
            case 10:
                // Saved section 3 resumes here with m_isReturning false and section 4 with it
                // true, so section 4 is sent in the first case and skipped in the second.
                Report(4);
                OpenBuilder(7);
                break;
            case 11:
                UpdateText(8);
                break;
            case 12:
                Run(FadeToBuilderCam(true, sadAnim: false));
                ButtonOff();
                Report(5);
                HandOver(eOnBoardingStateQuickScene.StoneStorageSetup);
                break;
            case 13:
                Report(5);
                OpenBuilder(9);
                break;
            case 14:
                UpdateText(10);
                break;
            case 15:
                CloseBuilder(eOnBoardingStateQuickScene.TriggerResourceCollection);
                break;
            case 16:
                Report(6);
                // UpdateScene reads m_curIdx, so the number is raised first. This shot shows
                // nothing itself: it reports section 6, is where saved section 6 resumes, and goes
                // straight on to the mage.
                m_curIdx = 17;
                UpdateScene();
                break;
        }
    }

    /// <summary>The mage and the egg.</summary>
    private void PlayMageShot(int shot)
    {
        switch (shot)
        {
            case 17:
                LateText(12);
                m_mageObj.Active = m_dragonEgg.Active = true;
                CameraHub.Current?.OverideTarget(true, m_mageObj.Position);
                PlayHud(open: false);
                ButtonOn();
                break;
            case 18:
                Run(FadeToMageCam(false));
                LateText(13);
                break;
            case 19:
                m_curIdx = 20;
                UpdateScene();
                break;
            case 20:
                UpdateText(15);
                (m_dragonEgg.Active, m_dragonEggHatch.Active) = (false, true);
                CameraHub.Current?.OverideTarget(false, m_mageObj.Position);
                break;
            case 21:
                UpdateText(24);
                break;
            case 22:
                UpdateText(25);
                break;
            case 23:
                // Done before the fade starts, so the lair's camera already stands at the mage's
                // camera when it takes over.
                m_dragonCustomisationCam?.JumpTo(m_mageCam);
                Run(FadeToMageCam(true));
                ButtonOff();
                break;
        }
    }

    /// <summary>The officer, before the dragon battle and after it, up to the name and the end of the lesson.</summary>
    private void PlayOfficerShot(int shot)
    {
        switch (shot)
        {
            case 24:
                Report(7);
                OpenOfficer(16);
                break;
            case 25:
                UpdateText(17);
                PlayHud(open: true);
                break;
            case 26:
                UpdateText(18);
                break;
            case 27:
                Preferences.Set("FTUE", BeforeDragonBattle);
                CloseOfficer();
                HandOver(eOnBoardingStateQuickScene.CampaignBattleSetup);
                break;
            case 28:
                // A shot asked for before the start keeps the rig state of the saved section, and
                // sections 0 to 2 leave the rig on, so this shot turns it off itself.
                m_mainCameraAnimator.Node.Active = false;
                Report(9);
                Run(FadeToOfficerCam(false));
                LateText(19);
                SetButtonInteractable(true);
                break;
            case 29:
                UpdateText(20);
                break;
            case 30:
                Report(10);
                CloseOfficer();
                Director?.m_SelectName = SelectName.OpenEnterNamePanel;
                break;
            case 31:
                // Saved section 10 resumes here with the flag set, and this shot has no Report to
                // clear it. Left set, it would make shot 34 skip section 11.
                m_isReturning = false;
                OpenOfficer(21);
                break;
            case 32:
                UpdateText(22);
                break;
            case 33:
                UpdateText(23);
                break;
            case 34:
                Run(FadeToOfficerCam(true));
                SetButtonInteractable(false);
                Report(11);
                Countdown(1f);
                break;
            case 35:
                ToolTip.Current?.Setup("Quests and Achievements", "TOOLTIPS_ACHIEVEMENTSQUESTS", 7);
                // Kept last, because it switches off this cutscene's own node.
                EndOnboarding();
                break;
        }
    }

    /// <summary>The HUD's groups slide away while the mage shows herself in the kingdom, and come back with the officer.</summary>
    private static void PlayHud(bool open)
    {
        GuiManager.Current?.ShowFixedGuiElements(open);
        if (open)
        {
            ActiveQuestManager.Current?.Open();
        }
        else
        {
            ActiveQuestManager.Current?.Close();
        }
    }
}
