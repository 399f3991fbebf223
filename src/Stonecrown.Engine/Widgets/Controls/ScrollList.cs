using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Painting;
using Stonecrown.Engine.Widgets.Pointer;

namespace Stonecrown.Engine.Widgets.Controls;

/// <summary>
/// A column or row that scrolls by wheel and by drag when its children are longer than it. The items are its own
/// children; for several to a line, give it one <see cref="Grid"/>.
/// </summary>
public class ScrollList : Flow, IDragHandler
{
    private const float WheelStep = 110f;
    private const float Friction = 4f;
    private const float GlideRate = 16f;
    private const float RestingSpeed = 8f;
    private const float Stretchiness = 0.35f;
    private const float ThumbWidth = 6f;

    private static readonly BoxStyle Thumb = new(Colour.Hex(0x2B1D14, 0.4f)) { Radius = BoxStyle.Round };

    private float _scroll;
    private float _range;
    private float _speed;
    private float? _goal;
    private bool _isDragged;

    public ScrollList(Axis axis = Axis.Vertical, float spacing = 10f) : base(axis, spacing, Align.Start, Align.Stretch)
    {
        Clips = true;
        Padding = 12f;
    }

    /// <summary>Whether the player may scroll it.</summary>
    public bool Scrolls { get; set; } = true;

    /// <summary>How far it can scroll, in canvas units.</summary>
    public float Range
    {
        get
        {
            LayOut();
            return _range;
        }
    }

    /// <summary>How far it is scrolled from the left or the top, in canvas units.</summary>
    public float Scroll
    {
        get => _scroll;
        set
        {
            StopMoving();
            _scroll = Maths.Clamp(value, 0f, Range);
        }
    }

    /// <summary>From 0 at the left or the top to 1 at the far end.</summary>
    public float Progress
    {
        get => Maths.Fraction(0f, Range, _scroll);
        set => Scroll = value * Range;
    }

    protected override bool TakesHitsByDefault => true;

    /// <summary>The padding keeps the items off the corners, and a square clip costs software OpenGL nothing.</summary>
    protected override float ClipRadius => 0f;

    protected override Vector2 ContentShift => Travel * _scroll;

    /// <summary>The way that the children move as the scroll grows.</summary>
    private Vector2 Travel => Axis == Axis.Horizontal ? -Vector2.UnitX : Vector2.UnitY;

    private bool CanScroll => Scrolls && Range > 0f;

    /// <summary>Brings a widget anywhere inside the list as near to the middle as it can come.</summary>
    public void ScrollTo(Widget item, bool glide = false)
    {
        LayOut();
        var target = _scroll + Vector2.Dot(Bounds.Centre - ScreenToLocal(item.ScreenCentre), Travel);
        if (glide && ActiveInScene)
        {
            GlideTo(target);
        }
        else
        {
            Scroll = target;
        }
    }

    /// <summary>Scrolls, at once, so that the item's centre stands this far from the list's top (or left) edge, as far as the list goes.</summary>
    public void ScrollTo(Widget item, float fromStart)
    {
        LayOut();
        var start = Axis == Axis.Horizontal ? new Vector2(Bounds.Min.X + fromStart, Bounds.Centre.Y) : new Vector2(Bounds.Centre.X, Bounds.Max.Y - fromStart);
        Scroll = _scroll + Vector2.Dot(start - ScreenToLocal(item.ScreenCentre), Travel);
    }

    public void StopMoving() => (_speed, _goal) = (0f, null);

    bool IDragHandler.WantsDrag(PointerEvent pointer)
    {
        // Of two lists inside each other, each takes the drags along its own axis.
        var moved = Vector2.Abs(pointer.Position - pointer.Start);
        return CanScroll && (moved[(int)Axis] >= moved[1 - (int)Axis] || Holder?.Enclosing<ScrollList>() is null);
    }

    void IDragHandler.OnDragBegin(PointerEvent pointer)
    {
        StopMoving();
        _isDragged = true;
        StartMoving();
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        var moved = Scrolls ? Vector2.Dot(ScreenToLocal(pointer.Position) - ScreenToLocal(pointer.Position - pointer.Delta), Travel) : 0f;
        var inside = Maths.Clamp(_scroll + moved, MathF.Min(0f, _scroll), MathF.Max(_range, _scroll));
        _scroll = float.Lerp(inside, _scroll + moved, Stretchiness);
        _speed = float.Lerp(_speed, moved / MathF.Max(Time.RealDelta, 0.001f), 0.5f);
    }

    void IDragHandler.OnDragEnd(PointerEvent pointer) => _isDragged = false;

    /// <summary>A finger stops a list that was thrown.</summary>
    internal void Catch() => _speed = 0f;

    /// <summary>Returns whether the list had any use for the wheel.</summary>
    internal bool TurnWheel(float notches)
    {
        if (CanScroll)
        {
            GlideTo((_goal ?? _scroll) - notches * WheelStep);
        }

        return CanScroll;
    }

    protected internal override bool CanShrink(Axis axis) => axis == Axis ? !HasFixedLength(axis) : base.CanShrink(axis);

    protected override void OnActivityChanged()
    {
        StopMoving();
        (_isDragged, _scroll) = (false, Maths.Clamp(_scroll, 0f, _range));
    }

    protected override Vector2 MeasureContent(Vector2 room)
    {
        var size = MeasureItems(room);
        size[(int)Axis] = MathF.Min(size[(int)Axis], room[(int)Axis]);
        return size;
    }

    protected override void ArrangeContent(Rect area)
    {
        _range = MathF.Max(0f, MeasureItems(area.Size)[(int)Axis] - area.Size[(int)Axis]);
        _range = _range < 1f ? 0f : _range;
        _scroll = _isDragged ? _scroll : Maths.Clamp(_scroll, 0f, _range);
        base.ArrangeContent(Axis == Axis.Horizontal
            ? area with { Width = area.Width + _range }
            : area with { Y = area.Y - _range, Height = area.Height + _range });
    }

    protected override bool Move(float seconds)
    {
        if (_isDragged)
        {
            // A finger that rests before it lifts throws nothing.
            _speed *= MathF.Exp(-2f * Friction * seconds);
            return true;
        }

        if (_goal is null && (_scroll < 0f || _scroll > _range))
        {
            GlideTo(_scroll);
        }

        if (_goal is { } goal)
        {
            _scroll = Maths.Approach(_scroll, goal, (MathF.Abs(goal - _scroll) + 2f) * (1f - MathF.Exp(-GlideRate * seconds)));
            _goal = _scroll == goal ? null : goal;
            return _goal is not null;
        }

        _scroll = Maths.Clamp(_scroll + _speed * seconds, 0f, _range);
        _speed *= MathF.Exp(-Friction * seconds);
        return MathF.Abs(_speed) > RestingSpeed;
    }

    protected override void PaintOverClip(IPainter painter)
    {
        if (_range <= 0f || !Scrolls)
        {
            return;
        }

        var view = Frame.Size[(int)Axis];
        var length = MathF.Max(32f, (view - 24f) * view / (view + _range));
        var start = 12f + (view - 24f - length) * Maths.Fraction(0f, _range, _scroll);
        painter.Box(Thumb, Axis == Axis.Horizontal
            ? new Rect(start, 3f, length, ThumbWidth)
            : new Rect(Frame.Width - ThumbWidth - 3f, view - start - length, ThumbWidth, length));
    }

    private Vector2 MeasureItems(Vector2 room)
    {
        room[(int)Axis] = float.PositiveInfinity;
        return base.MeasureContent(room);
    }

    private void GlideTo(float scroll)
    {
        (_speed, _goal) = (0f, Maths.Clamp(scroll, 0f, _range));
        StartMoving();
    }
}
