namespace Stonecrown.Game.Kit.Pathfinding;

/// <summary>A cell of the squad battle's grid, or a loose point that a search starts or ends at.</summary>
public sealed class Node(Vector3 position) : IComparable<Node>
{
    public float nodeTotalCost { get; set; } = 1f;

    /// <summary>The cost so far and the estimate of what is left: what the search sorts by.</summary>
    public float estimatedCost { get; set; }

    public bool isObstacle { get; private set; }

    public Node? parent { get; set; }

    public Vector3 position { get; } = position;

    public void MarkAsObstacle() => isObstacle = true;

    public void MarkAsFree() => isObstacle = false;

    /// <summary>A cost that is not a number sorts level with everything.</summary>
    public int CompareTo(Node? other) =>
        other is null ? 1 : estimatedCost < other.estimatedCost ? -1 : estimatedCost > other.estimatedCost ? 1 : 0;
}
