using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Text;

namespace Stonecrown.Game.Tutorial.Director;

/// <summary>One of the overlay's two hint bars: a line of advice that slides in and out at the top or bottom of the screen.</summary>
public sealed class TutorialHintBar : Component
{
    public Label Text { get; set; } = null!;

    /// <summary>Its flags are "DisableHint", which sends it away, and "repeat", which brings it back with a new line.</summary>
    public Animator Animator { get; set; } = null!;

    public Widget Bar => (Widget)Node;
}
