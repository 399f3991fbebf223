using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Match.Deploy;
using Stonecrown.Game.Battle.Match.Player;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Battle.Units.Projectiles;
using Stonecrown.Game.Foundation.Framework;

namespace Stonecrown.Game.Battle.Units.Behaviours;

// The timers, shots, voices and endings that the kinds' state machines are made of.
public partial class BattleUnitBehaviourBase
{
    private const float FadesWithSecondsLeft = 1.2f;

    protected float FireRate => m_BattleUnitData.FireRate;

    protected PlayerController? Owner => PVPGameManager.Instance.GetNetworkPlayerFromID(m_PlayerID);

    /// <summary>The first enemy in the unit's list, unless it has left the field.</summary>
    protected BattleUnitBehaviourBase? CurrentEnemy => m_CurrentEnemyCmp.Count > 0 ? m_CurrentEnemyCmp[0].Alive() : null;

    protected static float Percentile() => Chance.Between(0f, 100f);

    protected Countdown RunIdleTimeout(float deltaTime) => new(m_IdleTimeout, m_IdleTimeout -= deltaTime);

    protected Countdown RunAttackTimer(float deltaTime) => new(m_AttackTimer, m_AttackTimer -= m_SpeedMultiplier * deltaTime);

    protected BattleUnitBehaviourBase? LookForTarget()
    {
        m_TargetBehaviour?.RemoveBehaviourCheck();
        return m_TargetBehaviour?.SelectTarget(m_CurTick);
    }

    /// <summary>Damage at the unit's level, with its dragon's bonus and any boost of strength.</summary>
    protected float Boosted(float damage) => GetDamage(damage, m_CurUpgradeLevel, m_dragonDamageBonus * m_DamageMultiplier);

    protected void StrikeWall() => PVPGameManager.Instance.GetEnemyNetworkPlayerFromID(m_PlayerID)
        ?.AddTakeDamageEvent(Boosted(m_BattleUnitData.DamagePersonMachineCastle[BattleUnitData.Castle]), updateImmediately: false);

    /// <summary>Launches a projectile or an effect, unless the owner has left the battle.</summary>
    protected void Launch(string template, eProjectileType type, Vector3 from, Vector3 direction = default, float damageMultiplier = 1f) =>
        Owner?.SpawnProjectileFromServer(
            BattleUnitManager.Instance.GetProjectilePrefab(template),
            from,
            direction,
            Vector3.Zero,
            type,
            m_BattleUnitData,
            m_CurUpgradeLevel,
            damageMultiplier);

    protected void LeaveWreck(eProjectileType wreck) => Launch(wreck.ToString(), wreck, Node.LocalPosition.WithY(0f));

    /// <summary>Plays any one sound of a list.</summary>
    protected void Speak(UnitSoundList list) => PlaySoundClient(Chance.Between(0, Sounds(list).Count), list);

    protected void Speak(UnitSoundList list, float percentChance)
    {
        if (Percentile() < percentChance)
        {
            Speak(list);
        }
    }

    /// <summary>Lets the dying unit fade away. True once its time is up.</summary>
    protected bool HasFadedAway(float deltaTime)
    {
        var dying = RunIdleTimeout(deltaTime);
        m_bTriggerFadeOut |= dying.After < FadesWithSecondsLeft;
        return dying.HasRunOut;
    }

    protected void LeaveTheField(eBattleUnit countedAs)
    {
        SpawnUnitDropResource(countedAs, m_PlayerID);
        m_MovementState = eMovementLogicState.ToBeRemoved;
    }

    /// <summary>The CPU keeps only so many machines on the field, and may now bring another.</summary>
    protected void FreeCpuMachinePlace()
    {
        if (PVPGameManager.m_bLocalGame && m_PlayerID == PVPGameManager.Instance.m_Player1ID)
        {
            PVPGameManager.Instance.MaxCPUSiegeUnits--;
        }
    }

    /// <summary>The states in which the unit is out of the fight: fading away, and the end of the battle.</summary>
    protected void UpdateOutOfAction(float deltaTime)
    {
        switch (m_MovementState)
        {
            case eMovementLogicState.ZeroHealth when HasFadedAway(deltaTime):
                Depart();
                break;
            case eMovementLogicState.GameWon:
                Celebrate(deltaTime);
                break;
            case eMovementLogicState.GameLost:
                UpdateOutcome(deltaTime);
                break;
        }
    }

    /// <summary>Leaves the field once the unit has faded away, with its last sound and anything it leaves behind.</summary>
    protected virtual void Depart() => LeaveTheField(m_BattleUnitType);

    /// <summary>A winner's part after the battle; most only cheer.</summary>
    protected virtual void Celebrate(float deltaTime) => UpdateOutcome(deltaTime);

    /// <summary>Starts to cheer or mourn once the unit's own moment has passed. True in the tick in which it does.</summary>
    protected bool UpdateOutcome(float deltaTime)
    {
        if (!RunIdleTimeout(deltaTime).FellBelow(0f))
        {
            return false;
        }

        SetAnimState(m_MovementState == eMovementLogicState.GameWon ? eAnimState.GameWon : eAnimState.GameLost);
        return true;
    }

    /// <summary>Gives a winner a dance and a pace of its own.</summary>
    protected void VaryCelebration()
    {
        var (dance, pace) = (PreHelpers.RandomSeed(m_MaxIdleAnims), Chance.Between(0.3f, 1f));
        m_Animator?.Set("Idx", dance);
        m_Animator?.Speed = pace;
    }

    protected bool IsCheerDue(float deltaTime) => (m_InternalTimer -= deltaTime) < 0f;

    protected void Cheer(float leastPause, float mostPause)
    {
        Speak(UnitSoundList.Victory);
        m_InternalTimer = Chance.Between(leastPause, mostPause);
    }
}
