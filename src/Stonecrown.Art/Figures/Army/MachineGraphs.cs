/*
 * Builds the animation graphs for the ballista, siege tower, turret and totem. Machine wires the
 * same states for all of them, and the callers supply only the clips that differ. The flags
 * IsDead, IsAttacking and IsWalking drive the changes of state. An attack starts only from Idle,
 * so a rolling machine passes through Idle first, and it returns there by way of FollowThrough.
 * Joint names in the poses must match those of the figures, such as the ones built in Machines.
 */
using Stonecrown.Art.Figures.Rigging;
using Stonecrown.Engine.Animation;
using static Stonecrown.Engine.Mathematics.Maths;

namespace Stonecrown.Art.Figures.Army;

/// <summary>How machines and totems move, driven by the same parameters as <see cref="TroopGraphs"/>.</summary>
internal static class MachineGraphs
{
    /// <summary>The battle fires halfway through the turret's cycle of one second.</summary>
    private const float TurretShot = 0.5f;

    /// <summary>
    /// Static fields are set in the order they are written, so these two poses must stay above the
    /// graphs that use them, and Cocked above Drawn.
    /// </summary>
    private static readonly Stance Cocked = Stance.Rest.Turn("Arm", -62f);
    private static readonly Stance Drawn = Cocked.Turn("Arm", -72f).Turn("RightLimb", 0f, 5f).Turn("LeftLimb", 0f, -5f).Turn("Frame", -2f);

    /// <summary>The battle lowers "IsAttacking" as the ball leaves, so the attack is the draw and the throw follows it.</summary>
    public static AnimationGraph Ballista { get; } =
        Machine(Cocked, Stance.Once((0f, Cocked)), Rolling(Cocked), Stance.Once((0f, Cocked), (0.12f, Drawn)), followThrough: Hurl());

    /// <summary>
    /// Leans back slowly until 0.8 s, lurches forward by 0.92 s, then rocks to rest. It ends in the
    /// pose it began with, so returning to Idle doesn't jump.
    /// </summary>
    public static AnimationGraph SiegeTower { get; } = Machine(Stance.Rest, Clip.Rest, Rolling(Stance.Rest), Stance.Once(
        (0f, Stance.Rest),
        (0.8f, Stance.Rest.Turn("Frame", -2f)),
        (0.92f, Stance.Rest.Turn("Frame", 3f), Ease.In),
        (1.1f, Stance.Rest.Turn("Frame", -1f)),
        (1.3f, Stance.Rest)));

    /// <summary>The barrel swells until the shot leaves, then kicks back.</summary>
    public static AnimationGraph Turret { get; } = Machine(
        Stance.Rest,
        Stance.Cycle(3f, phase => Stance.Rest.Turn("Barrel", -2f * SinDegrees(phase)), 8),
        Clip.Rest,
        Stance.Once(
            (0f, Stance.Rest),
            (TurretShot - 0.04f, Stance.Rest.Turn("Barrel", -5f).Scale("Barrel", 1.18f, 1.18f, 0.9f)),
            (TurretShot + 0.04f, Stance.Rest.Turn("Barrel", -12f).Move("Barrel", 0f, 0f, -0.8f).Squash(0.05f), Ease.Out),
            (TurretShot + 0.45f, Stance.Rest)));

    /// <summary>
    /// Only the charm moves, spinning once in 3 s while it bobs by 0.2. Attacking and walking have
    /// rest clips because the shared graph needs those states.
    /// </summary>
    public static AnimationGraph Totem { get; } = Machine(
        Stance.Rest,
        Stance.Cycle(3f, phase => Stance.Rest.Turn("Charm", 0f, phase).Move("Charm", 0f, 0.2f * SinDegrees(phase), 0f)),
        Clip.Rest,
        Clip.Rest);

    /// <summary>Machines neither cheer nor mourn, but the battle asks every unit to.</summary>
    private static AnimationGraph Machine(Stance still, Clip idle, Clip roll, Clip attack, Clip? followThrough = null) => new AnimationGraph()
        .State("Idle", idle).State("Walk", roll).State("Attack", attack).State("Death", Collapse(still))
        .State("FollowThrough", followThrough ?? Clip.Rest).State("Celebrate", idle).State("Lose", idle)
        .FromAny("Death", unit => unit.GetBool("IsDead"), 0f)
        .When("Idle", "Attack", unit => unit.GetBool("IsAttacking"), 0f)
        .When("Idle", "Walk", unit => unit.GetBool("IsWalking"))
        .When("Walk", "Idle", unit => !unit.GetBool("IsWalking"), 0f)
        .Then("Attack", "FollowThrough", unit => !unit.GetBool("IsAttacking"), 0f)
        .Then("FollowThrough", "Idle");

    /// <summary>
    /// The frame rocks three times and sways twice per turn of the wheels. Whole multiples bring it
    /// back to its start, so the cycle closes, and 18 samples leave six for each rock.
    /// </summary>
    private static Clip Rolling(Stance still) => Stance.Cycle(2f, phase => still
        .Turn("FrontWheels", phase)
        .Turn("BackWheels", phase)
        .Turn("Frame", 0.8f * SinDegrees(phase * 3f), 0f, 1.3f * SinDegrees(phase * 2f)), 18);

    /// <summary>
    /// Carries on from Drawn, where the attack clip stops, and ends at Cocked, where Idle holds.
    /// </summary>
    private static Clip Hurl()
    {
        // The ball is hidden from the first frame, as the missile has taken its place. It stays
        // hidden while the arm is wound back, and shows again only in the last pose, at 1 s.
        var thrown = Stance.Rest.Turn("RightLimb", 0f, -6f).Turn("LeftLimb", 0f, 6f).Turn("Frame", 4f).Hide("Ball");
        return Stance.Once(
            (0f, Drawn.Hide("Ball")),
            (0.06f, thrown, Ease.Linear),
            (0.2f, thrown.Turn("Arm", -14f).Turn("Frame", -2f).Hop(0.15f, -0.25f)),
            (0.34f, thrown.Turn("Arm", -4f).Turn("Frame", 0f)),
            (0.85f, Cocked.Hide("Ball")),
            (1f, Cocked, Ease.Overshoot));
    }

    /// <summary>
    /// Starts from the machine's own resting pose, so a ballista dies with its arm cocked. It jolts
    /// up, then tips over and sinks 1.2 units by 1.2 s.
    /// </summary>
    private static Clip Collapse(Stance still) => Stance.Once(
        (0f, still),
        (0.12f, still.Hop(0.35f).Turn(Joint.Root, -3f, 0f, 5f), Ease.Out),
        (0.3f, still.Turn(Joint.Root, 3f, 0f, -6f)),
        (1.2f, still.Hop(-1.2f).Squash(0.3f).Turn(Joint.Root, 10f, 8f, 20f), Ease.In));
}
