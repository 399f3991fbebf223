using Stonecrown.Engine.Audio;

namespace Stonecrown.Workbench.Listen;

/// <summary>What the disk driver wrote: interleaved stereo floats at the game's sample rate, from the moment the device opened.</summary>
internal sealed class Recording(float[] samples)
{
    /// <summary>Ten milliseconds, fine enough to tell a click from the frame after it.</summary>
    public const int Hop = Sound.SampleRate / 100;

    public long Frames => samples.Length / Mixer.Channels;

    public float Peak => samples.Length == 0 ? 0f : samples.Max(MathF.Abs);

    public static Recording Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var samples = new float[bytes.Length / sizeof(float)];
        Buffer.BlockCopy(bytes, 0, samples, 0, samples.Length * sizeof(float));
        return new Recording(samples);
    }

    /// <summary>The loudness of each hop from <paramref name="from"/> for <paramref name="frames"/>, as the root mean square of both sides.</summary>
    public float[] Envelope(long from, long frames)
    {
        var start = Math.Clamp(from, 0, Frames);
        var end = Math.Clamp(from + frames, 0, Frames);
        var hops = new float[Math.Max(0, (int)((end - start) / Hop))];
        for (var hop = 0; hop < hops.Length; hop++)
        {
            var sum = 0.0;
            for (var i = (start + hop * Hop) * Mixer.Channels; i < (start + (hop + 1) * Hop) * Mixer.Channels; i++)
            {
                sum += samples[i] * samples[i];
            }

            hops[hop] = (float)Math.Sqrt(sum / (Hop * Mixer.Channels));
        }

        return hops;
    }

    /// <summary>The loudness of a stretch's middle hop, which the tail of one loud sound does not sway.</summary>
    public float Median(long from, long frames) => Envelope(from, frames) is { Length: > 0 } hops ? hops.Order().ElementAt(hops.Length / 2) : 0f;

    /// <summary>The root mean square over a stretch.</summary>
    public float Level(long from, long frames) => Envelope(from, frames) is { Length: > 0 } hops ? MathF.Sqrt(hops.Average(hop => hop * hop)) : 0f;

    /// <summary>Writes it as a 16-bit WAV file, to be heard by a person.</summary>
    public void SaveAsWave(string path)
    {
        using var file = new BinaryWriter(File.Create(path));
        var dataBytes = samples.Length * sizeof(short);
        file.Write("RIFF"u8);
        file.Write(36 + dataBytes);
        file.Write("WAVEfmt "u8);
        file.Write(16);
        file.Write((short)1);
        file.Write((short)Mixer.Channels);
        file.Write(Sound.SampleRate);
        file.Write(Sound.SampleRate * Mixer.Channels * sizeof(short));
        file.Write((short)(Mixer.Channels * sizeof(short)));
        file.Write((short)16);
        file.Write("data"u8);
        file.Write(dataBytes);
        foreach (var sample in samples)
        {
            file.Write((short)Math.Clamp(sample * short.MaxValue, short.MinValue, short.MaxValue));
        }
    }
}
