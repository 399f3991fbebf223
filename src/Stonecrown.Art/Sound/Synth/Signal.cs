namespace Stonecrown.Art;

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

    public static Signal operator *(Signal signal, float gain) => signal.Map((sample, _) => sample * gain);

    public static Signal Layer(IEnumerable<Signal> layers)
    {
        float[] sum = [];
        foreach (var layer in layers)
        {
            Array.Resize(ref sum, Math.Max(sum.Length, layer.Length));
            var part = layer.Samples;
            for (var i = 0; i < part.Length; i++)
            {
                sum[i] += part[i];
            }
        }

        return new(sum);
    }

    public static Signal Sine(float seconds, float hertz) => Sine(seconds, _ => hertz);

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
        var sum = Silence;
        foreach (var (ratio, level, decay) in partials)
        {
            if (hertz * ratio < Rate * 0.4f)
            {
                sum += Sine(decay * 6f, hertz * ratio).Decay(decay) * level;
            }
        }

        return sum;
    }

    /// <summary>Many small events at chance times: crackle, rubble, coins.</summary>
    public static Signal Scatter(int count, float seconds, int seed, Func<Dice, Signal> grain)
    {
        var dice = new Dice(seed);
        return Layer(Enumerable.Range(0, count).Select(i => grain(dice).After((i + dice.Fraction()) * seconds / count)));
    }

    public Signal After(float seconds) => new([.. new float[Sound.FramesIn(seconds)], .. samples]);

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

    public Signal Fade(float attack, float release) =>
        Shape(time => Maths.Smooth(Maths.Saturate(time / attack)) * Maths.Smooth(Maths.Saturate((Seconds - time) / release)));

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

    private static Signal Generate(float seconds, Func<float, float> sampleAt) => Silence.Lasting(seconds).Map((_, time) => sampleAt(time));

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
