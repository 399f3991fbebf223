namespace Stonecrown.Art.Audio.Synth;

/// <summary>Measures samples, and says what a listener would complain of.</summary>
public static class SoundLevels
{
    private const float QuietestAverage = 0.005f;
    private const float LoudestPeak = 0.99f;

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(sample));
        }

        return peak;
    }

    /// <summary>The root of the mean square, which follows loudness better than the peak does.</summary>
    public static float Average(ReadOnlySpan<float> samples)
    {
        double energy = 0;
        foreach (var sample in samples)
        {
            energy += sample * sample;
        }

        return (float)Math.Sqrt(energy / samples.Length);
    }

    public static string? Fault(ReadOnlySpan<float> samples) => Peak(samples) switch
    {
        float.NaN => "has samples that are not numbers",
        > LoudestPeak => "clips",
        _ => Average(samples) < QuietestAverage ? "is silent" : null,
    };
}
