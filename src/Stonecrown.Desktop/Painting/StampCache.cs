/*
 * Maps a key to a drawn image, calling the given function only on a miss and noting the frame of
 * each use. The owner calls EndFrame once after painting, which now and then frees images unused
 * of late if the total size is over the budget. The cache owns the images, so callers must not
 * dispose them.
 */
namespace Stonecrown.Desktop.Painting;

/// <summary>Keeps drawings until there are too many, then drops those that have not been on screen lately.</summary>
internal sealed class StampCache<TKey> : IDisposable where TKey : notnull
{
    private const long BudgetBytes = 24 << 20;
    private const int RecentFrames = 30;

    private readonly Dictionary<TKey, Entry> _entries = [];
    private long _bytes;
    private int _frame;

    public Stamp Get(TKey key, Func<TKey, Stamp> draw)
    {
        if (!_entries.TryGetValue(key, out var entry))
        {
            _entries[key] = entry = new Entry(draw(key));
            _bytes += entry.Bytes;
        }

        entry.UsedInFrame = _frame;
        return entry.Stamp;
    }

    public void EndFrame()
    {
        // With 30 recent frames, the check at frame 60 drops what was last used in frame 29 or
        // before. Images used since then stay, even if they alone exceed the budget.
        if (++_frame % RecentFrames == 0 && _bytes > BudgetBytes)
        {
            DropUnusedSince(_frame - RecentFrames);
        }
    }

    /// <summary>
    /// No use is stamped as late as this, so everything goes.
    /// </summary>
    public void Dispose() => DropUnusedSince(int.MaxValue);

    private void DropUnusedSince(int frame)
    {
        foreach (var (key, entry) in _entries)
        {
            if (entry.UsedInFrame < frame)
            {
                // A dictionary allows removal while it is being enumerated.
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
