namespace Stonecrown.Engine;

/// <summary>
/// An immutable list of triangles, three vertices each. A triangle (a, b, c) faces along (b - a) × (c - a), which is
/// clockwise seen from outside. Views that share a mesh and a material are drawn in one instanced call.
/// </summary>
public sealed class Mesh
{
    private readonly Vertex[] _corners;
    private readonly int[] _indices;

    /// <summary>Corners that are alike in every way are kept, and so shaded, only once; this sorts them out where the mesh is baked.</summary>
    public Mesh(Vertex[] vertices)
    {
        Dictionary<Vertex, int> places = new(vertices.Length);
        List<Vertex> corners = [];
        _indices = new int[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            if (!places.TryGetValue(vertices[i], out var place))
            {
                places.Add(vertices[i], place = corners.Count);
                corners.Add(vertices[i]);
            }

            _indices[i] = place;
        }

        _corners = [.. corners];
        Bounds = _corners.Aggregate(Box.Empty, (bounds, vertex) => bounds.Including(vertex.Position));
    }

    /// <summary>Each distinct corner once.</summary>
    public ReadOnlySpan<Vertex> Corners => _corners;

    /// <summary>For each vertex of each triangle, its place among <see cref="Corners"/>.</summary>
    public ReadOnlySpan<int> Indices => _indices;

    /// <summary>The triangles' vertices in order, three to a triangle, made afresh for whoever asks.</summary>
    public Vertex[] Vertices => Array.ConvertAll(_indices, index => _corners[index]);

    public int TriangleCount => _indices.Length / 3;

    public Box Bounds { get; }

    /// <summary>A plainer mesh to draw in this one's place while it is too small on screen for its detail to show.</summary>
    public LevelOfDetail? Coarser { get; init; }

    /// <summary>The mesh to draw for a copy whose bounds span <paramref name="pixels"/> across on screen.</summary>
    public Mesh ForPixels(float pixels)
    {
        var mesh = this;
        while (mesh.Coarser is { } coarser && pixels < coarser.BelowPixels)
        {
            mesh = coarser.Mesh;
        }

        return mesh;
    }
}

/// <summary>
/// Drawn in place of a finer mesh while the finer one's bounds span fewer than <see cref="BelowPixels"/> pixels across on screen
/// (the length of the bounds' diagonal at the depth of its centre). It should fill the same bounds.
/// </summary>
public sealed record LevelOfDetail(Mesh Mesh, float BelowPixels);
