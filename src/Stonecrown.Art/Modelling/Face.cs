using Stonecrown.Engine.Graphics;

namespace Stonecrown.Art.Modelling;

/// <summary>A convex polygon, wound clockwise as seen from outside.</summary>
public sealed class Face(Corner[] corners)
{
    public IReadOnlyList<Corner> Corners => corners;

    public Vector3 Centre => corners.Aggregate(Vector3.Zero, (sum, corner) => sum + corner.Position) / corners.Length;

    /// <summary>Averaged over the whole face, so one bent by jitter is still shaded as one facet. Zero when it has no area.</summary>
    public Vector3 Normal
    {
        get
        {
            var sum = Vector3.Zero;
            for (var i = 2; i < corners.Length; i++)
            {
                sum += AreaOfFanTriangle(i);
            }

            return sum == Vector3.Zero ? sum : Vector3.Normalize(sum);
        }
    }

    public Face With(Func<Corner, Corner> change)
    {
        // A loop rather than a conversion, which would wrap the change in a delegate of its own for every face.
        var changed = new Corner[corners.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            changed[i] = change(corners[i]);
        }

        return new(changed);
    }

    /// <summary>The vertices that <see cref="Triangulate"/> adds at most, three for each triangle of the fan.</summary>
    internal int MostVertices => Math.Max(corners.Length - 2, 0) * 3;

    public Face Flipped() => new([.. Enumerable.Reverse(corners)]);

    /// <summary>Triangles without area, as at the tip of a cone, are left out.</summary>
    internal void Triangulate(List<Vertex> vertices)
    {
        var normal = Normal;
        for (var i = 2; i < corners.Length; i++)
        {
            if (AreaOfFanTriangle(i).LengthSquared() > 1e-13f)
            {
                vertices.AddRange(ToVertex(corners[0]), ToVertex(corners[i - 1]), ToVertex(corners[i]));
            }
        }

        Vertex ToVertex(Corner corner) => new(corner.Position, normal, corner.Colour.Packed, default, corner.Glow, corner.Sway);
    }

    private Vector3 AreaOfFanTriangle(int last) =>
        Vector3.Cross(corners[last - 1].Position - corners[0].Position, corners[last].Position - corners[0].Position);
}
