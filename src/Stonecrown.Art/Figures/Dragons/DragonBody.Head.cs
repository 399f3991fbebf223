/*
 * Builds the dragon's head as a joint carrying the skull, snout and horns, with child joints for
 * the eyes, the jaw and a mouth point that has no model. Neck calls Head with the place where the
 * upper neck ends, and Head gathers the models that the other methods return. Breed colours, horn
 * style and rarity choose the look, while isBaby changes the proportions and leaves out the brows.
 * Parts are shaped round their own origin and then moved, so the order of the calls in each chain
 * matters.
 */
using Stonecrown.Art.Figures.People;
using Stonecrown.Art.Figures.Rigging;
using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using static Stonecrown.Art.Modelling.Shapes;

namespace Stonecrown.Art.Figures.Dragons;

internal sealed partial class DragonBody
{
    /// <summary>
    /// Colours the flat underside of the snout and the flat top of the jaw, the two faces that meet
    /// inside the mouth.
    /// </summary>
    private static readonly Colour Throat = Colour.Hex(0x8C2438);

    /// <summary>Babies are snub-nosed.</summary>
    private float Muzzle => isBaby ? 0.8f : 1.2f;

    /// <summary>Lifts the corners of the mouth.</summary>
    private static Vector3 Smiling(Vector3 point) => point.WithY(point.Y + point.X * point.X * 0.36f * Maths.Fraction(0.55f, 0f, point.Y));

    private Joint Head(Vector3 pivot)
    {
        var eye = Portraiture.Eye(isBaby ? 0.43f : 0.38f, breed.Wing.Darker(0.2f)).Rotate(-8f, 34f, 0f).Move(0.62f, 0f, 0f);
        // The mouth point follows Muzzle, so it stays near the end of the snout: z is 1.2 + 1.2 *
        // 0.8 = 2.16 for an adult and 1.84 for a baby.
        return new Joint(
            "Head",
            pivot,
            Skull() + Snout().Glow(Warmth) + Horns().Glow(Warmth),
            new Joint("Eyes", new(0f, 0.84f, 1.13f), eye.MirrorX()),
            new Joint("Jaw", new(0f, -0.12f, 0.45f), Jaw().Glow(Warmth)),
            new Joint(DragonFigures.Mouth, new(0f, -0.25f, 1.2f + Muzzle * 0.8f), null))
        {
            Size = HeadSize,
        };
    }

    /// <summary>
    /// The PaintWhere limits are in the ball's own coordinates, so painting must come before Scale
    /// and Move.
    /// </summary>
    private Model Skull() =>
    [
        Ball(1.15f, breed.Hide, FigureDetail.Count(12, 8), FigureDetail.Count(8, 5))
            .PaintWhere(face => MathF.Abs(face.Centre.X) < 0.28f && face.Centre.Y > 0.55f, breed.Marking)
            .PaintWhere(face => face.Centre.Y < -0.75f, breed.Belly)
            .Scale(1.05f, 0.95f, 1f).Mottle(0.03f).Glow(Warmth).Move(0f, 0.5f, 0.3f),
        Tube(breed.Marking, 4, (new(0.3f, 1.3f, 1.12f), 0.05f), (new(0.62f, 1.4f, 0.98f), 0.13f), (new(0.98f, 1.22f, 0.72f), 0.05f))
            .MirrorX().When(!isBaby),
        Model.Many(3, i => Anatomy.Feather(1.05f - i * 0.15f, breed.Wing).Scale(1f, 1f, 1.4f).Glow(breed.Radiance)
            .Rotate(-40f - i * 32f, -38f, 0f)).Move(1.02f, 0.35f, 0f).MirrorX(),
        Spine().Scale(0.55f * OrnamentSize).Pitch(-25f).Move(0f, 1.42f, 0f),
        Crystal(0.16f, 0.3f, breed.Wing).Glow(0.8f).Pitch(45f).Move(0f, 1.25f, 1f).When(breed.Rarity == DragonRarity.Legendary),
    ];

    /// <summary>
    /// Smiling reads x and y round the snout's own centre, so the warp must come before the move.
    /// It bends nostrils and teeth along with the lip.
    /// </summary>
    private Model Snout() => Model.Of(
        FigureDetail.Lathe(breed.Hide.Lighter(0.08f), 10, 6, (0.72f, 0f), (0.84f, 0.2f), (0.74f, 0.5f), (0.42f, 0.7f), (0f, 0.76f))
            .PaintWhere(face => face.Normal.Y < -0.95f, Throat).Scale(1f, 1f, Muzzle),
        (Ball(0.2f, breed.Hide, 6, 4) + Ball(0.1f, breed.Hide.Darker(0.6f), 6, 3).Move(0.02f, 0.04f, 0.12f))
            .Move(0.3f, 0.53f, Muzzle * 0.55f).MirrorX(),
        Cone(0.11f, isBaby ? 0.18f : 0.28f, Colour.White, 4).Pitch(180f).Move(0.45f, 0.04f, Muzzle * 0.48f).MirrorX()).Warp(Smiling)
            .Move(0f, -0.14f, 1.28f);

    /// <summary>
    /// Pitching the dome by 180 degrees turns its flat side up, which is why the throat is found by
    /// an upward normal afterwards. It shares the snout's warp so that the two lips curve alike.
    /// </summary>
    private Model Jaw() => Model.Of(
        Dome(0.72f, breed.Belly, FigureDetail.Count(10, 6)).Pitch(180f).PaintWhere(face => face.Normal.Y > 0.95f, Throat)
            .Scale(1f, 0.6f, Muzzle * 1.18f),
        Dome(0.34f, Palette.Blossom, 6, 2).Scale(1f, 0.3f, Muzzle * 1.5f)).Warp(Smiling).Move(0f, -0.04f, 0.68f);

    private Model Horns()
    {
        // The default arm draws Swept. A crown's three horns shrink from 1.55 to 1.25 to 0.95 and
        // lean further out each time.
        var horn = breed.Horns switch
        {
            HornStyle.Ram => Horn(0.36f, new(0.3f, 0.45f, -0.3f), new(0.62f, 0.35f, -0.85f), new(0.85f, -0.25f, -0.95f),
                new(1f, -0.65f, -0.45f), new(1.15f, -0.4f, 0.2f)),
            HornStyle.Bull => Horn(0.32f, new(0.65f, 0.2f, -0.1f), new(1f, 0.75f, 0.05f), new(0.8f, 1.45f, 0.35f)),
            HornStyle.Antlers => Antler(),
            HornStyle.Lance => Horn(0.2f, new(0.12f, 0.3f, -0.2f), new(0.18f, 0.55f, -0.55f)),
            HornStyle.Crown => Model.Many(3,
                i => Horn(0.24f, new(0.05f, 0.7f, -0.15f), new(0f, 1.55f - i * 0.3f, -0.2f)).Roll(8f - i * 30f)
                .Move(i * 0.2f - 0.25f, i * -0.12f, 0f)),
            HornStyle.Frill => Frill(),
            _ => Horn(0.3f, new(0.16f, 0.55f, -0.25f), new(0.28f, 0.95f, -0.75f), new(0.3f, 1.5f, -1.05f)),
        };
        var lance = Horn(0.27f, new(0f, 0.7f, 0.35f), new(0f, 1.7f, 0.55f)).Scale(OrnamentSize).Move(0f, 1.4f, 0.65f);
        // Only the side horns are mirrored. The long lance stands on the centre line, so it is
        // added after MirrorX and appears once.
        return horn.Scale(OrnamentSize).Move(0.58f, 1.3f, 0.1f).MirrorX() + lance.When(breed.Horns == HornStyle.Lance);
    }

    /// <summary>
    /// The path gets an extra first point 0.15 below the origin, which sinks the root into whatever
    /// the horn grows from. Callers give only the points beyond it.
    /// </summary>
    private Model Horn(float radius, params Vector3[] path) =>
        Tube(breed.Horn, FigureDetail.Count(6, 4), radius, 0.02f, [new(0f, -0.15f, 0f), .. path])
            .Gradient(breed.Horn.Darker(0.15f), breed.Horn.Lighter(0.15f));

    private Model Antler() =>
    [
        Horn(0.2f, new(0.2f, 0.6f, -0.2f), new(0.55f, 1.15f, -0.45f), new(0.6f, 1.9f, -0.5f)),
        Horn(0.13f, new(-0.05f, 0.3f, 0.3f), new(-0.1f, 0.7f, 0.4f)).Move(0.2f, 0.6f, -0.2f),
        Horn(0.12f, new(0.4f, 0.15f, 0f), new(0.7f, 0.5f, 0f)).Move(0.48f, 1.05f, -0.4f),
    ];

    private Model Frill() => Model.Many(4, i =>
    {
        // Ribs stand at -8, 30, 68 and 106 degrees from upright, and next holds the rib before
        // this one. The first rib has none, so four ribs carry three sheets.
        var (rib, next) = (Rib(i), Rib(i - 1));
        return [Horn(0.12f, rib * 1.2f), Sheet(breed.Wing, Vector3.Zero, rib, (rib + next) * 0.43f, next).When(i > 0)];

        static Vector3 Rib(int i) => new(Maths.SinDegrees(i * 38f - 8f) * 1.55f, Maths.CosDegrees(i * 38f - 8f) * 1.55f, -0.5f);
    }).Move(0f, -0.35f, -0.2f);
}
