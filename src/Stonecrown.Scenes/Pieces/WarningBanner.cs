/*
 * Builds the widgets that a WarningManager drives. The manager joins the canvas and receives the
 * button as its container and the label as its Message. The button starts hidden, and its animator
 * plays the intro, then the outro once the "outro" flag is set.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Scenes;

namespace Stonecrown.Scenes.Pieces;

/// <summary>The view of a <see cref="WarningManager"/>. Hang it under the panel that it speaks for.</summary>
public sealed class WarningBanner : Canvas
{
    /// <summary>
    /// The outro's fade ends at 0.5 s but its length comes from WarningManager.OutroSeconds, so
    /// change the two together.
    /// </summary>
    private static readonly AnimationGraph Fading = new AnimationGraph()
        .State("Intro", Clip.Once(0.25f).Scale("", (0f, 0.7f), (0.25f, 1f, Ease.Overshoot)).Keyed("", Widget.OpacityChannel, (0f, 0f), (0.1f, 1f)))
        .State("Outro", Clip.Once(WarningManager.OutroSeconds).Keyed("", Widget.OpacityChannel, (0f, 1f), (0.5f, 0f)))
        .When("Intro", "Outro", banner => banner.GetBool("outro"));

    public WarningBanner(WarningManager warning) : base(SortOrders.Toast)
    {
        Add(warning);
        Add(warning.container = new Button(warning.OnButtonBackground)
        {
            new Animator(Fading),
            new Row { new Icon("Warning", 48f), (warning.Message = new Label(Theme.Body).Sized(width: 420f)) },
        }.Boxed(Theme.Parchment).Padded(18f, 14f).Named("Warning").Hidden());
    }
}
