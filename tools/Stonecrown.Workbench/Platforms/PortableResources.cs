using System.Buffers.Binary;
using System.Text;

namespace Stonecrown.Workbench.Platforms;

/// <summary>
/// What a Windows program shows of itself before it runs, read from its resources: its icon's sizes, the texts of its version
/// information, and its manifest.
/// </summary>
/// <param name="IconSizes">The sides, in pixels, of the pictures of its first icon, which Explorer shows; empty without one.</param>
/// <param name="VersionTexts">Such as CompanyName, ProductName, FileDescription and OriginalFilename.</param>
/// <param name="Manifest">Its manifest's text, or null without one.</param>
internal sealed record PortableResources(IReadOnlyList<int> IconSizes, IReadOnlyDictionary<string, string> VersionTexts, string? Manifest)
{
    private const int IconGroup = 14;
    private const int Version = 16;
    private const int ManifestType = 24;

    /// <summary>Null for a file that is not a Windows program or library.</summary>
    public static PortableResources? Read(string path) => Read(File.ReadAllBytes(path));

    public static PortableResources? Read(byte[] file)
    {
        if (Sections(file) is not { } sections)
        {
            return null;
        }

        var leaves = Leaves(file, sections);
        byte[]? First(int type) => leaves.FirstOrDefault(leaf => leaf.Type == type).Data;
        return new(
            First(IconGroup) is { } group ? IconSizesIn(group) : [],
            First(Version) is { } version ? VersionTextsIn(version) : new Dictionary<string, string>(),
            First(ManifestType) is { } manifest ? Encoding.UTF8.GetString(manifest).TrimStart('\uFEFF') : null);
    }

    private sealed record Section(uint Address, uint Size, uint Offset);

    /// <summary>The sections, and where in the file the resources' directory starts; null for a file that is not one.</summary>
    private static (List<Section> All, int? Resources)? Sections(byte[] file)
    {
        if (file.Length < 0x40 || file[0] != 'M' || file[1] != 'Z')
        {
            return null;
        }

        var header = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(0x3C));
        if (header <= 0 || header + 24 + 112 + 8 * 3 > file.Length || file[header] != 'P' || file[header + 1] != 'E')
        {
            return null;
        }

        var optional = header + 24;
        var directories = optional + (BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(optional)) == 0x20B ? 112 : 96);
        var table = optional + BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(header + 20));
        List<Section> sections = [.. Enumerable.Range(0, BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(header + 6))).Select(index => table + index * 40)
            .Select(at => new Section(BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at + 12)), BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at + 16)),
                BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at + 20))))];
        return (sections, InFile(sections, BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(directories + 2 * 8))));
    }

    private static int? InFile(List<Section> sections, uint address) =>
        address != 0 && sections.Find(section => address >= section.Address && address < section.Address + section.Size) is { } section
            ? (int)(address - section.Address + section.Offset)
            : null;

    /// <summary>The resources' tree is three levels deep: type, then name, then language, and each leaf points at its data.</summary>
    private static List<(int Type, byte[] Data)> Leaves(byte[] file, (List<Section> All, int? Resources) sections)
    {
        List<(int Type, byte[] Data)> leaves = [];
        if (sections.Resources is not { } root)
        {
            return leaves;
        }

        void Walk(int directory, int depth, int type)
        {
            var count = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(directory + 12)) + BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(directory + 14));
            for (var entry = directory + 16; entry < directory + 16 + count * 8; entry += 8)
            {
                var id = BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(entry));
                var target = BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(entry + 4));
                var entryType = depth == 0 ? ((id & 0x80000000) == 0 ? (int)id : -1) : type;
                if ((target & 0x80000000) != 0)
                {
                    Walk(root + (int)(target & 0x7FFFFFFF), depth + 1, entryType);
                }
                else if (InFile(sections.All, BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(root + (int)target))) is { } data)
                {
                    leaves.Add((entryType, file.AsSpan(data, (int)BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(root + (int)target + 4))).ToArray()));
                }
            }
        }

        Walk(root, 0, -1);
        return leaves;
    }

    /// <summary>A group names each picture of the icon with a fourteen-byte entry, whose first byte is its width (0 for 256).</summary>
    private static List<int> IconSizesIn(byte[] group) =>
        [.. Enumerable.Range(0, BinaryPrimitives.ReadUInt16LittleEndian(group.AsSpan(4))).Select(index => group[6 + 14 * index] is 0 ? 256 : (int)group[6 + 14 * index])];

    /// <summary>
    /// Version information is a tree of blocks, each with its length, its value's length, whether the value is text, its key
    /// and then its value and its children, each aligned to four bytes. The texts are the leaves under "StringFileInfo".
    /// </summary>
    private static Dictionary<string, string> VersionTextsIn(byte[] version)
    {
        Dictionary<string, string> texts = [];

        void Block(int at, int depth, bool underTexts)
        {
            var length = BinaryPrimitives.ReadUInt16LittleEndian(version.AsSpan(at));
            var valueLength = BinaryPrimitives.ReadUInt16LittleEndian(version.AsSpan(at + 2));
            var isText = BinaryPrimitives.ReadUInt16LittleEndian(version.AsSpan(at + 4)) == 1;
            var (key, keyEnd) = KeyAt(at);
            var value = Aligned(keyEnd + 2);
            var valueBytes = Math.Min(isText ? valueLength * 2 : valueLength, version.Length - value);
            if (underTexts && depth == 3)
            {
                texts[key] = Encoding.Unicode.GetString(version, value, valueBytes).TrimEnd('\0');
                return;
            }

            for (var child = Aligned(value + valueBytes); child + 6 < at + length && child + 6 < version.Length;)
            {
                var childLength = BinaryPrimitives.ReadUInt16LittleEndian(version.AsSpan(child));
                if (childLength == 0)
                {
                    break;
                }

                Block(child, depth + 1, underTexts || (depth == 0 && KeyAt(child).Key == "StringFileInfo"));
                child = Aligned(child + childLength);
            }
        }

        // A key is text of two-byte characters that ends with a zero one.
        (string Key, int End) KeyAt(int at)
        {
            var end = at + 6;
            while (end + 1 < version.Length && (version[end] | version[end + 1]) != 0)
            {
                end += 2;
            }

            return (Encoding.Unicode.GetString(version, at + 6, end - at - 6), end);
        }

        Block(0, 0, false);
        return texts;
    }

    private static int Aligned(int at) => (at + 3) & ~3;
}
