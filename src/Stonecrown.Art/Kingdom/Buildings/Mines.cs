/*
 * Builds the stone, gold and mana mines. The three public methods share Workings, which lays the
 * yard, tunnel portal and rails, and Cart, which makes the moving cart around a load given by the
 * caller. What rises behind the tunnel differs, and its height is picked first because later
 * pieces are placed from it. Gold adds a turning wheel from tier 1, and mana adds hovering gems at
 * any tier.
 */
using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using static Stonecrown.Art.Modelling.Palette;
using static Stonecrown.Art.Modelling.Shapes;

namespace Stonecrown.Art.Kingdom.Buildings;

/// <summary>Each mine has a tunnel at the back of its plot, from which a cart runs out to the front.</summary>
internal static class Mines
{
    /// <summary>
    /// Z of the tunnel portal. Signs over the entrance are placed from it too, so they move along
    /// with the portal; the lintel's front face is 0.6 before it.
    /// </summary>
    private const float Mouth = -0.7f;

    /// <summary>A quarry cut in square benches, worked by a crane.</summary>
    public static Blueprint ForStone(Grade grade)
    {
        var rise = grade.Pick(1f, 1.2f, 1.45f, 1.7f);
        // Fifteen blocks form three rows of five, the rows rising towards the back and the columns
        // falling away from the middle. Block 7 is row 1, column 2, so its height is 2.65 plus the
        // noise, times rise. Blocks are 1.45 wide at a spacing of 1.35, so their bases overlap by
        // 0.1 before the jitter moves them.
        var cliff = Model.Many(15, i =>
        {
            var (row, column) = Math.DivRem(i, 5);
            // The noise takes 5 here and 9 for the shade, so that a block's height and colour vary
            // separately.
            var height = (1.9f + row * 0.75f - MathF.Abs(column - 2) * 0.5f + Noise.Hash(i, 5) * 0.5f) * rise;
            var block = TaperedBox(1.45f, height, 1.45f, 1.3f, 1.3f, Colour.Hex(0x9FA6B2).Darker(Noise.Hash(i, 9) * 0.2f));
            return block.WithoutUnderside().PaintTops(Silver).Move((column - 2) * 1.35f, 0f, 0.25f + row * 1.35f);
        });
        // Crane, hut and flag are lifted by multiples of rise to stay with the blocks beneath
        // them. The hut stands on row 2, column 1, which is 2.9 times rise before noise, hence its
        // 3. If the formula for the cliff changes, these factors must follow.
        Model body =
        [
            Workings(grade),
            cliff.Jitter(0.07f).Mottle(0.06f),
            ModelParts.Blocks(2).Move(-2.4f, 0f, -1.5f),
            Tools.Pick(grade.Pick(Iron, Bronze, Iron, Gold)).Scale(1.15f).Roll(-30f).Move(-0.6f, 2.2f, Mouth - 0.68f),
            ModelParts.Crane(2.2f, 1.6f, ModelParts.Blocks(1, 1f)).Turn(-25f).Move(1.35f, 2.4f * rise, 1.6f).When(grade.Tier >= 1),
            Hut(grade.Pick(Thatch, Thatch, Slate, Own)).Move(-1.3f, 3f * rise, 2.7f).When(grade.Tier >= 2),
            grade.Additions(
                ModelParts.Blocks(2, 0.7f).Move(2.5f, 0f, -2.9f),
                Ladder(2.2f * rise).Move(1.75f, 0f, -0.6f),
                ModelParts.LanternPost().FlipX().Move(-1.6f, 0f, -3.3f),
                (ModelParts.Wheel(0.75f, Steel).Lift(0.95f) + Box(1.2f, 0.8f, 0.6f, Wood)).Move(2.9f, 0f, -1.4f),
                ModelParts.Column(0.38f, 2.6f, Marble).Move(-3f, 0f, -3f),
                ModelParts.Flag(Own, 2.4f).Move(2.6f, 2.2f * rise, 2.9f)),
        ];
        return new(body, Cart(ModelParts.Blocks(1, 0.7f)));
    }

    /// <summary>A red-brown hill studded with nuggets, under a winding wheel.</summary>
    public static Blueprint ForGold(Grade grade)
    {
        var peak = grade.Pick(3.5f, 3.9f, 4.5f, 5f);
        var rock = Colour.Hex(0xA8764F);
        // The hill gets its final place before its faces are read below, since the nuggets are
        // moved straight to those face centres.
        var hill = Lump(1f, rock, 3, fine: true).Scale(2.9f, peak, 2.15f).WithoutUnderside().Move(0f, 0f, 1.45f);
        // The index counts the faces left by the first filter, not all faces of the hill. Tier / 2
        // is an integer division: tiers 0 and 1 give 0 and keep one face in five, tiers 2 and 3
        // give 1 and keep two in five.
        var veins = hill.Faces.Where(face => face.Centre.Y > 0.8f).Where((_, i) => i % 5 <= grade.Tier / 2);
        // Shared by the headframe and the wheel, so that the wheel turns on the rod. The rise
        // above the peak exceeds the wheel's radius at tiers 1 to 3: 1.2 against 0.9 leaves a gap
        // of 0.3.
        var axle = new Vector3(0f, peak + grade.Pick(0f, 1.2f, 1.6f, 2f), 1.3f);
        Model body =
        [
            Workings(grade),
            hill,
            ModelParts.Rock(1.25f, 4, rock).At((-2.4f, 0.4f), (2.4f, 2.4f)),
            Model.Join(veins.Select((face, i) => Nugget(0.3f + 0.04f * grade.Tier, i).Move(face.Centre))),
            ModelParts.Coin(0.55f).Move(0f, 2.85f, Mouth - 0.45f),
            Headframe(grade, axle).When(grade.Tier >= 1),
            grade.Additions(
                ModelParts.Sack(Gold).At((-1.7f, -2.9f), (-2.6f, -2.9f)),
                Sluice().Move(2.6f, 0f, -1.3f),
                ModelParts.LanternPost().Move(1.7f, 0f, -3.4f),
                ModelParts.CoinHeap(0.95f, 1f).Move(-2.6f, 0f, -1.6f),
                ModelParts.Ingots(3).Scale(0.8f).Move(2.8f, 0f, -3.1f),
                (ModelParts.Chimney(3.8f) + ModelParts.Flame().Lift(4f)).Scale(1.15f).Move(-2.9f, 0f, 2.7f)),
        ];
        // It spins about Z because the rod in Headframe runs along Z. At tier 0 the radius is 0
        // and the return below leaves the wheel out.
        var wheel = new MovingPart(
            "Wheel", ModelParts.Wheel(grade.Pick(0f, 0.9f, 1.15f, 1.4f), grade.Metal, 10), axle, Motion.Spin(Vector3.UnitZ, 50f));
        return grade.Tier == 0 ? new(body, Cart(ModelParts.CoinHeap(0.55f, 0.5f))) : new(body, Cart(ModelParts.CoinHeap(0.55f, 0.5f)), wheel);
    }

    /// <summary>A dark crag split open by crystals.</summary>
    public static Blueprint ForMana(Grade grade)
    {
        var crag = Colour.Hex(0x5D5578);
        var height = grade.Pick(3.2f, 4f, 4.5f, 4.8f);
        // The Max keeps tier 0 from asking for -1 rings: tiers 0 and 1 get none, tier 2 one, and
        // tier 3 two, stacked 0.8 apart. The fifth addition, a gem in a ring, floats above the
        // basin that is the second, so they share x and z.
        Model body =
        [
            Workings(grade),
            Lump(1f, crag, 8, fine: true).Scale(2.8f, 2.5f, 2.1f).WithoutUnderside().Move(0f, 0f, 1.4f),
            ModelParts.Crystals(height, Mana, 4 + grade.Tier).Move(0f, 1.8f, 1.4f),
            Crystal(0.65f, height * 0.85f, crag).Roll(-7f).Move(2.5f, 0f, 1.6f).MirrorX(),
            ModelParts.Gem(0.32f, Mana).Move(0f, 2.85f, Mouth - 0.45f),
            Pylon(grade).Move(2.2f, 0f, -0.9f).MirrorX().When(grade.Tier >= 1),
            Ring(1.9f, 0.22f, grade.Metal).Row(Math.Max(0, grade.Tier - 1), 0f, 0.8f).Move(0f, 4.7f, 1.4f),
            grade.Additions(
                ModelParts.Crystals(1.5f, Mana).Move(-2.8f, 0f, -2.7f),
                ModelParts.Basin(0.95f, 0.5f, Stone, Mana, 8).Move(2.7f, 0f, -2.7f),
                ModelParts.Brazier(Mana).Move(1.25f, 0f, -3.3f).MirrorX(),
                ModelParts.Crystals(2f, Colour.Hex(0x6FD8FF), 3).Roll(-14f).Move(2.75f, 0.1f, 0.1f).MirrorX(),
                (ModelParts.Gem(0.45f, Colour.Hex(0x6FD8FF)) + Ring(0.7f, 0.12f, Gold, 8)).Move(2.7f, 1.6f, -2.7f),
                ModelParts.Flag(Violet, 4.4f).Move(-3.4f, 0f, 0.2f)),
        ];
        var motes = new MovingPart(
            "Motes", ModelParts.Gem(0.25f, Mana).Ring(2 + grade.Tier, 2.5f), new(0f, height + 1f, 1.2f), Motion.Hover(0.25f, 35f));
        return new(body, Cart(ModelParts.Crystals(0.95f, Mana, 3)), motes);
    }

    /// <summary>
    /// The rails run from z = -3.8 to -0.6, reaching in under the portal, and stand 0.2 high over
    /// sleepers of 0.12.
    /// </summary>
    private static Model Workings(Grade grade) =>
    [
        grade.Yard(8f),
        Portal(grade).Move(0f, 0f, Mouth),
        Box(1.3f, 0.12f, 0.22f, Wood).WithoutUnderside().Row(5, 0f, 0f, 0.6f).Move(0f, 0f, -2.4f),
        Box(0.1f, 0.2f, 3.2f, Steel).WithoutUnderside().Move(0.42f, 0f, -2.2f).MirrorX(),
    ];

    /// <summary>
    /// There is no real hole: the front face of a dark box, found by its normal, is painted nearly
    /// black. The box has to stand out before the hill or cliff for that face to be seen. The
    /// lintel covers the tops of box and posts.
    /// </summary>
    private static Model Portal(Grade grade)
    {
        var frame = grade.Pick(Wood, Plank, Stone, Marble);
        return
        [
            Box(2f, 2.1f, 1.8f, DarkWood).WithoutUnderside().PaintWhere(face => face.Normal.Z < -0.9f, Ink.Darker(0.5f)).Move(0f, 0f, 0.65f),
            Box(0.42f + 0.07f * grade.Tier, 2.05f, 0.6f, frame).WithoutUnderside().Move(1.08f, 0f, -0.2f).MirrorX(),
            Box(3f, 0.42f, 0.8f, grade.Pick(Wood, Wood, DarkStone, Gold)).Move(0f, 2f, -0.2f),
            Gable(0.6f, 0.9f, 2.9f, frame).Turn(90f).Move(0f, 2.42f, 0f).When(grade.Tier >= 2),
        ];
    }

    /// <summary>
    /// A cylinder stands on its base, so it is lowered by half its length before the roll, which
    /// centres it across the rails. Its ends reach 0.52, past the rails at 0.42, so one cylinder
    /// serves as a pair of wheels. The load starts at 0.88, just under the cart's rim at 0.95.
    /// </summary>
    private static MovingPart Cart(Model load) => new(
        PartNames.Cart,
        [
            TaperedBox(0.8f, 0.6f, 0.95f, 1.1f, 1.25f, Iron.Lighter(0.12f)).PaintTops(Ink).Lift(0.35f),
            Cylinder(0.24f, 1.04f, DarkWood, 6).Lift(-0.52f).Roll(90f).Row(2, 0f, 0f, 0.62f).Lift(0.38f),
            load.Lift(0.88f),
        ],
        new Vector3(0f, 0f, -3f),
        Motion.CartRun);

    private static Model Nugget(float radius, int seed) => Lump(radius, Gold, seed).Glow(0.35f);

    /// <summary>
    /// Two A-shaped frames stand 0.4 before and behind the wheel. The legs are mirrored about x =
    /// 0, so the axle must keep an X of 0. Their feet, 3.6 below the axle, end inside the hill.
    /// </summary>
    private static Model Headframe(Grade grade, Vector3 axle) =>
    [
        Beam(new(1.5f, axle.Y - 3.6f, 0f), new(0f, axle.Y + 0.1f, 0f), 0.28f, grade.Pick(Wood, Wood, Slate, Own))
            .MirrorX().Row(2, 0f, 0f, 0.8f).Move(0f, 0f, axle.Z),
        Rod(axle + Vector3.Back * 0.65f, axle + Vector3.Forward * 0.65f, 0.16f, Iron, 5),
        Box(2.6f, 0.18f, 1.9f, Plank).Move(0f, axle.Y - 1.75f, axle.Z).When(grade.Tier >= 2),
        ModelParts.Flag(Gold, 2.2f, 0.9f).Move(1.25f, axle.Y - 1.6f, axle.Z - 0.85f).MirrorX().When(grade.Tier == 3),
    ];

    /// <summary>
    /// The water runs along the same slope about 0.15 above the plank's centre line, enough for its
    /// surface to show.
    /// </summary>
    private static Model Sluice() =>
    [
        Beam(new(0f, 1.5f, 1.4f), new(0f, 0.45f, -0.9f), 0.85f, 0.3f, Plank),
        Beam(new(0f, 1.64f, 1.35f), new(0f, 0.6f, -0.95f), 0.55f, 0.08f, Water).Glow(0.4f),
        Box(0.7f, 1f, 0.2f, Wood).WithoutUnderside().Move(0f, 0f, 0.5f),
        Nugget(0.18f, 1).Move(0f, 0.9f, -0.4f),
    ];

    /// <summary>
    /// The height of 0 is for tier 0, where ForMana drops the pylons.
    /// </summary>
    private static Model Pylon(Grade grade)
    {
        var height = grade.Pick(0f, 2f, 2.8f, 3.6f);
        return [ModelParts.Column(0.36f, height, Stone, grade.Metal), ModelParts.Gem(0.34f, Mana).Lift(height + 0.65f)];
    }

    private static Model Hut(Colour roof) =>
        [ModelParts.TimberWalls(1.7f, 1.9f, 1.4f), ModelParts.Roof(1.7f, 0.9f, 1.4f, roof).Lift(1.9f), ModelParts.Window().Move(0f, 0.7f, -0.72f)];

    /// <summary>
    /// The count of rungs is cut to a whole number: a height of 2.2 gives 4. Row centres them on
    /// the origin, so lifting by half the height puts them midway up the rails.
    /// </summary>
    private static Model Ladder(float height) => Model.Of(
        Box(0.1f, height, 0.1f, Plank).Row(2, 0.55f),
        Box(0.55f, 0.08f, 0.08f, Wood).Row((int)(height / 0.45f), 0f, 0.42f).Lift(height / 2f)).Pitch(10f).Move(0f, 0f, -0.3f);
}
