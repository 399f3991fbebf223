using System.Buffers.Binary;
using System.Text;

namespace Stonecrown.Workbench.Platforms;

/// <summary>
/// The libraries that a native library names in its header as ones that the system's loader must find before it can load
/// it: an ELF file's needed entries, a Windows file's imports and delayed imports, a macOS file's dylibs.
/// </summary>
internal static class NativeImports
{
    /// <summary>A Windows program with its own window, which starts without a console.</summary>
    public const ushort WindowedSubsystem = 2;

    public static IReadOnlyList<string> Read(string path)
    {
        var file = File.ReadAllBytes(path);
        if (file.Length < 64)
        {
            return [];
        }

        if (file[0] == 'M' && file[1] == 'Z')
        {
            return Portable(file);
        }

        return BinaryPrimitives.ReadUInt32BigEndian(file) switch
        {
            0x7F454C46 when file[4] == 2 => Elf(file),
            0xCAFEBABE => Mach(file, (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(16))),
            _ when BinaryPrimitives.ReadUInt32LittleEndian(file) == 0xFEEDFACF => Mach(file, 0),
            _ => [],
        };
    }

    /// <summary>The subsystem of a Windows program, from its optional header, or null for a file that is not one.</summary>
    public static ushort? Subsystem(string path)
    {
        var file = File.ReadAllBytes(path);
        return PortableHeader(file) is { } header ? BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(header + 24 + 68)) : null;
    }

    private static int? PortableHeader(byte[] file)
    {
        if (file.Length < 0x40 || file[0] != 'M' || file[1] != 'Z')
        {
            return null;
        }

        var at = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(0x3C));
        return at > 0 && at + 24 + 96 < file.Length && file[at] == 'P' && file[at + 1] == 'E' ? at : null;
    }

    /// <summary>The name that an ELF library answers to when another names it as needed, or null for a file without one.</summary>
    public static string? SharedName(string path)
    {
        var file = File.ReadAllBytes(path);
        return file.Length >= 64 && BinaryPrimitives.ReadUInt32BigEndian(file) == 0x7F454C46 && file[4] == 2
            ? ElfNames(file, ElfSharedName).FirstOrDefault()
            : null;
    }

    private const long ElfNeeded = 1;
    private const long ElfSharedName = 14;

    private static List<string> Elf(byte[] file) => ElfNames(file, ElfNeeded);

    /// <summary>The names in a 64-bit ELF file's dynamic section under one tag.</summary>
    private static List<string> ElfNames(byte[] file, long tag)
    {
        var segments = Enumerable.Range(0, BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(0x38)))
            .Select(index => (int)BinaryPrimitives.ReadUInt64LittleEndian(file.AsSpan(0x20)) + index * BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(0x36)))
            .Select(at => (
                Type: BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at)),
                Offset: (long)BinaryPrimitives.ReadUInt64LittleEndian(file.AsSpan(at + 8)),
                Address: (long)BinaryPrimitives.ReadUInt64LittleEndian(file.AsSpan(at + 16)),
                Size: (long)BinaryPrimitives.ReadUInt64LittleEndian(file.AsSpan(at + 32))))
            .ToList();
        if (segments.Find(segment => segment.Type == 2) is not { Size: > 0 } dynamic)
        {
            return [];
        }

        var entries = Enumerable.Range(0, (int)(dynamic.Size / 16)).Select(index => (int)dynamic.Offset + index * 16)
            .Select(at => (Tag: (long)BinaryPrimitives.ReadUInt64LittleEndian(file.AsSpan(at)), Value: (long)BinaryPrimitives.ReadUInt64LittleEndian(file.AsSpan(at + 8))))
            .TakeWhile(entry => entry.Tag != 0)
            .ToList();

        // The string table is named by its address once loaded, which a loaded segment maps back to the file.
        var table = entries.Find(entry => entry.Tag == 5).Value;
        var holder = segments.Find(segment => segment.Type == 1 && table >= segment.Address && table < segment.Address + segment.Size);
        var strings = table - holder.Address + holder.Offset;
        return [.. entries.Where(entry => entry.Tag == tag).Select(entry => Terminated(file, (int)(strings + entry.Value)))];
    }

    private static List<string> Portable(byte[] file)
    {
        if (PortableHeader(file) is not { } header)
        {
            return [];
        }

        var optional = header + 24;
        var directories = optional + (BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(optional)) == 0x20B ? 112 : 96);

        // A .NET assembly imports only the runtime's loader, which the build carries.
        if (BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(directories + 14 * 8)) != 0)
        {
            return [];
        }

        var sectionTable = optional + BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(header + 20));
        var sections = Enumerable.Range(0, BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(header + 6))).Select(index => sectionTable + index * 40)
            .Select(at => (Address: BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at + 12)), Size: BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at + 16)),
                Offset: BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at + 20))))
            .ToList();
        int? InFile(uint address) => sections.FirstOrDefault(section => address >= section.Address && address < section.Address + section.Size) is { Size: > 0 } section
            ? (int)(address - section.Address + section.Offset)
            : null;

        // Imports come as twenty-byte entries with the name fifth, delayed imports as thirty-two-byte ones with it second.
        List<string> names = [];
        foreach (var (directory, width, name) in new[] { (1, 20, 12), (13, 32, 4) })
        {
            var start = InFile(BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(directories + directory * 8)));
            for (var at = start; at is not null && at + width <= file.Length; at += width)
            {
                var address = BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at.Value + name));
                if (address == 0 || InFile(address) is not { } text)
                {
                    break;
                }

                names.Add(Terminated(file, text));
            }
        }

        return names;
    }

    /// <summary>A macOS file, or the first processor's part of a universal one: its load commands that name a dylib.</summary>
    private static List<string> Mach(byte[] file, int start)
    {
        List<string> names = [];
        var at = start + 32;
        for (var command = 0u; command < BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(start + 16)) && at + 12 <= file.Length; command++)
        {
            var (kind, size) = (BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at)), (int)BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at + 4)));
            if (kind is 0xC or 0x80000018 or 0x8000001F)
            {
                names.Add(Terminated(file, at + (int)BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at + 8))));
            }

            at += Math.Max(size, 8);
        }

        return names;
    }

    private static string Terminated(byte[] file, int at)
    {
        var end = Array.IndexOf(file, (byte)0, at);
        return Encoding.ASCII.GetString(file, at, (end < 0 ? file.Length : end) - at);
    }
}
