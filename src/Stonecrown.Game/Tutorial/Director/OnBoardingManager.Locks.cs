using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Hub;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Foundation.Cameras;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Tutorial.Director;

// What a lesson takes from the player while it runs, and gives back.
public sealed partial class OnBoardingManager
{
    /// <summary>Camera, selection and the HUD are held, and the overlay is shown.</summary>
    public void LockForLesson()
    {
        HoldCamera(true);
        HoldHud(true);
        ShowOverlay(true);
        m_OnBoardingTimer = 0f;
    }

    /// <summary>Everything that <see cref="LockForLesson"/> took is given back, and the overlay hidden.</summary>
    public void ReleaseLesson()
    {
        HoldCamera(false);
        HoldHud(false);
        ShowOverlay(false);
        m_OnBoardingTimer = 0f;
    }

    /// <summary>Takes the base camera from the player (touch control, the follow camera, tapping buildings), or gives it back.</summary>
    public static void HoldCamera(bool held)
    {
        if (CameraHub.Current is { } camera)
        {
            camera.bActive = camera.allowFollowCharacterCam = camera.allowObjectSelection = !held;
        }
    }

    /// <summary>Every HUD button closed and the HUD in its tutorial mode, or both undone.</summary>
    public static void HoldHud(bool held)
    {
        if (GuiManager.Current is { } gui)
        {
            gui.EnableAllButtons(!held);
            gui.SetOnboardingMode(held);
        }
    }

    /// <summary>The overlay with its bubble, and what draws it over the HUD.</summary>
    public void ShowOverlay(bool shown)
    {
        m_OnBoardingIntro.Active = shown;
        ShowOverlayCamera(shown);
    }

    /// <summary>Only what draws the overlay: the frames and hands show without the bubble.</summary>
    public void ShowOverlayCamera(bool shown) => m_OnBoardingGUICamera.Active = shown;

    /// <summary>Gives back the mana that finishing a site took since the step began. Mana that came in meanwhile is the player's.</summary>
    public void RefundMana()
    {
        var stats = Stats.Instance;
        var spent = m_NumMana - stats.Mana;
        if (spent > 0f)
        {
            stats.IncreaseTargetMana(spent);
        }

        stats.UpdateUI();
    }

    /// <summary>
    /// The state that a stored progress of 11 leaves the kingdom in: everything released, every frame, until the scene changes.
    /// </summary>
    private void ReleaseEveryLock()
    {
        if (CameraHub.Current is { } camera)
        {
            camera.bActive = camera.allowObjectSelection = true;
        }

        HoldHud(false);
        SelectBattleUnitsManager.Current?.EnableAllButtons();
        ShowOverlay(false);
        PVPDataTransfer.Current?.m_curOnBoardingLevel = PVPDataTransfer.NormalPlay;
        m_OnBoardingTimer = 0f;
    }
}
