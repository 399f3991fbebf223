using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;

namespace Stonecrown.Game.Tutorial.Cutscenes;

/// <summary>
/// A tapping hand that rests its fingertip just inside the foot of the control that its holder frames, with the palm
/// hanging out below, at whichever of the control's right, left or middle hides least of its words, its price and their
/// icons, so that they stay readable and a tap where the finger is presses that control and no neighbour. Where a smaller control sits in that corner, such as an entry's info button, the
/// finger moves to where the framed control itself would take the tap. By the window's right edge it points from the
/// left, and by its foot from above, so that the whole hand is seen at any window size. Wherever it rests, the fingertip
/// stays a few pixels inside the control all through the tap, however the tap moves and shrinks the art.
/// </summary>
public sealed class PointingHand : Component
{
    /// <summary>How far into the control the fingertip rests, as a share of its size, and within what bounds in canvas units.</summary>
    private const float Inset = 0.3f, LeastInset = 10f, MostInsetAcross = 36f;

    /// <summary>The fingertip rests just inside the control's foot, so that the finger hides little more than its edge.</summary>
    private const float InsetUp = 5f;

    /// <summary>The art as two boxes, as shares of the hand: the finger's width round its pad, and where the palm begins below it.</summary>
    private const float FingerHalfWidth = 0.15f, FingerLength = 0.5f, PalmStart = 0.42f;

    /// <summary>How far inside the control the fingertip keeps all through the tap, in pixels: a tap on the edge misses.</summary>
    private const float SafeInside = 2f;

    /// <summary>How many moments of the tap are weighed to find how far it carries the fingertip.</summary>
    private const int TapSamples = 32;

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
        var inset = new Vector2(InsetAlong(room.Width, MostInsetAcross), MathF.Min(room.Height / 2f, InsetUp));
        var inner = Rect.Between(room.Min + inset, Vector2.Max(room.Min + inset, room.Max - inset));
        // Pixels for each of the holder's units, which on a canvas standing in the world are not the screen's.
        var (corner, pixels) = (holder.ScreenRect.Min, holder.ScreenRect.Size / Vector2.Max(size, Vector2.One));
        Vector2 OnScreen(Vector2 local) => corner + local * pixels;
        var control = Control.Alive() ?? holder;
        var target = Rect.Between((control.ScreenRect.Min - corner) / pixels, (control.ScreenRect.Max - corner) / pixels);
        var travel = TapTravel(tip);

        // Where the fingertip goes through the tap when it rests at that point, the art turned as it lies.
        Rect Swept(Vector2 point, bool fromRight, bool fromAbove)
        {
            var (least, most) = (Turned(travel.Min, fromRight, fromAbove), Turned(travel.Max, fromRight, fromAbove));
            return Rect.Between(point + Vector2.Min(least, most), point + Vector2.Max(least, most));
        }

        bool Reaches(Rect swept) => new[] { swept.Min, swept.Max, new(swept.X, swept.Top), new(swept.Right, swept.Y) }
            .All(at => Ui.TopAt(OnScreen(at)) is { } top && (top.IsWithin(control) || (top is Button && control.IsWithin(top))));

        (Vector2 Point, bool FromRight, bool FromAbove) Lie(Vector2 rest)
        {
            var point = inner.Min + rest * inner.Size;
            var fromRight = rest.X < 0.5f ? OnScreen(point).X - (hand.X - tip.X) * pixels.X >= 0f : OnScreen(point).X + (hand.X - tip.X) * pixels.X > Screen.Width;
            var fromAbove = OnScreen(point).Y - tip.Y * pixels.Y < -LowestOverhang * hand.Y * pixels.Y;
            point = fromAbove && rest.Y == 0f ? point with { Y = inner.Max.Y } : point;
            return (KeptInside(point, Swept(point, fromRight, fromAbove), target, new Vector2(SafeInside) / pixels), fromRight, fromAbove);
        }

        var pad = new Vector2(tip.X / hand.X, 1f - tip.Y / hand.Y);
        float Hides(Vector2 rest) => Lie(rest) is var (point, _, fromAbove) ? HiddenText(OnScreen(point), Cover(OnScreen(point), hand * pixels, pad, fromAbove)) : 0f;

        var reached = Rests.Where(share => Lie(share) is var (at, right, above) && Reaches(Swept(at, right, above))).DefaultIfEmpty(Rests[0]).ToList();
        var (point, fromRight, fromAbove) = Lie(reached.MinBy(Hides));
        var drawnTip = new Vector2(fromRight ? hand.X - tip.X : tip.X, fromAbove ? hand.Y - tip.Y : tip.Y);
        Hand.Anchor = Anchor.BottomLeft;
        Hand.Offset = point - drawnTip;
        Hand.LocalScale = new Vector3(fromRight ? -1f : 1f, fromAbove ? -1f : 1f, 1f);
    }

    /// <summary>
    /// The texts and icons of the control that the hand hides as it now lies, and the texts of anything else beneath it,
    /// each with the share of it that is under the finger or the palm.
    /// </summary>
    public IEnumerable<(Widget Word, float Share)> HiddenWords()
    {
        var art = Fingertip.Holder is { } holder ? holder.ScreenRect : Hand.ScreenRect;
        var tip = FingertipOnScreen;
        var pad = new Vector2(Math.Abs(tip.X - art.X), Math.Min(Math.Abs(art.Top - tip.Y), Math.Abs(tip.Y - art.Y))) / Vector2.Max(art.Size, Vector2.One);
        var cover = Cover(tip, art.Size, pad, fromAbove: tip.Y < art.Centre.Y);
        return WordsUnder(Control ?? Ui.TopAt(tip)?.Enclosing<Button>()).Select(word => (word, Hidden(Drawn(word), cover)));
    }

    protected override void OnLateFrame() => Place();

    /// <summary>The finger and the palm of a hand of that size in pixels whose pad is at the tip, the pad lying at that share of the art from its top left.</summary>
    private static (Rect Finger, Rect Palm) Cover(Vector2 tip, Vector2 size, Vector2 pad, bool fromAbove)
    {
        var finger = new Rect(tip.X - FingerHalfWidth * size.X, tip.Y - FingerLength * size.Y, 2f * FingerHalfWidth * size.X, FingerLength * size.Y + pad.Y * size.Y);
        var left = tip.X - pad.X * size.X;
        var palmTop = tip.Y + pad.Y * size.Y - PalmStart * size.Y;
        var palm = new Rect(left, palmTop - (1f - PalmStart) * size.Y, size.X, (1f - PalmStart) * size.Y);
        if (fromAbove)
        {
            (finger, palm) = (finger with { Y = 2f * tip.Y - finger.Top }, palm with { Y = 2f * tip.Y - palm.Top });
        }

        return (finger, palm);
    }

    private float HiddenText(Vector2 tip, (Rect Finger, Rect Palm) cover) =>
        WordsUnder(Control ?? Ui.TopAt(tip)?.Enclosing<Button>()).Sum(word => Hidden(Drawn(word), cover));

    /// <summary>
    /// What the hand must leave readable: the texts and icons of its control, such as its caption and its price with the
    /// icon of what it costs (a badge that hangs over its edge is news about it, not what it says), and the names around it
    /// that are seen, such as a neighbour's caption or a card's title beside the tab that is pointed at.
    /// </summary>
    private List<Widget> WordsUnder(Widget? control) =>
        [.. Ui.Shown().Where(word => !word.IsWithin(Hand) && (control is not null && word.IsWithin(control)
            ? word is Label { Text.Length: > 0 } or Image { Picture: not null } && control.ScreenRect.Contains(Drawn(word).Centre)
            : word is Label { Text.Length: > 0 } label && IsNamed(label) && IsSeen(word) && !IsCovered(word)))];

    /// <summary>
    /// A text that the player must be able to read beside the hand: a neighbouring control's caption, a card's heading, or
    /// a notice, a sentence on a plate of its own.
    /// </summary>
    private static bool IsNamed(Label label) =>
        label.Enclosing<Button>() is not null || (label.Holder is { Background: not null } && label.Style is { Weight: FontWeight.ExtraBold, OutlineWidth: 0f })
        || (label.Background is not null && label.Text.Split(' ').Length > 3);

    private static bool IsSeen(Widget widget) => widget.Opacity > 0f && (widget.Holder is not { } holder || IsSeen(holder));

    /// <summary>
    /// A text that a window on a higher layer already covers, such as the HUD's behind an open panel, is not the hand's to
    /// hide, nor one drawn on a layer above the hand's own, such as the saving notice.
    /// </summary>
    private bool IsCovered(Widget word)
    {
        var layer = word.Enclosing<Canvas>()?.SortOrder ?? 0;
        return layer > (Hand.Enclosing<Canvas>()?.SortOrder ?? 0)
            || (Ui.TopAt(Drawn(word).Centre) is { } top && (top.Enclosing<Canvas>()?.SortOrder ?? 0) > layer);
    }

    private static Rect Drawn(Widget word) => word is Label label ? label.TextRect : word.ScreenRect;

    private static float Hidden(Rect text, (Rect Finger, Rect Palm) cover)
    {
        var area = text.Width * text.Height;
        var (finger, palm, both) = (Area(text, cover.Finger), Area(text, cover.Palm), Area(text, Overlap(cover.Finger, cover.Palm)));
        return area > 0f ? (finger + palm - both) / area : 0f;
    }

    private static Rect Overlap(Rect a, Rect b) => Rect.Between(Vector2.Max(a.Min, b.Min), Vector2.Max(Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max)));

    private static float Area(Rect a, Rect b) => Overlap(a, b) is var o ? o.Width * o.Height : 0f;

    /// <summary>
    /// Moves a resting point as little as it takes for everything that its tap sweeps to lie that far inside the target on
    /// each axis, or into the target's middle on an axis where the target is too small for that.
    /// </summary>
    private static Vector2 KeptInside(Vector2 point, Rect swept, Rect target, Vector2 safe)
    {
        static float Along(float at, float sweptMin, float sweptMax, float least, float most) =>
            most - least < sweptMax - sweptMin ? at + (least + most) / 2f - (sweptMin + sweptMax) / 2f
            : at + MathF.Max(0f, least - sweptMin) - MathF.Max(0f, sweptMax - most);

        return new Vector2(
            Along(point.X, swept.X, swept.Right, target.X + safe.X, target.Right - safe.X),
            Along(point.Y, swept.Y, swept.Top, target.Y + safe.Y, target.Top - safe.Y));
    }

    private static Vector2 Turned(Vector2 shift, bool fromRight, bool fromAbove) => new(fromRight ? -shift.X : shift.X, fromAbove ? -shift.Y : shift.Y);

    /// <summary>
    /// How far the hand's tap carries the fingertip from where it rests, at least and at most on each axis, in the hand's
    /// units: the tap moves the art that holds the fingertip and shrinks or swells it round its pivot.
    /// </summary>
    private Rect TapTravel(Vector2 tip)
    {
        if (Fingertip.Holder is not { } art || art == Hand || art.Get<Animator>()?.Graph.States.FirstOrDefault().Clip is not { } clip)
        {
            return default;
        }

        var fromPivot = tip - InHand(art, art.Frame.Size * art.Pivot);
        var (moves, scales) = (clip.Tracks.Where(track => track.Joint == "" && track.Channel == Channel.Position).Select(track => track.Curve).ToList(),
            clip.Tracks.Where(track => track.Joint == "" && track.Channel == Channel.Scale).Select(track => track.Curve).ToList());
        var (least, most) = (Vector2.Zero, Vector2.Zero);
        for (var i = 0; i <= TapSamples; i++)
        {
            var time = clip.Seconds * i / TapSamples;
            var scale = scales.Aggregate(Vector2.One, (factor, curve) => factor * curve.VectorAt(time).XY);
            var shift = moves.Aggregate(Vector2.Zero, (sum, curve) => sum + curve.VectorAt(time).XY) + (scale - Vector2.One) * fromPivot;
            (least, most) = (Vector2.Min(least, shift), Vector2.Max(most, shift));
        }

        return Rect.Between(least, most);
    }

    /// <summary>A point in a widget inside the hand, in the hand's own space as laid out.</summary>
    private Vector2 InHand(Widget widget, Vector2 local)
    {
        var at = widget.Frame.Min + local;
        for (var holder = widget.Holder; holder is not null && holder != Hand; holder = holder.Holder)
        {
            at += holder.Frame.Min;
        }

        return at;
    }

    private static float InsetAlong(float length, float most) => MathF.Min(length / 2f, Math.Clamp(length * Inset, LeastInset, most));

    /// <summary>The fingertip in the hand's own space as laid out, before the tapping moves the art that holds it.</summary>
    private Vector2 TipAtRest() => InHand(Fingertip, Fingertip.Frame.Size / 2f) + Fingertip.Offset;
}
