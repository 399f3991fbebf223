/*
 * Writes a 44-byte header and then the samples, clamped to -1 to 1 and rounded to 16 bits, and
 * leaves the stream open for the caller.
 */
namespace Stonecrown.Engine.Audio;

/// <summary>Writes samples as a 16-bit WAV file.</summary>
public static class WaveFile
{
    private const int HeaderBytes = 36;
    private const short Uncompressed = 1;

    public static void Write(Stream stream, ReadOnlySpan<float> samples, int channels)
    {
        using var writer = new BinaryWriter(stream, System.Text.Encoding.ASCII, leaveOpen: true);
        var dataBytes = samples.Length * sizeof(short);
        writer.Write("RIFF"u8);
        // This size leaves out the 8 bytes up to its own end, hence 36 and not 44.
        writer.Write(HeaderBytes + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write(Uncompressed);
        writer.Write((short)channels);
        writer.Write(Sound.SampleRate);
        // Bytes per second: 44100 * 2 * 2 = 176400 in stereo.
        writer.Write(Sound.SampleRate * channels * sizeof(short));
        writer.Write((short)(channels * sizeof(short)));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (var sample in samples)
        {
            writer.Write((short)MathF.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue));
        }
    }
}
