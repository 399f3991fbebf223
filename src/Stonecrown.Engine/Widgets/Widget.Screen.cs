using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Painting;
using Stonecrown.Engine.Widgets.Pointer;

namespace Stonecrown.Engine.Widgets;

public partial class Widget
{
    /// <summary>Room round a still group for its badges, glows and shadows.</summary>
    private const float StillMargin = 20f;

    /// <summary>The upright rectangle round the widget, in pixels from the window's bottom left.</summary>
    public Rect ScreenRect
    {
        get
        {
            LayOut();
            return Enclose(Bounds, ToScreen);
        }
    }

    /// <summary>The widget's centre in pixels. Writing it changes <see cref="Offset"/>, to follow a pointer or another widget.</summary>
    public Vector2 ScreenCentre
    {
        get => ScreenRect.Centre;
        set
        {
            var now = ScreenCentre;
            if (Holder is { } holder)
            {
                Offset += holder.ScreenToLocal(value) - holder.ScreenToLocal(now);
            }
        }
    }

    internal Matrix3x2 ToScreen => Holder is { } holder ? ToParent * holder.ToScreen : ToParent;

    /// <summary>From the widget's own space to its holder's; for a canvas, to the screen.</summary>
    internal virtual Matrix3x2 ToParent => PosedAt(Frame.Min + Offset + (Floats ? Vector2.Zero : Holder?.ContentShift ?? Vector2.Zero));

    /// <summary>How far the children are scrolled.</summary>
    protected virtual Vector2 ContentShift => Vector2.Zero;

    /// <summary>The widget's own passing motion, such as a button's squash, kept apart from the zoom that the game sets.</summary>
    public float Bounce { get; protected set; } = 1f;

    /// <summary>A pixel in canvas units from the widget's bottom left corner.</summary>
    public Vector2 ScreenToLocal(Vector2 pixel) =>
        Matrix3x2.Invert(ToScreen, out var toLocal) ? Vector2.Transform(pixel, toLocal) : Vector2.Zero;

    /// <summary>Takes on the place and size of a widget anywhere on screen, as a highlight does.</summary>
    public void Cover(Widget target, float margin = 0f)
    {
        var rect = target.ScreenRect;
        LayOut();
        var space = Holder ?? this;
        Size = Vector2.Abs(space.ScreenToLocal(rect.Max) - space.ScreenToLocal(rect.Min)) + new Vector2(2f * margin);
        ScreenCentre = rect.Centre;
    }

    /// <summary>Adds the widgets under a pixel, the topmost first.</summary>
    internal void CollectHits(Vector2 pointInParent, List<Widget> hits)
    {
        if (IgnoresPointer || !Matrix3x2.Invert(ToParent, out var toLocal))
        {
            return;
        }

        var point = Vector2.Transform(pointInParent, toLocal);
        var isInside = Bounds.Contains(point);
        for (var i = Children.Count - 1; i >= 0 && (isInside || !Clips); i--)
        {
            AsShown(Children[i])?.CollectHits(point, hits);
        }

        // A button's icon and plates are the button, so that a list of hits names each control once.
        if (isInside && TakesHits && (IsControl ? this : Enclosing<Button>() ?? this) is var hit && !hits.Contains(hit))
        {
            hits.Add(hit);
        }
    }

    internal void PaintTree(IPainter painter, PaintState state, Rect view)
    {
        if (IsMostlyStill)
        {
            PaintStill(painter, state, view);
        }
        else
        {
            PaintAfresh(painter, state, view);
        }
    }

    private void PaintStill(IPainter painter, PaintState state, Rect view) =>
        painter.Still(this, Enclose(Bounds.Grown(StillMargin), ToParent * state.ToScreen), inner => PaintAfresh(inner, state, view));

    private void PaintAfresh(IPainter painter, PaintState state, Rect view)
    {
        state = new PaintState(ToParent * state.ToScreen, state.Opacity * Opacity, Tint, state.IsGrey || IsGrey);
        var seen = Enclose(Bounds, state.ToScreen);
        var isInView = seen.Grown(Overhang).Overlaps(view);
        if (state.Opacity < 0.004f || (Clips && !isInView))
        {
            return;
        }

        if (isInView)
        {
            painter.State = state;
            Paint(painter);
        }

        if (Clips)
        {
            painter.PushClip(Bounds.Grown(-Background?.OutlineWidth ?? 0f), ClipRadius);
            view = Rect.Between(Vector2.Max(view.Min, seen.Min), Vector2.Min(view.Max, seen.Max));
        }

        for (var i = 0; i < Children.Count; i++)
        {
            AsShown(Children[i])?.PaintTree(painter, state with { IsGrey = state.IsGrey || GreysContent }, view);
        }

        if (Clips)
        {
            painter.PopClip();
            painter.State = state;
            PaintOverClip(painter);
        }
    }

    /// <summary>How far beyond its bounds the widget may paint, in pixels.</summary>
    protected virtual float Overhang => 48f;

    protected virtual float ClipRadius => Background is { } box ? box.Radius - box.OutlineWidth : 0f;

    protected virtual bool GreysContent => false;

    private bool IsControl => this is IPointerHandler or IDragHandler || Get<IPointerHandler>() is not null || Get<IDragHandler>() is not null;

    /// <summary>Draws the widget under its children, in its own space.</summary>
    protected virtual void Paint(IPainter painter)
    {
        if (Background is { } background)
        {
            painter.Box(background, Bounds);
        }
    }

    /// <summary>Draws over the children of a mask.</summary>
    protected virtual void PaintOverClip(IPainter painter)
    {
    }

    private protected Matrix3x2 PosedAt(Vector2 corner)
    {
        var pivot = Frame.Size * Pivot;
        var matrix = Matrix3x2.CreateScale(LocalScale.XY * (Bounce * _fit), pivot);
        if (LocalRotation.Z != 0f)
        {
            matrix *= Matrix3x2.CreateRotation(Angle * Maths.ToRadians, pivot);
        }

        matrix.Translation += corner;
        return matrix;
    }

    private protected static Rect Enclose(Rect rect, Matrix3x2 matrix)
    {
        var size = Vector2.Abs(new Vector2(matrix.M11, matrix.M12)) * rect.Width + Vector2.Abs(new Vector2(matrix.M21, matrix.M22)) * rect.Height;
        return Rect.Around(Vector2.Transform(rect.Centre, matrix), size);
    }
}
