using System.Runtime.CompilerServices;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Engine.Catalogues;

/// <summary>A recipe for a tree of nodes that the game makes copies of.</summary>
public sealed class Template(string name, Func<Node> build)
{
    private static readonly PerGame<ConditionalWeakTable<Template, Node>> Prototypes = new(() => []);

    public string Name { get; } = name;

    /// <summary>
    /// Makes ahead, on any thread and without a world, what copies share and would otherwise make as the first is built, such
    /// as the models that they show; null when there is nothing to make.
    /// </summary>
    public Action? Preparation { get; init; }

    /// <summary>A copy that never enters the scene, for reading the template's values.</summary>
    public Node Prototype => Prototypes.Value.GetValue(this, static template => template.Build().Named(template.Name));

    /// <summary>A copy that is not in the scene yet, so that it can be adjusted before any handler runs.</summary>
    public Node Build() => build().Named(Name + "(Clone)");

    /// <summary>A copy in the scene, placed within <paramref name="parent"/> as the recipe placed it.</summary>
    public Node Spawn(Node? parent = null)
    {
        var copy = Build();
        copy.SetParent(parent, keepWorldPlacement: false);
        return copy;
    }

    /// <summary>A copy in the scene, already at its place in the world when its creation handlers run.</summary>
    public Node Spawn(Vector3 position, Quaternion rotation, Node? parent = null)
    {
        var copy = Build();
        copy.LocalPosition = parent?.PointToLocal(position) ?? position;
        copy.LocalRotation = parent is null ? rotation : Quaternion.Conjugate(parent.Rotation) * rotation;
        copy.SetParent(parent, keepWorldPlacement: false);
        return copy;
    }
}
