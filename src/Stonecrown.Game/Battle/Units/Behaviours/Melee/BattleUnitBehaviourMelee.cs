/*
 * Runs soldiers and ogres as a state machine in UpdateMovementState. From Idle a unit either takes
 * on a target through PickAFight or moves on through Advance, which turns to the wall once that
 * blocks the way. Chase and Fight carry a quarrel from approach to blows, using CloseWith and
 * TradeBlows from CloseCombatUnit, and return to Idle when it ends. m_MovementState and
 * m_AttackTimer link these steps, while m_CurrentEnemyCmp and the enemy's m_EnemyTargetingThis
 * hold who fights whom.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Match.Simulation;
using Stonecrown.Game.Battle.Units.Catalogues;
using State = Stonecrown.Game.Battle.Units.Behaviours.BattleUnitBehaviourBase.eMovementLogicState;

namespace Stonecrown.Game.Battle.Units.Behaviours.Melee;

/// <summary>A soldier or an ogre: marches on the wall and fights whoever it meets. An ogre's blow hurts everybody near its victim.</summary>
public sealed class BattleUnitBehaviourMelee : CloseCombatUnit
{
    private const float Stride = 3f;
    private const float WallSwingSeconds = 0.7f;
    private const float LatecomersDistance = 0.5f;
    private const int NobodySpared = -1;

    protected override float ReachAtMachines => 5f;

    public override void Init()
    {
        base.Init();
        m_GridSizeX = m_GridSizeZ = m_BattleUnitType == eBattleUnit.SoldierUnit ? 1 : 2;
        Shout();
    }

    protected override void UpdateMovementState(
        PVPPathGrid grid, List<BattleUnitBehaviourBase> activeUnits, ref Vector3 position, float deltaTime)
    {
        FeelDragonPowers();
        // The guards do work as well as test. One that returns false drops to default, so
        // UpdateStandingDown also runs while a unit waits, marches or is between blows. PickAFight
        // may change the state, but the switch has already read it, so Chase starts at the next
        // update.
        switch (m_MovementState)
        {
            case State.Idle when !IsStillWaiting(deltaTime) && !PickAFight(position):
                Advance(grid, position);
                break;
            case State.MovingTowardsWall when Step(ref position, deltaTime):
                m_MovementState = State.Idle;
                break;
            case State.MovingUp or State.MovingDown when UpdateSideStep(grid, ref position, deltaTime):
                // Spends the same update on whatever state the side-step ended in. UpdateSideStep
                // must have left MovingUp and MovingDown by then, or this could call itself again
                // with the full deltaTime.
                UpdateMovementState(grid, activeUnits, ref position, deltaTime);
                break;
            case State.AttackingWall when Swing(deltaTime, WallSwingSeconds, weaponChance: 15f, shoutChance: 7f):
                StrikeWall();
                GlanceRound();
                break;
            case State.MovingTowardsEnemy:
                Chase(grid, ref position, deltaTime);
                break;
            case State.AttackingEnemy:
                Fight(deltaTime);
                break;
            default:
                UpdateStandingDown(deltaTime);
                break;
        }
    }

    protected override void Strike(BattleUnitBehaviourBase enemy)
    {
        if (m_BattleUnitType == eBattleUnit.OgreUnit)
        {
            PVPGameManager.Instance.AddGlobalDamageWithRadiusEvent(
                NobodySpared, enemy.Node.Position, m_BattleUnitData, m_PlayerID, m_CurUpgradeLevel, m_DamageMultiplier);
        }
        else
        {
            base.Strike(enemy);
        }
    }

    protected override IEnumerator<Wait> KnightAttackDelay()
    {
        PlayTake(UnitSoundList.Attack, m_UnitCurRandomValue);
        yield return Wait.Seconds(SecondsToWeaponSound);
        PlayTake(UnitSoundList.General, m_UnitGUID + m_UnitCurRandomValue);
    }

    private void Shout()
    {
        if (!SpeaksAsSoldier || Percentile() < 40f)
        {
            Speak(UnitSoundList.Deploy);
        }
    }

    private bool PickAFight(Vector3 position)
    {
        if (LookForTarget() is not { } target)
        {
            return false;
        }

        // A unit with old quarrels drops them, marches on, and picks the new one at its next decision.
        if (m_CurrentEnemyCmp.Count > 0)
        {
            target.m_EnemyTargetingThis.Remove(this);
            m_CurrentEnemyCmp.Clear();
            return false;
        }

        m_MovementState = State.MovingTowardsEnemy;
        // A rolling tower that is level with the unit or behind it is not taken on. Returning
        // false lets Advance run in this same update.
        if (IsRollingTower(target) && LeadOf(target, position) <= 0f)
        {
            return false;
        }

        m_CurrentEnemyCmp.Add(target);
        target.m_EnemyTargetingThis.Add(this);
        return true;
    }

    /// <summary>
    /// Positive while the enemy is still ahead. With Forwards at -1, an enemy at X 10 and a unit at
    /// X 14 give (10 - 14) * -1 = 4.
    /// </summary>
    private float LeadOf(BattleUnitBehaviourBase enemy, Vector3 position) => (enemy.Node.LocalPosition.X - position.X) * Forwards;

    private void Advance(PVPPathGrid grid, Vector3 position)
    {
        var ahead = Ahead(position, Stride);
        if (Fits(grid, ahead))
        {
            MarchTo(ahead);
        }
        else if (!grid.IsWallColumnFree(ahead.X))
        {
            Face(WallHeading);
            (m_MovementDestination, m_MovementState, m_AttackTimer) = (position, State.AttackingWall, Chance.Between(0.5f, 1.5f));
            SetAnimState(eAnimState.Idle);
        }
        else if (FindWayRound(grid, position) is var (direction, hadChoice))
        {
            SideStepTo(position.WithZ(position.Z + direction * (hadChoice ? 2f : 1f)), direction);
        }
        else
        {
            WaitForRoom();
        }
    }

    /// <summary>Now and then a unit at the wall notices a shooter or an ogre, and leaves off to deal with it.</summary>
    private void GlanceRound()
    {
        // Asked only when a blow lands, so that tick must also be a multiple of 4. No target is
        // taken here: Idle makes PickAFight look again at the next update.
        if (m_CurTick % 4 == 0 && LookForTarget()?.m_BattleUnitType is eBattleUnit.MageUnit or eBattleUnit.ArcherUnit or eBattleUnit.OgreUnit)
        {
            m_MovementState = State.Idle;
        }
    }

    private void Chase(PVPPathGrid grid, ref Vector3 position, float deltaTime)
    {
        if (CurrentEnemy is not { } enemy)
        {
            StandIdle();
        }
        else if (IsRollingTower(enemy) && LeadOf(enemy, position) < 0f)
        {
            m_CurrentEnemyCmp.Clear();
            m_MovementState = State.Idle;
        }
        else
        {
            // With two or more on the same enemy, all but the first aim for a spot 0.5 from it
            // instead of 1.5. CloseWith engages within 1.5 of that spot, so the first starts
            // fighting under 3 away and a latecomer under 2.
            var isLatecomer = enemy.m_EnemyTargetingThis is [var first, _, ..] && !ReferenceEquals(first, this);
            CloseWith(grid, enemy, enemy.Node.LocalPosition, isLatecomer ? LatecomersDistance : SwordsLength, ref position, deltaTime);
        }
    }

    private void Fight(float deltaTime)
    {
        if (m_CurrentEnemyCmp.Count > 0 && CurrentEnemy is not { m_Health: > 0f })
        {
            BreakOff();
        }
        else if (TradeBlows(deltaTime) && CurrentEnemy is null or { m_BattleUnitType: eBattleUnit.SiegeTower })
        {
            // CurrentEnemy is read again here, after TradeBlows has removed the dead. Against a
            // siege tower the unit goes back to Idle after each blow, and so decides afresh.
            m_MovementState = State.Idle;
        }
    }
}
