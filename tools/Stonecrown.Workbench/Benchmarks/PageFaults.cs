using System.Globalization;

namespace Stonecrown.Workbench.Benchmarks;

/// <summary>
/// The page faults that the calling thread has taken without reading a disk: each is a page of memory that it touched for the
/// first time since the process took it, as when a heap hands memory back to the machine and takes it again.
/// </summary>
internal static class PageFaults
{
    public static long OfThisThread()
    {
        if (!OperatingSystem.IsLinux())
        {
            return 0;
        }

        // The thread's name, in brackets, may hold spaces; the state and the counts come after it, the faults eighth.
        var stat = File.ReadAllText("/proc/thread-self/stat");
        return long.Parse(stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[7], CultureInfo.InvariantCulture);
    }
}
