/*
 * Builds the button for one place in a force and stores its parts in the given ForceSlot, through
 * which the game fills and lights it. The glow is driven by an animator that finds its target by
 * name.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Game.Army.Hub;
using Stonecrown.Game.Foundation.Fx;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Army.Hub;

/// <summary>A place in a force: a hollow, the card that lies in it, and a glow for when it may be chosen.</summary>
internal static class ForceSlotView
{
    /// <summary>
    /// The clips act on the widget named "Glow" in Build, so the names must stay alike. While the
    /// "Active" flag is set, opacity falls from 1 to 0.45 at 0.4 seconds and is back at 1 by 0.8,
    /// so the loop has no jump; clearing the flag returns it to 0.
    /// </summary>
    private static readonly AnimationGraph Beckoning = new AnimationGraph()
        .State("Still", Clip.Once(0.1f).Keyed("Glow", Widget.OpacityChannel, (0f, 0f), (0.1f, 0f)))
        .State("Active", Clip.Loop(0.8f).Keyed("Glow", Widget.OpacityChannel, (0f, 1f), (0.4f, 0.45f), (0.8f, 1f)))
        .When("Still", "Active", animator => animator.GetBool("Active"))
        .When("Active", "Still", animator => !animator.GetBool("Active"));

    public static Widget Build(ForceSlot slot, int place, Action onClick) => slot.Button = new Button(onClick)
    {
        (slot.Highlight = new Animator(Beckoning)),
        new Stack(Theme.Track).Anchored(Anchor.Fill),
        (slot.Filled = new Stack
        {
            (slot.Pulse = new PulseButton()),
            (slot.sprIcon = new Portrait(88f, 88f)),
            (slot.Level = new Badge("", Theme.Blue).Floating(Anchor.BottomRight, 4f, -4f)),
        }),
        new Stack(Theme.Highlight with { Radius = 12f }) { Name = "Glow", Opacity = 0f, Anchor = Anchor.Fill },
    }.Sized(88f, 88f).Named($"Slot{place}").Set(button => button.ShowsFeedback = false);
}
