/*
 * Defines the five places as ready-made Biome values, each a set of colours and sizes plus recipes
 * for its models. The recipes are functions, so a biome holds no geometry; Landmass calls them
 * while it builds its meshes. It passes Plant the plant's index, Cover the numbers 0 to 259 and
 * Offshore 0 to 10, and the remainders of these seeds choose the kind of model, which fixes the
 * mixture. Skyline pieces are laid out round their own origin with the front towards -z, and
 * Landmass then turns and moves the whole to the headland.
 */
using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using static Stonecrown.Art.Modelling.Shapes;

namespace Stonecrown.Art.Islands;

public sealed partial record Biome
{
    /// <summary>
    /// Static initialisers run in textual order, and the biomes below copy some of these colours
    /// straight into Cliff. Moved below them, RedRock, Basalt and Glacier would still hold their
    /// default value when read.
    /// </summary>
    private static readonly Colour Granite = Colour.Hex(0xB0AAA6);
    private static readonly Colour RedRock = Colour.Hex(0xCF7A45);
    private static readonly Colour Basalt = Colour.Hex(0x736C85);
    private static readonly Colour Glacier = Colour.Hex(0x8CC8EC);
    private static readonly Colour JungleLeaf = Colour.Hex(0x23A04A);

    /// <summary>
    /// Ten seeds in a row give four pines, three plain trees, a tinted tree, a bush and a rock. The
    /// tinted tree is in blossom only if its seed also divides by 3: 7 and 17 are green, 27
    /// blossoms. Offshore seed 0 lies 85 to 95 degrees from the skyline, clear of the gap kept
    /// round the jetty, so the lighthouse is not dropped. On the skyline, the heights given to
    /// Wooded and Waterfall repeat those of their plateaus and must change with them.
    /// </summary>
    public static Biome Meadow { get; } = new("Meadow")
    {
        Soil = Palette.Grass,
        Patches = Colour.Hex(0x9BD156),
        Cliff = Colour.Hex(0xB08558),
        Beach = Palette.Sand,
        Water = Colour.Hex(0x1C7FD0),
        Height = 5f,
        Plant = seed => (seed % 10) switch
        {
            < 4 => ModelParts.Pine(seed),
            < 7 => ModelParts.Tree(seed),
            7 => ModelParts.Tree(seed, seed % 3 == 0 ? Palette.Blossom : Colour.Hex(0x8CC63C)),
            8 => ModelParts.Bush(seed),
            _ => ModelParts.Rock(1.3f, seed),
        },
        Cover = seed => seed % 3 > 0 ? ModelParts.Tuft(seed) : ModelParts.Flower(seed % 2 == 0 ? Palette.Cloth : Palette.Gold),
        Offshore = seed => seed == 0 ? Landmarks.Lighthouse() : ModelParts.Rock(1.2f + seed % 3, seed),
        Skyline = () =>
        [
            Landforms.Peak(17f, 30f, Granite, Palette.Snow, 1).Move(-6f, 0f, 12f),
            Landforms.Peak(12f, 21f, Granite, Palette.Snow, 2).Move(12f, 0f, 11f),
            Landforms.Wooded(Landforms.Plateau(13f, 6f, Granite, Palette.Grass, 3), 6f, 10f, seed => ModelParts.Pine(seed), 9).Move(-28f, 0f, -1f),
            Landforms.Wooded(Landforms.Plateau(11f, 4f, Granite, Palette.Grass, 4), 4f, 8f, seed => ModelParts.Tree(seed), 5).Move(30f, 0f, -2f),
            (Landforms.Plateau(11f, 9f, Granite, Palette.Grass, 5) + Landmarks.Waterfall(9f, 11f, Palette.Water)).Move(3f, 0f, 3f),
        ],
    };

    /// <summary>
    /// Five seeds in a row give two cacti, a palm, a rock and a dune, which is a dome flattened to
    /// about a third of its height and turned by its seed. PlantCount is an upper limit, since
    /// Landmass gives up after 3000 attempts to find room. Offshore seed 0 is the arch; the others
    /// are stacks, so seed 4 gives radius 1.5 and height 6. On the skyline, the gold tip is lifted
    /// by 9 to sit on its shaft of that height.
    /// </summary>
    public static Biome Desert { get; } = new("Desert")
    {
        Soil = Colour.Hex(0xEBC678),
        Patches = Colour.Hex(0xDFA95E),
        Cliff = RedRock,
        Beach = Colour.Hex(0xFAEBC0),
        Water = Colour.Hex(0x1496C4),
        Height = 6f,
        PlantCount = 60,
        Plant = seed => (seed % 5) switch
        {
            < 2 => ModelParts.Cactus(seed),
            2 => ModelParts.Palm(seed),
            3 => ModelParts.Rock(1.6f, seed, RedRock),
            _ => Dome(3.4f, Colour.Hex(0xF0CF86), 7, 2).Scale(1.3f, 0.32f, 0.8f).Jitter(0.2f, seed).Turn(seed * 50f),
        },
        Cover = seed => seed % 2 == 0 ? ModelParts.Tuft(seed, Colour.Hex(0xA8A04A)) : ModelParts.Rock(0.25f, seed, RedRock),
        Offshore = seed => seed == 0 ? Landforms.Arch(9f, 11f, RedRock) : Landforms.Plateau(1.5f + seed % 2, 2f + seed % 5, RedRock, Palette.Sand, seed),
        Skyline = () =>
        [
            Landmarks.Ziggurat(24f, 6, Colour.Hex(0xF3D795), Palette.Gold).Move(0f, 0f, 6f),
            Landforms.Plateau(12f, 15f, RedRock, Colour.Hex(0xE8A865), 1).Move(-27f, 0f, 2f),
            Landforms.Plateau(5f, 22f, RedRock, Colour.Hex(0xE8A865), 2).Move(-17f, 0f, 16f),
            Landforms.Plateau(10f, 10f, RedRock, Colour.Hex(0xE8A865), 3).Move(28f, 0f, 0f),
            Landforms.Plateau(4f, 17f, RedRock, Colour.Hex(0xE8A865), 4).Move(21f, 0f, 12f),
            (TaperedBox(1.8f, 9f, 1.8f, 1.1f, 1.1f, Palette.Plaster) + Pyramid(1.1f, 1.4f, 1.1f, Palette.Gold).Lift(9f)).Move(7f, 0f, -9f).MirrorX(),
        ],
        Lighting = new() { Sun = new(0.64f, 0.56f, 0.42f), Ambient = new(0.54f, 0.52f, 0.56f), Sky = Colour.Hex(0x5FB0E6), Haze = Colour.Hex(0xFBE6C0) },
    };

    /// <summary>
    /// Half the seeds give palms; the rest are shared by broad trees, rings of six fronds, and
    /// bushes with three flowers. Offshore, When applies to the palm alone, so odd seeds leave a
    /// bare sandbank. The sandbank is a dome of 4 squashed to a quarter, thus 1 high, and the
    /// palm's foot at 0.8 is sunk into it. On the skyline the waterfall joins its hill before the
    /// turn, so that both swing round together.
    /// </summary>
    public static Biome Jungle { get; } = new("Jungle")
    {
        Soil = Colour.Hex(0x4DB04A),
        Patches = Colour.Hex(0x2F9A55),
        Cliff = Colour.Hex(0x75704F),
        Beach = Colour.Hex(0xFBF1D0),
        Water = Colour.Hex(0x0C9CB4),
        Height = 3.5f,
        PlantCount = 130,
        Plant = seed => (seed % 6) switch
        {
            < 3 => ModelParts.Palm(seed).Scale(1.25f),
            3 => ModelParts.Tree(seed, JungleLeaf).Scale(1.6f, 1.25f, 1.6f),
            4 => ModelParts.Frond(3f, 0.7f, JungleLeaf.Lighter(0.1f)).Pitch(20f).Lift(0.4f).Ring(6),
            _ => ModelParts.Bush(seed, JungleLeaf) + ModelParts.Flower(Colour.Hex(0xFF4F7B)).Scale(3.4f).Ring(3, 0.7f),
        },
        Cover = seed => seed % 4 > 0 ? ModelParts.Tuft(seed, JungleLeaf).Scale(1.3f) : ModelParts.Flower(Colour.Hex(0xFF6A3D)),
        Offshore = seed => Dome(4f, Colour.Hex(0xFBF1D0), 8, 2).Scale(1f, 0.25f, 0.8f) + ModelParts.Palm(seed).Lift(0.8f).When(seed % 2 == 0),
        Skyline = () =>
        [
            Landforms.Volcano(22f, 25f, Colour.Hex(0x66604F), JungleLeaf).Move(-6f, 0f, 10f),
            Landmarks.Ziggurat(15f, 5, Colour.Hex(0x9BA88A), Palette.Teal).Turn(20f).Move(25f, 0f, -1f),
            Landforms.Wooded(Landforms.Plateau(10f, 8f, Colour.Hex(0x75704F), JungleLeaf, 2) + Landmarks.Waterfall(8f, 10f, Palette.Water), 8f, 7f, ModelParts.Palm, 5)
                .Turn(-25f).Move(-30f, 0f, 0f),
        ],
        Lighting = new() { Sun = new(0.6f, 0.6f, 0.42f), Ambient = new(0.46f, 0.58f, 0.6f), Sky = Colour.Hex(0x3FB2D8), Haze = Colour.Hex(0xCBF3E6) },
    };

    /// <summary>
    /// Six seeds in a row give four snowy pines, a cluster of crystals and a snow-topped rock.
    /// Offshore seeds 0, 4 and 8 are icebergs and the others flat floes: seed 5 gives radius 4 and
    /// height 0.6. The peaks lower the snow line from the default 0.6 to 0.35, so the one of height
    /// 34 is white above 11.9. The large crystals are raised by 8 to stand on the plateau at the
    /// same x and z.
    /// </summary>
    public static Biome Ice { get; } = new("Ice")
    {
        Soil = Colour.Hex(0xEAF3FB),
        Patches = Colour.Hex(0xC6DFF3),
        Cliff = Glacier,
        Beach = Colour.Hex(0xE2F4FC),
        Water = Colour.Hex(0x1B5A9E),
        Height = 6f,
        PlantCount = 85,
        Plant = seed => (seed % 6) switch
        {
            < 4 => ModelParts.Pine(seed, snowy: true),
            4 => ModelParts.Crystals(3.5f, Palette.Ice).Turn(seed * 50f),
            _ => ModelParts.Rock(1.5f, seed, Palette.Slate).PaintTops(Palette.Snow),
        },
        Cover = seed => ModelParts.Rock(0.3f, seed, seed % 3 == 0 ? Palette.Ice : Palette.Snow),
        Offshore = seed => seed % 4 == 0
            ? Landforms.Peak(5f, 8f, Palette.Ice, Palette.Snow, seed)
            : Landforms.Plateau(2f + seed % 3, 0.6f, Glacier, Palette.Snow, seed),
        Skyline = () =>
        [
            Landforms.Peak(19f, 34f, Colour.Hex(0x7C92B4), Palette.Snow, 7, snowLine: 0.35f).Move(0f, 0f, 10f),
            Landforms.Peak(14f, 23f, Colour.Hex(0x7C92B4), Palette.Snow, 8, snowLine: 0.35f).Move(-24f, 0f, 4f),
            Landforms.Plateau(12f, 8f, Glacier, Palette.Snow, 9).Move(26f, 0f, 2f),
            ModelParts.Crystals(13f, Palette.Ice, 6).Move(26f, 8f, 2f),
            (Dome(3.4f, Palette.Snow, 10, 4).Mottle(0.08f) + ModelParts.Door(1.4f, 1.8f, Palette.Ice).Move(0f, 0f, -3.4f)).Move(-11f, 0f, -9f),
        ],
        Lighting = new() { Sun = new(0.5f, 0.46f, 0.42f), Ambient = new(0.52f, 0.58f, 0.72f), Sky = Colour.Hex(0x7FAEE0), Haze = Colour.Hex(0xE4EEFA) },
    };

    /// <summary>
    /// The seven skyline peaks form an arc that is symmetrical about i = 3. The middle one has
    /// radius 9, height 31 and z = 12; those at the ends have radius 6, height 18 and z = 0, nearer
    /// the front, and are rolled 12 degrees in opposite directions. Odd peaks lose 5 in height,
    /// which breaks up the slope: from the left the heights run 18, 19, 30, 31. Each is sunk by 1
    /// to hide its foot. Offshore, seed % 4 * 3 is worked out before the sum, so seed 3 gives
    /// height 15.
    /// </summary>
    public static Biome Crags { get; } = new("Crags")
    {
        Soil = Colour.Hex(0xA9AE84),
        Patches = Colour.Hex(0xA795AE),
        Cliff = Basalt,
        Beach = Colour.Hex(0x6F6878),
        Water = Colour.Hex(0x2A4A94),
        Height = 9f,
        PlantCount = 75,
        Plant = seed => (seed % 6) switch
        {
            < 2 => ModelParts.DeadTree(seed),
            2 => ModelParts.Pine(seed, Colour.Hex(0x3F6660)),
            3 => ModelParts.Crystals(2.6f, Palette.Mana).Turn(seed * 50f),
            _ => Landforms.Peak(1.7f, 3f + seed % 4, Basalt, Basalt.Lighter(0.2f), seed),
        },
        Cover = seed => seed % 2 == 0 ? ModelParts.Tuft(seed, Colour.Hex(0xA568B8)) : ModelParts.Rock(0.3f, seed, Basalt),
        Offshore = seed => Landforms.Peak(2.5f + seed % 2, 6f + seed % 4 * 3f, Basalt, Basalt.Lighter(0.2f), seed),
        Skyline = () =>
        [
            Model.Many(7, i => Landforms.Peak(9f - Math.Abs(i - 3), 36f - 6f * Math.Abs(i - 3) - i % 2 * 5f, Basalt, Basalt.Lighter(0.25f), i)
                .Roll(4f * (3 - i)).Move(11f * (i - 3), -1f, 12f - 4f * Math.Abs(i - 3))),
            Landforms.Arch(13f, 12f, Basalt).Move(0f, 0f, -5f),
            ModelParts.Crystals(7f, Palette.Mana, 6).Move(0f, 0f, -4f),
            Landmarks.FloatingRock(4.5f, Basalt, 1).Move(-20f, 23f, -3f),
            Landmarks.FloatingRock(3f, Basalt, 2).Move(24f, 20f, -6f),
        ],
        Lighting = new()
        {
            SunDirection = new Vector3(0.6f, -0.62f, 0.45f).Normalized,
            Sun = new(0.74f, 0.6f, 0.44f),
            Ambient = new(0.54f, 0.55f, 0.7f),
            Sky = Colour.Hex(0x6A62B8),
            Haze = Colour.Hex(0xF2BFA8),
        },
    };
}
