/*
 * Builds ready nodes for the castle, two paving tiles and the airship. The castle and the ship go
 * through Blueprints, and the ship has a moving part, while paving is a bare mesh view that also
 * has a coarser mesh. Hull, Balloon and the screw are drawn apart, at positions written to fit one
 * another, so moving one means checking the ropes and rods that join them.
 */
using Stonecrown.Art.Kingdom.Buildings;
using Stonecrown.Art.Kingdom.Scenery;
using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using static Stonecrown.Art.Modelling.Palette;
using static Stonecrown.Art.Modelling.Shapes;

namespace Stonecrown.Art.Kingdom;

/// <summary>The parts of the kingdom that the player does not place.</summary>
public static class SceneryModels
{
    /// <summary>
    /// Covers the stages 0 to 3 that Castles.Draw tells apart; a further stage needs its cases
    /// there first.
    /// </summary>
    public const int CastleStages = 4;

    /// <inheritdoc cref="Castles"/>
    public static Node Castle(int stage) => Blueprints.Create("Castle", stage, () => Castles.Draw(stage));

    /// <summary>The common paving tile, one unit across.</summary>
    public static Node Flagstone() => Paving("Flagstone", () => Slab(0.88f, 0.88f, 1));

    /// <summary>The rarer paving tile, broken in three.</summary>
    public static Node Cobbles() =>
        Paving("Cobbles", () =>
            [Slab(0.88f, 0.4f, 2).Move(0f, 0f, 0.24f), Slab(0.4f, 0.4f, 3).Row(2, 0.48f).Move(0f, 0f, -0.24f).Mottle(0.15f)]);

    /// <summary>
    /// A ship under a striped balloon, about 15 long and 13 high. It heads towards +z and rides at its mooring above y = 0.
    /// </summary>
    public static Node Airship()
    {
        var ship = Blueprints.Create("Ship", 0, () =>
        {
            // The blades are given their twist of 25 degrees while upright and only then rolled
            // round the hub, so all four slant the same way. The screw turns about its own origin,
            // which is placed at the end of the hull's iron rod, at z = -4.9.
            var screw = Model.Many(4, i => TaperedBox(0.15f, 1.3f, 0.06f, 0.6f, 0.06f, Cloth).Turn(25f).Roll(90f * i))
                + Ball(0.25f, Gold, 5, 3);
            return new([Hull(), Balloon().Lift(9f)], new MovingPart("Screw", screw, new(0f, 2f, -4.9f), Motion.Spin(Vector3.UnitZ, 300f)));
        });
        // The bob belongs to the inner node, so the outer one can be placed and steered without
        // disturbing it.
        ship.Add(new Animator(Motion.Bob(0.5f, 5f)));
        return new Node("Airship") { ship };
    }

    /// <summary>
    /// The recipe is handed on without being run, because Slab reads Detail.IsCoarse while it
    /// draws: a finished model would be the same at both levels of detail. Slab also shrinks all
    /// points of one quarter by one factor, so it must be warped before it is moved off the origin,
    /// as Cobbles does.
    /// </summary>
    private static Node Paving(string name, Func<Model> recipe) =>
        new(name) { new MeshView(Meshes.GetWithCoarser(name, recipe)) { CastsShadow = false } };

    /// <summary>Plain, a slab is its top alone: its edges are lower than a pixel is high.</summary>
    private static Model Slab(float width, float depth, int seed) =>
        TaperedBox(width, 0.08f, depth, width - 0.08f, depth - 0.08f, Colour.Hex(0xE9DDBE)).WithoutUnderside()
            .Without(face => Detail.IsCoarse && face.Normal.Y < 0.99f)
            .Warp(point => point * (1f - 0.12f * Noise.Hash(MathF.Sign(point.X) + seed, MathF.Sign(point.Z))));

    /// <summary>
    /// The gold rim ends at y = 2.35, the height to which the cabin, barrel and crate are moved to
    /// stand on deck. The ropes end at 7.6, inside the balloon, whose skin above the middle pair is
    /// at about 6.9, so no gap shows.
    /// </summary>
    private static Model Hull() =>
    [
        Loft(Wood, Deck(0.3f, 0.7f, 0.2f), Deck(0.8f, 0.88f, 1f), Deck(1f, 1f, 2.1f)).Mottle(0.08f),
        Loft(Gold, Deck(1.05f, 1.02f, 2.1f), Deck(1.05f, 1.02f, 2.35f)).PaintTops(Plank),
        Model.Of(
            ModelParts.TimberWalls(2.2f, 1.5f, 1.8f),
            ModelParts.Roof(2.2f, 0.7f, 1.8f, Own).Lift(1.5f),
            ModelParts.Window().Lift(0.4f).Ring(2, 1.12f).Turn(90f)).Move(0f, 2.35f, -2.5f),
        Rod(new(0f, 2.2f, 4f), new(0f, 3.1f, 6.2f), 0.12f, Wood),
        Rod(new(0f, 2f, -3.8f), new(0f, 2f, -4.9f), 0.12f, Iron),
        Model.Many(3, i => Rod(new(1.4f, 2.3f, 1.7f * (i - 1)), new(2.3f, 7.6f, 2.8f * (i - 1)), 0.06f, Rope, 3)).MirrorX(),
        Tools.RoundShield(Own).Scale(0.8f).Turn(-90f).Row(3, 0f, 0f, 1.2f).Move(1.62f, 1.7f, -0.2f).MirrorX(),
        ModelParts.Barrel().Move(0.6f, 2.35f, 1.2f),
        ModelParts.Crate().Move(-0.6f, 2.35f, 0.2f),
    ];

    /// <summary>
    /// Scales one plan for every level of the hull, so that each outline has the same seven points
    /// in the same order and Loft can join them corner to corner. The stern is flat at z = -4 and
    /// the bow comes to a point at 4.6.
    /// </summary>
    private static Vector3[] Deck(float beam, float length, float y)
    {
        (float X, float Z)[] plan = [(-1.1f, -4f), (-1.65f, -1.8f), (-1.6f, 1.6f), (0f, 4.6f), (1.6f, 1.6f), (1.65f, -1.8f), (1.1f, -4f)];
        return Array.ConvertAll(plan, point => new Vector3(point.X * beam, y, point.Z * length));
    }

    /// <summary>
    /// Drawn round its own middle and lifted by Airship. The ball reaches 3.1 * 2.15 = 6.67 either
    /// way, the nose cone ends at z = 7.6 and the fins at -7.3, which gives the length of about 15.
    /// </summary>
    private static Model Balloon() =>
    [
        Ball(3.1f, Cloth, 12, 8).Stripes(12, Own).Scale(1f, 2.15f, 1f).Pitch(90f),
        Ring(2.9f, 0.2f, Gold, 12).Pitch(90f).Row(2, 0f, 0f, 5.1f),
        Cone(0.7f, 1.3f, Gold, 6).Pitch(90f).Move(0f, 0f, 6.3f),
        Model.Many(4, i => Cutout(Enemy, 0.15f, (3.8f, 2.2f), (6f, 3.7f), (7.3f, 3.5f), (6.6f, 0.3f)).Turn(90f).Roll(90f * i)),
        ModelParts.Flag(Gold, 1.6f, 1.3f).Turn(90f).Lift(3f),
    ];
}
