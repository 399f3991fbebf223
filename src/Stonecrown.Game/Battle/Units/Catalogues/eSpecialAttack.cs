namespace Stonecrown.Game;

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
