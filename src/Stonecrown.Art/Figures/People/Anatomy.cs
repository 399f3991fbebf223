using Stonecrown.Art.Figures.Rigging;
using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using static Stonecrown.Art.Modelling.Shapes;

namespace Stonecrown.Art.Figures.People;

/// <summary>Bodies, faces and clothes for the figures that come in crowds, where every triangle is drawn a hundred times.</summary>
internal static class Anatomy
{
    public const float LegLength = 0.72f;
    public const float ArmLength = 0.75f;

    /// <summary>How low <see cref="Hair"/> reaches.</summary>
    public const float HairsHem = 0.05f;

    /// <summary>Where the flat of the face is.</summary>
    private const float FaceDepth = 0.56f;

    /// <summary>A hood or hair whose hem is no higher than this covers the back of the head down to the neck.</summary>
    private const float NeckHem = 0.1f;

    /// <summary>How high a <see cref="Hood"/> leaves the face open.</summary>
    public const float HoodOpening = 0.82f;

    public static Model Tunic(Colour cloth, Colour belt) => Model.Of(
        FigureDetail.Lathe(cloth, 6, 4, (0.66f, -0.18f), (0.54f, 0.16f), (0.55f, 0.34f), (0.64f, 0.8f), (0.36f, 1.02f))
            .PaintWhere(face => face.Centre.Y is > 0.2f and < 0.3f, belt)
            .WithoutSide(Vector3.UnitY).BarelyWithout(face => face.Normal.Y < -0.99f),
        Patch(0.24f, 0.22f, Palette.Gold).Move(0f, 0.14f, 0.49f)).Scale(1f, 1f, 0.85f);

    /// <summary>Reaches to the ankles.</summary>
    public static Model Robe(Colour cloth, Colour hem) =>
        FigureDetail.Lathe(cloth, 7, 4, (0.86f, -0.56f), (0.78f, -0.36f), (0.52f, 0.3f), (0.6f, 0.8f), (0.34f, 1.02f))
            .PaintWhere(face => face.Centre.Y < -0.4f, hem)
            .WithoutSide(Vector3.UnitY).BarelyWithout(face => face.Normal.Y < -0.99f)
            .Scale(1f, 1f, 0.9f);

    public static Model Cape(Colour cloth) => Model.Of(
        Sheet(cloth, new(0f, 1f, -0.42f), new(0.55f, 0.95f, -0.32f), new(0.75f, -0.4f, -0.72f), new(0f, -0.45f, -0.92f)).MirrorX())
        .Sway(point => 0.12f * Maths.Fraction(0.9f, -0.4f, point.Y));

    public static Model Arm(Colour sleeve, Colour hand, float cuff = 0.17f) =>
        [FigureDetail.Lathe(sleeve, 5, 3, (cuff, -0.6f), (0.21f, 0f), (0f, 0.16f)), Fist(0.22f, hand).Lift(-ArmLength)];

    public static Model Pauldron(Colour metal) =>
        FigureDetail.Lathe(metal, 5, 4, 3, (0.37f, -0.16f), (0.28f, 0.12f), (0f, 0.24f)).WithoutSide(-Vector3.UnitY);

    /// <summary>A hand, or a knob: a faceted ball, or plainly a double pyramid as wide, with four sides, or barely three.</summary>
    public static Model Fist(float radius, Colour colour) => FigureDetail.Either(
        () => FacetedBall(radius, colour),
        () => Ball(radius, colour, FigureDetail.Count(4, 4, 3), 2).Filling(FacetedBall(radius, colour).Bounds));

    public static Model Leg(Colour hose, Colour boot, float length = LegLength) => Model.Of(
        TaperedBox(0.3f, length - 0.25f, 0.3f, 0.38f, 0.4f, hose).WithoutSide(Vector3.UnitY).WithoutSide(-Vector3.UnitY).Lift(0.28f),
        TaperedBox(0.42f, 0.3f, 0.66f, 0.36f, 0.42f, boot).Without(face => FigureDetail.IsPlain && face.Normal.Y > 0.99f)
            .Warp(point => point.Y < 0.1f ? point + new Vector3(0f, 0f, 0.12f) : point))
        .Lift(-length);

    /// <summary>
    /// Plainly, the box is not bevelled round its chin, and the glints and the nose are left off. Barely, a head whose hood or
    /// helmet covers its crown is only the box's sides, up to where that begins, and without its back where the hood or hair
    /// reaches down to the neck.
    /// </summary>
    /// <param name="coveredFrom">Where the hem of the hood or hair that covers the head's back and sides is; none if bare-headed.</param>
    /// <param name="crownCoveredFrom">Where the hood's opening or the helmet over the face ends, and the crown's covering begins.</param>
    public static Model Head(Colour skin, float coveredFrom = float.PositiveInfinity, float crownCoveredFrom = HoodOpening)
    {
        var isCovered = coveredFrom <= crownCoveredFrom;
        Model PlainFace() => Loft(
            skin,
            CutRectangle(1.22f, 0f, FaceDepth * 2f, 0.2f),
            CutRectangle(1.22f, 0.85f, FaceDepth * 2f, 0.2f),
            CutRectangle(0.82f, 1.05f, FaceDepth * 2f - 0.4f, 0.08f));

        return
        [
            FigureDetail.Either(
                    () => BevelledBox(1.22f, 1.05f, FaceDepth * 2f, 0.2f, skin),
                    PlainFace,
                    () => isCovered
                        ? Skin(skin, CutRectangle(1.22f, 0f, FaceDepth * 2f, 0.2f), CutRectangle(1.22f, crownCoveredFrom, FaceDepth * 2f, 0.2f))
                            .Without(face => coveredFrom <= NeckHem && face.Normal.Z < -0.5f)
                        : PlainFace())
                .WithoutSide(-Vector3.UnitY).Glow(0.25f),
            Patch(0.15f, 0.24f, Palette.Ink).Move(0.24f, 0.42f, FaceDepth + 0.01f).MirrorX(),
            Patch(0.06f, 0.07f, Colour.White).Move(0.02f, 0.56f, FaceDepth + 0.02f).Row(2, 0.48f).InFull(),
            Pyramid(0.2f, 0.17f, 0.2f, Colour.Blend(skin, Palette.Enemy, 0.2f)).WithoutUnderside().Pitch(90f).Move(0f, 0.39f, FaceDepth)
                .InFull(),
        ];
    }

    public static Model Smile() =>
        Polygon(Palette.Enemy.Darker(0.5f), new(0f, 0.2f, 0f), new(0.14f, 0.27f, 0f), new(-0.14f, 0.27f, 0f)).Move(0f, 0f, FaceDepth + 0.01f);

    public static Model Frown(Colour hair) => Patch(0.3f, 0.09f, hair).Roll(16f).Move(0.25f, 0.65f, FaceDepth + 0.03f).MirrorX();

    public static Model Beard(Colour hair, float length, float width = 0.55f) =>
    [
        FigureDetail.Lathe(hair, 5, 4, (0f, -length), (width * 0.9f, -length * 0.25f), (width, 0.26f)).Scale(1.1f, 1f, 0.62f).Pitch(-12f)
            .Move(0f, 0f, 0.5f),
        Cone(0.13f, 0.5f, hair.Lighter(0.2f), 3).Roll(-112f).Move(0f, 0.33f, 0.74f).MirrorX().InFull(),
    ];

    /// <summary>Covers the crown, the back and the sides, and leaves the face open.</summary>
    public static Model Hood(Colour colour, float hem = 0.2f) =>
        RoundTheHead(colour, hem, (0.76f, hem), (0.76f, HoodOpening), (0.58f, 1.14f), (0f, 1.26f))
            .Without(face => face.Centre is { Y: < 0.8f, Z: > 0.3f } || face.Normal.Y < -0.9f);

    /// <summary>
    /// A lathe worn round the head, with eight sides; or barely, over a hood or hair that reaches down to the neck (by
    /// <paramref name="hem"/>), six, with a corner to the front and the back, and as wide and deep as the eight: that still covers
    /// the sides of a bare face (see <see cref="Head"/>), whose back is then left off, and leaves as wide an opening for the face.
    /// </summary>
    public static Model RoundTheHead(Colour colour, float hem, params (float Radius, float Y)[] profile)
    {
        if (!FigureDetail.IsBare || hem > NeckHem)
        {
            return Lathe(colour, 8, profile);
        }

        // The eight sides' half-width, with a side to the front, is cos 22.5° of their radius; six with a corner to the front
        // are then cos 30° as wide as they are deep.
        var across = MathF.Cos(MathF.PI / 8f);
        return Lathe(colour, 6, Array.ConvertAll(profile, point => (point.Radius * across, point.Y))).Turn(90f)
            .Scale(1f / MathF.Cos(MathF.PI / 6f), 1f, 1f);
    }

    /// <summary>The back and sides only, for under a hat.</summary>
    public static Model Hair(Colour colour) => Hood(colour, HairsHem).Without(face => face.Centre.Y > 0.8f);

    /// <summary>An upright rectangle facing +z, for what is painted on a front.</summary>
    public static Model Patch(float width, float height, Colour colour) => Panel(width, height, colour).Turn(180f);

    public static Model Diamond(float radius, Colour colour) => Disc(radius, colour, 4).Turn(45f).Pitch(90f);

    public static Model Feather(float length, Colour colour) =>
        Lathe(colour, 4, (0f, 0f), (length * 0.2f, length * 0.6f), (0f, length)).Scale(0.5f, 1f, 1f);

    /// <summary>A level outline of a box with its corners cut off, for <see cref="Shapes.Loft"/>.</summary>
    private static Vector3[] CutRectangle(float width, float y, float depth, float cut)
    {
        float x = width / 2f, z = depth / 2f;
        return
        [
            new(cut - x, y, -z), new(-x, y, cut - z), new(-x, y, z - cut), new(cut - x, y, z),
            new(x - cut, y, z), new(x, y, z - cut), new(x, y, cut - z), new(x - cut, y, -z),
        ];
    }
}
