/*
 * Mixes passages into two looping channels, one for each ear, and returns them as a single array
 * of samples. Of works out the length and wraps the work in a callback; Play then places each
 * passage's notes and strokes, adds the hall to both channels, and interleaves them. That order
 * matters, because the hall must hear the whole mix and the level can be set only once nothing
 * more will be added. Positions are counted in quavers until Place turns them into frames.
 */
namespace Stonecrown.Art;

/// <summary>
/// Plays passages one after another into a stereo loop. What rings past the end is heard at the start, so there is no seam.
/// </summary>
public sealed class Performance
{
    private const float HallSeconds = 1.9f;
    private const float HallLevel = 0.3f;
    private const float Peak = 0.9f;

    private readonly float _quaverSeconds;
    private readonly float[][] _channels;
    private readonly Dice _touch = new(7);
    /// <summary>
    /// Signals are kept without level or pan, which Place applies, so musicians who share an
    /// instrument can share a played note.
    /// </summary>
    private readonly Dictionary<(Instrument, int, float), Signal> _playedNotes = [];
    private readonly Dictionary<Func<Signal>, Signal> _playedStrokes = [];

    private Performance(float quaverSeconds, int frames)
    {
        _quaverSeconds = quaverSeconds;
        _channels = [new float[frames], new float[frames]];
    }

    public static Sound Of(string name, float quaverSeconds, params Passage[] passages)
    {
        var seconds = passages.Sum(passage => passage.Length) * quaverSeconds;
        // Each run starts a new Performance, so the channels begin silent and the dice begin again
        // from their seed.
        return new(name, seconds, () => new Performance(quaverSeconds, Sound.FramesIn(seconds)).Play(passages), stereo: true);
    }

    /// <summary>A short unaccompanied line, for jingles.</summary>
    public static Signal Solo(Instrument instrument, float quaverSeconds, string line) =>
        Signal.Layer(Note.ReadLine(line).Select(note =>
            instrument(note.Hertz, note.Length * quaverSeconds).After(note.Start * quaverSeconds)));

    private float[] Play(Passage[] passages)
    {
        var start = 0;
        foreach (var passage in passages)
        {
            PlayPassage(passage, start);
            start += passage.Length;
        }

        // Until it is filled, the finished piece's own memory serves as the hall's.
        var samples = new float[_channels[0].Length * 2];
        AddHall(0, samples);
        AddHall(1, samples);
        Interleave(samples, Peak / _channels.Max(channel => SoundLevels.Peak(channel)));
        return samples;
    }

    private void PlayPassage(Passage passage, int start)
    {
        foreach (var (musician, note) in passage.Notes)
        {
            var seconds = note.Length * _quaverSeconds;
            var played = Once(_playedNotes, (musician.Instrument, note.Key, seconds), () => musician.Instrument(note.Hertz, seconds));
            // Notes on the bar's start or its middle are stressed: with 8 quavers to the bar, one
            // at 4 keeps its full level and one at 2 gets 0.84.
            var stress = note.Start % (passage.BarLength / 2) == 0f ? 1f : 0.84f;
            Place(played, start + note.Start, musician.Level * stress, musician.Pan);
        }

        foreach (var (drum, time, level) in passage.Strokes)
        {
            Place(Once(_playedStrokes, drum, drum), start + time, level, 0f);
        }
    }

    private static Signal Once<TKey>(Dictionary<TKey, Signal> played, TKey key, Func<Signal> play)
        where TKey : notnull => played.TryGetValue(key, out var signal) ? signal : played[key] = play();

    /// <summary>A hair late and a shade soft by turns, as people play.</summary>
    private void Place(Signal signal, float quaver, float level, float pan)
    {
        // The delay is only ever added, never taken away, since a negative first frame would give
        // AddAround a negative index.
        var first = Sound.FramesIn(quaver * _quaverSeconds + _touch.Between(0f, 0.008f));
        level *= _touch.Between(0.88f, 1f);
        // Sine and cosine keep the total power equal across the pan: -1 is all left, 0 gives each
        // side about 0.71, and 1 is all right.
        var (right, left) = MathF.SinCos((pan + 1f) * MathF.PI / 4f);
        AddAround(_channels[0], first, signal.Samples, level * left);
        AddAround(_channels[1], first, signal.Samples, level * right);
    }

    /// <summary>Adds to a loop, carrying on at its start whenever the end is reached.</summary>
    private static void AddAround(float[] loop, int first, ReadOnlySpan<float> samples, float level)
    {
        // A late note may start past the end, so the first frame is wrapped too.
        var frame = first % loop.Length;
        foreach (var sample in samples)
        {
            loop[frame] += sample * level;
            frame = frame + 1 == loop.Length ? 0 : frame + 1;
        }
    }

    private void AddHall(int side, Span<float> scratch)
    {
        var channel = _channels[side];
        // The silence after the copy gives the echoes room to ring out before they are wrapped
        // round. The scratch holds two lengths of the piece, so a 3-second piece gets 6 seconds
        // rather than 6.8.
        var send = scratch[..Math.Min(scratch.Length, channel.Length + Sound.FramesIn(HallSeconds * 2f))];
        // Clearing is needed because the second side finds the first side's echoes here.
        send.Clear();
        channel.CopyTo(send);

        // Echoes of the bass would only be mud.
        Signal.HighPassInPlace(send, 220f);
        Hall.Echo(send, HallSeconds, side);
        AddAround(channel, 0, send, HallLevel);
    }

    /// <summary>
    /// Even samples are left and odd ones right. One gain, taken from the louder channel, keeps the
    /// balance between them.
    /// </summary>
    private void Interleave(Span<float> samples, float gain)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = _channels[i % 2][i / 2] * gain;
        }
    }
}
