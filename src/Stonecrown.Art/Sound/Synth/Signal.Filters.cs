/*
 * Shapes a signal's tone with one filter loop and adds echo through Hall. The public passes turn a
 * fixed cutoff into a constant curve where needed, then filter a copy, so the signal they start
 * from stays unchanged; HighPassInPlace alone overwrites its caller's samples.
 */
namespace Stonecrown.Art;

public sealed partial class Signal
{
    private const int SamplesPerRetune = 16;

    private enum Band
    {
        Low,
        Middle,
        High,
    }

    public Signal LowPass(float hertz) => LowPass(_ => hertz);

    public Signal LowPass(Func<float, float> hertz) => Filter(Band.Low, hertz, 0.707f);

    public Signal HighPass(float hertz) => Filter(Band.High, _ => hertz, 0.707f);

    public Signal BandPass(float hertz, float resonance) => BandPass(_ => hertz, resonance);

    public Signal BandPass(Func<float, float> hertz, float resonance) => Filter(Band.Middle, hertz, resonance);

    /// <summary>Adds a room's echo, and with it a tail.</summary>
    public Signal Reverb(float amount, float decaySeconds = 0.9f)
    {
        // The padding comes first because Hall.Echo fills only the span it is given: without it
        // the tail would be cut at the sound's end.
        var dry = Lasting(Seconds + decaySeconds);
        float[] echo = [.. dry.Samples];
        Hall.Echo(echo, decaySeconds);
        return dry + new Signal(echo) * amount;
    }

    /// <summary>For a whole piece of music, which is too large to copy.</summary>
    internal static void HighPassInPlace(Span<float> samples, float hertz) => Filter(samples, Band.High, _ => hertz, 0.707f);

    private Signal Filter(Band band, Func<float, float> hertz, float resonance)
    {
        float[] filtered = [.. Samples];
        Filter(filtered, band, hertz, resonance);
        return new(filtered);
    }

    /// <summary>A state-variable filter, which stays stable while its frequency sweeps.</summary>
    private static void Filter(Span<float> samples, Band band, Func<float, float> hertz, float resonance)
    {
        var damping = 1f / resonance;
        float tuning = 0f, middleState = 0f, lowState = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            // Sample 0 always retunes, so the starting zero is never used; a sweep then moves in
            // steps of 16 samples.
            if (i % SamplesPerRetune == 0)
            {
                // The tangent runs to infinity at half the sample rate, so the cutoff stops at
                // 0.45 of the rate, where tuning is about 6.3.
                tuning = MathF.Tan(MathF.PI * Math.Clamp(hertz(i / Rate), 10f, Rate * 0.45f) / Rate);
            }

            // Solves high, middle and low for the same sample, so no feedback arrives a sample
            // late; both states must be updated only afterwards.
            var high = (samples[i] - (damping + tuning) * middleState - lowState) / (1f + tuning * (tuning + damping));
            var middle = tuning * high + middleState;
            var low = tuning * middle + lowState;
            middleState = middle + tuning * high;
            lowState = low + tuning * middle;
            // Multiplying the middle band by damping brings its peak of 1 / damping back to 1,
            // whatever the resonance.
            samples[i] = band switch
            {
                Band.Low => low,
                Band.Middle => middle * damping,
                _ => high,
            };
        }
    }
}
