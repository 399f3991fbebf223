/*
 * Names the dragon powers, spelled as PowerUps cells must spell them.
 */
namespace Stonecrown.Game.Battle.Units.Catalogues;

public enum ePowerUps
{
    SpeedBoost,
    StrengthBoost,
    Invincible,
    FreezeEnemy,
    SlowEnemy,
    NULL,
}
