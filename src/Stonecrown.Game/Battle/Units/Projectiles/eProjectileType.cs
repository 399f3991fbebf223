/*
 * Names the shots, the bomb, the destroyed machines and the dragon power.
 */
namespace Stonecrown.Game.Battle.Units.Projectiles;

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
