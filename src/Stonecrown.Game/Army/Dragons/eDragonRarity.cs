/*
 * Ranks the dragons; the values index the rarity texts and colours.
 */
namespace Stonecrown.Game.Army.Dragons;

public enum eDragonRarity
{
    BASIC,
    RARE,
    EPIC,
    LEGENDARY,
    NULL,
}
