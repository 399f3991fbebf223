namespace Stonecrown.Engine;

/// <summary>
/// A clip whose length is known up front and whose samples are made only when somebody is there to hear them.
/// It never changes, so games on different threads may share it.
/// </summary>
public sealed class Sound
{
    public const int SampleRate = 44100;

    private readonly Lazy<Task<float[]>> _synthesis;

    /// <param name="synthesise">Gives <see cref="Frames"/> frames, left before right in stereo. Runs once, in the background.</param>
    public Sound(string name, float seconds, Func<float[]> synthesise, bool stereo = false)
    {
        Name = name;
        Frames = Math.Max(1, FramesIn(seconds));
        Channels = stereo ? 2 : 1;
        _synthesis = new(() => Task.Run(() => CheckLength(synthesise())));
    }

    public string Name { get; }

    public int Frames { get; }

    public int Channels { get; }

    public float Seconds => (float)Frames / SampleRate;

    /// <summary>How far each playing may stray from its pitch, as a fraction, so that a much repeated sound doesn't drone.</summary>
    public float PitchSpread { get; init; }

    public static int FramesIn(float seconds) => (int)Math.Round((double)seconds * SampleRate);

    /// <summary>Starts the synthesis if nobody has yet.</summary>
    public Task<float[]> SamplesAsync() => _synthesis.Value;

    public override string ToString() => Name;

    private float[] CheckLength(float[] samples) => samples.Length == Frames * Channels
        ? samples
        : throw new InvalidOperationException($"Sound '{Name}' has {samples.Length} samples, not {Frames * Channels}.");
}
