using System.Runtime.CompilerServices;
using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using static Stonecrown.Art.Modelling.Shapes;

namespace Stonecrown.Art.Islands;

/// <summary>
/// An island round the origin: a flat, rounded clearing at y = 0, a wooded rim, cliffs, a beach and the sea, with the
/// biome's skyline on a headland at the back. Bearings are degrees clockwise from +z.
/// </summary>
/// <param name="Biome">The kind of place.</param>
/// <param name="Clearing">Half the width and depth of the ground that stays free.</param>
/// <param name="Back">The bearing of the skyline.</param>
/// <param name="Seed">Shapes the coast and scatters the plants.</param>
internal sealed record Landmass(Biome Biome, Vector2 Clearing, float Back, int Seed)
{
    private const int Spokes = 96;
    private const float SeaRadius = 1100f;
    private const float SkylineSetback = 19f;

    /// <summary>
    /// The woods are cut by bearing into this many clumps, so that each can be drawn plainly while it is far away and is not
    /// drawn at all while it is out of view.
    /// </summary>
    private const int Clumps = 36;

    /// <summary>2 is an ellipse; higher is nearer a rectangle.</summary>
    public float Squareness { get; init; } = 2.6f;

    /// <summary>Plants within this many degrees of the front stay low, so that they hide nothing from a fixed camera.</summary>
    public float OpenFront { get; init; }

    /// <summary>Lowers the skyline, so that a circling camera passes over it.</summary>
    public float SkylineHeight { get; init; } = 1f;

    /// <summary>Recolours the ground, as for a trodden lane.</summary>
    public Func<Vector2, Colour, Colour> Wear { get; init; } = (_, colour) => colour;

    public bool IsInClearing(Vector2 point) => point.Length() <= ClearingRadius(MathF.Atan2(point.X, point.Y) * Maths.ToDegrees);

    /// <summary>The slow work of <see cref="Build"/>, in pieces that can run side by side.</summary>
    public IEnumerable<Action> Preparations(string key) => [.. Parts.Select(part => (Action)(() => MeshOf(key, part))), () => Sea()];

    public Node Build(string key) => new("Terrain")
    {
        from part in Parts
        let mesh = MeshOf(key, part)
        where mesh.TriangleCount > 0
        select new Node(part.Name) { new MeshView(mesh) { CastsShadow = part.Name != nameof(Ground) } },
        new Node("Sea") { new MeshView(Sea(), Material.Sea) },
    };

    private (string Name, string Key, Func<Model> Recipe)[] Parts =>
    [
        (nameof(Ground), nameof(Ground), Ground),
        (nameof(Shore), nameof(Shore), Shore),
        .. Enumerable.Range(0, Clumps).Select(clump => (nameof(Woods), $"{nameof(Woods)}/{clump}", (Func<Model>)(() => Woods(clump)))),
        (nameof(Sights), nameof(Sights), Sights),
    ];

    /// <summary>Which of <paramref name="slices"/> slices of equal bearing, counted clockwise from +z, the point lies in.</summary>
    private static int SliceOf(Vector3 point, int slices) => (int)((MathF.Atan2(point.X, point.Z) * Maths.ToDegrees + 360f) % 360f / 360f * slices) % slices;

    /// <summary>The woods are plain where they are far; the rest is seen whole and in full.</summary>
    private static Mesh MeshOf(string key, (string Name, string Key, Func<Model> Recipe) part) => part.Name == nameof(Woods)
        ? Meshes.GetWithCoarser($"{key}/{part.Key}", part.Recipe, far: true)
        : Meshes.Get($"{key}/{part.Key}", part.Recipe);

    private static Vector3 Along(float bearing, float radius, float y = 0f) => new(Maths.SinDegrees(bearing) * radius, y, Maths.CosDegrees(bearing) * radius);

    private static Vector3[] Outline(int spokes, Func<float, Vector3> pointAt) => [.. Enumerable.Range(0, spokes).Select(i => pointAt(360f * i / spokes))];

    /// <summary>Triangles between two outlines, which may differ in their number of points.</summary>
    private static IEnumerable<Vector3[]> Stitch(Vector3[] inner, Vector3[] outer)
    {
        for (int i = 0, o = 0; i < inner.Length || o < outer.Length;)
        {
            var (a, b) = (inner[i % inner.Length], outer[o % outer.Length]);
            var outerIsBehind = (o + 1) * inner.Length <= (i + 1) * outer.Length;
            yield return [a, b, outerIsBehind ? outer[++o % outer.Length] : inner[++i % inner.Length]];
        }
    }

    private static Model Band(Colour colour, Vector3[] inner, Vector3[] outer) => Model.Join(Stitch(inner, outer).Select(points => Polygon(colour, points)));

    private float ClearingRadius(float bearing) => MathF.Pow(
        MathF.Pow(MathF.Abs(Maths.SinDegrees(bearing)) / Clearing.X, Squareness) + MathF.Pow(MathF.Abs(Maths.CosDegrees(bearing)) / Clearing.Y, Squareness),
        -1f / Squareness);

    private float Wobble(float bearing, float frequency, int layer) =>
        Noise.At(Maths.SinDegrees(bearing) * frequency + 17f * layer, Maths.CosDegrees(bearing) * frequency + 9f * Seed);

    private float CliffRadius(float bearing)
    {
        var headland = 30f * Maths.Smooth(Maths.Fraction(62f, 18f, MathF.Abs(Maths.AngleBetween(Back, bearing))));
        return ClearingRadius(bearing) + 2.5f + 15f * Maths.Fraction(0.3f, 0.75f, Wobble(bearing, 1.9f, 0)) + 2f * Wobble(bearing, 9f, 1) + headland;
    }

    private float WaterRadius(float bearing) => CliffRadius(bearing) + 3.5f + 9f * Maths.Fraction(0.35f, 0.7f, Wobble(bearing, 1.5f, 2));

    private Model Ground()
    {
        const int Rings = 20;
        var rings = Enumerable.Range(0, Rings + 1).Select(ring => Outline(
            Math.Clamp(6 * ring, 1, Spokes),
            bearing => Along(bearing, CliffRadius(bearing) * (ring + (ring is 0 or Rings ? 0f : Wobble(bearing, 11f, ring) - 0.5f)) / Rings))).ToList();
        var soil = Model.Many(Rings, ring => Band(Biome.Soil, rings[ring], rings[ring + 1])).Paint(face => SoilAt(face.Centre.XZ));
        var dice = new Dice(Seed);
        return soil.Mottle(0.012f) + Model.Many(260, i => Biome.Cover(i).Move((dice.InCircle() * (Clearing + new Vector2(2f))).AtHeight(0f)));
    }

    private Colour SoilAt(Vector2 point)
    {
        var colour = Colour.Blend(Biome.Soil, Biome.Patches, Maths.Fraction(0.4f, 0.75f, Noise.At(point.X * 0.05f + Seed, point.Y * 0.05f)));
        return Wear(point, IsInClearing(point) ? colour : colour.Darker(0.07f));
    }

    private Model Shore()
    {
        var height = Biome.Height;
        Vector3[] Ledge(float outwards, float drop, int layer) => Outline(Spokes, bearing =>
            Along(bearing, CliffRadius(bearing) + outwards + (layer > 0 ? 1.6f * (Wobble(bearing, 14f, layer) - 0.5f) : 0f), -drop));
        var (edge, turf, middle, foot) = (Ledge(0f, 0f, 0), Ledge(0.3f, 0.8f, 0), Ledge(0.9f, height * 0.5f, 3), Ledge(2f, height - 0.9f, 4));
        var dice = new Dice(Seed + 1);
        return
        [
            Band(Biome.Soil.Darker(0.15f), edge, turf),
            (Band(Biome.Cliff, turf, middle) + Band(Biome.Cliff.Darker(0.1f), middle, foot)).Mottle(0.08f),
            Band(Biome.Beach, foot, Outline(Spokes, bearing => Along(bearing, WaterRadius(bearing) + 0.6f, -height - 0.1f))).Mottle(0.015f),
            Model.Many(26, i => ModelParts.Rock(dice.Between(0.8f, 2.2f), i, Biome.Cliff.Lighter(0.1f)).Move(dice.Pick(foot))),
        ];
    }

    /// <summary>Where the plants stand, found once for all the clumps, which are made side by side.</summary>
    private static readonly ConditionalWeakTable<Landmass, (int Index, Vector3 Spot, float Scale)[]> Plants = [];

    /// <summary>The plants of one clump of the woods, those whose bearing falls in its slice.</summary>
    private Model Woods(int clump) => Model.Join(
        from plant in Plants.GetValue(this, static land => land.PlacePlants())
        where SliceOf(plant.Spot, Clumps) == clump
        select Biome.Plant(plant.Index).Scale(plant.Scale).Move(plant.Spot));

    private (int Index, Vector3 Spot, float Scale)[] PlacePlants()
    {
        var dice = new Dice(Seed + 2);
        List<Vector3> taken = [];
        List<(int Index, Vector3 Spot, float Scale)> plants = [];
        for (var attempt = 0; attempt < 3000 && plants.Count < Biome.PlantCount; attempt++)
        {
            var bearing = dice.Between(0f, 360f);
            var (inner, outer) = (ClearingRadius(bearing) + 2.5f, CliffRadius(bearing) - 1.5f);
            var spot = Along(bearing, dice.Between(inner, outer));
            if (outer > inner && !IsUnderSkyline(spot) && taken.TrueForAll(other => Vector3.Distance(other, spot) > 3.2f))
            {
                var isInFront = MathF.Abs(Maths.AngleBetween(Back + 180f, bearing)) < OpenFront;
                taken.Add(spot);
                plants.Add((plants.Count, spot, isInFront ? dice.Between(0.5f, 0.7f) : dice.Between(0.95f, 1.6f)));
            }
        }

        return [.. plants];
    }

    private Vector3 SkylineSpot => Along(Back, ClearingRadius(Back) + SkylineSetback);

    private bool IsUnderSkyline(Vector3 spot) =>
        Quaternion.FromYaw(-Back).Rotate(spot - SkylineSpot) is var local && MathF.Abs(local.X) < 38f && local.Z > -13f + (MathF.Abs(local.X) < 9f ? -5f : 0f);

    private Model Sights()
    {
        var (dice, harbour) = (new Dice(Seed + 3), Back + 200f);
        return
        [
            Biome.Skyline().Scale(1f, SkylineHeight, 1f).Turn(Back).Move(SkylineSpot),
            Landmarks.Jetty().Turn(harbour + 180f).Move(Along(harbour, WaterRadius(harbour), -Biome.Height)),
            Model.Many(11, i => Back + 85f + 31f * i + dice.Between(0f, 10f) is var bearing && MathF.Abs(Maths.AngleBetween(harbour, bearing)) > 12f
                ? Biome.Offshore(i).Move(Along(bearing, WaterRadius(bearing) + dice.Between(5f, 13f), -Biome.Height - 0.2f))
                : Model.Empty),
        ];
    }

    /// <summary>The sea's shading wants each corner's distance from the waterline, which a <see cref="Model"/> cannot carry.</summary>
    private Mesh Sea() => Meshes.Keep($"Sea/{Biome.Name}/{Seed}", () =>
    {
        float[] distances = [-1f, 16f, 150f, SeaRadius];
        var rings = distances.Select(distance => Outline(Spokes, bearing => Along(bearing, WaterRadius(bearing) + distance, -Biome.Height))).ToList();
        var onRing = rings.ConvertAll(ring => ring.ToHashSet());
        return new Mesh([.. Enumerable.Range(0, rings.Count - 1).SelectMany(ring => Stitch(rings[ring], rings[ring + 1]).SelectMany(points => points).Select(point =>
            new Vertex(point, Vector3.UnitY, Biome.Water.Packed, new Vector2(distances[onRing[ring].Contains(point) ? ring : ring + 1], 0f))))]);
    });
}
