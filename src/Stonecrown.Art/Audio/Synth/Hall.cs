using Stonecrown.Engine.Audio;

namespace Stonecrown.Art.Audio.Synth;

/// <summary>
/// Reverberation: eight delay lines that feed one another, losing their treble on every round. It keeps its lines between
/// calls, so a whole piece of music can be heard in it a stretch at a time.
/// </summary>
internal sealed class Hall
{
    private const float Brightness = 0.45f;

    // Too quiet to hear, but it keeps a dying tail out of the denormal numbers, which are slow.
    private const float Floor = 1e-18f;

    private static readonly int[] Delays = [743, 1013, 1327, 1657, 2011, 2393, 2801, 3259];

    private readonly float[][] _lines;
    private readonly float[] _losses;
    private readonly float[] _returns;
    private readonly int[] _heads;

    /// <param name="seat">Another seat hears other reflections, which gives stereo its width.</param>
    public Hall(float decaySeconds, int seat = 0)
    {
        _lines = [.. Delays.Select(delay => new float[delay + seat * 46])];
        _losses = [.. _lines.Select(line => MathF.Pow(0.001f, line.Length / (decaySeconds * Sound.SampleRate)))];
        _returns = new float[_lines.Length];
        _heads = new int[_lines.Length];
    }

    /// <summary>Replaces a sound with its echo.</summary>
    public static void Echo(Span<float> samples, float decaySeconds, int seat = 0) => new Hall(decaySeconds, seat).Hear(samples);

    /// <summary>Replaces the next stretch of a sound with its echo.</summary>
    public void Hear(Span<float> samples)
    {
        var (lines, losses, returns, heads) = (_lines, _losses, _returns, _heads);
        for (var i = 0; i < samples.Length; i++)
        {
            float total = 0f, wet = 0f;
            for (var n = 0; n < lines.Length; n++)
            {
                returns[n] += (lines[n][heads[n]] * losses[n] - returns[n]) * Brightness;
                total += returns[n];
                wet += returns[n] * (n % 2 == 0 ? 0.35f : -0.35f);
            }

            var shared = samples[i] + Floor - total * 2f / lines.Length;
            samples[i] = wet;
            for (var n = 0; n < lines.Length; n++)
            {
                lines[n][heads[n]] = returns[n] + shared;
                heads[n] = heads[n] + 1 == lines[n].Length ? 0 : heads[n] + 1;
            }
        }
    }
}
