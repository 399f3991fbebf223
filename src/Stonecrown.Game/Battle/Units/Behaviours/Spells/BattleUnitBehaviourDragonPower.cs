/*
 * Lays an effect over a circle on the ground for a set time. UpdateMovementState only keeps that
 * time and starts the visual effect; the units are affected through ApplyDragonPower, which takes
 * one unit, tests its distance and passes it to Bless or Curse according to its player. Those two
 * write flags and multipliers on the unit, or damage it in the case of poison. The circle's size
 * is synchronised, so that ClientUpdate can scale the effect on the other client too.
 */
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Networking;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match.Deploy;
using Stonecrown.Game.Battle.Match.Simulation;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Battle.Units.Projectiles;

using State = Stonecrown.Game.Battle.Units.Behaviours.BattleUnitBehaviourBase.eMovementLogicState;

namespace Stonecrown.Game.Battle.Units.Behaviours.Spells;

/// <summary>A dragon's power or a cloud of poison, which acts on every unit within its circle for as long as it stands.</summary>
public sealed class BattleUnitBehaviourDragonPower : ThrownUnit
{
    /// <summary>
    /// Turns damage per second into damage per call of Poison, so it has to match the rate at which
    /// the powers are applied: 60 in the row takes 2 health a call.
    /// </summary>
    private const float TicksPerSecond = 30f;

    /// <summary>The circle's diameter; 0 until the first tick.</summary>
    private float _fxScale;
    /// <summary>
    /// The size last handed to the selector, which keeps ClientUpdate from setting the same one
    /// every frame.
    /// </summary>
    private float _shownFxScale;

    private float RadiusSquared => m_BattleUnitData.DragonPowerRadiusSqr[m_CurUpgradeLevel];

    public override void ApplyDragonPower(BattleUnitBehaviourBase curUnit)
    {
        // Height plays no part, and the edge itself is outside: with a squared radius of 25, a
        // unit 3 along and 4 across is at exactly 25 and goes untouched. Dragon powers do not act
        // on one another.
        if (curUnit.IsDragonPower() || Vector2.DistanceSquared(curUnit.Node.LocalPosition.XZ, Node.LocalPosition.XZ) >= RadiusSquared)
        {
            return;
        }

        var multiplier = m_BattleUnitData.DragonPowerMultiplier[m_CurUpgradeLevel];
        if (curUnit.m_PlayerID == m_PlayerID)
        {
            Bless(curUnit, multiplier);
        }
        else
        {
            Curse(curUnit, multiplier);
        }
    }

    protected override void UpdateMovementState(
        PVPPathGrid grid, List<BattleUnitBehaviourBase> activeUnits, ref Vector3 position, float deltaTime)
    {
        switch (m_MovementState)
        {
            case State.Idle:
                (m_MovementState, m_IdleTimeout) = (State.DetonateWait, m_BattleUnitData.DragonPowerTime[m_CurUpgradeLevel]);
                // Twice the root of the squared radius, so 25 gives a diameter of 10.
                _fxScale = 2f * MathF.Sqrt(RadiusSquared);
                Launch("pFX" + m_BattleUnitType, eProjectileType.DragonPower, position.WithY(0f));
                break;
            case State.DetonateWait when RunIdleTimeout(deltaTime).HasRunOut:
                m_MovementState = State.ZeroHealth;
                break;
            // Spends one tick in ZeroHealth before removal.
            case State.ZeroHealth:
                m_MovementState = State.ToBeRemoved;
                break;
        }
    }

    protected override void OnDerivedNetSerializeView(WireStream stream) => stream.Sync(ref _fxScale);

    protected override void ClientUpdate()
    {
        base.ClientUpdate();
        if (_fxScale > 0f && _fxScale != _shownFxScale)
        {
            // The assignment sits inside a null-conditional call, so without a selector it is not
            // carried out, and the next frame tries again.
            Node.Get<BattleUnitSelector>()?.SetFXScale(_shownFxScale = _fxScale);
        }
    }

    private void Bless(BattleUnitBehaviourBase friend, float multiplier)
    {
        switch (m_BattleUnitType)
        {
            // Without this test a boost would overwrite the multiplier of 0 and set a frozen unit
            // moving. In the other order, the freeze overwrites the boost.
            case eBattleUnit.DragonPowerSpeedBoost when !friend.m_bFrozen:
                (friend.m_bSpeedBoost, friend.m_SpeedMultiplier) = (true, multiplier);
                break;
            case eBattleUnit.DragonPowerStrengthBoost when !friend.m_bNoDamage:
                (friend.m_bStrengthBoost, friend.m_DamageMultiplier) = (true, multiplier);
                break;
            case eBattleUnit.DragonPowerInvincible:
                friend.m_bNoDamage = true;
                break;
        }
    }

    private void Curse(BattleUnitBehaviourBase enemy, float multiplier)
    {
        switch (m_BattleUnitType)
        {
            case eBattleUnit.DragonPowerFreezeEnemy when enemy.m_BattleUnitType != eBattleUnit.DragonAttack:
                (enemy.m_bFrozen, enemy.m_SpeedMultiplier) = (true, 0f);
                break;
            case eBattleUnit.DragonPowerSlowEnemy:
                (enemy.m_bSlowEnemy, enemy.m_SpeedMultiplier) = (true, multiplier);
                break;
            case eBattleUnit.PoisonSpell when !enemy.WasInvincible:
                Poison(enemy);
                break;
        }
    }

    /// <summary>The row's damage is per second, whatever the spell's level.</summary>
    private void Poison(BattleUnitBehaviourBase enemy)
    {
        // Bombs, dragon marks and totems are immune to poison.
        if (enemy.m_BattleUnitType is not (eBattleUnit.ManaBomb or eBattleUnit.DragonAttack) && !enemy.IsTotem())
        {
            // These entries are columns for kinds of target, not upgrade levels, so the spell's
            // level must not be used as the index.
            var column = enemy.m_BattleUnitType.IsHeavy() ? BattleUnitData.Machine : BattleUnitData.Person;
            enemy.ApplyDamage(m_BattleUnitData.DamagePersonMachineCastle[column] / TicksPerSecond);
        }
    }
}
