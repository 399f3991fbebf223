using System.Collections.Concurrent;

namespace Stonecrown.Art;

/// <summary>A tree of joints with its shapes baked. Every figure built from one rig shares its meshes, so a crowd is drawn instanced.</summary>
internal sealed class Rig
{
    /// <summary>
    /// A troop is drawn plainly while one unit of its model spans fewer pixels than this on screen (by its parts' bounds): a
    /// soldier about 80 pixels high or less. The battle's overview shows its troops at 9 to 10 pixels a unit, and its ogres, drawn
    /// half as large again and swinging clubs whose bounds grow as they turn, at up to 23, so that none of them switches there;
    /// its closest zoom shows about 36.
    /// </summary>
    public const float TroopsPlainBelow = 26f;

    private static readonly ConcurrentDictionary<string, Lazy<Rig>> Baked = new();

    private readonly string _name;
    private readonly Vector3 _pivot;
    private readonly Quaternion _rotation;
    private readonly float _size;
    private readonly Mesh? _mesh;
    private readonly Rig[] _children;

    /// <param name="plain">The same joints from the recipe run plainly, whose meshes are drawn while the figure is small.</param>
    /// <param name="plainBelow">Pixels a unit of the model spans on screen, below which the plain meshes are drawn.</param>
    private Rig(Joint joint, PlainJoint? plain, float plainBelow, Dictionary<Model, Mesh> meshes)
    {
        (_name, _pivot, _rotation, _size) = (joint.Name, joint.Pivot, joint.Rotation, joint.Size);
        if (plain is not null && (plain.Name != joint.Name || plain.Pivot != joint.Pivot || plain.Children.Length != joint.Children.Length))
        {
            throw new InvalidOperationException($"The plain joint \"{plain.Name}\" does not stand where \"{joint.Name}\" does.");
        }

        if (joint.Shape is { Faces.Count: > 0 } shape && !meshes.TryGetValue(shape, out _mesh))
        {
            meshes[shape] = _mesh = Bake(shape, plain?.Mesh, plainBelow);
        }

        _children = [.. joint.Children.Select((child, i) => new Rig(child, plain?.Children[i], plainBelow, meshes))];
    }

    /// <summary>Bakes the recipe the first time its key is asked for.</summary>
    /// <param name="plainBelow">
    /// For figures that are often small on screen, the pixels a unit of the model spans below which the recipe run plainly (see
    /// <see cref="FigureDetail"/>) is drawn instead; none for those only seen large.
    /// </param>
    public static Rig Get(string key, Func<Joint> recipe, float plainBelow = 0f) => Baked.GetOrAdd(
        key,
        static (_, made) => new Lazy<Rig>(() => Make(made.recipe, made.plainBelow)),
        (recipe, plainBelow)).Value;

    /// <summary>A node that holds the joints and, given a graph, the animator that moves them.</summary>
    public Node Build(string name, AnimationGraph? graph = null, float scale = 1f)
    {
        var figure = new Node(name) { BuildJoint() };
        figure.LocalScale = new Vector3(scale);
        if (graph is not null)
        {
            figure.Add(new Animator(graph));
        }

        return figure;
    }

    /// <summary>Puts this rig's meshes and proportions on a figure with the same joints, leaving its animator alone.</summary>
    public void Dress(Node figure)
    {
        var joint = figure.Child(_name) ?? throw new ArgumentException($"{figure.Path} has no joint \"{_name}\".", nameof(figure));
        joint.LocalScale = new Vector3(_size);
        if (_mesh is not null)
        {
            joint.Require<MeshView>().Mesh = _mesh;
        }

        foreach (var child in _children)
        {
            child.Dress(joint);
        }
    }

    private static Rig Make(Func<Joint> recipe, float plainBelow)
    {
        if (plainBelow <= 0f)
        {
            return new Rig(recipe(), null, 0f, []);
        }

        // The plain recipe runs and is baked beside the full one, so that a figure is ready about as soon as before: what makes
        // it plain is the running thread's own.
        var plain = Task.Run(() => PlainJoint.Bake(FigureDetail.Plainly(recipe), []));
        var full = recipe();
        return new Rig(full, plain.Result, plainBelow, []);
    }

    /// <summary>Gives the mesh its plain one to draw while small, where that has fewer triangles.</summary>
    private static Mesh Bake(Model shape, Mesh? coarser, float plainBelow)
    {
        var vertices = new List<Vertex>(shape.Faces.Count * 6);
        foreach (var face in shape.Faces)
        {
            face.Triangulate(vertices);
        }

        if (coarser is null || coarser.TriangleCount >= vertices.Count / 3)
        {
            return new Mesh([.. vertices]);
        }

        var across = vertices.Aggregate(Box.Empty, (bounds, vertex) => bounds.Including(vertex.Position)).Size.Length();
        return new Mesh([.. vertices]) { Coarser = new(coarser, across * plainBelow) };
    }

    private Node BuildJoint()
    {
        var node = new Node(_name) { LocalPosition = _pivot, LocalRotation = _rotation, LocalScale = new Vector3(_size) };
        if (_mesh is not null)
        {
            node.Add(new MeshView(_mesh));
        }

        node.Add(_children.Select(child => child.BuildJoint()));
        return node;
    }

    /// <summary>A joint of the recipe run plainly, with its shape baked.</summary>
    private sealed record PlainJoint(string Name, Vector3 Pivot, Mesh? Mesh, PlainJoint[] Children)
    {
        public static PlainJoint Bake(Joint joint, Dictionary<Model, Mesh> meshes)
        {
            Mesh? mesh = null;
            if (joint.Shape is { Faces.Count: > 0 } shape && !meshes.TryGetValue(shape, out mesh))
            {
                meshes[shape] = mesh = shape.Bake();
            }

            return new(joint.Name, joint.Pivot, mesh, [.. joint.Children.Select(child => Bake(child, meshes))]);
        }
    }
}
