using Stonecrown.Engine.Tree;

using Cell = Stonecrown.Game.Kit.Pathfinding.Node;

namespace Stonecrown.Game.Kit.Pathfinding;

/// <summary>The waypoints that a unit of the squad battle walks.</summary>
public sealed class FighterPath : Component
{
    /// <summary>How near a waypoint counts as reached.</summary>
    public float Radius { get; init; } = 30f;

    public List<Vector3> waypoints { get; } = [];

    public float Length => waypoints.Count;

    public Vector3 GetPoint(int index) => waypoints[index];

    /// <summary>Takes over the cells of the path just found, in order.</summary>
    public void Follow(IEnumerable<Cell> cells)
    {
        waypoints.Clear();
        waypoints.AddRange(cells.Select(cell => cell.position));
    }

    protected override void OnCreate() => waypoints.Add(Node.Position);
}
