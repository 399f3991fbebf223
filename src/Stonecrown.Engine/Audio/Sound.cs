namespace Stonecrown.Engine.Audio;

/// <summary>
/// A clip whose length is known up front and whose samples are made only when somebody is there to hear them.
/// It never changes, so games on different threads may share it.
/// </summary>
/// <remarks>
/// Samples are kept as 16 bits, as on a compact disc: half the memory of floats, and music is most of what a game holds.
/// </remarks>
public sealed class Sound
{
    public const int SampleRate = 44100;

    /// <summary>Full scale: a stored sample of this size is heard at 1.</summary>
    public const float FullScale = short.MaxValue;

    private readonly Lazy<Task<ReadOnlyMemory<short>>> _synthesis;
    private SampleShelf? _shelf;

    /// <param name="synthesise">Gives <see cref="Frames"/> frames, left before right in stereo. Runs once, in the background.</param>
    public Sound(string name, float seconds, Func<float[]> synthesise, bool stereo = false)
        : this(name, seconds, stereo, () => Encode(name, synthesise()))
    {
    }

    private Sound(string name, float seconds, bool stereo, Func<short[]> synthesise)
    {
        Name = name;
        Frames = Math.Max(1, FramesIn(seconds));
        Channels = stereo ? 2 : 1;
        _synthesis = new(() => Task.Run(() => TakeOrMake(synthesise)));
    }

    public string Name { get; }

    public int Frames { get; }

    public int Channels { get; }

    public float Seconds => (float)Frames / SampleRate;

    /// <summary>How far each playing may stray from its pitch, as a fraction, so that a much repeated sound doesn't drone.</summary>
    public float PitchSpread { get; init; }

    public static int FramesIn(float seconds) => (int)Math.Round((double)seconds * SampleRate);

    /// <summary>For a long piece that is made straight into stored samples, so that it never exists whole as floats.</summary>
    /// <param name="synthesise">Gives <see cref="Frames"/> frames of <see cref="Encode(float)"/>d samples, left before right in stereo.</param>
    public static Sound Stored(string name, float seconds, Func<short[]> synthesise, bool stereo = false) =>
        new(name, seconds, stereo, synthesise);

    /// <summary>Rounds a sample to what is stored, holding it within full scale.</summary>
    public static short Encode(float sample) => (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * FullScale);

    public static float[] Decode(ReadOnlySpan<short> samples)
    {
        var decoded = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            decoded[i] = samples[i] / FullScale;
        }

        return decoded;
    }

    /// <summary>Whether somebody asked for the samples and they have been made, without starting the synthesis.</summary>
    public bool IsMade => _synthesis.IsValueCreated && _synthesis.Value.IsCompleted;

    /// <summary>Starts the synthesis if nobody has yet.</summary>
    public Task<ReadOnlyMemory<short>> SamplesAsync() => _synthesis.Value;

    /// <summary>
    /// From now on the samples are looked for on the shelf before they are synthesised, and kept there once they are made. A sound
    /// whose synthesis has already begun is made as it was; the first shelf given stays.
    /// </summary>
    public void KeepOn(SampleShelf shelf) => Interlocked.CompareExchange(ref _shelf, shelf, null);

    public override string ToString() => Name;

    /// <summary>A sample that is not a number would otherwise be stored as silence and pass unnoticed.</summary>
    private static short[] Encode(string name, float[] samples)
    {
        var encoded = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            encoded[i] = float.IsNaN(samples[i])
                ? throw new InvalidOperationException($"Sound '{name}' has samples that are not numbers.")
                : Encode(samples[i]);
        }

        return encoded;
    }

    private ReadOnlyMemory<short> TakeOrMake(Func<short[]> synthesise)
    {
        var shelf = Volatile.Read(ref _shelf);
        if (shelf?.TryTake(this) is { } kept)
        {
            return kept;
        }

        var made = CheckLength(synthesise());
        if (shelf is null)
        {
            return made;
        }

        // Once on the shelf, the samples are played from there too, and the array is let go.
        shelf.Keep(this, made);
        return shelf.TryTake(this) ?? made;
    }

    private short[] CheckLength(short[] samples) => samples.Length == Frames * Channels
        ? samples
        : throw new InvalidOperationException($"Sound '{Name}' has {samples.Length} samples, not {Frames * Channels}.");
}
