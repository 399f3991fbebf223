using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;

namespace Stonecrown.Game.Foundation.Cameras;

public abstract partial class OrbitCamera
{
    private const float minPitch = 10f;
    private const float maxPitch = 80f;
    private const float minYawToMove = 0.5f;
    private const float minPitchToMove = 1f;
    private const float movementZoomScale = 5f;
    private const float movementRotationYawScale = 2f;
    private const float movementRotationPitchScale = 2f;
    private const float LongestTap = 0.27f;
    private const float FurthestTap = 21f;

    private Vector2 startMousePos0;
    private Vector2 lastMousePos0;
    private Vector2 lastMousePos1;
    private float timeSinceInitialTouch;
    private bool bWaitingForUIRelease;

    /// <summary>Off, the camera ignores touches but still glides to where it is sent.</summary>
    public bool bActive { get; set; } = true;

    protected virtual void OnTouchStarted()
    {
    }

    /// <summary>A touch ended soon and near where it began.</summary>
    protected virtual void OnTap()
    {
    }

    /// <summary>Fingers tremble, so a little of every movement is ignored.</summary>
    private static float BeyondDeadZone(float amount, float perFrame) => Maths.Approach(amount, 0f, perFrame * Time.Delta * 60f);

    private static float Heading(Vector2 direction) => MathF.Atan2(direction.Y, direction.X) * Maths.ToDegrees;

    protected void OnGuiTouched() => bWaitingForUIRelease = cameraMode switch
    {
        eCameraMode.RotateZoomPitch => false,
        eCameraMode.FollowCharacter => bWaitingForUIRelease,
        _ => true,
    };

    private void HandlePlayerInput()
    {
        if (!bActive)
        {
            return;
        }

        var fingers = playarea.Instance;
        var (isDown, isSecondDown) = (fingers.GetMouseDownStatus(), fingers.GetMouseDown2Status());
        timeSinceInitialTouch += Time.Delta;
        if (bWaitingForUIRelease &= isDown)
        {
            // Working the interface is not idling, though it moves no camera.
            timeSinceAnyTouch = 0f;
            return;
        }

        switch (cameraMode)
        {
            case eCameraMode.Idle when isDown:
                BeginTouch(fingers.GetMouseXY(true));
                break;
            case eCameraMode.Idle:
                WaitIdly();
                break;
            case eCameraMode.Pan when isDown && isSecondDown:
                (cameraMode, lastMousePos1) = (eCameraMode.RotateZoomPitch, fingers.GetMouseXY2(true));
                break;
            case eCameraMode.Pan when isDown:
                Pan(fingers.GetMouseXY(true));
                break;
            case eCameraMode.Pan:
                EndTouch(fingers.GetMouseXY(true));
                break;
            case eCameraMode.RotateZoomPitch when isDown && isSecondDown:
                RotateZoomPitch(fingers.GetMouseXY(true), fingers.GetMouseXY2(true));
                break;
            case eCameraMode.RotateZoomPitch:
                cameraMode = isDown ? eCameraMode.Pan : eCameraMode.Idle;
                break;
            case eCameraMode.CentreOnBuilding when (centreTimer -= Time.Delta) < 0f:
                cameraMode = eCameraMode.Idle;
                break;
            case eCameraMode.FollowCharacter:
                Follow(isDown);
                break;
        }
    }

    private void BeginTouch(Vector2 finger)
    {
        (cameraMode, startMousePos0, lastMousePos0) = (eCameraMode.Pan, finger, finger);
        timeSinceAnyTouch = timeSinceInitialTouch = 0f;
        OnTouchStarted();
    }

    private void EndTouch(Vector2 finger)
    {
        cameraMode = eCameraMode.Idle;
        if (timeSinceInitialTouch < LongestTap && Vector2.Distance(finger, startMousePos0) < FurthestTap)
        {
            OnTap();
        }
    }

    private void Pan(Vector2 finger)
    {
        var slowness = ((130f - destDistance) / 25f + 1f) * movementPanScale;
        var moved = destPosition + ((finger - lastMousePos0) / slowness).Rotate(180f - destRotationYaw);
        destPosition = Vector2.Clamp(moved, PanBounds.Min, PanBounds.Max);
        lastMousePos0 = finger;
    }

    private void RotateZoomPitch(Vector2 first, Vector2 second)
    {
        var (before, now) = (lastMousePos1 - lastMousePos0, second - first);
        var drop = (lastMousePos0.Y + lastMousePos1.Y - first.Y - second.Y) / 2f;
        (lastMousePos0, lastMousePos1) = (first, second);

        destDistance = Maths.Clamp(destDistance - (now.Length() - before.Length()) / movementZoomScale, minDistance, maxDistance);
        var twist = BeyondDeadZone(Maths.AngleBetween(Heading(before), Heading(now)) * 1.3f, minYawToMove);
        destRotationYaw += Maths.Clamp(twist, -10f, 10f) * movementRotationYawScale;
        var tilt = BeyondDeadZone(Maths.Clamp(drop, -10f, 10f) * movementRotationPitchScale, minPitchToMove);
        destRotationPitch = Maths.Clamp(destRotationPitch + tilt, minPitch, maxPitch);
    }
}
