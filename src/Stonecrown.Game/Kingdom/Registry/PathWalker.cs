using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;

namespace Stonecrown.Game.Kingdom.Registry;

/// <summary>Feels its way from a door to a goal in unit steps, heading straight for it and sidling round what is in the way.</summary>
/// <param name="isOpenGround">Whether a path may cross a point.</param>
public sealed class PathWalker(Func<Vector3, bool> isOpenGround)
{
    private const int MaxSteps = 100;
    private const float MaxOffset = 0.05f;

    private readonly HashSet<Vector3> _previousPoints = [];

    public bool _includeDiagonals { get; init; }

    /// <summary>The nodes from start to end, or none when there is no way. Meeting a node of <paramref name="network"/> ends the walk.</summary>
    public List<PathNode>? GetPathPoints(Vector3 start, Vector3 end, IReadOnlyList<PathNode> network)
    {
        List<PathNode> nodes = [new(start)];
        _previousPoints.Clear();
        for (var current = start; Vector3.Distance(current, end) > 1f;)
        {
            if (nodes.Count > MaxSteps || NeighbourCheck(current, end) is not { } step)
            {
                return null;
            }

            current += step;
            if (network.Any(node => Vector3.Distance(node._node, current) < 0.00001f))
            {
                break;
            }

            var offset = new Vector3(Chance.Between(-MaxOffset, MaxOffset), 0f, Chance.Between(-MaxOffset, MaxOffset));
            nodes.Add(new PathNode(current + offset, step.X != 0f && step.Z != 0f));
            _previousPoints.Add(current);
        }

        nodes.Add(new PathNode(end));
        return nodes;
    }

    private Vector3? NeighbourCheck(Vector3 node, Vector3 target)
    {
        var (across, along) = (Vector3.UnitX * MathF.Sign(target.X - node.X), Vector3.UnitZ * MathF.Sign(target.Z - node.Z));
        Vector3[] steps = (across.X, along.Z) switch
        {
            (0f, 0f) => [],
            (0f, _) => [along, along + Vector3.Right, along + Vector3.Left, Vector3.Right, Vector3.Left],
            (_, 0f) => [across, -across, Vector3.Forward, Vector3.Back],
            _ when _includeDiagonals => [across + along, across, along, -across],
            _ => [across, along, -across],
        };
        var open = Array.FindIndex(steps, step => !_previousPoints.Contains(node + step) && isOpenGround(node + step));
        return open < 0 ? null : steps[open];
    }
}
