/*
 * Tells PVPReplayManager which battle call an event repeats in playback.
 */
namespace Stonecrown.Game.Battle.Flow.Replay;

public enum ePVPEventType
{
    BattleUnitSpawn,
    ApplyGlobalDamage,
    ApplyGlobalDamageWithRadius,
    TakeDamage,
    DragonPower,
    EndDragonPower,
}
