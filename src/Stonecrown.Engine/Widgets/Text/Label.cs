using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Painting;

namespace Stonecrown.Engine.Widgets.Text;

/// <summary>A text. Where room is short it wraps, and where that is not enough it shrinks.</summary>
public class Label : Widget
{
    private const float SmallestScale = 0.55f;
    private const float ScaleStep = 0.05f;

    private List<Letter>? _letters;
    private TextLayout? _unbounded;
    private TextLayout? _layout;
    private Colour? _colour;

    public Label(TextStyle? style = null, string text = "") => (Style, Text) = (style ?? TextStyle.Plain, text);

    public string Text { get; set => Reword(ref field, value ?? ""); } = "";

    public TextStyle Style { get; set => Reword(ref field, value); } = TextStyle.Plain;

    /// <summary>The style's colour until another is set.</summary>
    public Colour Colour
    {
        get => _colour ?? Style.Colour;
        set => _colour = value;
    }

    public Align Align { get; set => Reword(ref field, value); } = Align.Centre;

    public Align VerticalAlign { get; set; } = Align.Centre;

    public bool Wraps { get; set => Change(ref field, value); } = true;

    public bool Shrinks { get; set => Change(ref field, value); } = true;

    /// <summary>Turn it off for what players wrote, such as names.</summary>
    public bool ReadsTags { get; set => Reword(ref field, value); } = true;

    public TextLayout Layout
    {
        get
        {
            LayOut();
            return _layout ?? Unbounded;
        }
    }

    /// <summary>Why the text cannot be read whole, or null when it can.</summary>
    public string? Fault
    {
        get
        {
            if (Layout.Letters.IsEmpty)
            {
                return null;
            }

            return !Fits(Layout, Padding.Within(Bounds).Size) ? "overflows its label" : FaultOfSurroundings();
        }
    }

    /// <summary>The upright rectangle round the letters as drawn, in pixels; empty for no text.</summary>
    public Rect TextRect
    {
        get
        {
            var layout = Layout;
            if (layout.Letters.IsEmpty)
            {
                return default;
            }

            var area = Padding.Within(Bounds);
            var spare = area.Size - layout.Size;
            var corner = new Vector2(area.X + spare.X * Align.Lead(), area.Top - spare.Y * VerticalAlign.Lead() - layout.Size.Y);
            return Enclose(new Rect(corner.X, corner.Y, layout.Size.X, layout.Size.Y), ToScreen);
        }
    }

    /// <summary>
    /// How high, in pixels, the capitals of its smallest letters are drawn: a smaller size in one line of it, or a text shrunk
    /// to fit, is as hard to read as a small label. Zero for no text.
    /// </summary>
    public float SmallestCapital
    {
        get
        {
            var layout = Layout;
            var smallest = float.MaxValue;
            foreach (var letter in layout.Letters)
            {
                smallest = char.IsWhiteSpace(letter.Character) ? smallest : MathF.Min(smallest, letter.Size);
            }

            return smallest == float.MaxValue || layout.Size.Y <= 0f ? 0f : smallest * TextLayout.CapitalHeight * TextRect.Height / layout.Size.Y;
        }
    }

    protected override bool TakesHitsByDefault => false;

    private TextLayout Unbounded => _unbounded ??= Set(1f, float.PositiveInfinity);

    protected internal override bool CanShrink(Axis axis) => axis == Axis.Horizontal && Width is null && (Wraps || Shrinks);

    protected override Vector2 MeasureContent(Vector2 room) => Fit(room).Size;

    protected override void ArrangeContent(Rect area)
    {
        _layout = Fit(area.Size);
        base.ArrangeContent(area);
    }

    protected override void Paint(IPainter painter)
    {
        base.Paint(painter);
        if (_layout is { Letters.IsEmpty: false } layout)
        {
            var area = Padding.Within(Bounds);
            var spare = area.Size - layout.Size;
            painter.Text(layout, new Vector2(area.X + spare.X * Align.Lead(), area.Top - spare.Y * VerticalAlign.Lead()), Colour);
        }
    }

    private static bool Fits(TextLayout layout, Vector2 room) => layout.Size.X <= room.X + Tolerance && layout.Size.Y <= room.Y + Tolerance;

    /// <summary>The text must lie within the nearest box, within every mask and on the screen, unless it scrolls or floats free.</summary>
    private string? FaultOfSurroundings()
    {
        var rect = Frame;
        var seeksBox = Background is null;
        for (Widget inner = this; inner.Holder is { } outer and not ScrollList; inner = outer)
        {
            seeksBox &= !inner.Floats;
            var limit = outer.Bounds.Grown(1f);
            var isBound = outer.Clips || outer is Canvas and not WorldCanvas || (seeksBox && outer.Background is not null);
            if (inner.ScalesToFit)
            {
                break;
            }

            if (isBound && !(limit.Contains(rect.Min) && limit.Contains(rect.Max)))
            {
                return $"sticks out of {outer.Name}";
            }

            seeksBox &= outer.Background is null;
            rect = rect with { X = rect.X + outer.Frame.X, Y = rect.Y + outer.Frame.Y };
        }

        return null;
    }

    private TextLayout Fit(Vector2 room)
    {
        if (Fits(Unbounded, room))
        {
            return Unbounded;
        }

        for (var step = 0; ; step++)
        {
            var scale = 1f - step * ScaleStep;
            var layout = Set(scale, Wraps ? room.X + Tolerance : float.PositiveInfinity);
            if (!Shrinks || scale < SmallestScale + Tolerance || (Fits(layout, room) && !layout.SplitsWord))
            {
                return layout;
            }
        }
    }

    private TextLayout Set(float scale, float wrapWidth) => new(_letters ??= RichText.Parse(Text, Style, ReadsTags), Style, scale, wrapWidth, Align);

    private void Reword<T>(ref T stored, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(stored, value))
        {
            (_letters, _unbounded) = (null, null);
            Change(ref stored, value);
        }
    }
}
