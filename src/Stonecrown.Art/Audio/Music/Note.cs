using System.Globalization;

namespace Stonecrown.Art.Audio.Music;

/// <summary>A note, timed in quavers. Keys count semitones, with middle C at 60.</summary>
public readonly record struct Note(int Key, float Start, float Length)
{
    private const string Letters = "C D EF G A B";

    public float Hertz => 440f * MathF.Pow(2f, (Key - 69) / 12f);

    /// <summary>Reads a line such as "D5:2 F#5 r | Bb4:4": pitch and octave, or r for a rest, then the length if it isn't one quaver.</summary>
    /// <param name="barLength">When given, a bar of any other length is refused.</param>
    public static List<Note> ReadLine(string line, int? barLength = null)
    {
        var notes = new List<Note>();
        var time = 0f;
        foreach (var bar in line.Split('|'))
        {
            var barStart = time;
            foreach (var (name, length) in Tokens(bar))
            {
                if (name != "r")
                {
                    notes.Add(new(Semitone(name) + 12 * (name[^1] - '0' + 1), time, length));
                }

                time += length;
            }

            if (barLength is { } expected && time - barStart != expected)
            {
                throw new FormatException($"The bar '{bar.Trim()}' is not {expected} quavers long.");
            }
        }

        return notes;
    }

    /// <summary>Semitones above C of a name that starts with a letter and perhaps a sharp or flat.</summary>
    internal static int Semitone(string name) => Letters.IndexOf(name[0]) + (name.Contains('#') ? 1 : name.Contains('b') ? -1 : 0);

    internal static IEnumerable<(string Name, float Length)> Tokens(string text) =>
        from token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
        let parts = token.Split(':')
        select (parts[0], parts.Length > 1 ? float.Parse(parts[1], CultureInfo.InvariantCulture) : 1f);
}
