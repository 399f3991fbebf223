using SkiaSharp;

namespace Stonecrown.Desktop;

/// <summary>Keeps drawings until there are too many, then drops those that have not been on screen lately.</summary>
internal sealed class StampCache<TKey> : IDisposable where TKey : notnull
{
    private const long BudgetBytes = 24 << 20;
    private const int RecentFrames = 30;

    private readonly Dictionary<TKey, Entry> _entries = [];
    private long _bytes;
    private int _frame;

    /// <param name="card">Where the stamps are drawn, which keeps them from then on; null to keep them in main memory.</param>
    public Stamp Get(TKey key, Func<TKey, Stamp> draw, GRRecordingContext? card)
    {
        if (!_entries.TryGetValue(key, out var entry))
        {
            var stamp = draw(key);
            _entries[key] = entry = new Entry(card is GRContext direct ? stamp.OnCard(direct) : stamp);
            _bytes += entry.Bytes;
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
        public Stamp Stamp { get; } = stamp;

        public int Bytes { get; } = stamp.Image.Info.BytesSize;

        public int UsedInFrame { get; set; }
    }
}
