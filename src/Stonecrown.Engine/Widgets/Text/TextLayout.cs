/*
 * Does all its work in the constructor: `EndOfLine` cuts the scaled letters into lines, `WidthOf`
 * measures each, and `PlaceLine` writes the positions. Placing has to wait until all lines are
 * measured, because alignment shares out the room left beside the widest one.
 */
using Stonecrown.Engine.Widgets.Layout;

namespace Stonecrown.Engine.Widgets.Text;

/// <summary>A text broken into lines, with every letter in its place. It never changes, so a painter may keep its picture.</summary>
public sealed class TextLayout
{
    /// <summary>The height of a capital at size 1. Lines are centred on their capitals, which is what the eye centres.</summary>
    internal const float CapitalHeight = 0.714f;

    private readonly Letter[] _letters;

    internal TextLayout(List<Letter> letters, TextStyle style, float scale, float wrapWidth, Align align)
    {
        (Style, Scale) = (style, scale);
        // Scales copies, so the caller's list can be laid out again at another scale.
        _letters = [.. letters.Select(letter => letter with { Size = letter.Size * scale })];
        List<(int Start, int End, float Width)> lines = [];
        for (var start = 0; start < _letters.Length;)
        {
            var end = EndOfLine(start, wrapWidth);
            lines.Add((start, end, WidthOf(start, end)));
            start = end;
        }

        var width = lines.Count > 0 ? lines.Max(line => line.Width) : 0f;
        var top = 0f;
        foreach (var line in lines)
        {
            top += PlaceLine(line.Start, line.End, (width - line.Width) * align.Lead(), top);
        }

        LineCount = lines.Count;
        // No text still takes the height of one line, with no width.
        Size = new Vector2(width, lines.Count > 0 ? top : style.Size * scale * style.LineHeight);
    }

    public TextStyle Style { get; }

    /// <summary>Below 1 when the text was shrunk to fit.</summary>
    public float Scale { get; }

    public Vector2 Size { get; }

    public int LineCount { get; }

    public ReadOnlySpan<Letter> Letters => _letters;

    /// <summary>Whether a word was too long for a line of its own.</summary>
    internal bool SplitsWord { get; private set; }

    /// <summary>
    /// Returns the index after the line's last letter. That is always beyond `start`, even when a
    /// single letter is wider than the room, or the constructor's loop would not end.
    /// </summary>
    private int EndOfLine(int start, float wrapWidth)
    {
        var width = 0f;
        var lastBreak = -1;
        for (var i = start; i < _letters.Length; i++)
        {
            var character = _letters[i].Character;
            width += _letters[i].Advance;
            if (character == '\n')
            {
                return i + 1;
            }

            // Spaces may hang over the edge. With letters and spaces 10 wide and room for 50, "ab
            // cdef" overflows at e (60) and goes back to the break after the space, leaving "ab ".
            if (character != ' ' && width > wrapWidth && i > start)
            {
                SplitsWord |= lastBreak < 0;
                return lastBreak < 0 ? i : lastBreak;
            }

            // A hyphen allows a break only after a letter, so "well-known" may split there but
            // "-5" may not.
            if (character == ' ' || (character == '-' && i > start && char.IsLetter(_letters[i - 1].Character)))
            {
                lastBreak = i + 1;
            }
        }

        return _letters.Length;
    }

    /// <summary>
    /// Trailing spaces and the line break are left out, so they do not shift an aligned line;
    /// spaces before a letter count.
    /// </summary>
    private float WidthOf(int start, int end)
    {
        float width = 0f, inked = 0f;
        for (var i = start; i < end; i++)
        {
            width += _letters[i].Advance;
            inked = _letters[i].Character is ' ' or '\n' ? inked : width;
        }

        return inked;
    }

    /// <summary>
    /// Returns the line's height, set by its largest letter. An empty line gets its height from its
    /// own '\n'.
    /// </summary>
    private float PlaceLine(int start, int end, float left, float top)
    {
        var size = 0f;
        for (var i = start; i < end; i++)
        {
            size = MathF.Max(size, _letters[i].Size);
        }

        var baseline = top + size * (Style.LineHeight + CapitalHeight) * 0.5f;
        for (var i = start; i < end; i++)
        {
            _letters[i] = _letters[i] with { Position = new Vector2(left, baseline) };
            left += _letters[i].Advance;
        }

        return size * Style.LineHeight;
    }
}
