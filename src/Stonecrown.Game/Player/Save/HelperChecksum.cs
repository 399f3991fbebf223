using System.Collections.Immutable;

namespace Stonecrown.Game.Player.Save;

/// <summary>CRC-32 without the final inversion, so that one result can be carried on into more data.</summary>
public static class HelperChecksum
{
    private const uint Polynomial = 0xEDB88320;

    public static ImmutableArray<uint> CRCTable { get; } = [.. Enumerable.Range(0, 256).Select(TableEntry)];

    public static uint GetChecksum(ReadOnlySpan<byte> value, uint crcVal = uint.MaxValue)
    {
        foreach (var next in value)
        {
            crcVal = CRCTable[(byte)(next ^ crcVal)] ^ crcVal >> 8;
        }

        return crcVal;
    }

    private static uint TableEntry(int index) => Enumerable.Range(0, 8).Aggregate((uint)index, (crc, _) => crc >> 1 ^ (crc & 1) * Polynomial);
}
