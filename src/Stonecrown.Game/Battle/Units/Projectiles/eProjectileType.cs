namespace Stonecrown.Game;

public enum eProjectileType
{
    Arrow,
    MageBullet,
    BallistaBall,
    ManaBomb,
    BallistaDestroyed,
    SiegeTowerDestroyed,
    DragonAttackProjectile,
    SiegeArrow,
    TurretBullet,
    DragonPower,
}
