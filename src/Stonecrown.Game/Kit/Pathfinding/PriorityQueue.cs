namespace Stonecrown.Game.Kit.Pathfinding;

/// <summary>The open or closed cells of a search, kept in order by sorting the whole list on every change.</summary>
public sealed class PriorityQueue
{
    private readonly List<Node> nodes = [];

    public int Length => nodes.Count;

    public Node? First => nodes.Count > 0 ? nodes[0] : null;

    public bool Contains(Node node) => nodes.Exists(entry => ReferenceEquals(entry, node));

    /// <summary>A cost changed while a cell waits here counts from the next push or removal on.</summary>
    public void Push(Node node)
    {
        nodes.Add(node);
        nodes.Sort();
    }

    public void Remove(Node node)
    {
        var at = nodes.FindIndex(entry => ReferenceEquals(entry, node));
        if (at >= 0)
        {
            nodes.RemoveAt(at);
        }

        nodes.Sort();
    }
}
