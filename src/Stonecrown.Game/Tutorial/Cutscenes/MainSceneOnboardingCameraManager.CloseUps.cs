using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Tables;
using static Stonecrown.Game.Tutorial.Director.OnBoardingManager;

namespace Stonecrown.Game.Tutorial.Cutscenes;

// The fades between the kingdom and the three close-ups, and the speakers in them.
public sealed partial class MainSceneOnboardingCameraManager
{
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
    }, disableCam ? null : LensOf(m_builderCam));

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
    }, disableCam ? null : LensOf(m_mageCam));

    public IEnumerator<Wait> FadeToOfficerCam(bool disableCam) => FadeAndSwitch(() =>
    {
        CloseUp(m_officerCam, m_officerObj, !disableCam, OfficerName);
        if (!disableCam)
        {
            StartTalking(m_officerObj);
        }
    }, disableCam ? null : LensOf(m_officerCam));

    /// <summary>A flight over the kingdom while the builder goes on talking.</summary>
    public IEnumerator<Wait> FadeToDramaticCam(string animationName) => FadeAndSwitch(() =>
    {
        m_mainCam?.Enabled = false;
        m_builderCam.Active = m_builderObj.Active = false;
        m_mainCameraAnimator.Node.Active = true;
        m_mainCameraAnimator.Play(animationName);
    });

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

    /// <summary>A close-up's camera, which rehearses while the fader closes on the way to it.</summary>
    private static Camera? LensOf(Node closeUp) => closeUp.Get<Camera>();

    /// <summary>The mage and the officer talk from the moment their close-up opens; the builder only once he has stopped moping.</summary>
    private static void StartTalking(Node speaker) => speaker.GetInTree<Animator>()?.Set("Talk", true);
}
