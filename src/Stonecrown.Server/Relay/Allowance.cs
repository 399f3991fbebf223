using System.Diagnostics;

namespace Stonecrown.Server;

/// <summary>
/// How much one player may still send: batches and bytes that refill at a steady rate up to a few seconds' worth, so a burst
/// such as a replay passes and a flood runs dry.
/// </summary>
internal sealed class Allowance
{
    private const double BurstSeconds = 8;

    private readonly double _batchesPerSecond;
    private readonly double _bytesPerSecond;
    private readonly double _mostBatches;
    private readonly double _mostBytes;
    private double _batches;
    private double _bytes;
    private long _filledAt = Stopwatch.GetTimestamp();

    public Allowance(ServerSettings settings)
    {
        (_batchesPerSecond, _bytesPerSecond) = (settings.RelayBatchesPerSecond, settings.RelayKilobytesPerSecond * 1024.0);
        _batches = _mostBatches = _batchesPerSecond * BurstSeconds;
        _bytes = _mostBytes = Math.Max(_bytesPerSecond * BurstSeconds, Limits.RelayBatchBytes);
    }

    /// <summary>A connection's commands run one at a time, so this is never called twice at once.</summary>
    /// <returns>False when the batch is beyond what is left.</returns>
    public bool Spend(int bytes)
    {
        var now = Stopwatch.GetTimestamp();
        var seconds = Stopwatch.GetElapsedTime(_filledAt, now).TotalSeconds;
        _filledAt = now;
        _batches = Math.Min(_mostBatches, _batches + seconds * _batchesPerSecond) - 1;
        _bytes = Math.Min(_mostBytes, _bytes + seconds * _bytesPerSecond) - bytes;
        return _batches >= 0 && _bytes >= 0;
    }
}
