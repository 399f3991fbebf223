/*
 * Collects spawns and damage as PVPEvent records in two lists and passes them through the replay
 * manager once per call of ApplyQueuedEvents. The Add methods reduce their arguments to values a
 * log can hold: a unit's row becomes an index, and a player's id becomes a flag saying whether
 * that player is this client's own. Nothing takes effect when it is added.
 */
using Stonecrown.Game.Battle.Flow.Replay;
using Stonecrown.Game.Battle.Units.Catalogues;

namespace Stonecrown.Game.Battle.Match;

// Whatever changes the battle from outside the units is queued, and applied at the start of a tick. The queues are the replay.
public sealed partial class PVPGameManager
{
    public List<PVPEvent> m_SpawnEvents { get; } = [];

    public List<PVPEvent> m_DamageEvents { get; } = [];

    public void AddSpawnBattleUnitEvent(BattleUnitData battleUnitData, Vector3 pos, int curUpgradeLevel, int randomSeed, int sourcePlayerID) =>
        m_SpawnEvents.Add(EventOf(ePVPEventType.BattleUnitSpawn, battleUnitData, pos, curUpgradeLevel) with
        {
            spawnLogicRandomSeed = randomSeed,
            isLocalPlayer = IsLocalPlayer(sourcePlayerID),
        });

    /// <summary>
    /// Carries no side, because the hit this describes may strike a unit of either player.
    /// </summary>
    public void AddGlobalDamageEvent(Vector3 pos, BattleUnitData parentBattleUnitData, int curUpgradeLevel, float damageMultiplier) =>
        m_DamageEvents.Add(EventOf(ePVPEventType.ApplyGlobalDamage, parentBattleUnitData, pos, curUpgradeLevel) with
        {
            damageMultiplier = damageMultiplier,
        });

    public void AddGlobalDamageWithRadiusEvent(
        int sourceUnitGUID, Vector3 pos, BattleUnitData parentBattleUnitData, int sourcePlayerID, int curUpgradeLevel, float multiplier) =>
        m_DamageEvents.Add(EventOf(ePVPEventType.ApplyGlobalDamageWithRadius, parentBattleUnitData, pos, curUpgradeLevel) with
        {
            damageMultiplier = multiplier,
            sourceUnitGUID = sourceUnitGUID,
            isLocalPlayer = IsLocalPlayer(sourcePlayerID),
        });

    /// <summary>Queues damage to the wall of <paramref name="sourcePlayerID"/>.</summary>
    public void AddTakeDamageEvent(float damage, int sourcePlayerID, bool updateImmediately) =>
        m_DamageEvents.Add(new PVPEvent(ePVPEventType.TakeDamage)
        {
            damageAmount = damage,
            updateImmediately = updateImmediately,
            isLocalPlayer = IsLocalPlayer(sourcePlayerID),
        });

    /// <summary>
    /// Fills what the unit-based events share. Callers add the rest through a with expression, and
    /// a field they leave out keeps the default of PVPEvent.
    /// </summary>
    private static PVPEvent EventOf(ePVPEventType type, BattleUnitData row, Vector3 position, int level) => new(type)
    {
        battleUnitDataIndex = BattleUnitDataManager.TypeToIndex(row.Type),
        Position = position,
        curUpgradeLevel = level,
    };

    /// <summary>In playback the log replaces the queues: it already holds the hits that the units are queuing again.</summary>
    private void ApplyQueuedEvents(PVPReplayManager replay)
    {
        // Playback goes first, since it may change what the lists hold; storing and applying must
        // then both see the same contents.
        replay.UpdatePlaybackLogic(m_SpawnEvents, m_DamageEvents);
        replay.StoreSpawnEvents(m_SpawnEvents);
        replay.StoreDamageEvents(m_DamageEvents);
        replay.ReplayEvents(m_SpawnEvents, m_DamageEvents);
        // The same two lists serve every tick, so an event left in them would be applied again on
        // the next one.
        m_SpawnEvents.Clear();
        m_DamageEvents.Clear();
    }
}
