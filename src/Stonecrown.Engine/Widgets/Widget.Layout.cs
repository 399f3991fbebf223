using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Widgets.Layout;

namespace Stonecrown.Engine.Widgets;

public partial class Widget
{
    /// <summary>Lengths closer than this are the same, so that rounding never wraps a text.</summary>
    protected const float Tolerance = 0.01f;

    private const int RememberedMeasures = 6;

    private readonly List<(Vector2 Room, Vector2 Size)> _measures = [];
    private bool _isArranged;
    private float _fit = 1f;

    /// <summary>Null sizes the widget to its content, or to its room where its anchor fills.</summary>
    public float? Width { get; set => Change(ref field, value); }

    /// <inheritdoc cref="Width"/>
    public float? Height { get; set => Change(ref field, value); }

    public float MinWidth { get; set => Change(ref field, value); }

    public float MinHeight { get; set => Change(ref field, value); }

    public float MaxWidth { get; set => Change(ref field, value); } = float.PositiveInfinity;

    public float MaxHeight { get; set => Change(ref field, value); } = float.PositiveInfinity;

    /// <summary>Null leaves it to the parent, which centres unless it is a column or a grid.</summary>
    public Anchor? Anchor { get; set => Change(ref field, value); }

    /// <summary>Its share of the spare room in a row or column.</summary>
    public float Grow { get; set => Change(ref field, value); }

    public Insets Margin { get; set => Change(ref field, value); }

    public Insets Padding { get; set => Change(ref field, value); }

    /// <summary>A floating widget is anchored to its parent's outer edge, takes no room and does not scroll.</summary>
    public bool Floats { get; set => Change(ref field, value); }

    /// <summary>Drawn smaller as a whole when even its tightest layout is larger than its room.</summary>
    public bool ScalesToFit { get; set => Change(ref field, value); }

    /// <summary>Reading gives the size as laid out; writing fixes <see cref="Width"/> and <see cref="Height"/>.</summary>
    public Vector2 Size
    {
        get
        {
            LayOut();
            return Frame.Size;
        }
        set => (Width, Height) = (value.X, value.Y);
    }

    /// <summary>Where the last layout put the widget, from its parent's bottom left corner.</summary>
    public Rect Frame { get; private set; }

    /// <summary>The widget's own space.</summary>
    protected internal Rect Bounds => new(0f, 0f, Frame.Width, Frame.Height);

    protected PlacedChildren Placed => new(Children);

    /// <summary>Brings the layout of the widget's canvas up to date. That happens by itself before it is drawn or asked about.</summary>
    public virtual void LayOut()
    {
        if (Holder is { } holder)
        {
            holder.LayOut();
        }
        else
        {
            Arrange(Rect.Between(Vector2.Zero, Measure(Vector2.PositiveInfinity)));
        }
    }

    internal Vector2 MeasureWithMargin(Vector2 room) => Measure(Vector2.Max(Vector2.Zero, room - Margin.Size)) + Margin.Size;

    /// <summary>The size that the widget would like, given at most this much room. It may ask for more than there is.</summary>
    internal Vector2 Measure(Vector2 room)
    {
        room = Limit(room);
        foreach (var known in _measures)
        {
            if (known.Room == room)
            {
                return known.Size;
            }
        }

        var size = Limit(MeasureContent(Vector2.Max(Vector2.Zero, room - Padding.Size)) + Padding.Size);
        if (_measures.Count == RememberedMeasures)
        {
            _measures.RemoveAt(0);
        }

        _measures.Add((room, size));
        return size;
    }

    /// <summary>Lays the widget out within a slot. Along <paramref name="grown"/> it takes the whole slot, whatever its own size.</summary>
    internal void Place(Rect slot, Anchor anchor, Axis? grown = null)
    {
        slot = Margin.Within(slot);
        var size = Measure(slot.Size);
        size = Limit(new Vector2(anchor.FillsWidth ? slot.Width : size.X, anchor.FillsHeight ? slot.Height : size.Y));
        if (grown is { } axis)
        {
            size[(int)axis] = slot.Size[(int)axis];
        }

        _fit = ScalesToFit && size is { X: > 0f, Y: > 0f } ? MathF.Min(1f, MathF.Min(slot.Width / size.X, slot.Height / size.Y)) : 1f;
        var corner = slot.Min + (slot.Size - size * _fit) * anchor.Point - size * Pivot * (1f - _fit);
        Arrange(new Rect(corner.X, corner.Y, size.X, size.Y));
    }

    /// <summary>Whether the widget can make do with less than it asks for.</summary>
    protected internal virtual bool CanShrink(Axis axis)
    {
        if (HasFixedLength(axis))
        {
            return false;
        }

        foreach (var child in Placed)
        {
            if (child.CanShrink(axis))
            {
                return true;
            }
        }

        return false;
    }

    protected bool HasFixedLength(Axis axis) => (axis == Axis.Horizontal ? Width : Height) is not null;

    protected virtual Vector2 MeasureContent(Vector2 room)
    {
        var size = Vector2.Zero;
        foreach (var child in Placed)
        {
            size = Vector2.Max(size, child.MeasureWithMargin(room));
        }

        return size;
    }

    protected virtual void ArrangeContent(Rect area)
    {
        foreach (var child in Placed)
        {
            child.Place(area, child.Anchor ?? Engine.Widgets.Layout.Anchor.Centre);
        }
    }

    /// <summary>Sets a value that the layout depends on.</summary>
    protected void Change<T>(ref T stored, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(stored, value))
        {
            stored = value;
            InvalidateLayout();
        }
    }

    protected void InvalidateLayout()
    {
        for (var widget = this; widget is not null; widget = widget.Holder)
        {
            widget._measures.Clear();
            widget._isArranged = false;
        }
    }

    protected override void OnChildrenChanged() => InvalidateLayout();

    private protected void Arrange(Rect frame)
    {
        var isSettled = _isArranged && frame.Size == Frame.Size;
        (Frame, _isArranged) = (frame, true);
        if (isSettled)
        {
            return;
        }

        ArrangeContent(Padding.Within(Bounds));
        for (var i = 0; i < Children.Count; i++)
        {
            if (AsShown(Children[i]) is { Floats: true } child)
            {
                child.PlaceFloating(Bounds);
            }
        }
    }

    /// <summary>A floating widget may be larger than its parent, as a tip is larger than its button.</summary>
    private void PlaceFloating(Rect parent)
    {
        var anchor = Anchor ?? Engine.Widgets.Layout.Anchor.Centre;
        var wanted = MeasureWithMargin(new Vector2(
            anchor.FillsWidth ? parent.Width : float.PositiveInfinity,
            anchor.FillsHeight ? parent.Height : float.PositiveInfinity));
        var size = new Vector2(anchor.FillsWidth ? parent.Width : wanted.X, anchor.FillsHeight ? parent.Height : wanted.Y);
        var corner = (parent.Size - size) * anchor.Point;
        Place(Rect.Between(corner, corner + size), anchor);
    }

    private Vector2 Limit(Vector2 size) =>
        new(Width ?? Maths.Clamp(size.X, MinWidth, MaxWidth), Height ?? Maths.Clamp(size.Y, MinHeight, MaxHeight));
}
