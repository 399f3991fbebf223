/*
 * Builds the blueprints of the kingdom's ornaments out of simple shapes, with one parameterless
 * method for each and no state shared between them. Boxes, cylinders and frustums stand on their
 * base, so a part is stacked by lifting it to the summed heights below it, and changing one height
 * means changing the lifts above. The front faces negative z, which is where dials, doors and
 * signs go. Where something turns, the method pairs a still model with a MovingPart, which is
 * modelled round its own origin and set at a pivot.
 */
using Stonecrown.Art.Kingdom.Buildings;
using Stonecrown.Art.Kingdom.Scenery;
using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using static Stonecrown.Art.Modelling.Palette;
using static Stonecrown.Art.Modelling.Shapes;

namespace Stonecrown.Art.Kingdom.Decorations;

/// <summary>Decorations that are built.</summary>
internal static class Ornaments
{
    /// <summary>
    /// The arch, slot and flap all build on the 1.5 post, so a taller post needs every later height
    /// raised with it. The two gold boxes form the flag, set at x 0.6 to clear the side.
    /// </summary>
    public static Blueprint PostBox() => Model.Of(
        Footing(0.9f),
        Box(0.28f, 1.5f, 0.28f, Wood),
        ModelParts.Arch(1.1f, 1.05f, 1.6f, Enemy).Lift(1.5f),
        Panel(0.7f, 0.14f, Ink).Move(0f, 2f, -0.83f),
        Box(0.5f, 0.04f, 0.5f, Cloth).Pitch(-20f).Move(0f, 1.98f, -0.95f),
        Box(0.06f, 1f, 0.1f, Gold).Move(0.6f, 1.9f, 0.2f),
        Box(0.06f, 0.35f, 0.5f, Gold).Move(0.6f, 2.55f, 0.45f));

    /// <summary>
    /// Row centres its copies, so two posts 2.3 apart stand at x -1.15 and 1.15. The rod starts at
    /// the left post and runs to 1.55, which leaves 0.4 sticking out as a handle. The rope spans
    /// 1.55 to 2.15, from inside the bucket's rim up to the rod.
    /// </summary>
    public static Blueprint Well() => Model.Of(
        ModelParts.Basin(1.3f, 1.1f, DarkStone, Water, 9),
        Box(0.22f, 2.8f, 0.22f, Wood).Row(2, 2.3f),
        Rod(new(-1.15f, 2.15f, 0f), new(1.55f, 2.15f, 0f), 0.12f, Plank),
        Cylinder(0.04f, 0.6f, Rope, 3).Lift(1.55f),
        Frustum(0.22f, 0.3f, 0.4f, Plank, 6).Lift(1.25f),
        ModelParts.Roof(2.3f, 0.8f, 1.2f, Enemy, Plank).Lift(2.8f));

    /// <summary>
    /// The side arm and its lantern are joined before MirrorX so that both sides carry both. The
    /// lantern's offset repeats the arm's last point, and the two must change together.
    /// </summary>
    public static Blueprint LampPost() => Model.Of(
        Footing(0.8f),
        Lathe(Iron, 6, (0.4f, 0.2f), (0.16f, 0.9f), (0.1f, 3.2f)),
        ModelParts.Lantern().Scale(1.5f).Lift(3.2f),
        (Tube(Iron, 4, 0.07f, 0.07f, new(0f, 2.4f, 0f), new(0.6f, 2.2f, 0f), new(0.95f, 2.55f, 0f))
            + ModelParts.Lantern().Scale(1.15f).Move(0.95f, 2.55f, 0f)).MirrorX());

    /// <summary>
    /// The flame starts at 2.45, a little below the bowl's rim at 2.55, so no gap shows between
    /// them.
    /// </summary>
    public static Blueprint Torch() => Model.Of(
        ModelParts.Rock(0.35f, 1).Ring(4, 0.42f),
        Frustum(0.14f, 0.2f, 2.2f, Wood, 5),
        Lathe(Iron, 6, (0.2f, 1.9f), (0.28f, 2.2f), (0.5f, 2.55f)),
        ModelParts.Flame(1.4f).Lift(2.45f));

    /// <summary>
    /// One clock face is modelled in layers at z 0, -0.02 and -0.04, which keeps the dial and hands
    /// from flickering into each other, and Ring then copies it to four sides. Its centre is 2.6 +
    /// 1.6 / 2 = 3.4 high, and its distance of 0.82 just clears the box's half width of 0.8.
    /// </summary>
    public static Blueprint ClockTower() => Model.Of(
        Footing(1.2f),
        ModelParts.Masonry(1.1f, 2.6f, 1.1f, Stone),
        Box(1.6f, 1.6f, 1.6f, Wood).Lift(2.6f),
        Model.Of(
            Disc(0.72f, Gold, 12).Pitch(-90f),
            Disc(0.6f, Cloth, 12).Glow(0.4f).Pitch(-90f).Move(0f, 0f, -0.02f),
            (Panel(0.09f, 0.52f, Ink) + Panel(0.11f, 0.38f, Ink).Roll(-110f)).Move(0f, 0f, -0.04f)).Lift(3.4f).Ring(4, 0.82f),
        ModelParts.Spire(1.45f, 1.5f, Teal, 4).Lift(4.2f));

    /// <summary>
    /// Heights add up from the post: floor at 2.1, house at 2.2, roof at 3.2. The dark entrance
    /// sits at z -0.53, just outside the front wall at -0.5.
    /// </summary>
    public static Blueprint BirdHouse() => Model.Of(
        ModelParts.Bush(2).Scale(0.6f),
        Box(0.2f, 2.1f, 0.2f, Wood),
        Box(1.6f, 0.1f, 1.8f, Plank).Lift(2.1f),
        Box(1.1f, 1f, 1f, Water).Lift(2.2f),
        ModelParts.Roof(0.9f, 0.6f, 1.1f, Enemy, Water, Cloth).Turn(90f).Lift(3.2f),
        Disc(0.26f, Ink, 8).Pitch(-90f).Move(0f, 2.8f, -0.53f),
        Birds.Perched(Gold).Turn(60f).Move(0.5f, 2.2f, -0.75f));

    public static Blueprint WeatherVane()
    {
        // Modelled round the origin, as the pivot places it later. The iron bar crosses that
        // origin, so the whole bird turns about its own upright.
        Model cockerel =
        [
            Cutout(
                Gold, 0.12f, (-0.1f, 0f), (-0.5f, 0.45f), (-0.55f, 0.95f), (-0.82f, 1f), (-0.5f, 1.25f), (-0.25f, 1.1f),
                (-0.1f, 0.7f), (0.2f, 0.7f), (0.5f, 1.3f), (0.9f, 1f), (0.7f, 0.5f), (0.15f, 0f)),
            ModelParts.Crest(Enemy, 0.2f).Scale(0.42f).Move(-0.43f, 1.15f, 0f),
            Box(1.8f, 0.08f, 0.08f, Iron),
            Cone(0.18f, 0.4f, Iron, 4).Roll(90f).Move(-0.85f, 0.04f, 0f),
        ];
        Model stand =
        [
            Frustum(0.75f, 0.4f, 0.9f, Stone, 4),
            Cylinder(0.08f, 2.8f, Iron, 4),
            Box(1.5f, 0.07f, 0.07f, Iron).Lift(2.1f).Ring(3),
            Ball(0.2f, Bronze, 6, 3).Lift(2.15f),
        ];
        // The pivot's height equals the 2.8 rod in the stand, so the vane rests on its tip. It
        // swings from 30 degrees to -30 in three seconds and back in three more.
        return new(stand, new MovingPart("Vane", cockerel, new(0f, 2.8f, 0f), Motion.Swing(new(0f, 30f, 0f), 6f)));
    }

    /// <summary>
    /// The six jets start at height 1.68, just over the lower bowl's rim at 1.65, and end at 0.45
    /// with radius 1.35, inside the basin. Water is grouped apart from the marble so that only it
    /// glows and sways.
    /// </summary>
    public static Blueprint Fountain() => Model.Of(
        ModelParts.Basin(1.85f, 0.6f, Stone, Water),
        Lathe(Marble, 8, (0.5f, 0f), (0.25f, 1.2f), (1f, 1.65f)).PaintTops(Water, 0.99f),
        Lathe(Marble, 6, (0.2f, 1.6f), (0.15f, 2.2f), (0.5f, 2.5f)).PaintTops(Water, 0.99f),
        (Crystal(0.18f, 0.8f, Ice).Lift(2.5f)
            + Tube(Ice, 3, 0.08f, 0.12f, new(0f, 1.68f, 0.85f), new(0f, 1.5f, 1.2f), new(0f, 0.45f, 1.35f)).Ring(6)).Glow(0.6f).Sway(0.05f));

    /// <summary>
    /// The basin stands on the pedestal's top at 1.5 and is 0.22 high, so birds at 1.7 perch about
    /// level with its rim.
    /// </summary>
    public static Blueprint BirdBath() => Model.Of(
        Lathe(Stone, 8, (0.75f, 0f), (0.6f, 0.25f), (0.22f, 0.45f), (0.3f, 1.1f), (1.15f, 1.5f)),
        ModelParts.Basin(1.2f, 0.22f, Marble, Water, 8).Lift(1.5f),
        Birds.Perched(Enemy).Turn(70f).Move(0.95f, 1.7f, 0f),
        Birds.Perched(Own).Turn(-50f).Move(-0.8f, 1.7f, 0.5f));

    /// <summary>
    /// The plate's top is at 1.2 + 0.18 = 1.38, which is why both the twelve hour marks and the
    /// gnomon are lifted by that much.
    /// </summary>
    public static Blueprint SunDial() => Model.Of(
        Footing(1.2f),
        ModelParts.Column(0.45f, 1.2f, Stone),
        Cylinder(1.3f, 0.18f, Bronze, 12).PaintTops(Sand).Lift(1.2f),
        Box(0.08f, 0.03f, 0.32f, Ink).Lift(1.38f).Ring(12, 1f),
        Wedge(0.12f, 1.1f, 1.3f, Gold).Turn(50f).Lift(1.38f));

    /// <summary>
    /// The short points are turned 45 degrees to fill the gaps between the long ones. PaintWhere
    /// has to follow Ring, since it tests faces where they end up: the long point towards positive
    /// z has face centres near z 0.64, while those pointing sideways reach only about 0.11, so one
    /// point alone changes colour.
    /// </summary>
    public static Blueprint CompassRose() => Model.Of(
        Cylinder(1.85f, 0.3f, Stone, 16).PaintTops(Own.Darker(0.25f)),
        Ring(1.7f, 0.16f, Gold, 16).Lift(0.33f),
        CompassPoint(1.1f, Cloth).Ring(4).Turn(45f),
        CompassPoint(1.6f, Gold).Ring(4).PaintWhere(face => face.Centre.Z > 0.3f, Enemy),
        Ball(0.22f, Gold, 6, 3).Lift(0.7f));

    /// <summary>
    /// The tank spans 2.15 to 3.75, with its middle at 2.95. Row centres the two hoops there, which
    /// puts them at 2.5 and 3.4.
    /// </summary>
    public static Blueprint WaterTower() => Model.Of(
        Beam(new(0f, 0f, 1.5f), new(0f, 2.1f, 1f), 0.22f, Wood).Ring(4).Turn(45f),
        Beam(new(-1f, 0.3f, 1f), new(0.75f, 1.8f, 0.78f), 0.12f, Plank).Ring(4),
        Cylinder(1.4f, 0.15f, Wood, 10).Lift(2f),
        ModelParts.Basin(1.25f, 1.6f, Plank, Water).Lift(2.15f),
        Ring(1.25f, 0.12f, Iron).Row(2, 0f, 0.9f).Lift(2.95f),
        Tube(Steel, 5, 0.12f, 0.12f, new(0f, 2.5f, -1.1f), new(0f, 2.45f, -1.6f), new(0f, 2f, -1.7f)));

    /// <summary>A sail that gathers the dew and drips it into a jar.</summary>
    public static Blueprint WaterTrap() => Model.Of(
        Box(0.16f, 2.9f, 0.16f, Wood).Ring(4, 1.95f).Turn(45f),
        Shapes.Skin(Cloth, Circle(0.15f, 1.9f, 4), Circle(1.95f, 2.7f, 4)).Stripes(4, Water).TwoSided(),
        ModelParts.Gem(0.12f, Water).Lift(1.55f),
        Lathe(Tile, 8, (0.4f, 0f), (0.8f, 0.55f), (0.45f, 1.05f), (0.58f, 1.2f)).PaintTops(Water, 0.99f));

    public static Blueprint Windmill()
    {
        // The cloth is shifted to one side of its spar, and the spar starts at the origin, so
        // rolling a copy swings it round the hub.
        Model sail = [Box(0.1f, 1.8f, 0.1f, Wood), Box(0.55f, 1.3f, 0.04f, Cloth).Move(0.32f, 0.48f, 0f)];
        Model tower =
        [
            Frustum(1.3f, 0.85f, 3.1f, Plaster).Mottle(),
            ModelParts.Spire(1.15f, 1.4f, Enemy).Lift(3.1f),
            ModelParts.Door(0.6f, 1f).Move(0f, 0f, -1.15f),
        ];
        // Four copies a quarter turn apart, starting at 45 degrees, rest as a diagonal cross. The
        // hub is lowered before it is pitched, so the shift runs along its own length: 0.12 shows
        // in front and 0.58 reaches back to the tower.
        var sails = Model.Many(4, i => sail.Roll(90f * i + 45f)) + Cylinder(0.2f, 0.7f, DarkWood, 5).Lift(-0.12f).Pitch(90f);
        // The pivot lies in front of the tower so that the sails clear its wall. At 40 degrees a
        // second a turn takes nine seconds.
        return new(tower, new MovingPart("Sails", sails, new(0f, 3.1f, -1.35f), Motion.Spin(Vector3.UnitZ, 40f)));
    }

    /// <summary>
    /// The vine climbs in ten points, each 55 degrees on and 0.28 higher, from 0.5 to 3.02. Its
    /// radius of 0.6 keeps it just on the surface of the 0.58 column. The scrolls are lowered by
    /// half their length before pitching, which centres them front to back.
    /// </summary>
    public static Blueprint Pillar() => Model.Of(
        Box(2f, 0.3f, 2f, Stone),
        ModelParts.Column(0.58f, 3.9f, Marble).Lift(0.3f),
        Cylinder(0.28f, 1.3f, Marble, 6).Lift(-0.65f).Pitch(90f).Row(2, 1.45f).Lift(3.85f),
        Tube(
            Leaf,
            3,
            0.12f,
            0.05f,
            [
                .. Enumerable.Range(0, 10)
                    .Select(i => new Vector3(Maths.SinDegrees(i * 55f) * 0.6f, 0.5f + i * 0.28f, Maths.CosDegrees(i * 55f) * 0.6f)),
            ]));

    /// <summary>
    /// Rails and rungs are joined before the pitch so that the ladder leans as one piece. The five
    /// rungs centre on 1.1 and so run from 0.3 to 1.9.
    /// </summary>
    public static Blueprint BirdWatch() => Model.Of(
        Box(0.2f, 3.9f, 0.2f, Wood).Ring(4, 1.3f).Turn(45f),
        Box(2.1f, 0.7f, 2.1f, Plank).PaintTops(Wood).Lift(1.9f),
        ModelParts.Spire(2f, 1.1f, Thatch, 4).Lift(3.9f),
        (Box(0.08f, 2.3f, 0.08f, Plank).Row(2, 0.6f) + Box(0.6f, 0.08f, 0.08f, Wood).Row(5, 0f, 0.4f).Lift(1.1f))
            .Pitch(15f).Move(0f, 0f, -1.65f),
        Tube(Bronze, 6, 0.1f, 0.24f, new(0f, 2.8f, -0.2f), new(0.7f, 3.2f, -1.6f)),
        Birds.Perched(Enemy).Lift(5f));

    /// <summary>
    /// Each layer is thicker than the one behind it, 0.14, 0.2 and then 0.26, so the gold stands
    /// out from the border and the mark from the gold.
    /// </summary>
    public static Blueprint WarningSign() => Model.Of(
        ModelParts.Rock(0.45f, 2),
        Box(0.2f, 2f, 0.2f, Wood),
        Model.Of(
            Cutout(Enemy, 0.14f, (-1.2f, 0f), (0f, 2f), (1.2f, 0f)),
            Cutout(Gold, 0.2f, (-0.88f, 0.18f), (0f, 1.66f), (0.88f, 0.18f)),
            TaperedBox(0.12f, 0.62f, 0.26f, 0.22f, 0.26f, Ink).Lift(0.6f),
            Box(0.18f, 0.18f, 0.26f, Ink).Lift(0.3f)).Move(0f, 1.5f, -0.15f));

    /// <summary>
    /// Each bone's knobs are centred on 0.85, half its length of 1.7, which puts one at either end
    /// before the pair is crossed. Bones and skull sit further forward than the planks.
    /// </summary>
    public static Blueprint DangerSign() => Model.Of(
        Box(0.2f, 2.9f, 0.2f, DarkWood).Row(2, 1.7f),
        Box(2.4f, 0.56f, 0.14f, Enemy.Darker(0.3f)).Row(3, 0f, 0.6f).Jitter(0.06f).Mottle(0.12f).Move(0f, 1.65f, -0.15f),
        Tools.Crossed(Cylinder(0.08f, 1.7f, Bone, 4) + Ball(0.16f, Bone, 4, 2).Row(2, 0f, 1.7f).Lift(0.85f)).Move(0f, 1.8f, -0.33f),
        ModelParts.Skull(0.46f).Move(0f, 2.1f, -0.45f));

    /// <summary>
    /// The balls overlap so that no gaps show: the lowest reaches 1.9 and the next begins at 1.3.
    /// The lowest also sinks 0.3 into the ground, which gives it a flat seat.
    /// </summary>
    public static Blueprint Snowman() => Model.Of(
        Ball(1.1f, Snow).Lift(0.8f),
        Ball(0.8f, Snow).Lift(2.1f),
        Ball(0.58f, Snow).Lift(3.1f),
        Ring(0.52f, 0.22f, Enemy, 8).Lift(2.72f),
        Lathe(Iron, 8, (0.7f, 3.5f), (0.7f, 3.58f), (0.4f, 3.58f), (0.46f, 4.2f)),
        Cone(0.12f, 0.6f, Fire, 5).Pitch(-90f).Move(0f, 3.08f, -0.48f),
        Ball(0.1f, Ink, 4, 2).Move(0.2f, 3.28f, -0.48f).MirrorX(),
        Ball(0.1f, Ink, 4, 2).Row(2, 0f, 0.35f).Move(0f, 2.15f, -0.74f),
        Tube(Wood, 4, 0.08f, 0.04f, new(0.6f, 2.2f, 0f), new(1.3f, 2.45f, 0f), new(1.65f, 2.95f, 0f)).MirrorX());

    /// <summary>
    /// The supports rise from the runners at 0.15 to 0.75, where the slats begin. The slats spread
    /// along z and the back rails along y, by which argument of Row is given.
    /// </summary>
    public static Blueprint SledBench() => Model.Of(
        Cylinder(1.8f, 0.08f, Snow, 9),
        Tube(
            Gold, 4, 0.09f, 0.09f, new(1.5f, 0.15f, 0.6f), new(-1.2f, 0.15f, 0.6f), new(-1.7f, 0.55f, 0.6f),
            new(-1.55f, 1f, 0.6f), new(-1.25f, 0.9f, 0.6f)).MirrorZ(),
        Box(0.14f, 0.6f, 1.2f, Wood).Row(2, 1.7f).Move(0.1f, 0.15f, 0f),
        Box(2.6f, 0.12f, 0.38f, Enemy).Row(3, 0f, 0f, 0.44f).Move(0.1f, 0.75f, 0f),
        Box(2.6f, 0.3f, 0.1f, Enemy).Row(2, 0f, 0.4f).Move(0.1f, 1.3f, 0.62f),
        Box(0.14f, 1.1f, 0.14f, Wood).Row(2, 2.2f).Move(0.1f, 0.75f, 0.7f));

    /// <summary>
    /// The ribs are mirrored first and then repeated, which gives three pairs along the spine. The
    /// spine takes a thickness at each point, so it can thin to 0.02 at the tail.
    /// </summary>
    public static Blueprint Fossil() => Model.Of(
        Cone(1.85f, 0.4f, Earth, 8).Mottle(),
        Tube(
            Bone, 4, (new(-0.9f, 2.2f, 0f), 0.14f), (new(-0.3f, 1.6f, 0f), 0.16f), (new(0.7f, 1.5f, 0f), 0.15f),
            (new(1.4f, 0.9f, 0f), 0.1f), (new(1.85f, 1.1f, 0f), 0.02f)),
        Tube(Bone, 3, 0.09f, 0.04f, new(0f, 1.55f, 0f), new(0f, 1.25f, 0.55f), new(0f, 0.65f, 0.45f)).MirrorZ().Row(3, 0.35f),
        Tube(Bone, 4, 0.14f, 0.1f, new(0.75f, 1.45f, 0.1f), new(0.55f, 0.8f, 0.65f), new(0.85f, 0.1f, 0.65f)).MirrorZ(),
        Cutout(
            Bone, 0.6f, (-0.6f, 2.1f), (-1.6f, 1.7f), (-1.65f, 1.9f), (-1f, 2.2f), (-1.85f, 2.25f), (-1.8f, 2.6f),
            (-0.9f, 2.85f), (-0.55f, 2.6f)),
        Box(0.22f, 0.22f, 0.65f, Ink).Move(-1f, 2.45f, 0f),
        Cone(0.07f, 0.2f, Cloth, 3).Roll(180f).Row(3, 0.2f).Move(-1.55f, 2.25f, 0.24f).MirrorZ());

    public static Blueprint PinWheel()
    {
        Colour[] colours = [Enemy, Gold, Own, Leaf, Blossom, Fire];
        // The count, the 60 degree step and the colours belong together: six blades fill a turn
        // and each takes its own colour, so a seventh blade would run past the end of the array.
        var blades = Model.Many(6, i => Sheet(colours[i], Vector3.Zero, new(0f, 1.25f, 0f), new(0.6f, 0.6f, -0.2f)).Roll(60f * i))
            .Glow(0.25f);
        Model stick = [ModelParts.Bush(4).Scale(0.55f), Cylinder(0.08f, 2.6f, Cloth, 5)];
        return new(
            stick, new MovingPart("Blades", blades + Ball(0.16f, Cloth, 5, 3), new(0f, 2.5f, -0.2f), Motion.Spin(Vector3.UnitZ, 140f)));
    }

    /// <summary>
    /// Four walls 3.3 long stand 1.65 from the middle and so meet at the corners. A corner is about
    /// 2.33 away, hence the posts at 2.3, turned by 45 degrees.
    /// </summary>
    public static Blueprint ReflectingPool() => Model.Of(
        Box(3.3f, 0.4f, 0.3f, Marble).Ring(4, 1.65f),
        Disc(2.2f, Water, 4).Glow(0.5f).Lift(0.28f),
        (Box(0.5f, 0.6f, 0.5f, Stone).Turn(45f) + Ball(0.22f, Marble, 5, 3).Lift(0.78f)).Ring(4, 2.3f).Turn(45f),
        Disc(0.4f, Leaf, 7).Lift(0.32f).At((-0.6f, 0.5f), (0.7f, -0.5f), (0.3f, 0.8f)),
        ModelParts.Crystals(0.55f, Blossom, 5).Move(0.7f, 0.3f, -0.5f));

    /// <summary>
    /// The stone parts are grouped so that Mottle varies only them; the mouth, eyes and topknot
    /// keep their plain colours.
    /// </summary>
    public static Blueprint Idol() => Model.Of(
        Footing(1.4f),
        Model.Of(
            TaperedBox(1.7f, 3.3f, 1.4f, 1.4f, 1.2f, Rock),
            Box(1.6f, 0.35f, 0.4f, Rock.Darker(0.1f)).Move(0f, 2.5f, -0.7f),
            TaperedBox(0.65f, 1.1f, 0.75f, 0.25f, 0.2f, Rock.Lighter(0.1f)).Move(0f, 1.4f, -0.68f),
            Box(0.25f, 1.3f, 0.4f, Rock).Move(0.85f, 1.4f, 0f).MirrorX()).Mottle(0.1f),
        Box(0.9f, 0.16f, 0.2f, Ink).Move(0f, 0.85f, -0.62f),
        Panel(0.36f, 0.24f, Colour.Hex(0x5CFFD0)).Glow().Move(0.42f, 2.18f, -0.68f).MirrorX(),
        Cylinder(0.75f, 0.6f, Enemy.Darker(0.25f), 7).Lift(3.3f));

    /// <summary>
    /// The inner box is lowered by half its height before it is rotated, so that it tumbles round
    /// its centre and stays on the pivot. The rings share that centre.
    /// </summary>
    public static Blueprint Sculpture() => new(
        [TaperedBox(1.7f, 1f, 1.7f, 1.3f, 1.3f, Marble), Cone(0.35f, 0.6f, Slate, 4).Lift(1f)],
        new MovingPart(
            "Rings",
            [
                Ring(1.15f, 0.2f, Gold).Pitch(80f),
                Ring(0.85f, 0.2f, Teal).Roll(55f),
                Box(0.6f, 0.6f, 0.6f, Enemy).Lift(-0.3f).Rotate(35f, 0f, 45f),
            ],
            new(0f, 2.7f, 0f),
            Motion.Spin(Vector3.UnitY, 20f)));

    /// <summary>
    /// The top is 0.88 of the base, so a radius of 1.2 narrows to 1.056. Its height is fixed at
    /// 0.22, whatever the radius.
    /// </summary>
    private static Model Footing(float radius) => Frustum(radius, radius * 0.88f, 0.22f, DarkStone);

    private static Model CompassPoint(float length, Colour colour)
    {
        // The middle rises with length: 1.6 gives a height of 0.7, where the rose's ball sits, and
        // 1.1 gives 0.575. Tip and shoulder stay at 0.33, just clear of the plate's top at 0.3.
        Vector3 centre = new(0f, 0.3f + length * 0.25f, 0f), tip = new(0f, 0.33f, -length), shoulder = new(-0.32f, 0.33f, -0.32f);
        // One half is drawn, with its edge on x = 0, and the mirror supplies the other, so the two
        // meet in a ridge.
        return Polygon(colour, centre, tip, shoulder).MirrorX();
    }
}
