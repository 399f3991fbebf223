using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Framework;

namespace Stonecrown.Game.Foundation.Cameras.Rigs;

/// <summary>The pivot of a rig that holds on to the ground under the finger. A <see cref="CameraPitchZoom"/> hangs from it.</summary>
public sealed class CameraDragRotate(Camera camera) : ORVBehaviour
{
    private const float GestureLingers = 0.15f;
    private const float TurnSpeed = 120f;
    private const float CentreSeconds = 0.3f;
    private const float GridSize = 4f;
    private const int NumGrids = 32;

    private static readonly PerGame<Action?> Dragged = new();

    private Vector3 _touchOrigin;
    private (Vector3 Start, Vector3 Target, float Time) _centring;
    private float _timerExitState;
    private float _turn;

    public static ref Action? DragEvent => ref Dragged.Value;

    public eTouchState _currentState { get; private set; }

    private Vector3 GroundUnderPointer => camera.ScreenToRay(Input.Touches[0].Position).AtHeight(0f) ?? _touchOrigin;

    public void OnBuildingTouched(Vector3 target) => (_currentState, _centring) = (eTouchState.CENTERING, (Node.Position, target, Time.Now));

    protected override void OnEnable()
    {
        InputManager.GuiTouched += OnGuiTouched;
        InputManager.TouchMoved += OnTouchMoved;
        InputManager.TouchStationary += OnTouchMoved;
        InputManager.TouchEnded += OnTouchEnded;
        InputManager.TouchCancelled += OnTouchEnded;
    }

    protected override void OnDisable()
    {
        InputManager.GuiTouched -= OnGuiTouched;
        InputManager.TouchMoved -= OnTouchMoved;
        InputManager.TouchStationary -= OnTouchMoved;
        InputManager.TouchEnded -= OnTouchEnded;
        InputManager.TouchCancelled -= OnTouchEnded;
    }

    protected override void OnLateFrame()
    {
        if (_currentState == eTouchState.CENTERING)
        {
            var t = Maths.Saturate((Time.Now - _centring.Time) / CentreSeconds);
            Node.Position = Vector3.Lerp(_centring.Start, _centring.Target, MathF.Sin(t * MathF.PI / 2f)).WithY(0f);
            _currentState = t < 1f ? _currentState : eTouchState.IDLE;
        }
        else if ((_timerExitState -= Time.Delta) < 0f || (_currentState == eTouchState.DRAGGING && Input.Touches.Count != 1))
        {
            _currentState = eTouchState.IDLE;
        }
        else if (_currentState == eTouchState.DRAGGING)
        {
            var dragged = (Node.Position + _touchOrigin - GroundUnderPointer).XZ;
            Node.Position = Vector2.Clamp(dragged, new Vector2(GridSize), new Vector2(GridSize * (NumGrids - 1))).AtHeight(Node.Position.Y);
        }
        else if (_currentState == eTouchState.ROTATING)
        {
            Node.Orbit(Node.Position, Vector3.Up, _turn * TurnSpeed * Time.Delta);
        }
    }

    private void OnGuiTouched() => _currentState = eTouchState.IDLE;

    private void OnTouchEnded(int index)
    {
        if (_currentState != eTouchState.CENTERING && Input.Touches.Count <= 2)
        {
            _currentState = eTouchState.IDLE;
        }
    }

    private void OnTouchMoved(int index)
    {
        if (_currentState == eTouchState.CENTERING || Input.Touches.Count > 2)
        {
            return;
        }

        if (Input.Touches is [var first, var second])
        {
            ReadGesture(first, second);
        }
        else if (Input.Touches[0].Delta.Length() >= 2f)
        {
            Drag();
        }
    }

    private void Drag()
    {
        if (_currentState == eTouchState.IDLE)
        {
            (_currentState, _touchOrigin) = (eTouchState.DRAGGING, GroundUnderPointer);
            DragEvent?.Invoke();
        }

        _timerExitState = _currentState == eTouchState.DRAGGING ? GestureLingers : _timerExitState;
    }

    /// <summary>Fingers that cross their own line in opposite ways turn the rig; in the same way, they pitch it.</summary>
    private void ReadGesture(Touch first, Touch second)
    {
        var before = second.Position - second.Delta - (first.Position - first.Delta);
        var (d1, d2) = (Vector2.Cross(before, first.Delta), Vector2.Cross(before, second.Delta));
        _turn = d1 * d2 < 0f ? MathF.Sign(d2) : 0f;
        eTouchState? gesture =
            MathF.Abs(Vector2.Distance(first.Position, second.Position) - before.Length()) > 12f ? eTouchState.ZOOMING
            : _currentState == eTouchState.ZOOMING ? null
            : _turn > 0f || (_turn < 0f && _currentState != eTouchState.PITCHING) ? eTouchState.ROTATING
            : d1 * d2 > 0f && (d1 < 0f || _currentState != eTouchState.ROTATING) && MathF.Abs(first.Delta.Y) > 2f ? eTouchState.PITCHING
            : null;
        if (gesture is { } state)
        {
            (_currentState, _timerExitState) = (state, GestureLingers);
        }
    }
}
