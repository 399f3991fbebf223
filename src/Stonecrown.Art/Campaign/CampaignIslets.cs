/*
 * Builds a small island for each campaign level and registers its portrait in the catalogue. A
 * level number drives everything: divided by five it picks the region, which sets the colours and
 * plants of Ground, and by itself it seeds the scatter and selects the Landmark that stands on
 * top. Showing turns a model recipe into a node under a mesh key, and Portrait frames a node for a
 * picture. HubPictures borrows both, along with Ground, Keep and Hut, so changes to these show on
 * the hub's posters too.
 */
using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;
using static Stonecrown.Art.Modelling.Shapes;

namespace Stonecrown.Art.Campaign;

/// <summary>A miniature island for each level of the campaign: meadows, shores, peaks and the volcano, five of each.</summary>
public sealed class CampaignIslets : IContentPack
{
    /// <summary>
    /// Levels run from 0 to 19. Raising this alone would give the new levels the last landmark and
    /// the volcano's ground, because the switches below end in a catch-all arm.
    /// </summary>
    public const int Count = 20;

    /// <summary>
    /// Only Ground reads this. Plants, landmarks and the portrait's frame use fixed positions, so
    /// they do not follow a change of size.
    /// </summary>
    private const float Radius = 7f;
    private const int InRegion = 5;

    private static readonly Colour Basalt = Colour.Hex(0x4A4048);
    private static readonly Colour Ash = Colour.Hex(0x7A6C70);
    private static readonly Colour Hedge = Colour.Hex(0x4F8F2F);
    private static readonly Colour Sulphur = Colour.Hex(0xC6E04A);
    private static readonly Colour Coral = Colour.Hex(0xFF9E8A);

    /// <summary>
    /// Serves both as the mesh key and as the picture's name in the catalogue. LandmarkOf uses a
    /// longer key, since a landmark alone is a different model from the whole islet.
    /// </summary>
    public static string NameOf(int level) => $"Campaign/{level}";

    /// <summary>
    /// Integer division finds the region, so level 7 stands on region 1. Unlike RegionOf this does
    /// not clamp: level 20 gives region 4, which Ground and Plant treat as the volcano.
    /// </summary>
    public static Node Build(int level) => Showing(NameOf(level), () => Ground(level / InRegion, level) + Landmark(level));

    /// <summary>The region of a level: meadows, shores, peaks or the volcano.</summary>
    public static int RegionOf(int level) => Math.Clamp(level / InRegion, 0, Count / InRegion - 1);

    /// <summary>The level's landmark alone, as large as on its islet, its front towards -z.</summary>
    public static Node LandmarkOf(int level) => Showing($"Campaign/Landmark/{level}", () => Landmark(level));

    public void Register(Catalogue catalogue)
    {
        foreach (var level in Enumerable.Range(0, Count))
        {
            // Each pass of the loop has its own level variable, so the delegate builds the right
            // islet however late it is called.
            catalogue.AddPicture(NameOf(level), Portrait(() => Build(level)));
        }
    }

    /// <summary>
    /// Different recipes need different keys, because the key is what identifies the mesh.
    /// </summary>
    internal static Node Showing(string key, Func<Model> recipe) => new() { new MeshView(Meshes.Get(key, recipe)) };

    /// <summary>All islets are framed alike, so that they are of one size on the map.</summary>
    internal static ModelPicture Portrait(Func<Node> build) =>
        new(build) { Yaw = -20f, Pitch = 28f, Focus = Engine.Mathematics.Box.Around(new(0f, 2f, 0f), new(13.4f, 9f, 5f)) };

    /// <summary>
    /// The walkable top lies at y = 0, which is where landmarks and plants are set down. The seed
    /// varies the mottling, the turn of the outline, the plants and the rock.
    /// </summary>
    internal static Model Ground(int region, int seed)
    {
        var (top, cliff, surf) = region switch
        {
            0 => (Palette.Grass, Palette.Earth, Palette.Snow),
            1 => (Palette.Sand, Palette.Plank, Palette.Snow),
            2 => (Palette.Snow, Palette.Slate, Palette.Ice),
            _ => (Ash, Basalt, Palette.Fire),
        };
        // The profile runs from the foot up to a narrow lip and then in to the centre. The lip's
        // lower ring is at -0.45 and the ring beneath it at -0.5, so the test for -0.48 below
        // colours the lip and the top but leaves the cliff alone.
        var land = Lathe(cliff, 11, (Radius + 0.4f, -1.7f), (Radius - 0.2f, -0.5f), (Radius, -0.45f), (Radius - 0.3f, 0f), (0f, 0f));
        // Five plants stand 5.5 from the centre at -125 to 83 degrees from the back, plus up to 12
        // by seed, which keeps the front open before the landmark. Their seeds step by five a
        // level, so level 3 uses 15 to 19 and no two levels share one. The surf lies 0.1 above the
        // land's foot, hiding its lower edge.
        return Model.Of(
            land.PaintWhere(face => face.Corners.All(corner => corner.Position.Y > -0.48f), top).Mottle(0.04f, seed).Turn(seed * 40f),
            Disc(Radius + 1.1f, surf, 13).Glow(0.5f).Lift(-1.6f).Turn(seed * 40f),
            Model.Many(5, i => Plant(region, seed * 5 + i).Scale(0.55f + 0.08f * (i % 3)).Move(0f, 0f, 5.5f).Turn(-125f + 52f * i + seed % 3 * 6f)),
            ModelParts.Rock(0.7f, seed, cliff).Move(4.4f, 0f, -3.8f));
    }

    /// <summary>
    /// The front turrets are 3.6 high with a spire of 2, so a flag lifted to 5.4 is rooted just
    /// below the tip at 5.6. The door sits 0.02 before the wall's face at z = -1.7, since coplanar
    /// faces would flicker.
    /// </summary>
    internal static Model Keep(Colour stone, Colour roof, Colour flag) => Model.Of(
        ModelParts.Masonry(5f, 2.8f, 3.4f, stone),
        ModelParts.Parapet(5f, 3.4f, stone).Lift(2.8f),
        ModelParts.Door(1.5f, 2f).Move(0f, 0f, -1.72f),
        (Turret(1f, 3.6f, stone, roof) + ModelParts.Flag(flag, 1.2f).Lift(5.4f)).Move(2.9f, 0f, -1.3f).MirrorX(),
        Turret(1.4f, 5.2f, stone, roof).Move(0f, 0f, 0.8f));

    internal static Model Hut(Colour roof) =>
        ModelParts.TimberWalls(3.4f, 2.2f, 2.8f) + ModelParts.Roof(4f, 1.8f, 3.4f, roof).Lift(2.2f) + ModelParts.Door().Move(0f, 0f, -1.42f);

    private static Model Plant(int region, int seed) => region switch
    {
        0 => ModelParts.Tree(seed),
        1 => ModelParts.Palm(seed),
        2 => ModelParts.Pine(seed, snowy: true),
        _ => ModelParts.DeadTree(seed, Basalt),
    };

    /// <summary>
    /// The spire adds twice the radius to the height, which callers must allow for when they put
    /// something on top.
    /// </summary>
    private static Model Turret(float radius, float height, Colour stone, Colour roof) =>
        ModelParts.Tower(radius, height, stone) + ModelParts.Spire(radius * 1.3f, radius * 2f, roof).Lift(height);

    /// <summary>
    /// The cap must be painted before the jitter moves any corners. At height 7 the test is for 3.5
    /// and the middle ring is at 4.2, so the upper facets take the cap while the lower ones, which
    /// reach the ground, stay rock.
    /// </summary>
    private static Model Peak(float radius, float height, Colour rock, Colour cap) =>
        Lathe(rock, 6, (radius, 0f), (radius * 0.45f, height * 0.6f), (0f, height))
            .PaintWhere(face => face.Corners.All(corner => corner.Position.Y > height * 0.5f), cap).Jitter(0.25f, (int)height).Mottle();

    /// <summary>
    /// Raised a little, because at y = 0 it would lie in the plane of the ground and flicker.
    /// </summary>
    private static Model Pool(float radius, Colour colour) => Disc(radius, colour, 9).Glow(0.35f).Lift(0.04f);

    /// <summary>
    /// Level 18 sets its flames at the same x of 2.9 as these towers, so the two must move
    /// together.
    /// </summary>
    private static Model Gate(Colour stone) =>
        ModelParts.Arch(3.6f, 3.8f, 1.2f, stone) + ModelParts.WatchTower(1.15f, 4.6f, stone).Move(2.9f, 0f, 0f).MirrorX();

    /// <summary>
    /// Three lumps in a row, of sizes 0.9, 1.2 and 0.9, centred on the middle one.
    /// </summary>
    private static Model Cloud(int seed, Colour colour) => Model.Many(3, i => Lump(1.2f - 0.3f * Math.Abs(i - 1), colour, seed + i).Move(1.2f * (i - 1), 0f, 0f));

    /// <summary>
    /// Models stand on y = 0 and face -z, and the last arm serves level 19. Stacked parts carry
    /// running heights by hand: in level 8 four drums of 1.4 reach 5.6, the lamp fills the next 1,
    /// and the roof starts at 6.6, so changing one drum means changing all that is above it. In
    /// level 1 the remainder and quotient by 5 lay fifteen plants in three rows of five, and the
    /// odd row length makes the two colours alternate both ways.
    /// </summary>
    private static Model Landmark(int level) => level switch
    {
        0 => Box(2.2f, 0.05f, 12.6f, Palette.Water) + Box(4.4f, 0.4f, 2.4f, Palette.Plank).Move(0f, 0f, -2f)
            + ModelParts.Fence(4.2f).At((0f, -0.9f), (0f, -3.1f)).Lift(0.4f) + Turret(1.2f, 3.6f, Palette.Stone, Palette.Enemy).Move(3f, 0f, 0.8f),
        1 => Hut(Palette.Thatch).Move(0f, 0f, 1.8f) + Box(6f, 0.1f, 3.6f, Palette.Earth).Move(0f, 0f, -2.8f)
            + Model.Many(15, i => Lump(0.42f, i % 2 == 0 ? Palette.Violet : Palette.Leaf, i).Move(i % 5 * 1.15f - 2.3f, 0.1f, i / 5 * 1.1f - 3.9f)),
        2 => ModelParts.Pine(2).At((-2f, 1.5f), (1.8f, 2.2f)) + ModelParts.Tent(1.9f, Palette.Violet).Move(0f, 0f, -1.6f) + ModelParts.Flame().Move(-2.6f, 0f, -3.6f),
        3 => Turret(1.8f, 4.8f, Palette.Plaster, Palette.Tile) + ModelParts.LogPile().Move(-3f, 0f, -2.8f)
            + Model.Many(4, i => Box(1f, 3.3f, 0.12f, Palette.Cloth).Move(0.4f, 0.2f, 0f).Roll(35f + 90f * i)).Move(0f, 4.5f, -2.5f),
        4 => Keep(Palette.Stone, Palette.Violet, Palette.Enemy) + Model.Many(9, i => Lump(1f, Hedge, i).Move(0f, 0f, -4.9f).Turn(i * 22f - 88f)),
        5 => ModelParts.WatchTower(1.4f, 3.8f, Palette.Stone).Move(1.6f, 0f, 0.8f) + ModelParts.Tent(1.7f, Palette.Teal).Move(-2.2f, 0f, -1f)
            + ModelParts.Palisade(5f, 1.4f).Move(0.4f, 0f, -3.6f),
        6 => ModelParts.Rock(3f, 6).Move(0f, 0f, 1.6f) + ModelParts.Barrel(Palette.Violet).Scale(1.3f).At((-2.6f, -2.6f), (-1.2f, -3.4f))
            + ModelParts.Coffer().Scale(1.5f).Move(1.6f, 0f, -3f) + ModelParts.Flag(Palette.Ink, 6.4f, 2f).Move(0f, 0f, 1.6f),
        7 => Pool(3f, Palette.Pine).At((-1.6f, -2f), (2f, -1f)) + Hut(Palette.Teal).Scale(0.9f).Move(0f, 0f, 2.6f)
            + ModelParts.DeadTree(7).Move(-3f, 0f, -1f) + ModelParts.Tuft(7).Scale(2f).At((1f, -3f), (3.4f, -1f), (-1f, -4f)),
        8 => Model.Many(4, i => Frustum(1.8f - 0.2f * i, 1.6f - 0.2f * i, 1.4f, i % 2 == 0 ? Palette.Marble : Palette.Enemy).Lift(1.4f * i))
            + Cylinder(0.8f, 1f, Palette.Lamplight).Glow().Lift(5.6f) + ModelParts.Spire(1.3f, 1.3f, Palette.Slate).Lift(6.6f) + ModelParts.Crate(1.2f).Move(-2.8f, 0f, -3f),
        9 => Keep(Coral, Palette.Teal, Palette.Own) + ModelParts.Crystals(1.8f, Palette.Blossom).At((-3f, -4f), (2.6f, -4.4f)),
        10 => Peak(3f, 7f, Palette.Rock, Palette.Snow).Move(-2.6f, 0f, 1f) + Peak(2.6f, 5.4f, Palette.Rock, Palette.Snow).Move(2.8f, 0f, 0.6f)
            + ModelParts.Flag(Palette.Gold, 3f, 1.6f).Move(0f, 0f, -3.4f),
        11 => ModelParts.Crystals(5.5f, Palette.Ice, 5) + ModelParts.Crystals(2.4f, Palette.Water).At((-3.4f, -2.6f), (3f, -2f)),
        12 => Peak(4.4f, 7f, Palette.Slate, Palette.Snow).Move(0f, 0f, 1.4f) + ModelParts.Door(2f, 2.4f).Move(0f, 0f, -2.7f)
            + ModelParts.Crystals(2f, Palette.Gold).At((-3f, -3.2f), (2.8f, -3f)),
        13 => Pool(4.6f, Palette.Leaf) + ModelParts.Column(0.35f, 3f, Palette.Marble).Ring(6, 2f) + Dome(2.6f, Palette.Blossom).Lift(3f)
            + ModelParts.Bush(13, Palette.Blossom).At((-3f, -3f), (2.6f, -3.6f)) + Cloud(13, Palette.Snow).Move(-4f, 5f, 0f),
        14 => Keep(Palette.Slate, Palette.Gold, Palette.Gold) + Cloud(14, Palette.Steel).Move(4.2f, 6f, 1.5f).MirrorX(),
        15 => Box(2.4f, 0.05f, 12f, Basalt) + ModelParts.Brazier().Scale(1.4f).At((2.2f, -3f), (2.2f, 1f)).MirrorX() + ModelParts.Skull(1.5f).Move(0f, 1.3f, 2.6f),
        16 => ModelParts.Basin(2.2f, 0.8f, Basalt, Sulphur).At((-2f, -2f), (2.2f, 0.8f)) + Cloud(16, Sulphur).Scale(0.7f).Move(2.2f, 3f, 0.8f)
            + Peak(2f, 5f, Basalt, Sulphur).Move(-1.8f, 0f, 2.6f),
        17 => Hut(Basalt).Scale(1.2f).Move(0f, 0f, 1.4f) + (ModelParts.Tower(0.8f, 5.4f, Palette.Tile) + ModelParts.Flame(1.5f).Lift(5.4f)).Move(2.6f, 0f, 1.6f)
            + ModelParts.Anvil().Scale(1.8f).Move(-2f, 0f, -3f) + Pool(1.5f, Palette.Fire).Move(1.8f, 0f, -3.2f),
        18 => Gate(Basalt) + ModelParts.Flame(1.3f).Move(2.9f, 5f, 0f).MirrorX() + Pool(1.7f, Palette.Fire).Scale(2.4f, 1f, 0.7f).Move(0f, 0f, -3.4f),
        _ => Frustum(5.2f, 1.9f, 4.6f, Basalt, 9).PaintTops(Palette.Fire, 0.95f).Mottle()
            + Model.Many(3, i => Beam(new(0f, 4.6f, -1.8f), new(0f, 0.1f, -5.1f), 0.5f, Palette.Fire).Turn(45f * i - 30f)).Glow()
            + (Wall(1.7f, 1.3f, 0.8f, Palette.Gold) + Cone(0.45f, 1.2f, Palette.Gold, 4).Lift(0.7f).Ring(6, 1.45f)).Glow(0.3f).Lift(5.6f),
    };
}
