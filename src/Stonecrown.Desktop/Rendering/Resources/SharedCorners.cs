using Stonecrown.Engine.Graphics;

namespace Stonecrown.Desktop.Rendering.Resources;

/// <summary>
/// Where every face is lit alike all over, its light is handed to its pixels from one corner alone, the last of the three, and
/// what the other two carry beside their place is never read. Such a mesh can let the faces that meet at a point share one
/// corner there, as long as each face ends on a corner that carries its own light: a box of six faces can do with eight to
/// twelve corners instead of twenty-four, and software OpenGL shades every corner on the thread that draws.
/// </summary>
internal static class SharedCorners
{
    /// <summary>
    /// The same triangles, each turned so that it ends on a corner with its light, over as few corners as that allows. A
    /// triangle is only turned, never mirrored, so it faces the way it did.
    /// </summary>
    public static (Vertex[] Corners, int[] Indices) Share(ReadOnlySpan<Vertex> corners, ReadOnlySpan<int> indices)
    {
        // A point is a place with what is stepped across a face from it (its texture's place, how far the wind moves it).
        Dictionary<Vertex, int> points = new(corners.Length);
        var pointOf = new int[corners.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            var point = corners[i] with { Normal = default, PackedColour = 0, Glow = 0f };
            if (!points.TryGetValue(point, out pointOf[i]))
            {
                points.Add(point, pointOf[i] = points.Count);
            }
        }

        var sharing = new Sharing(points.Count, corners.Length);
        var ordered = new int[indices.Length];
        Span<int> triangle = stackalloc int[3];
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            indices.Slice(i, 3).CopyTo(triangle);

            // Better a corner that already carries this light, then one at a point that has none yet; only failing both is a
            // point given a second corner.
            var (last, place) = (-1, -1);
            for (var k = 0; k < 3 && last < 0; k++)
            {
                if (sharing.LitAt.TryGetValue(Light(corners[triangle[k]], pointOf[triangle[k]]), out var found))
                {
                    (last, place) = (k, found);
                }
            }

            for (var k = 0; k < 3 && last < 0; k++)
            {
                if (sharing.AnyAt[pointOf[triangle[k]]] < 0)
                {
                    (last, place) = (k, sharing.Add(corners[triangle[k]], pointOf[triangle[k]]));
                }
            }

            if (last < 0)
            {
                (last, place) = (2, sharing.Add(corners[triangle[2]], pointOf[triangle[2]]));
            }

            for (var k = 1; k <= 2; k++)
            {
                var corner = triangle[(last + k) % 3];
                var at = sharing.AnyAt[pointOf[corner]];
                ordered[i + k - 1] = at >= 0 ? at : sharing.Add(corners[corner], pointOf[corner]);
            }

            ordered[i + 2] = place;
        }

        return (sharing.Corners.ToArray(), ordered);
    }

    private static (int Point, Vector3 Normal, uint Colour, float Glow) Light(in Vertex corner, int point) =>
        (point, corner.Normal, corner.PackedColour, corner.Glow);

    private sealed class Sharing
    {
        public Sharing(int points, int corners)
        {
            AnyAt = new int[points];
            Array.Fill(AnyAt, -1);
            LitAt = new(corners);
            Corners = new(points);
        }

        /// <summary>The first corner given to each point.</summary>
        public int[] AnyAt { get; }

        /// <summary>The corner at a point that carries a light.</summary>
        public Dictionary<(int Point, Vector3 Normal, uint Colour, float Glow), int> LitAt { get; }

        public List<Vertex> Corners { get; }

        public int Add(in Vertex corner, int point)
        {
            var place = Corners.Count;
            Corners.Add(corner);
            LitAt[Light(corner, point)] = place;
            if (AnyAt[point] < 0)
            {
                AnyAt[point] = place;
            }

            return place;
        }
    }
}
