using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;

namespace Stonecrown.Game.Kingdom.Registry;

/// <summary>The trodden earth beneath a path's paving.</summary>
public static class PathStrip
{
    private const float HalfWidth = 0.7f;
    private const float Lift = 0.015f;

    private static readonly Colour Earth = Colour.Hex(0xC2A36B);

    /// <summary>Cuts corners: drops each point whose two neighbours lie close together.</summary>
    public static void Thin(List<PathNode> points)
    {
        for (var i = 0; i + 2 < points.Count; i++)
        {
            if (Vector3.Distance(points[i]._node, points[i + 2]._node) < 1.8f)
            {
                points.RemoveAt(i + 1);
            }
        }
    }

    public static Mesh Along(IReadOnlyList<PathNode> points)
    {
        List<Vertex> vertices = [];
        for (var i = 1; i < points.Count; i++)
        {
            Vector3 from = points[i - 1]._node.WithY(Lift), to = points[i]._node.WithY(Lift);
            var ahead = (to - from).Normalized * HalfWidth;
            var right = new Vector3(ahead.Z, 0f, -ahead.X);

            // Each stretch has pointed ends, which fill the gap on the outside of a bend.
            Vector3[] outline = [from - ahead, from - right, to - right, to + ahead, to + right, from + right];
            for (var corner = 2; corner < outline.Length; corner++)
            {
                vertices.AddRange(Corner(outline[0]), Corner(outline[corner - 1]), Corner(outline[corner]));
            }
        }

        return new Mesh([.. vertices]);
    }

    private static Vertex Corner(Vector3 point) => new(point, Vector3.Up, Earth.Packed);
}
