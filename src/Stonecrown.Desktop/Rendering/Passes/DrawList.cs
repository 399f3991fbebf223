using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Stonecrown.Desktop.Rendering.Resources;

namespace Stonecrown.Desktop.Rendering.Passes;

/// <summary>Gathers copies of meshes, then sorts them and draws each run of like ones in a single instanced call.</summary>
internal sealed class DrawList(GL gl) : IDisposable
{
    private readonly GpuBuffer _buffer = new(gl, BufferTargetARB.ArrayBuffer, BufferUsageARB.StreamDraw);
    private readonly Dictionary<Draw, int> _groupOf = [];
    private readonly List<Draw> _groups = [];
    private readonly List<float> _groupRanks = [];
    private readonly List<Instance> _instances = [];
    private readonly List<Instance> _sorted = [];
    private readonly List<Entry> _entries = [];

    public bool IsEmpty => _entries.Count == 0;

    public void Clear()
    {
        _groupOf.Clear();
        _groups.Clear();
        _groupRanks.Clear();
        _instances.Clear();
        _entries.Clear();
    }

    /// <summary>Lower ranks are drawn first.</summary>
    public void Add(in Draw draw, in Instance instance, float rank = 0f)
    {
        ref var group = ref CollectionsMarshal.GetValueRefOrAddDefault(_groupOf, draw, out var isKnown);
        if (!isKnown)
        {
            group = _groups.Count;
            _groups.Add(draw);
            _groupRanks.Add(rank);
        }

        _groupRanks[group] = MathF.Min(_groupRanks[group], rank);
        _entries.Add(new Entry(rank, group, _instances.Count));
        _instances.Add(instance);
    }

    /// <summary>Adds every copy that another list holds, at its rank there.</summary>
    public void AddAll(DrawList other)
    {
        foreach (var entry in other._entries)
        {
            Add(other._groups[entry.Group], other._instances[entry.Instance], entry.Rank);
        }
    }

    /// <summary>For solids, whose order only saves time: like copies stay together, at the rank of their first.</summary>
    public void KeepGroupsTogether()
    {
        foreach (ref var entry in CollectionsMarshal.AsSpan(_entries))
        {
            entry = entry with { Rank = _groupRanks[entry.Group] };
        }
    }

    /// <summary>The copies in the order of the runs, as of the last <see cref="Sort"/>.</summary>
    public ReadOnlySpan<Instance> Sorted => CollectionsMarshal.AsSpan(_sorted);

    /// <summary>Calls <paramref name="drawRun"/> with each run's draw, first instance and length.</summary>
    public void Submit(Action<Draw, int, int> drawRun) => Submit(drawRun, float.NegativeInfinity, static () => { });

    /// <summary>As <see cref="Submit(Action{Draw, int, int})"/>, calling <paramref name="between"/> once, after the runs ranked below <paramref name="split"/>.</summary>
    public void Submit(Action<Draw, int, int> drawRun, float split, Action between)
    {
        Sort();
        _buffer.Fill<Instance>(CollectionsMarshal.AsSpan(_sorted));
        EachRun(drawRun, split, between);
    }

    /// <summary>Puts the copies in the order in which they are drawn, like ones together.</summary>
    public void Sort()
    {
        _entries.Sort();
        _sorted.Clear();
        foreach (var entry in _entries)
        {
            _sorted.Add(_instances[entry.Instance]);
        }
    }

    /// <summary>
    /// Moves groups of at least <paramref name="fewest"/> copies that <paramref name="takes"/> into <paramref name="into"/>, the
    /// largest first and then as long as they come to no more than <paramref name="share"/> of the list's triangles, if they
    /// come to <paramref name="enough"/> or more; says whether it did.
    /// </summary>
    public bool TakeCrowds(DrawList into, int fewest, int enough, float share, Func<Draw, bool> takes)
    {
        var copies = new int[_groups.Count];
        foreach (var entry in _entries)
        {
            copies[entry.Group]++;
        }

        var (all, crowds) = (0L, new List<(long Triangles, int Group)>());
        for (var group = 0; group < _groups.Count; group++)
        {
            var triangles = _groups[group].IndexCount / 3 * (long)copies[group];
            all += triangles;
            if (copies[group] >= fewest && takes(_groups[group]))
            {
                crowds.Add((triangles, group));
            }
        }

        crowds.Sort(static (one, other) => other.Triangles.CompareTo(one.Triangles));
        var (taken, most) = (0L, (long)(all * share));
        var takenGroups = new bool[_groups.Count];
        foreach (var (triangles, group) in crowds)
        {
            if (taken == 0 || taken + triangles <= most)
            {
                taken += triangles;
                takenGroups[group] = true;
            }
        }

        if (taken < enough)
        {
            return false;
        }

        var kept = 0;
        for (var i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            if (takenGroups[entry.Group])
            {
                into.Add(_groups[entry.Group], _instances[entry.Instance], entry.Rank);
            }
            else
            {
                _entries[kept++] = entry;
            }
        }

        _entries.RemoveRange(kept, _entries.Count - kept);
        return true;
    }

    /// <summary>Calls <paramref name="drawRun"/> with each run, in the order of the last <see cref="Sort"/>.</summary>
    public void EachRun(Action<Draw, int, int> drawRun) => EachRun(drawRun, float.NegativeInfinity, static () => { });

    private void EachRun(Action<Draw, int, int> drawRun, float split, Action between)
    {
        var betweenDone = false;
        for (int first = 0, next = 1; first < _entries.Count; next++)
        {
            if (next == _entries.Count || _entries[next].Group != _entries[first].Group)
            {
                if (!betweenDone && _entries[first].Rank >= split)
                {
                    between();
                    betweenDone = true;
                }

                drawRun(_groups[_entries[first].Group], first, next - first);
                first = next;
            }
        }

        if (!betweenDone)
        {
            between();
        }
    }

    public void Dispose() => _buffer.Dispose();

    private readonly record struct Entry(float Rank, int Group, int Instance) : IComparable<Entry>
    {
        public int CompareTo(Entry other) =>
            Rank != other.Rank ? Rank.CompareTo(other.Rank) : Group != other.Group ? Group - other.Group : Instance - other.Instance;
    }
}
