/*
 * Keeps members in a list by order of joining, and each one's index in a dictionary, so that
 * leaving needs no search. A leaver's entry becomes null instead of shifting the rest, which keeps
 * running walks in place; a later Add closes the gaps.
 */
namespace Stonecrown.Engine.Core;

/// <summary>
/// A set that keeps the order of joining and may change while it is being walked: leavers are skipped and joiners wait
/// for the next walk. Walking allocates nothing.
/// </summary>
public sealed class Roster<T> where T : class
{
    private readonly List<T?> _members = [];
    private readonly Dictionary<T, int> _places = new(ReferenceEqualityComparer.Instance);
    private int _walks;

    public int Count => _places.Count;

    public bool Contains(T member) => _places.ContainsKey(member);

    public void Add(T member)
    {
        // With 10 members, gaps are closed once the list exceeds 84 entries. This comes before the
        // new member's index is taken from the list's length.
        if (_members.Count > 2 * Count + 64)
        {
            CloseGaps();
        }

        if (_places.TryAdd(member, _members.Count))
        {
            _members.Add(member);
        }
    }

    public void Remove(T member)
    {
        if (_places.Remove(member, out var place))
        {
            _members[place] = null;
        }
    }

    public Enumerator GetEnumerator() => new(this);

    private void CloseGaps()
    {
        // Closing gaps shifts indexes, which would make an open walk skip members.
        if (_walks > 0)
        {
            return;
        }

        _members.RemoveAll(static member => member is null);
        for (var i = 0; i < _members.Count; i++)
        {
            _places[_members[i]!] = i;
        }
    }

    public struct Enumerator : IDisposable
    {
        private readonly Roster<T> _roster;
        private readonly int _end;
        private int _next;

        internal Enumerator(Roster<T> roster)
        {
            _roster = roster;
            // Joiners land at or beyond this index, so this walk never reaches them.
            _end = roster._members.Count;
            roster._walks++;
        }

        public T Current { get; private set; } = null!;

        public bool MoveNext()
        {
            while (_next < _end)
            {
                if (_roster._members[_next++] is { } member)
                {
                    Current = member;
                    return true;
                }
            }

            return false;
        }

        public readonly void Dispose() => _roster._walks--;
    }
}
