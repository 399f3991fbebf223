/*
 * Draws land that is being cleared or is growing back, and burnt-out buildings. Trees go through
 * Felled and boulders through Quarried, which turn one whole model into its three stages, so a new
 * kind needs only its untouched shape. Gold and mana shrink by arithmetic on the stage instead.
 * Rubble takes a size and a variant in place of a stage, and shapes itself with seeded dice.
 */
using Stonecrown.Art.Kingdom.Buildings;
using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using static Stonecrown.Art.Modelling.Palette;
using static Stonecrown.Art.Modelling.Shapes;

namespace Stonecrown.Art.Kingdom.Scenery;

/// <summary>What can be cleared from the land. Stage 0 is untouched, 1 half cleared and 2 nearly gone.</summary>
internal static class Harvestables
{
    private static readonly Colour SkyStone = Colour.Hex(0x7FA9D8);
    private static readonly Colour Charred = Colour.Hex(0x3A302B);

    public static Model PalmTree(int stage) => Felled(stage, ModelParts.Palm(0).Scale(0.92f, 1.05f, 0.92f).Move(-0.15f, 0f, 0f), Plank);

    public static Model RoundTree(int stage) => Felled(stage, ModelParts.Tree(2), Wood);

    /// <summary>The pine that players fell, the same tree as the island's woods, so that its picture shows the tree it names.</summary>
    public static Model SquareTree(int stage) => Felled(stage, ModelParts.Pine(3), Wood);

    /// <summary>Dark, jagged shards.</summary>
    public static Model SharpBoulder(float radius, int shards, int stage)
    {
        var shard = Lathe(Rock, 5, (0.5f, 0f), (0.44f, 0.6f), (0.22f, 1.2f), (0f, 1.6f)).Jitter(0.07f, shards).Mottle(0.14f);
        // The order of steps matters: each shard spins on its own axis, leans, moves out to 0.52
        // and only then is carried round the middle, so 5 shards stand 72 degrees apart. All is
        // drawn for a radius of 1 and scaled at the end.
        var lesser = Model.Many(shards, i =>
            shard.Scale(0.45f + 0.25f * Noise.Hash(i, shards))
                .Turn(i * 50f).Pitch(-14f).Move(0f, -0.08f, -0.52f).Turn(40f + 360f * i / shards));
        return Quarried(stage, radius, (shard.Roll(6f).Lift(-0.06f) + lesser).Scale(radius), Rock);
    }

    /// <summary>Smooth blue stones fallen from the sky, still lit from within.</summary>
    public static Model SkyBoulder(float radius, int stones, int stage)
    {
        var core = Lump(0.72f, SkyStone, stones, fine: true).Lift(0.45f);
        // The index counts all of the core's faces, not just the high ones. Each crystal is sunk
        // 0.04 along its own axis before it is aimed, which buries its base in the face whichever
        // way that points.
        var sparks = core.Faces.Where((face, i) => face.Centre.Y > 0.35f && i % 11 == 0)
            .Select(face => Crystal(0.08f, 0.3f, Ice, 4).Glow(0.8f).Lift(-0.04f).Aim(face.Normal).Move(face.Centre));
        var lesser = Model.Many(stones, i => ModelParts.Rock(0.27f, i, SkyStone.Darker(0.12f)).Move(0f, 0f, -0.68f).Turn(25f + 360f * i / stones));
        return Quarried(stage, radius, Model.Of(core, Model.Join(sparks), lesser).Scale(radius), SkyStone);
    }

    /// <summary>
    /// The two large piles ask for 4, 3, 2 and 2, 1, 0 ingots as the stage rises, so Ingots is also
    /// called with 0, and a stage above 2 would ask for a negative number.
    /// </summary>
    public static Model GoldBricks(int stage) =>
    [
        ModelParts.Yard(3.6f, 3.4f, Earth),
        ModelParts.Ingots(4 - stage).Scale(1.15f).Move(0f, 0.05f, 0.55f),
        ModelParts.Ingots(2 - stage).Scale(1.1f).Turn(75f).Move(-0.4f, 0.05f, -0.9f),
        ModelParts.Ingots(1).Turn(-25f).Move(1f, 0.05f, -0.9f).When(stage < 2),
    ];

    /// <summary>
    /// The crystals go from 3.4 to 2.3 and 1.2 while their last argument falls from 6 to 4 and 2;
    /// the ring of rocks stays as it is.
    /// </summary>
    public static Model ManaCrystals(int stage) =>
        [ModelParts.Rock(0.6f, 3, Slate).Ring(4, 1f), ModelParts.Crystals(3.4f - 1.1f * stage, Mana, 6 - 2 * stage)];

    /// <summary>A tree that is growing back: a shoot, a staked sapling, then a young tree.</summary>
    public static Model Sapling(int stage) =>
    [
        Cone(0.9f, 0.3f, Earth, 7).Mottle(),
        stage switch
        {
            0 => (Cylinder(0.07f, 0.9f, Leaf, 4) + ModelParts.Frond(0.8f, 0.25f, Grass).Pitch(25f).Ring(3).Lift(0.85f)).Sway(0.06f),
            1 => [ModelParts.Trunk(0.12f, 1.5f), Lump(0.65f, Grass, 1).Lift(1.8f).Sway(0.08f), Box(0.1f, 1.2f, 0.1f, Plank).Move(0.35f, 0f, 0f)],
            _ => ModelParts.Tree(2, Grass).Scale(0.65f),
        },
    ];

    /// <summary>A burnt-out building: broken walls, fallen beams and embers.</summary>
    public static Model Rubble(float size, int variant)
    {
        // One set of dice, seeded from the variant and size, feeds the pieces below in turn, so
        // adding or moving a draw changes the pieces after it.
        var dice = new Dice(variant * 31 + (int)size);
        var reach = size * 0.33f;
        // The variant must be 0 to 3, or this lookup throws, although only variants 1 and 3 use
        // the roof colour.
        var roof = new[] { Tile, Enemy, Slate, Own }[variant].Darker(0.25f);
        // Even variants get two walls and odd ones three, with the first turned by -90 * (variant
        // / 2) in whole numbers: variant 1 has them at 0, 90 and 180 degrees, variant 3 at -90, 0
        // and 90.
        return
        [
            Cone(size * 0.45f, 0.55f, Charred.Lighter(0.15f), 9).Jitter(0.12f, variant).Mottle(0.12f),
            Model.Many(2 + variant % 2, i =>
                BrokenWall(reach * dice.Between(1.1f, 1.8f), size * 0.36f, dice).Move(0f, 0f, reach).Turn(90f * (i - variant / 2))),
            Model.Many((int)size, i =>
                ModelParts.Blocks(1, dice.Between(0.5f, 0.85f)).Paint(DarkStone).Rotate(dice.Between(-25f, 25f), i * 70f, 10f).Move(Spot(0.1f))),
            Model.Many((int)size / 2, _ => Beam(Spot(0.2f), Spot(dice.Between(0.6f, 2f)), 0.3f, Charred)),
            Model.Many(5, i => Lump(0.22f, Fire, i).Glow().Move(Spot(0.45f))),
            variant switch
            {
                0 => ModelParts.Chimney(size * 0.4f).Scale(1.3f, 1f, 1.3f).Move(-reach * 0.7f, 0f, reach * 0.5f),
                1 => ModelParts.Roof(2.4f, 1.1f, 2.2f, roof, Charred).Rotate(8f, 30f, 18f).Move(-reach * 0.3f, 0.6f, -reach * 0.3f),
                2 => ModelParts.Door(1.3f, 2.2f).TwoSided().Scale(1f, 1f, 2f).Roll(6f).Move(reach * 0.3f, 0f, -reach),
                _ => ModelParts.Spire(1.2f, 2.6f, roof).Roll(65f).Move(reach * 0.5f, 0.9f, -reach * 0.5f),
            },
        ];

        Vector3 Spot(float height) => (dice.InCircle() * reach).AtHeight(height);
    }

    private static Model BrokenWall(float length, float height, Dice dice)
    {
        // Rounds down to whole columns 0.8 wide, so a length of 3 gives three, covering 2.4 from
        // the end at -1.5. The limit on height falls along the wall, here to 1, 0.77 and 0.53 of
        // the full height, and each column then gets a random half or more of its limit.
        var columns = (int)(length / 0.8f);
        return Model.Many(columns, i => Box(0.8f, height * dice.Between(0.5f, 1f) * (1f - 0.7f * i / columns), 0.55f, DarkStone)
            .Gradient(DarkStone, Rock.Darker(0.25f)).Move(0.8f * (i + 0.5f) - length / 2f, 0f, 0f)).Mottle(0.1f);
    }

    /// <summary>
    /// Any stage but 0 and 1 counts as nearly gone. The bark has to match the tree's own trunk,
    /// since the stump is drawn apart from the tree.
    /// </summary>
    private static Model Felled(int stage, Model tree, Colour bark) => stage switch
    {
        0 => tree,
        1 =>
        [
            ModelParts.Trunk(0.36f, 1f, bark).PaintTops(Sand, 0.99f).Move(-1.2f, 0f, 0f),
            tree.Sway(0f).Scale(0.66f).Roll(-36f).Move(-1.15f, 0.9f, 0f),
        ],
        _ =>
        [
            ModelParts.Trunk(0.42f, 0.55f, bark).PaintTops(Sand, 0.99f),
            ModelParts.LogPile(1.3f).Turn(90f).Move(0.3f, 0f, 1.1f),
            Treetop(tree).Move(-1.1f, 0f, -0.8f),
            Tools.Axe(Steel).Scale(0.6f).Roll(150f).Move(0.5f, 1.5f, 0f),
        ],
    };

    /// <summary>
    /// Sinks the crown into the ground to hide its trunk: a tree 5 high is scaled to 2 and lowered
    /// by 1.1, so 0.9 shows. The bounds are read before scaling, so both factors refer to the full
    /// height.
    /// </summary>
    private static Model Treetop(Model tree) => tree.Scale(0.4f).Lift(-tree.Bounds.Max.Y * 0.22f);

    /// <summary>The stone is cut down from the top, and the chips gather round it.</summary>
    private static Model Quarried(int stage, float radius, Model stone, Colour colour)
    {
        // The cut is at 0.52 of the height at stage 1 and 0.24 at stage 2; at stage 0 it is the
        // top itself, so nothing moves. Points above it are pressed down, not removed, and the
        // margin of 0.01 finds the flattened faces despite rounding. Chips come four to a stage,
        // the first four at 0, 137, 274 and 51 degrees.
        var cut = stone.Bounds.Max.Y * (stage == 0 ? 1f : 0.8f - 0.28f * stage);
        return
        [
            stone.Warp(point => point.WithY(MathF.Min(point.Y, cut))).PaintWhere(face => face.Centre.Y > cut - 0.01f, colour.Lighter(0.45f)),
            Model.Many(stage * 4, i =>
                ModelParts.Rock(0.12f * radius + 0.05f, i, colour.Lighter(0.3f)).Move(0f, 0f, -radius * 0.85f).Turn(137f * i)),
        ];
    }
}
