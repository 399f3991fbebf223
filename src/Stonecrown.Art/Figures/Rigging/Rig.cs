using System.Collections.Concurrent;

namespace Stonecrown.Art;

/// <summary>A tree of joints with its shapes baked. Every figure built from one rig shares its meshes, so a crowd is drawn instanced.</summary>
internal sealed class Rig
{
    private static readonly ConcurrentDictionary<string, Lazy<Rig>> Baked = new();

    private readonly string _name;
    private readonly Vector3 _pivot;
    private readonly Quaternion _rotation;
    private readonly float _size;
    private readonly Mesh? _mesh;
    private readonly Rig[] _children;

    private Rig(Joint joint, Dictionary<Model, Mesh> meshes)
    {
        (_name, _pivot, _rotation, _size) = (joint.Name, joint.Pivot, joint.Rotation, joint.Size);
        if (joint.Shape is { Faces.Count: > 0 } shape && !meshes.TryGetValue(shape, out _mesh))
        {
            meshes[shape] = _mesh = shape.Bake();
        }

        _children = Array.ConvertAll(joint.Children, child => new Rig(child, meshes));
    }

    /// <summary>Bakes the recipe the first time its key is asked for.</summary>
    public static Rig Get(string key, Func<Joint> recipe) =>
        Baked.GetOrAdd(key, static (_, recipe) => new Lazy<Rig>(() => new Rig(recipe(), [])), recipe).Value;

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
}
