using SkiaSharp;

namespace Stonecrown.Desktop;

/// <summary>Keeps drawings until there are too many, then drops those that have not been on screen lately.</summary>
internal sealed class StampCache<TKey> : IDisposable where TKey : notnull
{
    private const long BudgetBytes = 24 << 20;
    private const int RecentFrames = 30;

    /// <summary>How many frames a stamp is drawn in before it is moved to the card.</summary>
    internal const int FramesToLast = 30;

    private readonly Dictionary<TKey, Entry> _entries = [];
    private long _bytes;
    private int _frame;

    /// <param name="card">
    /// Where the stamps are drawn, which keeps those that have lasted from then on; null to keep them all in main memory. A
    /// battle's labels come and go by the dozen, and moving each to the card at once costs its frame more than it spares.
    /// </param>
    public Stamp Get(TKey key, Func<TKey, Stamp> draw, GRRecordingContext? card)
    {
        if (!_entries.TryGetValue(key, out var entry))
        {
            _entries[key] = entry = new Entry(draw(key));
            _bytes += entry.Bytes;
        }

        if (entry.UsedInFrame != _frame && ++entry.FramesUsed == FramesToLast && card is GRContext direct)
        {
            entry.Stamp = entry.Stamp.OnCard(direct);
        }

        entry.UsedInFrame = _frame;
        return entry.Stamp;
    }

    public void EndFrame()
    {
        if (++_frame % RecentFrames == 0 && _bytes > BudgetBytes)
        {
            DropUnusedSince(_frame - RecentFrames);
        }
    }

    public void Dispose() => DropUnusedSince(int.MaxValue);

    private void DropUnusedSince(int frame)
    {
        foreach (var (key, entry) in _entries)
        {
            if (entry.UsedInFrame < frame)
            {
                _entries.Remove(key);
                _bytes -= entry.Bytes;
                entry.Stamp.Image.Dispose();
            }
        }
    }

    private sealed class Entry(Stamp stamp)
    {
        public Stamp Stamp { get; set; } = stamp;

        public int Bytes { get; } = stamp.Image.Info.BytesSize;

        public int UsedInFrame { get; set; } = -1;

        public int FramesUsed { get; set; }
    }
}
