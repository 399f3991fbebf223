namespace Stonecrown.Art;

/// <summary>Plays passages one after another into a stereo loop. What rings past the end is heard at the start, so there is no seam.</summary>
public sealed class Performance
{
    const float HallSeconds = 1.9f;
    const float HallLevel = 0.3f;
    const float Peak = 0.9f;

    readonly float quaverSeconds;
    readonly float[][] channels;
    readonly Dice touch = new(7);
    readonly Dictionary<(Instrument, int, float), Signal> playedNotes = [];
    readonly Dictionary<Func<Signal>, Signal> playedStrokes = [];

    Performance(float quaverSeconds, int frames)
    {
        this.quaverSeconds = quaverSeconds;
        channels = [new float[frames], new float[frames]];
    }

    public static Sound Of(string name, float quaverSeconds, params Passage[] passages)
    {
        float seconds = passages.Sum(passage => passage.Length) * quaverSeconds;
        return new(name, seconds, () => new Performance(quaverSeconds, Sound.FramesIn(seconds)).Play(passages), stereo: true);
    }

    /// <summary>A short unaccompanied line, for jingles.</summary>
    public static Signal Solo(Instrument instrument, float quaverSeconds, string line) =>
        Signal.Layer(Note.ReadLine(line).Select(note => instrument(note.Hertz, note.Length * quaverSeconds).After(note.Start * quaverSeconds)));

    float[] Play(Passage[] passages)
    {
        int start = 0;
        foreach (var passage in passages)
        {
            PlayPassage(passage, start);
            start += passage.Length;
        }

        Parallel.For(0, channels.Length, AddHall);
        return Interleave(Peak / channels.Max(channel => SoundLevels.Peak(channel)));
    }

    void PlayPassage(Passage passage, int start)
    {
        foreach (var (musician, note) in passage.Notes)
        {
            var played = Once(playedNotes, (musician.Instrument, note.Key, note.Length), () => musician.Instrument(note.Hertz, note.Length * quaverSeconds));
            float stress = note.Start % (passage.BarLength / 2) == 0f ? 1f : 0.84f;
            Place(played, start + note.Start, musician.Level * stress, musician.Pan);
        }

        foreach (var (drum, time, level) in passage.Strokes)
        {
            Place(Once(playedStrokes, drum, drum), start + time, level, 0f);
        }
    }

    static Signal Once<TKey>(Dictionary<TKey, Signal> played, TKey key, Func<Signal> play)
        where TKey : notnull => played.TryGetValue(key, out var signal) ? signal : played[key] = play();

    /// <summary>A hair late and a shade soft by turns, as people play.</summary>
    void Place(Signal signal, float quaver, float level, float pan)
    {
        int first = Sound.FramesIn(quaver * quaverSeconds + touch.Between(0f, 0.008f));
        level *= touch.Between(0.88f, 1f);
        var (right, left) = MathF.SinCos((pan + 1f) * MathF.PI / 4f);
        var samples = signal.Samples;
        for (int i = 0; i < samples.Length; i++)
        {
            int frame = (first + i) % channels[0].Length;
            channels[0][frame] += samples[i] * level * left;
            channels[1][frame] += samples[i] * level * right;
        }
    }

    void AddHall(int side)
    {
        float[] channel = channels[side];

        // Echoes of the bass would only be mud.
        var send = new Signal(channel).Lasting((float)channel.Length / Sound.SampleRate + HallSeconds * 2f).HighPass(220f);
        float[] echo = Hall.Echo(send.Samples, HallSeconds, side);
        for (int i = 0; i < echo.Length; i++)
        {
            channel[i % channel.Length] += echo[i] * HallLevel;
        }
    }

    float[] Interleave(float gain)
    {
        float[] samples = new float[channels[0].Length * 2];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = channels[i % 2][i / 2] * gain;
        }

        return samples;
    }
}
