using System.Diagnostics;
using System.Globalization;

namespace Stonecrown.Desktop.Rendering;

/// <summary>
/// What the frame being drawn spent its time on, pass by pass on the game's thread as the wall clock runs (the driver is
/// never made to finish, so it costs nothing), and what it had to make for the first time: meshes handed to the card,
/// shaders compiled, pictures painted and portraits taken. The game loop tells of a frame far over its budget with it.
/// </summary>
public sealed class FrameLedger
{
    private readonly Dictionary<string, double> _passes = [];
    private readonly Dictionary<string, int> _made = [];
    private long _mark;

    /// <summary>Starts a frame's account.</summary>
    public void Begin()
    {
        _passes.Clear();
        _made.Clear();
        _mark = Stopwatch.GetTimestamp();
    }

    /// <summary>Charges the time since the last mark to a pass; a pass seen twice in a frame adds up.</summary>
    public void Mark(string pass)
    {
        var now = Stopwatch.GetTimestamp();
        _passes[pass] = _passes.GetValueOrDefault(pass) + Stopwatch.GetElapsedTime(_mark, now).TotalMilliseconds;
        _mark = now;
    }

    /// <summary>Counts one more thing of a kind made in this frame.</summary>
    public void Made(string what) => _made[what] = _made.GetValueOrDefault(what) + 1;

    /// <summary>The passes that the frame has been through so far.</summary>
    public IReadOnlyCollection<string> Passes => _passes.Keys;

    /// <summary>How many of a kind the frame has made so far.</summary>
    public int MadeOf(string what) => _made.GetValueOrDefault(what);

    /// <summary>The passes, costliest first, and what was made, in words for the log.</summary>
    public string Describe()
    {
        var passes = string.Join(", ", _passes.Where(pass => pass.Value >= 1.0).OrderByDescending(pass => pass.Value)
            .Select(pass => string.Create(CultureInfo.InvariantCulture, $"{pass.Key} {pass.Value:0}")));
        var made = string.Join(", ", _made.OrderBy(kind => kind.Key, StringComparer.Ordinal).Select(kind => $"{kind.Value} {kind.Key}"));
        return $"{(passes.Length > 0 ? passes : "no pass over a millisecond")}; made {(made.Length > 0 ? made : "nothing new")}";
    }
}
