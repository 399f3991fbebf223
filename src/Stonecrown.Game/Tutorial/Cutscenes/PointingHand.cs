using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Layout;

namespace Stonecrown.Game.Tutorial.Cutscenes;

/// <summary>
/// A tapping hand that rests its fingertip inside the control that its holder frames, near the control's lower right
/// corner with the palm hanging out below, so that the control's word stays readable and a tap where the finger is
/// presses that control and no neighbour. Where a smaller control sits in that corner, such as an entry's info button, the
/// finger moves to where the framed control itself would take the tap. By the window's right edge it points from the
/// left, and by its foot from above, so that the whole hand is seen at any window size.
/// </summary>
public sealed class PointingHand : Component
{
    /// <summary>How far into the control the fingertip rests, as a share of its size, and within what bounds in canvas units.</summary>
    private const float Inset = 0.3f, LeastInset = 10f, MostInsetAcross = 36f, MostInsetUp = 26f;

    /// <summary>A palm that would hang this far below the window (a share of the hand) is turned to point from above.</summary>
    private const float LowestOverhang = 0.25f;

    /// <summary>Where the finger may rest, in the order tried, as shares of the control's inner room: right, left, middle.</summary>
    private static readonly Vector2[] Rests = [new(1f, 0f), new(0f, 0f), new(0.5f, 0f), new(0.5f, 0.5f)];

    /// <summary>A mark on the hand's art at the pad of the pointing finger.</summary>
    public Widget Fingertip { get; set; } = null!;

    /// <summary>How far the holder stands out round the control, in canvas units.</summary>
    public float Margin { get; set; }

    /// <summary>The control that the holder frames, when there is one: the finger rests where it would take the tap.</summary>
    public Widget? Control { get; set; }

    /// <summary>Where the fingertip is drawn, in pixels.</summary>
    public Vector2 FingertipOnScreen => Fingertip.ScreenCentre;

    private Widget Hand => (Widget)Node;

    /// <summary>Lays the hand on its holder's control as the holder now stands.</summary>
    public void Place()
    {
        if (!Hand.ActiveInScene || Hand.Holder is not { } holder)
        {
            return;
        }

        var (size, tip, hand) = (holder.Size, TipAtRest(), Hand.Size);
        var room = Rect.Between(new Vector2(Margin), Vector2.Max(new Vector2(Margin), size - new Vector2(Margin)));
        var inset = new Vector2(InsetAlong(room.Width, MostInsetAcross), InsetAlong(room.Height, MostInsetUp));
        var inner = Rect.Between(room.Min + inset, Vector2.Max(room.Min + inset, room.Max - inset));
        // Pixels for each of the holder's units, which on a canvas standing in the world are not the screen's.
        var (corner, pixels) = (holder.ScreenRect.Min, holder.ScreenRect.Size / Vector2.Max(size, Vector2.One));
        Vector2 OnScreen(Vector2 local) => corner + local * pixels;
        bool Reaches(Vector2 local) => Control.Alive() is not { } control || Ui.TopAt(OnScreen(local)) is { } top && (top.IsWithin(control) || (top is Button && control.IsWithin(top)));

        var rest = Rests.FirstOrDefault(share => Reaches(inner.Min + share * inner.Size), Rests[0]);
        var point = inner.Min + rest * inner.Size;
        var fromRight = rest.X < 0.5f ? OnScreen(point).X - (hand.X - tip.X) * pixels.X >= 0f : OnScreen(point).X + (hand.X - tip.X) * pixels.X > Screen.Width;
        var fromAbove = OnScreen(point).Y - tip.Y * pixels.Y < -LowestOverhang * hand.Y * pixels.Y;
        if (fromAbove && rest.Y == 0f)
        {
            point.Y = inner.Max.Y;
        }

        var drawnTip = new Vector2(fromRight ? hand.X - tip.X : tip.X, fromAbove ? hand.Y - tip.Y : tip.Y);
        Hand.Anchor = Anchor.BottomLeft;
        Hand.Offset = point - drawnTip;
        Hand.LocalScale = new Vector3(fromRight ? -1f : 1f, fromAbove ? -1f : 1f, 1f);
    }

    protected override void OnLateFrame() => Place();

    private static float InsetAlong(float length, float most) => MathF.Min(length / 2f, Math.Clamp(length * Inset, LeastInset, most));

    /// <summary>The fingertip in the hand's own space as laid out, before the tapping moves the art that holds it.</summary>
    private Vector2 TipAtRest()
    {
        var at = Fingertip.Frame.Centre + Fingertip.Offset;
        for (var widget = Fingertip.Holder; widget is not null && widget != Hand; widget = widget.Holder)
        {
            at += widget.Frame.Min;
        }

        return at;
    }
}
