namespace Stonecrown.Art;

/// <summary>Something that stands on an island: a still body, baked into one mesh, and whatever moves on it.</summary>
internal sealed record Blueprint(Model Body, params MovingPart[] Parts)
{
    public static implicit operator Blueprint(Model body) => new(body);

    /// <summary>
    /// Bakes the meshes, each with its counterpart in <paramref name="plain"/> to draw while it is small on screen, and gives the
    /// means to make any number of nodes that share them. A moving part keeps its pivot whichever mesh is drawn.
    /// </summary>
    public Func<Node> Bake(string name, Blueprint plain)
    {
        var body = Detail.Bake(Standing(Body), Standing(plain.Body));
        var parts = Parts.Select((part, i) => (part.Name, Mesh: Detail.Bake(part.Model, PlainOf(part, i)), part.Pivot, part.Motion)).ToArray();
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

        Model PlainOf(MovingPart part, int i) => i < plain.Parts.Length && plain.Parts[i].Name == part.Name ? plain.Parts[i].Model : part.Model;
    }

    private static Model Standing(Model body) => body.WithoutUnderside().Warp(point => point.WithY(MathF.Max(point.Y, 0f))).DarkFeet(0.9f, 0.18f);
}
