using System.Diagnostics;
using Silk.NET.OpenGL;

namespace Stonecrown.Desktop;

/// <summary>
/// Where a drawn frame goes, pass by pass. The driver is made to finish each pass before the next begins, which costs
/// some speed but charges every pass with its own work, so the figures are for finding the costly pass, not for the total.
/// </summary>
public sealed class PassTimes
{
    private readonly Dictionary<string, List<double>> _frames = [];
    private readonly Dictionary<string, double> _frame = [];
    private long _mark;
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
        _mark = Stopwatch.GetTimestamp();
    }

    /// <summary>Charges the time since the last mark to a pass; a pass seen twice in a frame, as for a second camera, adds up.</summary>
    internal void Mark(GL gl, string pass)
    {
        gl.Finish();
        var now = Stopwatch.GetTimestamp();
        _frame[pass] = _frame.GetValueOrDefault(pass) + Stopwatch.GetElapsedTime(_mark, now).TotalMilliseconds;
        _mark = now;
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
