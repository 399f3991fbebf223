using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Stonecrown.Desktop.Rendering.Resources;

/// <summary>Makes things on first use and disposes of them when they have gone unused for a while.</summary>
/// <param name="framesBetweenSweeps">How often it looks for what has gone unused, which is cheap but not free.</param>
internal sealed class Cache<TKey, TValue>(Func<TKey, TValue> make, int framesKept = 1800, int framesBetweenSweeps = 8) : IDisposable
    where TKey : notnull
    where TValue : IDisposable
{
    private readonly Dictionary<TKey, (TValue Value, int UsedAt)> _entries = [];
    private int _frame;

    public TValue this[TKey key]
    {
        get
        {
            ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(_entries, key);
            if (Unsafe.IsNullRef(ref entry))
            {
                _entries.Add(key, (make(key), _frame));
                return _entries[key].Value;
            }

            entry.UsedAt = _frame;
            return entry.Value;
        }
    }

    public bool Holds(TKey key) => _entries.ContainsKey(key);

    public void EndFrame()
    {
        if (++_frame % framesBetweenSweeps == 0)
        {
            DropUsedBefore(_frame - framesKept);
        }
    }

    public void Dispose() => DropUsedBefore(int.MaxValue);

    private void DropUsedBefore(int frame)
    {
        foreach (var (key, (value, usedAt)) in _entries)
        {
            if (usedAt < frame)
            {
                value.Dispose();
                _entries.Remove(key);
            }
        }
    }
}
