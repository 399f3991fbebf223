using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Match.Deploy.Powers;
using Stonecrown.Game.Battle.Match.Player;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Tutorial.Battle;

namespace Stonecrown.Game.Battle.Units.Behaviours;

public partial class BattleUnitBehaviourBase
{
    private const float DyingSeconds = 1.5f;
    private const float NeverDamaged = 9999999f;
    private const int FullDragonCharge = 100;

    private static readonly PerGame<(float HitPoints, float MovementSpeed, float Damage)> UpgradeMultipliers = new(ReadMultipliers);

    public float m_Health { get; set; } = 100f;

    public float m_maxHealth { get; set; }

    public float m_LastDamageTime { get; private set; } = NeverDamaged;

    /// <summary>What the player's dragon adds to this kind's damage, on whichever side the unit fights.</summary>
    public float m_dragonDamageBonus { get; private set; } = 1f;

    /// <summary>The pickup that the CPU's fallen may leave.</summary>
    public Template? m_pfbBattleUnitDrop { get; set; }

    /// <summary>What a pickup left by this unit is worth in a networked battle.</summary>
    public int m_BattleUnitDropValue { get; set; }

    public static void InitMultipliers() => UpgradeMultipliers.Value = ReadMultipliers();

    public static float GetHitPoints(float hitPoints, int upgradeLevel) =>
        UpgradeMultipliers.Value.HitPoints * upgradeLevel * hitPoints + hitPoints;

    public static float GetMovementSpeed(float speed, int upgradeLevel) =>
        UpgradeMultipliers.Value.MovementSpeed * upgradeLevel * speed + speed;

    public static float GetDamage(float damage, int upgradeLevel, float damageBonus) =>
        damage * damageBonus + UpgradeMultipliers.Value.Damage * upgradeLevel * damage * damageBonus;

    /// <summary>The row's damage against that kind. A blow passes it on to <see cref="GetDamage"/>, so its boosts count twice.</summary>
    public float GetDamageValue(eBattleUnit type) =>
        m_BattleUnitData.DamagePersonMachineCastle[type.IsHeavy() ? BattleUnitData.Machine : BattleUnitData.Person]
        * m_DamageMultiplier * m_dragonDamageBonus;

    public void ApplyDamage(float damage)
    {
        if (m_bNoDamage || m_Health <= 0f)
        {
            return;
        }

        m_maxHealth = MathF.Max(m_maxHealth, m_Health);
        m_Health -= damage;
        m_LastDamageTime = Time.Now;
        if (m_Health <= 0f)
        {
            m_IdleTimeout = DyingSeconds;
            m_MovementState = eMovementLogicState.ZeroHealth;
            SetAnimState(eAnimState.Finished);
        }
    }

    /// <summary>The living cheer or mourn, each after a moment of its own; the dying finish dying.</summary>
    public void SetGameEndedAnim(int wonPlayerID)
    {
        if (HasZeroHealth() || IsToBeRemoved())
        {
            return;
        }

        m_healthDisplay?.HideHealthBar();
        m_MovementState = wonPlayerID == m_PlayerID ? eMovementLogicState.GameWon : eMovementLogicState.GameLost;
        m_IdleTimeout = Chance.Between(0f, 0.5f);
    }

    /// <summary>Reports a death, which may leave a pickup or anger the CPU's dragon. A replay reports nothing.</summary>
    protected void SpawnUnitDropResource(eBattleUnit type, int playerID)
    {
        if (PVPGameManager.Current is not { IsBattleReplay: false } match || BattleUnitDeadTracker.Current is not { } deaths)
        {
            return;
        }

        // A replay skips the report, so whatever it draws must not come out of this unit's stream.
        var ownStream = Chance.State;
        if (PVPGameManager.m_bLocalGame)
        {
            SpawnUnitDropResourceLocal(match, deaths, type, playerID);
        }
        else if (deaths.UpdateDeathCountNetwork(type, playerID))
        {
            match.ExternalRpcSpawnBattleUnitPickup(playerID, Node.Position, m_BattleUnitDropValue);
        }

        Chance.State = ownStream;
    }

    private static (float, float, float) ReadMultipliers() => (
        SettingsManager.GetFloat("PVP_HITPOINTS_UPGRADEMULTIPLIER"),
        SettingsManager.GetFloat("PVP_MOVEMENTSPEED_UPGRADEMULTIPLIER"),
        SettingsManager.GetFloat("PVP_APPLYDAMAGE_UPGRADEMULTIPLIER"));

    private void SpawnUnitDropResourceLocal(PVPGameManager match, BattleUnitDeadTracker deaths, eBattleUnit type, int playerID)
    {
        if (playerID == PlayerController.LocalPlayerId)
        {
            match.m_CPUDragonPowerValue = Math.Min(FullDragonCharge, match.m_CPUDragonPowerValue + deaths.CPUUpdateDeathCount(type));
            match.CPUDragonPower();
        }
        else if (playerID == PlayerController.CpuPlayerId && deaths.UpdateDeathCount(type)
            && PVEOnBoardingManager.Current is { isDragonBreath: true } && match.WonPlayerID is null)
        {
            m_pfbBattleUnitDrop?.Spawn(Node.Position, Quaternion.Identity);
        }
    }
}
