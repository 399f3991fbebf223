using Stonecrown.Art.Figures.Army;
using Stonecrown.Art.Islands;
using Stonecrown.Art.Kingdom.Scenery;
using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Art.Battlefields;

/// <summary>
/// One of the four battle islands. The lane from x 26 to 102 and z 40 to 82 is flat and clear; the player's wall stands at
/// x 24 and the enemy's at x 104, and the view is from low z.
/// </summary>
public sealed class Battlefield
{
    public const int LootStages = 4;
    public const int WallStates = 3;

    private static readonly Vector3 Middle = new(64f, 0f, 61f);

    private readonly Landmass _land;

    private Battlefield(Biome biome, Colour lane, int seed) => _land = new Landmass(biome, new Vector2(64f, 29f), Back: 0f, seed)
    {
        Squareness = 4f,
        OpenFront = 62f,
        SkylineHeight = 0.68f,
        Wear = (point, soil) => Colour.Blend(soil, lane, Trodden(point)),
    };

    public static IReadOnlyList<Battlefield> All { get; } =
    [
        new(Biome.Meadow, Colour.Hex(0xC9BE78), 71),
        new(Biome.Desert, Colour.Hex(0xF5DFA5), 72),
        new(Biome.Ice, Colour.Hex(0xB4D6EE), 73),
        new(Biome.Crags, Colour.Hex(0xB3A48C), 74),
    ];

    public Biome Biome => _land.Biome;

    public IEnumerable<Action> Preparations => _land.Preparations(Key);

    private string Key => "Battlefield/" + Biome.Name;

    /// <summary>The top of the tower behind a side's wall, where its dragon stands.</summary>
    public static Vector3 Perch(Allegiance side) => Stronghold(side).PointToWorld(Fortifications.Perch);

    /// <summary>The name of a wall's node for a damage state, from 0 (whole) to 2. Only state 0 starts shown.</summary>
    public static string WallName(Allegiance side, int state) => $"{side}Wall{state}";

    /// <summary>The name of the loot behind a side's wall at a stage of a raid, from 0 (nothing taken). All start hidden.</summary>
    public static string LootName(Allegiance side, int stage) => $"{side}Loot{stage}";

    /// <summary>Land, sea, light and both strongholds, in their place in the world.</summary>
    public Node Build() => new("Battlefield")
    {
        new Atmosphere(Biome.Lighting),
        _land.Build(Key).At(Middle.X, 0f, Middle.Z),
        Furnished(Allegiance.Own),
        Furnished(Allegiance.Enemy),
    };

    /// <summary>The statue that watches the middle of the lane from behind it, and the place of its jaws within it.</summary>
    public static (Node Statue, Vector3 Jaws) StoneDragon() => (
        Piece("StoneDragon", () => Shapes.Frustum(4.6f, 4.2f, 1.2f, Palette.DarkStone).Add(Statues.Dragon().Scale(2.4f).Lift(1.2f)).Mottle())
            .At(Middle.X, 0f, 91f),
        new Vector3(-0.8f, 8.7f, -3.2f));

    private static float Trodden(Vector2 point)
    {
        var ragged = 9f * (Noise.At(point.X * 0.11f, point.Y * 0.11f) - 0.5f);
        return 0.8f * Maths.Fraction(17f, 5f, MathF.Abs(point.Y) + ragged) * Maths.Fraction(52f, 42f, MathF.Abs(point.X));
    }

    /// <summary>Its front, which is -z like every building's, looks down the lane.</summary>
    private static Node Stronghold(Allegiance side) => side == Allegiance.Own
        ? new Node("OwnStronghold").At(24f, 0f, Middle.Z, yaw: -90f)
        : new Node("EnemyStronghold").At(104f, 0f, Middle.Z, yaw: 90f);

    private static Node Furnished(Allegiance side)
    {
        var colour = side == Allegiance.Own ? Palette.Own : Palette.Enemy;
        var walls = Enumerable.Range(0, WallStates).Select(state => Piece(WallName(side, state), () => Fortifications.Wall(colour, state))).ToArray();
        Array.ForEach(walls[1..], wall => wall.Active = false);
        return Stronghold(side).Holding([.. walls, Piece($"{side}Camp", () => Fortifications.Camp(colour)), .. Loot(side)]);
    }

    private static IEnumerable<Node> Loot(Allegiance side) =>
        from stage in Enumerable.Range(0, LootStages)
        let size = 0.4f + 0.25f * (side == Allegiance.Own ? stage : LootStages - 1 - stage)
        select Piece(
            LootName(side, stage),
            () => Fortifications.StoneLoot().Scale(size).Move(-14f, 0f, 12f) + Fortifications.GoldLoot().Scale(size).Move(14f, 0f, 12f)).Hidden();

    private static Node Piece(string name, Func<Model> recipe) => new(name) { new MeshView(Meshes.GetWithCoarser("Battlefield/" + name, recipe)) };
}
