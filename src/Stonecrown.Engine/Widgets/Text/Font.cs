using System.Buffers.Binary;
using System.Text;

namespace Stonecrown.Engine.Widgets.Text;

/// <summary>One weight of the game's TrueType font. Reading its widths here makes layout the same with or without a window.</summary>
public sealed class Font
{
    private static readonly Font[] Weights = [.. Enum.GetValues<FontWeight>().Select(weight => new Font(weight))];

    private readonly byte[] _file;
    private readonly Dictionary<char, ushort> _glyphs = [];
    private readonly float[] _advances;

    private Font(FontWeight weight)
    {
        using var stream = typeof(Font).Assembly.GetManifestResourceStream($"OpenSans-{weight}.ttf")!;
        stream.ReadExactly(_file = new byte[stream.Length]);
        float unitsPerEm = Word(Table("head") + 18);
        var widths = Table("hmtx");
        _advances = [.. Enumerable.Range(0, Word(Table("hhea") + 34)).Select(glyph => Word(widths + 4 * glyph) / unitsPerEm)];
        ReadCharacterMap();
    }

    public ReadOnlySpan<byte> File => _file;

    public static Font Of(FontWeight weight) => Weights[(int)weight];

    /// <summary>A character that the font lacks gives glyph 0, the empty box.</summary>
    public ushort Glyph(char character) => _glyphs.GetValueOrDefault(character);

    /// <summary>The width of a character at size 1.</summary>
    public float Advance(char character) => _advances[Math.Min(Glyph(character), _advances.Length - 1)];

    private ushort Word(int at) => BinaryPrimitives.ReadUInt16BigEndian(_file.AsSpan(at));

    private int Offset(int at) => BinaryPrimitives.ReadInt32BigEndian(_file.AsSpan(at));

    private int Table(string tag) =>
        Offset(Enumerable.Range(0, Word(4)).Select(i => 12 + 16 * i).First(entry => Encoding.ASCII.GetString(_file, entry, 4) == tag) + 8);

    /// <summary>Format 4 of the table: ranges of characters, each either shifted by a delta or listed glyph by glyph.</summary>
    private void ReadCharacterMap()
    {
        var table = Table("cmap");
        var map = Enumerable.Range(0, Word(table + 2)).Select(i => table + Offset(table + 8 + 8 * i)).First(start => Word(start) == 4);
        int stride = Word(map + 6);
        for (var range = 0; range < stride; range += 2)
        {
            var lastAt = map + 14 + range;
            var firstAt = lastAt + stride + 2;
            var listAt = firstAt + 2 * stride;
            int first = Word(firstAt), delta = Word(firstAt + stride), list = Word(listAt);
            for (var code = first; code <= Word(lastAt) && code < char.MaxValue; code++)
            {
                var glyph = list == 0 ? code : Word(listAt + list + 2 * (code - first));
                _glyphs[(char)code] = (ushort)(list != 0 && glyph == 0 ? 0 : glyph + delta);
            }
        }
    }
}
