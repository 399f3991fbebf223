using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Gui;

namespace Stonecrown.Game.Foundation.Cameras.Rigs;

/// <summary>Pans over a flat map in the x-y plane, by buttons and by a finger that it coasts after. Speeds are units a frame.</summary>
public sealed class CameraController : Component
{
    private const float camStepDefault = 15f;
    private const float camStepFade = 0.3f;
    private const float touchPanSpeed = 4f;

    private static readonly Rect Map = Rect.Between(new Vector2(-5200f, -4300f), new Vector2(5200f, 4200f));

    private Vector2 _heading;
    private Vector2 _lastHeading;
    private Vector2 _coasting;
    private float camStep = camStepDefault;
    private bool fadePan;

    /// <summary>The finger is busy with a building and pans nothing.</summary>
    public bool movingBuilding { get; set; }

    public void MoveN() => Toggle(Vector2.UnitY);

    public void MoveS() => Toggle(-Vector2.UnitY);

    public void MoveE() => Toggle(Vector2.UnitX);

    public void MoveW() => Toggle(-Vector2.UnitX);

    public void StopMove() => _heading = Vector2.Zero;

    public void StopAll() => _heading = _coasting = Vector2.Zero;

    /// <summary>Drifts on the way that the buttons last panned, slowing to a halt.</summary>
    public void FadeOutPan() => (_heading, _lastHeading, fadePan, camStep) = (_lastHeading, Vector2.Zero, true, camStepDefault);

    public void MoveCam(float speedX, float speedY) => Node.Position += new Vector3(speedX, speedY, 0f);

    protected override void OnFrame()
    {
        if (fadePan && (camStep -= camStepFade) <= 0f)
        {
            (_heading, fadePan, camStep) = (Vector2.Zero, false, camStepDefault);
        }

        _coasting = Vector2.ConditionalSelect(Vector2.LessThan(Vector2.Abs(_coasting), new Vector2(0.1f)), Vector2.Zero, _coasting * 0.9f);
        ReadTouches();
        _lastHeading = _heading.X != 0f ? _heading with { Y = 0f } : _heading.Y != 0f ? _heading : _lastHeading;
        var step = WithinMap(_coasting) + WithinMap(_heading * camStep);
        MoveCam(step.X, step.Y);
    }

    private void ReadTouches()
    {
        if (Input.Touches is [{ Phase: TouchPhase.Moved }, { Phase: TouchPhase.Moved }, ..])
        {
            Relay.Instance.DelayInput();
        }
        else if (Input.Touches is [{ Phase: TouchPhase.Moved } finger, ..] && !movingBuilding)
        {
            Relay.Instance.DelayInput();
            _coasting = -finger.Delta * touchPanSpeed;
        }
        else if (Input.Touches is [{ Phase: TouchPhase.Stationary }])
        {
            StopAll();
        }
    }

    private Vector2 WithinMap(Vector2 step) => new(
        (step.X > 0f ? Node.Position.X < Map.Right : Node.Position.X > Map.X) ? step.X : 0f,
        (step.Y > 0f ? Node.Position.Y < Map.Top : Node.Position.Y > Map.Y) ? step.Y : 0f);

    /// <summary>Pressing the way that is already on stops all panning.</summary>
    private void Toggle(Vector2 way)
    {
        Relay.Instance.DelayInput();
        _heading = Vector2.Dot(_heading, way) > 0f ? Vector2.Zero : way + _heading * (Vector2.One - Vector2.Abs(way));
    }
}
