/*
 * Switches between two pages, showing only the arrow that leads back, and delays kingdom input
 * through Relay on each turn.
 */
using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Foundation.Gui;

/// <summary>The arrows of a panel with two pages.</summary>
public sealed class TabPages : Component
{
    public required (Node First, Node Second) Pages { get; init; }

    public required Node ArrowLeft { get; init; }

    public required Node ArrowRight { get; init; }

    public int noPanel { get; private set; }

    public void OnArrowLeft() => Turn(-1);

    public void OnArrowRight() => Turn(1);

    private void Turn(int direction)
    {
        Relay.Instance.DelayInput();
        Pages.First.Active = ArrowRight.Active = direction < 0;
        Pages.Second.Active = ArrowLeft.Active = direction > 0;
        // Not clamped: it stays at 0 or 1 only while turns alternate, starting with the right.
        noPanel += direction;
    }
}
