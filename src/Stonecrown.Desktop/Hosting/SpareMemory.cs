using System.Runtime.InteropServices;

namespace Stonecrown.Desktop;

/// <summary>
/// Gives back to the machine what the game holds but no longer uses. Loading a scene and synthesising its sounds leave the
/// collector's regions and the C library's heaps far larger than what is still alive, and neither shrinks by itself.
/// </summary>
internal static partial class SpareMemory
{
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

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);
}
