/*
 * Builds hills, peaks, a volcano and an arch from rings of points or tubes, with sizes given as
 * fractions of a radius and height. Plateau lofts its rings directly, while Peak and Volcano go
 * through Slopes, which also splits and warps the faces. Both ways take their uneven rings from
 * Ragged, so a seed gives the same shape each time. Colours are painted by where a face ends up,
 * hence after the shaping.
 */
using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using static Stonecrown.Art.Modelling.Shapes;

namespace Stonecrown.Art.Islands;

/// <summary>Large shapes of rock, standing on y = 0.</summary>
public static class Landforms
{
    /// <summary>A flat-topped hill whose sides show their strata.</summary>
    public static Model Plateau(float radius, float height, Colour rock, Colour top, int seed)
    {
        // About one layer for each 2.2 of height: 15 gives 6. The lower limit of 1 keeps a floe of
        // height 0.6 from dividing by zero layers.
        var layers = Math.Clamp((int)(height / 2.2f), 1, 7);
        var sides = radius > 6f ? 13 : 7;
        // The rings shrink from 1.08 to about 0.88 of the radius, and odd ones stand out by 0.03
        // to form ledges.
        var outlines = Enumerable.Range(0, layers + 1)
            .Select(layer => Ragged(radius * (1.08f - 0.2f * layer / layers + 0.03f * (layer % 2)), height * layer / layers, sides, seed, layer))
            .ToArray();
        // A face's height tells its layer, and odd layers are darker. At height 15 with 6 layers,
        // a face centred at 3.75 gives 1.5, thus layer 1.
        return Loft(rock, outlines).WithoutUnderside()
            .Paint(face => face.Normal.Y > 0.95f ? top : rock.Darker((int)(face.Centre.Y / height * layers) % 2 * 0.12f))
            .Mottle(0.05f, seed);
    }

    public static Model Peak(float radius, float height, Colour rock, Colour cap, int seed, float snowLine = 0.6f) =>
        Slopes(rock, radius, height, seed, (1f, 0f), (0.74f, 0.24f), (0.5f, 0.46f), (0.27f, 0.74f), (0f, 1f))
            .PaintWhere(face => face.Centre.Y > height * snowLine, cap)
            .Mottle(0.06f, seed);

    /// <summary>Green at the foot, bare above, with lava in the crater and running down the front.</summary>
    public static Model Volcano(float radius, float height, Colour rock, Colour foot)
    {
        // The last ring lies inside the rim and lower than it, which hollows out the crater.
        var cone = Slopes(rock, radius, height, 3, (1f, 0f), (0.74f, 0.2f), (0.52f, 0.45f), (0.36f, 0.75f), (0.27f, 1f), (0.17f, 0.86f))
            .PaintWhere(face => face.Centre.Y < height * 0.3f, foot)
            .Mottle(0.07f);
        Vector3 At(float x, float outwards, float up) => new(x, height * up, -radius * outwards);
        var flow = Tube(Palette.Fire, 4, 1.7f, 0.6f, At(0f, 0.22f, 0.97f), At(0.8f, 0.36f, 0.76f), At(-0.8f, 0.52f, 0.47f), At(0.6f, 0.7f, 0.25f));
        // The lava lies between the crater's floor at 0.86 and its rim at 1. Glow is applied
        // before the cone is added, so the rock stays unlit.
        return cone + (Disc(radius * 0.23f, Palette.Gold).Lift(height * 0.91f) + flow).Glow();
    }

    /// <summary>A natural bridge across the x axis.</summary>
    public static Model Arch(float span, float height, Colour rock) => Tube(rock, 6, [.. Enumerable.Range(0, 9).Select(i =>
    {
        // Half a turn in eight steps: i = 0 and 8 are the feet, i = 4 the crown.
        var (rise, along) = MathF.SinCos(MathF.PI * i / 8f);
        // The feet are sunk by 1 and are thicker, 0.24 of the span against 0.13 at the crown.
        return (new Vector3(along * span * 0.6f, rise * height - 1f, 0f), span * (0.24f - 0.11f * rise));
    })]).Jitter(0.4f).Mottle(0.07f);

    /// <summary>Plants a hilltop, leaving its front edge clear.</summary>
    public static Model Wooded(Model hill, float height, float radius, Func<int, Model> plant, int count) => hill + Model.Many(count, i =>
        plant(i).Scale(1.1f + 0.4f * Noise.Hash(i, count)).Move(0f, height, radius * MathF.Sqrt((i + 0.5f) / count)).Turn(137.5f * i));

    private static Model Slopes(Colour rock, float radius, float height, int seed, params (float Radius, float Height)[] profile)
    {
        var sides = radius > 6f ? 11 : 5;
        var outlines = profile.Select((ring, layer) => Ragged(radius * ring.Radius, height * ring.Height, sides, seed, layer));
        // The warp moves corners separately and would bend a four-cornered face, so each is first
        // cut into triangles, which stay flat.
        var facets = Skin(rock, [.. outlines]).Faces.SelectMany(face => face.Corners.Count < 4 ? [face] : Halves(face.Corners));
        // Heights are multiplied, so points at y = 0 stay on the ground. The factor depends on x
        // and z alone, so corners shared by faces stay together.
        return new Model(facets).Warp(point => point with { Y = point.Y * (1f + 0.22f * (Noise.At(point.X * 0.3f + seed, point.Z * 0.3f) - 0.5f)) });
    }

    private static Face[] Halves(IReadOnlyList<Corner> quad) => [new([quad[0], quad[1], quad[2]]), new([quad[0], quad[2], quad[3]])];

    /// <summary>
    /// The first hash ignores the layer, so bulges run from foot to top as ridges; the second
    /// varies them from ring to ring.
    /// </summary>
    private static Vector3[] Ragged(float radius, float y, int sides, int seed, int layer) => [.. Circle(radius, 0f, sides).Select((point, i) =>
        (point * (0.82f + 0.24f * Noise.Hash(i, seed) + 0.12f * Noise.Hash(i + 31 * layer, seed + 7))).WithY(y))];
}
