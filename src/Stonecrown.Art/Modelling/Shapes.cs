using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;

namespace Stonecrown.Art.Modelling;

/// <summary>
/// The solids that every model is made of. Each stands on y = 0, centred on the y axis, unless it says otherwise;
/// <see cref="Ball"/> and <see cref="Ring"/> are centred on the origin. Widths run along x and depths along z.
/// </summary>
public static partial class Shapes
{
    public static Model Box(float width, float height, float depth, Colour colour) => TaperedBox(width, height, depth, width, depth, colour);

    public static Model TaperedBox(float width, float height, float depth, float topWidth, float topDepth, Colour colour) =>
        Loft(colour, Rectangle(width, 0f, depth), Rectangle(topWidth, height, topDepth));

    /// <summary>A box with every edge cut off: 60 triangles against a plain box's 12.</summary>
    public static Model BevelledBox(float width, float height, float depth, float bevel, Colour colour) => Loft(
        colour,
        CutRectangle(width - bevel * 2f, 0f, depth - bevel * 2f, bevel * 0.4f),
        CutRectangle(width, bevel, depth, bevel),
        CutRectangle(width, height - bevel, depth, bevel),
        CutRectangle(width - bevel * 2f, height, depth - bevel * 2f, bevel * 0.4f));

    public static Model Pyramid(float width, float height, float depth, Colour colour) => TaperedBox(width, height, depth, 0f, 0f, colour);

    /// <summary>A roof shape whose ridge runs along x.</summary>
    public static Model Gable(float width, float height, float depth, Colour colour) => TaperedBox(width, height, depth, width, 0f, colour);

    /// <summary>A ramp that rises towards +z.</summary>
    public static Model Wedge(float width, float height, float depth, Colour colour) =>
        Gable(width, height, depth, colour).Warp(point => point.Y > 0f ? point.WithZ(depth / 2f) : point);

    /// <summary>A square bar from one point to another.</summary>
    public static Model Beam(Vector3 from, Vector3 to, float thickness, Colour colour) => Beam(from, to, thickness, thickness, colour);

    /// <summary>A plank from one point to another, its width kept level.</summary>
    public static Model Beam(Vector3 from, Vector3 to, float width, float thickness, Colour colour) =>
        Box(width, Vector3.Distance(from, to), thickness, colour).Pitch(90f).Rotate(Quaternion.Facing(to - from)).Move(from);

    /// <summary>
    /// Skins a stack of outlines with the same number of points, and caps both ends. Seen from beyond the last outline,
    /// each runs clockwise.
    /// </summary>
    public static Model Loft(Colour colour, params Vector3[][] outlines) =>
        [Skin(colour, outlines), Polygon(colour, [.. Enumerable.Reverse(outlines[0])]), Polygon(colour, outlines[^1])];

    /// <summary>A <see cref="Loft"/> with open ends.</summary>
    public static Model Skin(Colour colour, params Vector3[][] outlines) => new(
        from pair in outlines.Zip(outlines.Skip(1))
        from i in Enumerable.Range(0, pair.First.Length)
        let next = (i + 1) % pair.First.Length
        select FaceOf(colour, pair.First[i], pair.First[next], pair.Second[next], pair.Second[i]));

    private static Face FaceOf(Colour colour, params Vector3[] points) => new(Array.ConvertAll(points, point => new Corner(point, colour)));

    private static Vector3[] Rectangle(float width, float y, float depth)
    {
        float x = width / 2f, z = depth / 2f;
        return [new(-x, y, -z), new(-x, y, z), new(x, y, z), new(x, y, -z)];
    }

    private static Vector3[] CutRectangle(float width, float y, float depth, float cut)
    {
        float x = width / 2f, z = depth / 2f;
        return
        [
            new(cut - x, y, -z), new(-x, y, cut - z), new(-x, y, z - cut), new(cut - x, y, z),
            new(x - cut, y, z), new(x, y, z - cut), new(x, y, cut - z), new(x - cut, y, -z),
        ];
    }
}
