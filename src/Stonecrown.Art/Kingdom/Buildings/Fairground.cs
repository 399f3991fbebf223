/*
 * Draws the gambling wheel as a still body and one spinning part. Draw picks sizes and colours by
 * grade and works out the hub first, because the frame, the pointer, the crest and the wheel are
 * all placed from it. The tents arrive at tiers 1 and 2.
 */
using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using static Stonecrown.Art.Modelling.Palette;
using static Stonecrown.Art.Modelling.Shapes;

namespace Stonecrown.Art.Kingdom.Buildings;

/// <summary>The gambling wheel on its stage, with a fair growing up round it.</summary>
internal static class Fairground
{
    /// <summary>
    /// The wheel repeats these in order, and the balloons take entries 0, 2 and 4, so at least five
    /// are needed.
    /// </summary>
    private static readonly Colour[] Slices = [Enemy, Cloth, Own, Gold, Leaf, Mana];

    public static Blueprint Draw(Grade grade)
    {
        var radius = grade.Pick(2.5f, 2.9f, 3.3f, 3.7f);
        var deck = grade.Pick(0.5f, 0.7f, 0.9f, 1.1f);
        // One radius plus 0.5 above the deck, so the rim clears the deck by 0.5 at each size:
        // radius 2.5 on a deck of 0.5 puts the hub at 3.5 and the lowest rim at 1.
        var hub = new Vector3(0f, deck + radius + 0.5f, 1f);
        var frame = grade.Pick(Wood, Enemy, Own, Violet);
        Model body =
        [
            grade.Yard(12f),
            Cylinder(3.9f, deck, Cloth, 14).WithoutUnderside()
                .Stripes(14, frame).PaintTops(grade.Pick(Plank, Plank, Teal, Violet)).Scale(1f, 1f, 0.75f).Move(0f, 0f, 1f),
            ModelParts.Steps(2.2f, deck, 3, Enemy).Move(0f, 0f, -1.8f),
            Beam(new(2f, deck, 1.6f), hub.WithZ(1.6f), 0.45f, frame).MirrorX(),
            Beam(new(0f, deck, 3.3f), hub.WithZ(1.6f), 0.4f, frame),
            Box(0.35f, radius + 0.7f, 0.3f, frame).Move(hub.WithZ(1.55f)),
            Cutout(Enemy, 1.1f, (-0.45f, 0.65f), (0.45f, 0.65f), (0f, -0.35f)).Move(hub + new Vector3(0f, radius, 0.05f)),
            (grade.Tier == 3 ? ModelParts.Crest(Gold, 0.3f).Scale(2f) : ModelParts.Star(0.5f + 0.15f * grade.Tier, Gold).Lift(0.5f))
                .Glow(0.3f).Move(hub + Vector3.Up * (radius + 0.65f)),
            ModelParts.Tent(1.35f, Enemy).Move(-4.3f, 0f, 4f).When(grade.Tier >= 1),
            ModelParts.Tent(1.35f, Own).Move(4.3f, 0f, 4f).When(grade.Tier >= 2),
            grade.Additions(
                ModelParts.Coffer().Scale(1.4f).Turn(-20f).Move(-2.7f, 0f, -2.8f),
                [Die().Turn(20f).Move(2.7f, 0f, -3f), Die().Scale(0.75f).Turn(-25f).Move(3.9f, 0f, -3.7f)],
                [
                    ModelParts.Flag(Gold, 4f, 0.8f).At((4.9f, -4.6f), (4.9f, 1.6f)).MirrorX(),
                    ModelParts.Bunting(new(4.9f, 3.3f, -4.6f), new(4.9f, 3.3f, 1.6f), 8).MirrorX(),
                ],
                [ModelParts.CoinHeap(0.9f, 0.9f).Move(-3.9f, 0f, -4.2f), ModelParts.CoinStack(5).Move(-2.6f, 0f, -4.5f)],
                ModelParts.Brazier().Move(1.5f, 0f, -4.9f).MirrorX(),
                Balloons().Move(4.2f, 0f, -1.4f).MirrorX()),
        ];
        // The wheel is modelled round its own origin with a radius of 1, then scaled, so the hub
        // can serve as the pivot it spins on.
        return new(body, new MovingPart(PartNames.Wheel, Wheel(grade).Scale(radius), hub, Motion.Spin(Vector3.UnitZ, -18f)));
    }

    /// <summary>
    /// Built lying flat, with a second face mirrored below, and tipped upright at the end so that
    /// its axle lies along z, the axis of the spin.
    /// </summary>
    private static Model Wheel(Grade grade)
    {
        // Both counts are multiples of the six colours, so the pattern meets itself cleanly: of 12
        // slices the last has colour 5 and the first colour 0. The modulo on the edge closes the
        // circle in the same way.
        var count = grade.Tier < 2 ? 12 : 18;
        var edge = Circle(0.96f, 0.04f, count);
        var face = Model.Many(count, i => Polygon(Slices[i % Slices.Length], new(0f, 0.07f, 0f), edge[i], edge[(i + 1) % count])).Glow(0.25f);
        return Model.Of(
            face,
            face.Scale(1f, -1f, 1f),
            Wall(1f, 0.9f, 0.14f, grade.Pick(Wood, Bronze, Slate, Gold), count).Lift(-0.07f),
            Cone(0.05f, 0.07f, Lamplight, 4).WithoutUnderside().Glow().Lift(0.07f).Ring(count, 0.94f),
            Frustum(0.2f, 0.13f, 0.15f, Gold)).Pitch(-90f);
    }

    /// <summary>
    /// Shows a five on top and a three on each of the four sides. The pips sit 0.02 outside the
    /// box, at 1.12 over a top of 1.1 and at 0.57 from a half-width of 0.55, or its faces would
    /// hide them.
    /// </summary>
    private static Model Die()
    {
        var pip = Disc(0.11f, Ink, 5);
        Model five = [pip, pip.Ring(4, 0.38f).Turn(45f)];
        return
        [
            BevelledBox(1.1f, 1.1f, 1.1f, 0.1f, Cloth),
            five.Lift(1.12f),
            pip.Row(3, 0.26f, 0f, 0.26f).Pitch(-90f).Lift(0.55f).Ring(4, 0.57f),
        ];
    }

    /// <summary>
    /// The strings share a foot at the origin and fan out to x -0.45, 0 and 0.45, with the middle
    /// balloon at 4.3 and the others at 3.6.
    /// </summary>
    private static Model Balloons() => Model.Many(3, i =>
    {
        var top = new Vector3(0.45f * (i - 1), 3.6f + i % 2 * 0.7f, 0f);
        return Rod(Vector3.Zero, top, 0.025f, Cloth, 3) + Ball(0.42f, Slices[i * 2], 6, 4).Move(top);
    }).Sway(0.2f);
}
