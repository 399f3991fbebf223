using Stonecrown.Engine.Mathematics;

namespace Stonecrown.Art.Audio.Synth;

/// <summary>Frequencies that move over time, for oscillators and filters.</summary>
public static class Curves
{
    /// <summary>Slides through evenly spaced frequencies at an even musical pace, and holds the last.</summary>
    public static Func<float, float> Glide(float seconds, params float[] hertz) => time =>
    {
        var place = Maths.Saturate(time / seconds) * (hertz.Length - 1);
        var from = (int)place;
        var to = Math.Min(from + 1, hertz.Length - 1);
        return hertz[from] * MathF.Pow(hertz[to] / hertz[from], place - from);
    };

    /// <summary>A held note that starts straight and warms into a wobble, as a player's does.</summary>
    public static Func<float, float> Vibrato(float hertz, float depth, float rate = 5.2f) =>
        time => hertz * (1f + depth * Maths.Fraction(0.1f, 0.45f, time) * MathF.Sin(time * rate * MathF.Tau));
}
