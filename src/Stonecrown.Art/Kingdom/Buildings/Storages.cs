/*
 * Builds the storages for stone, gold and mana, one public method for each. A method first picks
 * its main measures by tier, then derives the places of the other pieces from them, so a taller or
 * wider storage keeps its parts joined. Flask, Corner, VaultDoor, Barrow and Cupola model single
 * pieces around the origin for these methods to scale and place. Stone and mana give a body
 * without moving parts; gold adds a hovering coin.
 */
using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Graphics;
using static Stonecrown.Art.Modelling.Palette;
using static Stonecrown.Art.Modelling.Shapes;

namespace Stonecrown.Art.Kingdom.Buildings;

internal static class Storages
{
    /// <summary>A mason's yard: stacks of dressed blocks before an open shed.</summary>
    public static Blueprint ForStone(Grade grade)
    {
        var eaves = grade.Pick(2.3f, 2.9f, 3.7f, 4.4f);
        // One post is made here; Row doubles it in depth and MirrorX across the yard, which gives
        // the four that carry the roof.
        var post = grade.Tier < 2 ? Box(0.32f, eaves, 0.32f, Wood).WithoutUnderside() : ModelParts.Column(0.3f, eaves, Marble, grade.Metal);
        // The rear stack has this many layers and the front one a layer less, so the pile steps
        // down towards the front. Both stand on the wooden platform, whose top is at 0.25.
        var layers = grade.Pick(3, 3, 4, 4);
        return new(
        [
            grade.Yard(8f),
            ModelParts.Masonry(6f, grade.Tier == 0 ? 1.2f : eaves, 0.4f, DarkStone).Move(0f, 0f, 3.1f),
            post.Move(2.8f, 0f, 2.1f).Row(2, 0f, 0f, 1.9f).MirrorX(),
            ModelParts.Roof(6f, 1.3f, 2.3f, grade.Pick(Plank, Colour.Hex(0x7D8BA3), Slate, Own), DarkStone, grade.Tier == 3 ? Gold : null)
                .Move(0f, eaves, 2.1f),
            ModelParts.Blocks(3, 0.7f).Row(2, 2.4f).Move(0f, 0f, 2f),
            Box(4.3f, 0.25f, 2.5f, Wood).WithoutUnderside().Move(0f, 0f, -0.6f),
            ModelParts.Blocks(layers, 0.95f).Move(0f, 0.25f, -0.05f),
            ModelParts.Blocks(layers - 1, 0.95f).Move(0f, 0.25f, -1.2f),
            ModelParts.Masonry(0.45f, 0.4f + 0.35f * grade.Tier, 4f, Stone).Move(3.45f, 0f, -0.4f).MirrorX().When(grade.Tier >= 1),
            Cupola().Move(0f, eaves + 0.9f, 2.1f).When(grade.Tier == 3),
            grade.Additions(
                ModelParts.Blocks(2, 0.7f).Move(-2.1f, 0f, -2.9f),
                Barrow().Turn(-60f).Move(2.1f, 0f, -2.9f),
                ModelParts.Crane(4f, 1.6f, ModelParts.Blocks(1)).Turn(-20f).Move(2.7f, 0f, -0.4f),
                ModelParts.Blocks(2, 0.75f).Turn(90f).Move(-2.65f, 0f, -0.5f),
                (ModelParts.Masonry(0.75f, 1.9f, 0.75f, Stone) + ModelParts.Lantern().Lift(1.95f)).Move(3.35f, 0f, -2.8f).MirrorX(),
                ModelParts.Flag(Own, 1.8f, 0.9f).Move(2.7f, eaves + 1.3f, 2.1f).MirrorX()),
        ]);
    }

    /// <summary>A strongroom without a roof, heaped with coins, under a great turning coin.</summary>
    public static Blueprint ForGold(Grade grade)
    {
        var height = grade.Pick(1.7f, 2.3f, 3f, 3.6f);
        var walls = grade.Pick(Plank, DarkStone, Stone, Marble);
        var bands = grade.Pick(Wood, Teal, Enemy, Own);
        // Pieces are set around the origin so that Ring can repeat them on four sides, and the
        // whole vault is moved back by 0.5 afterwards. The corners stand 3.1 out along the
        // diagonal, about 2.19 along each axis, which meets the walls' 2.2. The door scales with
        // the height: it reaches from 0.09 to 0.85 of it and so stays below the bands.
        Model vault =
        [
            ModelParts.Masonry(4.4f, height, 4.4f, walls),
            Box(4.7f, 0.4f, 0.45f, bands).Lift(height - 0.1f).Ring(4, 2.1f),
            ModelParts.CoinHeap(2.15f, 1.1f + 0.2f * grade.Tier).Lift(height),
            Disc(2.8f, Gold.Darker(0.15f), 4).Lift(height + ModelParts.Proud),
            ModelParts.CoinStack(4).Lift(height).Ring(4, 1.9f).Turn(45f),
            Corner(grade, height, walls, bands).Ring(4, 3.1f).Turn(45f),
            VaultDoor(grade.Pick(Iron, Iron, Slate, Gold.Darker(0.1f))).Scale(height * 0.38f).Move(0f, height * 0.47f, -2.2f),
        ];
        // The three coin stacks are bracketed into one model so that they count as a single
        // addition; listed apart, they would shift the place of those after them.
        Model body =
        [
            grade.Yard(8f),
            vault.Move(0f, 0f, 0.5f),
            grade.Additions(
                ModelParts.Sack(Gold).At((-1.6f, -2.9f), (-2.4f, -3.2f)),
                ModelParts.Coffer().Scale(1.2f).Turn(15f).Move(2.1f, 0f, -3.1f),
                ModelParts.Ingots(3).Turn(90f).Move(3.1f, 0f, 0.4f),
                [ModelParts.CoinStack(9).Move(3.3f, 0f, -1.2f), ModelParts.CoinStack(6).Move(3.35f, 0f, -2f), ModelParts.CoinStack(4).Move(3.25f, 0f, -2.8f)],
                ModelParts.Banner(Enemy, 0.55f, 1.7f).Move(1.45f, height - 0.2f, -1.75f).MirrorX(),
                ModelParts.CoinHeap(0.85f, 0.7f).Move(0.1f, 0f, -2.9f)),
        ];
        var radius = grade.Pick(0.7f, 0.85f, 1f, 1.25f);
        // The coin's centre is raised by its own radius and by the same 0.2 per tier as the heap
        // below, so its lower edge keeps 0.25 above the heap at any tier. The z of 0.5 matches the
        // vault's move.
        return new(
            body,
            new MovingPart("Coin", ModelParts.Coin(radius), new(0f, height + 1.35f + 0.2f * grade.Tier + radius, 0.5f), Motion.Hover(0.12f, 45f)));
    }

    /// <summary>A great round flask in a clawed stand.</summary>
    public static Blueprint ForMana(Grade grade)
    {
        var radius = grade.Pick(1.65f, 1.9f, 2.15f, 2.35f);
        var foot = grade.Pick(0.4f, 0.7f, 1.1f, 1.5f);
        // Slightly less than a full radius above the foot, so that the ball sinks into its base
        // instead of touching it at a point.
        var centre = foot + radius * 0.92f;
        var metal = grade.Pick(Wood, Bronze, Silver, Gold);
        // The claw is shaped at the front, then repeated by Ring. It swings out to 0.12 beyond the
        // ball at the widest level and closes in above. At 0.6 of the radius over the centre the
        // ball is 0.8 of its radius wide, so the tip at 0.85 lies just outside.
        var claw = Tube(
            metal, 4, 0.3f, 0.16f, new(0f, 0f, -radius - 0.45f), new(0f, foot + 0.3f, -radius * 0.85f),
            new(0f, centre, -radius - 0.12f), new(0f, centre + radius * 0.6f, -radius * 0.85f));
        // The gems repeat the claw tip's factors, 0.6 and 0.85, to sit above the tips; change them
        // together. The crystals at 1.55 radii are rooted in the stopper, which ends at 1.6.
        Model stand =
        [
            Lathe(
                grade.Pick(Rock, DarkStone, Slate, Marble),
                8,
                (radius + 0.4f, 0f),
                (radius + 0.3f, foot * 0.5f),
                (radius * 0.8f, foot * 0.55f),
                (radius * 0.75f, foot + 0.25f)).WithoutUnderside().Mottle(),
            Flask(metal).Scale(radius).Lift(centre),
            claw.Ring(4).Turn(45f),
            Ring(radius, 0.22f, metal).Lift(centre).When(grade.Tier >= 1),
            ModelParts.Gem(0.24f, Mana).Lift(centre + radius * 0.6f + 0.4f).Ring(4, radius * 0.85f).Turn(45f).When(grade.Tier >= 2),
            ModelParts.Crystals(1.5f, Mana).Lift(centre + radius * 1.55f).When(grade.Tier == 3),
        ];
        // The pipe starts at z = -1, inside the ball at any tier, so its open end is hidden, and
        // it ends above the basin. Pipe and basin form one addition.
        return new(
        [
            grade.Yard(8f),
            stand.Move(0f, 0f, 0.3f),
            grade.Additions(
                Flask(Wood).Scale(0.55f).Move(-2.9f, 0.5f, -2.8f),
                ModelParts.Crystals(1.5f, Mana).Move(2.9f, 0f, -2.7f),
                [
                    Tube(metal, 5, 0.18f, 0.18f, new(0f, foot + 0.9f, -1f), new(0f, foot + 0.9f, -2.7f), new(0f, foot + 0.4f, -3f)),
                    ModelParts.Basin(0.8f, 0.45f, Stone, Mana, 8).Move(0f, 0f, -3f),
                ],
                Flask(metal).Scale(0.8f, 1.15f, 0.8f).Move(2.85f, 1.05f, 2.85f).MirrorX(),
                (ModelParts.Column(0.28f, 2.2f, Stone, metal) + ModelParts.Flame(0.9f, Mana).Lift(2.2f)).Move(3.3f, 0f, -0.6f).MirrorX(),
                Ring(radius * 0.8f, 0.16f, Mana).Glow().Roll(12f).Move(0f, centre + radius * 1.15f, 0.3f)),
        ]);
    }

    /// <summary>
    /// The ball has a radius of 1 and its centre at the origin, so callers must scale first and
    /// lift after, and the scale is then the radius itself. Faces above 0.65 are repainted as empty
    /// glass, which has to follow the gradient or be covered by it.
    /// </summary>
    private static Model Flask(Colour collar)
    {
        var glass = Colour.Hex(0xD8ECFF);
        return
        [
            Ball(1f, Mana, 10, 7)
                .Gradient(Violet, Mana.Lighter(0.2f)).PaintWhere(face => face.Centre.Y > 0.65f, glass).Mottle(0.08f).Glow(0.4f),
            Cylinder(0.3f, 0.4f, glass, 6).Glow(0.3f).Lift(0.9f),
            Cylinder(0.42f, 0.12f, collar, 6).Lift(1.26f),
            Frustum(0.24f, 0.3f, 0.22f, Plank, 6).Lift(1.38f),
        ];
    }

    /// <summary>
    /// The lower tiers' posts are turned by 45 degrees here because ForGold turns the whole ring by
    /// another 45; together they stand square to the walls.
    /// </summary>
    private static Model Corner(Grade grade, float height, Colour walls, Colour bands) => grade.Tier < 2
        ? [
            Box(0.65f, height + 0.5f, 0.65f, bands).Turn(45f).WithoutUnderside(),
            Pyramid(0.8f, 0.45f, 0.8f, grade.Metal).Turn(45f).Lift(height + 0.5f),
        ]
        : [ModelParts.Tower(0.6f, height + 0.7f, walls, 6), ModelParts.Spire(0.85f, 1.5f, bands, 6).Lift(height + 0.7f)];

    /// <summary>
    /// Modelled lying flat, with the layers 0.02 or more apart so that their faces don't coincide.
    /// The underside is removed while the hidden back still faces down; the pitch then turns the
    /// top to the front. Three bars crossing at the centre make six spokes.
    /// </summary>
    private static Model VaultDoor(Colour metal) => Model.Of(
        Frustum(1f, 0.9f, 0.16f, metal, 10),
        Disc(0.72f, metal.Lighter(0.2f)).Lift(0.18f),
        Box(1.1f, 0.12f, 0.13f, Gold).Lift(0.2f).Ring(3),
        Cylinder(0.2f, 0.38f, Gold, 6)).WithoutUnderside().Pitch(-90f);

    /// <summary>
    /// The barrow points along X, so its handles are mirrored in Z. The wheel is shifted by half
    /// its thickness to centre it between them.
    /// </summary>
    private static Model Barrow() =>
    [
        TaperedBox(0.8f, 0.4f, 0.55f, 1.1f, 0.8f, Plank).Lift(0.35f),
        Cylinder(0.3f, 0.14f, Iron, 7).Pitch(90f).Move(0.6f, 0.3f, -0.07f),
        Beam(new(0.5f, 0.3f, 0.2f), new(-1f, 0.7f, 0.3f), 0.1f, Wood).MirrorZ(),
        ModelParts.Blocks(1, 0.55f).Lift(0.7f),
    ];

    private static Model Cupola() =>
        [ModelParts.Masonry(1.3f, 1.4f, 1.3f, Marble), ModelParts.Lancet().Ring(4, 0.66f).Lift(0.5f), ModelParts.Spire(1.25f, 1.7f, Own).Lift(1.4f)];
}
