/*
 * Holds the current replay and the tick clock that recording and playback share. SetMode starts
 * either one afresh, and StoreReplayMetadata then saves or restores the players. While recording,
 * the Store methods stamp events with logicTickCount; in playback, UpdatePlaybackLogic refills the
 * same queues from the logs by that count. ReplayEvents applies the queues in both modes, so live
 * and recorded events take one path. IncrementLogicTick has to come at the same point of the tick
 * in both modes, or events would play at another tick than they were recorded.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Match.Player;
using Stonecrown.Game.Battle.Units.Catalogues;

namespace Stonecrown.Game.Battle.Flow.Replay;

/// <summary>Records a battle's events with their ticks, and feeds them to the same simulation to play it again.</summary>
public sealed partial class PVPReplayManager : Component, ISingleton
{
    public const string PreferenceKey = "ReplayBattleData";

    /// <summary>
    /// These two point at the next event to feed from each log, and only mean something together
    /// with logicTickCount.
    /// </summary>
    private int _playbackUnitSpawnEventIndex;
    private int _playbackDamageEventIndex;

    public int logicTickCount { get; private set; }

    public ePVPReplayState curMode { get; private set; }

    public PVPReplay curReplay { get; private set; } = new();

    /// <summary>A sound replay has been loaded.</summary>
    public bool HasReplay { get; private set; }

    /// <summary>
    /// Any change of mode drops the replay in memory, so a recording has to be saved first.
    /// </summary>
    public void SetMode(ePVPReplayState mode)
    {
        (curMode, curReplay, HasReplay) = (mode, new PVPReplay(), false);
        RewindToStart();
        _unitsCRCLog.Clear();
        (PVPHighlights, PVPCameraAreaOfInterests) = ([], []);
        if (mode == ePVPReplayState.Playback)
        {
            // Load comes first, because both calculations read the replay that it puts in
            // curReplay.
            Load();
            CalculateReplayHighlights();
            CalculateCameraAreaOfInterests();
        }
    }

    /// <summary>At the start of the fight: remembers the two players, or in playback turns them into the recorded ones.</summary>
    public void StoreReplayMetadata(PlayerController localPlayer, PlayerController remotePlayer)
    {
        if (curMode == ePVPReplayState.Recording)
        {
            (curReplay.Local, curReplay.Remote) = (ReplaySide.Of(localPlayer), ReplaySide.Of(remotePlayer));
            // Kept apart from the maximum because ApplyTo restores full health: 800 of 1000 is
            // stored as 200 and subtracted again in playback.
            curReplay.RemoteStartDamage = remotePlayer.maxHealth - remotePlayer.currentHealth;
            // The position in the array is the unit kind's number, which RecordedDamageBonus uses
            // as its index.
            curReplay.DamageBonuses =
                [.. Enumerable.Range(0, (int)eBattleUnit.NumBattleUnits).Select(kind => UnitBonusManager.GetDamageBonus((eBattleUnit)kind))];
        }
        else if (curMode == ePVPReplayState.Playback && HasReplay)
        {
            // HasReplay guards this, since the empty replay left by a failed load would overwrite
            // the players with blank names and no health.
            curReplay.Local.ApplyTo(localPlayer);
            curReplay.Remote.ApplyTo(remotePlayer);
            // Has to follow ApplyTo, which sets currentHealth to the maximum.
            remotePlayer.currentHealth -= curReplay.RemoteStartDamage;
        }
    }

    /// <summary>The recorder's dragon bonus; null unless a log that has it is playing.</summary>
    public float? RecordedDamageBonus(eBattleUnit kind) =>
        curMode == ePVPReplayState.Playback && (int)kind < curReplay.DamageBonuses.Length ? curReplay.DamageBonuses[(int)kind] : null;

    /// <summary>
    /// Does nothing outside recording, as does StoreDamageEvents, so both can be called in every
    /// mode.
    /// </summary>
    public void StoreSpawnEvents(List<PVPEvent> events) => Record(events, curReplay.SpawnEvents);

    public void StoreDamageEvents(List<PVPEvent> events) => Record(events, curReplay.DamageEvents);

    /// <summary>In playback, replaces both queues with the recorded events that are due.</summary>
    public void UpdatePlaybackLogic(List<PVPEvent> spawnEvents, List<PVPEvent> damageEvents)
    {
        if (curMode == ePVPReplayState.Playback)
        {
            Feed(spawnEvents, curReplay.SpawnEvents, ref _playbackUnitSpawnEventIndex);
            Feed(damageEvents, curReplay.DamageEvents, ref _playbackDamageEventIndex);
        }
    }

    /// <summary>Applies a tick's events, live or recorded: the spawns first.</summary>
    public void ReplayEvents(List<PVPEvent> spawnEvents, List<PVPEvent> damageEvents)
    {
        var match = PVPGameManager.Instance;
        foreach (var spawn in spawnEvents)
        {
            // A side without a network player is skipped. The recorded seed is handed on with the
            // spawn, so playback doesn't draw a new one.
            match.GetLocalNetworkPlayer(spawn.isLocalPlayer)
                ?.ApplySpawnBattleUnit(RowOf(spawn), spawn.Position, spawn.curUpgradeLevel, spawn.spawnLogicRandomSeed);
        }

        foreach (var hit in damageEvents)
        {
            Apply(match, hit);
        }
    }

    public void IncrementLogicTick() => logicTickCount++;

    public int GetReplayEndTick() => curReplay.EndTick;

    /// <summary>
    /// The tick and the indices go back together: with the tick alone at 0, events already fed
    /// would not be fed again. The replay itself stays loaded.
    /// </summary>
    public void RewindToStart() => logicTickCount = _playbackUnitSpawnEventIndex = _playbackDamageEventIndex = _playbackHighlightIndex = 0;

    /// <summary>
    /// Skips the events that are still to come, which makes IsReplayComplete true; the tick stays
    /// where it is.
    /// </summary>
    public void EndReplay() =>
        (_playbackUnitSpawnEventIndex, _playbackDamageEventIndex) = (curReplay.SpawnEvents.Count, curReplay.DamageEvents.Count);

    /// <summary>
    /// Tells only that both logs have been fed out. It is true at once for an empty replay.
    /// </summary>
    public bool IsReplayComplete() =>
        _playbackUnitSpawnEventIndex >= curReplay.SpawnEvents.Count && _playbackDamageEventIndex >= curReplay.DamageEvents.Count;

    /// <summary>
    /// The checksum log is written in any mode, but the replay itself only from a recording; false
    /// means that no replay was stored.
    /// </summary>
    public bool Save()
    {
        if (debugLogging)
        {
            SaveCRCLog();
        }

        if (curMode != ePVPReplayState.Recording)
        {
            return false;
        }

        Preferences.Set(PreferenceKey, ReplayCodec.Encode(curReplay));
        return true;
    }

    /// <summary>A damaged log is no replay at all: nothing of it is kept.</summary>
    public bool Load()
    {
        var text = Preferences.GetString(PreferenceKey);
        var replay = ReplayCodec.Decode(text);
        if (replay is null)
        {
            Log.Warning(text == "" ? "PVPReplayManager:Load no save data available!" : "PVPReplayManager:Load IOException loading replay data");
        }

        // An empty replay stands in after a failure, so curReplay is never null and HasReplay
        // tells the two apart.
        curReplay = replay ?? new PVPReplay();
        return HasReplay = replay is not null;
    }

    /// <summary>
    /// Indexes the rows directly, so the index has to exist; ReplayCodec checks this for loaded
    /// events.
    /// </summary>
    private static BattleUnitData RowOf(PVPEvent queued) => BattleUnitDataManager.Rows[queued.battleUnitDataIndex];

    private static void Apply(PVPGameManager match, PVPEvent hit)
    {
        var side = match.GetLocalNetworkPlayer(hit.isLocalPlayer);
        // The id is null when the side has no network player, and the cases with { } id then don't
        // match, so those events are dropped. ApplyGlobalDamage needs no side and is applied
        // regardless.
        switch (hit.eventType, side?.curPlayerControllerId)
        {
            case (ePVPEventType.ApplyGlobalDamage, _):
                match.ApplyGlobalDamage(hit.Position, RowOf(hit), hit.curUpgradeLevel, hit.damageMultiplier);
                break;
            case (ePVPEventType.ApplyGlobalDamageWithRadius, { } id):
                match.ApplyGlobalDamageWithRadius(hit.sourceUnitGUID, hit.Position, RowOf(hit), id, hit.curUpgradeLevel, hit.damageMultiplier);
                break;
            case (ePVPEventType.TakeDamage, _):
                side?.ApplyDamage(hit.damageAmount, hit.updateImmediately);
                break;
            case (ePVPEventType.DragonPower, { } id):
                match.ApplyDeployDragonPower(id, hit.powerUp, hit.dragonSkin, hit.Position, hit.damageAmount);
                break;
            case (ePVPEventType.EndDragonPower, { } id):
                match.ApplyEndDragonPower((ePowerUps)hit.powerUp, id);
                break;
        }
    }

    private void Record(List<PVPEvent> events, List<PVPEvent> log)
    {
        if (curMode == ePVPReplayState.Recording)
        {
            foreach (var queued in events)
            {
                // Stamps a copy, so the event in the live queue keeps its own tick value. As the
                // tick only rises during a recording, the log ends up in the order that Feed
                // needs.
                log.Add(queued with { spawnLogicTickCount = logicTickCount });
            }
        }
    }

    private void Feed(List<PVPEvent> queue, List<PVPEvent> log, ref int next)
    {
        // Clearing first keeps live input out of the playback.
        queue.Clear();
        // Stops at the first event that isn't due. With logged ticks 3, 3 and 7, tick 3 feeds two
        // events and the third waits for tick 7; one that was due earlier is still fed.
        while (next < log.Count && log[next].spawnLogicTickCount <= logicTickCount)
        {
            queue.Add(log[next++]);
        }
    }
}
