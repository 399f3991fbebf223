using System.Diagnostics;
using Silk.NET.OpenGL;

namespace Stonecrown.Desktop.Rendering;

/// <summary>
/// Where a drawn frame goes, pass by pass. The driver is made to finish each pass before the next begins, which costs
/// some speed but charges every pass with its own work, so the figures are for finding the costly pass, not for the total.
/// Where the system says, each pass also has the time that the game's thread ran (<c>NAME_thread</c>: sending the
/// triangles, which software OpenGL shades and sets up on that thread) and that the software driver's own threads ran
/// (<c>NAME_driver</c>: filling the pixels, on every core).
/// </summary>
public sealed class PassTimes
{
    /// <summary>Software OpenGL names the threads that fill its pixels so.</summary>
    private const string DriverThreads = "llvmpipe";

    private readonly Dictionary<string, List<double>> _frames = [];
    private readonly Dictionary<string, double> _frame = [];
    private ThreadClocks? _clocks;
    private bool _clocksSought;
    private long _mark;
    private double _gameMark;
    private double _driverMark;
    private int _framesEnded;

    /// <summary>The median of each pass over the frames ended so far, a frame that lacked it counting as nothing.</summary>
    public IEnumerable<(string Pass, double Milliseconds)> Medians() => _frames.Select(pass =>
    {
        var times = pass.Value.Concat(Enumerable.Repeat(0.0, _framesEnded - pass.Value.Count)).Order().ToList();
        return (pass.Key, times.Count == 0 ? 0.0 : times[times.Count / 2]);
    });

    internal void Begin(GL gl)
    {
        gl.Finish();
        if (!_clocksSought)
        {
            (_clocks, _clocksSought) = (ThreadClocks.Find(DriverThreads), true);
        }

        MarkClocks();
        _mark = Stopwatch.GetTimestamp();
    }

    /// <summary>Charges the time since the last mark to a pass; a pass seen twice in a frame, as for a second camera, adds up.</summary>
    internal void Mark(GL gl, string pass)
    {
        gl.Finish();
        var now = Stopwatch.GetTimestamp();
        Charge(pass, Stopwatch.GetElapsedTime(_mark, now).TotalMilliseconds);
        if (_clocks is not null)
        {
            Charge($"{pass}_thread", ThreadClocks.Game() - _gameMark);
            var driver = _driverMark;
            MarkClocks();
            Charge($"{pass}_driver", _driverMark - driver);
        }

        _mark = Stopwatch.GetTimestamp();
    }

    private void Charge(string pass, double milliseconds) => _frame[pass] = _frame.GetValueOrDefault(pass) + milliseconds;

    /// <summary>The game's clock is read last, so that reading the driver's is charged to no pass.</summary>
    private void MarkClocks()
    {
        if (_clocks is not null)
        {
            _driverMark = _clocks.Driver();
            _gameMark = ThreadClocks.Game();
        }
    }

    internal void EndFrame()
    {
        foreach (var (pass, milliseconds) in _frame)
        {
            if (!_frames.TryGetValue(pass, out var times))
            {
                _frames[pass] = times = [];
            }

            times.Add(milliseconds);
        }

        _frame.Clear();
        _framesEnded++;
    }
}
