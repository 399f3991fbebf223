using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;

namespace Stonecrown.Art.Modelling;

public static partial class Shapes
{
    /// <summary>One convex face, seen from the side where its points run clockwise.</summary>
    public static Model Polygon(Colour colour, params Vector3[] points) => new(Enumerable.Repeat(FaceOf(colour, points), 1));

    /// <summary>One convex face that is seen from both sides: a leaf, a sail, a wing.</summary>
    public static Model Sheet(Colour colour, params Vector3[] points) => Polygon(colour, points).TwoSided();

    /// <summary>An upright rectangle facing -z, for what is painted on a wall.</summary>
    public static Model Panel(float width, float height, Colour colour) =>
        Polygon(colour, new(-width / 2f, 0f, 0f), new(-width / 2f, height, 0f), new(width / 2f, height, 0f), new(width / 2f, 0f, 0f));

    /// <summary>A disc facing up.</summary>
    public static Model Disc(float radius, Colour colour, int sides = 10) => Polygon(colour, Circle(radius, 0f, sides));

    /// <summary>Raises a ground plan, which may be concave and run either way round.</summary>
    public static Model Extrude(Colour colour, float height, params (float X, float Z)[] plan)
    {
        var floor = Array.ConvertAll(plan, point => new Vector3(point.X, 0f, point.Z));
        if (FaceOf(colour, floor).Normal.Y < 0f)
        {
            Array.Reverse(floor);
        }

        var cap = new Model(ClipEars([.. floor]).Select(points => FaceOf(colour, points)));
        return [Skin(colour, floor, Array.ConvertAll(floor, point => point.WithY(height))), cap.Lift(height), cap.Scale(1f, -1f, 1f)];
    }

    /// <summary>An upright shape as if sawn from a board, centred on z = 0: a blade, a shield, an arch. It may be concave.</summary>
    public static Model Cutout(Colour colour, float thickness, params (float X, float Y)[] outline) =>
        Extrude(colour, thickness, outline).Lift(-thickness / 2f).Pitch(-90f);

    private static IEnumerable<Vector3[]> ClipEars(List<Vector3> outline)
    {
        while (outline.Count > 3)
        {
            var tip = Enumerable.Range(0, outline.Count).FirstOrDefault(i => IsEar(CornerAt(i)));
            yield return CornerAt(tip);
            outline.RemoveAt(tip);
        }

        yield return [.. outline];

        Vector3[] CornerAt(int i) => [outline[(i + outline.Count - 1) % outline.Count], outline[i], outline[(i + 1) % outline.Count]];

        bool IsEar(Vector3[] t) => Bend(t[0], t[1], t[2]) > 0f && !outline.Except(t).Any(point =>
            Bend(t[0], t[1], point) >= 0f && Bend(t[1], t[2], point) >= 0f && Bend(t[2], t[0], point) >= 0f);

        static float Bend(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a).Y;
    }
}
