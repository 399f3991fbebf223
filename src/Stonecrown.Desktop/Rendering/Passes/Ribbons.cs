/*
 * Turns each line into a strip of triangles turned towards the eye, all appended to two shared
 * lists that fill one mesh. Add only gathers, and returns a draw naming its stretch of the
 * indices; Upload must follow the last Add and come before those draws are submitted. It also
 * empties the lists, so the next stretch starts at zero.
 */
using Silk.NET.OpenGL;
using Stonecrown.Desktop.Rendering.Resources;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;

namespace Stonecrown.Desktop.Rendering.Passes;

/// <summary>The frame's lines, as strips of triangles in one mesh.</summary>
internal sealed class Ribbons(GL gl) : IDisposable
{
    private readonly GpuMesh _mesh = new(gl);
    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];

    public Draw Add(LineView line, Vector3 eye)
    {
        var (points, firstIndex) = (line.Points, _indices.Count);
        for (var i = 0; i < points.Count; i++)
        {
            // Needs at least two points: a single one would give 0 / 0, which is NaN.
            var along = i / (points.Count - 1f);
            var heading = points[Math.Min(i + 1, points.Count - 1)] - points[Math.Max(i - 1, 0)];
            var facing = (eye - points[i]).Normalized;
            var side = Vector3.Cross(heading.Normalized, facing).Normalized * (0.5f * Maths.Blend(line.StartWidth, line.EndWidth, along));
            var colour = Colour.Blend(line.StartColour, line.EndColour, along).Packed;
            var left = _vertices.Count;
            _vertices.Add(new Vertex(points[i] - side, facing, colour, new Vector2(along, 0f)));
            _vertices.Add(new Vertex(points[i] + side, facing, colour, new Vector2(along, 1f)));
            if (i > 0)
            {
                // At the second point left is 2, which gives the triangles 0, 1, 2 and 2, 1, 3.
                _indices.AddRange((ReadOnlySpan<int>)[left - 2, left - 1, left, left, left - 1, left + 1]);
            }
        }

        // The count is set here because the mesh is not filled until Upload.
        return new Draw(_mesh, line.Material) { FirstIndex = firstIndex, IndexCount = _indices.Count - firstIndex, IsTwoSided = true };
    }

    /// <summary>Sends what was added to the graphics card and starts afresh.</summary>
    public void Upload()
    {
        if (_indices.Count > 0)
        {
            _mesh.Fill(_vertices, _indices);
        }

        _vertices.Clear();
        _indices.Clear();
    }

    public void Dispose() => _mesh.Dispose();
}
