using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Gui;

namespace Stonecrown.Game.Foundation.Cameras.Rigs;

/// <summary>Pans over a flat map in the x-y plane by a finger that it coasts after. Speeds are units a frame.</summary>
public sealed class CameraController : Component
{
    private const float touchPanSpeed = 4f;

    private static readonly Rect Map = Rect.Between(new Vector2(-5200f, -4300f), new Vector2(5200f, 4200f));

    private Vector2 _coasting;

    /// <summary>The finger is busy with a building and pans nothing.</summary>
    public bool movingBuilding { get; set; }

    public void StopAll() => _coasting = Vector2.Zero;

    public void MoveCam(float speedX, float speedY) => Node.Position += new Vector3(speedX, speedY, 0f);

    protected override void OnFrame()
    {
        _coasting = Vector2.ConditionalSelect(Vector2.LessThan(Vector2.Abs(_coasting), new Vector2(0.1f)), Vector2.Zero, _coasting * 0.9f);
        ReadTouches();
        var step = WithinMap(_coasting);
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
}
