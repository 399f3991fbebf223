using System.Globalization;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Text;

namespace Stonecrown.Game.Kit.Templates;

/// <summary>Shows the movement template's animator at work: its state, and the parameters that the axes drive.</summary>
public sealed class MovementReadout : Component
{
    public PlayerMovement Player { get; set; } = null!;

    public Label State { get; set; } = null!;

    public Label Parameters { get; set; } = null!;

    protected override void OnFrame()
    {
        var animator = Player._animator;
        State.Text = "State: " + animator.State;
        Parameters.Text = string.Create(
            CultureInfo.InvariantCulture,
            $"Speed {animator.GetFloat("Speed"):0.00}   Direction {animator.GetFloat("Direction"):0.00}   Angle {animator.GetFloat("Angle"):0}");
    }
}
