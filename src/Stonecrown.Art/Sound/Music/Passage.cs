namespace Stonecrown.Art;

/// <summary>A run of bars with one chord each, and what everybody plays over them.</summary>
public sealed class Passage(int barLength, string chords)
{
    readonly Chord[] bars = [.. chords.Split(' ').Select(name => new Chord(name))];
    readonly List<(Musician Musician, Note Note)> notes = [];
    readonly List<(Func<Signal> Drum, float Start, float Level)> strokes = [];

    /// <summary>In quavers.</summary>
    public int Length => bars.Length * barLength;

    public int BarLength => barLength;

    public IReadOnlyList<(Musician Musician, Note Note)> Notes => notes;

    public IReadOnlyList<(Func<Signal> Drum, float Start, float Level)> Strokes => strokes;

    public Passage Melody(Musician musician, string line, int octaves = 0)
    {
        if (line.Split('|').Length != bars.Length)
        {
            throw new FormatException($"The line '{line}' is not {bars.Length} bars long.");
        }

        notes.AddRange(Note.ReadLine(line, barLength).Select(note => (musician, note with { Key = note.Key + 12 * octaves })));
        return this;
    }

    /// <summary>Repeats a figure over every chord: a digit is a degree from the root, x the whole chord, r a rest.</summary>
    public Passage Figure(Musician musician, string lowestNote, string figure)
    {
        int lowest = Note.ReadLine(lowestNote)[0].Key;
        for (int bar = 0; bar < bars.Length; bar++)
        {
            float time = bar * barLength;
            foreach (var (name, length) in Note.Tokens(figure))
            {
                IEnumerable<int> keys = name switch
                {
                    "r" => [],
                    "x" => bars[bar].Close(lowest),
                    _ => [bars[bar].FromRoot(name[0] - '0', lowest)],
                };
                notes.AddRange(keys.Select(key => (musician, new Note(key, time, length))));
                time += length;
            }
        }

        return this;
    }

    /// <summary>Repeats a pattern of semiquavers to the passage's end: X is a strong stroke, x a light one, a dot none.</summary>
    public Passage Beat(Func<Signal> drum, float level, string pattern)
    {
        for (int step = 0; step < Length * 2; step++)
        {
            char stroke = pattern[step % pattern.Length];
            if (stroke != '.')
            {
                strokes.Add((drum, step / 2f, stroke == 'X' ? level : level * 0.45f));
            }
        }

        return this;
    }

    public Passage OpenWith(Func<Signal> drum, float level)
    {
        strokes.Add((drum, 0f, level));
        return this;
    }
}
