using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Foundation.Framework;

public static class ObjectIterate
{
    public delegate void ChildHandler(Node child);

    /// <summary>Visits the children in order and, when recursive, each one's descendants before its next sibling.</summary>
    public static void IterateChildren(Node root, ChildHandler childHandler, bool recursive)
    {
        foreach (var child in root.Children.ToArray())
        {
            childHandler(child);
            if (recursive)
            {
                IterateChildren(child, childHandler, recursive);
            }
        }
    }
}
