/*
 * Poses and animates people by turning named joints. The extension methods put Stance's turns into
 * terms such as lean, nod and raise, and the clip methods build each beat on the stance they are
 * given, so whatever they leave alone, such as a shield arm, stays as the caller posed it. Body,
 * Head, Legs, Right and Left set a joint's angles outright, while Nudge adds to them, so a Nudge
 * has to come after. Cycles take a phase in degrees and multiply it by whole numbers, which makes
 * the end meet the start.
 */
using Stonecrown.Art.Figures.Rigging;
using Stonecrown.Engine.Animation;
using static Stonecrown.Engine.Mathematics.Maths;

namespace Stonecrown.Art.Figures.People;

/// <summary>Stances and clips for anyone with a <see cref="Person"/>'s joints.</summary>
internal static class BodyLanguage
{
    extension(Stance stance)
    {
        public Stance Body(float lean, float twist = 0f, float sway = 0f) => stance.Turn("Body", lean, twist, sway);

        public Stance Head(float nod, float turn = 0f, float cock = 0f) => stance.Turn("Head", nod, turn, cock);

        /// <summary>Each leg is swung forwards by its angle.</summary>
        public Stance Legs(float left, float right, float spread = 3f) =>
            stance.Turn("LeftLeg", -left, 0f, -spread).Turn("RightLeg", -right, 0f, spread);

        /// <param name="raise">Forwards from hanging: 90 is level and 180 overhead.</param>
        /// <param name="spread">Away from the body.</param>
        /// <param name="tilt">How far what the hand holds leans forwards from upright.</param>
        /// <param name="swing">Round to the figure's right.</param>
        public Stance Right(float raise, float spread = 10f, float tilt = 0f, float swing = 0f) =>
            stance.Turn("RightArm", -raise, swing, spread).Turn("Weapon", raise + tilt);

        /// <summary>As <c>Right</c>, for the other arm.</summary>
        public Stance Left(float raise, float spread = 10f, float tilt = 0f, float swing = 0f) =>
            stance.Turn("LeftArm", -raise, swing, -spread).Turn("Shield", raise + tilt);

        // The head, the right arm and the left arm follow the body by 50, 70 and 90 degrees, so
        // the breath spreads outwards and the arms are not quite in step.
        public Stance Breathing(float phase) => stance
            .Squash(0.02f * SinDegrees(phase))
            .Nudge("Body", 2f * SinDegrees(phase))
            .Nudge("Head", 3f * SinDegrees(phase - 50f))
            .Nudge("RightArm", 4f * SinDegrees(phase - 70f))
            .Nudge("LeftArm", 4f * SinDegrees(phase - 90f));
    }

    public static Clip Breathe(Stance guard, float seconds = 2.2f) => Stance.Cycle(seconds, phase => guard.Breathing(phase), 8);

    /// <summary>
    /// The body turns the same way as the head but much less, 12 degrees to its 50, and both return
    /// to the guard at the end.
    /// </summary>
    public static Clip LookAbout(Stance guard) => Stance.Once(
        (0f, guard),
        (0.4f, guard.Head(-4f, 50f).Nudge("Body", 0f, 12f)),
        (0.9f, guard.Head(-8f, 55f, -6f).Nudge("Body", 0f, 14f)),
        (1.4f, guard.Head(-4f, -45f).Nudge("Body", 0f, -14f)),
        (1.9f, guard.Head(2f, -50f, 6f).Nudge("Body", 0f, -16f)),
        (2.4f, guard));

    /// <summary>
    /// Dips, rises and dips again. Only the right arm is raised, and its tilt is measured from
    /// upright: Right(130, 40, -20) turns the weapon 110 against the arm, leaving it 20 back.
    /// </summary>
    public static Clip Stretch(Stance guard) => Stance.Once(
        (0f, guard),
        (0.3f, guard.Squash(0.05f).Body(8f)),
        (0.8f, guard.Squash(-0.06f).Body(-12f).Head(-20f).Right(130f, 40f, -20f)),
        (1.3f, guard.Squash(-0.06f).Body(-10f, 0f, 10f).Head(-15f, 0f, 8f).Right(145f, 35f, -35f)),
        (1.7f, guard.Squash(0.05f).Body(6f)),
        (2f, guard));

    /// <summary>Two steps. The head and the arms trail the legs a little, which keeps the walk loose.</summary>
    public static Clip Walk(Stance carry, float seconds, float stride = 38f, float waddle = 4f, float armSwing = 20f) =>
        Stance.Cycle(seconds, phase => carry
        .Legs(stride * SinDegrees(phase), -stride * SinDegrees(phase))
        .Hop(0.05f + 0.07f * CosDegrees(phase * 2f))
        .Turn(Joint.Root, 0f, 0f, waddle * CosDegrees(phase))
        .Nudge("Body", 6f, -8f * SinDegrees(phase))
        .Nudge("Head", -4f + 3f * CosDegrees(phase * 2f - 70f), 7f * SinDegrees(phase))
        .Nudge("RightArm", -armSwing * SinDegrees(phase - 20f))
        .Nudge("LeftArm", armSwing * SinDegrees(phase - 20f)));

    /// <summary>
    /// Thrown back in 0.07 seconds and recovered over 0.28. The arms are nudged rather than set, so
    /// the blow shows from any guard.
    /// </summary>
    public static Clip Flinch(Stance guard) => Stance.Once(
        (0f, guard),
        (0.07f, guard.Hop(0.05f, -0.25f).Squash(0.1f).Body(-22f, 10f).Head(-18f).Nudge("RightArm", -25f, 0f, 25f)
            .Nudge("LeftArm", -25f, 0f, -15f), Ease.Out),
        (0.35f, guard));

    /// <summary>
    /// Ends on the ground and not in the guard, so nothing here brings the figure back to its feet.
    /// </summary>
    public static Clip FallBackwards(Stance guard)
    {
        // The limbs are thrown forwards, trailing behind a body that is driven back.
        var flung = guard.Right(110f, 60f, -60f).Left(110f, 60f, -60f).Legs(45f, 15f).Head(-20f);
        // Body(0) clears the guard's lean, which would otherwise bend the figure as it lies.
        var flat = guard.Turn(Joint.Root, -88f).Body(0f).Right(0f, 75f).Left(0f, 75f).Legs(5f, 10f, 18f).Head(10f, 35f);
        // The hop goes 0.4, 0.65, 0.42: a landing, one bounce, and the height at which the figure
        // lies. Legs comes after flat to replace its angles while the feet are still in the air.
        return Stance.Once(
            (0f, guard),
            (0.2f, flung.Turn(Joint.Root, -40f).Hop(0.9f, -0.2f), Ease.Out),
            (0.42f, flat.Legs(55f, 40f).Hop(0.4f, -0.4f), Ease.In),
            (0.55f, flat.Legs(30f, 50f).Hop(0.65f, -0.5f), Ease.Out),
            (0.72f, flat.Hop(0.42f, -0.55f), Ease.In));
    }

    /// <summary>
    /// Rocks 12 degrees backwards first, then pitches over to 86, with the right arm flung out
    /// ahead. It bounces once and settles at the same 0.42 as FallBackwards.
    /// </summary>
    public static Clip FallForwards(Stance guard)
    {
        var flat = guard.Turn(Joint.Root, 86f, 25f).Body(0f).Right(170f, 35f).Left(10f, 50f).Head(-25f, 40f).Legs(0f, -10f, 12f);
        return Stance.Once(
            (0f, guard),
            (0.18f, guard.Turn(Joint.Root, -12f, 15f).Hop(0.3f).Squash(-0.1f).Head(-30f).Right(140f, 45f, -30f).Left(60f, 60f), Ease.Out),
            (0.5f, flat.Hop(0.42f), Ease.In),
            (0.62f, flat.Legs(-45f, -25f).Hop(0.58f), Ease.Out),
            (0.8f, flat.Hop(0.42f), Ease.In));
    }

    /// <summary>
    /// The top of the jump is at half of the 0.7 seconds. Easing out on the way up and in on the
    /// way down makes the figure slow towards the top and speed up towards the ground.
    /// </summary>
    public static Clip JumpForJoy(Stance guard) => Stance.Loop(
        0.7f,
        (0f, guard.Squash(0.14f).Body(12f).Right(60f, 25f).Left(40f, 25f), Ease.In),
        (0.35f, guard.Hop(1f).Squash(-0.08f).Body(-10f).Head(-18f).Legs(20f, -20f, 18f).Right(160f, 40f).Left(140f, 50f), Ease.Out));

    /// <summary>
    /// Hops twice a cycle, from 0 to 0.24, on alternate legs. MathF.Max keeps the other leg down:
    /// at phase 90 the left is at 40 and the right at 0, and at 270 they change over.
    /// </summary>
    public static Clip Brandish(Stance guard) => Stance.Cycle(0.9f, phase => guard
        .Hop(0.12f - 0.12f * CosDegrees(phase * 2f))
        .Turn(Joint.Root, 0f, 18f * SinDegrees(phase), 7f * SinDegrees(phase))
        .Legs(MathF.Max(0f, 40f * SinDegrees(phase)), MathF.Max(0f, -40f * SinDegrees(phase)), 8f)
        .Head(-14f, 0f, 10f * SinDegrees(phase - 40f))
        .Right(135f - 30f * CosDegrees(phase * 2f), 35f));

    /// <summary>
    /// Right(30, 4, 55) turns the weapon 85 against an arm raised 30, so it droops 55 from upright.
    /// </summary>
    public static Clip HangHead(Stance guard) => Stance.Cycle(2f, phase => guard
        .Squash(0.05f)
        .Body(24f + 3f * SinDegrees(phase))
        .Head(24f, 22f * SinDegrees(phase * 2f))
        .Right(30f, 4f, 55f)
        .Left(22f, 4f, 20f), 16);

    /// <summary>
    /// Sobs three times a cycle, every 0.4 seconds, with the head 60 degrees behind the body, while
    /// the right leg moves only once. The left arm's negative spread brings its raised hand
    /// inwards, towards the face.
    /// </summary>
    public static Clip SitAndSob(Stance guard) => Stance.Cycle(1.2f, phase => guard
        .Hop(-0.36f)
        .Legs(80f, 80f + 8f * SinDegrees(phase), 22f)
        .Body(14f + 4f * SinDegrees(phase * 3f))
        .Head(20f + 5f * SinDegrees(phase * 3f - 60f))
        .Right(35f, 35f, 45f)
        .Left(125f, -15f));
}
