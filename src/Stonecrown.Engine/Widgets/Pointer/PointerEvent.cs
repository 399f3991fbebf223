namespace Stonecrown.Engine.Widgets.Pointer;

/// <summary>One press of a finger or the left button, from going down to coming up. Positions are pixels from the bottom left.</summary>
public sealed class PointerEvent
{
    internal PointerEvent(Vector2 position, Widget? pressed) => (Start, Position, Pressed) = (position, position, pressed);

    public Vector2 Start { get; }

    public Vector2 Position { get; internal set; }

    /// <summary>The movement since the last event.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Real time since it went down.</summary>
    public float HeldSeconds { get; internal set; }

    /// <summary>The topmost widget where it went down.</summary>
    public Widget? Pressed { get; }

    /// <summary>The widget that took the drag, once one has.</summary>
    public Widget? Dragged { get; internal set; }

    /// <summary>Taken as a hold, to explain what it is on: its release clicks nothing.</summary>
    public bool IsHold { get; internal set; }

    /// <summary>The widget whose handlers were told of the press and are still owed its end.</summary>
    internal Widget? Target { get; set; }
}
