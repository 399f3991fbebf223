/*
 * Names the special attacks, spelled as cells of the SpecialAttacks sheet must be.
 */
namespace Stonecrown.Game.Battle.Units.Catalogues;

public enum eSpecialAttack
{
    DragonAttack,
    ManaBomb,
    DragonPowerSpeedBoost,
    DragonPowerStrengthBoost,
    DragonPowerInvincible,
    DragonPowerFreezeEnemy,
    DragonPowerSlowEnemy,
    NULL,
}
