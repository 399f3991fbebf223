namespace Stonecrown.Art;

/// <summary>Something that stands on an island: a still body, baked into one mesh, and whatever moves on it.</summary>
internal sealed record Blueprint(Model Body, params MovingPart[] Parts)
{
    public static implicit operator Blueprint(Model body) => new(body);

    /// <summary>Bakes the meshes, and gives the means to make any number of nodes that share them.</summary>
    public Func<Node> Bake(string name)
    {
        var body = Body.WithoutUnderside().Warp(point => point.WithY(MathF.Max(point.Y, 0f))).DarkFeet(0.9f, 0.18f).Bake();
        var parts = Array.ConvertAll(Parts, part => (part.Name, Mesh: part.Model.Bake(), part.Pivot, part.Motion));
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
    }
}
