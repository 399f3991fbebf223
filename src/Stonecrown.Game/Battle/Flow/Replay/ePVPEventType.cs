namespace Stonecrown.Game;

public enum ePVPEventType
{
    BattleUnitSpawn,
    ApplyGlobalDamage,
    ApplyGlobalDamageWithRadius,
    TakeDamage,
    DragonPower,
    EndDragonPower,
}
