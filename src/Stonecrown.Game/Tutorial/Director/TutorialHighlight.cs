using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Tutorial.Cutscenes;

namespace Stonecrown.Game.Tutorial.Director;

/// <summary>
/// A frame, a tapping hand or the glowing mask of the tutorial's overlay. It lies over its target wherever that is drawn and
/// follows it as it moves, so it fits at any window size. It never takes a click: the player presses the control beneath.
/// </summary>
public sealed class TutorialHighlight : Component
{
    /// <summary>The frame's outline; hidden when only the hand points.</summary>
    public Widget Graphic { get; set; } = null!;

    /// <summary>The tapping hand, whose fingertip rests inside the target; the mask has none.</summary>
    public PointingHand? Hand { get; set; }

    /// <summary>How far the frame stands out round its target, in canvas units.</summary>
    public float Margin { get; init; } = 8f;

    /// <summary>The control that it lies over, or null while it waits in the overlay.</summary>
    public Widget? Target { get; private set; }

    /// <summary>Where the hand's fingertip is drawn, in pixels, while the hand shows.</summary>
    public Vector2? Fingertip => HandWidget is { ActiveInScene: true } ? Hand!.FingertipOnScreen : null;

    private Widget Frame => (Widget)Node;

    private Widget? HandWidget => (Widget?)Hand?.Node;

    /// <summary>Lies over the target from now on, with or without its outline and hand.</summary>
    public void Follow(Widget target, bool showGraphic, bool showHand)
    {
        Target = target;
        Hand?.Control = target;
        Graphic.Active = showGraphic;
        HandWidget?.Active = showHand;
        Frame.Active = true;
        Place();
    }

    /// <summary>Back to the overlay, hidden, with the outline shown again when <paramref name="restoreGraphic"/>.</summary>
    public void Clear(bool restoreGraphic)
    {
        Target = null;
        Frame.Active = false;
        HandWidget?.Active = false;
        if (restoreGraphic)
        {
            Graphic.Active = true;
        }
    }

    protected override void OnLateFrame() => Place();

    /// <summary>A target that is out of sight, such as a closed panel's button, leaves the frame waiting unseen where it was.</summary>
    private void Place()
    {
        if (Target.Alive() is not { } target)
        {
            return;
        }

        Frame.Opacity = target.ActiveInScene ? 1f : 0f;
        if (target.ActiveInScene)
        {
            Frame.Cover(target, Margin);
            Hand?.Place();
        }
    }
}
