using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Mathematics;

namespace Stonecrown.Art.Audio.Synth;

/// <summary>
/// A stretch of mono sound. Every operation gives a new signal; <c>+</c> layers two and <c>*</c> sets the level.
/// Curves are functions of the time in seconds.
/// </summary>
public sealed partial class Signal(float[] samples)
{
    private const float Rate = Sound.SampleRate;

    public static Signal Silence { get; } = new([]);

    public ReadOnlySpan<float> Samples => samples;

    public int Length => samples.Length;

    public float Seconds => samples.Length / Rate;

    public static Signal operator +(Signal first, Signal second) => Layer([first, second]);

    public static Signal operator *(Signal signal, float gain)
    {
        float[] scaled = [.. signal.Samples];
        for (var i = 0; i < scaled.Length; i++)
        {
            scaled[i] *= gain;
        }

        return new(scaled);
    }

    public static Signal Layer(IEnumerable<Signal> layers)
    {
        Signal[] parts = [.. layers];
        var sum = new float[parts.Select(part => part.Length).DefaultIfEmpty().Max()];
        foreach (var part in parts)
        {
            var added = part.Samples;
            for (var i = 0; i < added.Length; i++)
            {
                sum[i] += added[i];
            }
        }

        return new(sum);
    }

    public static Signal Sine(float seconds, Func<float, float> hertz) =>
        Oscillate(seconds, hertz, (phase, _) => MathF.Sin(phase * MathF.Tau));

    /// <summary>A sawtooth whose jump is rounded over two samples, which keeps high notes from aliasing.</summary>
    public static Signal Saw(float seconds, Func<float, float> hertz) => Oscillate(seconds, hertz, (phase, step) =>
    {
        var rounding = phase < step ? Square(1f - phase / step) : phase > 1f - step ? -Square(1f - (1f - phase) / step) : 0f;
        return 2f * phase - 1f + rounding;
    });

    public static Signal Noise(float seconds, int seed = 1)
    {
        var dice = new Dice(seed);
        return Generate(seconds, _ => dice.Between(-1f, 1f));
    }

    /// <summary>A struck or plucked body: partials at multiples of a pitch, each dying away at its own rate.</summary>
    public static Signal Ring(float hertz, params ReadOnlySpan<(float Ratio, float Level, float Decay)> partials)
    {
        // Summed in one go: a body of six partials would otherwise leave six ever longer sums behind.
        var heard = new List<Signal>(partials.Length);
        foreach (var (ratio, level, decay) in partials)
        {
            if (hertz * ratio < Rate * 0.4f)
            {
                heard.Add(DyingSine(hertz * ratio, level, decay));
            }
        }

        return Layer(heard).Fade(0.002f, 0.01f);
    }

    /// <summary>Many small events at chance times: crackle, rubble, coins.</summary>
    public static Signal Scatter(int count, float seconds, int seed, Func<Dice, Signal> grain)
    {
        var dice = new Dice(seed);
        return Layer(Enumerable.Range(0, count).Select(i => grain(dice).After((i + dice.Fraction()) * seconds / count)));
    }

    public Signal After(float seconds)
    {
        var delayed = new float[Sound.FramesIn(seconds) + Length];
        samples.CopyTo(delayed, delayed.Length - Length);
        return new(delayed);
    }

    /// <summary>Cuts or pads to an exact length.</summary>
    public Signal Lasting(float seconds)
    {
        var fitted = new float[Sound.FramesIn(seconds)];
        Samples[..Math.Min(Length, fitted.Length)].CopyTo(fitted);
        return new(fitted);
    }

    public Signal Shape(Func<float, float> gain) => Map((sample, time) => sample * gain(time));

    /// <summary>A soft strike that falls to about a third every <paramref name="seconds"/>.</summary>
    public Signal Decay(float seconds) => Shape(time => MathF.Exp(-time / seconds)).Fade(0.002f, 0.01f);

    public Signal Fade(float attack, float release)
    {
        float[] faded = [.. samples];
        for (var i = 0; i < faded.Length && i < attack * Rate; i++)
        {
            faded[i] *= Maths.Smooth(i / (attack * Rate));
        }

        for (var i = 0; i < faded.Length && i < release * Rate; i++)
        {
            faded[^(i + 1)] *= Maths.Smooth(i / (release * Rate));
        }

        return new(faded);
    }

    public Signal Flutter(float hertz, float depth) => Shape(time => 1f - depth * (0.5f + 0.5f * MathF.Sin(time * hertz * MathF.Tau)));

    public Signal Overdrive(float amount) => Peaking(amount).Map((sample, _) => MathF.Tanh(sample));

    public Signal Peaking(float level) => this * (level / MathF.Max(SoundLevels.Peak(samples), 1e-9f));

    /// <summary>Makes an endless texture by blending whatever lies beyond <paramref name="seconds"/> into the start.</summary>
    public Signal Looped(float seconds)
    {
        var loop = samples[..Sound.FramesIn(seconds)];
        var overlap = Math.Min(Length - loop.Length, loop.Length);
        for (var i = 0; i < overlap; i++)
        {
            var (rising, falling) = MathF.SinCos(MathF.PI / 2f * i / overlap);
            loop[i] = loop[i] * rising + samples[loop.Length + i] * falling;
        }

        return new(loop);
    }

    private static float Square(float value) => value * value;

    /// <summary>A point that spirals inwards: one multiplication a sample, where a sine and an exponential would cost many.</summary>
    private static Signal DyingSine(float hertz, float level, float decay)
    {
        var wave = new float[Sound.FramesIn(decay * 6f)];
        var turn = Complex.FromPolarCoordinates(Math.Exp(-1.0 / (decay * Rate)), Math.Tau * hertz / Rate);
        Complex point = level;
        for (var i = 0; i < wave.Length; i++, point *= turn)
        {
            wave[i] = (float)point.Imaginary;
        }

        return new(wave);
    }

    private static Signal Generate(float seconds, Func<float, float> sampleAt)
    {
        var generated = new float[Sound.FramesIn(seconds)];
        for (var i = 0; i < generated.Length; i++)
        {
            generated[i] = sampleAt(i / Rate);
        }

        return new(generated);
    }

    private static Signal Oscillate(float seconds, Func<float, float> hertz, Func<float, float, float> wave)
    {
        var phase = 0f;
        return Generate(seconds, time =>
        {
            var step = hertz(time) / Rate;
            phase += step;
            phase -= MathF.Floor(phase);
            return wave(phase, step);
        });
    }

    private Signal Map(Func<float, float, float> change)
    {
        var changed = new float[samples.Length];
        for (var i = 0; i < changed.Length; i++)
        {
            changed[i] = change(samples[i], i / Rate);
        }

        return new(changed);
    }
}
