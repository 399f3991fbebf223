/*
 * Carries one queued report; Kind decides which properties are read, the rest keeping their
 * defaults.
 */
namespace Stonecrown.Engine.Interaction;

internal readonly record struct InputEvent(InputEventKind Kind)
{
    public Vector2 Position { get; init; }

    public long Finger { get; init; }

    public float Notches { get; init; }

    public Keystroke Keystroke { get; init; }
}
