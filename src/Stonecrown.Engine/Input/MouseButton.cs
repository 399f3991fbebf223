/*
 * Identifies a mouse button, as a type separate from the Interaction.MouseButton that InputQueue
 * takes.
 */
namespace Stonecrown.Engine;

public enum MouseButton
{
    Left,
    Right,
}
