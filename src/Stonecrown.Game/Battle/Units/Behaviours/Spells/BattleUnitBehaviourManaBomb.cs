/*
 * Burns a fuse and then deals damage around the spot. The first tick sets the fuse and launches
 * the explosion effect, Burn watches the countdown through DetonateWait, and the blast is queued
 * as a match event before the bomb is removed. The tick also sets _manaAnimActive, which is
 * synchronised and handed to the animation in ClientUpdate, so the model swells on both clients.
 */
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Networking;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Match.Simulation;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Battle.Units.Projectiles;
using Stonecrown.Game.Foundation.Audio;
using State = Stonecrown.Game.Battle.Units.Behaviours.BattleUnitBehaviourBase.eMovementLogicState;

namespace Stonecrown.Game.Battle.Units.Behaviours.Spells;

/// <summary>Swells while its fuse burns, then blows up. Only a freeze stops the fuse.</summary>
public sealed class BattleUnitBehaviourManaBomb : ThrownUnit
{
    private const float RumbleSeconds = 0.2f;

    private bool _manaAnimActive;

    public required ManaBombAnimation m_manaAnim { get; init; }

    /// <summary>
    /// Adds a second to the row's time: a TimeToDetonate of 2 burns for 3 seconds.
    /// </summary>
    public static float FuseSeconds(BattleUnitData row) => row.TimeToDetonate + 1f;

    protected override void UpdateMovementState(
        PVPPathGrid grid, List<BattleUnitBehaviourBase> activeUnits, ref Vector3 position, float deltaTime)
    {
        // Read before the switch changes the state, so the flag drops on the tick after the blast.
        _manaAnimActive = m_MovementState is State.Idle or State.DetonateWait;
        switch (m_MovementState)
        {
            case State.Idle:
                // The effect bides its own time until the blast.
                (m_MovementState, m_IdleTimeout) = (State.DetonateWait, FuseSeconds(m_BattleUnitData));
                Launch("pFXMageBombExplosion", eProjectileType.ManaBomb, position.WithY(3f));
                break;
            case State.DetonateWait:
                Burn(RunIdleTimeout(deltaTime), position);
                break;
            // After a blast the timeout has already run out, so removal follows on the next tick.
            // A bomb that reaches ZeroHealth earlier waits out its fuse but does not explode,
            // because only DetonateWait calls Burn.
            case State.ZeroHealth when RunIdleTimeout(deltaTime).HasRunOut:
                m_MovementState = State.ToBeRemoved;
                break;
        }
    }

    protected override void OnDerivedNetSerializeView(WireStream stream) => stream.Sync(ref _manaAnimActive);

    protected override void ClientUpdate()
    {
        base.ClientUpdate();
        m_manaAnim.m_active = _manaAnimActive;
    }

    private void Burn(Countdown fuse, Vector3 position)
    {
        var match = PVPGameManager.Instance;
        // The shake and the sound lead the blast by about a fifth of a second.
        if (fuse.FellBelow(RumbleSeconds))
        {
            match.StartCameraShake(position, 0f);
            SoundFXManager.Current?.PlaySound("dragon fire hit", 1f, true);
        }

        if (fuse.HasRunOut)
        {
            // Leaving DetonateWait here is what keeps the damage event from being added again on
            // the next tick.
            m_MovementState = State.ZeroHealth;
            match.AddGlobalDamageWithRadiusEvent(m_UnitGUID, position, m_BattleUnitData, m_PlayerID, m_CurUpgradeLevel, 1f);
        }
    }
}
