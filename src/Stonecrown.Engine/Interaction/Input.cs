using Stonecrown.Engine.Core;

namespace Stonecrown.Engine.Interaction;

/// <summary>What the player is doing this frame. Positions are pixels from the bottom left of the window.</summary>
public static class Input
{
    /// <summary>Real fingers, the left button as finger 0, and the two fingers that act out the wheel and a right drag.</summary>
    public static IReadOnlyList<Touch> Touches => Queue.Touches;

    /// <summary>The press that widgets answer: the left button or the first real finger, never a gesture's.</summary>
    public static Touch? Press => Queue.Press;

    /// <summary>Where the mouse is, pressed or not, or where the first finger is or last was.</summary>
    public static Vector2 Pointer => Queue.Pointer;

    /// <summary>Whether a mouse is over the window.</summary>
    public static bool IsHovering => Queue.IsHovering;

    public static bool PointerWentDown => Press is { Phase: TouchPhase.Began };

    public static bool PointerIsDown => Press is { IsDown: true };

    public static bool PointerWentUp => Press is { IsDown: false };

    /// <summary>Notches turned this frame, positive away from the player. What nobody takes becomes a pinch.</summary>
    public static float Wheel => Queue.Wheel;

    /// <summary>This frame's key presses, repeats and typed text, in order.</summary>
    public static IReadOnlyList<Keystroke> Keystrokes => Queue.Keystrokes;

    /// <summary>The modifier keys that are held.</summary>
    public static KeyModifiers Modifiers => Queue.Modifiers;

    /// <summary>Set while a text field has the caret, so that the system offers its input methods.</summary>
    public static bool WantsText
    {
        get => Queue.WantsText;
        set => Queue.WantsText = value;
    }

    private static InputQueue Queue => World.Current.Input;

    /// <summary>Claims this frame's wheel, so that it doesn't zoom the camera.</summary>
    public static float TakeWheel() => Queue.TakeWheel();

    public static bool IsHeld(Key key) => Queue.IsHeld(key);

    /// <summary>Whether the key went down this frame. Repeats don't count.</summary>
    public static bool WasPressed(Key key) => Queue.WasPressed(key);
}
