using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Cameras.Rigs;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Kingdom.Islands;

namespace Stonecrown.Game.Foundation.Cameras;

/// <summary>
/// A camera that circles a point on an island's ground. Code and touches set where it wants to be, and it glides there.
/// Ground points are (x, z).
/// </summary>
public abstract partial class OrbitCamera : ORVBehaviour
{
    private const float SmoothTime = 0.05f;
    private const float CentringRate = 60f;

    private Vector2 curPosition;
    private float curRotationYaw;
    private float curRotationPitch;
    private float curDistance;
    private Vector3 _panVelocity;
    private float velRotationYaw;
    private float velRotationPitch;
    private float velDistance;
    private float centreTimer;
    private float fCentreAccumulator;

    public Camera mainCamera { get; set; } = null!;

    /// <summary>Stands on the point that the camera aims at.</summary>
    public Node targetLookAt { get; set; } = null!;

    public Node? DebugViewpoint { get; set; }

    /// <summary>Sees through the buildings in the way while the camera walks with a villager.</summary>
    public RayTarget? rayTarget { get; set; }

    public float minDistance { get; init; } = 30f;

    /// <summary>Keep it well below 155, where the pan's divisor reaches 0.</summary>
    public float maxDistance { get; init; } = 150f;

    public float startDistance { get; init; } = 90f;

    public float startPitch { get; init; } = 40f;

    public float movementPanScale { get; init; } = 8f;

    public eCameraMode cameraMode { get; private set; }

    public Vector2 destPosition { get; set; }

    public float destRotationYaw { get; set; }

    public float destRotationPitch { get; set; }

    public float destDistance { get; set; }

    public float ZOffset { get; set; }

    public float pivotAdjustmentLength { get; set; }

    public bool bShowDebugViewpoint { get; set; }

    protected static Area CurrentArea => AreaManager.Instance.GetArea(AreaManager.ShownIsland);

    /// <summary>How far a finger can drag the ground point.</summary>
    protected virtual Rect PanBounds => Rect.Between(CurrentArea.MinBound, CurrentArea.MaxBound);

    /// <summary>The ground point, and the pitch, yaw and distance, as they are shown now.</summary>
    protected (Vector2 Position, Vector3 PitchYawDistance) ShownView => (curPosition, new Vector3(curRotationPitch, curRotationYaw, curDistance));

    public Vector3 GetLookAtTarget() => destPosition.AtHeight(0f);

    /// <summary>Glides there, deaf to touches meanwhile. The target may lie beyond the island.</summary>
    public void CentreOnBuilding(Vector3 target) => CentreOn(target, Vector2.Distance(target.XZ, destPosition) < 16f ? 0.4f : 0.8f);

    public void OnBuildingTouched(Vector3 target) => CentreOn(target, 0.8f);

    protected override void OnEnable() => InputManager.GuiTouched += OnGuiTouched;

    protected override void OnDisable() => InputManager.GuiTouched -= OnGuiTouched;

    protected override void OnCreate() => JumpTo(new Vector2(64f), new Vector3(startPitch, 0f, startDistance));

    protected override void OnStart() => playarea.Instance.Init();

    protected override void OnFrame()
    {
        playarea.Instance.Update();
        DebugViewpoint?.Active = bShowDebugViewpoint;
    }

    protected override void OnPhysicsStep() => HandlePlayerInput();

    /// <summary>Every frame rather than every physics step, because 50 placements shown 60 times a second would judder.</summary>
    protected override void OnLateFrame()
    {
        UpdatePosition();
        rayTarget?.isActive = cameraMode == eCameraMode.FollowCharacter;
    }

    protected void JumpTo(Vector2 position, Vector3 pitchYawDistance)
    {
        destPosition = position;
        (destRotationPitch, destRotationYaw, destDistance) = (pitchYawDistance.X, pitchYawDistance.Y, pitchYawDistance.Z);
        ShowWantedView();
        Place(lookHeight: 0f);
    }

    protected virtual Vector3 Aim(Vector3 groundPoint) => groundPoint;

    private void CentreOn(Vector3 target, float seconds) =>
        (destPosition, cameraMode, centreTimer, fCentreAccumulator) = (target.XZ, eCameraMode.CentreOnBuilding, seconds, 0f);

    private void ShowWantedView()
    {
        (curPosition, curRotationPitch, curRotationYaw, curDistance) = (destPosition, destRotationPitch, destRotationYaw, destDistance);
        (_panVelocity, velRotationPitch, velRotationYaw, velDistance) = (Vector3.Zero, 0f, 0f, 0f);
    }

    private void UpdatePosition()
    {
        if (cameraMode == eCameraMode.FollowCharacter)
        {
            TrailVillager();
            return;
        }

        if (cameraMode == eCameraMode.CentreOnBuilding)
        {
            for (fCentreAccumulator = MathF.Min(fCentreAccumulator + Time.Delta * CentringRate, 5f); fCentreAccumulator > 0.999f; fCentreAccumulator--)
            {
                curPosition = Vector2.Lerp(curPosition, destPosition, 0.13f);
            }
        }
        else
        {
            GlideOver(destPosition);
        }

        curRotationYaw = Maths.Damp(curRotationYaw, destRotationYaw, ref velRotationYaw, SmoothTime, Time.Delta);
        GlideTo(destRotationPitch, destDistance);
        Place(lookHeight: 0f);
    }

    private void GlideOver(Vector2 point) =>
        curPosition = Vector3.Damp(curPosition.AtHeight(0f), point.AtHeight(0f), ref _panVelocity, SmoothTime, Time.Delta).XZ;

    private void GlideTo(float pitch, float distance)
    {
        curRotationPitch = Maths.Damp(curRotationPitch, pitch, ref velRotationPitch, SmoothTime, Time.Delta);
        curDistance = Maths.Damp(curDistance, distance, ref velDistance, SmoothTime, Time.Delta);
    }

    private void Place(float lookHeight)
    {
        var away = Quaternion.FromAngles(curRotationPitch, curRotationYaw, 0f).Rotate(Vector3.Back);
        var eye = mainCamera.Node;
        targetLookAt.Position = Aim(curPosition.AtHeight(lookHeight));
        eye.Position = curPosition.AtHeight(0f) + away * curDistance;
        eye.Face(targetLookAt.Position);
        eye.Position += Vector3.Forward * ZOffset - away.WithY(0f).Normalized * pivotAdjustmentLength;
        mainCamera.FocusDistance = curDistance;
    }
}
