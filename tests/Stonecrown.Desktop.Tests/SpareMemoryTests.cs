/*
 * Checks which mapped files the process may drop from memory, and that dropping them loses
 * nothing. One test feeds a fixed listing in the format of /proc/self/smaps to UnwrittenFiles and
 * compares the address ranges it picks. The other calls ForgetMappedFiles on the running process,
 * which holds a read-only view and a written copy-on-write view of one temporary file, then asks
 * the kernel through ResidentKilobytes what is still in memory. It therefore needs a system that
 * has /proc/self/smaps.
 */
using System.Globalization;
using System.IO.MemoryMappedFiles;
using Stonecrown.Desktop.Hosting;
using Stonecrown.Testing;

namespace Stonecrown.Desktop.Tests;

public sealed class SpareMemoryTests
{
    /// <summary>Part of a real process's map with the counts that matter: libraries, an assembly, the driver's and runtime's own.</summary>
    private static readonly string[] Map =
    [
        // The constants that the loader filled in as it loaded the library are the process's own pages.
        "7f3a10000000-7f3a10400000 r--p 00000000 08:01 1311  /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1",
        "Rss:                8296 kB",
        "Anonymous:          8296 kB",
        "7f3a10400000-7f3a13200000 r-xp 00400000 08:01 1311  /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1",
        "Rss:               31744 kB",
        "Anonymous:             0 kB",
        "VmFlags: rd ex mr mw me",
        "7f3a13a00000-7f3a13a40000 rw-p 03a00000 08:01 1311  /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1",
        "Anonymous:             4 kB",
        // Not written yet, but it may be by the time it is forgotten.
        "7f3a13a40000-7f3a13a80000 rw-p 03a40000 08:01 1311  /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1",
        "Anonymous:             0 kB",
        "7f3a14000000-7f3a14100000 r--s 00000000 08:01 1400  /opt/a game/System.Private.CoreLib.dll",
        "Anonymous:             0 kB",
        "7f3a15000000-7f3a15001000 r--p 00000000 08:01 1500  /opt/a game/constants.bin",
        "Anonymous:             0 kB",
        "7f3a16000000-7f3a16200000 rw-p 00000000 00:00 0",
        "Anonymous:          2048 kB",
        "7f3a17000000-7f3a17100000 r-xs 00000000 00:01 77  /memfd:doublemapper (deleted)",
        "Anonymous:             0 kB",
        "7f3a18000000-7f3a18100000 r--s 10000000 00:05 88  /dev/dri/renderD128",
        "Anonymous:             0 kB",
        "7f3a19000000-7f3a19100000 r--p 00000000 08:01 99  /tmp/replaced.so (deleted)",
        "Anonymous:             0 kB",
        "7ffd0000-7ffd1000 r-xp 00000000 00:00 0  [vdso]",
        "Anonymous:             0 kB",
    ];

    [Fact]
    public void OnlyFilesThatCanBeReadBackAreForgotten()
    {
        var forgotten = SpareMemory.UnwrittenFiles(Map).Select(mapping => ((long)mapping.Start, (long)mapping.Length)).ToList();

        // Three mappings qualify: the library's code, 0x2e00000 bytes long, the shared assembly
        // and constants.bin. Their paths hold a space, so a path may span several fields. The rest
        // stay because they have anonymous pages, are writable, or have no ordinary file left at
        // their path.
        Assert.Equal(
            [(0x7f3a10400000, 0x7f3a13200000 - 0x7f3a10400000), (0x7f3a14000000, 0x100000), (0x7f3a15000000, 0x1000)],
            forgotten);
    }

    [Fact]
    public void ForgottenFilesAreReadBackAsTheyWereAndWrittenCopiesKept()
    {
        using var folder = new TemporaryFolder();
        var path = Path.Combine(folder.Path, "pages.bin");
        // A page of 4096 bytes is no multiple of 251, so the second page starts with 80 instead of
        // 0, and a page read back from the wrong place would show.
        var contents = Enumerable.Range(0, 64 << 10).Select(index => (byte)(index % 251)).ToArray();
        File.WriteAllBytes(path, contents);
        using var file = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
        using var read = file.CreateViewAccessor(0, contents.Length, MemoryMappedFileAccess.Read);
        using var copy = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.CopyOnWrite);
        using var written = copy.CreateViewAccessor(0, contents.Length, MemoryMappedFileAccess.CopyOnWrite);
        var seen = new byte[contents.Length];
        // Reading everything first brings the pages into memory; without it a resident size of
        // zero would prove nothing.
        read.ReadArray(0, seen, 0, seen.Length);
        // The file holds 100 at this offset, so a 7 read later can only come from the private
        // page.
        written.Write(100, (byte)7);

        SpareMemory.ForgetMappedFiles();

        // This must come before the next read, which brings the pages back in.
        Assert.Equal(0, ResidentKilobytes(read.SafeMemoryMappedViewHandle.DangerousGetHandle()));
        Assert.Equal(contents, seen);
        read.ReadArray(0, seen, 0, seen.Length);
        Assert.Equal(contents, seen);
        Assert.Equal(7, written.ReadByte(100));
    }

    /// <summary>What the process's map says is resident of the mapping that holds the address.</summary>
    private static long ResidentKilobytes(nint address)
    {
        var inside = false;
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // A mapping's first line starts with two addresses joined by a dash; a counter such as
            // "Rss:" has no dash there.
            if (fields[0].Split('-') is [var from, var to] && fields.Length > 4)
            {
                // The end address is exclusive: it may be the start of the next mapping.
                inside = (ulong)address >= Convert.ToUInt64(from, 16) && (ulong)address < Convert.ToUInt64(to, 16);
            }
            else if (inside && fields is ["Rss:", var kilobytes, ..])
            {
                return long.Parse(kilobytes, CultureInfo.InvariantCulture);
            }
        }

        throw new InvalidOperationException("The address is in no mapping.");
    }
}
