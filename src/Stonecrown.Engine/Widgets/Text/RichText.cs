/*
 * Turns a string into a flat list of `Letter`s that each carry their own size, weight and colour;
 * `TextLayout` gives them positions later. `Parse` walks the text once and keeps the open tags in
 * a list, which `ReadTag` adds to and removes from. `Apply` decides what a valid tag is: where it
 * returns null, the bracket stays in the text as a letter.
 */
using System.Globalization;
using Stonecrown.Engine.Graphics;

namespace Stonecrown.Engine.Widgets.Text;

/// <summary>Reads the tags <c>size</c>, <c>color</c> and <c>b</c>. Anything else in angle brackets is ordinary text.</summary>
public static class RichText
{
    private const float LargestSize = 300f;

    private static readonly Dictionary<string, Colour> NamedColours = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Colour.White,
        ["black"] = Colour.Black,
        ["grey"] = Colour.Grey,
        ["red"] = Colour.Hex(0xF04A38),
        ["green"] = Colour.Hex(0x4FB52E),
        ["blue"] = Colour.Hex(0x3C8CEB),
        ["yellow"] = Colour.Hex(0xFFDD40),
        ["orange"] = Colour.Hex(0xFF9226),
        ["purple"] = Colour.Hex(0xB650F5),
    };

    /// <summary>The text as it is read, without its tags.</summary>
    public static string Strip(string text) => string.Concat(Parse(text, TextStyle.Plain, readsTags: true).Select(letter => letter.Character));

    internal static List<Letter> Parse(string text, TextStyle style, bool readsTags)
    {
        List<Letter> letters = new(text.Length);
        List<(string Name, string Value)> open = [];
        var plain = new Letter(' ', style.Size, style.Weight, null) { Tracking = style.Tracking };
        var pen = plain;
        for (var i = 0; i < text.Length; i++)
        {
            // The first '>' ends the tag. In "1 < 2 <b>" the first '<' gives " 2 <b", which is
            // refused, so it becomes a letter and `<b>` is still read later.
            if (readsTags && text[i] == '<' && text.IndexOf('>', i) is > 0 and var end && ReadTag(text[(i + 1)..end], open))
            {
                // Rebuilt from the plain letter through the tags still open, so they may close in
                // any order: in `<b><size=30>a</b>c` the c keeps size 30 and loses the weight.
                // `Apply` cannot give null here, as `ReadTag` adds only what it accepted.
                pen = open.Aggregate(plain, (outer, tag) => Apply(outer, tag.Name, tag.Value)!.Value);
                i = end;
            }
            else if (text[i] != '\r')
            {
                // Dropping '\r' makes "\r\n" a single line break.
                letters.Add(pen with { Character = text[i] == '\t' ? ' ' : text[i] });
            }
        }

        return letters;
    }

    private static bool ReadTag(string tag, List<(string Name, string Value)> open)
    {
        if (tag is "/size" or "/color" or "/b")
        {
            if (open.FindLastIndex(opened => opened.Name == tag[1..]) is >= 0 and var index)
            {
                open.RemoveAt(index);
            }

            // A closing tag with nothing to close is swallowed too, not shown.
            return true;
        }

        var parts = tag.Split('=', 2);
        var value = parts.Length > 1 ? parts[1].Trim('"') : "";
        if (Apply(default, parts[0], value) is null)
        {
            return false;
        }

        open.Add((parts[0], value));
        return true;
    }

    private static Letter? Apply(Letter pen, string name, string value) => name switch
    {
        "b" => pen with { Weight = FontWeight.ExtraBold },
        "size" when float.TryParse(value, CultureInfo.InvariantCulture, out var size) && size is > 0f and <= LargestSize => pen with { Size = size },
        "color" when ReadColour(value) is { } colour => pen with { Colour = colour },
        _ => null,
    };

    private static Colour? ReadColour(string value)
    {
        if (value is ['#', ..] and { Length: 7 or 9 } && uint.TryParse(value.AsSpan(1), NumberStyles.HexNumber, null, out var hex))
        {
            // With nine characters the last two digits are split off: "#FF000080" gives
            // `Hex(0xFF0000, 128 / 255f)`.
            return value.Length == 7 ? Colour.Hex(hex) : Colour.Hex(hex >> 8, (hex & 255) / 255f);
        }

        return NamedColours.TryGetValue(value, out var named) ? named : null;
    }
}
