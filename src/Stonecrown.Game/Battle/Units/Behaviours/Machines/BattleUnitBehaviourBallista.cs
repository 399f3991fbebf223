/*
 * Runs a ballista tick by tick as a state machine. An idle wait that runs out leads to Decide,
 * which rolls it on, makes it wait for room or plants it in AttackingWall, a state that no case
 * here leads out of. From then on Bombard reads one attack timer, refilled by Reload, and takes
 * each step of a shot as the timer passes that step's mark.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match.Simulation;
using Stonecrown.Game.Battle.Units.Projectiles;

using State = Stonecrown.Game.Battle.Units.Behaviours.BattleUnitBehaviourBase.eMovementLogicState;

namespace Stonecrown.Game.Battle.Units.Behaviours.Machines;

/// <summary>Rolls a little past the middle of the lane, and bombards the wall from there for good.</summary>
public sealed class BattleUnitBehaviourBallista() : WarMachine(footprint: 3)
{
    private const float DrawSeconds = 0.19f;
    private const float ArmHeight = 9.85f;

    protected override void UpdateMovementState(
        PVPPathGrid grid, List<BattleUnitBehaviourBase> activeUnits, ref Vector3 position, float deltaTime)
    {
        FeelDragonPowers();
        switch (m_MovementState)
        {
            case State.Idle when RunIdleTimeout(deltaTime).After <= 0f:
                Decide(grid, position);
                break;
            case State.MovingTowardsWall when Step(ref position, deltaTime):
                m_MovementState = State.Idle;
                // Gives the Idle case its turn within the tick of arrival, so the next leg can
                // follow without a stop.
                UpdateMovementState(grid, activeUnits, ref position, deltaTime);
                break;
            case State.AttackingWall:
                Bombard(RunAttackTimer(deltaTime), position);
                break;
            case State.ZeroHealth:
                Collapse(deltaTime, eProjectileType.BallistaDestroyed, withSecondsLeft: 0.5f, sound: 0);
                break;
            case State.GameWon or State.GameLost:
                UpdateOutcome(deltaTime);
                break;
        }
    }

    protected override void MeetFriend(BattleUnitBehaviourBase friend)
    {
        if (friend.IsAttacking())
        {
            friend.ForceAvoidance(Node.LocalPosition.Z);
        }
    }

    private void Decide(PVPPathGrid grid, Vector3 position)
    {
        var (range, ahead) = (m_BattleUnitData.AttackRangeX, Ahead(position));
        // The range table holds a pair for each upgrade level, a base and the limit of a random
        // extra: level 1 reads entries 2 and 3. The extra is drawn anew at each decision.
        var firingLine = range[2 * m_CurUpgradeLevel] + Chance.Between(0f, range[2 * m_CurUpgradeLevel + 1]);
        // Comes before the range check, so enemy infantry ahead is crushed even when the machine
        // then stops to fire.
        var isPassable = PushThrough(grid, ahead);
        if ((ahead.X - Lane.Middle) * Forwards > firingLine)
        {
            SetAnimState(eAnimState.Attacking);
            m_MovementState = State.AttackingWall;
            Reload();
            Face(WallHeading);
        }
        else if (isPassable)
        {
            MarchTo(ahead);
        }
        else
        {
            WaitForRoom();
        }
    }

    /// <summary>
    /// Must not start below FireRate, or Bombard would miss the mark that begins the draw. At a
    /// FireRate of 3 the timer starts between 3.1 and 3.6, the draw begins below 3, the ball leaves
    /// below 2.81 and the next cycle starts below 0.
    /// </summary>
    private void Reload() => m_AttackTimer = FireRate + Chance.Between(0.1f, 0.6f);

    private void Bombard(Countdown cycle, Vector3 position)
    {
        if (cycle.FellBelow(FireRate))
        {
            SetAnimState(eAnimState.Attacking);
        }

        if (cycle.FellBelow(FireRate - DrawSeconds))
        {
            SetAnimState(eAnimState.Idle);
            PlaySoundClient(0, UnitSoundList.General);
            var way = new Vector3(WallAimX, 0f, position.Z) - position;
            Launch("BallistaBall", eProjectileType.BallistaBall, position.WithY(ArmHeight), way, m_DamageMultiplier);
        }

        if (cycle.HasRunOut)
        {
            Reload();
        }
    }
}
