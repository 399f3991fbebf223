/*
 * Tells InputQueue.Apply which state an event changes and which properties it reads.
 */
namespace Stonecrown.Engine.Interaction;

internal enum InputEventKind
{
    MouseMoved,
    MouseLeft,
    RightDown,
    RightUp,
    Wheel,
    FingerDown,
    FingerMoved,
    FingerUp,
    FingerCancelled,
    KeyDown,
    KeyUp,
    Text,
    AllReleased,
}
