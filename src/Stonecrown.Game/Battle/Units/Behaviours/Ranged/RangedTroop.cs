/*
 * Runs a shooter on foot as a state machine on m_MovementState, one pass a tick. From Idle, Decide
 * hands a target to the subclass's TakeAim or, with none in sight, calls Advance, which opens fire
 * on the wall, marches, sidesteps or waits for room. The two shooting states run the attack timer
 * and pass its countdown to ShootAtWall or ShootAt, so the subclass decides when within the cycle
 * a shot leaves. A target that is lost sends the troop back to Idle after a short random pause.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match.Simulation;
using Stonecrown.Game.Battle.Units.Catalogues;

using State = Stonecrown.Game.Battle.Units.Behaviours.BattleUnitBehaviourBase.eMovementLogicState;

namespace Stonecrown.Game.Battle.Units.Behaviours.Ranged;

/// <summary>A shooter on foot: it marches until an enemy is in sight, and shoots at the wall from its firing line.</summary>
public abstract class RangedTroop : RangedUnit
{
    private const float FiringLineFromMiddle = 26f;
    /// <summary>
    /// LeadShare rises between these two distances: at 9.5 it is (9.5 - 5) / (14 - 5), or half the
    /// lead.
    /// </summary>
    private const float NearestLed = 5f, FullyLed = 14f;

    /// <summary>How much nearer to the wall than the firing line the troop may go.</summary>
    protected abstract float FiringLineDepth { get; }

    /// <summary>
    /// Passed to LeaveTheField when the troop dies, so a subclass can be counted under a kind other
    /// than its own.
    /// </summary>
    protected abstract eBattleUnit CountedAs { get; }

    /// <summary>How much of the full lead a shot over that distance takes.</summary>
    protected static float LeadShare(float distance) => Maths.Fraction(NearestLed, FullyLed, distance);

    /// <summary>
    /// This class never enters FiringProjectile itself, so the way there leads through the
    /// subclass. CurrentEnemy has to be set by then, or UpdateShot gives the shot up on its first
    /// tick.
    /// </summary>
    protected abstract void TakeAim(BattleUnitBehaviourBase target, Vector3 position, float deltaTime);

    protected abstract Vector3 AimAtWall(Vector3 position);

    protected abstract void ShootAtWall(Countdown cycle, Vector3 position);

    protected abstract void ShootAt(BattleUnitBehaviourBase target, Countdown cycle, Vector3 position);

    protected override void UpdateMovementState(
        PVPPathGrid grid, List<BattleUnitBehaviourBase> activeUnits, ref Vector3 position, float deltaTime)
    {
        FeelDragonPowers();
        switch (m_MovementState)
        {
            case State.Idle when !IsStillWaiting(deltaTime):
                Decide(grid, position, deltaTime);
                break;
            // A finished step runs the state machine again within the same tick, so the next step
            // is chosen at once and the march has no gap. The Idle branch does not recurse, which
            // ends the chain.
            case State.MovingTowardsWall when Step(ref position, deltaTime):
                m_MovementState = State.Idle;
                UpdateMovementState(grid, activeUnits, ref position, deltaTime);
                break;
            case State.MovingUp or State.MovingDown when UpdateSideStep(grid, ref position, deltaTime):
                UpdateMovementState(grid, activeUnits, ref position, deltaTime);
                break;
            case State.AttackingWall:
                ShootAtWall(RunAttackTimer(deltaTime), position);
                break;
            case State.FiringProjectile:
                UpdateShot(position, deltaTime);
                break;
            case State.MovingTowardsEnemy:
                Cower();
                break;
            case State.ForceAvoidance:
                MakeWay(grid, position);
                break;
            case State.ZeroHealth or State.GameWon or State.GameLost:
                UpdateOutOfAction(deltaTime);
                break;
        }
    }

    protected override void Depart()
    {
        Speak(UnitSoundList.Death, percentChance: 60f);
        LeaveTheField(CountedAs);
    }

    /// <summary>The tick gives up a shot without telling the animator, which would leave the bow drawn.</summary>
    protected override void ClientUpdate()
    {
        base.ClientUpdate();
        m_Animator?.Set("IsAttacking", m_AnimState == eAnimState.Attacking);
    }

    protected BattleUnitBehaviourBase? CheckForCloserUnit() => m_TargetBehaviour?.SelectTarget(m_CurTick);

    /// <summary>
    /// Sets m_AnimState directly rather than through SetAnimState; ClientUpdate brings the animator
    /// into line afterwards.
    /// </summary>
    protected void ThinkAgain() => (m_MovementState, m_AnimState, m_IdleTimeout) = (State.Idle, eAnimState.Idle, Chance.Between(0.1f, 0.25f));

    private void Decide(PVPPathGrid grid, Vector3 position, float deltaTime)
    {
        m_CurrentEnemyCmp.Clear();
        if (LookForTarget() is { } target)
        {
            TakeAim(target, position, deltaTime);
        }
        else
        {
            Advance(grid, position);
        }
    }

    private void Advance(PVPPathGrid grid, Vector3 position)
    {
        var ahead = Ahead(position);
        // Forwards turns the distance from the middle into progress towards the enemy's wall. The
        // depth is drawn afresh at each decision, which spreads the troops out: with a depth of 4,
        // a step to 25 never opens fire, one to 27 does so if the draw is below 1, and one beyond
        // 30 always does.
        if ((ahead.X - Lane.Middle) * Forwards > FiringLineFromMiddle + Chance.Between(0f, FiringLineDepth))
        {
            m_ProjectileDirection = AimAtWall(position);
            BeginShot(State.AttackingWall, WallHeading);
        }
        else if (Fits(grid, ahead))
        {
            MarchTo(ahead);
        }
        else if (FindWayRound(grid, position) is var (direction, _))
        {
            SideStepTo(position.WithZ(position.Z + direction), direction);
        }
        else
        {
            WaitForRoom();
        }
    }

    private void UpdateShot(Vector3 position, float deltaTime)
    {
        // Checked before the timer runs, so no shot is loosed at a target that has died or gone
        // since the last tick.
        if (CurrentEnemy is not { m_Health: > 0f } target)
        {
            m_CurrentEnemyCmp.Clear();
            ThinkAgain();
            return;
        }

        var cycle = RunAttackTimer(deltaTime);
        // Comes before the check for the end of the cycle, so that the subclass also sees the tick
        // on which the countdown runs out.
        ShootAt(target, cycle, position);
        if (cycle.HasRunOut)
        {
            StandIdle();
        }
    }

    /// <summary>A shooter that a melee unit has caught on the march is rooted until that unit falls or turns away.</summary>
    private void Cower()
    {
        SetAnimState(eAnimState.Idle);
        if (m_CurrentEnemyCmp.LastOrDefault().Alive() is not { m_Health: > 0f } pursuer || !pursuer.m_CurrentEnemyCmp.Contains(this))
        {
            m_MovementState = State.Idle;
        }
    }
}
