/*
 * Builds the animation graphs for dragons from poses and clips computed in code. The extension
 * methods at the end turn named joints, the pose fields and methods combine those turns, the clip
 * methods set poses on a timeline, and the graph properties join the clips into states. Clips that
 * follow one another meet in a shared pose, such as Standing, so a changed pose has to be checked
 * at both ends of a transition. Static initialisers run in the order they are written, so the
 * poses must stay above the graphs that use them, and Standing above the poses built on it.
 */
using Stonecrown.Art.Figures.People;
using Stonecrown.Art.Figures.Rigging;
using Stonecrown.Engine.Animation;
using static Stonecrown.Engine.Mathematics.Maths;

namespace Stonecrown.Art.Figures.Dragons;

/// <summary>How dragons move. The battle sets "IsAttacking", "GameWon" and "GameLost"; cutscenes play "Fly", "Land" and "Roar".</summary>
internal static class DragonGraphs
{
    /// <summary>From the order to attack until the first fireball.</summary>
    private const float AimSeconds = 0.85f;

    private static readonly Stance Standing = Stance.Rest.Lean(-6f).Neck(4f, 4f).Wings(56f, -32f, -40f).Tail(-14f, 18f).Jaw(4f);
    /// <summary>
    /// Forelegs has to follow Lean, which sets the same joints: the other way round, Lean(-32)
    /// would leave them turned to 32 instead of -40.
    /// </summary>
    private static readonly Stance Rearing = Standing.Hop(0.55f).Lean(-32f).Forelegs(40f).Wings(32f, -8f, -35f).Tail(22f, 14f);
    private static readonly Stance Roaring = Rearing.Neck(4f, -8f).Jaw(42f).Scale("Eyes", 1f, 0.55f, 1f);
    private static readonly Stance Curled = Standing.Scale("Hatchling", 0.25f);
    /// <summary>
    /// The shell's halves lie mirrored to either side and the lid upside down behind. Hatch ends in
    /// this pose and Idle is then built on it, so the pieces stay where they fell.
    /// </summary>
    private static readonly Stance Hatched = Standing
        .Turn("LeftShell", 0f, 0f, 80f).Move("LeftShell", -1.7f, 0.5f, 0f).Scale("LeftShell", 0.7f)
        .Turn("RightShell", 0f, 0f, -80f).Move("RightShell", 1.7f, 0.5f, 0f).Scale("RightShell", 0.7f)
        .Turn("Lid", -180f).Move("Lid", 1.4f, 2.35f, -2.6f).Scale("Lid", 0.8f);

    /// <summary>
    /// Differs from Airborne only in which state is added first, and that is the one the dragon
    /// starts in.
    /// </summary>
    public static AnimationGraph Perched { get; } = Dragon(new AnimationGraph().State("Idle", Idle(Standing)).State("Fly", Fly()));

    public static AnimationGraph Airborne { get; } = Dragon(new AnimationGraph().State("Fly", Fly()).State("Idle", Idle(Standing)));

    /// <summary>
    /// Rocks for the first 0.9 of every 3 seconds, then rests upright, since Rocking begins and
    /// ends at zero.
    /// </summary>
    public static AnimationGraph Egg { get; } = new AnimationGraph().State("Idle", Stance.Loop(3f, [.. Rocking(Stance.Rest, 0.9f, 7f)]));

    public static AnimationGraph Hatching { get; } =
        new AnimationGraph().State("Hatch", Hatch()).State("Idle", Idle(Hatched)).Then("Hatch", "Idle");

    /// <summary>
    /// Adds what both graphs share. An attack goes from Idle, Idle2 or Roar through Aim to Breathe,
    /// and only Breathe checks whether IsAttacking has ended, so an order withdrawn during Aim
    /// still plays it out. Fly and Land have no rule that leads to Aim. Lose also asks that GameWon
    /// is false, so the two endings cannot compete.
    /// </summary>
    private static AnimationGraph Dragon(AnimationGraph graph) => graph
        .State("Idle2", LookAround()).State("Land", Land()).State("Roar", Roar())
        .State("Aim", Aim()).State("Breathe", Breathe()).State("Win", Win()).State("Lose", Lose())
        .FromAny("Win", dragon => dragon.GetBool("GameWon"), 0.3f)
        .FromAny("Lose", dragon => dragon.GetBool("GameLost") && !dragon.GetBool("GameWon"), 0.6f)
        .When("Idle", "Aim", IsAttacking).When("Idle2", "Aim", IsAttacking).When("Roar", "Aim", IsAttacking)
        .When("Breathe", "Idle", dragon => !IsAttacking(dragon), 0.4f)
        .Then("Aim", "Breathe", fade: 0.05f)
        .Then("Idle", "Idle2", fade: 0.25f).Then("Idle2", "Idle", fade: 0.25f)
        .Then("Land", "Roar").Then("Roar", "Idle", fade: 0.25f);

    private static bool IsAttacking(Animator dragon) => dragon.GetBool("IsAttacking");

    /// <summary>
    /// Breathes twice and wags once in 4 seconds; phase is in degrees and multiplied by whole
    /// numbers, so the end meets the start. The wings swing about Standing's 56, -32 and -40,
    /// written out again here, so change both together.
    /// </summary>
    private static Clip Idle(Stance still) => Stance.Cycle(4f, phase => still
        .Scale("Body", 1f + 0.02f * SinDegrees(phase * 2f))
        .Nudge("Neck", 3f * SinDegrees(phase * 2f - 40f))
        .Nudge("Head", -3f * SinDegrees(phase * 2f - 90f), 7f * SinDegrees(phase), 4f * SinDegrees(phase - 60f))
        .Wings(56f + 6f * SinDegrees(phase * 2f - 30f), -32f + 9f * SinDegrees(phase * 2f - 90f), -40f)
        .Wag(phase, 18f), 24).Blinking(2.6f);

    private static Clip LookAround() => Stance.Once(
        (0f, Standing),
        (0.6f, Standing.Nudge("UpperNeck", 0f, 20f).Nudge("Head", 0f, 18f, -18f).Wag(90f, 22f)),
        (1.2f, Standing.Nudge("UpperNeck", 0f, 22f).Nudge("Head", -6f, 18f, -22f).Jaw(16f).Wag(200f, 22f)),
        (1.9f, Standing.Nudge("UpperNeck", 0f, -20f).Nudge("Head", 0f, -15f, 14f).Wag(330f, 22f)),
        (2.4f, Standing.Wings(25f, 0f, -40f).Neck(-4f, -8f).Jaw(20f).Wag(90f, 22f)),
        (2.7f, Standing.Wings(68f, -50f, -40f)),
        (3.2f, Standing)).Blinking(1.45f);

    /// <summary>
    /// The wings are raised to 54 degrees at phase 90 and lowered to -30 at 270, with the tips 70
    /// degrees behind. The body is lowest at 120 and highest at 300, so it climbs during the
    /// downstroke.
    /// </summary>
    private static Stance Flying(float phase) => Stance.Rest
        .Hop(-0.4f * SinDegrees(phase - 30f))
        .Turn("Body", 8f + 3f * CosDegrees(phase))
        .Neck(38f + 5f * SinDegrees(phase - 60f), -48f - 6f * SinDegrees(phase - 60f))
        .Forelegs(-55f).HindLegs(-70f)
        .Wings(12f + 42f * SinDegrees(phase), 32f * SinDegrees(phase - 70f) - 6f, -8f)
        .Tail(8f * SinDegrees(phase - 90f), 12f * SinDegrees(phase - 160f))
        .Jaw(8f);

    /// <summary>
    /// The cue at 0.35 seconds is phase 126, just after the wings' highest point at 90, as they
    /// sweep down.
    /// </summary>
    private static Clip Fly() => Stance.Cycle(1f, Flying, 16).Cue(0.35f, DragonFigures.WingFlapCue);

    private static Clip Land()
    {
        var braking = Rearing.Neck(22f, 12f).HindLegs(45f);
        // Starts in Fly's first pose and ends where Roar starts. The feet strike at 1.25 seconds,
        // and LandingCue carries the same time, so move both together.
        return Stance.Once(
            (0f, Flying(0f)),
            (0.3f, braking.Hop(1.6f).Wings(62f, 15f, -30f)),
            (0.6f, braking.Hop(2f).Wings(-18f, -30f, -30f)),
            (0.95f, braking.Hop(1.4f).Wings(66f, 20f, -30f)),
            (1.25f, Standing.Squash(0.18f).Neck(22f, -6f).Wings(15f, -25f, -20f).Scale("Eyes", 1f, 0.15f, 1f), Ease.In),
            (1.7f, Standing)).Cue(0.4f, DragonFigures.WingFlapCue).Cue(1.25f, DragonFigures.LandingCue);
    }

    private static Clip Roar() => Stance.Once(
        (0f, Standing),
        (0.25f, Standing.Squash(0.08f).Neck(16f, 12f).Wings(60f, -70f, -48f)),
        (0.6f, Roaring, Ease.Overshoot),
        (0.9f, Roaring.Nudge("Head", 0f, 14f, 8f)),
        (1.2f, Roaring.Nudge("Head", 0f, -14f, -8f)),
        (1.6f, Standing.Squash(0.06f)),
        (1.85f, Standing));

    /// <summary>
    /// The recoil runs from 0 to 1: at 0 the jaw is open 44 and the neck reaches 42, at 1 they are
    /// down to 28 and 28, and the body has slid back from 0.4 to 0.05.
    /// </summary>
    private static Stance Spitting(float recoil) =>
        Standing.Hop(0f, 0.4f - recoil * 0.35f).Lean(3f).Neck(42f - recoil * 14f, -46f + recoil * 8f)
        .Jaw(44f - recoil * 16f).Wings(35f + recoil * 10f, -12f, -40f).Tail(8f, 20f).Scale("Eyes", 1f, 0.65f, 1f);

    /// <summary>
    /// Draws back, almost holds from 0.55 to 0.68, then lunges in 0.17 seconds. It ends in the pose
    /// that Breathe starts from, which lets the fade between them be so short.
    /// </summary>
    private static Clip Aim() => Stance.Once(
        (0f, Standing),
        (0.55f, Rearing.Neck(-6f, 42f).Jaw(0f).Wings(58f, 5f, -35f).Scale("Body", 1.08f)),
        (0.68f, Rearing.Neck(-10f, 44f).Jaw(0f).Wings(62f, 10f, -35f).Scale("Body", 1.1f)),
        (AimSeconds, Spitting(0f), Ease.In));

    private static Clip Breathe() => Stance.Loop(0.45f, (0f, Spitting(0f)), (0.14f, Spitting(1f), Ease.Out));

    /// <summary>
    /// The hop runs from 0.55 to 2.05, twice a cycle; 0.55 is Rearing's own height, so each bounce
    /// lands where that pose stands.
    /// </summary>
    private static Clip Win() => Stance.Cycle(1.6f, phase => Roaring
        .Hop(1.3f - 0.75f * CosDegrees(phase * 2f))
        .Wings(28f + 34f * CosDegrees(phase * 2f + 30f), 25f * CosDegrees(phase * 2f - 40f), -35f)
        .Nudge("Head", 0f, 16f * SinDegrees(phase), 10f * SinDegrees(phase))
        .Nudge("RightForeleg", 25f * SinDegrees(phase * 2f)).Nudge("LeftForeleg", -25f * SinDegrees(phase * 2f))
        .Jaw(30f + 10f * SinDegrees(phase * 2f))
        .Wag(phase * 2f, 24f), 20);

    private static Clip Lose() => Stance.Cycle(3f, phase => Stance.Rest
        .Hop(-0.65f).Scale("Body", 1f + 0.025f * SinDegrees(phase))
        .Forelegs(58f).HindLegs(55f)
        .Neck(95f + 3f * SinDegrees(phase), -72f).Nudge("Head", 0f, 12f * SinDegrees(phase))
        .Wings(12f + 3f * SinDegrees(phase), -48f, -6f)
        .Tail(-14f, 5f).Wag(phase, 5f).Scale("Eyes", 1f, 0.35f, 1f));

    /// <summary>
    /// The hatchling is a quarter of its size while Curled and grows to full size between 1.15 and
    /// 1.4 seconds, as the lid flies up and the shell parts.
    /// </summary>
    private static Clip Hatch() => Stance.Once(
    [
        .. Rocking(Curled, 1f, 13f),
        (1.15f, Curled.Scale("Egg", 1.12f, 0.85f, 1.12f)),
        (1.4f, Hatched.Turn("Lid", -60f).Move("Lid", -0.4f, 3.6f, -0.4f).Move("Hatchling", 0f, 1.1f, 0f).Wings(20f, 10f, -40f).Jaw(35f),
            Ease.Out),
        (1.75f, Hatched.Squash(0.18f).Scale("Eyes", 1f, 0.15f, 1f), Ease.In),
        (2.1f, Hatched.Nudge("Head", -10f, 0f, 18f).Jaw(25f)),
        (2.6f, Hatched),
    ]);

    /// <summary>
    /// Gives seven beats, the first and last upright and the rest alternating: for 13 degrees 0,
    /// -13, 13, -13, 13, -13, 0.
    /// </summary>
    private static IEnumerable<Beat> Rocking(Stance still, float seconds, float degrees) =>
        Enumerable.Range(0, 7).Select(i => new Beat(seconds * i / 6f,
            still.Turn("Egg", 0f, 0f, i % 6 == 0 ? 0f : i % 2 == 0 ? degrees : -degrees)));

    /// <summary>
    /// Turns the legs against the body by the same angle, so that they stay upright as it pitches:
    /// Lean(-6) gives the body -6 and each leg 6.
    /// </summary>
    private static Stance Lean(this Stance stance, float pitch) => stance.Turn("Body", pitch).Forelegs(pitch).HindLegs(pitch);

    private static Stance Forelegs(this Stance stance, float forward) => stance.Turn("RightForeleg", -forward).Turn("LeftForeleg", -forward);

    private static Stance HindLegs(this Stance stance, float forward) => stance.Turn("RightHindLeg", -forward).Turn("LeftHindLeg", -forward);

    /// <summary>
    /// Splits the reach between two joints to curve the neck: a reach of 42 turns them 25.2 and
    /// 16.8.
    /// </summary>
    private static Stance Neck(this Stance stance, float reach, float nod) =>
        stance.Turn("Neck", reach * 0.6f).Turn("UpperNeck", reach * 0.4f).Turn("Head", nod);

    private static Stance Jaw(this Stance stance, float open) => stance.Turn("Jaw", open);

    /// <summary>
    /// Raise and tip change sign on the left, which mirrors the wings, while pitch is the same for
    /// both.
    /// </summary>
    private static Stance Wings(this Stance stance, float raise, float tip, float pitch) => stance
        .Turn("RightWing", pitch, 0f, raise).Turn("RightWingTip", 0f, 0f, tip)
        .Turn("LeftWing", pitch, 0f, -raise).Turn("LeftWingTip", 0f, 0f, -tip);

    private static Stance Tail(this Stance stance, float lift, float curl) =>
        stance.Turn("Tail", lift).Turn("MidTail", curl).Turn("TailTip", curl * 1.6f);

    /// <summary>A wave that travels down the tail.</summary>
    private static Stance Wag(this Stance stance, float phase, float degrees) => stance
        .Nudge("Tail", 0f, degrees * SinDegrees(phase))
        .Nudge("MidTail", 0f, degrees * SinDegrees(phase - 50f))
        .Nudge("TailTip", 0f, degrees * SinDegrees(phase - 100f));
}
