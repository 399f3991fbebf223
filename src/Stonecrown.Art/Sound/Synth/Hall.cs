namespace Stonecrown.Art;

/// <summary>Reverberation: eight delay lines that feed one another, losing their treble on every round.</summary>
internal static class Hall
{
    private const float Brightness = 0.45f;

    // Too quiet to hear, but it keeps a dying tail out of the denormal numbers, which are slow.
    private const float Floor = 1e-18f;

    private static readonly int[] Delays = [743, 1013, 1327, 1657, 2011, 2393, 2801, 3259];

    /// <summary>Replaces a sound with its echo. Another <paramref name="seat"/> hears other reflections, which gives stereo its width.</summary>
    public static void Echo(Span<float> samples, float decaySeconds, int seat = 0)
    {
        float[][] lines = [.. Delays.Select(delay => new float[delay + seat * 46])];
        float[] losses = [.. lines.Select(line => MathF.Pow(0.001f, line.Length / (decaySeconds * Sound.SampleRate)))];
        var returns = new float[lines.Length];
        var heads = new int[lines.Length];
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
