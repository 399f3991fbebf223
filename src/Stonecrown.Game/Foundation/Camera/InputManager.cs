namespace Stonecrown.Game;

/// <summary>Tells the cameras to leave a touch alone when it belongs to the interface or the moving pad, and passes on the others.</summary>
public sealed class InputManager : ORVBehaviour, ISingleton
{
    private static readonly PerGame<Action?> GuiListeners = new();
    private static readonly PerGame<Action<TouchPhase, int>?> TouchListeners = new();

    private bool _isBlocked;

    public static ref Action? GuiTouched => ref GuiListeners.Value;

    /// <summary>Raised for each of a frame's touches, with its phase and its index among them.</summary>
    public static ref Action<TouchPhase, int>? Touched => ref TouchListeners.Value;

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
            Touched?.Invoke(Input.Touches[i].Phase, i);
        }
    }

    private void OnMovingPadEvent(bool isActive)
    {
        _isBlocked = isActive;
        if (isActive)
        {
            GuiTouched?.Invoke();
        }
    }
}
