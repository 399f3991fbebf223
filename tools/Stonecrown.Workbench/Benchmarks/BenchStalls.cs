using System.Collections.Concurrent;
using System.Diagnostics;
using System.Diagnostics.Tracing;

namespace Stonecrown.Workbench.Benchmarks;

/// <summary>
/// What held up the bench's own process while it timed something: its collections, each from the threads' suspension to
/// their restart, and the waits of work queued to its thread pool. A message whose time spans one of them was slowed by the
/// bench, whatever the server did.
/// </summary>
internal sealed class BenchStalls : EventListener
{
    private const int SuspendBegins = 9, RestartEnds = 3;
    private const long GcKeyword = 0x1;

    private static readonly TimeSpan ProbeInterval = TimeSpan.FromMilliseconds(2);

    private readonly ConcurrentQueue<(long From, long To)> _pauses = [];
    private readonly ConcurrentQueue<(long From, long To)> _queueWaits = [];
    private readonly ConcurrentQueue<double> _oversleeps = [];
    private readonly long _clockOffset = Stopwatch.GetTimestamp() - DateTime.UtcNow.Ticks * Stopwatch.Frequency / TimeSpan.TicksPerSecond;
    private readonly Thread _probe;
    private volatile bool _stopped;
    private long _suspendedAt;

    public BenchStalls()
    {
        _probe = new Thread(Probe) { IsBackground = true, Name = "Bench stall probe", Priority = ThreadPriority.AboveNormal };
        _probe.Start();
    }

    /// <summary>The collections' pauses and the pool's waits that overlap the span from <paramref name="from"/> to <paramref name="to"/>, in Stopwatch ticks.</summary>
    public (bool Paused, bool Queued) Overlaps(long from, long to) =>
        (_pauses.Any(pause => pause.From < to && pause.To > from), _queueWaits.Any(wait => wait.From < to && wait.To > from));

    /// <summary>The stalls as spans that do not overlap, in order: a collection delays what was queued meanwhile, and is counted once.</summary>
    public List<(long From, long To)> Merged()
    {
        List<(long From, long To)> merged = [];
        foreach (var (from, to) in _pauses.Concat(_queueWaits).OrderBy(stall => stall.From))
        {
            if (merged.Count > 0 && from <= merged[^1].To)
            {
                merged[^1] = (merged[^1].From, Math.Max(merged[^1].To, to));
            }
            else
            {
                merged.Add((from, to));
            }
        }

        return merged;
    }

    /// <returns>How long of the span from <paramref name="from"/> to <paramref name="to"/> the bench stood still, in Stopwatch ticks.</returns>
    public static long StillWithin(List<(long From, long To)> merged, long from, long to)
    {
        var (low, high) = (0, merged.Count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = merged[middle].To <= from ? (middle + 1, high) : (low, middle);
        }

        var still = 0L;
        for (var index = low; index < merged.Count && merged[index].From < to; index++)
        {
            still += Math.Min(merged[index].To, to) - Math.Max(merged[index].From, from);
        }

        return still;
    }

    /// <summary>
    /// How much later than asked the probe's own thread woke, at the 99th percentile, in milliseconds: what the machine's other
    /// work costs a thread that only sleeps, with no part in the bench's queues.
    /// </summary>
    public double Oversleep99()
    {
        var sorted = _oversleeps.Order().ToList();
        return sorted.Count == 0 ? 0 : sorted[sorted.Count * 99 / 100];
    }

    /// <summary>The collections' pauses added up, the longest, and the longest wait of a queued item, in milliseconds.</summary>
    public (double PausedMilliseconds, double LongestPause, double LongestQueueWait) Totals()
    {
        var pauses = _pauses.Select(pause => Stopwatch.GetElapsedTime(pause.From, pause.To).TotalMilliseconds).ToList();
        var waits = _queueWaits.Select(wait => Stopwatch.GetElapsedTime(wait.From, wait.To).TotalMilliseconds).DefaultIfEmpty(0);
        return (pauses.Sum(), pauses.DefaultIfEmpty(0).Max(), waits.Max());
    }

    public override void Dispose()
    {
        _stopped = true;
        _probe.Join();
        base.Dispose();
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(source, EventLevel.Informational, (EventKeywords)GcKeyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        var at = written.TimeStamp.ToUniversalTime().Ticks * Stopwatch.Frequency / TimeSpan.TicksPerSecond + _clockOffset;
        if (written.EventId == SuspendBegins)
        {
            _suspendedAt = at;
        }
        else if (written.EventId == RestartEnds && _suspendedAt != 0)
        {
            _pauses.Enqueue((_suspendedAt, at));
            _suspendedAt = 0;
        }
    }

    /// <summary>Queues an item every two milliseconds, and keeps each wait of one longer than a millisecond.</summary>
    private void Probe()
    {
        while (!_stopped)
        {
            var queued = Stopwatch.GetTimestamp();
            ThreadPool.UnsafeQueueUserWorkItem(
                start =>
                {
                    var ran = Stopwatch.GetTimestamp();
                    if (Stopwatch.GetElapsedTime(start, ran) > TimeSpan.FromMilliseconds(1))
                    {
                        _queueWaits.Enqueue((start, ran));
                    }
                },
                queued,
                preferLocal: false);
            var slept = Stopwatch.GetTimestamp();
            Thread.Sleep(ProbeInterval);
            _oversleeps.Enqueue((Stopwatch.GetElapsedTime(slept) - ProbeInterval).TotalMilliseconds);
        }
    }
}
