/*
 * Turns a breed and an age into a tree of joints with models, which Joints assembles from the root
 * down. Trunk, neck and tail all pass through Length, which lays a tube along a path, colours it
 * scale by scale through ScaleColour and stands Spine pieces along its back. Up is +y and the head
 * lies towards +z, so paths must run from tail to head for the crest to point outwards. The breed
 * and isBaby are the only state, and the size properties derive from them.
 */
using Stonecrown.Art.Figures.Rigging;
using Stonecrown.Art.Modelling;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using static Stonecrown.Art.Modelling.Shapes;

namespace Stonecrown.Art.Figures.Dragons;

/// <summary>Models a dragon of one breed. A baby has the adult's joints, with a larger head and less of everything else.</summary>
internal sealed partial class DragonBody(DragonBreed breed, bool isBaby)
{
    /// <summary>A baby is modelled as large as an adult, so that they share clips, and then shrunk by this.</summary>
    public const float BabyScale = 0.42f;

    /// <summary>
    /// ScaleColour's count from spine to belly assumes ten sides, so Length converts to this scale
    /// when the tube has fewer.
    /// </summary>
    private const int Sides = 10;

    /// <summary>The fire inside keeps a dragon bright in the shade of its own head and wings.</summary>
    private const float Warmth = 0.22f;

    /// <summary>
    /// Multiplies with the baby's overall scale: 1.75 * 0.42 is 0.735, against 1.2 for an adult, so
    /// the head shrinks far less than the body does.
    /// </summary>
    private float HeadSize => isBaby ? 1.75f : 1.2f;

    /// <summary>
    /// Adult wings grow at 0.6 of the rate of other ornaments: a Grandeur of 1.2 gives 1.08 + 0.2 *
    /// 0.6 = 1.2.
    /// </summary>
    private float WingSize => isBaby ? 0.62f : 1.08f + (breed.Grandeur - 1f) * 0.6f;

    /// <summary>
    /// Sets both the length of a neck piece and the pivot of the joint after it, so the two can't
    /// drift apart. TailStep does the same for the tail.
    /// </summary>
    private float NeckStep => isBaby ? 0.35f : 1.1f;

    private float TailStep => isBaby ? 1f : 1.8f;

    /// <summary>
    /// Babies ignore Grandeur, so rarity doesn't enlarge their horns or crests.
    /// </summary>
    private float OrnamentSize => isBaby ? 0.62f : breed.Grandeur;

    public Joint Joints()
    {
        // Each leg model serves both sides unmirrored, which works only while it is symmetrical
        // about x = 0.
        var (foreleg, hindLeg) = (Foreleg().Glow(Warmth), HindLeg().Glow(Warmth));
        return new Joint(Joint.Root, Vector3.Zero, null, new Joint(
            "Body",
            new(0f, 2.3f, 0f),
            Trunk(),
            new Joint("Gaze", new(0f, 1.05f, 1.25f), null, Neck()),
            Tail(),
            Wing("Right", 1f),
            Wing("Left", -1f),
            new Joint("RightForeleg", new(1.05f, -0.1f, 1.05f), foreleg),
            new Joint("LeftForeleg", new(-1.05f, -0.1f, 1.05f), foreleg),
            new Joint("RightHindLeg", new(1.35f, -0.5f, -1.05f), hindLeg),
            new Joint("LeftHindLeg", new(-1.35f, -0.5f, -1.05f), hindLeg)))
        {
            Size = isBaby ? BabyScale : 1f,
        };
    }

    private Model Trunk() => Length(
        spines: 1f,
        (new(0f, -0.35f, -2.2f), 0.9f), (new(0f, -0.3f, -1.7f), 1.25f), (new(0f, -0.22f, -1.1f), 1.52f), (new(0f, -0.1f, -0.5f), 1.66f),
        (new(0f, 0.08f, 0.1f), 1.68f), (new(0f, 0.36f, 0.65f), 1.58f), (new(0f, 0.78f, 1.08f), 1.35f), (new(0f, 1.3f, 1.32f), 1.02f));

    /// <summary>
    /// Each piece ends at the pivot of the next joint and with the radius the next one starts from,
    /// 0.88 between the two.
    /// </summary>
    private Joint Neck()
    {
        Vector3 lower = new(0f, NeckStep, NeckStep * 0.25f), upper = new(0f, NeckStep, NeckStep * 0.1f);
        return new Joint("Neck", Vector3.Zero, Segment(Vector3.Zero, 1.1f, lower, 0.88f), new Joint(
            "UpperNeck", lower, Segment(Vector3.Zero, 0.88f, upper, 0.76f), Head(upper)));
    }

    private Joint Tail()
    {
        // The joints step backwards along -z, yet each Segment runs from step to zero, because
        // Length needs the tail end first. Swapping the ends would turn the crest downwards.
        var step = new Vector3(0f, 0f, -TailStep);
        var tip = Segment(step, 0.16f, Vector3.Zero, 0.42f) + TailTip().Scale(OrnamentSize).Move(step);
        return new Joint("Tail", new(0f, -0.35f, -2f), Segment(step, 0.68f, Vector3.Zero, 1f), new Joint(
            "MidTail", step, Segment(step, 0.42f, Vector3.Zero, 0.68f), new Joint("TailTip", step, tip)));
    }

    /// <summary>A piece of neck or tail, tapered off past both ends so that no gap opens when it bends.</summary>
    private Model Segment(Vector3 from, float fromRadius, Vector3 to, float toRadius)
    {
        var along = (to - from).Normalized;
        // Thicker pieces get larger spines: radii of 1.1 and 0.88 give 0.45 + 1.98 * 0.2 = 0.846.
        // The six points leave room for two spines.
        return Length(
            spines: 0.45f + (fromRadius + toRadius) * 0.2f,
            [
                (from - along * fromRadius * 0.5f, fromRadius * 0.75f),
                .. Enumerable.Range(0, 4).Select(i => (Vector3.Lerp(from, to, i / 3f), float.Lerp(fromRadius, toRadius, i / 3f))),
                (to + along * toRadius * 0.5f, toRadius * 0.75f),
            ]);
    }

    /// <summary>A stretch of the body, running from the tail towards the head: plated below, patterned above, crested along the top.</summary>
    private Model Length(float spines, params (Vector3 Point, float Radius)[] path)
    {
        // Plainly, with fewer sides, each face takes the colour of the scale at its place round the body.
        var sides = FigureDetail.Count(Sides, 8);
        // Relies on the tube listing its faces ring by ring, one for each side. Faces past the
        // last ring close the ends and stay plain hide.
        var hide = FigureDetail.Tube(breed.Hide, Sides, sides, path).Faces.Select((face, i) =>
        {
            // Counts from the last side, which lies on the spine, down either flank. Ten sides
            // give 1, 2, 3, 4, 5, 4, 3, 2, 1, 0. With eight, the third side gives 3 * 10 / 8 =
            // 3.75, so 4, and three sides still show the belly.
            var down = (int)MathF.Round(Math.Min(i % sides + 1, sides - 1 - i % sides) * (float)Sides / sides);
            var colour = i / sides < path.Length - 1 ? ScaleColour(i / sides, down) : breed.Hide;
            return face.With(corner => corner with { Colour = colour, Glow = Warmth });
        });
        // Pairs up the inner points and skips both ends, so the trunk's eight points carry three
        // spines.
        var crest = Model.Many((path.Length - 2) / 2, i =>
        {
            var (at, next) = (path[i * 2 + 1], path[i * 2 + 2]);
            var along = (next.Point - at.Point).Normalized;
            // This is the path's direction turned a quarter in the y-z plane: a path along +z
            // gives straight up, and a rising neck gives backwards. The 0.88 below sinks the root
            // under the hide.
            var back = new Vector3(0f, along.Z, -along.Y);
            return Spine().Scale(spines * OrnamentSize).Aim(back).Move((at.Point + next.Point + back * (at.Radius + next.Radius) * 0.88f) / 2f);
        });
        return new Model(hide).Mottle(0.03f) + crest;
    }

    /// <param name="ring">Counts along the body.</param>
    /// <param name="down">Counts from 0 on the spine to 5 under the belly.</param>
    private Colour ScaleColour(int ring, int down)
    {
        // The belly is settled first, so no pattern reaches it.
        if (down >= 4)
        {
            return ring % 2 == 0 ? breed.Belly : breed.Belly.Darker(0.09f);
        }

        // Spots fall on rings 1 and 4 at one step down and on rings 2 and 5 at two steps, which
        // staggers them. The default arm draws Bands.
        var isMarked = breed.Pattern switch
        {
            HidePattern.Saddle => down <= 1,
            HidePattern.Stripes => ring % 2 == 0 && down <= 2,
            HidePattern.Spots => down is 1 or 2 && (ring + down * 2) % 3 == 0,
            HidePattern.Chequers => (ring + down) % 2 == 0,
            _ => ring % 3 == 2,
        };
        return isMarked ? breed.Marking : breed.Hide;
    }

    /// <summary>
    /// One crest piece, rooted near the origin and rising along +y, so that callers can scale and
    /// aim it. The skull and most tail tips reuse it, and the default arm draws Flames.
    /// </summary>
    private Model Spine() => (breed.Crest switch
    {
        CrestStyle.Spikes => Tube(breed.Horn, 4, 0.42f, 0f, Vector3.Zero, new(0f, 0.55f, -0.08f), new(0f, 1f, -0.4f)).Scale(0.6f, 1f, 1f),
        CrestStyle.Plates => Ball(0.55f, breed.Wing, 6, 4).Scale(0.3f, 1.25f, 1f).Lift(0.2f),
        CrestStyle.Fins => Cutout(breed.Wing, 0.1f, (0.7f, -0.1f), (0.2f, 0.8f), (-0.7f, 1f), (-0.5f, 0.45f), (-0.8f, -0.1f)).Turn(-90f),
        CrestStyle.Crystals => Crystal(0.26f, 1.15f, breed.Wing) + Crystal(0.18f, 0.75f, breed.Horn).Roll(38f).MirrorX(),
        _ => Tube(breed.Wing, 5, (Vector3.Zero, 0.25f), (new(0f, 0.35f, 0f), 0.4f), (new(0f, 0.8f, -0.3f), 0.2f), (new(0f, 1.35f, -0.25f), 0f))
            .Gradient(breed.Wing, breed.Wing.Lighter(0.6f)).Sway(0.15f),
    }).Glow(breed.Radiance);

    /// <summary>
    /// Fins, Crystals and Flames share the default arm: three crest pieces laid flat and fanned to
    /// -42, 0 and 42 degrees, the middle one largest.
    /// </summary>
    private Model TailTip() => breed.Crest switch
    {
        CrestStyle.Spikes => Extrude(breed.Wing, 0.2f, (0f, 0f), (0.8f, 0.3f), (0.55f, -0.6f), (0f, -1.4f), (-0.55f, -0.6f), (-0.8f, 0.3f))
            .Lift(-0.1f),
        CrestStyle.Plates => FacetedBall(0.6f, breed.Marking) + Cone(0.2f, 0.5f, breed.Horn, 4).Pitch(-90f).Ring(5, 0.45f),
        _ => Model.Many(3, i => Spine().Scale(i == 1 ? 1.5f : 1.1f).Rotate(-90f, (i - 1) * 42f, 0f)),
    };

    /// <summary>
    /// The sole rests on the ground at y = 0: the body's 2.3, less 0.1 for the joint, less 2.2 for
    /// the paw. Changing one of these means changing another.
    /// </summary>
    private Model Foreleg() =>
        [Ball(0.62f, breed.Hide, 8, FigureDetail.Count(4, 3)),
            FigureDetail.Tube(breed.Hide, 7, 5, (Vector3.Zero, 0.6f), (new(0f, -1f, -0.1f), 0.48f), (new(0f, -2f, 0.1f), 0.44f)),
            Paw().Move(0f, -2.2f, 0.25f)];

    /// <summary>
    /// Reaches the same ground by another split, 2.3 - 0.5 - 1.8 = 0. The paw is enlarged before it
    /// is moved, so its flat base stays level.
    /// </summary>
    private Model HindLeg() =>
    [
        Ball(1f, breed.Hide, 8, FigureDetail.Count(6, 4)).Scale(0.7f, 1.05f, 1.05f).PaintWhere(face => face.Normal.Y > 0.8f, breed.Marking)
            .Lift(-0.15f),
        FigureDetail.Tube(breed.Hide, 7, 5, (new(0f, -0.6f, -0.1f), 0.55f), (new(0f, -1.6f, -0.15f), 0.45f)),
        Paw().Scale(1.15f).Move(0f, -1.8f, 0.2f),
    ];

    /// <summary>
    /// Claws are moved out before they are turned, so they fan round the paw's centre.
    /// </summary>
    private Model Paw() =>
        [Dome(0.6f, breed.Hide).Scale(1f, 0.95f, 1.2f),
            Model.Many(3, i => Cone(0.16f, 0.42f, Palette.Bone, 4).Pitch(98f).Move(0f, 0.17f, 0.56f).Turn((i - 1) * 32f))];
}
