/*
 * Runs a shield bearer who walks to a guard line and fights what comes near. On an idle tick he
 * first looks for a fight; failing that, Guard walks him to his post, steps him aside or makes him
 * wait. A fight goes from PickAFight through Chase to Fight and then back to Idle. Guard and
 * FallBack share _SpawnPointZ, so a shift made to get round others lasts for later walks. The
 * shield runs apart from these states, on _delay.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match.Simulation;
using Stonecrown.Game.Battle.Units.Catalogues;

using State = Stonecrown.Game.Battle.Units.Behaviours.BattleUnitBehaviourBase.eMovementLogicState;

namespace Stonecrown.Game.Battle.Units.Behaviours.Melee;

/// <summary>Holds a line on his own half of the lane, behind a shield, and never attacks the wall.</summary>
public sealed class BattleUnitBehaviourDwarf : CloseCombatUnit
{
    private const float GuardLineFromMiddle = 8f, FallBackFromMiddle = 20f;
    private const float ShieldSeconds = 4f;
    private const float TowersFlank = 5f;

    /// <summary>His place along the guard line. It shifts when somebody else has it.</summary>
    private float _SpawnPointZ;

    protected override float ReachAtMachines => 6f;

    /// <summary>
    /// With the middle at 50 the line is at 42 for a side whose Forwards is 1, and at 58 for -1.
    /// </summary>
    private float GuardLine => Lane.Middle - Forwards * GuardLineFromMiddle;

    public override void Init()
    {
        base.Init();
        (m_GridSizeX, m_GridSizeZ, _SpawnPointZ) = (2, 2, Node.Position.Z);
        Shout();
    }

    /// <summary>An arrow is coming. A dwarf who stands idle gets his shield up; a busy one is about to drop it.</summary>
    public bool TryToShield()
    {
        if (m_AnimState != eAnimState.Idle)
        {
            // Leaves about 0.1 seconds before PostUpdateLogic takes the shield away.
            _delay = ShieldSeconds - 0.1f;
            return false;
        }

        SetDefensiveState();
        return true;
    }

    protected override void PostUpdateLogic(PVPPathGrid grid, float deltaTime)
    {
        base.PostUpdateLogic(grid, deltaTime);
        if ((_delay += deltaTime) > ShieldSeconds)
        {
            RemoveDefensiveState();
        }
    }

    protected override void UpdateMovementState(
        PVPPathGrid grid, List<BattleUnitBehaviourBase> activeUnits, ref Vector3 position, float deltaTime)
    {
        FeelDragonPowers();
        // The state is read once for the whole switch. When a guard fails, default runs, so a tick
        // of waiting or walking also goes through UpdateStandingDown, and a fight just picked
        // starts its chase on the next tick.
        switch (m_MovementState)
        {
            case State.Idle when !IsStillWaiting(deltaTime) && !PickAFight(position):
                Guard(grid, position);
                break;
            case State.MovingTowardsWall when WalkToPost(ref position, deltaTime):
            // A march that FallBack starts waits for the next tick. When it returns false, the
            // state that it chose gets its turn at once.
            case State.MovingUp or State.MovingDown when Step(ref position, deltaTime) && !FallBack(grid, position):
                UpdateMovementState(grid, activeUnits, ref position, deltaTime);
                break;
            case State.MovingTowardsEnemy:
                Chase(grid, ref position, deltaTime);
                break;
            case State.AttackingEnemy:
                Fight(position, deltaTime);
                break;
            default:
                UpdateStandingDown(deltaTime);
                break;
        }
    }

    protected override void Engage(PVPPathGrid grid)
    {
        if (Fits(grid, m_MovementDestination))
        {
            base.Engage(grid);
        }
        else
        {
            // Without room at the destination he still walks there by Step, but FallBack takes
            // over on arrival.
            m_MovementState = State.MovingDown;
        }
    }

    /// <summary>Heard only on the device that simulates.</summary>
    protected override IEnumerator<Wait> KnightAttackDelay()
    {
        PlaySoundInternal((m_UnitCurRandomValue + m_UnitGUID) % 3, UnitSoundList.Attack);
        yield return Wait.Seconds(SecondsToWeaponSound);
        PlaySoundInternal(m_UnitCurRandomValue % 2, UnitSoundList.General);
    }

    private void Shout() => Speak(UnitSoundList.Deploy);

    private bool PickAFight(Vector3 position)
    {
        if (LookForTarget() is not { } target)
        {
            return false;
        }

        // Enemies left over from the last fight are dropped first, so this tick goes to Guard and
        // a new target waits for a later one.
        if (m_CurrentEnemyCmp.Count > 0)
        {
            m_CurrentEnemyCmp.Clear();
            return false;
        }

        var direction = (target.Node.LocalPosition - position).Normalized;
        var spot = target.Node.LocalPosition - direction * SwordsLength;
        // His spot is SwordsLength short of the target but stops at the middle of the lane: facing
        // right with the middle at 50, an X of 53 becomes 50.
        m_MovementDestination = spot.WithX(m_bFacingRight ? MathF.Min(spot.X, Lane.Middle) : MathF.Max(spot.X, Lane.Middle));
        m_MovementState = State.MovingTowardsEnemy;
        m_CurrentEnemyCmp.Add(target);
        StandGuard();
        return true;
    }

    private void StandGuard()
    {
        SetAnimState(eAnimState.Idle);
        Face(WallHeading);
    }

    private void Guard(PVPPathGrid grid, Vector3 position)
    {
        // Whole units are compared, so 42.1 and 42.9 both count as being on a line at 42.
        if ((int)position.X == (int)GuardLine)
        {
            StandGuard();
            return;
        }

        // The left-hand side looks for room straight ahead, the right-hand side at the post itself.
        var post = m_MovementDestination = new Vector3(GuardLine, position.Y, _SpawnPointZ);
        if (Fits(grid, GuardLine, m_bFacingRight ? position.Z : _SpawnPointZ))
        {
            // More than half a unit past the line he turns about to walk back: a wall heading of
            // 90 becomes 270.
            var hasOvershot = (position.X - GuardLine) * Forwards > 0.5f;
            WalkTo(post, State.MovingTowardsWall, hasOvershot ? 360f - WallHeading : WallHeading);
        }
        else if (!grid.IsWallColumnFree(Ahead(position, 2f).X))
        {
            (m_MovementDestination, m_AttackTimer) = (position, Chance.Between(0.75f, 1.5f));
            StandGuard();
        }
        else if (FindWayRound(grid, position) is var (direction, _))
        {
            SideStepTo(position.WithZ(_SpawnPointZ), direction);
        }
        else
        {
            WaitForRoom();
        }
    }

    /// <summary>True on arrival. An enemy sighted on the way ends the walk as well.</summary>
    private bool WalkToPost(ref Vector3 position, float deltaTime)
    {
        if (Step(ref position, deltaTime))
        {
            m_MovementState = State.Idle;
            StandGuard();
            return true;
        }

        if (m_TargetBehaviour?.SelectTarget(m_CurTick) is not null)
        {
            // The method still returns false, so PickAFight has its turn on the next tick, not in
            // this one.
            m_MovementState = State.Idle;
        }

        return false;
    }

    /// <summary>After a side-step he makes for a spot behind the line, to come at it afresh. False when that is taken too.</summary>
    private bool FallBack(PVPPathGrid grid, Vector3 position)
    {
        // At 20 against 8 this lies 12 behind the guard line, on the same Z as the post.
        var rear = new Vector3(Lane.Middle - Forwards * FallBackFromMiddle, position.Y, _SpawnPointZ);
        if (Fits(grid, rear))
        {
            MarchTo(rear);
            return true;
        }

        if (Fits(grid, position.X, _SpawnPointZ + SideStepDirection))
        {
            // Moves the post itself, so Guard aims for the free place from now on.
            _SpawnPointZ += SideStepDirection;
            SideStepTo(position.WithZ(_SpawnPointZ), SideStepDirection);
        }
        else
        {
            (m_MovementState, m_MovementDestination, m_IdleTimeout) = (State.Idle, position.WithZ(_SpawnPointZ), Chance.Between(0.25f, 0.5f));
        }

        return false;
    }

    private void Chase(PVPPathGrid grid, ref Vector3 position, float deltaTime)
    {
        if (CurrentEnemy is not { } enemy)
        {
            StandIdle();
            return;
        }

        var aim = enemy.Node.LocalPosition;
        if (enemy.m_BattleUnitType == eBattleUnit.SiegeTower)
        {
            // Aims beside the tower, on the side where he already is: at Z 12 against a tower at
            // 10 he heads for 15.
            aim.Z += position.Z > aim.Z ? TowersFlank : -TowersFlank;
        }

        CloseWith(grid, enemy, aim, SwordsLength, ref position, deltaTime);
    }

    private void Fight(Vector3 position, float deltaTime)
    {
        if (CurrentEnemy is not { } enemy)
        {
            BreakOff();
        }
        else if (Vector3.Distance(position, enemy.Node.Position) > (enemy.m_BattleUnitType == eBattleUnit.SiegeTower ? 6f : 5f))
        {
            m_MovementState = State.MovingTowardsEnemy;
            SetAnimState(eAnimState.Walking);
        }
        else if (TradeBlows(deltaTime) && (CurrentEnemy is not { } survivor || IsRollingTower(survivor)))
        {
            // CurrentEnemy is read again after the blows, which may have left him without one. He
            // also lets go of an enemy for which IsRollingTower holds, and the Idle state then
            // looks for a target afresh.
            m_MovementState = State.Idle;
        }
    }
}
