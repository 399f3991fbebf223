namespace Stonecrown.Game.Kingdom.Villagers;

/// <summary>The paving stones as a graph, and the shortest ways across it.</summary>
public sealed class PointGraph(IReadOnlyList<Vector3> points)
{
    /// <summary>A diagonal neighbour, with room for the stones' jitter.</summary>
    private const float MaxDistance = 1.6f;

    private const int NodesPerBatch = 6;

    /// <summary>Most paths are one stone wide, so another villager's route is a last resort and not a wall.</summary>
    private const float ReservedPenalty = 4f;

    private readonly int[][] _neighbours = [.. points.Select(_ => Array.Empty<int>())];
    private readonly int[] _reservations = new int[points.Count];

    public IReadOnlyList<Vector3> Points => points;

    /// <summary>Links a few nodes to their neighbours, so that a large town can be spread over frames.</summary>
    /// <returns>Where to go on from, or -1 when all are linked.</returns>
    public int ConnectFrom(int startIndex)
    {
        var end = startIndex + NodesPerBatch;
        for (var i = startIndex; i < Math.Min(end, points.Count); i++)
        {
            var (node, position) = (i, points[i]);
            _neighbours[i] = [.. Enumerable.Range(0, points.Count).Where(other => other != node && Vector3.Distance(position, points[other]) <= MaxDistance)];
        }

        return end > points.Count ? -1 : end;
    }

    public void Reserve(int node) => _reservations[node]++;

    public void Release(int node) => _reservations[node]--;

    /// <summary>The nodes from the one nearest <paramref name="start"/> to <paramref name="goal"/>; empty when no paving joins them.</summary>
    public List<int> FindRoute(Vector3 start, int goal)
    {
        var first = Enumerable.Range(0, points.Count).MinBy(node => Vector3.DistanceSquared(points[node], start));
        Dictionary<int, (float Cost, int From)> reached = new() { [first] = (0f, -1) };
        var frontier = new PriorityQueue<int, float>([(first, 0f)]);
        while (frontier.TryDequeue(out var node, out _) && node != goal)
        {
            foreach (var next in _neighbours[node])
            {
                var cost = reached[node].Cost + Vector3.Distance(points[node], points[next]) + (_reservations[next] > 0 ? ReservedPenalty : 0f);
                if (!reached.TryGetValue(next, out var known) || cost < known.Cost)
                {
                    reached[next] = (cost, node);
                    frontier.Enqueue(next, cost + Vector3.Distance(points[next], points[goal]));
                }
            }
        }

        List<int> route = [];
        for (var node = goal; reached.TryGetValue(node, out var step); node = step.From)
        {
            route.Insert(0, node);
        }

        return route;
    }
}
