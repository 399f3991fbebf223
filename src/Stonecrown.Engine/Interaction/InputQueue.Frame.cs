/*
 * Plays queued events into the state that Input exposes. On the Input phase, BeginFrame hands the
 * untaken wheel to the gesture, ages keystrokes and touches, then applies events until the queue
 * is empty or one calls Rest. Presses and lifts rest the queue, so later events wait while the
 * change is seen; moves, wheel turns and keys don't, and several can land in one frame. The
 * gesture acts only when no rest is in force, and rests the queue itself when its fingers go down
 * or up.
 */
using Stonecrown.Engine.Core;

namespace Stonecrown.Engine.Interaction;

public sealed partial class InputQueue
{
    /// <summary>While game time is slowed or stopped no physics step may come, and widgets must still answer.</summary>
    private const int LongestRest = 3;

    private readonly Fingers _fingers = new();
    private readonly MouseGesture _gesture = new();
    private readonly List<Keystroke> _keystrokes = [];
    private readonly HashSet<Key> _heldKeys = [];
    private Vector2 _mouse;
    /// <summary>
    /// Rest sets this to 3, and a physics step before the next BeginFrame leaves it alone. That
    /// BeginFrame makes it 2, after which a physics step clears it. Without physics steps it counts
    /// 2, 1, 0, and events resume on the third frame.
    /// </summary>
    private int _framesToRest;

    internal IReadOnlyList<Touch> Touches => _fingers.Touches;

    internal Touch? Press => _fingers.Press;

    internal Vector2 Pointer { get; private set; }

    internal bool IsHovering { get; private set; }

    internal float Wheel { get; private set; }

    internal IReadOnlyList<Keystroke> Keystrokes => _keystrokes;

    internal KeyModifiers Modifiers { get; private set; }

    void IWorldSystem.Run(FramePhase phase)
    {
        if (phase == FramePhase.Input)
        {
            BeginFrame();
        }
        else if (phase == FramePhase.PhysicsStep && _framesToRest < LongestRest)
        {
            // Cameras note the fingers in a frame handler and act on them in the physics step that follows.
            _framesToRest = 0;
        }
    }

    internal float TakeWheel()
    {
        var notches = Wheel;
        Wheel = 0f;
        return notches;
    }

    internal bool IsHeld(Key key) => _heldKeys.Contains(key);

    internal bool WasPressed(Key key)
    {
        foreach (var stroke in _keystrokes)
        {
            if (stroke.Key == key && !stroke.IsRepeat)
            {
                return true;
            }
        }

        return false;
    }

    private void BeginFrame()
    {
        // Runs before new notches are added, so only what was left over from last frame becomes
        // zoom.
        _gesture.Zoom(TakeWheel());
        _keystrokes.Clear();
        _fingers.BeginFrame();
        _framesToRest = Math.Max(_framesToRest - 1, 0);
        while (_framesToRest == 0 && _events.TryPeek(out var next))
        {
            // The press stays queued until the gesture's lifted fingers have been seen and
            // removed; applied now, it would find the list occupied and not count as Press.
            if (next.Kind == InputEventKind.FingerDown && _gesture.LetGo(_fingers))
            {
                Rest();
            }
            else
            {
                Apply(_events.Dequeue());
            }
        }

        if (_framesToRest == 0 && _gesture.Act(_fingers, Pointer))
        {
            Rest();
        }

        // Without a press the last position stands, so the pointer stays where a finger left it.
        Pointer = Press?.Position ?? Pointer;
    }

    /// <summary>Holds everything still until what just happened has been seen.</summary>
    private void Rest() => _framesToRest = LongestRest;

    private void Apply(in InputEvent happened)
    {
        // Button events carry no position, so the left button takes the last one the mouse
        // reported.
        var position = happened.Finger == MouseFinger ? _mouse : happened.Position;
        switch (happened.Kind)
        {
            case InputEventKind.MouseMoved:
                // Needs the old _mouse, so it comes before the assignment below.
                _gesture.Drag(position - _mouse);
                _fingers.Move(MouseFinger, position);
                Pointer = _mouse = position;
                IsHovering = true;
                break;
            case InputEventKind.MouseLeft:
                IsHovering = false;
                break;
            case InputEventKind.RightDown or InputEventKind.RightUp:
                _gesture.IsDragging = happened.Kind == InputEventKind.RightDown;
                break;
            case InputEventKind.Wheel:
                Wheel += happened.Notches;
                break;
            case InputEventKind.FingerDown:
                IsHovering &= happened.Finger == MouseFinger;
                _fingers.Put(happened.Finger, position);
                Rest();
                break;
            case InputEventKind.FingerMoved:
                _fingers.Move(happened.Finger, position);
                break;
            case InputEventKind.FingerUp or InputEventKind.FingerCancelled:
                // Moving comes first because it sets the phase to Moved, which would overwrite
                // Ended or Cancelled.
                _fingers.Move(happened.Finger, position);
                _fingers.Lift(happened.Finger, happened.Kind == InputEventKind.FingerUp ? TouchPhase.Ended : TouchPhase.Cancelled);
                Rest();
                break;
            case InputEventKind.KeyDown:
                _heldKeys.Add(happened.Keystroke.Key);
                // Stays listed until the next BeginFrame, so WasPressed sees a tap whose release
                // is applied in the same frame.
                _keystrokes.Add(happened.Keystroke);
                Modifiers = happened.Keystroke.Modifiers;
                break;
            case InputEventKind.KeyUp:
                _heldKeys.Remove(happened.Keystroke.Key);
                Modifiers = happened.Keystroke.Modifiers;
                break;
            case InputEventKind.Text:
                _keystrokes.Add(happened.Keystroke);
                break;
            case InputEventKind.AllReleased:
                _heldKeys.Clear();
                Modifiers = KeyModifiers.None;
                // Marks the gesture's fingers Ended, which CancelAll then turns into Cancelled.
                _gesture.LetGo(_fingers);
                _fingers.CancelAll();
                Rest();
                break;
        }
    }
}
