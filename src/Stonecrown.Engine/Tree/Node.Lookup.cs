namespace Stonecrown.Engine.Tree;

public partial class Node
{
    /// <summary>The first component of this node that is a <typeparamref name="T"/>.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    /// <summary>The first such component on this node or the nearest ancestor that has one.</summary>
    public T? GetAbove<T>() where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>The first such component on this node or below it, depth first.</summary>
    public T? GetInTree<T>(bool includeInactive = false) where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < _children.Count; i++)
        {
            found = includeInactive || _children[i].Active ? _children[i].GetInTree<T>(includeInactive) : null;
        }

        return found;
    }

    /// <summary>Every such component on this node and below it, depth first.</summary>
    public List<T> AllInTree<T>(bool includeInactive = false) where T : class =>
        [.. Tree(includeInactive).SelectMany(node => node._components).OfType<T>()];

    /// <summary>This node and its descendants, parents first.</summary>
    public List<Node> Tree(bool includeInactive = false)
    {
        List<Node> nodes = [];
        Collect(nodes, includeInactive);
        return nodes;
    }

    /// <summary>The child at a path such as <c>"Body/Head"</c>, active or not.</summary>
    public Node? Child(string path)
    {
        var node = this;
        foreach (var step in path.Split('/'))
        {
            node = node?._children.Find(child => child.Name == step);
        }

        return node;
    }

    /// <summary>The first node of that name anywhere below this one, active or not.</summary>
    public Node? Descendant(string name)
    {
        foreach (var child in _children)
        {
            if ((child.Name == name ? child : child.Descendant(name)) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>This node and its active descendants that bear the tag, parents first, as <see cref="Tree"/> lists them.</summary>
    internal void AddTagged(List<Node> found, string tag)
    {
        if (Tag == tag)
        {
            found.Add(this);
        }

        foreach (var child in _children)
        {
            if (child.Active)
            {
                child.AddTagged(found, tag);
            }
        }
    }

    /// <summary>The components of this node and its active descendants that are a <typeparamref name="T"/>, parents first.</summary>
    internal void AddComponents<T>(List<T> found) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }

        foreach (var child in _children)
        {
            if (child.Active)
            {
                child.AddComponents(found);
            }
        }
    }

    private void Collect(List<Node> nodes, bool includeInactive)
    {
        nodes.Add(this);
        foreach (var child in _children)
        {
            if (includeInactive || child.Active)
            {
                child.Collect(nodes, includeInactive);
            }
        }
    }
}
