using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Stonecrown.Game.Player.Save;

/// <summary>How saves, quests and replays are stored and sent: a four-byte length, one gzip member, all in Base64.</summary>
public static class StringCompressor
{
    /// <summary>Far more than any kingdom or replay. Other players' data is read too, so the length that it claims is not trusted.</summary>
    public const int LargestSize = 16 << 20;

    private const int PrefixSize = sizeof(int);

    /// <summary>The gzip stream writes nothing at all for no data, which is not a gzip member.</summary>
    private static ReadOnlySpan<byte> EmptyMember => [0x1F, 0x8B, 8, 0, 0, 0, 0, 0, 0, 0xFF, 3, 0, 0, 0, 0, 0, 0, 0, 0, 0];

    public static string CompressString(string text) => CompressByteArray(Encoding.UTF8.GetBytes(text));

    public static string CompressByteArray(byte[] buffer)
    {
        using var packed = new MemoryStream();
        Span<byte> prefix = stackalloc byte[PrefixSize];
        BinaryPrimitives.WriteInt32LittleEndian(prefix, buffer.Length);
        packed.Write(prefix);
        if (buffer.Length == 0)
        {
            packed.Write(EmptyMember);
        }
        else
        {
            using var gzip = new GZipStream(packed, CompressionLevel.Optimal, leaveOpen: true);
            gzip.Write(buffer);
        }

        return Convert.ToBase64String(packed.ToArray());
    }

    /// <inheritdoc cref="DecompressByteArray"/>
    public static string DecompressString(string compressedText) => Encoding.UTF8.GetString(DecompressByteArray(Convert.FromBase64String(compressedText)));

    /// <exception cref="FormatException">The data is damaged, cut short or too large.</exception>
    public static byte[] DecompressByteArray(byte[] gZipBuffer)
    {
        if (!BinaryPrimitives.TryReadInt32LittleEndian(gZipBuffer, out var length) || length is < 0 or > LargestSize)
        {
            throw new FormatException("The compressed data has no believable length.");
        }

        try
        {
            using var gzip = new GZipStream(new MemoryStream(gZipBuffer, PrefixSize, gZipBuffer.Length - PrefixSize), CompressionMode.Decompress);
            var data = new byte[length];
            gzip.ReadExactly(data);

            // Reading on to the end is what makes the stream check its CRC.
            return gzip.ReadByte() < 0 ? data : throw new FormatException("The compressed data is longer than it says.");
        }
        catch (Exception fault) when (fault is InvalidDataException or IOException)
        {
            throw new FormatException("The compressed data is damaged.", fault);
        }
    }
}
