/*
 * Turns the characters of Cast into animated nodes for close-ups. Build picks the recipe, has
 * Rig.Get keep the rig under a key of speaker and side, and attaches the one animation graph that
 * all speakers share, which works because their joints have the same names. The clips start from a
 * few stances, mostly variations on Easy, and use Face and Downturned to move the features.
 * Anything new that alters a speaker's model must also go into the key, or two variants would
 * share a rig.
 */
using Stonecrown.Art.Figures.Army;
using Stonecrown.Art.Figures.Rigging;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Tree;
using static Stonecrown.Engine.Mathematics.Maths;

namespace Stonecrown.Art.Figures.People;

/// <summary>
/// The speaking characters for close-ups, about 3.4 tall and facing +z, with their eyes near y = 2.4. Each starts talking when "Talk" is set
/// and can play "Talk_Start", "Laugh", "Jump_Start", "Jump", "Panic", "Cheer" and "Builder@Sad".
/// </summary>
public static class Speakers
{
    private static readonly Stance Easy = Stance.Rest.Legs(0f, 0f, 5f).Right(45f, 12f, 8f, 55f).Left(8f, 22f).Face(0.7f);
    /// <summary>
    /// Derived from Easy, as is Delighted, so a change to Easy shifts the whole repertoire.
    /// </summary>
    private static readonly Stance Explaining = Easy.Body(-2f, 6f).Head(-4f, -4f, -5f).Left(65f, 15f, 0f, -45f).Face(1.4f, raise: 0.03f);
    private static readonly Stance Delighted = Easy.Head(-10f).Right(120f, 0f, 0f, 70f).Left(135f, 0f, 0f, -75f).Face(2f, raise: 0.05f);

    /// <summary>
    /// The rules cover only the start of talking, from Idle or Builder@Sad, and the step from each
    /// "_Start" clip into its loop; other states are entered by name. Talk_Start ends on Explaining
    /// and Jump_Start on Fuming(0), the poses their loops build on or begin with, so the joins do
    /// not jerk.
    /// </summary>
    internal static AnimationGraph Acting { get; } = new AnimationGraph()
        .State("Idle", BodyLanguage.Breathe(Easy, 3f).Blinking(1.9f))
        .State("Talk_Start", Stance.Once((0f, Easy), (0.15f, Easy.Squash(0.06f)), (0.4f, Explaining, Ease.Overshoot)))
        .State("Talk", Talk())
        .State("Laugh", Laugh())
        .State("Jump_Start", Stance.Once((0f, Easy), (0.2f, Fuming(0.9f).Squash(-0.08f)), (0.5f, Fuming(0f))))
        .State("Jump", Stance.Loop(0.48f, (0f, Fuming(0f), Ease.In), (0.24f, Fuming(1f).Hop(0.45f), Ease.Out)))
        .State("Panic", Panic())
        .State("Cheer", Stance.Loop(0.7f, (0f, Delighted.Squash(0.06f), Ease.In),
            (0.35f, Delighted.Hop(0.3f).Left(160f, 0f, 0f, -75f), Ease.Out)))
        .State("Builder@Sad", Sad())
        .When("Idle", "Talk_Start", speaker => speaker.GetBool("Talk"))
        .When("Builder@Sad", "Talk_Start", speaker => speaker.GetBool("Talk"), 0.3f)
        .Then("Talk_Start", "Talk")
        .Then("Jump_Start", "Jump");

    /// <summary>Only the officer has a side: each army has one.</summary>
    public static Node Build(Speaker speaker, Allegiance side = Allegiance.Own) => Rig.Get($"Speaker/{speaker}/{side}", () => (speaker switch
    {
        Speaker.Builder => Cast.Builder(),
        Speaker.Dwarf => Cast.Dwarf(),
        Speaker.Mage => Cast.Mage(),
        Speaker.Officer => Cast.Officer(new Livery(side, 2)),
        _ => Cast.Griselda(),
    }).Joints()).Build(speaker.ToString(), Acting);

    /// <summary>
    /// Phase is an angle in degrees, and every wave uses a whole multiple of it so that the clip's
    /// end meets its start. The mouth flaps eleven times a cycle, but the slower cosine swells and
    /// fades the movement, which keeps its height between 0.4 and 2 and sounds out phrases rather
    /// than a steady beat.
    /// </summary>
    private static Clip Talk() => Stance.Cycle(3.2f, phase => Explaining
        .Breathing(phase * 2f)
        .Nudge("Body", 0f, 6f * SinDegrees(phase))
        .Nudge("Head", 4f * SinDegrees(phase * 5f), 6f * SinDegrees(phase - 40f), 5f * SinDegrees(phase * 2f))
        .Nudge("LeftArm", 16f * SinDegrees(phase * 3f), 18f * SinDegrees(phase))
        .Face(1.2f + 0.8f * SinDegrees(phase * 11f) * CosDegrees(phase * 2f), raise: 0.03f + 0.025f * SinDegrees(phase * 3f)), 48)
        .Blinking(1.2f);

    /// <summary>
    /// Four shakes to a cycle, with the head 60 degrees of phase behind the body so that it seems
    /// to be thrown about by the laugh.
    /// </summary>
    private static Clip Laugh() => Stance.Cycle(1.3f, phase => Easy
        .Squash(0.035f * SinDegrees(phase * 4f))
        .Body(-9f + 5f * SinDegrees(phase))
        .Head(-14f + 5f * SinDegrees(phase * 4f - 60f))
        .Left(48f, 0f, 0f, 18f)
        .Face(1.9f + 0.5f * SinDegrees(phase * 4f), raise: 0.04f, eyes: 0.2f), 16);

    /// <summary>
    /// Stretch runs from 0, crouched, to 1, at full leap, and blends the whole pose: Squash goes
    /// from 0.12 to -0.06 and the mouth from 1 to 2. The jump clips are made of this one pose at
    /// different values.
    /// </summary>
    private static Stance Fuming(float stretch) => Easy
        .Squash(0.12f - 0.18f * stretch)
        .Body(12f - 14f * stretch).Head(-8f)
        .Legs(25f * stretch, -15f * stretch, 12f)
        .Right(35f + 85f * stretch, 5f, 5f, 65f).Left(25f + 100f * stretch, 5f, 0f, -65f)
        .Face(1f + stretch, frown: 28f, raise: -0.05f, eyes: 0.7f).Downturned();

    /// <summary>
    /// The hop peaks at 0.16 when the legs are furthest apart, at a phase of 45 degrees, and is
    /// back to 0 as they pass each other, so the feet meet the ground between strides.
    /// </summary>
    private static Clip Panic() => Stance.Cycle(1f, phase => Easy
        .Hop(0.08f - 0.08f * CosDegrees(phase * 4f))
        .Legs(30f * SinDegrees(phase * 2f), -30f * SinDegrees(phase * 2f))
        .Body(-6f, 12f * SinDegrees(phase)).Head(-8f, 28f * SinDegrees(phase + 30f))
        .Right(130f + 25f * SinDegrees(phase * 3f), 0f, 0f, 75f).Left(130f - 25f * SinDegrees(phase * 3f), 0f, 0f, -75f)
        .Face(2f, frown: -22f, raise: 0.07f, eyes: 1.25f).Downturned(), 24);

    private static Clip Sad() => Stance.Cycle(3f, phase => Easy
        .Squash(0.03f + 0.02f * SinDegrees(phase))
        .Body(8f).Head(7f, 12f * SinDegrees(phase), 5f)
        .Right(15f, 10f, 55f, 40f).Left(10f, 12f)
        .Face(0.6f, frown: -26f, eyes: 0.7f).Downturned());

    /// <summary>A negative frown lifts the inner ends of the brows, which looks worried.</summary>
    private static Stance Face(this Stance stance, float mouth, float frown = 0f, float raise = 0f, float eyes = 1f) => stance
        .Scale("Mouth", 1f, mouth, 1f).Scale("Eyes", 1f, eyes, 1f)
        .Turn("RightBrow", 0f, 0f, frown).Move("RightBrow", 0f, raise, 0f)
        .Turn("LeftBrow", 0f, 0f, -frown).Move("LeftBrow", 0f, raise, 0f);

    /// <summary>
    /// Half a turn makes the smile's corners point down, but it also flips the mouth, which hangs
    /// about 0.13 below its joint, to above it. Moving it down by 0.14 brings it back to its place.
    /// </summary>
    private static Stance Downturned(this Stance stance) => stance.Turn("Mouth", 0f, 0f, 180f).Move("Mouth", 0f, -0.14f, -0.02f);
}
