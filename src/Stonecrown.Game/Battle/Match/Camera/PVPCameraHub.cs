namespace Stonecrown.Game;

/// <summary>The battle's camera. It starts with both walls and both dragons in view, whatever the window's shape.</summary>
public sealed class PVPCameraHub : OrbitCamera, ISingleton
{
    /// <summary>From the middle of the lane to a dragon's tail.</summary>
    private const float HalfBattlefield = 62f;

    /// <summary>Any nearer, and the hand would cover the near edge of the lane.</summary>
    private const float NearestOverview = 112f;

    private float _framedAspect;

    public PVPCameraHub() => bActive = allowFollowCharacterCam = false;

    /// <summary>Rattles a node of its own, whose swing is added to the camera's place.</summary>
    public CameraShake mainCameraShakerCmp { get; set; } = null!;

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
        mainCamera.Node.Position += mainCamera.Node.Rotation.Rotate(mainCameraShakerCmp.Node.LocalPosition);
    }

    protected override void OnTap()
    {
        if (isBattleUnitSelected)
        {
            BattleUnitCreator.Instance.OK();
        }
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
