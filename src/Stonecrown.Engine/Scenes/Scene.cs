using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Engine.Scenes;

/// <summary>One load of a scene: loading the same name again gives another. The static lookups see active nodes only.</summary>
public sealed class Scene
{
    private readonly float _arrivedAt = Time.Now;

    internal Scene(string name) => Name = name;

    public static Scene Current => SceneLoader.State.Current;

    /// <summary>Every top-level node, active or not, including those that outlive scenes.</summary>
    public static IReadOnlyList<Node> Roots => World.Current.Roots;

    public string Name { get; }

    /// <summary>Game time since this scene arrived.</summary>
    public float Age => Time.Now - _arrivedAt;

    /// <summary>Puts a new node at the top of the scene, which runs its creation and enable handlers.</summary>
    public static T Add<T>(T node) where T : Node
    {
        node.SetParent(null, keepWorldPlacement: false);
        return node;
    }

    /// <summary>By name, or by a path such as <c>"Hud/TopBar"</c> that may start at any depth.</summary>
    public static Node? Find(string path)
    {
        var steps = path.Split('/', 2);
        Node? Target(Node start) => steps.Length == 1 ? start : start.Child(steps[1]);
        return First(node => node.Name == steps[0] && Target(node) is { ActiveInScene: true }) is { } found ? Target(found) : null;
    }

    public static Node? FindTagged(string tag) => First(node => node.Tag == tag);

    /// <summary>Parents first. Asked every frame by some, so it walks the scene without listing it first.</summary>
    public static List<Node> AllTagged(string tag)
    {
        List<Node> found = [];
        foreach (var root in Roots)
        {
            if (root.ActiveInScene)
            {
                root.AddTagged(found, tag);
            }
        }

        return found;
    }

    public static T? Find<T>() where T : class => First(static node => node.Get<T>() is not null)?.Get<T>();

    /// <summary>Parents' components first, as <see cref="AllTagged"/> walks.</summary>
    public static List<T> All<T>() where T : class
    {
        List<T> found = [];
        foreach (var root in Roots)
        {
            if (root.ActiveInScene)
            {
                root.AddComponents(found);
            }
        }

        return found;
    }

    public static IEnumerable<Node> ActiveNodes() => Roots.Where(root => root.ActiveInScene).SelectMany(root => root.Tree());

    private static Node? First(Predicate<Node> matches) => First(Roots, matches);

    private static Node? First(IReadOnlyList<Node> nodes, Predicate<Node> matches)
    {
        for (var i = 0; i < nodes.Count; i++)
        {
            if (nodes[i].ActiveInScene && (matches(nodes[i]) ? nodes[i] : First(nodes[i].Children, matches)) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
