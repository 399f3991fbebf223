namespace Stonecrown.Game;

public enum ePowerUps
{
    SpeedBoost,
    StrengthBoost,
    Invincible,
    FreezeEnemy,
    SlowEnemy,
    NULL,
}
