using Stonecrown.Art.Audio.Synth;

namespace Stonecrown.Art.Audio.Music;

/// <summary>A run of bars with one chord each, and what everybody plays over them.</summary>
public sealed class Passage(int barLength, string chords)
{
    private readonly Chord[] _bars = [.. chords.Split(' ').Select(name => new Chord(name))];
    private readonly List<(Musician Musician, Note Note)> _notes = [];
    private readonly List<(Func<Signal> Drum, float Start, float Level)> _strokes = [];

    /// <summary>In quavers.</summary>
    public int Length => _bars.Length * barLength;

    public int BarLength => barLength;

    public IReadOnlyList<(Musician Musician, Note Note)> Notes => _notes;

    public IReadOnlyList<(Func<Signal> Drum, float Start, float Level)> Strokes => _strokes;

    public Passage Melody(Musician musician, string line, int octaves = 0)
    {
        if (line.Split('|').Length != _bars.Length)
        {
            throw new FormatException($"The line '{line}' is not {_bars.Length} bars long.");
        }

        _notes.AddRange(Note.ReadLine(line, barLength).Select(note => (musician, note with { Key = note.Key + 12 * octaves })));
        return this;
    }

    /// <summary>Repeats a figure over every chord: a digit is a degree from the root, x the whole chord, r a rest.</summary>
    public Passage Figure(Musician musician, string lowestNote, string figure)
    {
        var lowest = Note.ReadLine(lowestNote)[0].Key;
        for (var bar = 0; bar < _bars.Length; bar++)
        {
            float time = bar * barLength;
            foreach (var (name, length) in Note.Tokens(figure))
            {
                IEnumerable<int> keys = name switch
                {
                    "r" => [],
                    "x" => _bars[bar].Close(lowest),
                    _ => [_bars[bar].FromRoot(name[0] - '0', lowest)],
                };
                _notes.AddRange(keys.Select(key => (musician, new Note(key, time, length))));
                time += length;
            }
        }

        return this;
    }

    /// <summary>Repeats a pattern of semiquavers to the passage's end: X is a strong stroke, x a light one, a dot none.</summary>
    public Passage Beat(Func<Signal> drum, float level, string pattern)
    {
        for (var step = 0; step < Length * 2; step++)
        {
            var stroke = pattern[step % pattern.Length];
            if (stroke != '.')
            {
                _strokes.Add((drum, step / 2f, stroke == 'X' ? level : level * 0.45f));
            }
        }

        return this;
    }

    public Passage OpenWith(Func<Signal> drum, float level)
    {
        _strokes.Add((drum, 0f, level));
        return this;
    }
}
