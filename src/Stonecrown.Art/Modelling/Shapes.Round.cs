using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;

namespace Stonecrown.Art.Modelling;

public static partial class Shapes
{
    public static Model Cylinder(float radius, float height, Colour colour, int sides = 8) => Frustum(radius, radius, height, colour, sides);

    public static Model Cone(float radius, float height, Colour colour, int sides = 8) => Frustum(radius, 0f, height, colour, sides);

    public static Model Frustum(float radius, float topRadius, float height, Colour colour, int sides = 8) =>
        Lathe(colour, sides, (radius, 0f), (topRadius, height));

    /// <summary>
    /// Spins a profile about the y axis, with a flat side towards -z. List it from the bottom up the outside; carry on inwards
    /// and down for a bowl.
    /// </summary>
    public static Model Lathe(Colour colour, int sides, params (float Radius, float Y)[] profile)
    {
        sides = Detail.Sides(sides, profile.Max(point => point.Radius));
        return Loft(colour, Array.ConvertAll(profile, point => Circle(point.Radius, point.Y, sides)));
    }

    /// <summary>A globe with slices like an orange, centred on the origin.</summary>
    public static Model Ball(float radius, Colour colour, int sides = 8, int bands = 5) =>
        Lathe(colour, sides, Arc(radius, -90f, Detail.Pieces(bands, radius * MathF.PI, 2)));

    public static Model Dome(float radius, Colour colour, int sides = 8, int bands = 3) =>
        Lathe(colour, sides, Arc(radius, 0f, Detail.Pieces(bands, radius * MathF.PI / 2f, 1)));

    /// <summary>A ball of even triangles, centred on the origin: 20 of them, or 80 when <paramref name="fine"/>.</summary>
    public static Model FacetedBall(float radius, Colour colour, bool fine = false)
    {
        Vector3[] upper = Circle(0.8944f, 0.4472f, 5), lower = Array.ConvertAll(upper, point => -point);
        var triangles = Enumerable.Range(0, 5).SelectMany(i => new Vector3[][]
        {
            [upper[i], upper[(i + 1) % 5], Vector3.UnitY],
            [upper[i], lower[(i + 3) % 5], upper[(i + 1) % 5]],
            [lower[i], lower[(i + 1) % 5], upper[(i + 3) % 5]],
            [lower[(i + 1) % 5], lower[i], -Vector3.UnitY],
        });
        return new Model((fine ? triangles.SelectMany(Quarter) : triangles).Select(points => FaceOf(colour, points))).Scale(radius);

        static Vector3[][] Quarter(Vector3[] t)
        {
            Vector3 a = (t[0] + t[1]).Normalized, b = (t[1] + t[2]).Normalized, c = (t[2] + t[0]).Normalized;
            return [[t[0], a, c], [a, t[1], b], [c, b, t[2]], [a, b, c]];
        }
    }

    /// <summary>A lumpy, mottled <see cref="FacetedBall"/>: a stone, a crown of leaves, a puff of smoke.</summary>
    public static Model Lump(float radius, Colour colour, int seed, bool fine = false) =>
        FacetedBall(1f, colour, fine).Jitter(fine ? 0.09f : 0.17f, seed).Mottle(0.07f, seed).Turn(seed * 47f).Scale(radius);

    /// <summary>A hoop lying flat, centred on the origin. The radius is to the middle of its band.</summary>
    public static Model Ring(float radius, float thickness, Colour colour, int sides = 10)
    {
        var half = thickness / 2f;
        return Wall(radius + half, radius - half, thickness, colour, sides).Lift(-half);
    }

    /// <summary>A hollow cylinder: a well, a rim, a barrel's hoop.</summary>
    public static Model Wall(float radius, float innerRadius, float height, Colour colour, int sides = 10) => Skin(
        colour,
        Circle(radius, 0f, sides),
        Circle(radius, height, sides),
        Circle(innerRadius, height, sides),
        Circle(innerRadius, 0f, sides),
        Circle(radius, 0f, sides));

    /// <summary>A pointed prism that is lighter towards its tip.</summary>
    public static Model Crystal(float radius, float height, Colour colour, int sides = 5) =>
        Lathe(colour, sides, (radius * 0.65f, 0f), (radius, height * 0.68f), (0f, height))
            .Gradient(colour.Darker(0.25f), colour.Lighter(0.35f)).Mottle(0.12f);

    /// <summary>A round bar from one point to another.</summary>
    public static Model Rod(Vector3 from, Vector3 to, float radius, Colour colour, int sides = 6) =>
        Tube(colour, sides, radius, radius, from, to);

    /// <summary>Follows a path, thinning evenly from one radius to the other: horns, tails, branches, ropes.</summary>
    public static Model Tube(Colour colour, int sides, float radius, float endRadius, params Vector3[] path) =>
        Tube(colour, sides, [.. path.Select((point, i) => (point, float.Lerp(radius, endRadius, i / (path.Length - 1f))))]);

    /// <summary>Follows a path with a radius of its own at each point.</summary>
    public static Model Tube(Colour colour, int sides, params (Vector3 Point, float Radius)[] path)
    {
        sides = Detail.Sides(sides, path.Max(point => point.Radius));
        var outlines = new Vector3[path.Length][];
        var rotation = Quaternion.Identity;
        for (var i = 0; i < path.Length; i++)
        {
            // Each outline turns as little as it can from the last, so the tube never twists.
            var heading = path[Math.Min(i + 1, path.Length - 1)].Point - path[Math.Max(i - 1, 0)].Point;
            rotation = Quaternion.Normalize(Quaternion.Between(rotation.Rotate(Vector3.UnitY), heading) * rotation);
            outlines[i] = Array.ConvertAll(Circle(path[i].Radius, 0f, sides), point => path[i].Point + rotation.Rotate(point));
        }

        return Loft(colour, outlines);
    }

    /// <summary>A level outline for <see cref="Loft"/>, with a flat side towards -z.</summary>
    public static Vector3[] Circle(float radius, float y, int sides) =>
    [
        .. from i in Enumerable.Range(0, sides)
           let angle = 180f + 360f * (i + 0.5f) / sides
           select new Vector3(Maths.SinDegrees(angle) * radius, y, Maths.CosDegrees(angle) * radius),
    ];

    private static (float Radius, float Y)[] Arc(float radius, float fromLatitude, int bands) =>
    [
        .. from i in Enumerable.Range(0, bands + 1)
           let latitude = float.Lerp(fromLatitude, 90f, (float)i / bands)
           select (MathF.Abs(latitude) > 89.9f ? 0f : Maths.CosDegrees(latitude) * radius, Maths.SinDegrees(latitude) * radius),
    ];
}
