/*
 * Builds the joint trees for the mana bomb and the two totems out of primitive shapes coloured by
 * a livery. The bomb is a single root joint, while both totems go through Totem, which hangs a
 * separate glowing charm above the pole. Mask supplies the carved heads that the totems stack. The
 * tier reaches these methods already clamped to 0 to 3, and they use it directly in sizes and in
 * the number of repeated parts.
 */
using Stonecrown.Art.Figures.People;
using Stonecrown.Art.Figures.Rigging;
using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Graphics;
using static Stonecrown.Art.Modelling.Shapes;

namespace Stonecrown.Art.Figures.Army;

/// <summary>The units that are set down and left to work: the mana bomb and the totems.</summary>
internal static class Relics
{
    /// <summary>One mesh, which the fuse swells and tints as a whole.</summary>
    public static Joint ManaBomb(Livery livery) => new(Joint.Root, Vector3.Zero, Model.Of(
        Ball(1.5f, Palette.Mana, 10, 7).Gradient(Palette.Violet, Palette.Mana.Lighter(0.25f)).Mottle(0.1f).Glow(0.35f),
        Ring(1.48f, 0.3f, livery.Cloth),
        Cone(0.26f, 0.45f + livery.Tier * 0.1f, livery.Metal, 4).Pitch(-90f).Ring(5 + livery.Tier, 1.55f),
        Crystal(0.22f, 0.8f, Palette.Mana).Glow(0.7f).Pitch(-42f).Ring(2 + livery.Tier, 0.9f).Lift(1f).When(livery.Tier >= 1),
        Frustum(0.6f, 0.5f, 0.5f, Palette.Iron).Lift(1.3f),
        Tube(Palette.Rope, 4, 0.13f, 0.1f, new(0f, 1.7f, 0f), new(0.1f, 2.3f, 0f), new(0.6f, 2.6f, 0f)),
        Cone(0.14f, 0.5f, Palette.Lamplight, 3).Pitch(-90f).Ring(6).Pitch(70f).Glow().Move(0.7f, 2.65f, 0f)).Lift(1.5f));

    /// <summary>
    /// The second mask is shrunk before it is lifted, so its height of 2.4 stays a true height on
    /// the pole. The wings likewise grow about their own root, from 0.8 at tier 0 to 1.1 at tier 3,
    /// and only then move out and get mirrored. The crown has 6 feathers at tier 0 and 9 at tier 3.
    /// </summary>
    public static Joint JungleTotem(Livery livery) => Totem(
        [
            Frustum(1.8f, 1.5f, 0.5f, Palette.Rock, 7).Mottle().PaintTops(Palette.Leaf),
            Mask(Palette.Wood, Palette.Lamplight, livery).Lift(0.5f),
            Mask(Palette.Plank, Palette.Grass.Lighter(0.4f), livery).Scale(0.92f).Lift(2.4f),
            Cutout(livery.Cloth, 0.25f, (0f, 0f), (1.1f, 0.1f), (1.2f, 0.5f), (1.6f, 0.6f), (1.9f, 1.4f), (0f, 1f))
                .Scale(0.8f + livery.Tier * 0.1f).Move(0.8f, 2.8f, 0f).MirrorX(),
            Anatomy.Feather(1.9f, Palette.Leaf).Scale(2.4f, 1f, 0.5f).Pitch(-48f).Ring(6 + livery.Tier, 0.3f).Mottle(0.15f).Sway(0.12f)
                .Lift(4f),
        ],
        Crystal(0.45f, 1.3f, Colour.Hex(0x7DFF6A)));

    /// <summary>
    /// The charm is a snowflake: each bar is 1.5 long and lowered by half of that, so that rolling
    /// it in steps of 60 degrees turns it about its middle and three bars make six points. The
    /// final lift of 0.6 comes after the rolls, or the bars would no longer cross at one point.
    /// </summary>
    public static Joint IceTotem(Livery livery) => Totem(
        [
            Frustum(1.8f, 1.5f, 0.5f, Palette.Slate, 7).Mottle().PaintTops(Palette.Snow),
            Crystal(0.4f, 1.7f + livery.Tier * 0.25f, Palette.Ice).Pitch(-22f).Ring(4, 1.3f).Turn(45f).Lift(0.3f),
            TaperedBox(1.9f, 1.5f, 1.7f, 1.4f, 1.3f, Palette.Water).Mottle(0.15f).Lift(0.5f),
            Mask(Palette.Ice, Colour.White, livery).Lift(1.9f),
            Cone(0.22f, 0.9f, Palette.Snow, 4).Pitch(180f).Row(4, 0.42f).Move(0f, 2.05f, 0.85f).MirrorZ(),
            Tube(Palette.Snow, 5, 0.4f, 0f, new(0.8f, 3.3f, 0f), new(1.6f, 3.7f, 0f), new(1.6f, 4.8f + livery.Tier * 0.2f, 0f)).MirrorX(),
            Lump(0.95f, Palette.Snow, 4).Scale(1f, 0.45f, 1f).Lift(3.85f),
        ],
        Model.Many(3, i => Box(0.2f, 1.5f, 0.2f, Palette.Ice).Lift(-0.75f).Roll(i * 60f)).Add(FacetedBall(0.35f, Colour.White)).Lift(0.6f));

    /// <summary>
    /// The charm gets its own joint at height 5 so that it can move apart from the pole. Its model
    /// is therefore built around its own origin, and its glow is added here for both totems.
    /// </summary>
    private static Joint Totem(Model pole, Model charm) =>
        new(Joint.Root, Vector3.Zero, pole, new Joint("Charm", new(0f, 5f, 0f), charm.Glow(0.7f)));

    /// <summary>A carved head with a face on every side, since the camera circles the field.</summary>
    private static Model Mask(Colour colour, Colour eyes, Livery livery) =>
    [
        BevelledBox(1.9f, 1.9f, 1.9f, 0.2f, colour).Mottle(),
        Box(2f, 0.3f, 2f, livery.Cloth).Lift(1.5f),
        Model.Of(
            Anatomy.Diamond(0.33f, colour.Darker(0.6f)).Move(0.42f, 1.15f, 0.96f).MirrorX(),
            Anatomy.Diamond(0.19f, eyes).Glow().Move(0.42f, 1.15f, 0.98f).MirrorX(),
            Pyramid(0.45f, 0.55f, 0.6f, livery.Tier >= 2 ? livery.Trim : colour.Darker(0.15f)).Move(0f, 0.72f, 0.95f),
            Anatomy.Patch(1.2f, 0.4f, Palette.Ink).Move(0f, 0.24f, 0.96f),
            Anatomy.Patch(0.2f, 0.2f, Palette.Bone).Row(4, 0.28f).Move(0f, 0.44f, 0.98f)).Ring(4),
    ];
}
