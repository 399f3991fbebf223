using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Art.Kingdom;

/// <summary>Something that stands on an island: a still body, baked into one mesh, and whatever moves on it.</summary>
internal sealed record Blueprint(Model Body, params MovingPart[] Parts)
{
    public static implicit operator Blueprint(Model body) => new(body);

    /// <summary>This blueprint's meshes as they are drawn while small on screen: the body's, then each part's.</summary>
    public (Mesh Body, (string Name, Mesh Mesh)[] Parts) BakePlain() =>
        (Standing(Body).Bake(), Array.ConvertAll(Parts, part => (part.Name, part.Model.Bake())));

    /// <summary>
    /// Bakes the meshes, each with its counterpart in <paramref name="plain"/> to draw while it is small on screen, and gives the
    /// means to make any number of nodes that share them. A moving part keeps its pivot whichever mesh is drawn.
    /// </summary>
    public Func<Node> Bake(string name, (Mesh Body, (string Name, Mesh Mesh)[] Parts) plain)
    {
        var body = Detail.Bake(Standing(Body), plain.Body);
        var parts = Parts.Select((part, i) => (part.Name, Mesh: PlainOf(part, i) is { } mesh ? Detail.Bake(part.Model, mesh) : part.Model.Bake(), part.Pivot, part.Motion))
            .ToArray();
        return () =>
        {
            var node = new Node(name) { new MeshView(body) };
            foreach (var (partName, mesh, pivot, motion) in parts)
            {
                var part = new Node(partName) { new MeshView(mesh), new Animator(motion) };
                part.LocalPosition = pivot;
                node.Add(part);
            }

            return node;
        };

        Mesh? PlainOf(MovingPart part, int i) => i < plain.Parts.Length && plain.Parts[i].Name == part.Name ? plain.Parts[i].Mesh : null;
    }

    private static Model Standing(Model body) => body.WithoutUnderside().Warp(point => point.WithY(MathF.Max(point.Y, 0f))).DarkFeet(0.9f, 0.18f).WithoutPressedFaces();
}
