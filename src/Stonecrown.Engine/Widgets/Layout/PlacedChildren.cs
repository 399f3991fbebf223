using Stonecrown.Engine.Tree;

namespace Stonecrown.Engine.Widgets.Layout;

/// <summary>Walks the shown children that take part in a widget's layout, without allocating.</summary>
public struct PlacedChildren(IReadOnlyList<Node> children)
{
    private int _next;

    public Widget Current { get; private set; } = null!;

    public readonly PlacedChildren GetEnumerator() => this;

    public bool MoveNext()
    {
        while (_next < children.Count)
        {
            if (Widget.AsShown(children[_next++]) is { Floats: false } child)
            {
                Current = child;
                return true;
            }
        }

        return false;
    }
}
