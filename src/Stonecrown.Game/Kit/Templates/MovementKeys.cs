using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Kit.Templates;

/// <summary>Feeds the movement template's two axes from the arrow keys or WASD, and asks for its action with Space.</summary>
public sealed class MovementKeys : Component
{
    public PlayerMovement Player { get; set; } = null!;

    private static float Axis(Key less, Key lessToo, Key more, Key moreToo) =>
        (Input.IsHeld(more) || Input.IsHeld(moreToo) ? 1f : 0f) - (Input.IsHeld(less) || Input.IsHeld(lessToo) ? 1f : 0f);

    protected override void OnFrame()
    {
        if (Input.WasPressed(Key.Space))
        {
            Player.IsPlayerActionRequired = true;
        }

        var held = new[] { Key.Left, Key.Right, Key.Up, Key.Down, Key.A, Key.D, Key.W, Key.S }.Any(Input.IsHeld);
        if (held)
        {
            Player.OnMoveLeftRightEvent(Axis(Key.Left, Key.A, Key.Right, Key.D));
            Player.OnMoveForwardBackEvent(Axis(Key.Down, Key.S, Key.Up, Key.W));
        }
    }
}
