using Stonecrown.Engine.Mathematics;

namespace Stonecrown.Engine.Widgets.Layout;

/// <summary>
/// Children one after another. Spare room goes to those that <see cref="Widget.Grow"/>; when room is short, the longest
/// texts and scroll lists give way first. Hidden children leave no gap.
/// </summary>
public abstract class Flow(Axis axis, float spacing, Align justify, Align align) : Widget
{
    private readonly List<(Widget Child, float Length)> _slots = [];

    public Axis Axis { get; } = axis;

    public float Spacing { get; set => Change(ref field, value); } = spacing;

    /// <summary>Where the children gather along the flow.</summary>
    public Align Justify { get; set => Change(ref field, value); } = justify;

    /// <summary>Where a child without an anchor sits across the flow.</summary>
    public Align Align { get; set => Change(ref field, value); } = align;

    private int Along => (int)Axis;

    private int Across => 1 - Along;

    private float Gaps => Spacing * Math.Max(0, _slots.Count - 1);

    protected override Vector2 MeasureContent(Vector2 room)
    {
        var length = MathF.Min(NaturalLength(room), room[Along]);
        var size = Vector2.Zero;
        size[Along] = Share(With(room, length));
        foreach (var (child, slot) in _slots)
        {
            size[Across] = MathF.Max(size[Across], child.MeasureWithMargin(With(room, slot))[Across]);
        }

        return size;
    }

    protected override void ArrangeContent(Rect area)
    {
        NaturalLength(area.Size);
        var spare = area.Size[Along] - Share(area.Size);
        var spreads = Justify == Align.Stretch && _slots.Count > 1 && spare > 0f;
        var gap = Spacing + (spreads ? spare / (_slots.Count - 1) : 0f);
        var cursor = spreads ? 0f : spare * Justify.Lead();
        foreach (var (child, length) in _slots)
        {
            var slot = Axis == Axis.Horizontal
                ? area with { X = area.X + cursor, Width = length }
                : area with { Y = area.Top - cursor - length, Height = length };
            child.Place(slot, AnchorOf(child), child.Grow > 0f ? Axis : null);
            cursor += length + gap;
        }
    }

    private Anchor AnchorOf(Widget child)
    {
        var fills = Align == Align.Stretch;
        return Axis == Axis.Horizontal
            ? (child.Anchor ?? new Anchor(0.5f, 1f - Align.Lead(), FillsHeight: fills)) with { FillsWidth = true }
            : (child.Anchor ?? new Anchor(Align.Lead(), 0.5f, FillsWidth: fills)) with { FillsHeight = true };
    }

    private Vector2 With(Vector2 room, float length)
    {
        room[Along] = length;
        return room;
    }

    /// <summary>Gives each child the length it asks for. Growers share by weight, so the neediest sets the length of all.</summary>
    private float NaturalLength(Vector2 room)
    {
        _slots.Clear();
        float steady = 0f, weights = 0f, perWeight = 0f;
        foreach (var child in Placed)
        {
            var length = child.MeasureWithMargin(room)[Along];
            _slots.Add((child, length));
            weights += child.Grow;
            steady += child.Grow > 0f ? 0f : length;
            perWeight = MathF.Max(perWeight, child.Grow > 0f ? length / child.Grow : 0f);
        }

        return steady + perWeight * weights + Gaps;
    }

    /// <summary>Fits the children's lengths to the room and returns how much of it they take.</summary>
    private float Share(Vector2 room)
    {
        var spare = room[Along] - Gaps;
        float weights = 0f, asked = 0f;
        foreach (var (child, length) in _slots)
        {
            weights += child.Grow;
            asked += length;
        }

        if (asked > spare + Tolerance)
        {
            return Squeeze(spare) + Gaps;
        }

        if (weights > 0f)
        {
            GrowInto(spare, weights);
            return room[Along];
        }

        return asked + Gaps;
    }

    /// <summary>Growers split what the others leave by weight, but none ends up shorter than it asked.</summary>
    private void GrowInto(float length, float weights)
    {
        var perWeight = length / weights;
        for (var pass = 0; pass <= _slots.Count; pass++)
        {
            float left = length, sharing = 0f;
            foreach (var (child, asked) in _slots)
            {
                var shares = child.Grow > 0f && asked <= child.Grow * perWeight + Tolerance;
                sharing += shares ? child.Grow : 0f;
                left -= shares ? 0f : asked;
            }

            perWeight = sharing > 0f ? left / sharing : 0f;
        }

        for (var i = 0; i < _slots.Count; i++)
        {
            _slots[i] = (_slots[i].Child, MathF.Max(_slots[i].Length, _slots[i].Child.Grow * perWeight));
        }
    }

    /// <summary>Caps the children that can give way at the one length that makes everything fit.</summary>
    private float Squeeze(float length)
    {
        var cap = 0f;
        for (var pass = 0; pass < _slots.Count; pass++)
        {
            var left = length;
            var capped = 0;
            foreach (var (child, asked) in _slots)
            {
                var isCapped = asked > cap && child.CanShrink(Axis);
                capped += isCapped ? 1 : 0;
                left -= isCapped ? 0f : asked;
            }

            cap = capped > 0 ? MathF.Max(0f, left / capped) : cap;
        }

        var total = 0f;
        for (var i = 0; i < _slots.Count; i++)
        {
            var (child, asked) = _slots[i];
            _slots[i] = (child, child.CanShrink(Axis) ? MathF.Min(asked, cap) : asked);
            total += _slots[i].Length;
        }

        return total;
    }
}
