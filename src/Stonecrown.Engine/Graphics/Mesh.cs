namespace Stonecrown.Engine;

/// <summary>
/// An immutable list of triangles, three vertices each. A triangle (a, b, c) faces along (b - a) × (c - a), which is
/// clockwise seen from outside. Views that share a mesh and a material are drawn in one instanced call.
/// </summary>
public sealed class Mesh
{
    private readonly Vertex[] _vertices;

    public Mesh(Vertex[] vertices)
    {
        _vertices = vertices;
        Bounds = vertices.Aggregate(Box.Empty, (bounds, vertex) => bounds.Including(vertex.Position));
    }

    public ReadOnlySpan<Vertex> Vertices => _vertices;

    public int TriangleCount => _vertices.Length / 3;

    public Box Bounds { get; }
}
