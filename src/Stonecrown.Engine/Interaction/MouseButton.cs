/*
 * Selects whether InputQueue queues a finger press or a right drag.
 */
namespace Stonecrown.Engine.Interaction;

public enum MouseButton
{
    Left,
    Right,
}
