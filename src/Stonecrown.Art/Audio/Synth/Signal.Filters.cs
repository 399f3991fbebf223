/*
 * Adds filters and echo to Signal. Fixed cutoffs become constant curves, so every filter ends in
 * one method, which works on a copy and leaves the input signal untouched.
 */
namespace Stonecrown.Art.Audio.Synth;

public sealed partial class Signal
{
    public Signal LowPass(float hertz) => LowPass(_ => hertz);

    public Signal LowPass(Func<float, float> hertz) => Filter(FilterBand.Low, hertz, 0.707f);

    public Signal HighPass(float hertz) => Filter(FilterBand.High, _ => hertz, 0.707f);

    public Signal BandPass(float hertz, float resonance) => BandPass(_ => hertz, resonance);

    public Signal BandPass(Func<float, float> hertz, float resonance) => Filter(FilterBand.Middle, hertz, resonance);

    /// <summary>Adds a room's echo, and with it a tail.</summary>
    public Signal Reverb(float amount, float decaySeconds = 0.9f)
    {
        // Padding comes first to give the echo room to ring: 1 second with the default decay
        // becomes 1.9. Hall overwrites its buffer, hence the separate copy.
        var dry = Lasting(Seconds + decaySeconds);
        float[] echo = [.. dry.Samples];
        Hall.Echo(echo, decaySeconds);
        return dry + new Signal(echo) * amount;
    }

    private Signal Filter(FilterBand band, Func<float, float> hertz, float resonance)
    {
        float[] filtered = [.. Samples];
        new StateVariableFilter(band, hertz, resonance).Process(filtered);
        return new(filtered);
    }
}
