using System.Runtime.InteropServices;
using Stonecrown.Art.Audio.Synth;
using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Mathematics;

namespace Stonecrown.Art.Audio.Music;

/// <summary>
/// Plays passages one after another into a stereo loop. What rings past the end is heard at the start, so there is no seam.
/// </summary>
public sealed class Performance
{
    private const float HallSeconds = 1.9f;
    private const float HallLevel = 0.3f;
    private const float Peak = 0.9f;

    /// <summary>The hall hears the piece this much at a time, so that it needs no copy of the whole.</summary>
    private const int HallBlockFrames = 8192;

    private readonly float _quaverSeconds;

    /// <summary>
    /// The finished samples, 16 bits each, left before right. Until the piece is finished they hold the left channel as
    /// floats, four bytes a frame, which is just their size: so the piece never exists three times over while it is made.
    /// </summary>
    private readonly short[] _finished;
    private readonly float[] _right;
    private readonly Dice _touch = new(7);
    private readonly Dictionary<(Instrument Instrument, int Key, float Seconds), Signal> _playedNotes = [];
    private readonly Dictionary<(Instrument Instrument, int Key, float Seconds), int> _notesToCome = [];
    private readonly Dictionary<Func<Signal>, Signal> _playedStrokes = [];

    private Performance(float quaverSeconds, int frames)
    {
        _quaverSeconds = quaverSeconds;
        _finished = new short[frames * 2];
        _right = new float[frames];
    }

    public static Sound Of(string name, float quaverSeconds, params Passage[] passages)
    {
        var seconds = passages.Sum(passage => passage.Length) * quaverSeconds;
        return Sound.Stored(name, seconds, () => new Performance(quaverSeconds, Sound.FramesIn(seconds)).Play(passages), stereo: true);
    }

    /// <summary>A short unaccompanied line, for jingles.</summary>
    public static Signal Solo(Instrument instrument, float quaverSeconds, string line) =>
        Signal.Layer(Note.ReadLine(line).Select(note =>
            instrument(note.Hertz, note.Length * quaverSeconds).After(note.Start * quaverSeconds)));

    private Span<float> Left => MemoryMarshal.Cast<short, float>(_finished.AsSpan());

    private short[] Play(Passage[] passages)
    {
        foreach (var (musician, note) in passages.SelectMany(passage => passage.Notes))
        {
            var key = NoteKey(musician, note);
            _notesToCome[key] = _notesToCome.GetValueOrDefault(key) + 1;
        }

        var start = 0;
        foreach (var passage in passages)
        {
            PlayPassage(passage, start);
            start += passage.Length;
        }

        _playedStrokes.Clear();
        var send = new float[HallBlockFrames];
        AddHall(Left, 0, send);
        AddHall(_right, 1, send);
        return Interleave(Peak / MathF.Max(SoundLevels.Peak(Left), SoundLevels.Peak(_right)));
    }

    private void PlayPassage(Passage passage, int start)
    {
        foreach (var (musician, note) in passage.Notes)
        {
            var key = NoteKey(musician, note);
            var played = Once(_playedNotes, key, () => musician.Instrument(note.Hertz, key.Seconds));
            var stress = note.Start % (passage.BarLength / 2) == 0f ? 1f : 0.84f;
            Place(played, start + note.Start, musician.Level * stress, musician.Pan);

            // A piece has a hundred or more notes of its own, and each is let go once it has been played for the last time.
            if (--_notesToCome[key] == 0)
            {
                _playedNotes.Remove(key);
            }
        }

        foreach (var (drum, time, level) in passage.Strokes)
        {
            Place(Once(_playedStrokes, drum, drum), start + time, level, 0f);
        }
    }

    private (Instrument Instrument, int Key, float Seconds) NoteKey(Musician musician, Note note) =>
        (musician.Instrument, note.Key, note.Length * _quaverSeconds);

    private static Signal Once<TKey>(Dictionary<TKey, Signal> played, TKey key, Func<Signal> play)
        where TKey : notnull => played.TryGetValue(key, out var signal) ? signal : played[key] = play();

    /// <summary>A hair late and a shade soft by turns, as people play.</summary>
    private void Place(Signal signal, float quaver, float level, float pan)
    {
        var first = Sound.FramesIn(quaver * _quaverSeconds + _touch.Between(0f, 0.008f));
        level *= _touch.Between(0.88f, 1f);
        var (right, left) = MathF.SinCos((pan + 1f) * MathF.PI / 4f);
        AddAround(Left, first, signal.Samples, level * left);
        AddAround(_right, first, signal.Samples, level * right);
    }

    /// <summary>Adds to a loop, carrying on at its start whenever the end is reached.</summary>
    private static void AddAround(Span<float> loop, int first, ReadOnlySpan<float> samples, float level)
    {
        var frame = first % loop.Length;
        foreach (var sample in samples)
        {
            loop[frame] += sample * level;
            frame = frame + 1 == loop.Length ? 0 : frame + 1;
        }
    }

    /// <summary>
    /// Sends the channel to the hall a block at a time and adds what comes back, ringing on past the end and so round to the
    /// start. A block is read before anything is added to it, so the hall hears the piece as it was played.
    /// </summary>
    private static void AddHall(Span<float> channel, int side, float[] send)
    {
        var length = Math.Min(2 * channel.Length, channel.Length + Sound.FramesIn(HallSeconds * 2f));

        // Echoes of the bass would only be mud.
        var filter = new StateVariableFilter(FilterBand.High, _ => 220f, 0.707f);
        var hall = new Hall(HallSeconds, side);
        for (var start = 0; start < length; start += send.Length)
        {
            var block = send.AsSpan(0, Math.Min(send.Length, length - start));
            block.Clear();
            if (start < channel.Length)
            {
                channel.Slice(start, Math.Min(block.Length, channel.Length - start)).CopyTo(block);
            }

            filter.Process(block);
            hall.Hear(block);
            AddAround(channel, start, block, HallLevel);
        }
    }

    /// <summary>
    /// Turns the left channel's floats into the finished samples where they lie. A frame's four bytes are read before its
    /// two samples are written over them, and no later frame is touched, so nothing is read after it has been overwritten.
    /// </summary>
    private short[] Interleave(float gain)
    {
        var left = Left;
        for (var frame = 0; frame < _right.Length; frame++)
        {
            var heardLeft = left[frame];
            _finished[2 * frame] = Sound.Encode(heardLeft * gain);
            _finished[2 * frame + 1] = Sound.Encode(_right[frame] * gain);
        }

        return _finished;
    }
}
