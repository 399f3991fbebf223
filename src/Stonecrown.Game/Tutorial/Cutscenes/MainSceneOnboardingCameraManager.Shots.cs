using static Stonecrown.Game.OnBoardingManager;

namespace Stonecrown.Game;

// The shots, and the fades between the kingdom and the three close-ups.
public sealed partial class MainSceneOnboardingCameraManager
{
    public const string BuilderName = "ONBOARDING_BUILDERNAME";
    public const string MageName = "ONBOARDING_MAGENAME";
    public const string OfficerName = "ONBOARDING_OFFICERNAME";

    private const float SlowFade = 0.25f;
    private const float FiresOutAfter = 0.5f;

    /// <summary>The lesson before the first tutorial battle's dragon: the first flight stores that the player has reached the kingdom.</summary>
    private const int ReachedKingdom = 1, BeforeDragonBattle = 2;

    private Camera? FlightLens => m_mainCameraAnimator.Node.Get<Camera>();

    public IEnumerator<Wait> FadeToBuilderCam(bool disableCam, bool sadAnim) => FadeAndSwitch(() =>
    {
        m_dragonParent.Active = false;
        if (disableCam)
        {
            CloseUp(m_builderCam, m_builderObj, false);
            return;
        }

        CloseUp(m_builderCam, m_builderObj, true, BuilderName);
        if (sadAnim)
        {
            m_builderAnimator?.Play("Builder@Sad");
        }
    });

    public IEnumerator<Wait> FadeToMageCam(bool disableCam) => FadeAndSwitch(() =>
    {
        if (disableCam)
        {
            // The lair's camera has taken the mage's place, so the kingdom's stays off.
            CloseUp(m_mageCam, m_mageObj, false, worldCamera: false);
            m_dragonEgg.Active = m_dragonEggHatch.Active = false;
            HandOver(eOnBoardingStateQuickScene.DragonPanelSetup);
            return;
        }

        m_builderCam.Active = m_builderObj.Active = false;
        CloseUp(m_mageCam, m_mageObj, true, MageName);
        m_dragonEgg.Active = true;
        StartTalking(m_mageObj);
    });

    public IEnumerator<Wait> FadeToOfficerCam(bool disableCam) => FadeAndSwitch(() =>
    {
        CloseUp(m_officerCam, m_officerObj, !disableCam, OfficerName);
        if (!disableCam)
        {
            StartTalking(m_officerObj);
        }
    });

    /// <summary>A flight over the kingdom while the builder goes on talking.</summary>
    public IEnumerator<Wait> FadeToDramaticCam(string animationName) => FadeAndSwitch(() =>
    {
        m_mainCam?.Enabled = false;
        m_builderCam.Active = m_builderObj.Active = false;
        m_mainCameraAnimator.Node.Active = true;
        m_mainCameraAnimator.Play(animationName);
    });

    public IEnumerator<Wait> ToggleFiresOff()
    {
        yield return Wait.Seconds(FiresOutAfter);
        ToggleFires(false);
    }

    private void PlayShot(int shot)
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
                Report(1);
                Countdown(7f);
                break;
            case 1:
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
                m_curIdx = 17;
                UpdateScene();
                break;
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
                m_dragonCustomisationCam?.JumpTo(m_mageCam);
                Run(FadeToMageCam(true));
                ButtonOff();
                break;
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
                EndOnboarding();
                break;
        }
    }

    private void OpenBuilder(int line)
    {
        Run(FadeToBuilderCam(false, sadAnim: false));
        LateText(line);
        ButtonOn();
    }

    private void CloseBuilder(eOnBoardingStateQuickScene next)
    {
        Run(FadeToBuilderCam(true, sadAnim: false));
        ButtonOff();
        HandOver(next);
    }

    private void OpenOfficer(int line)
    {
        Run(FadeToOfficerCam(false));
        LateText(line);
        ButtonOn();
    }

    private void CloseOfficer()
    {
        Run(FadeToOfficerCam(true));
        ButtonOff();
    }

    /// <summary>
    /// Opens or closes a close-up: its camera, its speaker and the speech panel, with the HUD and the kingdom's camera the other way.
    /// The speaker's name is set as the close-up opens, so that a player who resumes mid-way sees who talks.
    /// </summary>
    private void CloseUp(Node camera, Node speaker, bool open, string? nameKey = null, bool worldCamera = true)
    {
        ShowHud(!open);
        m_mainCameraAnimator.Node.Active = false;
        if (open)
        {
            m_textCharacterName.Text = TextManager.GetText(nameKey) ?? "";
        }

        camera.Active = speaker.Active = m_textPanelObj.Active = open;
        if (open || worldCamera)
        {
            m_mainCam?.Enabled = !open;
        }
    }

    /// <summary>The mage and the officer talk from the moment their close-up opens; the builder only once he has stopped moping.</summary>
    private static void StartTalking(Node speaker) => speaker.GetInTree<Animator>()?.Set("Talk", true);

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
