using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Art.Figures.Rigging;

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

    /// <summary>
    /// A troop's bare parts (see <see cref="FigureLevel.Bare"/>) are drawn below this: the battle's overview, whose troops span 8
    /// pixels a unit at the far side of the field and up to about 19 at the near side (ogres and the very nearest a little more,
    /// which stay plain). The closest zoom's troops, at about 36, are drawn in full.
    /// </summary>
    public const float TroopsBareBelow = 20f;

    private static readonly ConcurrentDictionary<string, Lazy<Rig>> Baked = new();

    private readonly string _name;
    private readonly Vector3 _pivot;
    private readonly Quaternion _rotation;
    private readonly float _size;
    private readonly Mesh? _mesh;
    private readonly Rig[] _children;

    /// <param name="plainer">
    /// The same joints from the recipe run at each plainer level, each with the pixels a unit of the model spans on screen below
    /// which its meshes are drawn, from the finest down.
    /// </param>
    private Rig(Joint joint, (PlainJoint Joint, float Below)[] plainer, Dictionary<Model, Mesh> meshes)
    {
        (_name, _pivot, _rotation, _size) = (joint.Name, joint.Pivot, joint.Rotation, joint.Size);
        foreach (var (plain, _) in plainer)
        {
            if (plain.Name != joint.Name || plain.Pivot != joint.Pivot || plain.Children.Length != joint.Children.Length)
            {
                throw new InvalidOperationException($"The plain joint \"{plain.Name}\" does not stand where \"{joint.Name}\" does.");
            }
        }

        if (joint.Shape is { Faces.Count: > 0 } shape && !meshes.TryGetValue(shape, out _mesh))
        {
            meshes[shape] = _mesh = Bake(shape, [.. plainer.Select(level => (level.Joint.Mesh, level.Below))]);
        }

        _children =
        [
            .. joint.Children.Select((child, i) => new Rig(child, [.. plainer.Select(level => (level.Joint.Children[i], level.Below))], meshes)),
        ];
    }

    /// <summary>Bakes the recipe the first time its key is asked for.</summary>
    /// <param name="plainBelow">
    /// For figures that are often small on screen, the pixels a unit of the model spans below which the recipe run plainly (see
    /// <see cref="FigureDetail"/>) is drawn instead; none for those only seen large.
    /// </param>
    /// <param name="bareBelow">For figures that are often tiny, the pixels below which the recipe run barely is drawn; none for the rest.</param>
    public static Rig Get(string key, Func<Joint> recipe, float plainBelow = 0f, float bareBelow = 0f) => Baked.GetOrAdd(
        key,
        static (_, made) => new Lazy<Rig>(() => Make(made.recipe, made.plainBelow, made.bareBelow)),
        (recipe, plainBelow, bareBelow)).Value;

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

    private static Rig Make(Func<Joint> recipe, float plainBelow, float bareBelow)
    {
        (FigureLevel Level, float Below)[] levels = [(FigureLevel.Plain, plainBelow), (FigureLevel.Bare, bareBelow)];

        // The plainer recipes run and are baked beside the full one, so that a figure is ready about as soon as before: what
        // makes them plain is the running thread's own.
        var plainer = levels.Where(level => level.Below > 0f)
            .Select(level => (Joint: Task.Run(() => PlainJoint.Bake(FigureDetail.At(level.Level, recipe), [])), level.Below))
            .ToArray();
        var full = recipe();
        return new Rig(full, [.. plainer.Select(level => (level.Joint.Result, level.Below))], []);
    }

    /// <summary>
    /// Gives the mesh its plainer ones to draw while small, each where it has fewer triangles than the one it stands for. Each
    /// threshold is met by the full mesh's bounds, which is what the renderer measures.
    /// </summary>
    private static Mesh Bake(Model shape, (Mesh? Mesh, float Below)[] plainer)
    {
        var vertices = new List<Vertex>(shape.Faces.Sum(face => face.MostVertices));
        foreach (var face in shape.Faces)
        {
            face.Triangulate(vertices);
        }

        var across = vertices.Aggregate(Box.Empty, (bounds, vertex) => bounds.Including(vertex.Position)).Size.Length();
        LevelOfDetail? coarser = null;
        var finest = vertices.Count / 3;

        // Chained from the plainest up, so that a level that gives nothing is passed over.
        for (var i = plainer.Length - 1; i >= 0; i--)
        {
            if (plainer[i].Mesh is not { } mesh || !plainer[..i].All(finer => finer.Mesh is null || mesh.TriangleCount < finer.Mesh.TriangleCount)
                || mesh.TriangleCount >= finest)
            {
                continue;
            }

            var chained = coarser is null ? mesh : new Mesh(mesh.Vertices) { Coarser = coarser };
            coarser = new(chained, across * plainer[i].Below);
        }

        return new Mesh(CollectionsMarshal.AsSpan(vertices)) { Coarser = coarser };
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
