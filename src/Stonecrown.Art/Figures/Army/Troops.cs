/*
 * Assembles the five kinds of infantry as Person values, each made of a torso, a head, an arm and
 * a leg, with whatever is held in the hands. UnitFigures turns a Person into joints and asks for
 * the rig under a key of kind, side and tier, so a figure may depend on nothing but its livery.
 * Tiers run from 0 to 3 and either switch parts on or feed straight into sizes. Headgear and head
 * share their hem constants, so that the head knows where it is covered. Proportions that differ
 * from the usual ones are set beside the models they must agree with.
 */
using Stonecrown.Art.Figures.People;
using Stonecrown.Art.Figures.Rigging;
using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Graphics;
using static Stonecrown.Art.Figures.People.Anatomy;
using static Stonecrown.Art.Modelling.Shapes;

namespace Stonecrown.Art.Figures.Army;

/// <summary>The five kinds of infantry. Each is told apart by its headgear and weapon, and each tier adds to the outfit.</summary>
internal static class Troops
{
    private static readonly Colour OgreHide = Colour.Hex(0xC4925A);
    private static readonly Colour Ginger = Colour.Hex(0xE8822A);

    /// <summary>
    /// The same hem goes to the head and to the helmet, since the head is told from what height it
    /// is hidden. Raising one without the other would make them disagree about how much of the face
    /// shows.
    /// </summary>
    public static Person Soldier(Livery livery) => new(
        Tunic(livery.Cloth, Palette.DarkWood) + Cape(livery.DarkCloth).When(livery.HasCape),
        Head(Palette.Skin, coveredFrom: HelmetsHem(livery), crownCoveredFrom: HelmetsBrim) + Helmet(livery),
        Arm(livery.Cloth, Palette.Skin) + Pauldron(livery.Metal).When(livery.Tier >= 1),
        Leg(Palette.Iron, livery.Tier >= 2 ? livery.Metal : Palette.Leather))
    {
        Weapon = Armoury.Sword(livery),
        Shield = Armoury.Shield(livery),
    };

    /// <summary>
    /// The arrow takes the place of the weapon and the bow that of the shield, because the right
    /// hand draws and the left holds the bow. The archer's clips hide and stretch those two joints
    /// by name.
    /// </summary>
    public static Person Archer(Livery livery) => new(
        [Tunic(livery.Tier == 0 ? Palette.Leather : livery.DarkCloth, Palette.DarkWood).Scale(0.9f, 1f, 0.95f), Quiver(),
            Cape(livery.Cloth).When(livery.HasCape)],
        Head(Palette.Skin, coveredFrom: ArchersHoodsHem) + ArchersHood(livery),
        Arm(livery.Cloth, Palette.Skin) + Pauldron(livery.Metal).Scale(0.85f).When(livery.Tier >= 2),
        Leg(livery.DarkCloth, Palette.DarkWood))
    {
        Weapon = Armoury.Arrow(),
        Shield = Armoury.Bow(livery),
    };

    /// <summary>
    /// Carries no shield. The cape is set back a little to clear the robe, and the beard grows with
    /// the tier from 0.55 to 0.91.
    /// </summary>
    public static Person Mage(Livery livery) => new(
        Robe(livery.Cloth, livery.Tier == 0 ? Palette.Cloth : livery.Trim) + Cape(Palette.Violet).Move(0f, 0f, -0.08f).When(livery.HasCape),
        [Head(Palette.Skin, coveredFrom: HairsHem), Beard(Palette.Snow, 0.55f + livery.Tier * 0.12f, 0.46f), Hair(Palette.Snow), WizardsHat(livery)],
        Arm(livery.Cloth, Palette.Skin, cuff: 0.3f),
        Leg(livery.DarkCloth, Palette.DarkWood))
    {
        Weapon = Armoury.Staff(livery),
    };

    /// <summary>
    /// Torso and cape are widened and flattened together, so the cape ends at 0.9 times 0.85, about
    /// 0.77 of its usual height. The leg is made 0.42 long and is not scaled in height, which has
    /// to match HipHeight below for the feet to meet the ground.
    /// </summary>
    public static Person Dwarf(Livery livery) => new(
        (Tunic(livery.Cloth, Palette.DarkWood) + Cape(livery.DarkCloth).Scale(1f, 0.9f, 1f).When(livery.HasCape)).Scale(1.35f, 0.85f, 1.35f),
        [Head(Palette.Skin, coveredFrom: HairsHem, crownCoveredFrom: HornedHelmetsHem), Beard(Whiskers(livery), 0.85f, 0.66f), Hair(Whiskers(livery)), HornedHelmet(livery)],
        Arm(livery.DarkCloth, Palette.Leather, cuff: 0.24f) + Pauldron(livery.Metal).Scale(1.2f).When(livery.Tier >= 1),
        Leg(Palette.Iron, Palette.DarkWood, 0.42f).Scale(1.25f, 1f, 1.15f))
    {
        // Neck and shoulders are placed by hand to follow the squat, broad torso; a change to its
        // scale calls for new values here.
        Weapon = Armoury.Axe(livery),
        Shield = Armoury.TowerShield(livery),
        HipHeight = 0.42f,
        HipWidth = 0.36f,
        Neck = new(0f, 0.82f, 0.05f),
        Shoulder = new(0.86f, 0.72f, 0f),
    };

    /// <summary>
    /// The leg is thickened but keeps its height, so the usual hip height still fits. UnitFigures
    /// enlarges the whole figure afterwards, so the sizes here are those before that scale.
    /// </summary>
    public static Person Ogre(Livery livery) =>
        new(OgreTorso(livery), OgreHead(livery), OgreArm(livery), Leg(OgreHide, OgreHide.Darker(0.2f)).Scale(1.6f, 1f, 1.35f))
        {
            // ArmLength has to equal the depth at which OgreArm hangs the fist, 1.15.
            Weapon = Armoury.Club(livery),
            HipWidth = 0.44f,
            Neck = new(0f, 1.36f, 0.32f),
            Shoulder = new(1.04f, 1.25f, 0f),
            ArmLength = 1.15f,
        };

    private const float ArchersHoodsHem = -0.05f;

    private const float HornedHelmetsHem = 0.72f;

    /// <summary>Where the helmet's brim comes down over the face.</summary>
    private const float HelmetsBrim = 0.74f;

    /// <summary>
    /// The plain helmet of tier 0 ends higher and shows more of the head; from tier 1 on it comes
    /// down to 0.1.
    /// </summary>
    private static float HelmetsHem(Livery livery) => livery.Tier == 0 ? 0.45f : 0.1f;

    /// <summary>
    /// Used for both beard and hair, so that they always match.
    /// </summary>
    private static Colour Whiskers(Livery livery) => livery.IsChampion ? Palette.Snow : Ginger;

    /// <summary>
    /// The plume is scaled before it is lifted, from 0.85 at tier 0 to 1.24 at tier 3, so its foot
    /// stays on the crown at 1.12 whatever its size.
    /// </summary>
    private static Model Helmet(Livery livery) =>
    [
        Hood(livery.Metal, HelmetsHem(livery)),
        RoundTheHead(livery.Tier == 0 ? livery.Metal.Darker(0.15f) : livery.Trim, HelmetsHem(livery), (livery.Tier == 0 ? 0.98f : 0.84f, HelmetsBrim),
                (0.72f, 0.92f))
            .WithoutSide(Vector3.UnitY).Without(face => FigureDetail.IsPlain && face.Normal.Y < -0.99f),
        Cutout(livery.BrightCloth, 0.3f, (0.42f, 0f), (0.36f, 0.42f), (-0.2f, 0.55f), (-0.85f, 0.15f), (-0.7f, -0.3f))
            .Turn(-90f).Scale(0.85f + livery.Tier * 0.13f).Lift(1.12f),
        Feather(0.95f, Palette.Snow).Rotate(-30f, 0f, -28f).Move(0.66f, 0.8f, 0f).MirrorX().When(livery.IsChampion),
    ];

    /// <summary>
    /// The warp sends every point above 1.2 to a single spot behind the head, which draws the top
    /// of the hood out into a pointed tail. The first feather comes with tier 1, and a champion
    /// gets a second on the other side.
    /// </summary>
    private static Model ArchersHood(Livery livery) =>
    [
        Hood(livery.Cloth, ArchersHoodsHem).Warp(point => point.Y > 1.2f ? new Vector3(0f, 1.6f, -0.75f) : point),
        FigureDetail.Lathe(livery.Tier >= 2 ? livery.Trim : livery.DarkCloth, 6, 4, (0.92f, -0.22f), (0.6f, 0.1f)).WithoutSide(Vector3.UnitY)
            .WithoutSide(-Vector3.UnitY),
        Patch(0.84f, 0.14f, Palette.Thatch).Move(0f, 0.72f, 0.6f),
        Feather(1.2f, livery.IsChampion ? Palette.Gold : Palette.Snow).Rotate(-35f, 0f, -20f).Move(0.58f, 0.85f, 0.1f).When(livery.Tier >= 1),
        Feather(1.2f, Palette.Gold).Rotate(-35f, 0f, 20f).Move(-0.58f, 0.85f, 0.1f).When(livery.IsChampion),
    ];

    /// <summary>
    /// The cones are turned upside down and raised to 1.4, so their points reach down to 0.9, just
    /// inside the mouth at 1. The whole is tilted only after that, which keeps the arrows in line
    /// with the quiver.
    /// </summary>
    private static Model Quiver() => Model.Of(
        FigureDetail.Lathe(Palette.Plank, 5, 4, (0.18f, 0f), (0.26f, 1f)),
        Cone(0.13f, 0.5f, Palette.Cloth, 3).Pitch(180f).Lift(1.4f).Row(2, 0.24f)).Roll(-32f).Move(-0.2f, 0f, -0.72f);

    /// <summary>
    /// The hatband is found by height: faces of the lowest section, from 0.9 to 1.18, have their
    /// centres below 1.15, while those of the next start above it. Moving the tube's points means
    /// checking that limit too. The tip bends backwards and rises from 2.2 to 2.5 with the tier.
    /// </summary>
    private static Model WizardsHat(Livery livery) =>
    [
        FigureDetail.Lathe(livery.DarkCloth, 8, 6, (1.12f, 0f), (0.6f, 0.14f)).WithoutSide(Vector3.UnitY).Lift(0.84f),
        FigureDetail.Tube(livery.Cloth, 6, 4, (new(0f, 0.9f, 0f), 0.74f), (new(0f, 1.18f, 0f), 0.6f), (new(0f, 1.85f, -0.12f), 0.28f),
            (new(0f, 2.2f + livery.Tier * 0.1f, -0.6f), 0f))
            .PaintWhere(face => face.Centre.Y < 1.15f, livery.Tier == 0 ? Palette.Leather : livery.Trim),
        Diamond(0.22f, Palette.Mana).Glow().Pitch(-22f).Move(0f, 1.25f, 0.56f).When(livery.Tier >= 1),
        Cone(0.16f, 0.55f, Palette.Gold, 3).WithoutUnderside().Pitch(-15f).Ring(5, 0.68f).Lift(1f).When(livery.IsChampion),
    ];

    /// <summary>
    /// Also worn by ogres of the higher tiers. The section from 0.72 to 0.94 lies below the limit
    /// of 0.9 by its centres and becomes the metal band; the rest stays cloth. Horns grow about
    /// their root, which stays at the helmet's side.
    /// </summary>
    private static Model HornedHelmet(Livery livery) =>
    [
        RoundTheHead(livery.Cloth, HairsHem, (0.78f, HornedHelmetsHem), (0.76f, 0.94f), (0.52f, 1.25f), (0f, 1.38f))
            .PaintWhere(face => face.Centre.Y < 0.9f, livery.Metal).BarelyWithout(face => face.Normal.Y < -0.99f),
        Horn(livery.IsChampion ? Palette.Gold : Palette.Bone).Scale(0.85f + livery.Tier * 0.13f).Move(0.6f, 0.98f, 0f).MirrorX(),
    ];

    /// <summary>
    /// Only the right horn, which runs outwards and then up to a point; the caller mirrors it.
    /// </summary>
    private static Model Horn(Colour colour) =>
        FigureDetail.Tube(colour, 4, 4, 3, (Vector3.Zero, 0.24f), (new(0.48f, 0.18f, 0f), 0.12f), (new(0.58f, 0.8f, 0.1f), 0f));

    /// <summary>
    /// The order of painting matters, as later colours cover earlier ones: first the pale belly,
    /// then the belt below 0.25, then cloth below 0 and over the back and shoulders. The section
    /// from 0.1 to 0.28 thus ends up as the belt. The limits apply to the shape before it is
    /// flattened to 0.88 in depth.
    /// </summary>
    private static Model OgreTorso(Livery livery) => Model.Of(
        FigureDetail.Lathe(OgreHide, 8, 6, (0.92f, -0.3f), (0.88f, 0.1f), (0.94f, 0.28f), (1.02f, 0.6f), (0.98f, 1.25f), (0.5f, 1.68f))
            .PaintWhere(face => face.Centre is { Z: > 0.5f, Y: < 1.2f }, OgreHide.Lighter(0.3f))
            .PaintWhere(face => face.Centre.Y < 0.25f, Palette.DarkWood)
            .PaintWhere(face => face.Centre.Y < 0f || (face.Centre.Y > 0.6f && face.Centre.Z < 0.3f), livery.Cloth),
        Diamond(0.3f, livery.Trim).Move(0f, 0.2f, 0.9f),
        Cone(0.16f, 0.55f, Palette.Bone, 3).Pitch(-50f).Move(0f, 1.4f, -0.65f).Row(3, 0.42f).When(livery.Tier >= 2)).Scale(1f, 1f, 0.88f);

    /// <summary>
    /// Tiers 0 and 1 wear a tuft of feather, tiers 2 and 3 the horned helmet, raised slightly to
    /// sit on this head. The final scale shrinks the headgear along with the face.
    /// </summary>
    private static Model OgreHead(Livery livery) => Model.Of(
        Head(OgreHide),
        Frown(OgreHide.Darker(0.6f)),
        TaperedBox(1f, 0.36f, 0.7f, 1.25f, 0.85f, OgreHide.Darker(0.1f)).Move(0f, -0.1f, 0.35f),
        Cone(0.13f, 0.42f, Palette.Bone, 3).Roll(-12f).Move(0.44f, 0.25f, 0.68f).MirrorX(),
        Cone(0.2f, 0.5f, OgreHide, 3).Roll(-70f).Move(0.55f, 0.55f, 0f).MirrorX(),
        livery.Tier < 2 ? Feather(0.9f, livery.BrightCloth).Scale(2f, 0.8f, 2.5f).Lift(0.8f) : HornedHelmet(livery).Lift(0.06f)).Scale(0.85f);

    /// <summary>
    /// The paint takes in the lowest section, from -0.95 to -0.68, as a wrist wrap. The fist hangs
    /// at the ogre's ArmLength, and the two have to change together.
    /// </summary>
    private static Model OgreArm(Livery livery) =>
    [
        FigureDetail.Lathe(OgreHide, 5, 4, (0.3f, -0.95f), (0.33f, -0.68f), (0.4f, 0f), (0f, 0.3f))
            .PaintWhere(face => face.Centre.Y < -0.7f, livery.Cloth),
        Fist(0.38f, OgreHide).Lift(-1.15f),
        Pauldron(livery.Metal).Scale(1.55f).Lift(0.08f).When(livery.Tier >= 1),
    ];
}
