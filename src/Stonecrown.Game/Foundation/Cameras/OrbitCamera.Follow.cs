using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Kingdom.Villagers;

namespace Stonecrown.Game.Foundation.Cameras;

public abstract partial class OrbitCamera
{
    private const float followCamPitch = 25f;
    private const float followCamDist = 10f;
    private const float ShoulderHeight = 2.4f;

    private Node? followCharacterObj;
    private float timeToFollowCharacterSwitch;

    /// <summary>The player has asked to follow a villager.</summary>
    public bool shouldCam { get; protected set; }

    public float timeSinceAnyTouch { get; private set; }

    public bool allowFollowCharacterCam { get; set; } = true;

    public bool ShoulderCamActive => InFollowCharacterIdleMode();

    /// <summary>Left alone for this long, the camera goes for a walk with a villager.</summary>
    protected abstract float IdleSecondsToFollow { get; }

    public bool InFollowCharacterIdleMode() => cameraMode == eCameraMode.FollowCharacter;

    protected virtual void OnPanelOpen()
    {
    }

    protected virtual void OnFollowStarted()
    {
    }

    /// <summary>The walk is over, or could not begin.</summary>
    protected virtual void StopAskingToFollow() => shouldCam = false;

    private void WaitIdly()
    {
        timeSinceAnyTouch = allowFollowCharacterCam ? timeSinceAnyTouch + Time.Delta : 0f;
        if (GuiManager.Current?.IsPanelActive() == true)
        {
            timeSinceAnyTouch = 0f;
            OnPanelOpen();
        }

        if (timeSinceAnyTouch <= IdleSecondsToFollow && !shouldCam)
        {
            return;
        }

        if (FollowAnotherVillager())
        {
            OnFollowStarted();
        }
        else
        {
            timeSinceAnyTouch = 0f;
            StopAskingToFollow();
        }
    }

    /// <summary>Only what is shown follows the villager. What is wanted keeps the view that the player left.</summary>
    private bool FollowAnotherVillager()
    {
        timeToFollowCharacterSwitch = Chance.Between(15f, 30f);
        if (AIManager.Current?.GetRandomCharacter() is not { } villager)
        {
            return false;
        }

        (cameraMode, followCharacterObj) = (eCameraMode.FollowCharacter, villager);
        (curPosition, curRotationYaw, curRotationPitch, curDistance) = (villager.Position.XZ, villager.Angles.Y, followCamPitch, followCamDist);
        return true;
    }

    private void Follow(bool isTouched)
    {
        if (isTouched)
        {
            (cameraMode, timeSinceAnyTouch, bWaitingForUIRelease) = (eCameraMode.Idle, 0f, true);
            StopAskingToFollow();
            ShowWantedView();
        }
        else if ((timeToFollowCharacterSwitch -= Time.Delta) < 0f)
        {
            FollowAnotherVillager();
        }
    }

    private void TrailVillager()
    {
        if (followCharacterObj == null)
        {
            FollowAnotherVillager();
            return;
        }

        GlideOver(followCharacterObj.Position.XZ);
        curRotationYaw = Maths.DampAngle(curRotationYaw, followCharacterObj.Angles.Y, ref velRotationYaw, 0.3f, Time.Delta);
        GlideTo(followCamPitch, followCamDist);
        Place(ShoulderHeight);
    }
}
