using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Battle.Match.Deploy;

namespace Stonecrown.Game.Battle.Match.Cameras;

/// <summary>Tells the battle's camera to leave a touch alone when it belongs to the interface or carries a card.</summary>
public sealed class PVPInputManager : Component, ISingleton
{
    private static readonly PerGame<Action?> GuiListeners = new();

    private bool _isBlocked;

    public static ref Action? GuiTouched => ref GuiListeners.Value;

    /// <summary>No card can be drawn: one is in the air already, or a cutscene is playing.</summary>
    public bool pauseInput { get; set; }

    public bool IsPaused { get; set; }

    protected override void OnEnable()
    {
        _isBlocked = IsPaused = false;
        PVPDragObject.MovingPadEvent += OnMovingPadEvent;
    }

    protected override void OnDisable() => PVPDragObject.MovingPadEvent -= OnMovingPadEvent;

    protected override void OnFrame()
    {
        // Where the press began decides, so that a pan which sweeps across a pickup goes on.
        if (!_isBlocked && !IsPaused && Ui.OwnsPress)
        {
            GuiTouched?.Invoke();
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
