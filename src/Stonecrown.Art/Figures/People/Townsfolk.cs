/*
 * Supplies the small animated people who walk and work in the kingdom. Villager looks up a recipe
 * by number and Builder borrows the one in Cast; both turn the resulting Person into joints, let
 * Rig.Get keep the rig under a name, and build a scaled node with an animation graph. The graph
 * for villagers strolls or idles according to "IsWalking", and the builder's only hammers. The
 * recipes at the end combine shared anatomy with clothes and a thing or two to hold.
 */
using Stonecrown.Art.Figures.Rigging;
using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;
using static Stonecrown.Art.Figures.People.Anatomy;
using static Stonecrown.Art.Figures.People.BodyLanguage;
using static Stonecrown.Art.Modelling.Shapes;

namespace Stonecrown.Art.Figures.People;

/// <summary>The people of the kingdom, about 2.3 tall and facing +z, with an <see cref="Animator"/> on the node that is returned.</summary>
public static class Townsfolk
{
    /// <summary>What the builder's <see cref="Animator.Cued"/> raises as the hammer lands.</summary>
    public const string HammerCue = "Hammer";

    private const float Size = 0.72f;

    /// <summary>
    /// Pixels a unit of a villager's model spans on screen, below which it is drawn plainly: as the kingdom is overlooked, and in
    /// full at the closest zoom, where a child stands at about 25.
    /// </summary>
    private const float PlainBelow = 20f;

    private static readonly Colour Chestnut = Colour.Hex(0x7A4522);
    private static readonly Colour Tan = Colour.Hex(0xC98D5E);
    private static readonly Colour Umber = Colour.Hex(0x91603D);
    private static readonly Stance AtEase = Stance.Rest.Right(25f, 12f, 5f, 40f).Left(8f, 24f);

    /// <summary>
    /// The position in this table is the number passed to Villager, so reordering it changes who
    /// each number stands for. The name is both the rig's key and the node's name and has to be
    /// unique.
    /// </summary>
    private static readonly (string Name, Func<Person> Recipe)[] Villagers =
        [("Farmer", Farmer), ("Maid", Maid), ("Elder", Elder), ("Child", Child), ("Baker", Baker), ("Fisher", Fisher)];

    public static int VillagerCount => Villagers.Length;

    /// <summary>
    /// The two idles take turns, each starting when the other ends. Walking can cut into either of
    /// them, and stopping leads back to Idle.
    /// </summary>
    internal static AnimationGraph Strolling { get; } = new AnimationGraph()
        .State("Idle", Breathe(AtEase)).State("Idle2", LookAbout(AtEase)).State("Walk", Walk(AtEase, 0.9f, stride: 36f))
        .FromAny("Walk", villager => villager.GetBool("IsWalking"))
        .When("Walk", "Idle", villager => !villager.GetBool("IsWalking"), 0.25f)
        .Then("Idle", "Idle2").Then("Idle2", "Idle");

    internal static AnimationGraph Working { get; } = new AnimationGraph().State("Hammer", Hammering());

    /// <summary>Walks while "IsWalking" is set.</summary>
    public static Node Villager(int model)
    {
        // Valid numbers run from 0 to VillagerCount - 1; any other throws an
        // IndexOutOfRangeException.
        var (name, recipe) = Villagers[model];
        // The recipe is handed over as a function, so Rig.Get can decide whether the model has to
        // be built.
        return Rig.Get($"Villager/{name}", () => recipe().Joints(), PlainBelow).Build(name, Strolling, Size);
    }

    /// <summary>Hammers at whatever stands just in front of him.</summary>
    public static Node Builder() =>
        Rig.Get("Builder", () => Cast.Builder().Joints(), PlainBelow).Build("Builder", Working, Size * 1.15f);

    private static Clip Hammering()
    {
        // The legs are planted once here, and the other poses derive from this one so that the
        // feet stay put through the swing.
        var ready = Stance.Rest.Legs(15f, -15f, 6f).Left(55f, 10f);
        var raised = ready.Squash(-0.06f).Body(-14f, 22f).Head(14f, -18f).Right(160f, 25f, -60f);
        // The body twists the opposite way from the raised pose to put weight behind the blow, and
        // the eyes screw shut. That works because the builder from Cast has an "Eyes" joint.
        var struck = ready.Squash(0.1f).Body(22f, -14f).Head(-6f, 12f).Right(72f, 4f, 66f).Scale("Eyes", 1f, 0.15f, 1f);
        // The hammer is up at 0.36 s, lands at 0.52 s, rests for 0.06 s and swings back by 0.75 s.
        // The cue repeats the landing time, so the two must change together or the sound of the
        // blow will miss it.
        return Stance.Loop(0.75f, (0f, ready.Body(10f).Right(90f, 10f, 25f), Ease.Out), (0.36f, raised), (0.52f, struck, Ease.In),
            (0.58f, struck))
            .Cue(0.52f, HammerCue);
    }

    /// <summary>
    /// The hat's ribbon is the ring from 1.05 to 1.2, whose faces centre near 1.13; the brim at
    /// 0.95 and the crown at 1.35 fall outside the painted range.
    /// </summary>
    private static Person Farmer() => new(
        Tunic(Palette.Leaf, Palette.Leather),
        [Face(Tan, Chestnut), Lathe(Palette.Thatch, 8, (1.2f, 0.85f), (0.62f, 1.05f), (0.6f, 1.2f), (0.45f, 1.5f))
            .PaintWhere(face => face.Centre.Y is > 1.1f and < 1.2f, Palette.Enemy)],
        Arm(Palette.Cloth, Tan),
        Leg(Palette.Earth, Palette.DarkWood))
    {
        // The shaft reaches from -0.7 to 1.6, where the crossbar sits. Three prongs 0.26 apart
        // span 0.52 and so fit its width of 0.6.
        Weapon = [Cylinder(0.06f, 2.3f, Palette.Plank, 4).Lift(-0.7f), Box(0.6f, 0.1f, 0.1f, Palette.Steel).Lift(1.6f),
            Cone(0.07f, 0.65f, Palette.Steel, 3).Row(3, 0.26f).Lift(1.65f)],
    };

    private static Person Maid() => new(
        Robe(Palette.Blossom.Darker(0.08f), Palette.Cloth) + Apron(),
        [Face(Palette.Skin, Palette.Thatch), Feather(1.1f, Palette.Thatch).Scale(2f, 1f, 1f).Roll(-165f).Move(0.66f, 0.6f, 0f).MirrorX(),
            FacetedBall(0.2f, Palette.Enemy).Move(0.5f, 1.12f, 0.3f)],
        Arm(Palette.Cloth, Palette.Skin),
        Leg(Palette.Cloth, Palette.Leather))
    {
        // The basket hangs below the left hand and a little outwards, clear of the skirt.
        Shield = Model.Of(Frustum(0.32f, 0.48f, 0.4f, Palette.Plank, 6), FacetedBall(0.2f, Palette.Enemy).Ring(3, 0.22f).Lift(0.45f))
            .Move(-0.2f, -0.6f, 0f),
    };

    /// <summary>
    /// Head, Beard and Hair come from the static imports here; the helpers of the same names in
    /// Cast are private and take different arguments.
    /// </summary>
    private static Person Elder() => new(
        Robe(Palette.Violet.Lighter(0.1f), Palette.Thatch),
        [Head(Palette.Skin), Beard(Palette.Snow, 0.6f, 0.45f), Hair(Palette.Snow)],
        Arm(Palette.Violet, Palette.Skin, cuff: 0.26f),
        Leg(Palette.Iron, Palette.DarkWood))
    {
        // The stoop comes from Neck, which sits 0.1 lower and 0.2 further forward than the
        // default.
        Weapon = Tube(Palette.Wood, 4, 0.07f, 0.1f, new(0f, -0.85f, 0f), new(0f, 0.9f, 0f), new(0f, 1.25f, 0.2f), new(0f, 1f, 0.45f)),
        Neck = new(0f, 0.88f, 0.2f),
    };

    /// <summary>
    /// Each part is shrunk by its own factor, and the joints have to match. A leg of 0.6 scaled by
    /// 0.8 gives the HipHeight of 0.48, and ArmLength takes the arm's 0.72 so that the toy stays in
    /// the hand.
    /// </summary>
    private static Person Child() => new(
        Tunic(Palette.Gold, Palette.Enemy).Scale(0.75f, 0.68f, 0.8f),
        Model.Of(Face(Umber, Palette.Ink), FacetedBall(0.36f, Palette.Ink).Move(0.62f, 1.12f, 0f).MirrorX()).Scale(0.88f),
        Arm(Palette.Gold, Umber).Scale(0.72f),
        Leg(Palette.Own, Palette.Leather, 0.6f).Scale(0.8f))
    {
        // Four feathers, a quarter turn apart and alternating in colour, make the sails of a
        // pinwheel at the top of the stick.
        Weapon = Cylinder(0.04f, 1.2f, Palette.Plank, 3)
            + Model.Many(4, i => Feather(0.5f, i % 2 == 0 ? Palette.Enemy : Palette.Snow).Turn(90f).Roll(i * 90f + 45f)).Lift(1.2f),
        HipHeight = 0.48f,
        HipWidth = 0.2f,
        Neck = new(0f, 0.66f, 0f),
        Shoulder = new(0.46f, 0.55f, 0f),
        ArmLength = ArmLength * 0.72f,
    };

    /// <summary>
    /// The apron is joined to the tunic before scaling, so it widens with the belly. The shoulders
    /// follow: 0.6 times 1.2 is 0.72.
    /// </summary>
    private static Person Baker() => new(
        (Tunic(Palette.Tile, Palette.Cloth) + Apron().Move(0f, 0.2f, -0.04f)).Scale(1.2f, 1f, 1.3f),
        [Face(Palette.Skin, Chestnut), Lathe(Palette.Snow, 8, (0.72f, 0.9f), (0.66f, 1.3f), (0.92f, 1.55f), (0.6f, 1.85f))],
        Arm(Palette.Cloth, Palette.Skin),
        Leg(Palette.Iron, Palette.DarkWood))
    {
        Weapon = Lathe(Palette.Thatch.Darker(0.1f), 5, (0.08f, -0.4f), (0.2f, -0.1f), (0.2f, 0.9f), (0.08f, 1.2f)).Mottle(0.2f),
        Shoulder = new(0.72f, 0.82f, 0f),
    };

    private static Person Fisher() => new(
        Tunic(Palette.Teal, Palette.Rope),
        [Face(Umber, Palette.Ink), Lathe(Palette.Enemy, 8, (0.82f, 0.8f), (0.78f, 1.05f), (0.3f, 1.5f)),
            FacetedBall(0.2f, Palette.Snow).Lift(1.6f)],
        Arm(Palette.Teal, Umber),
        Leg(Palette.Slate, Palette.Gold))
    {
        // The rod's last stretch bends forward as it thins. The catch is modelled upright and
        // turned over, so that it hangs from the left hand.
        Weapon = Tube(Palette.Plank, 3, 0.08f, 0.03f, new(0f, -0.4f, 0f), new(0f, 2f, 0f), new(0f, 3f, 0.5f)),
        Shield = Model.Of(Feather(0.8f, Palette.Ice).Scale(1.3f, 1f, 1.3f), Cone(0.24f, 0.3f, Palette.Water, 3).Lift(-0.15f)).Pitch(180f)
            .Lift(-0.15f),
    };

    private static Model Face(Colour skin, Colour hair) => [Head(skin), Smile(), Hood(hair)];

    private static Model Apron() => Patch(0.62f, 0.8f, Palette.Cloth).Pitch(-17f).Move(0f, -0.42f, 0.76f);
}
