using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Tutorial.Battle;

namespace Stonecrown.Game.Tutorial.Cutscenes;

// The cuts between cameras, and the waits that let a shot land before the next thing happens.
public sealed partial class PVPOnboardingCameraManager
{
    /// <param name="fadingOut">True goes into the captain's close-up; false leaves him on the field, seen by the battle's camera.</param>
    private IEnumerator<Wait> FadeToOfficerCam(string animationName, bool fadingOut) => FadeAndSwitch(() =>
    {
        m_mainCameraAnimator.Node.Active = false;
        m_officerCamObj.Active = fadingOut;
        m_dragonCam.Active = false;
        m_officerCloseUp.Active = fadingOut;
        m_officerFarOut.Active = !fadingOut;
        MainCameraOn(!fadingOut);
        if (animationName != "")
        {
            (fadingOut ? m_officerAnimatorClose : m_officerAnimatorFar).Play(animationName);
        }
    });

    private IEnumerator<Wait> FadeToBattleCam(string animationName) => FadeAndSwitch(() =>
    {
        m_officerCamObj.Active = false;
        FlyRig(animationName);
        m_officerCloseUp.Active = false;
        m_officerFarOut.Active = true;
        m_dragonCam.Active = false;
    });

    private IEnumerator<Wait> FadeToDragonCam() => FadeAndSwitch(() =>
    {
        m_dragonCam.Active = true;
        m_mainCameraAnimator.Node.Active = m_officerCamObj.Active = false;
        m_officerCloseUp.Active = false;
        m_officerFarOut.Active = true;
        MainCameraOn(false);
    });

    /// <summary>The shot plays under the black, so the battle is there when the fade lifts.</summary>
    private IEnumerator<Wait> FadeOutBattleCam(int sceneIndex) => FadeAndSwitch(() =>
    {
        m_curIdx = sceneIndex;
        UpdateFirstScene();
        m_officerCloseUp.Active = false;
        m_officerFarOut.Active = true;
        m_dragonCam.Active = false;
    });

    /// <summary>Waits for the fade to lift, so the captain is seen to start.</summary>
    private IEnumerator<Wait> ChangeOfficerAnim(string animationName)
    {
        yield return Wait.Seconds(PoseWait);
        (m_officerCloseUp.Active ? m_officerAnimatorClose : m_officerAnimatorFar).Play(animationName);
    }

    private IEnumerator<Wait> DelayDragonLand()
    {
        yield return Wait.Seconds(ShortWait);
        m_dragonParent.Play("DragonParent_02");
        m_dragonAnimator.Play("Land");
    }

    /// <summary>The field is cleared for the dragon while the captain fills the screen.</summary>
    private IEnumerator<Wait> HideBattleUnits()
    {
        yield return Wait.Seconds(ShortWait);
        PVPGameManager.Current?.m_GroupBattleUnits.DestroyChildren();
    }

    /// <summary>The speech is gone and the input free by the time the dragon battle's script goes on.</summary>
    private IEnumerator<Wait> SetOnboardingState(PVEOnBoardingManager.eOnBoardingDragon state)
    {
        yield return Wait.Seconds(ShortWait);
        PVEOnBoardingManager.Current?.UpdateState(state);
        HideUI(false);
    }
}
