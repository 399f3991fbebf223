/*
 * Takes a dragon's attack through its timed stages: wait for the dragon, aim, breathe, recover, be
 * removed. UpdateMovementState reloads m_IdleTimeout at each change of state and goes on when it
 * runs out, while Breathe launches the fireballs. The state doubles as the lock on the dragon,
 * since HasTheDragon looks for another mark of the same player that has left Idle.
 */
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Match.Simulation;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Battle.Units.Projectiles;
using Stonecrown.Game.Foundation.Audio;
using State = Stonecrown.Game.Battle.Units.Behaviours.BattleUnitBehaviourBase.eMovementLogicState;

namespace Stonecrown.Game.Battle.Units.Behaviours.Spells;

/// <summary>Marks the spot on which its owner's dragon breathes three fireballs. A dragon serves one mark at a time.</summary>
public sealed class BattleUnitBehaviourDragonAttack : BattleUnitBehaviourBase
{
    private const int Fireballs = 3;
    private const float AimingSeconds = 0.85f, SecondsBetweenFireballs = 1f, RecoverySeconds = 1.6f;

    /// <summary>
    /// Goes up with each call of Breathe, even when there is no owner and nothing is launched.
    /// </summary>
    public int NumProjectilesFired { get; private set; }

    public override void Init()
    {
        base.Init();
        m_GridSizeX = m_GridSizeZ = 4;
    }

    protected override void UpdateMovementState(
        PVPPathGrid grid, List<BattleUnitBehaviourBase> activeUnits, ref Vector3 position, float deltaTime)
    {
        switch (m_MovementState)
        {
            // This mark is still Idle here and so does not block itself. Leaving Idle in the same
            // tick makes the player's marks that are updated later wait.
            case State.Idle when !activeUnits.Exists(HasTheDragon):
                Owner?.TriggerDragonAim(position.WithY(0f));
                SoundFXManager.Current?.PlaySound("dragon attack", 1f, true);
                (m_MovementState, m_IdleTimeout) = (State.AimingDragonAttack, AimingSeconds);
                break;
            case State.AimingDragonAttack when RunIdleTimeout(deltaTime).HasRunOut:
                (m_MovementState, m_IdleTimeout) = (State.FiringDragonAttack, 0f);
                break;
            // With the timeout at 0, the first fireball does not wait a further second. They leave
            // at about 0.85, 1.85 and 2.85 seconds; the third raises the count to 3, which fails
            // the test against Fireballs, and the mark goes at about 4.45.
            case State.FiringDragonAttack when RunIdleTimeout(deltaTime).HasRunOut:
                Breathe(position);
                (m_MovementState, m_IdleTimeout) = ++NumProjectilesFired < Fireballs
                    ? (State.FiringDragonAttack, SecondsBetweenFireballs)
                    : (State.EndDragonAttack, RecoverySeconds);
                break;
            // A mark in ZeroHealth also waits out whatever was left of its timeout before it is
            // removed.
            case State.EndDragonAttack or State.ZeroHealth when RunIdleTimeout(deltaTime).HasRunOut:
                m_MovementState = State.ToBeRemoved;
                break;
        }
    }

    private bool HasTheDragon(BattleUnitBehaviourBase unit) =>
        unit.m_PlayerID == m_PlayerID && unit.DoesIncludeType(eBattleUnitSearchMask.DragonAttack) && unit.m_MovementState != State.Idle;

    private void Breathe(Vector3 mark)
    {
        if (Owner is { } owner)
        {
            var mouth = PVPGameManager.Instance.GetDragonMouthPos(m_PlayerID);
            // A skin that is not found gives a strength of 1.
            var strength = DragonSkinManager.GetDragonSkin(owner.currentDragonSkin)?._powerUpStrength ?? 1f;
            Launch("DragonAttackProjectile", eProjectileType.DragonAttackProjectile, mouth, (mark - mouth).Normalized, strength);
        }
    }
}
