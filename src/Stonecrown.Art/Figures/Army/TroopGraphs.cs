/*
 * Builds one animation graph for each kind of infantry, and a second for the ogre who rides a
 * siege tower. Infantry wires the states that all of them share, AddFighting adds the blows and
 * flinches, and WithShieldWall gives the dwarf one state more. The clips are keyed from a guard
 * stance, which they leave and come back to. A graph is built once and shared by the units of its
 * kind, so conditions read everything about a unit from the Animator they are handed. Transitions
 * rely on the order in which they are added, as a narrow condition often stands before a wider one
 * to the same end.
 */
using Stonecrown.Art.Figures.People;
using Stonecrown.Art.Figures.Rigging;
using Stonecrown.Engine.Animation;
using static Stonecrown.Art.Figures.People.BodyLanguage;

namespace Stonecrown.Art.Figures.Army;

/// <summary>
/// How the infantry move. The battle sets "IsWalking", "IsAttacking", "IsDead", "IsBeingShot", "GameWon" and "GameLost", and picks
/// one of two variants with "Idx". Each blow or shot falls at the moment when the battle deals it.
/// </summary>
internal static class TroopGraphs
{
    /// <summary>
    /// Seconds from the start of the clip to the moment the blow lands. The battle deals its damage
    /// by the same timing, so a change here has to be matched there.
    /// </summary>
    private const float MeleeBlow = 0.5f;
    private const float TowerBlow = 0.9f;
    private const float ArrowRelease = 1.05f;
    private const float BoltRelease = 0.25f;

    /// <summary>
    /// The guards have to stay above the graphs, because static initialisers run in textual order
    /// and the graphs below read these stances while they are being built.
    /// </summary>
    private static readonly Stance SoldierGuard = Stance.Rest.Legs(6f, -6f, 5f).Right(40f, 14f, 22f, 35f).Left(45f, 12f, 0f, -15f);
    private static readonly Stance ArcherGuard = Stance.Rest.Legs(5f, -5f).Right(8f, 16f).Left(68f, 8f, 8f, -28f).Hide("Weapon");
    private static readonly Stance MageGuard = Stance.Rest.Right(55f, 10f, 10f, 50f).Left(10f, 20f);
    private static readonly Stance OgreGuard = Stance.Rest.Legs(0f, 0f, 6f).Body(7f).Right(35f, 12f, 22f, 35f).Left(8f, 16f);
    private static readonly Stance DwarfGuard = Stance.Rest.Legs(0f, 0f, 6f).Right(35f, 14f, 18f, 40f).Left(50f, 12f, 0f, -22f);

    public static AnimationGraph Soldier { get; } =
        Infantry(SoldierGuard, Walk(SoldierGuard, 0.62f), Chop(SoldierGuard, MeleeBlow), Thrust(SoldierGuard));

    public static AnimationGraph Archer { get; } = Infantry(ArcherGuard, Walk(ArcherGuard, 0.6f), Shoot(14f), Shoot(28f));

    public static AnimationGraph Mage { get; } = Infantry(MageGuard, Walk(MageGuard, 0.75f, stride: 26f, armSwing: 12f), Cast(0f), Cast(-25f));

    public static AnimationGraph Ogre { get; } = Infantry(OgreGuard, OgreWalk(), Chop(OgreGuard, MeleeBlow), Sweep(OgreGuard));

    /// <summary>
    /// Both variants are the same slow chop, so "Idx" makes no difference to this ogre's attack,
    /// though it still picks his death, his cheer and his defeat.
    /// </summary>
    public static AnimationGraph TowerOgre { get; } = Infantry(OgreGuard, OgreWalk(), Chop(OgreGuard, TowerBlow), Chop(OgreGuard, TowerBlow));

    public static AnimationGraph Dwarf { get; } = WithShieldWall(
        Infantry(DwarfGuard, Walk(DwarfGuard, 0.5f, waddle: 8f, armSwing: 10f), Chop(DwarfGuard, MeleeBlow), Sweep(DwarfGuard)));

    /// <summary>
    /// Computed on each call, which matters: the graphs above are built during static
    /// initialisation, and a field initialised down here would still be null when Infantry read it.
    /// </summary>
    private static string[] Idles => ["Idle", "Idle2", "Idle3", "Idle4"];

    /// <summary>
    /// Takes the clips that differ between kinds and derives the rest from the guard, so a new kind
    /// needs only a stance, a walk and two attacks.
    /// </summary>
    private static AnimationGraph Infantry(Stance guard, Clip walk, Clip attack, Clip otherAttack)
    {
        // One clip serves both "Idle" and "Idle3", so that plain breathing comes between the two
        // fidgets.
        var breathe = Breathe(guard);
        // "Death" takes the even variants first and "Death2" whatever is left, so these two must
        // keep their order. Both stand ahead of the cheers and laments, so a dying unit falls even
        // if the battle ends at that moment. The second cheer and lament are reached through the
        // first, which spares them a condition of their own on the battle's result.
        var graph = new AnimationGraph()
            .State("Idle", breathe).State("Idle2", LookAbout(guard)).State("Idle3", breathe).State("Idle4", Stretch(guard))
            .State("Walk", walk).State("Attack", attack).State("Attack2", otherAttack).State("Flinch", Flinch(guard))
            .State("Death", FallBackwards(guard)).State("Death2", FallForwards(guard))
            .State("Celebrate", JumpForJoy(guard)).State("Celebrate2", Brandish(guard))
            .State("Lose", HangHead(guard)).State("Lose2", SitAndSob(guard))
            .FromAny("Death", unit => IsDying(unit) && !IsSecondVariant(unit), 0.06f)
            .FromAny("Death2", IsDying, 0.06f)
            .FromAny("Celebrate", unit => IsInBattle(unit) && unit.GetBool("GameWon"))
            .FromAny("Lose", unit => IsInBattle(unit) && unit.GetBool("GameLost"), 0.3f)
            .When("Celebrate", "Celebrate2", IsSecondVariant)
            .When("Lose", "Lose2", IsSecondVariant, 0.3f);
        // Comes before the walking transitions below, so that an idle unit tries its attack first.
        AddFighting(graph);
        // Pairs each idle with the one after it and the last with the first: Idle, Idle2, Idle3,
        // Idle4 and back to Idle. Walking can break in on any of them, and a unit that halts
        // starts again from "Idle".
        foreach (var (idle, next) in Idles.Zip([.. Idles[1..], Idles[0]]))
        {
            graph.When(idle, "Walk", IsWalking).Then(idle, next, fade: 0.2f);
        }

        return graph.When("Walk", "Idle", unit => !IsWalking(unit), 0.2f);
    }

    private static void AddFighting(AnimationGraph graph)
    {
        // The attacks are not among the ready states, so a flinch can't cut a blow short, but a
        // unit can strike out of a flinch.
        foreach (var ready in (string[])[.. Idles, "Walk", "Flinch"])
        {
            // "Attack" accepts either variant and must follow "Attack2", or the second attack
            // would never be chosen.
            graph.When(ready, "Attack2", unit => IsAttacking(unit) && IsSecondVariant(unit), 0.08f)
                .When(ready, "Attack", IsAttacking, 0.08f)
                .When(ready, "Flinch", unit => unit.GetBool("Flinch"), 0.03f);
        }

        // The battle lowers "IsAttacking" as the blow lands, so the follow-through plays out unless the unit walks off or strikes again.
        foreach (var attack in (string[])["Attack", "Attack2"])
        {
            graph.When(attack, "Walk", IsWalking, 0.2f).Then(attack, "Idle", unit => !IsAttacking(unit));
        }

        graph.Then("Flinch", "Idle");
    }

    /// <summary>
    /// Adds to the graph it is given and returns the same one. "Defend" is not a ready state, so a
    /// braced dwarf doesn't flinch; to walk or strike he passes through "Idle" first.
    /// </summary>
    private static AnimationGraph WithShieldWall(AnimationGraph graph)
    {
        var braced = DwarfGuard.Squash(0.1f).Legs(25f, -25f, 8f).Body(6f, 30f).Head(12f, -25f).Left(115f, 0f, -35f, -5f).Right(5f, 25f, 40f);
        graph.State("Defend", Breathe(braced, 1.1f))
            .When("Defend", "Idle", unit => !unit.GetBool("IsBeingShot") || IsWalking(unit) || IsAttacking(unit));
        // These go in after the walking and attacking transitions, so a dwarf under fire who has
        // been told to move or strike does that and doesn't drop straight back behind his shield.
        foreach (var idle in Idles)
        {
            graph.When(idle, "Defend", unit => unit.GetBool("IsBeingShot"));
        }

        return graph;
    }

    private static bool IsWalking(Animator unit) => unit.GetBool("IsWalking");

    private static bool IsAttacking(Animator unit) => unit.GetBool("IsAttacking");

    /// <summary>
    /// Odd values of "Idx" are the second variant. A negative odd number has a remainder of -1 in
    /// C# and so counts as the first.
    /// </summary>
    private static bool IsSecondVariant(Animator unit) => unit.GetInt("Idx") % 2 == 1;

    /// <summary>
    /// "IsDead" stays true after the fall has begun, so the two death states are left out here to
    /// keep the fall from starting over.
    /// </summary>
    private static bool IsDying(Animator unit) => unit.GetBool("IsDead") && unit.State is not ("Death" or "Death2");

    /// <summary>
    /// Once a unit has died, cheered or despaired, neither result can move it again; only death can
    /// still interrupt a cheer or a lament.
    /// </summary>
    private static bool IsInBattle(Animator unit) =>
        unit.State is not ("Death" or "Death2" or "Celebrate" or "Celebrate2" or "Lose" or "Lose2");

    private static Clip OgreWalk() => Walk(OgreGuard, 1f, stride: 32f, waddle: 7f);

    /// <summary>
    /// Sets no left arm, so the shield stays where the guard holds it.
    /// </summary>
    private static Clip Chop(Stance guard, float blow) => Strike(
        guard,
        guard.Hop(0.1f, -0.15f).Squash(-0.06f).Body(-16f, 28f).Head(4f, -24f).Legs(20f, -10f).Right(165f, 25f, -70f),
        guard.Hop(-0.06f, 0.45f).Squash(0.08f).Body(24f, -24f).Head(-14f, 20f).Legs(-28f, 28f).Right(82f, 5f, 58f, 12f),
        blow);

    private static Clip Thrust(Stance guard) => Strike(
        guard,
        guard.Hop(0f, -0.25f).Squash(0.06f).Body(-6f, 45f).Head(0f, -42f).Legs(20f, -15f).Right(-25f, 20f, 92f, -35f),
        guard.Hop(-0.08f, 0.65f).Body(16f, -40f).Head(-10f, 36f).Legs(-36f, 36f).Right(100f, 0f, 76f, 32f).Left(10f, 35f),
        MeleeBlow);

    private static Clip Sweep(Stance guard) => Strike(
        guard,
        guard.Hop(0f, -0.1f).Body(-8f, 60f, 6f).Head(0f, -50f).Legs(15f, -15f).Right(90f, 0f, 35f, 70f),
        guard.Hop(-0.05f, 0.35f).Squash(0.06f).Body(14f, -40f, -6f).Head(-8f, 35f).Legs(-22f, 22f).Right(92f, 0f, 68f, 5f),
        MeleeBlow);

    /// <summary>
    /// Times are counted back and forth from the blow: for 0.5 the keys fall at 0, 0.3, 0.39, 0.5,
    /// 0.6 and 0.88. The blow must come later than 0.2, or the wind-up would no longer follow the
    /// opening guard. The small nudges before and after it keep the body from freezing at either
    /// end of the swing.
    /// </summary>
    private static Clip Strike(Stance guard, Stance woundUp, Stance struck, float blow) => Stance.Once(
        (0f, guard),
        (blow - 0.2f, woundUp),
        (blow - 0.11f, woundUp.Nudge("Body", -3f, 4f)),
        (blow, struck, Ease.In),
        (blow + 0.1f, struck.Nudge("Body", 4f, -4f).Nudge("RightArm", 8f), Ease.Out),
        (blow + 0.38f, guard));

    /// <summary>
    /// For archers "Weapon" is the arrow and "Shield" the bow. The arrow is hidden in the guard,
    /// shows while it is nocked and drawn, and vanishes just after the release. Stretching the bow
    /// along z stands for the pull, up to 1.7, then 0.7 as the string snaps back, then 1.
    /// </summary>
    private static Clip Shoot(float elevation)
    {
        // Starts from Rest and not from ArcherGuard, which would hide the arrow. The elevation
        // tilts the body here, but the nocked pose overrides it with a fixed tilt, so the two
        // variants part only at the draw.
        var aiming = Stance.Rest.Legs(14f, -14f, 8f).Body(0f, 65f, -elevation).Head(-6f, -60f).Left(90f, 0f, 0f, -55f);
        var nocked = aiming.Body(0f, 60f, -4f).Right(90f, 0f, 90f, -78f);
        var drawn = aiming.Squash(0.04f).Right(92f, 0f, 90f, -30f).Turn("Weapon", 180f, 0f, 52f).Scale("Shield", 1f, 0.88f, 1.7f);
        var loosed = aiming.Hop(0f, -0.12f).Right(100f, 0f, 90f, 55f).Hide("Weapon").Scale("Shield", 1f, 1.06f, 0.7f);
        return Stance.Once(
            (0f, ArcherGuard),
            (0.2f, ArcherGuard.Body(0f, 25f).Right(170f, 30f, -20f)),
            (0.45f, nocked),
            (0.85f, drawn),
            (ArrowRelease - 0.02f, drawn.Nudge("Body", 0f, 3f, -2f)),
            (ArrowRelease + 0.02f, loosed, Ease.Out),
            (ArrowRelease + 0.12f, loosed.Scale("Shield", 1f)),
            (ArrowRelease + 0.35f, ArcherGuard));
    }

    /// <summary>
    /// The head turns against the body so that the mage keeps facing his target: a twist of 0 gives
    /// -15 and 12, a twist of -25 gives -40 and 37, and both add up to -3. The left arm goes from
    /// 75 to -25.
    /// </summary>
    private static Clip Cast(float twist)
    {
        var thrown = MageGuard.Hop(0.05f, 0.3f).Body(16f, twist - 15f).Head(-12f, 12f - twist).Legs(-15f, 20f).Right(105f, 5f, 40f, 10f)
            .Left(75f + twist * 4f, 40f);
        // The keys around the release are fixed, so BoltRelease has to stay between 0.14 and 0.42.
        return Stance.Once(
            (0f, MageGuard),
            (0.14f, MageGuard.Hop(0.25f, -0.1f).Squash(-0.08f).Body(-16f, 22f).Right(140f, 30f, -30f).Left(70f, 30f), Ease.Out),
            (BoltRelease, thrown.Scale("Weapon", 1.3f, 1.1f, 1.3f), Ease.In),
            (0.42f, thrown.Nudge("Body", 4f), Ease.Out),
            (0.75f, MageGuard));
    }
}
