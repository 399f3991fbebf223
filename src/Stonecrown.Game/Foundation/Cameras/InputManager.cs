using Stonecrown.Engine.Core;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Kingdom.Placement;

namespace Stonecrown.Game.Foundation.Cameras;

/// <summary>Tells the cameras to leave a touch alone when it belongs to the interface or the moving pad, and passes on the others.</summary>
public sealed class InputManager : ORVBehaviour, ISingleton
{
    private static readonly PerGame<Action?> GuiListeners = new();
    private static readonly PerGame<Dictionary<TouchPhase, Action<int>?>> TouchListeners = new(() => []);

    private bool _isBlocked;

    public static ref Action? GuiTouched => ref GuiListeners.Value;

    /// <summary>Each of a frame's touches is raised on the event of its phase, with its index among them.</summary>
    public static event Action<int>? TouchBegan { add => Listen(TouchPhase.Began, value); remove => Unlisten(TouchPhase.Began, value); }

    public static event Action<int>? TouchMoved { add => Listen(TouchPhase.Moved, value); remove => Unlisten(TouchPhase.Moved, value); }

    public static event Action<int>? TouchStationary { add => Listen(TouchPhase.Stationary, value); remove => Unlisten(TouchPhase.Stationary, value); }

    public static event Action<int>? TouchEnded { add => Listen(TouchPhase.Ended, value); remove => Unlisten(TouchPhase.Ended, value); }

    public static event Action<int>? TouchCancelled { add => Listen(TouchPhase.Cancelled, value); remove => Unlisten(TouchPhase.Cancelled, value); }

    public bool IsPaused { get; set; }

    protected override void OnEnable()
    {
        _isBlocked = IsPaused = false;
        DragObject.MovingPadEvent += OnMovingPadEvent;
    }

    protected override void OnDisable() => DragObject.MovingPadEvent -= OnMovingPadEvent;

    protected override void OnFrame()
    {
        if (_isBlocked || IsPaused || Input.Touches.Count == 0)
        {
            return;
        }

        // Where the press began decides, so that a pan which sweeps across a button goes on.
        if (Ui.OwnsPress || (Input.Touches[0] is { Phase: TouchPhase.Began } first && Input.Press is not null && Ui.Covers(first.Position)))
        {
            GuiTouched?.Invoke();
            return;
        }

        for (var i = 0; i < Input.Touches.Count; i++)
        {
            TouchListeners.Value.GetValueOrDefault(Input.Touches[i].Phase)?.Invoke(i);
        }
    }

    private static void Listen(TouchPhase phase, Action<int>? handler) => TouchListeners.Value[phase] = TouchListeners.Value.GetValueOrDefault(phase) + handler;

    private static void Unlisten(TouchPhase phase, Action<int>? handler) => TouchListeners.Value[phase] = TouchListeners.Value.GetValueOrDefault(phase) - handler;

    private void OnMovingPadEvent(bool isActive)
    {
        _isBlocked = isActive;
        if (isActive)
        {
            GuiTouched?.Invoke();
        }
    }
}
