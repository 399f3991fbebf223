using System.Buffers.Binary;

namespace Stonecrown.Workbench.Platforms;

/// <summary>
/// What a native library was built for, read from its header: the format of one system, and one processor, or several for
/// a universal macOS library. Anything else is <see cref="Unknown"/>.
/// </summary>
internal sealed record NativeBinary(string Format, IReadOnlySet<string> Architectures)
{
    private const uint ElfMagic = 0x7F454C46;
    private const uint MachMagic64 = 0xFEEDFACF;
    private const uint UniversalMagic = 0xCAFEBABE;

    public static NativeBinary Unknown { get; } = new("unknown", new HashSet<string>());

    public string Describe() => $"{Format} {string.Join('+', Architectures.Order(StringComparer.Ordinal))}";

    public static NativeBinary Read(string path)
    {
        using var file = File.OpenRead(path);
        var header = new byte[Math.Min(file.Length, 4096)];
        file.ReadExactly(header);
        if (header.Length < 64)
        {
            return Unknown;
        }

        if (header[0] == 'M' && header[1] == 'Z')
        {
            return Portable(file, header);
        }

        return BinaryPrimitives.ReadUInt32BigEndian(header) switch
        {
            ElfMagic => new("ELF", Known(Elf(BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(18))))),
            UniversalMagic => Universal(header),
            _ when BinaryPrimitives.ReadUInt32LittleEndian(header) == MachMagic64 => new("Mach-O", Known(Mach(BinaryPrimitives.ReadUInt32LittleEndian(header.AsSpan(4))))),
            _ => Unknown,
        };
    }

    /// <summary>Windows' format: the DOS stub says where the real header is, whose first field after the mark is the machine.</summary>
    private static NativeBinary Portable(FileStream file, byte[] header)
    {
        var at = BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(0x3C));
        var signature = new byte[6];
        file.Position = at;
        if (at <= 0 || file.Read(signature) < signature.Length || signature[0] != 'P' || signature[1] != 'E')
        {
            return Unknown;
        }

        return new("PE", Known(BinaryPrimitives.ReadUInt16LittleEndian(signature.AsSpan(4)) switch
        {
            0x8664 => "x64",
            0xAA64 => "arm64",
            0x014C => "x86",
            _ => null,
        }));
    }

    /// <summary>A macOS library for several processors: a big-endian count, then one entry of five words for each.</summary>
    private static NativeBinary Universal(byte[] header)
    {
        var count = BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(4));
        if (count is 0 or > 16 || header.Length < 8 + count * 20)
        {
            return Unknown;
        }

        var architectures = Enumerable.Range(0, (int)count).Select(entry => Mach(BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(8 + entry * 20))));
        return new("Mach-O", Known([.. architectures]));
    }

    private static string? Elf(ushort machine) => machine switch
    {
        62 => "x64",
        183 => "arm64",
        3 => "x86",
        40 => "arm",
        _ => null,
    };

    private static string? Mach(uint cpu) => cpu switch
    {
        0x01000007 => "x64",
        0x0100000C => "arm64",
        _ => null,
    };

    private static HashSet<string> Known(params string?[] architectures) => [.. architectures.OfType<string>()];
}
