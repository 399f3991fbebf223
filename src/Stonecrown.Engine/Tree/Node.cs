using System.Collections;
using Stonecrown.Engine.Core;

namespace Stonecrown.Engine.Tree;

/// <summary>
/// A place in the scene tree, carrying components. A new node is only a description: no handler runs until it is put
/// under a node of the scene or handed to <see cref="Scene.Add"/>. That lets a view be one nested initialiser.
/// </summary>
public partial class Node(string name = "") : SceneObject, IEnumerable
{
    public const string Untagged = "Untagged";

    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private bool _isRoot;
    private bool _isDying;

    public string Name { get; set; } = name;

    public string Tag { get; set; } = Untagged;

    /// <summary>From 0 to 31. Cameras and rays choose layers by a bit mask.</summary>
    public int Layer { get; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>This node's own switch. Turning it on runs the creation and enable handlers below it inside the call.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                RefreshActivity();
                Parent?.OnChildrenChanged();
            }
        }
    } = true;

    /// <summary>Whether the node is in the scene with itself and all its ancestors active.</summary>
    public bool ActiveInScene { get; private set; }

    /// <summary>On a top-level node: it stays when another scene is loaded.</summary>
    public bool OutlivesScenes { get; set; }

    public Node Root => Parent?.Root ?? this;

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>Appends a child, which keeps its local placement.</summary>
    public virtual void Add(Node child) => child.SetParent(this, keepWorldPlacement: false);

    public void Add(IEnumerable<Node> children)
    {
        foreach (var child in children)
        {
            Add(child);
        }
    }

    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        _components.Add(component);
        component.Refresh();
        return component;
    }

    /// <summary>Moves the node to the end of another parent's children; with null, to the top of the scene.</summary>
    public void SetParent(Node? parent, bool keepWorldPlacement = true)
    {
        if (IsDestroyed || parent is { IsDestroyed: true } || parent?.IsWithin(this) == true)
        {
            throw new InvalidOperationException($"{Path} cannot go under {parent?.Path ?? "the scene"}.");
        }

        keepWorldPlacement &= HasWorldPlacement;
        var placement = keepWorldPlacement ? (Position, Rotation, Scale) : default;
        Detach();
        AttachUnder(parent);
        if (keepWorldPlacement)
        {
            (Position, Rotation, Scale) = placement;
        }

        MarkMoved();
        RefreshActivity();
    }

    /// <summary>Changes the node's place among its siblings, which is the order of layout and drawing.</summary>
    public void MoveToIndex(int index)
    {
        if (Parent is { } parent)
        {
            parent._children.Remove(this);
            parent._children.Insert(Math.Clamp(index, 0, parent._children.Count), this);
            parent.OnChildrenChanged();
        }
    }

    public bool IsWithin(Node ancestor) => ReferenceEquals(this, ancestor) || Parent?.IsWithin(ancestor) == true;

    /// <summary>Destroys the node after a while of game time.</summary>
    public void DestroyAfter(float seconds) => World.Current.Routines.StartTimer(this, seconds, 0f, Destroy);

    public void DestroyChildren()
    {
        foreach (var child in _children.ToArray())
        {
            child.DestroyNow();
        }
    }

    public sealed override void DestroyNow()
    {
        if (_isDying)
        {
            return;
        }

        _isDying = true;
        RefreshActivity();
        foreach (var component in _components.ToArray())
        {
            component.End();
        }

        DestroyChildren();
        Detach();
        IsDestroyed = true;
    }

    public override string ToString() => Path;

    IEnumerator IEnumerable.GetEnumerator() => _children.GetEnumerator();

    internal void Remove(Component component) => _components.Remove(component);

    /// <summary>Brings a scene's nodes in together, so that the order of their creation handlers can cross between them.</summary>
    internal static void EnterTogether(IReadOnlyList<Node> roots)
    {
        List<Component> affected = [];
        foreach (var root in roots)
        {
            root.AttachUnder(null);
            root.SpreadActivity(affected);
        }

        Refresh(affected);
    }

    /// <summary>False for a node that its parent lays out, which has no place in the world to keep.</summary>
    protected virtual bool HasWorldPlacement => true;

    /// <summary>A child was added, removed, reordered, shown or hidden.</summary>
    protected virtual void OnChildrenChanged()
    {
    }

    /// <summary><see cref="ActiveInScene"/> changed. Runs before the components' handlers and must not change the tree.</summary>
    protected virtual void OnActivityChanged()
    {
    }

    private static void Refresh(List<Component> affected)
    {
        // Sorting is stable, so components of equal order wake in tree order.
        foreach (var component in affected.Exists(static c => c.Order != 0) ? affected.OrderBy(static c => c.Order) : affected.AsEnumerable())
        {
            component.Refresh();
        }
    }

    private bool ShouldBeActive => Active && !_isDying && (Parent?.ActiveInScene ?? _isRoot);

    private void RefreshActivity()
    {
        if (ActiveInScene != ShouldBeActive)
        {
            List<Component> affected = [];
            SpreadActivity(affected);
            Refresh(affected);
        }
    }

    private void SpreadActivity(List<Component> affected)
    {
        if (ActiveInScene == ShouldBeActive)
        {
            return;
        }

        ActiveInScene = !ActiveInScene;
        OnActivityChanged();
        affected.AddRange(_components);
        foreach (var child in _children)
        {
            child.SpreadActivity(affected);
        }
    }

    private void AttachUnder(Node? parent)
    {
        Parent = parent;
        _isRoot = parent is null;
        (parent?._children ?? World.Current.Roots).Add(this);
        parent?.OnChildrenChanged();
    }

    private void Detach()
    {
        if (_isRoot)
        {
            World.Current.Roots.Remove(this);
        }

        var parent = Parent;
        Parent = null;
        _isRoot = false;
        parent?._children.Remove(this);
        parent?.OnChildrenChanged();
    }
}
