namespace Stonecrown.Game;

/// <summary>
/// A frame, a tapping hand or the glowing mask of the tutorial's overlay. It lies over its target wherever that is drawn and
/// follows it as it moves, so it fits at any window size. It never takes a click: the player presses the control beneath.
/// </summary>
public sealed class TutorialHighlight : Component
{
    /// <summary>The frame's outline; hidden when only the hand points.</summary>
    public Widget Graphic { get; set; } = null!;

    /// <summary>The tapping hand; the mask has none. It stands off the frame's lower right corner, or its lower left by the window's edge.</summary>
    public Widget? Hand { get; set; }

    /// <summary>Where the hand stands from the frame's lower right corner, in canvas units.</summary>
    public Vector2 HandReach { get; init; }

    /// <summary>How far the frame stands out round its target, in canvas units.</summary>
    public float Margin { get; init; } = 8f;

    /// <summary>The control that it lies over, or null while it waits in the overlay.</summary>
    public Widget? Target { get; private set; }

    private Widget Frame => (Widget)Node;

    /// <summary>Lies over the target from now on, with or without its outline and hand.</summary>
    public void Follow(Widget target, bool showGraphic, bool showHand)
    {
        Target = target;
        Graphic.Active = showGraphic;
        Hand?.Active = showHand;
        Frame.Active = true;
        Place();
    }

    /// <summary>Back to the overlay, hidden, with the outline shown again when <paramref name="restoreGraphic"/>.</summary>
    public void Clear(bool restoreGraphic)
    {
        Target = null;
        Frame.Active = false;
        Hand?.Active = false;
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
            TurnHandFrom(target.ScreenRect);
        }
    }

    private void TurnHandFrom(Rect target)
    {
        if (Hand is null)
        {
            return;
        }

        var byTheEdge = target.Max.X + 2f * HandReach.X * Canvas.PixelsPerUnit > Screen.Width;
        Hand.Anchor = byTheEdge ? Anchor.BottomLeft : Anchor.BottomRight;
        Hand.Offset = HandReach with { X = byTheEdge ? -HandReach.X : HandReach.X };
        Hand.LocalScale = new Vector3(byTheEdge ? -1f : 1f, 1f, 1f);
    }
}
