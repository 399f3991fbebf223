using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using Microsoft.Build.Framework;
using Microsoft.Build.Utilities;

/// <summary>
/// The build task behind ProgramFile.targets. The Windows program is made from the game's assembly and takes its version
/// information from it, which names the assembly as the original file; this names the program itself there instead, in the
/// program's own copy. The two names are the same length, so the texts are rewritten where they stand.
/// </summary>
public sealed class NameProgramFile : Task
{
    private const int VersionType = 16;

    private static readonly string[] Keys = { "OriginalFilename", "InternalName" };

    /// <summary>The program as the build makes it, before it is copied out under its own name.</summary>
    [Required]
    public string Program { get; set; }

    /// <summary>The program's own name, such as Stonecrown.Desktop.exe.</summary>
    [Required]
    public string FileName { get; set; }

    public override bool Execute()
    {
        var file = File.ReadAllBytes(Program);
        var name = FileName;
        var version = VersionBlock(file);
        if (version == null)
        {
            Log.LogError("{0} has no version information to name it in.", Program);
            return false;
        }

        var changed = false;
        foreach (var text in Texts(file, version.Value.Start, version.Value.End))
        {
            var value = Encoding.Unicode.GetString(file, text.Value, text.Chars * 2);
            if (Array.IndexOf(Keys, text.Key) < 0 || value == name)
            {
                continue;
            }

            if (value.Length != name.Length)
            {
                Log.LogError("{0} names \"{1}\" as its {2}, which cannot be rewritten as \"{3}\" in its place.", Program, value, text.Key, name);
                return false;
            }

            Encoding.Unicode.GetBytes(name, 0, name.Length, file, text.Value);
            changed = true;
        }

        if (changed)
        {
            File.WriteAllBytes(Program, file);
        }

        return true;
    }

    /// <summary>Where the version information lies in the file: the first leaf under its type in the resources' tree.</summary>
    private static (int Start, int End)? VersionBlock(byte[] file)
    {
        var header = BitConverter.ToInt32(file, 0x3C);
        var optional = header + 24;
        var directories = optional + (BitConverter.ToUInt16(file, optional) == 0x20B ? 112 : 96);
        var sectionTable = optional + BitConverter.ToUInt16(file, header + 20);
        var sections = BitConverter.ToUInt16(file, header + 6);
        Func<uint, int> inFile = address =>
        {
            for (var index = 0; index < sections; index++)
            {
                var at = sectionTable + index * 40;
                var start = BitConverter.ToUInt32(file, at + 12);
                if (address >= start && address < start + BitConverter.ToUInt32(file, at + 16))
                {
                    return (int)(address - start + BitConverter.ToUInt32(file, at + 20));
                }
            }

            return -1;
        };

        var root = inFile(BitConverter.ToUInt32(file, directories + 2 * 8));
        if (root < 0)
        {
            return null;
        }

        // Type, then name, then language: follow the version's type, then the first entry of each level below it.
        var directory = root;
        for (var depth = 0; depth < 3; depth++)
        {
            var count = BitConverter.ToUInt16(file, directory + 12) + BitConverter.ToUInt16(file, directory + 14);
            var entry = -1;
            for (var index = 0; index < count && entry < 0; index++)
            {
                var at = directory + 16 + index * 8;
                if (depth > 0 || BitConverter.ToUInt32(file, at) == VersionType)
                {
                    entry = at;
                }
            }

            if (entry < 0)
            {
                return null;
            }

            var target = BitConverter.ToUInt32(file, entry + 4);
            if (depth < 2)
            {
                directory = root + (int)(target & 0x7FFFFFFF);
                continue;
            }

            var data = inFile(BitConverter.ToUInt32(file, root + (int)target));
            return data < 0 ? ((int, int)?)null : (data, data + (int)BitConverter.ToUInt32(file, root + (int)target + 4));
        }

        return null;
    }

    /// <summary>
    /// Every text of the version information. It is a tree of blocks, each with its length, its value's length, whether the
    /// value is text, its key, and then its value and its children, each aligned to four bytes from the start.
    /// </summary>
    private static List<(string Key, int Value, int Chars)> Texts(byte[] file, int start, int end)
    {
        var texts = new List<(string Key, int Value, int Chars)>();
        var pending = new Stack<int>();
        pending.Push(start);
        while (pending.Count > 0)
        {
            var at = pending.Pop();
            var length = BitConverter.ToUInt16(file, at);
            var valueLength = BitConverter.ToUInt16(file, at + 2);
            var isText = BitConverter.ToUInt16(file, at + 4) == 1;
            var keyEnd = at + 6;
            while (keyEnd + 1 < end && (file[keyEnd] | file[keyEnd + 1]) != 0)
            {
                keyEnd += 2;
            }

            var key = Encoding.Unicode.GetString(file, at + 6, keyEnd - at - 6);
            var value = Aligned(start, keyEnd + 2);
            var valueBytes = isText ? valueLength * 2 : valueLength;
            if (isText && valueLength > 0)
            {
                // The length counts the closing zero.
                var chars = valueLength;
                while (chars > 0 && file[value + 2 * (chars - 1)] == 0 && file[value + 2 * (chars - 1) + 1] == 0)
                {
                    chars--;
                }

                texts.Add((key, value, chars));
            }

            for (var child = Aligned(start, value + valueBytes); child + 6 < Math.Min(at + length, end);)
            {
                var childLength = BitConverter.ToUInt16(file, child);
                if (childLength == 0)
                {
                    break;
                }

                pending.Push(child);
                child = Aligned(start, child + childLength);
            }
        }

        return texts;
    }

    private static int Aligned(int start, int at) => start + ((at - start + 3) & ~3);
}
