using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Engine.Collision;

/// <summary>A box that moves, turns and scales with its node. Rays hit it, and an <see cref="IContactListener"/> beside it hears of overlaps.</summary>
public sealed class Collider(Vector3 size, Vector3 centre = default) : Component
{
    private PhysicsSystem? _system;

    public Vector3 Size
    {
        get;
        set
        {
            field = value;
            MarkMoved();
        }
    } = size;

    /// <summary>In the node's own space.</summary>
    public Vector3 Centre
    {
        get;
        set
        {
            field = value;
            MarkMoved();
        }
    } = centre;

    public Box WorldBounds => Box.Around(Centre, Size).Transformed(Node.ToWorld);

    internal OrientedBox Shape { get; private set; }

    internal Box Bounds { get; private set; }

    internal void Measure() => (Shape, Bounds) = (new OrientedBox(Node.PointToWorld(Centre), Vector3.Abs(Size * Node.Scale) * 0.5f, Node.Rotation), WorldBounds);

    protected override void OnCreate()
    {
        _system = World.Current.System<PhysicsSystem>();
        _system.Add(this);
        Node.Moved += MarkMoved;
    }

    protected override void OnDestroy()
    {
        Node.Moved -= MarkMoved;
        _system?.Remove(this);
        _system = null;
    }

    private void MarkMoved() => _system?.MarkMoved(this);
}
