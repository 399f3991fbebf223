/*
 * Shows the text on one line and maps between caret positions and places on the screen. Line is
 * laid out when first needed and kept until the text or IsSecret changes. EdgeOf gives the place
 * of a caret position and IndexAt finds the position nearest a pointer; both need one letter in
 * the layout for each character of the text. The slide shifts a text that is too long, and
 * painting and pointing must both allow for it.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Painting;
using Stonecrown.Engine.Widgets.Pointer;
using Stonecrown.Engine.Widgets.Text;

namespace Stonecrown.Engine.Widgets.Controls;

/// <summary>One line that the player can type, select, copy and paste.</summary>
public partial class TextField : Widget, IPointerHandler, IDragHandler
{
    private const float DoubleClickSeconds = 0.35f;
    private const float BlinkSeconds = 1f;

    private static readonly Colour SelectionColour = Colour.Hex(0x4C9BF5, 0.45f);

    private readonly TextStyle _style;
    private TextLayout? _line;
    /// <summary>
    /// How far the text is shifted to the left; 0 shows its start.
    /// </summary>
    private float _slide;
    private float _touchedAt = float.MinValue;
    /// <summary>
    /// So far back that the first press is not taken for the second of a double click.
    /// </summary>
    private float _clickedAt = float.MinValue;

    public TextField(TextStyle? style = null)
    {
        _style = style ?? TextStyle.Plain;
        Padding = new Insets(14f, 10f);
        Add(Placeholder = new Label(_style) { Opacity = 0.45f, Align = Align.Start, Wraps = false, Anchor = Engine.Widgets.Layout.Anchor.Fill });
    }

    /// <summary>What shows while the field is empty.</summary>
    public Label Placeholder { get; }

    public BoxStyle? FocusedBackground { get; set; }

    /// <summary>Shown as dots, and never copied.</summary>
    public bool IsSecret
    {
        get;
        set => (field, _line) = (value, null);
    }

    public bool IsFocused => ReferenceEquals(Ui.Focused, this);

    protected override bool TakesHitsByDefault => true;

    /// <summary>
    /// Tags are not read and a secret has one dot per character, so letter indices match text
    /// indices. The endless width keeps it from wrapping.
    /// </summary>
    private TextLayout Line => _line ??= new TextLayout(
        RichText.Parse(IsSecret ? new string('•', Text.Length) : Text, _style, readsTags: false), _style, 1f, float.PositiveInfinity, Align.Start);

    /// <summary>Takes the keyboard, with the whole text selected.</summary>
    public void Focus()
    {
        WidgetSystem.Current.Keys.Focus(this);
        SelectAll();
    }

    void IPointerHandler.OnPointerDown(PointerEvent pointer)
    {
        MoveCaret(IndexAt(pointer.Position), Input.Modifiers.HasFlag(KeyModifiers.Shift));
        if (Time.RealNow - _clickedAt < DoubleClickSeconds)
        {
            SelectAll();
        }

        // Set after the test above, or a single press would count as a double click.
        _clickedAt = Time.RealNow;
    }

    /// <summary>
    /// Only the caret follows; the mark stays where the press put it.
    /// </summary>
    void IDragHandler.OnDrag(PointerEvent pointer) => MoveCaret(IndexAt(pointer.Position), selects: true);

    protected override Vector2 MeasureContent(Vector2 room) => new(MathF.Min(300f, room.X), _style.Size * _style.LineHeight);

    protected override void Paint(IPainter painter)
    {
        if ((IsFocused ? FocusedBackground ?? Background : Background) is { } box)
        {
            painter.Box(box, Bounds);
        }

        var area = Padding.Within(Bounds);
        var (left, top) = (area.X - _slide, area.Centre.Y + Line.Size.Y * 0.5f);
        void Stripe(float from, float to, Colour colour) => painter.Polygon(
            [new(left + from, top), new(left + to, top), new(left + to, top - Line.Size.Y), new(left + from, top - Line.Size.Y)], colour);

        // The margin leaves room for the caret, which reaches 1 unit past the text's edge on
        // either side.
        painter.PushClip(area.Grown(3f));
        if (IsFocused && _caret != _mark)
        {
            Stripe(EdgeOf(_caret), EdgeOf(_mark), SelectionColour);
        }

        painter.Text(Line, new Vector2(left, top), _style.Colour);
        // Shown for the first half of each second since the caret last moved, so it stays visible
        // while the player types.
        if (IsFocused && (Time.RealNow - _touchedAt) % BlinkSeconds < BlinkSeconds * 0.5f)
        {
            Stripe(EdgeOf(_caret) - 1f, EdgeOf(_caret) + 1f, _style.Colour);
        }

        painter.PopClip();
    }

    /// <summary>
    /// The right edge of the letter before the index. Index 0 reads no letter, so an empty text
    /// works too.
    /// </summary>
    private float EdgeOf(int index) => index == 0 ? 0f : Line.Letters[index - 1].Position.X + Line.Letters[index - 1].Advance;

    private int IndexAt(Vector2 pixel)
    {
        var x = ScreenToLocal(pixel).X - Padding.Left + _slide;
        // There is one more edge than there are letters. A press on the right half of a letter
        // puts the caret after it.
        return Enumerable.Range(0, Text.Length + 1).MinBy(index => MathF.Abs(EdgeOf(index) - x));
    }

    private void KeepCaretInView()
    {
        var width = Padding.Within(Bounds).Width;
        // The inner clamp brings the caret into view, the outer one leaves no gap after the text's
        // end. With a width of 100, a text of 250 and the caret at 180, a slide of 0 becomes 80;
        // it could not pass 150.
        _slide = Maths.Clamp(Maths.Clamp(_slide, EdgeOf(_caret) - width, EdgeOf(_caret)), 0f, MathF.Max(0f, EdgeOf(Text.Length) - width));
        _touchedAt = Time.RealNow;
    }
}
