using System.Globalization;
using System.Runtime.InteropServices;

namespace Stonecrown.Desktop.Hosting;

/// <summary>
/// Gives back to the machine what the game holds but no longer uses. Loading a scene and synthesising its sounds leave the
/// collector's regions and the C library's heaps far larger than what is still alive, and neither shrinks by itself.
/// </summary>
internal static partial class SpareMemory
{
    /// <summary>The GNU C library's option for how much free memory at the top of its heap it keeps rather than hands back.</summary>
    private const int TrimThreshold = -1;

    /// <summary>The GNU C library's option for the size from which a block is mapped on its own, and handed back once freed.</summary>
    private const int MapThreshold = -3;

    /// <summary>The GNU C library's own first choice, which it raises as large blocks come and go unless told otherwise.</summary>
    private const int BlocksMappedFrom = 128 << 10;

    /// <summary>
    /// A software driver sets up a frame's triangles in memory that it takes from the C library's heap as the frame is sent and
    /// frees once its pixels are filled: some megabytes at the top of the heap, every frame. Left to itself the library hands
    /// them back to the machine at once and takes them again for the next frame, a page fault for every page, on the thread
    /// that sends the triangles. Keeping up to <paramref name="bytes"/> free at the top ends that; <see cref="GiveBack"/> still
    /// hands all of it back between scenes. Large blocks, such as the copies of pictures that the driver holds, are mapped on
    /// their own from the library's first size on, rather than from whatever size it has raised that to, so that a scene's
    /// are handed back as soon as they are freed instead of lying between what stays.
    /// </summary>
    public static void KeepFrameWorkspace(int bytes)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = SetOption(MapThreshold, BlocksMappedFrom);
            _ = SetOption(TrimThreshold, bytes);
        }
        catch (Exception missing) when (missing is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library than GNU's has its own way with its heap.
        }
    }

    /// <summary>Stops every thread for some tens of milliseconds, so it is for moments when nothing moves, such as a fade.</summary>
    public static void GiveBack()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (OperatingSystem.IsLinux())
        {
            TrimNativeHeaps();
        }
    }

    /// <summary>The software driver frees what a scene had on the card, but the C library keeps the pages for itself.</summary>
    private static void TrimNativeHeaps()
    {
        try
        {
            _ = Trim(0);
        }
        catch (Exception missing) when (missing is EntryPointNotFoundException or DllNotFoundException)
        {
            // Only the GNU C library trims on request; another keeps its own counsel.
        }
    }

    /// <summary>
    /// Lets the machine have back the pages of the files that the game has mapped and never written: the libraries' code and
    /// constants, the assemblies' metadata, the sound cache's samples. Starting up runs and reads far more of them than a scene
    /// does (the built-in server's start, the login, the software driver's shader compiler as it loads and first compiles),
    /// and once touched they stay in the game's working set. They are the file's own, so whatever is needed again is read back
    /// from the machine's file cache as it is touched, as it would be after the machine had taken the pages for something else.
    /// </summary>
    /// <remarks>Reading the process's map takes some tens of milliseconds of the kernel's time, so this is for another thread.</remarks>
    public static void ForgetMappedFiles()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            foreach (var (start, length) in UnwrittenFiles(File.ReadLines("/proc/self/smaps")))
            {
                _ = Advise(start, length, DontNeed);
            }
        }
        catch (IOException)
        {
            // A process without its map to read keeps its pages.
        }
    }

    /// <summary>
    /// Where the process's map has files mapped that may be read again from the file as they stand: mappings of a file on disk,
    /// not writable, and either shared with the file or private without a page of their own (a private page that was written,
    /// such as what the loader filled in as it loaded a library, would be lost). Devices, memory handed out as files and
    /// files since deleted are left alone. Writable mappings are left alone too, even while nothing in them is written yet,
    /// since a page might be by the time that the map has been read; one that is not writable can be written only once it is
    /// made writable again, which is left to the loader as it loads a library.
    /// </summary>
    internal static IEnumerable<(nint Start, nuint Length)> UnwrittenFiles(IEnumerable<string> map)
    {
        (nint Start, nuint Length)? mapping = null;
        foreach (var line in map)
        {
            // A mapping is "start-end permissions offset device inode path", the path alone holding spaces, then its counts.
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields is [var range, { Length: 4 } permissions, ..] && range.Split('-') is [var from, var to]
                && long.TryParse(from, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var start)
                && long.TryParse(to, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var end))
            {
                var path = fields is [_, _, _, _, _, var named] ? named.Trim() : "";
                mapping = end > start && permissions[0] == 'r' && permissions[1] != 'w' && IsFileOnDisk(path) ? ((nint)start, (nuint)(end - start)) : null;
                if (mapping is { } shared && permissions[3] == 's')
                {
                    yield return shared;
                    mapping = null;
                }
            }
            else if (mapping is { } own && fields is ["Anonymous:", var written, ..])
            {
                if (written == "0")
                {
                    yield return own;
                }

                mapping = null;
            }
        }
    }

    private static bool IsFileOnDisk(string path) =>
        path.StartsWith('/') && !path.StartsWith("/dev/", StringComparison.Ordinal) && !path.StartsWith("/memfd:", StringComparison.Ordinal)
        && !path.StartsWith("/SYSV", StringComparison.Ordinal) && !path.EndsWith("(deleted)", StringComparison.Ordinal);

    /// <summary>Linux's advice that a range's pages will not be needed: written pages are lost, unwritten ones read again.</summary>
    private const int DontNeed = 4;

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int Advise(nint start, nuint length, int advice);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
