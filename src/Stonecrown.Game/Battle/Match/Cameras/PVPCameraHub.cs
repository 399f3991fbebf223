using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Collision;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match.Deploy;
using Stonecrown.Game.Battle.Match.Simulation;
using Stonecrown.Game.Foundation.Cameras;

namespace Stonecrown.Game.Battle.Match.Cameras;

/// <summary>The battle's camera. It starts with both walls and both dragons in view, whatever the window's shape.</summary>
public sealed class PVPCameraHub : OrbitCamera, ISingleton
{
    /// <summary>From the middle of the lane to a dragon's tail.</summary>
    private const float HalfBattlefield = 62f;

    /// <summary>Any nearer, and the hand would cover the near edge of the lane.</summary>
    private const float NearestOverview = 112f;

    private const float TouchReach = 1000f;

    private float _framedAspect;
    private bool _initialTouchOnBattleUnit;

    public PVPCameraHub() => bActive = allowFollowCharacterCam = false;

    /// <summary>Rattles a node of its own, whose swing is added to the camera's place.</summary>
    public CameraShake mainCameraShakerCmp { get; set; } = null!;

    /// <summary>Moves a node of its own in the camera's frame, which is added to the camera's place: its "ZoomIn" pushes in and back.</summary>
    public Animator mainCameraAnimator { get; set; } = null!;

    public bool isBattleUnitSelected { get; private set; }

    protected override Rect PanBounds => Rect.Between(new Vector2(-40f, 4f), new Vector2(124f, 164f));

    protected override float IdleSecondsToFollow => float.PositiveInfinity;

    public void SetActive(bool active) => bActive = active;

    public void OnBattleUnitCreated() => isBattleUnitSelected = true;

    public void OnBattleUnitReleased() => isBattleUnitSelected = false;

    /// <summary>180 puts the right-hand side's wall on the left of the screen.</summary>
    public void SetYaw(float yaw) => JumpTo(destPosition, new Vector3(destRotationPitch, yaw, destDistance));

    protected override void OnEnable() => PVPInputManager.GuiTouched += OnGuiTouched;

    protected override void OnDisable() => PVPInputManager.GuiTouched -= OnGuiTouched;

    protected override void OnCreate() => JumpTo(Lane.Centre.XZ, new Vector3(startPitch, 0f, FitToWindow()));

    protected override void OnLateFrame()
    {
        if (Screen.Width / Screen.Height != _framedAspect)
        {
            destDistance = FitToWindow();
        }

        base.OnLateFrame();
        var offset = mainCameraShakerCmp.Node.LocalPosition + (mainCameraAnimator.Alive()?.Node.LocalPosition ?? Vector3.Zero);
        mainCamera.Node.Position += mainCamera.Node.Rotation.Rotate(offset);
    }

    protected override void OnTouchStarted() => _initialTouchOnBattleUnit = IsTouchingBattleUnit();

    /// <summary>
    /// A tap confirms the ghost that waits to be placed, when it began and ended on a ghost, or began and ended on open ground.
    /// One that slid from the one to the other was aimed at neither.
    /// </summary>
    protected override void OnTap()
    {
        if (IsTouchingBattleUnit() != _initialTouchOnBattleUnit)
        {
            return;
        }

        if (_initialTouchOnBattleUnit)
        {
            Log.Info("Battle unit selected");
        }

        if (isBattleUnitSelected)
        {
            if (_initialTouchOnBattleUnit)
            {
                Log.Info("Another battle unit already selected, deselect that one first");
            }

            BattleUnitCreator.Instance.OK();
        }
    }

    /// <summary>Only a ghost carries a <see cref="BattleUnitCollider"/>.</summary>
    private bool IsTouchingBattleUnit()
    {
        var ray = mainCamera.ScreenToRay(playarea.Instance.GetMouseXY(inCameraSpace: false));
        if (Physics.Cast(ray, TouchReach) is not { } hit)
        {
            return false;
        }

        Log.Info("Raycast object name: " + hit.Node.Name);
        if (hit.Node.Get<BattleUnitCollider>() is not null)
        {
            return true;
        }

        Log.Info("Not a battle unit collider - ignoring");
        return false;
    }

    /// <summary>Picks the lens for the window's shape, and returns the distance from which all of the battlefield shows.</summary>
    private float FitToWindow()
    {
        _framedAspect = Screen.Width / Screen.Height;
        mainCamera.FieldOfView = _framedAspect >= 1.5f ? 35f : 43f;
        var spread = MathF.Tan(mainCamera.FieldOfView / 2f * Maths.ToRadians) * _framedAspect;
        return Maths.Clamp(HalfBattlefield / spread + 8f, NearestOverview, maxDistance);
    }
}
