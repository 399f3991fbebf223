using Stonecrown.Engine.Core;

namespace Stonecrown.Engine.Interaction;

/// <summary>
/// Where the window, or a journey, reports what the player does. Events keep their order and are paced so that none is
/// lost: however short a click was, the frame handlers and a physics step both see it down, then up.
/// </summary>
public sealed partial class InputQueue : IWorldSystem
{
    /// <summary>The left button is a finger like any other, under a name that no touch screen uses.</summary>
    private const long MouseFinger = long.MinValue;

    private readonly Queue<InputEvent> _events = new();

    /// <summary>Whether everything reported has been played out and seen.</summary>
    public bool IsIdle => _events.Count == 0 && _framesToRest == 0 && Wheel == 0f && !_gesture.IsBusy;

    /// <inheritdoc cref="Input.WantsText"/>
    public bool WantsText { get; internal set; }

    public void MoveMouse(Vector2 position) => _events.Enqueue(new(InputEventKind.MouseMoved) { Position = position });

    public void LeaveWindow() => _events.Enqueue(new(InputEventKind.MouseLeft));

    public void PressButton(MouseButton button = MouseButton.Left) =>
        _events.Enqueue(new(button == MouseButton.Left ? InputEventKind.FingerDown : InputEventKind.RightDown) { Finger = MouseFinger });

    public void ReleaseButton(MouseButton button = MouseButton.Left) =>
        _events.Enqueue(new(button == MouseButton.Left ? InputEventKind.FingerUp : InputEventKind.RightUp) { Finger = MouseFinger });

    public void Click(Vector2 position)
    {
        MoveMouse(position);
        PressButton();
        ReleaseButton();
    }

    /// <summary>Positive is away from the player, which zooms in.</summary>
    public void TurnWheel(float notches) => _events.Enqueue(new(InputEventKind.Wheel) { Notches = notches });

    /// <summary>A real finger, under any number that the touch screen likes.</summary>
    public void ReportFinger(long finger, TouchPhase phase, Vector2 position)
    {
        var kind = phase switch
        {
            TouchPhase.Began => InputEventKind.FingerDown,
            TouchPhase.Ended => InputEventKind.FingerUp,
            TouchPhase.Cancelled => InputEventKind.FingerCancelled,
            _ => InputEventKind.FingerMoved,
        };
        _events.Enqueue(new(kind) { Finger = finger, Position = position });
    }

    public void PressKey(Key key, KeyModifiers modifiers = KeyModifiers.None, bool isRepeat = false) =>
        _events.Enqueue(new(InputEventKind.KeyDown) { Keystroke = new(key, modifiers, isRepeat) });

    public void ReleaseKey(Key key, KeyModifiers stillHeld = KeyModifiers.None) =>
        _events.Enqueue(new(InputEventKind.KeyUp) { Keystroke = new(key, stillHeld) });

    public void TapKey(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        PressKey(key, modifiers);
        ReleaseKey(key);
    }

    public void Type(string text) => _events.Enqueue(new(InputEventKind.Text) { Keystroke = new(Key.None, Text: text) });

    /// <summary>For when the window loses focus and will never hear of the releases.</summary>
    public void ReleaseAll() => _events.Enqueue(new(InputEventKind.AllReleased));
}
