/*
 * Builds the guild's blueprint for a grade: a still body and one moving part, a ring of gems. Draw
 * picks the tower's height and roof colour once and hands them to the helpers, so hat, banners and
 * gems follow the tower's top. Helpers model their pieces around their own origin, and Draw then
 * moves them onto the plot, whose front is towards negative Z.
 */
using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Graphics;
using static Stonecrown.Art.Modelling.Palette;
using static Stonecrown.Art.Modelling.Shapes;

namespace Stonecrown.Art.Kingdom.Buildings;

/// <summary>A tower under a crooked wizard's hat, circled by floating gems.</summary>
internal static class MagesGuild
{
    private static readonly Colour Walls = Colour.Hex(0xDCD5EA);
    private static readonly Colour Arcane = Colour.Hex(0x7FE8FF);

    public static Blueprint Draw(Grade grade)
    {
        var height = grade.Pick(4.6f, 6f, 7.6f, 9.2f);
        var roof = grade.Pick(Colour.Hex(0x7A68B8), Violet, Colour.Hex(0x5A3FC4), Colour.Hex(0x8A2FD0));
        // The zero turret heights belong to tiers at which When leaves that turret out, so change
        // the two together. For the banners, Ring and Turn work about the origin and must come
        // before the last Move, which carries all four to the tower's axis at z = 0.8.
        Model body =
        [
            grade.Yard(12f),
            Cylinder(3.3f, 0.4f, Walls.Darker(0.22f), 10).WithoutUnderside().Move(0f, 0f, 0.8f),
            ModelParts.Steps(1.8f, 0.4f, 2, Walls).Move(0f, 0f, -2.3f),
            HattedTower(grade, height, roof).Move(0f, 0.4f, 0.8f),
            Library(grade, roof).Move(3.4f, 0f, 1.2f),
            Turret(grade.Pick(0f, 4f, 5.2f, 6.4f), roof).Move(-3.7f, 0f, 1.4f).When(grade.Tier >= 1),
            Turret(grade.Pick(0f, 0f, 6.4f, 8f), roof).Move(2.6f, 0f, 4f).When(grade.Tier >= 2),
            Turret(7.4f, roof).Move(-2.2f, 0f, 4.1f).When(grade.Tier == 3),
            grade.Additions(
                Cauldron().Move(-3.9f, 0f, -3.6f),
                Lectern().Move(3.2f, 0f, -3.9f),
                RuneStone().Move(1.6f, 0f, -4.8f).MirrorX(),
                ModelParts.Crystals(2.2f, Mana).Move(4.6f, 0f, -2.1f),
                Portal().Turn(-25f).Move(-4.3f, 0f, -1.4f),
                ModelParts.Banner(Violet, 1f, 2.2f).Move(0f, height - 1.6f, -1.95f).Ring(4).Turn(45f).Move(0f, 0f, 0.8f)),
        ];
        // Two gems at tier 0, five at tier 3. They circle 1 below the tower's top, which Draw has
        // raised by 0.4: at tier 0, 4 against 5.
        var gems = ModelParts.Gem(0.36f, Arcane).Ring(2 + grade.Tier, 3.3f);
        return new(body, new MovingPart("Gems", gems, new(0f, height - 0.6f, 0.8f), Motion.Hover(0.3f, 28f)));
    }

    /// <summary>
    /// A higher tier adds a row of windows 1.5 further up, so tier 3 has rows at 2.8, 4.3, 5.8 and
    /// 7.3 under a top at 9.2.
    /// </summary>
    private static Model HattedTower(Grade grade, float height, Colour roof) =>
    [
        ModelParts.Tower(2.05f, height, Walls),
        ModelParts.Door(1.3f, 2.1f, Violet).Move(0f, 0f, -2.1f),
        Model.Many(1 + grade.Tier, i => ModelParts.Lancet(Arcane).Scale(1.2f).Ring(4, 1.9f).Lift(2.8f + 1.5f * i)),
        Hat(roof, grade.Tier == 0 ? Thatch : Gold).Scale(grade.Pick(0.92f, 1f, 1.05f, 1.15f)).Lift(height),
    ];

    /// <summary>
    /// The crown starts at 0.9, hidden inside the band that ends at 1, then bends towards positive
    /// X, where the first star hangs by the tip. The second star is pitched 24 degrees to lie along
    /// the crown's slope.
    /// </summary>
    private static Model Hat(Colour felt, Colour band) =>
    [
        Lathe(felt, 10, (3f, 0f), (3f, 0.12f), (1.85f, 0.5f)).Mottle(),
        Frustum(1.92f, 1.66f, 0.55f, band, 10).Lift(0.45f),
        Tube(
            felt, 8, (new(0f, 0.9f, 0f), 1.65f), (new(0f, 2.2f, 0f), 1.02f), (new(0.25f, 3.3f, 0f), 0.58f),
            (new(0.85f, 4f, 0f), 0.3f), (new(1.6f, 4f, 0f), 0.03f)).Mottle(0.08f),
        ModelParts.Star(0.45f, Gold).Glow(0.6f).Move(1.7f, 3.6f, 0f),
        ModelParts.Star(0.48f, Gold).Glow(0.4f).Pitch(24f).Move(0f, 1.65f, -1.24f),
    ];

    /// <summary>
    /// The wall at x = -1.8 ends up inside the tower, so the paired windows are shifted 0.4 away
    /// from it.
    /// </summary>
    private static Model Library(Grade grade, Colour roof)
    {
        var eaves = grade.Pick(2.1f, 2.6f, 3.2f, 3.8f);
        return
        [
            ModelParts.Masonry(3.6f, eaves, 3f, Walls),
            ModelParts.Roof(3.6f, 1.6f, 3f, roof, Walls, grade.Tier == 3 ? Gold : null).Lift(eaves),
            ModelParts.Lancet(Arcane).Row(2, 1.1f).Ring(2, 1.52f).Move(0.4f, 0.8f, 0f),
            ModelParts.Lancet(Arcane).Move(0f, 0.8f, -1.82f).Turn(-90f),
        ];
    }

    private static Model Turret(float height, Colour roof) =>
        [ModelParts.Tower(1.1f, height, Walls), ModelParts.Spire(1.6f, 3f, roof).Lift(height), ModelParts.Lancet(Arcane).Ring(4, 1.02f).Lift(height - 1.8f)];

    private static Model Cauldron()
    {
        var brew = Colour.Hex(0x8CF25A);
        return
        [
            Lathe(Iron, 8, (0.45f, 0.1f), (0.95f, 0.55f), (0.78f, 1.15f), (0.92f, 1.3f)),
            Disc(0.74f, brew, 8).Glow().Lift(1.33f),
            Model.Many(3, i => Ball(0.2f - 0.04f * i, brew, 4, 2).Move(0.3f, 1.5f + 0.35f * i, 0f).Turn(130f * i)).Glow().Sway(0.2f),
        ];
    }

    /// <summary>
    /// One leaf is rolled before MirrorX makes the other, giving an open V; the pitch then tilts
    /// both together.
    /// </summary>
    private static Model Lectern() =>
    [
        ModelParts.Column(0.28f, 1.2f, Walls),
        (Box(0.8f, 0.08f, 1.1f, Enemy) + Box(0.72f, 0.2f, 0.98f, Parchment).Lift(0.05f))
            .Move(0.4f, 0f, 0f).Roll(12f).MirrorX().Pitch(-28f).Lift(1.35f),
    ];

    private static Model RuneStone() =>
        [
            TaperedBox(0.75f, 1.7f, 0.55f, 0.5f, 0.4f, Slate).WithoutUnderside(),
            ModelParts.Gem(0.24f, Arcane).Lift(2.2f),
            Panel(0.12f, 0.8f, Arcane).Glow().Move(0f, 0.5f, -0.28f),
        ];

    private static Model Portal() =>
    [
        Box(1.6f, 0.3f, 0.8f, Slate).WithoutUnderside(),
        (Ring(1.05f, 0.32f, Gold) + Cone(0.95f, 0.05f, Arcane, 10).Stripes(10, Mana).Glow()).Pitch(-90f).Lift(1.4f),
    ];
}
