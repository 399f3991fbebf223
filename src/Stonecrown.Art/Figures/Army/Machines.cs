/*
 * Models the ballista, siege tower and turret as trees of joints, and the wrecks of the first two
 * as single models. A public method sets out the joints and calls private ones for the parts,
 * which take their cloth, metal and extra trimmings from the Livery. Joint names are what
 * MachineGraphs poses, so renaming one here means renaming it there. Parts are modelled around
 * their own joint's origin, and anything that must move or hide by itself needs its own joint.
 */
using Stonecrown.Art.Figures.People;
using Stonecrown.Art.Figures.Rigging;
using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using static Stonecrown.Art.Modelling.Shapes;

namespace Stonecrown.Art.Figures.Army;

/// <summary>The war machines, which face +z like the troops, and what is left of them.</summary>
internal static class Machines
{
    /// <summary>The height of the siege tower's fighting top.</summary>
    public const float TowerTop = 6.6f;

    /// <summary>The height of the floor that the tower's ogre stands on.</summary>
    public const float TowerFloor = 1.3f;

    /// <summary>The battle gives a turret's head these angles when it aims along +z, and adds its heading to the yaw.</summary>
    private static readonly Quaternion HeadAimingAhead = Quaternion.FromAngles(0f, 90f, -90f);

    /// <summary>A great bow whose string whips a throwing arm forwards, so the ball leaves high above the carriage.</summary>
    public static Joint Ballista(Livery livery)
    {
        // One model serves both axles. The joints sit at the wheel's radius, 0.95, so the tyres
        // touch the ground and turn about their centres.
        var axle = Axle(1.5f, 0.95f, livery);
        var limb = BowLimb(livery);
        // The wheels hang from the root and not from the frame, so the frame can rock without
        // lifting them. The ball is a joint of its own so that the throw can hide it, and it sits
        // at 5.6 up the arm, where ThrowingArm puts its cup.
        return new Joint(
            Joint.Root,
            Vector3.Zero,
            null,
            new Joint("FrontWheels", new(0f, 0.95f, 1.4f), axle),
            new Joint("BackWheels", new(0f, 0.95f, -1.5f), axle),
            new Joint(
                "Frame",
                Vector3.Zero,
                Carriage(livery),
                new Joint("RightLimb", new(0.4f, 3.5f, 1.7f), limb),
                new Joint("LeftLimb", new(-0.4f, 3.5f, 1.7f), limb.FlipX()),
                new Joint("Arm", new(0f, 2.2f, 1.3f), ThrowingArm(livery),
                    new Joint("Ball", new(0f, 5.6f, 0.55f), Lump(0.62f, Palette.Rock, 3)))));
    }

    public static Joint SiegeTower(Livery livery)
    {
        var axle = Axle(2.45f, 1.05f, livery);
        // The shaft and the top are one model on one joint, because the tower moves only as a
        // whole. The top is modelled with its deck at zero and raised here to TowerTop.
        return new Joint(
            Joint.Root,
            Vector3.Zero,
            null,
            new Joint("FrontWheels", new(0f, 1.05f, 1.5f), axle),
            new Joint("BackWheels", new(0f, 1.05f, -1.5f), axle),
            new Joint("Frame", Vector3.Zero, TowerShaft(livery) + FightingTop(livery).Lift(TowerTop)));
    }

    /// <summary>
    /// The base belongs to the root and stays put while the head turns above it.
    /// </summary>
    public static Joint Turret(Livery livery) => new(
        Joint.Root,
        Vector3.Zero,
        TurretBase(livery),
        new Joint(
            "Head",
            new(0f, 2.6f, 0f),
            null,
            new Joint("Cradle", Vector3.Zero, Cupola(livery), new Joint("Barrel", new(0f, 1f, 0f), Cannon(livery)))
            {
                // Undoes the head's aiming angles, so the cupola and cannon can be modelled
                // upright and facing +z. When the battle gives the head those same angles plus a
                // heading, only the heading is left to show.
                Rotation = Quaternion.Conjugate(HeadAimingAhead),
            })
        {
            Rotation = HeadAimingAhead,
        });

    /// <summary>
    /// Wrecks take no livery. The arm is built with the default one, which is tier 0, and then
    /// painted over in dark wood so that no side's cloth shows.
    /// </summary>
    public static Model BallistaWreck() =>
    [
        Debris(2.2f, 7),
        Wheel(0.95f, Palette.Iron).Roll(70f).Move(1.7f, 0.4f, 1f),
        Wheel(0.95f, Palette.Iron).Rotate(0f, 30f, -25f).Move(-1.4f, 0.8f, -1f),
        ThrowingArm(default).Paint(Palette.DarkWood).Scale(0.75f).Rotate(-72f, 25f, 0f).Move(0.6f, 0.3f, 1.8f),
        Tube(Palette.Wood, 4, 0.35f, 0.15f, new(0f, 0.4f, 1.5f), new(-1.4f, 1.3f, 1.8f), new(-2.6f, 1.4f, 1f)),
    ];

    /// <summary>
    /// Four broken corner posts, a quarter turn apart. Their heights run 1.6, 2.2, 2.8 and 3.4 and
    /// their tilts -16, -7, 2 and 11 degrees, so no two match.
    /// </summary>
    public static Model TowerWreck() =>
    [
        Debris(2.8f, 14),
        Model.Many(4, i => TaperedBox(0.55f, 1.6f + i * 0.6f, 0.55f, 0.15f, 0.5f, Palette.DarkWood).Pitch(i * 9f - 16f)
            .Move(1.8f, 0f, 1.8f).Turn(i * 90f)),
        Box(0.62f, 2.4f, 0.2f, Palette.Plank.Darker(0.3f)).Row(4, 0.68f).Jitter(0.15f).Mottle(0.2f).Rotate(50f, 20f, 0f).Move(0f, 0f, -1.6f),
        Wheel(1.05f, Palette.Iron).Roll(62f).Move(2.7f, 0.55f, 0.4f),
        Wheel(1.05f, Palette.Iron).Roll(-30f).Move(-2.4f, 0.9f, -0.6f),
    ];

    /// <summary>
    /// Scatters planks by arithmetic instead of chance, so a wreck comes out the same whenever it
    /// is built. Steps of 137 degrees keep neighbours apart, and the tilt stays from -20 to 19:
    /// plank 3 gives 69 % 40 - 20 = 9. Three heights, 0.35, 0.5 and 0.65, stop the planks from
    /// lying in one plane.
    /// </summary>
    private static Model Debris(float radius, int planks) =>
    [
        Lump(radius * 0.8f, Palette.Iron.Darker(0.3f), 2).Scale(1f, 0.25f, 1f),
        Model.Many(planks, i => Box(0.5f, 0.22f, radius, i % 2 == 0 ? Palette.Wood : Palette.Plank.Darker(0.25f))
            .Rotate(i * 23 % 40 - 20f, i * 61f, 0f).Move(0f, 0.35f + i % 3 * 0.15f, radius * 0.5f).Turn(i * 137f)),
        Lump(0.22f, Palette.Fire, 1).Glow().Ring(5, radius * 0.45f).Lift(0.5f),
    ];

    private static Model Axle(float halfWidth, float radius, Livery livery) =>
        Wheel(radius, livery.Tier == 0 ? Palette.DarkWood : livery.Metal.Darker(0.2f)).Move(halfWidth, 0f, 0f).MirrorX();

    /// <summary>
    /// Built lying flat, then lowered by half the tyre's 0.42 thickness to centre it, and only then
    /// rolled upright. Without the lowering it would stand to one side of its axle. Three bars
    /// through the hub make six spokes.
    /// </summary>
    private static Model Wheel(float radius, Colour tyre) => Model.Of(
        Wall(radius, radius * 0.74f, 0.42f, tyre, 10),
        Box(radius * 1.6f, 0.22f, 0.24f, Palette.Plank).Lift(0.1f).Ring(3),
        Cylinder(radius * 0.26f, 0.62f, Palette.Iron, 6).Lift(-0.1f)).Lift(-0.21f).Roll(90f);

    /// <summary>
    /// Upgrades add to the same frame: the front spike lengthens with the tier, shields come at
    /// tier 1, a row of three spikes at tier 2 and a second pennant for a champion.
    /// </summary>
    private static Model Carriage(Livery livery) =>
    [
        Box(0.5f, 0.6f, 5f, Palette.Wood).Move(0.95f, 0.8f, -0.2f).MirrorX(),
        Box(2.2f, 0.2f, 0.72f, Palette.Plank).Row(6, 0f, 0f, 0.78f).Mottle().Move(0f, 1.35f, -0.2f),
        Model.Of(Beam(new(0.8f, 1.3f, 1.7f), new(0.6f, 4.1f, 1.7f), 0.45f, Palette.Wood),
            Beam(new(0.9f, 1.4f, -0.9f), new(0.62f, 3.4f, 1.6f), 0.32f, Palette.Wood)).MirrorX(),
        Box(1.9f, 0.85f, 0.7f, livery.Cloth).Move(0f, 3.1f, 1.85f),
        Cutout(livery.Cloth, 0.22f, (-1.2f, 0f), (-1.3f, 1.5f), (0f, 1.9f), (1.3f, 1.5f), (1.2f, 0f)).Pitch(-14f).Move(0f, 0.9f, 2.55f),
        Cone(0.32f, 0.6f + livery.Tier * 0.25f, livery.Metal, 4).Pitch(90f).Move(0f, 3.52f, 2.2f),
        Cone(0.2f, 0.9f, livery.Metal, 4).Pitch(90f).Move(0f, 1.2f, 2.5f).Row(3, 0.85f).When(livery.Tier >= 2),
        Rod(new(-1.1f, 1.85f, -2.1f), new(1.1f, 1.85f, -2.1f), 0.36f, Palette.Rope),
        Armoury.Shield(livery).Turn(90f).Move(1.05f, 2f, 0f).MirrorX().When(livery.Tier >= 1),
        Pennant(livery, 3.2f).Move(-1f, 1.4f, -2.5f),
        Pennant(livery, 3.2f).Move(1f, 1.4f, -2.5f).When(livery.IsChampion),
    ];

    /// <summary>
    /// The right limb, which the ballista flips for the left. The string runs from the tip to x =
    /// -0.4, and as the joint stands at x = 0.4 the two halves meet on the centre line. Moving the
    /// joints sideways means moving that end too.
    /// </summary>
    private static Model BowLimb(Livery livery) =>
    [
        Tube(livery.Tier < 2 ? Palette.Plank : livery.Metal, 4, 0.42f, 0.18f, Vector3.Zero, new(1.2f, 0.1f, 0.05f),
            new(2.2f, 0.25f, -0.5f), new(2.7f, 0.35f, -1.3f))
            .PaintWhere(face => face.Centre.X is > 1.3f and < 2.1f, livery.Cloth),
        Cone(0.27f, 0.7f, livery.Metal, 4).Aim(new(0.8f, 0.1f, -0.6f)).Move(2.65f, 0.35f, -1.25f),
        Rod(new(2.7f, 0.35f, -1.3f), new(-0.4f, 0.2f, -3f), 0.08f, Palette.Cloth, 4),
    ];

    /// <summary>
    /// The cup is raised to 5.6, the height of the Ball joint, so change both together.
    /// </summary>
    private static Model ThrowingArm(Livery livery) =>
    [
        TaperedBox(0.6f, 5.5f, 0.6f, 0.4f, 0.36f, Palette.Plank).Lift(-0.4f),
        Box(0.62f, 0.4f, 0.6f, livery.Cloth).Row(2, 0f, 1.3f).Lift(3.2f),
        Lathe(livery.Metal, 8, (0.45f, -0.25f), (0.9f, 0.45f), (0.74f, 0.45f), (0.4f, 0f)).Pitch(90f).Lift(5.6f),
    ];

    /// <summary>Boarded on three sides, and open at the front for the ogre.</summary>
    private static Model TowerShaft(Livery livery)
    {
        // Seven boards 0.75 apart, centred on 3.55, start at 1.3, which is TowerFloor, and end at
        // 6.5, just under the fighting top.
        var boards = Box(3.9f, 0.7f, 0.2f, Palette.Plank).Row(7, 0f, 0.75f).Mottle(0.1f).Move(0f, 3.55f, -2f);
        var banner = Model.Of(
            Cutout(livery.Cloth, 0.08f, (-0.95f, 0f), (-0.95f, -2.7f), (0f, -3.5f), (0.95f, -2.7f), (0.95f, 0f)),
            Anatomy.Diamond(0.55f, livery.Tier == 0 ? Palette.Cloth : livery.Trim).Turn(180f).Move(0f, -1.6f, -0.06f)).Move(0f, 6.3f, -2.2f);
        // Modelled as the back wall, then turned a quarter each way for the flanks, which leaves
        // the front open.
        var side = Model.Of(boards, banner, Box(4.2f, 0.4f, 0.34f, livery.Metal).Move(0f, 2.2f, -2.05f).When(livery.Tier >= 1));
        // The warp comes last and over everything, so boards, posts and trimmings narrow together
        // and stay joined. The width is scaled by 1.06 - 0.022y, about 1.03 at the floor and 0.91
        // at the top.
        return Model.Of(
            Box(4.4f, 0.6f, 5.8f, Palette.Wood).Move(0f, TowerFloor - 0.6f, 0.6f),
            Cone(0.28f, 0.9f, livery.Metal, 4).Pitch(90f).Row(4, 1.15f).Move(0f, 1f, 3.5f).When(livery.Tier >= 2),
            Box(0.55f, TowerTop - TowerFloor, 0.55f, Palette.Wood).Move(2f, TowerFloor, 2f).Ring(4),
            side,
            side.Turn(90f),
            side.Turn(-90f),
            Box(1f, 0.7f, 0.12f, livery.Cloth).Row(4, 1f).PaintWhere(face => MathF.Abs(face.Centre.X) > 1f, Palette.Cloth).Pitch(-25f)
                .Move(0f, 5.9f, 2.55f))
            .Warp(point => point * new Vector3(1.06f - point.Y * 0.022f, 1f, 1.06f - point.Y * 0.022f));
    }

    /// <summary>
    /// The deck is 0.5 thick and lowered by as much, so its upper face is at zero and the caller
    /// can lift it straight to the height wanted.
    /// </summary>
    private static Model FightingTop(Livery livery) =>
    [
        TaperedBox(4f, 0.5f, 4f, 4.9f, 4.9f, Palette.Wood).PaintTops(Palette.Plank).Lift(-0.5f),
        Box(4.6f, 0.55f, 0.3f, livery.Cloth).Ring(4, 2.3f),
        Box(0.85f, 0.45f, 0.34f, livery.Tier < 2 ? livery.BrightCloth : livery.Metal).Row(2, 1.5f).Lift(0.55f).Ring(4, 2.3f),
        (Box(0.7f, 1.15f, 0.7f, Palette.Wood) + Pyramid(0.9f, 0.4f + livery.Tier * 0.2f, 0.9f, livery.Trim).Lift(1.15f))
            .Move(2.2f, 0f, 2.2f).Ring(4),
        Pennant(livery, 4f).Move(-2.2f, 0f, -2.2f),
        Pennant(livery, 4f).Move(2.2f, 0f, -2.2f).When(livery.IsChampion),
    ];

    /// <summary>
    /// The sway grows with the distance behind the pole: none at z = 0, and 0.34 at the tip, 1.7
    /// back, so the cloth stays fixed to its pole.
    /// </summary>
    private static Model Pennant(Livery livery, float height) =>
    [
        Cylinder(0.08f, height, Palette.DarkWood, 4),
        Sheet(livery.BrightCloth, new(0f, height, 0f), new(0f, height - 0.45f, -1.7f), new(0f, height - 0.95f, 0f))
            .Sway(point => -point.Z * 0.2f),
    ];

    /// <summary>
    /// The battlements stand at 2.5, the top of the stonework. The buttresses are turned by 45
    /// degrees to fall between the four banners.
    /// </summary>
    private static Model TurretBase(Livery livery) => Model.Of(
        Lathe(Palette.Stone, 8, (2.5f, 0f), (2.35f, 0.5f), (2.05f, 0.55f), (1.9f, 1.2f), (1.85f, 1.8f), (2.3f, 2.1f), (2.3f, 2.5f))
            .Mottle(0.1f),
        Box(0.95f, 0.45f, 0.4f, livery.Tier < 2 ? Palette.Stone : livery.Metal).Lift(2.5f).Ring(8, 1.93f),
        Cutout(livery.Cloth, 0.1f, (-0.55f, 2.4f), (-0.55f, 1.1f), (0f, 0.6f), (0.55f, 1.1f), (0.55f, 2.4f)).Ring(4, 2.2f),
        Wedge(0.7f, 1.7f, 1f, Palette.DarkStone).Ring(4, 2.2f).Turn(45f).When(livery.Tier >= 1)).DarkFeet();

    /// <summary>
    /// The cross-pin is centred on its length before it is rolled level, so it sticks out equally
    /// on both sides, close to the height of the barrel's joint.
    /// </summary>
    private static Model Cupola(Livery livery) =>
    [
        Lathe(livery.Cloth, 8, (1.5f, -0.1f), (1.5f, 0.35f), (1.4f, 1.2f), (0.9f, 1.9f), (0f, 2.15f))
            .PaintWhere(face => face.Centre.Y < 0.3f, Palette.Wood),
        Cylinder(0.45f, 3.1f, livery.Metal, 6).Lift(-1.55f).Roll(90f).Lift(0.95f),
        Cone(0.25f, 0.6f, livery.Trim, 5).Lift(2.05f),
        Pennant(livery, 1.9f).Lift(2f).When(livery.Tier >= 2),
    ];

    private static Model Cannon(Livery livery)
    {
        // Modelled upright, with the profile turning back down inside the muzzle to form a bore.
        // The order of painting matters: metal covers everything above 2.62, including the bore's
        // floor at 2.7, and ink then darkens that floor. The limit of 2.8 keeps the ink off the
        // rim at 3.1.
        var barrel = Lathe(Palette.Iron, 8, (0.72f, 0.4f), (0.66f, 1.7f), (0.54f, 2.6f), (0.74f, 2.7f), (0.74f, 3.1f), (0.46f, 3.1f),
            (0.44f, 2.7f))
            .PaintWhere(face => face.Centre.Y > 2.62f, livery.Metal)
            .PaintWhere(face => face.Normal.Y > 0.9f && face.Centre.Y < 2.8f, Palette.Ink);
        // A higher tier has a slightly bigger gun, from 0.95 at tier 0 to 1.07 at tier 3. Pitching
        // by 86 degrees and not 90 leaves the muzzle 4 degrees above level.
        return (barrel + Cylinder(0.74f, 0.25f, livery.Trim).Lift(1.65f).When(livery.Tier >= 1)).Scale(0.95f + livery.Tier * 0.04f).Pitch(86f);
    }
}
