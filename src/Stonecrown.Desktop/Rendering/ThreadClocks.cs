using System.Runtime.InteropServices;

namespace Stonecrown.Desktop.Rendering;

/// <summary>
/// How long threads have run on a core, from what Linux keeps for each thread: the game's own thread, and the software
/// driver's, which fill the pixels. On a busy machine a pass's time says more of the load than of the pass; these do not.
/// </summary>
internal sealed partial class ThreadClocks
{
    private const string Tasks = "/proc/self/task";

    /// <summary>Linux's clock for the thread that asks, exact to the moment, where the kernel's figures wait for a tick.</summary>
    private const int ThisThreadsClock = 3;

    private readonly string[] _drivers;

    private ThreadClocks(string[] drivers) => _drivers = drivers;

    /// <summary>Null where the system does not say, or the driver fills no pixels on threads of its own.</summary>
    public static ThreadClocks? Find(string driverThreadPrefix)
    {
        if (!OperatingSystem.IsLinux() || !Directory.Exists(Tasks))
        {
            return null;
        }

        string[] drivers =
        [
            .. Directory.GetDirectories(Tasks)
                .Where(task => ReadOrEmpty(Path.Combine(task, "comm")).StartsWith(driverThreadPrefix, StringComparison.Ordinal))
                .Select(task => Path.Combine(task, "schedstat")),
        ];
        return drivers.Length > 0 ? new ThreadClocks(drivers) : null;
    }

    /// <summary>In milliseconds, for the thread that asks.</summary>
    public static double Game() => ClockGetTime(ThisThreadsClock, out var time) == 0 ? time.Seconds * 1e3 + time.Nanoseconds / 1e6 : 0.0;

    /// <summary>In milliseconds, summed over the driver's threads.</summary>
    public double Driver()
    {
        var sum = 0.0;
        foreach (var clock in _drivers)
        {
            sum += Milliseconds(clock);
        }

        return sum;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>The first figure is the nanoseconds run; a thread that has ended counts as nothing more.</summary>
    private static double Milliseconds(string clock)
    {
        var text = ReadOrEmpty(clock);
        var end = text.IndexOf(' ');
        return end > 0 && long.TryParse(text.AsSpan(0, end), out var nanoseconds) ? nanoseconds / 1e6 : 0.0;
    }

    private static string ReadOrEmpty(string file)
    {
        try
        {
            return File.ReadAllText(file);
        }
        catch (IOException)
        {
            return "";
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct TimeSpec(long Seconds, long Nanoseconds);
}
