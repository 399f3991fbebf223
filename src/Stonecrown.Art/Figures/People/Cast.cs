/*
 * Builds the five speaking characters out of simple shapes. Each public method returns a new
 * Person: a torso, a head, one arm and one leg, each modelled about the joint it hangs from, with
 * what is held, any proportions that differ from the defaults, and the face joints from Features.
 * The private helpers make the shared anatomy, and each character adds clothes and headgear in the
 * same local space. Person.Joints hangs these parts on the common skeleton and uses the same arm
 * and leg for both sides, so neither may be shaped for one side only. Lathe profiles are (radius,
 * height) pairs from the bottom up.
 */
using Stonecrown.Art.Figures.Army;
using Stonecrown.Art.Figures.Rigging;
using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using static Stonecrown.Art.Modelling.Shapes;

namespace Stonecrown.Art.Figures.People;

/// <summary>The speaking characters, modelled finely enough to fill the screen, with eyes, brows and a mouth that move.</summary>
internal static class Cast
{
    /// <summary>Skin glows a little, or a face would turn grey in the shade of its hat.</summary>
    private const float Warmth = 0.35f;

    /// <summary>
    /// A hair colour is passed to Hair, to Features for the brows and to any moustache, so
    /// recolouring a character means changing all of these calls together.
    /// </summary>
    private static readonly Colour Auburn = Colour.Hex(0x9A4F24);
    private static readonly Colour Ginger = Colour.Hex(0xE8822A);
    private static readonly Colour Raven = Colour.Hex(0x3A2F3D);

    /// <summary>
    /// The hat is put together about its own origin, then pitched back 12 degrees and raised onto
    /// the head as one piece. Raising it before the pitch would swing it about the neck and off the
    /// back of the head.
    /// </summary>
    public static Person Builder() => new(
        [
            Torso(Palette.Cloth, Palette.Own, girth: 1.1f),
            BevelledBox(0.66f, 0.5f, 0.2f, 0.04f, Palette.Own).Move(0f, 0.28f, 0.52f),
            Tube(Palette.Own, 4, 0.08f, 0.08f, new(0.26f, 0.7f, 0.55f), new(0.34f, 0.98f, 0.2f), new(0.34f, 0.95f, -0.3f),
                new(0.26f, 0.3f, -0.6f)).MirrorX(),
            Ball(0.07f, Palette.Gold, 6, 3).Move(0.24f, 0.68f, 0.63f).MirrorX().InFull(),
            BevelledBox(0.3f, 0.36f, 0.2f, 0.04f, Palette.Leather).Move(0f, -0.12f, 0.68f).Turn(-42f),
        ],
        [
            Head(Palette.Skin, nose: 0.18f), Hair(Auburn), Moustache(Auburn, 0.9f, curl: -0.08f),
            Model.Of(
                Dome(0.76f, Palette.Gold, FigureDetail.Count(14, 8), FigureDetail.Count(4, 3)).Scale(1f, 0.78f, 1f),
                FigureDetail.Lathe(Palette.Gold.Darker(0.08f), 14, 8, (0.92f, 0f), (0.8f, 0.09f)).Move(0f, -0.03f, 0.08f),
                Dome(0.8f, Palette.Tile, FigureDetail.Count(8, 6), FigureDetail.Count(4, 3)).Scale(0.2f, 0.84f, 1f)).Pitch(-12f).Move(0f, 1.02f, -0.04f),
            Rod(new(0.74f, 0.82f, -0.3f), new(0.76f, 0.76f, 0.4f), 0.045f, Palette.Enemy, FigureDetail.Count(6, 3)),
        ],
        Arm(Palette.Cloth, Palette.Leather),
        Leg(Palette.Own, Palette.DarkWood))
    {
        // The shoulders move out with the torso: the default 0.6 times the girth of 1.1 gives
        // 0.66. Left at 0.6, the arms would sink into the chest.
        Weapon = Armoury.Hammer(),
        Shoulder = new(0.66f, 0.8f, 0f),
        Features = Features(Auburn, Palette.Pine),
    };

    /// <summary>
    /// The short, wide build comes from scaling the shared parts, so the joints set below have to
    /// follow. Legs at 0.62 of their length need a lower HipHeight or the feet would hang above the
    /// ground, and a torso at 0.88 of its height needs a lower neck and shoulders.
    /// </summary>
    public static Person Dwarf() => new(
        Torso(Palette.Pine, Palette.Wood, girth: 1.35f).Scale(1f, 0.88f, 1f),
        [
            Head(Palette.Skin, nose: 0.22f), Hair(Ginger), Beard(Ginger, 0.75f), Moustache(Ginger.Lighter(0.15f), 1.15f, curl: -0.25f),
            Model.Of(
                Dome(0.77f, Palette.Steel, 14, 4).Scale(1f, 0.7f, 1f),
                Ring(0.76f, 0.14f, Palette.Bronze, 14),
                Model.Of(Cylinder(0.24f, 0.3f, Palette.Bronze), Dome(0.18f, Palette.Lamplight).Glow().Lift(0.28f)).Pitch(90f)
                    .Move(0f, 0.3f, 0.52f)).Pitch(-12f).Move(0f, 1.05f, -0.04f),
        ],
        Arm(Palette.Pine, Palette.Leather),
        Leg(Palette.Wood, Palette.DarkWood).Scale(1.2f, 0.62f, 1.1f))
    {
        // The shaft is lowered by 0.35 so that the grip, at the origin, lies a little above its
        // lower end. MirrorZ applies to the tapering tube alone and gives the tool a point in
        // front and another behind.
        Weapon = Cylinder(0.08f, 1.8f, Palette.Plank, 6).Lift(-0.35f)
            + Tube(Palette.Steel, 4, 0.19f, 0f, new(0f, 1.35f, 0f), new(0f, 1.3f, 0.45f), new(0f, 1.05f, 0.9f)).MirrorZ(),
        HipHeight = 0.45f,
        HipWidth = 0.34f,
        Neck = new(0f, 0.82f, 0f),
        Shoulder = new(0.8f, 0.7f, 0f),
        Features = Features(Ginger, Palette.Wood),
    };

    /// <summary>
    /// The hat's gold band is the lowest ring of the tube: its faces run from 0 to about 0.3 and
    /// centre near 0.15, under the limit of 0.25, while the next ring centres near 0.58 and stays
    /// violet. Moving the tube's second point changes the band's height.
    /// </summary>
    public static Person Mage() => new(
        Gown(Palette.Violet, Palette.Gold) + Anatomy.Cape(Palette.Violet.Darker(0.3f)).Move(0f, 0f, -0.1f),
        [
            Head(Palette.Skin, nose: 0.16f), Hair(Palette.Snow), Beard(Palette.Snow, 1.05f), Moustache(Colour.White, 1.05f, curl: -0.3f),
            Model.Of(
                Lathe(Palette.Violet.Darker(0.15f), 14, (1.2f, -0.04f), (1.2f, 0.03f), (0.6f, 0.14f)),
                Tube(Palette.Violet, 12, (Vector3.Zero, 0.7f), (new(0f, 0.3f, 0f), 0.6f), (new(0f, 0.85f, -0.03f), 0.36f),
                    (new(0.15f, 1.3f, -0.1f), 0.2f), (new(0.65f, 1.4f, -0.15f), 0.03f))
                    .PaintWhere(face => face.Centre.Y < 0.25f, Palette.Gold),
                Star(0.22f).Pitch(-22f).Move(0f, 0.58f, 0.49f),
                Star(0.16f).Move(0.72f, 1.3f, -0.15f)).Pitch(-16f).Move(0f, 1.08f, -0.05f),
        ],
        Arm(Palette.Violet, Palette.Skin, cuff: 0.32f),
        Leg(Palette.Violet.Darker(0.3f), Palette.Leather))
    {
        // The mage has no side to choose, so the livery that the staff needs is fixed here.
        Weapon = Armoury.Staff(new Livery(Allegiance.Own, 1)),
        Features = Features(Palette.Snow, Palette.Own),
    };

    /// <summary>
    /// The livery colours the clothes, cape, plume and sword, so one recipe serves both armies. The
    /// plume is five balls lifted clear of the helmet and then pitched about its centre by 18, -4,
    /// -26, -48 and -70 degrees, from just ahead of the crown to well down the back, with every
    /// other one darker.
    /// </summary>
    public static Person Officer(Livery livery) => new(
        [
            Torso(Palette.Silver, livery.Cloth, girth: 1.1f),
            Star(0.2f).Move(0f, 0.58f, 0.62f),
            Anatomy.Cape(livery.Cloth).Move(0f, 0f, -0.1f),
            Ring(0.42f, 0.18f, livery.Cloth).Lift(0.95f),
        ],
        [
            Head(Palette.Skin, nose: 0.17f), Hair(Raven), Moustache(Raven, 1.2f, curl: 0.26f),
            Model.Of(
                Dome(0.77f, Palette.Silver, 14, 4).Scale(1f, 0.85f, 1f),
                Frustum(0.92f, 0.76f, 0.16f, Palette.Gold, 14).Lift(-0.04f),
                Model.Many(5, i => Ball(0.3f, livery.BrightCloth.Darker(i % 2 * 0.15f), 6, 4).Scale(0.7f, 1.6f, 1f).Lift(0.92f)
                    .Pitch(18f - i * 22f))).Pitch(-12f).Move(0f, 1.04f, -0.04f),
        ],
        Arm(livery.Cloth, Palette.Cloth) + Dome(0.34f, Palette.Gold, 10).Lift(-0.08f),
        Leg(livery.DarkCloth, Palette.Iron))
    {
        Weapon = Armoury.Sword(livery),
        Shoulder = new(0.68f, 0.8f, 0f),
        Features = Features(Raven, Palette.Wood),
    };

    /// <summary>The fortune teller who keeps the gambling wheel.</summary>
    public static Person Griselda() => new(
        [Gown(Palette.Teal, Palette.Gold), Frustum(0.7f, 0.36f, 0.4f, Palette.Enemy, 12).Scale(1f, 1f, 0.9f).Lift(0.62f),
            Ball(0.07f, Palette.Gold, 6, 3).Ring(14, 0.68f).Scale(1f, 1f, 0.9f).Lift(0.58f)],
        [
            Head(Colour.Hex(0xDDA273), nose: 0.11f), Hair(Raven),
            Model.Many(3, i => Ball(0.3f - i * 0.03f, Raven, 8, 5).Move(0.62f + i % 2 * 0.08f, 0.45f - i * 0.3f, -0.25f)).MirrorX(),
            Ring(0.16f, 0.05f, Palette.Gold).Pitch(90f).Move(0.78f, 0.28f, 0.1f).MirrorX(),
            Model.Of(
                Lathe(Palette.Enemy, 12, (0.7f, 0f), (0.86f, 0.2f), (0.8f, 0.48f), (0.45f, 0.72f), (0f, 0.78f))
                    .Stripes(12, Palette.Enemy.Darker(0.15f)),
                Ring(0.73f, 0.1f, Palette.Gold, 12),
                FacetedBall(0.16f, Palette.Mana).Glow(0.6f).Move(0f, 0.18f, 0.84f),
                Anatomy.Feather(0.9f, Palette.Teal).Turn(90f).Move(0f, 0.25f, 0.8f)).Pitch(-14f).Move(0f, 1.02f, -0.04f),
        ],
        Arm(Palette.Cloth, Colour.Hex(0xDDA273), cuff: 0.28f),
        Leg(Palette.Teal, Palette.Enemy))
    {
        // Raised by 0.5 with a radius of 0.36, the ball floats 0.14 above the grip instead of
        // sinking into the hand.
        Weapon = Ball(0.36f, Palette.Mana, 10, 6).Gradient(Palette.Mana, Colour.White).Glow(0.6f).Lift(0.5f),
        Features = Features(Raven, Palette.Violet),
    };

    /// <summary>
    /// Makes the joints that hang from the head, placed in the head's own space. Their names are
    /// the ones that the stances in Speakers and Portraiture.Blinking address, so a renamed joint
    /// has to be renamed there too.
    /// </summary>
    private static Joint[] Features(Colour hair, Colour iris)
    {
        // Shaped for the right side: the thin outer end at x = 0.18 bends back to follow the
        // temple. The left brow is this one flipped.
        var brow = Tube(
            hair, FigureDetail.Count(5, 3), (new(-0.15f, 0f, 0.03f), 0.05f), (new(0f, 0.03f, 0.02f), 0.06f), (new(0.18f, -0.02f, -0.07f), 0.025f));
        // An upside-down dome makes the open mouth. The warp lifts each point by the square of its
        // x, so the corners at 0.24 rise by about 0.06 and the middle stays put, which gives a
        // smile.
        Model mouth =
        [
            Dome(0.24f, Colour.Hex(0x7A2030), FigureDetail.Count(10, 6), FigureDetail.Count(3, 1)).Pitch(180f).Scale(1f, 0.55f, 0.5f)
                .Warp(point => point.WithY(point.Y + point.X * point.X)),
            Box(0.2f, 0.022f, 0.05f, Colour.White).Glow(0.6f).Move(0f, -0.02f, 0.1f).InFull(),
            Ball(0.08f, Palette.Blossom, 6, 4).Scale(1.2f, 0.35f, 0.6f).Move(0f, -0.09f, 0.05f).InFull(),
        ];
        // Both eyes share one joint and so blink together, while each brow has its own because a
        // frown tilts them in opposite ways. At eye height the head is about 0.7 in radius, which
        // at x = 0.27 puts its surface near z = 0.61, so the eyes sit just on the skin.
        return
        [
            new("Eyes", new(0f, 0.7f, 0.615f), Portraiture.Eye(0.145f, iris).Turn(18f).Move(0.27f, 0f, 0f).MirrorX()),
            new("RightBrow", new(0.28f, 0.93f, 0.6f), brow),
            new("LeftBrow", new(-0.28f, 0.93f, 0.6f), brow.FlipX()),
            new("Mouth", new(0f, 0.3f, 0.61f), mouth),
        ];
    }

    /// <summary>
    /// The origin is the neck, and the profile starts 0.08 below it so that the head overlaps the
    /// top of the torso and no gap opens when it turns. The features are placed by hand against
    /// this profile, so a change of shape means moving them too.
    /// </summary>
    private static Model Head(Colour skin, float nose) =>
    [
        FigureDetail.Lathe(
                skin, 14, 8, (0.25f, -0.08f), (0.55f, 0.08f), (0.69f, 0.32f), (0.71f, 0.6f), (0.67f, 0.95f), (0.45f, 1.25f), (0f, 1.35f))
            .Scale(1f, 1f, 0.94f).Glow(Warmth),
        Ball(nose, Colour.Blend(skin, Palette.Enemy, 0.2f), FigureDetail.Count(8, 4), FigureDetail.Count(6, 2)).Move(0f, 0.52f, 0.7f).Glow(Warmth),
        Ball(0.15f, Colour.Blend(skin, Palette.Enemy, 0.28f), 8, 4).Scale(1f, 0.75f, 0.4f).Turn(42f).Move(0.44f, 0.45f, 0.47f).MirrorX()
            .Glow(Warmth).InFull(),
        Ball(0.16f, skin, FigureDetail.Count(8, 4), FigureDetail.Count(4, 2)).Scale(0.7f, 1.15f, 0.8f).Move(0.73f, 0.56f, 0.02f).MirrorX().Glow(Warmth),
    ];

    /// <summary>
    /// Faces in front of z = -0.05 are removed to clear the face, which leaves an open shell that
    /// must be two-sided to be seen from within. It is also open at the top, at a height of 1.05,
    /// and relies on a hat to cover it.
    /// </summary>
    private static Model Hair(Colour colour) =>
        FigureDetail.Lathe(colour, 12, 8, (0.62f, 0.2f), (0.76f, 0.45f), (0.75f, 1.05f)).Without(face => face.Centre.Z > -0.05f).TwoSided()
            .Mottle();

    /// <summary>
    /// Draws one half outwards from the middle and mirrors it. Span stretches it sideways. Curl
    /// moves the tip in full and the point before it by a fifth: 0.26 lifts the tip from 0.34 to
    /// 0.6 but that point only to about 0.39.
    /// </summary>
    private static Model Moustache(Colour colour, float span, float curl) =>
        FigureDetail.Tube(colour, 6, 4, (new(0f, 0.4f, 0.71f), 0.06f), (new(0.2f * span, 0.36f, 0.69f), 0.1f),
            (new(0.4f * span, 0.34f + curl * 0.2f, 0.61f), 0.075f), (new(0.55f * span, 0.34f + curl, 0.56f), 0f))
            .MirrorX();

    /// <summary>
    /// Length is how far the tip hangs below the head's origin. It should stay above about 0.2, or
    /// the second point, at 0.62 of it, would rise past the fixed one at -0.12 and fold the
    /// outline. The pitch swings the tip forward, clear of the chest.
    /// </summary>
    private static Model Beard(Colour colour, float length) =>
    [
        Lathe(colour, 10, (0f, -length), (0.3f, -length * 0.62f), (0.54f, -0.12f), (0.56f, 0.12f)).Scale(1f, 1f, 0.6f).Pitch(-14f).Mottle()
            .Move(0f, 0f, 0.38f),
        Ball(0.24f, colour, 6, 4).Scale(0.8f, 1.3f, 1.1f).Move(0.53f, 0.2f, 0.3f).MirrorX(),
    ];

    /// <summary>
    /// The order of painting makes the belt: all below 0.3 turns to belt colour, then all below
    /// 0.14 to the lower garment, which leaves the band between. Swapped, the belt colour would
    /// cover both. Girth widens the body without making it taller.
    /// </summary>
    private static Model Torso(Colour top, Colour bottom, float girth) => Model.Of(
        FigureDetail.Lathe(
                top, 12, 6, (0.42f, -0.22f), (0.6f, -0.02f), (0.63f, 0.14f), (0.63f, 0.3f), (0.6f, 0.62f), (0.5f, 0.88f), (0.22f, 1.02f))
            .PaintWhere(face => face.Centre.Y < 0.3f, Palette.DarkWood)
            .PaintWhere(face => face.Centre.Y < 0.14f, bottom),
        BevelledBox(0.24f, 0.22f, 0.1f, 0.03f, Palette.Gold).Move(0f, 0.11f, 0.62f)).Scale(girth, 1f, girth * 0.88f);

    /// <summary>
    /// The trim falls on whole rings of the profile: the hem from -0.6 to -0.42 centres on -0.51,
    /// and the sash from 0.2 to 0.34 on 0.27. The skirt between them centres on -0.11 and keeps the
    /// cloth colour.
    /// </summary>
    private static Model Gown(Colour cloth, Colour trim) =>
        Lathe(cloth, 12, (0.9f, -0.6f), (0.84f, -0.42f), (0.56f, 0.2f), (0.54f, 0.34f), (0.58f, 0.68f), (0.48f, 0.9f), (0.22f, 1.02f))
            .PaintWhere(face => face.Centre.Y is < -0.45f or (> 0.2f and < 0.34f), trim).Scale(1f, 1f, 0.9f);

    /// <summary>
    /// Hangs from the shoulder, with the hand centred at Anatomy.ArmLength below it, where Person
    /// puts the joint for a held thing by default. A scaled arm therefore needs a matching
    /// Person.ArmLength.
    /// </summary>
    private static Model Arm(Colour sleeve, Colour hand, float cuff = 0.2f) =>
    [
        FigureDetail.Lathe(sleeve, 10, 6, (cuff, -0.58f), (0.2f, -0.3f), (0.23f, 0f), (0.15f, 0.16f), (0f, 0.2f)),
        Ball(0.23f, hand, FigureDetail.Count(10, 6), FigureDetail.Count(6, 3)).Lift(-Anatomy.ArmLength),
        Ball(0.1f, hand, FigureDetail.Count(6, 4), FigureDetail.Count(4, 2)).Move(0f, 0.06f - Anatomy.ArmLength, 0.22f),
    ];

    /// <summary>
    /// Built standing on its sole and then lowered by the leg's length, so that the hip is the
    /// origin and the sole meets the ground at the default HipHeight. The trousers start at 0.25,
    /// inside a boot that reaches 0.36, which hides the join.
    /// </summary>
    private static Model Leg(Colour trousers, Colour boot) => Model.Of(
        FigureDetail.Lathe(trousers, 10, 6, (0.19f, 0f), (0.26f, 0.5f)).Lift(0.25f),
        FigureDetail.Lathe(boot, 10, 6, (0.2f, 0f), (0.23f, 0.36f)),
        Dome(0.25f, boot, FigureDetail.Count(10, 6), FigureDetail.Count(3, 2)).Scale(1f, 1f, 1.5f).Move(0f, 0f, 0.14f)).Lift(-Anatomy.LegLength);

    /// <summary>
    /// Each point is a four-sided cone laid flat, so that Ring can set five of them round the
    /// vertical axis. The star is halved in thickness while it still lies down, then stood up to
    /// face +z; scaling it afterwards would squash its height instead.
    /// </summary>
    private static Model Star(float radius) =>
        Cone(radius * 0.42f, radius, Palette.Gold, 4).Pitch(-90f).Ring(5).Scale(1f, 0.5f, 1f).Pitch(90f).Glow(0.3f);
}
