using System.Runtime.InteropServices;

namespace Stonecrown.Desktop.Hosting;

/// <summary>
/// Notices when the whole process has stood still, because the machine slept or the process was stopped. A slow frame is
/// no such thing, and doesn't count: this has a thread of its own, which goes on beating through it.
/// </summary>
internal sealed partial class StandstillWatch : IDisposable
{
    private const double ShortestStandstill = 2.0;
    private const int LinuxBootClock = 7;
    private const int MacContinuousClock = 6;

    private readonly Lock _gate = new();
    private readonly ManualResetEventSlim _closing = new();
    private double _lastBeat = Uptime;
    private double _stoodStill;

    public StandstillWatch() => new Thread(BeatUntilClosed) { Name = "Standstill watch", IsBackground = true }.Start();

    /// <summary>Counts the time asleep, unlike a stopwatch, and ignores the player setting the clock, unlike the date.</summary>
    private static double Uptime =>
        !OperatingSystem.IsWindows() && ReadClock(OperatingSystem.IsLinux() ? LinuxBootClock : MacContinuousClock, out var time) == 0
            ? time.Seconds + time.Nanoseconds * 1e-9
            : Environment.TickCount64 * 1e-3;

    /// <summary>The seconds stood still since the last call.</summary>
    public float Take()
    {
        lock (_gate)
        {
            Beat();
            return (float)Interlocked.Exchange(ref _stoodStill, 0.0);
        }
    }

    public void Dispose() => _closing.Set();

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ReadClock(int clock, out ClockReading time);

    private void BeatUntilClosed()
    {
        while (!_closing.Wait(250))
        {
            lock (_gate)
            {
                Beat();
            }
        }
    }

    private void Beat()
    {
        var now = Uptime;
        _stoodStill += now - _lastBeat >= ShortestStandstill ? now - _lastBeat : 0.0;
        _lastBeat = now;
    }

    private readonly record struct ClockReading(nint Seconds, nint Nanoseconds);
}
