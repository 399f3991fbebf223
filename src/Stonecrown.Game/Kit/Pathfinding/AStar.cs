using Stonecrown.Engine.Core;

namespace Stonecrown.Game.Kit.Pathfinding;

/// <summary>The A* search over the squad battle's grid.</summary>
public static class AStar
{
    private const float SamePlace = 1e-10f;

    private static readonly PerGame<Lists> State = new(() => new());

    public static PriorityQueue openList => State.Value.Open;

    public static PriorityQueue closedList => State.Value.Closed;

    public static float EstimateCost(Node a, Node b) => (a.position - b.position).Length();

    /// <summary>
    /// The cells from <paramref name="start"/> to <paramref name="goal"/>, both included, or null when the goal can't be reached.
    /// A neighbour is re-parented and re-costed every time it is reached, even from a worse route: the squads have always walked so.
    /// </summary>
    public static List<Node>? FindPath(Node start, Node goal)
    {
        var grid = GridManager.instance;
        var state = State.Value;
        state.Open = new PriorityQueue();
        state.Open.Push(start);
        start.nodeTotalCost = 0f;
        start.estimatedCost = EstimateCost(start, goal);
        state.Closed = new PriorityQueue();
        var neighbours = new List<Node>();
        while (state.Open.First is { } current)
        {
            if ((current.position - goal.position).LengthSquared() < SamePlace)
            {
                return CalculatePath(current);
            }

            neighbours.Clear();
            grid?.GetNeighbours(current, neighbours);
            foreach (var neighbour in neighbours)
            {
                if (state.Closed.Contains(neighbour))
                {
                    continue;
                }

                neighbour.parent = current;
                neighbour.nodeTotalCost = EstimateCost(current, neighbour) + current.nodeTotalCost;
                neighbour.estimatedCost = neighbour.nodeTotalCost + EstimateCost(neighbour, goal);
                if (!state.Open.Contains(neighbour))
                {
                    state.Open.Push(neighbour);
                }
            }

            state.Closed.Push(current);
            state.Open.Remove(current);
        }

        // The walker stands and asks again later, so a goal that no route reaches is a trouble, not a fault.
        Log.Warning("Goal Not Found");
        return null;
    }

    public static List<Node> CalculatePath(Node node)
    {
        var path = new List<Node>();
        for (var step = node; step is not null; step = step.parent)
        {
            path.Add(step);
        }

        path.Reverse();
        return path;
    }

    private sealed class Lists
    {
        public PriorityQueue Open { get; set; } = new();

        public PriorityQueue Closed { get; set; } = new();
    }
}
