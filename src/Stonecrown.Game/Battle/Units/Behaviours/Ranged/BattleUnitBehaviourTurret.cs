/*
 * Runs a turret that cycles between watching and shooting. From Idle, TakeAim fixes
 * m_ProjectileDirection and begins the shot; UpdateShot then follows the attack timer through the
 * firing animation, the launch and the return to Idle. Headings go to activeHeader through Face
 * and PostUpdateLogic, so the body does not turn with the aim. States that the switch does not
 * name, Freeze among them, do nothing there.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match.Simulation;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Battle.Units.Projectiles;
using Stonecrown.Game.Foundation.Framework;

using State = Stonecrown.Game.Battle.Units.Behaviours.BattleUnitBehaviourBase.eMovementLogicState;

namespace Stonecrown.Game.Battle.Units.Behaviours.Ranged;

/// <summary>Stands where it was put and turns its head to shell whatever comes near. It never shoots at the wall.</summary>
public sealed class BattleUnitBehaviourTurret : RangedUnit
{
    private const float NearestLed = 5f, FullyLed = 12f;
    private const eBattleUnitSearchMask NotLed = eBattleUnitSearchMask.Mage | eBattleUnitSearchMask.Archer | eBattleUnitSearchMask.Turret;

    /// <summary>The part that turns.</summary>
    public required Node activeHeader { get; init; }

    /// <summary>
    /// The shell's starting height follows the CostStone entry for the current level, so a change
    /// to that table moves the muzzle too. The division drops the remainder: 45 gives 4.
    /// </summary>
    private int MuzzleHeight => m_BattleUnitData.CostStone[m_CurUpgradeLevel] / 10;

    public override void Init()
    {
        base.Init();
        (m_GridSizeX, m_GridSizeZ, Node.Layer) = (5, 5, Layers.HeavyUnit);
        SetAnimState(eAnimState.Idle);
    }

    protected override void PostUpdateLogic(PVPPathGrid grid, float deltaTime) => PostUpdateLogicChild(grid, deltaTime, activeHeader);

    protected override void Face(float heading) => SetMovementHeadingChild(heading);

    protected override void UpdateMovementState(
        PVPPathGrid grid, List<BattleUnitBehaviourBase> activeUnits, ref Vector3 position, float deltaTime)
    {
        FeelDragonPowers();
        switch (m_MovementState)
        {
            case State.Idle when !IsStillWaiting(deltaTime) && LookForTarget() is { } target:
                TakeAim(target, position, deltaTime);
                break;
            case State.FiringProjectile:
                UpdateShot(RunAttackTimer(deltaTime), position);
                break;
            case State.ForceAvoidance:
                MakeWay(grid, position);
                break;
            // The last of these can come from an attacker: Pull in CloseCombatUnit puts a turret
            // that is MovingUp or MovingDown into MovingTowardsEnemy.
            case State.MovingUp or State.MovingDown or State.MovingTowardsEnemy:
                // It has no legs to finish a side-step on, so it goes back to its watch.
                m_MovementDestination = position;
                StandIdle();
                break;
            case State.ZeroHealth or State.GameWon or State.GameLost:
                UpdateOutOfAction(deltaTime);
                break;
        }
    }

    protected override void Depart()
    {
        PlaySoundClient(0, UnitSoundList.Death);
        LeaveWreck(eProjectileType.SiegeTowerDestroyed);
        LeaveTheField(eBattleUnit.Turret);
        FreeCpuMachinePlace();
    }

    private void TakeAim(BattleUnitBehaviourBase target, Vector3 position, float deltaTime)
    {
        Log.Info("Enemy ahead - move to fire arrow/projectile");
        var (aim, velocity) = (target.Node.LocalPosition + Scatter(), ApparentVelocity(target));
        if (Hesitates(velocity, deltaTime, untilItMoves: true))
        {
            return;
        }

        if (!target.DoesIncludeType(NotLed))
        {
            // The table is read at odd places, 1 for level 0 and 5 for level 2, so it needs two
            // entries per level. Below 1 unit a second the lead shrinks further: at 0.5 it is
            // halved again.
            aim += velocity * m_BattleUnitData.AttackAccuracy[2 * m_CurUpgradeLevel + 1] * MathF.Min(1f, velocity.Length());
            var distance = Vector3.Distance(position, aim);
            // A second lead, measured to the point the first has already moved. It is nothing
            // under 5 units, 0.25 seconds of movement at 6 (0.5 * 6 / 12), and 0.5 seconds from 12
            // upwards.
            aim += velocity * 0.5f * (distance < NearestLed ? 0f : Maths.Saturate(distance / FullyLed));
        }

        m_ProjectileDirection = Lob(aim - position);
        BeginShot(State.FiringProjectile, HeadingOf(aim - position));
    }

    /// <summary>Once it has aimed it fires, whatever has become of its target.</summary>
    private void UpdateShot(Countdown cycle, Vector3 position)
    {
        if (cycle.FellBelow(FireRate))
        {
            SetAnimState(eAnimState.Attacking);
        }

        // With a FireRate of 4 the shell leaves when 2 seconds remain. The checks are separate and
        // in this order, so a long step that passes several marks still does each part in turn.
        if (cycle.FellBelow(FireRate * 0.5f))
        {
            SoundShot();
            Launch("TurretBullet", eProjectileType.TurretBullet, position.WithY(MuzzleHeight), m_ProjectileDirection);
        }

        if (cycle.HasRunOut)
        {
            StandIdle();
        }
    }
}
