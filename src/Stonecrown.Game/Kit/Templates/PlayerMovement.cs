/*
 * Steers an animated character from two input axes, on two clocks. Each frame, MovePlayer turns
 * the latest axis values into the animator's Speed, Direction and Angle; each physics step,
 * OnPhysicsStep reads the animator's state, runs the handler for it and turns the character while
 * it moves or jumps. The two share _speed and _direction, which StickToWorldSpace computes and
 * RotatePlayer uses. The animator, body and collider must be assigned before the first step, and
 * without a main camera neither clock does anything.
 */
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Collision;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Framework;

namespace Stonecrown.Game.Kit.Templates;

/// <summary>
/// The kit's third-person character: two input axes, read relative to the camera, drive its animator's parameters, and action flags
/// that other code sets become the animator's triggers. The animator's states move the character (<see cref="RootMotion"/>).
/// </summary>
public sealed partial class PlayerMovement : ORVBehaviour
{
    public const string RaycastLayerName = "CollidableRaycast";

    /// <summary>The layer of what the character stands on, which its landing ray looks for.</summary>
    public const int CollidableRaycast = 16;

    private const float LandingReach = 200f;
    private const float LandingDistance = 0.26f;
    /// <summary>
    /// Seconds left of the jump; Jump and ChangeState set it, and WhileJumping runs it down.
    /// </summary>
    private float _timer;
    private float _currentHorizontal;
    private float _currentVertical;
    /// <summary>
    /// Raised by either axis event and used up by the next MovePlayer, so the axes must be sent
    /// again for each frame of movement.
    /// </summary>
    private bool _isMoveRequired;
    private float _direction;
    private float _speed;

    /// <summary>Never set: the kit reached its character by other means.</summary>
    public static PlayerMovement? _playerController => null;

    public float _maxSpeed { get; set; } = 5f;

    public float _directionDampTime { get; set; } = 0.5f;

    public float _speedDampTime { get; set; } = 0.5f;

    public float _maxTimeJumpAnim { get; set; } = 0.8f;

    /// <summary>
    /// The value of Direction at a half turn: 180 degrees gives 3, 90 degrees gives 1.5.
    /// RotatePlayer divides by it, so it must not be zero.
    /// </summary>
    public float _directionSpeed { get; set; } = 3f;

    public float _rotationDegPerSec { get; set; } = 200f;

    public Animator _animator { get; set; } = null!;

    public Body _rigidBody { get; set; } = null!;

    /// <summary>The capsule, whose height and centre the climb's parameters set.</summary>
    public Collider _collider { get; set; } = null!;

    public Camera? _camera { get; private set; }

    public Node _thisTransform => Node;

    public Node? _parentTransform { get; private set; }

    public int _mask { get; private set; }

    public float Speed => _speed;

    public float LocomotionThreshold => 0.2f;

    public bool IsJumpingOk => CurrentState != HashIDs.StateJumping && CurrentState != HashIDs.StateLanding;

    /// <summary>
    /// Reads the parent as it is now, whereas _parentTransform keeps the one from creation.
    /// </summary>
    public bool IsOnPlatform => Node.Parent is not null;

    /// <summary>The id of the animator's state.</summary>
    public int CurrentState => AnimationHash.Of(_animator.State);

    public void OnMoveLeftRightEvent(float value) => (_currentHorizontal, _isMoveRequired) = (value, true);

    public void OnMoveForwardBackEvent(float value) => (_currentVertical, _isMoveRequired) = (value, true);

    /// <summary>
    /// The timer is overwritten even when the flags are kept, so a caller in mid-jump also decides
    /// how long the jump has left.
    /// </summary>
    public void ChangeState(int triggerId, float timer, bool resetActionFlags)
    {
        _animator.Trigger(HashIDs.NameOf(triggerId));
        _timer = timer;
        if (resetActionFlags)
        {
            ResetActionFlags();
        }
    }

    public bool IsInLocomotionState() => CurrentState == HashIDs.StateLocomotion;

    public bool IsInPivotState() => CurrentState == HashIDs.StateIdlePivotLeft || CurrentState == HashIDs.StateIdlePivotRight
        || CurrentState == HashIDs.StateRunningPivotLeft || CurrentState == HashIDs.StateRunningPivotRight;

    /// <summary>The stick's angle and length, turned into the world by the camera's heading.</summary>
    public void StickToWorldSpace(Node root, Node playerCamera, out float direction, out float speed, out float angle, bool isPivoting)
    {
        var stick = new Vector3(_currentHorizontal, 0f, _currentVertical);
        // Two keys at once give a length of about 1.41, which is cut to 1 so that diagonals are no
        // faster.
        speed = Math.Clamp(stick.Length(), 0f, 1f);
        // The camera's pitch is dropped, so looking down does not shorten the movement. A camera
        // pointing straight up or down leaves no heading, and world Z stands in for it.
        var heading = playerCamera.Forward with { Y = 0f };
        heading = heading.LengthSquared() > 0f ? heading.Normalized : Vector3.UnitZ;
        var right = new Vector3(heading.Z, 0f, -heading.X);
        var moveDirection = (right * stick.X) + (heading * stick.Z);
        var forward = root.Forward;
        var between = moveDirection.LengthSquared() > 0f ? DegreesBetween(forward, moveDirection) : 0f;
        // The angle between the vectors has no sign, so the cross product supplies it. With camera
        // and character both facing +Z and the stick to the right, the movement is +X, the cross
        // product's Y is −1 and the result is +90. Straight back gives Y of 0 and so −180.
        var turned = Vector3.Cross(moveDirection, forward).Y >= 0f ? -between : between;
        // Only the angle is zeroed during a pivot; direction keeps the real turn.
        angle = isPivoting ? 0f : turned;
        direction = turned / 180f * _directionSpeed;
    }

    public void MovePlayer()
    {
        // With no input, or while damaged, dead or respawning, Speed fades out over a twentieth of
        // its usual damping time, 0.025 s by default. Damping only approaches zero, so below 0.005
        // Speed and Direction are set to it outright.
        if (!_isMoveRequired || IsDamaged || IsDead || IsRespawning)
        {
            var speed = _animator.GetFloat(HashIDs.NameOf(HashIDs.Speed));
            if (MathF.Abs(speed) > 0.005f)
            {
                Damp(HashIDs.Speed, 0f, _speedDampTime * 0.05f);
            }
            else
            {
                Set(HashIDs.Speed, 0f);
                Set(HashIDs.Direction, 0f);
            }

            _isMoveRequired = false;
            return;
        }

        StickToWorldSpace(Node, _camera!.Node, out _direction, out _speed, out var angle, IsInPivotState());
        Damp(HashIDs.Direction, _direction, _directionDampTime);
        Damp(HashIDs.Speed, _speed * _maxSpeed, _speedDampTime);
        if (_speed > LocomotionThreshold)
        {
            // StickToWorldSpace returns an angle of 0 while pivoting, and writing that would wipe
            // out the Angle already in the animator.
            if (!IsInPivotState())
            {
                Set(HashIDs.Angle, angle);
            }
        }
        else if (MathF.Abs(_currentHorizontal) < 0.05f && MathF.Abs(_currentVertical) < 0.05f)
        {
            Set(HashIDs.Direction, 0f);
            Set(HashIDs.Angle, 0f);
        }

        _isMoveRequired = false;
    }

    public void RotatePlayer()
    {
        if (_speed <= LocomotionThreshold)
        {
            return;
        }

        // Uses the undamped direction: 1.5 of 3 at 200 degrees a second turns the character by 100
        // degrees a second, and a negative direction turns it the other way.
        var rate = _rotationDegPerSec * (_direction < 0f ? -1f : 1f) * MathF.Abs(_direction / _directionSpeed);
        Node.Turn(0f, rate * Time.PhysicsStep, 0f);
    }

    protected override void OnCreate()
    {
        // Returning here leaves _camera null, so OnFrame and OnPhysicsStep would do nothing even
        // if the component were enabled again.
        if (!WorldsApart.IsInOne)
        {
            Log.Warning("PlayerMovement: the kit's template runs only in a world apart.");
            Enabled = false;
            return;
        }

        _parentTransform = Node.Parent;
        _camera = Scene.FindTagged(SceneTags.MainCamera)?.Get<Camera>();
        if (_camera is null)
        {
            Log.Error("PlayerMovement: Main camera not found. Check main camera prefab exists in scene.");
        }

        _mask = Layers.Mask(CollidableRaycast);
        _timer = 0f;
        ResetActionFlags();
    }

    protected override void OnFrame()
    {
        if (_camera is not null)
        {
            MovePlayer();
        }
    }

    protected override void OnPhysicsStep()
    {
        if (_camera is null)
        {
            return;
        }

        // Read once, so a trigger raised by a handler cannot change which branch runs or whether
        // the character turns in this step.
        var state = CurrentState;
        if (state == HashIDs.StateIdling)
        {
            WhileIdle();
        }
        else if (state == HashIDs.StateLocomotion || state == HashIDs.StateRunning)
        {
            WhileMoving();
        }
        else if (state == HashIDs.StateJumping)
        {
            WhileJumping();
        }
        else if (state == HashIDs.StateLanding)
        {
            WhileLanding();
        }
        else if (state == HashIDs.StateClimbingUp)
        {
            // The animator's parameters reshape the capsule during the climb; its width and depth
            // are kept, and no turning is applied.
            _collider.Size = _collider.Size with { Y = Get(HashIDs.ColliderHeight) };
            _collider.Centre = new Vector3(0f, Get(HashIDs.ColliderY), 0f);
            return;
        }
        else if (state == HashIDs.StateIsTrapped && IsEscapingTrap)
        {
            // IsEscapingTrap stays set, so the trigger is raised again on each step until the
            // animator leaves the trapped state.
            IsTrapped = false;
            _animator.Trigger(HashIDs.NameOf(HashIDs.IsEscapingTrap));
        }

        if (state == HashIDs.StateLocomotion || state == HashIDs.StateRunning || state == HashIDs.StateJumping)
        {
            RotatePlayer();
        }
    }

    /// <summary>
    /// Rounding can push the dot product of two unit vectors just past 1, for which Acos gives NaN;
    /// the clamp prevents that. The result lies between 0 and 180.
    /// </summary>
    private static float DegreesBetween(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(a.Normalized, b.Normalized), -1f, 1f)) * 180f / MathF.PI;

    private float Get(int parameter) => _animator.GetFloat(HashIDs.NameOf(parameter));

    private void Set(int parameter, float value) => _animator.Set(HashIDs.NameOf(parameter), value);

    /// <summary>Moves a parameter towards a value, most of the way within the damping time.</summary>
    private void Damp(int parameter, float value, float dampTime)
    {
        var current = Get(parameter);
        // The exponential makes the result independent of frame rate: with 0.5 s of damping, a 0.1
        // s frame covers about 18% of the gap, and 0.5 s covers about 63% however it is split. A
        // damping time of zero jumps straight to the value.
        var share = dampTime > 0f ? 1f - MathF.Exp(-Time.Delta / dampTime) : 1f;
        Set(parameter, current + ((value - current) * share));
    }
}
