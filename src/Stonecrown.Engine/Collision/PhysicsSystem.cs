/*
 * Answers ray and overlap queries and, once each physics step, tells listeners which contacts
 * began or ended. Colliders that were added or moved only wait in a set; every query first
 * measures them and files them in the grid, so answers match where they stand now. The grid
 * narrows the candidates, then bounds and turned boxes decide. The working lists are reused, so a
 * result must be used up before the next query.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;

namespace Stonecrown.Engine.Collision;

internal sealed class PhysicsSystem : IWorldSystem
{
    private readonly ColliderGrid _grid = new();
    private readonly HashSet<Collider> _moved = [];
    private readonly Roster<Collider> _listening = new();
    private readonly Dictionary<Collider, List<Collider>> _contacts = [];
    private readonly List<Collider> _nearby = [];
    private readonly List<Collider> _touching = [];

    public void Add(Collider collider)
    {
        _moved.Add(collider);
        // Listeners are looked for only here, so one that joins the node later does not start
        // contact reports.
        if (collider.Node.Get<IContactListener>() is not null)
        {
            _listening.Add(collider);
            _contacts[collider] = [];
        }
    }

    public void Remove(Collider collider)
    {
        _moved.Remove(collider);
        _grid.Remove(collider);
        _listening.Remove(collider);
        // Other colliders' lists still hold it; their next report no longer finds it in the grid
        // and tells of the end.
        _contacts.Remove(collider);
    }

    public void MarkMoved(Collider collider) => _moved.Add(collider);

    public RayHit? Cast(in Ray ray, float reach, int layers, Collider? ignored)
    {
        RayHit? nearest = null;
        foreach (var collider in Near(Box.Empty.Including(ray.Origin).Including(ray.At(reach))))
        {
            // Each hit shortens the reach: after one at 4, a box entered at 6 fails. A collider
            // gathered twice changes nothing.
            if (IsOn(collider, layers) && !ReferenceEquals(collider, ignored) && collider.Shape.Entry(ray) is { } distance && distance <= reach)
            {
                (nearest, reach) = (new RayHit(collider, ray.At(distance), distance), distance);
            }
        }

        return nearest;
    }

    public void Overlapping(in OrientedBox shape, in Box bounds, int layers, List<Collider> found)
    {
        foreach (var other in Near(bounds))
        {
            if (IsOn(other, layers) && other.Bounds.Overlaps(bounds) && !found.Contains(other) && other.Shape.Overlaps(shape))
            {
                found.Add(other);
            }
        }
    }

    public void Run(FramePhase phase)
    {
        if (phase == FramePhase.PhysicsStep)
        {
            foreach (var collider in _listening)
            {
                ReportContacts(collider, _contacts[collider]);
            }
        }
    }

    /// <summary>
    /// The shift binds first: layer 3 gives 8, which a mask of 9 holds and 7 does not.
    /// </summary>
    private static bool IsOn(Collider collider, int layers) => collider.IsRunning && (layers & 1 << collider.Node.Layer) != 0;

    private static void Tell(Collider collider, Action<IContactListener> news)
    {
        foreach (var listener in collider.Node.Components.OfType<IContactListener>().ToArray())
        {
            World.Current.Guard(() => news(listener), listener);
        }
    }

    private static void TellBegun(Collider collider, Collider other) => Tell(collider, listener => listener.OnContactBegin(other));

    private static void TellEnded(Collider collider, Collider other) => Tell(collider, listener => listener.OnContactEnd(other));

    private void ReportContacts(Collider collider, List<Collider> contacts)
    {
        _touching.Clear();
        if (collider.IsRunning)
        {
            // An earlier listener may have moved this collider, so its shape is refreshed before
            // it is read.
            FileMoved();
            Overlapping(collider.Shape, collider.Bounds, Physics.AllLayers, _touching);
            _touching.Remove(collider);
        }

        // With contacts A and B, and B and C touching now, A ends, B is struck off as old, and
        // only C is left to begin. Walking backwards lets RemoveAt skip nothing.
        for (var i = contacts.Count - 1; i >= 0; i--)
        {
            if (contacts[i] is var other && !_touching.Remove(other))
            {
                contacts.RemoveAt(i);
                TellEnded(collider, other);
            }
        }

        foreach (var other in _touching)
        {
            contacts.Add(other);
            TellBegun(collider, other);
        }
    }

    private List<Collider> Near(in Box region)
    {
        FileMoved();
        _nearby.Clear();
        _grid.Gather(region, _nearby);
        return _nearby;
    }

    private void FileMoved()
    {
        foreach (var collider in _moved)
        {
            collider.Measure();
            _grid.File(collider);
        }

        _moved.Clear();
    }
}
