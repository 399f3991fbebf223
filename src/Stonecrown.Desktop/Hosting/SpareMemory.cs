using System.Globalization;
using System.Runtime.InteropServices;

namespace Stonecrown.Desktop;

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
    /// Lets the machine have back the pages of a loaded library's code that the game has run: the software driver's shader
    /// compiler runs through tens of megabytes of its own code as it is loaded and as it first compiles, and little of it again.
    /// Code is never written, so whatever runs later is read back from the file as it is needed, as it would be after the
    /// machine had taken the pages for something else.
    /// </summary>
    public static void ForgetCode(string library)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        foreach (var (start, length) in CodeOf(library, File.ReadLines("/proc/self/maps")))
        {
            _ = Advise(start, length, DontNeed);
        }
    }

    /// <summary>
    /// Where the library's code is mapped, from the lines of a process's map: only what may run and never be written, for its
    /// data (what the loader filled in when it loaded the library, among it) would be lost.
    /// </summary>
    internal static IEnumerable<(nint Start, nuint Length)> CodeOf(string library, IEnumerable<string> mappings)
    {
        foreach (var line in mappings)
        {
            // "start-end permissions offset device inode path", the path alone holding spaces.
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields is [var range, "r-xp", _, _, _, var path] && Path.GetFileName(path.Trim()).StartsWith(library, StringComparison.Ordinal)
                && range.Split('-') is [var from, var to]
                && long.TryParse(from, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var start)
                && long.TryParse(to, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var end) && end > start)
            {
                yield return ((nint)start, (nuint)(end - start));
            }
        }
    }

    /// <summary>Linux's advice that a range's pages will not be needed: written pages are lost, unwritten ones read again.</summary>
    private const int DontNeed = 4;

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int Advise(nint start, nuint length, int advice);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
