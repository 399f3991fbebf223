using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Art.Islands;

/// <summary>
/// One of the kingdom's five islands: where it lies, where one can build, and its terrain. Each brings a sea that reaches
/// the horizon, so show one at a time. Ground points are (x, z) in the world.
/// </summary>
public sealed class Island
{
    /// <summary>The building ground is made of squares of this size, on multiples of it.</summary>
    public const float CellSize = 4f;

    private const float Spacing = 800f;
    private const float Radius = 48f;

    private readonly Landmass _land;

    private Island(int index, Biome biome)
    {
        Centre = new Vector2(64f + Spacing * index, 64f);
        _land = new Landmass(biome, new Vector2(Radius + 1f), Back: -35f, Seed: 11 * index + 3);
    }

    /// <summary>In the order in which the player finds them.</summary>
    public static IReadOnlyList<Island> All { get; } = [.. new[] { Biome.Meadow, Biome.Desert, Biome.Jungle, Biome.Ice, Biome.Crags }.Select((biome, i) => new Island(i, biome))];

    /// <summary>What the main island's castle stands on, at its centre. The other islands have none.</summary>
    public static Rect CastleGround => new(40f, 80f, 24f, 24f);

    public Biome Biome => _land.Biome;

    public Vector2 Centre { get; }

    /// <summary>The rectangle round the building ground.</summary>
    public Rect Bounds => Rect.Around(Centre, new Vector2(2f * Radius));

    public IEnumerable<Action> Preparations => _land.Preparations(Key);

    private string Key => "Island/" + Biome.Name;

    /// <summary>Whether the whole footprint lies on building ground, clear of the rim and the castle.</summary>
    public bool CanHold(Rect footprint) => Obstacles().All(obstacle => !obstacle.Overlaps(footprint)) && Bounds.Contains(footprint.Centre);

    /// <summary>Rectangles that cover everything near the island on which nothing can be built: rim, sea and castle.</summary>
    public IEnumerable<Rect> Obstacles()
    {
        var far = Bounds.Grown(Spacing / 4f);
        yield return Rect.Between(far.Min, new Vector2(far.Right, Bounds.Y));
        yield return Rect.Between(new Vector2(far.X, Bounds.Top), far.Max);
        for (var z = Bounds.Y; z < Bounds.Top; z += CellSize)
        {
            var reach = HalfWidthOfRow(z);
            yield return Rect.Between(new Vector2(far.X, z), new Vector2(Centre.X - reach, z + CellSize));
            yield return Rect.Between(new Vector2(Centre.X + reach, z), new Vector2(far.Right, z + CellSize));
        }

        if (Bounds.Overlaps(CastleGround))
        {
            yield return CastleGround;
        }
    }

    /// <summary>Land, scenery, sea and light, in their place in the world.</summary>
    public Node Build() => _land.Build(Key).At(Centre.X, 0f, Centre.Y).With(new Atmosphere(Biome.Lighting));

    private float HalfWidthOfRow(float z)
    {
        var outerEdge = MathF.Max(MathF.Abs(z - Centre.Y), MathF.Abs(z + CellSize - Centre.Y));
        var reach = Radius;
        while (reach > 0f && !_land.IsInClearing(new Vector2(reach, outerEdge) - Vector2.One))
        {
            reach -= CellSize;
        }

        return reach;
    }
}
