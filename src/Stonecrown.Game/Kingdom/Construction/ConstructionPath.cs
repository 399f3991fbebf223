using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Kingdom.Construction;

/// <summary>A round of points about a site.</summary>
/// <param name="waypoints">Offsets from the path's node.</param>
public sealed class ConstructionPath(IReadOnlyList<Vector3> waypoints) : Component
{
    /// <summary>A walker this near to a point has reached it.</summary>
    public float Radius { get; init; } = 0.5f;

    public int Length => waypoints.Count;

    public Vector3 GetPoint(int index) => Node.Position + waypoints[index];
}
