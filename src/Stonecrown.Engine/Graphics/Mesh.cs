namespace Stonecrown.Engine;

/// <summary>
/// An immutable list of triangles, three vertices each. A triangle (a, b, c) faces along (b - a) × (c - a), which is
/// clockwise seen from outside. Views that share a mesh and a material are drawn in one instanced call.
/// </summary>
public sealed class Mesh
{
    private readonly Vertex[] _vertices;
    private IndexedCorners? _indexed;

    public Mesh(Vertex[] vertices)
    {
        _vertices = vertices;
        Bounds = vertices.Aggregate(Box.Empty, (bounds, vertex) => bounds.Including(vertex.Position));
    }

    public ReadOnlySpan<Vertex> Vertices => _vertices;

    public int TriangleCount => _vertices.Length / 3;

    public Box Bounds { get; }

    /// <summary>
    /// Sorts out the alike corners now, on this thread, so that the first frame to draw the mesh needn't: a scene's preparations
    /// do it for the meshes that they bake.
    /// </summary>
    public Mesh Indexed()
    {
        Interlocked.CompareExchange(ref _indexed, IndexedCorners.Of(_vertices), null);
        return this;
    }

    /// <summary>The corners sorted out by <see cref="Indexed"/>, or else now. They are let go once taken, since the card keeps its own copy.</summary>
    public IndexedCorners TakeIndexed() => Interlocked.Exchange(ref _indexed, null) ?? IndexedCorners.Of(_vertices);
}
