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
        var dry = Lasting(Seconds + decaySeconds);
        return dry + new Signal(Hall.Echo(dry.Samples, decaySeconds)) * amount;
    }

    /// <summary>A state-variable filter, which stays stable while its frequency sweeps.</summary>
    private Signal Filter(Band band, Func<float, float> hertz, float resonance)
    {
        var filtered = new float[Length];
        var damping = 1f / resonance;
        float tuning = 0f, middleState = 0f, lowState = 0f;
        var input = Samples;
        for (var i = 0; i < filtered.Length; i++)
        {
            if (i % SamplesPerRetune == 0)
            {
                tuning = MathF.Tan(MathF.PI * Math.Clamp(hertz(i / Rate), 10f, Rate * 0.45f) / Rate);
            }

            var high = (input[i] - (damping + tuning) * middleState - lowState) / (1f + tuning * (tuning + damping));
            var middle = tuning * high + middleState;
            var low = tuning * middle + lowState;
            middleState = middle + tuning * high;
            lowState = low + tuning * middle;
            filtered[i] = band switch
            {
                Band.Low => low,
                Band.Middle => middle * damping,
                _ => high,
            };
        }

        return new(filtered);
    }
}
