/*
 * Tags an amount with the resource it belongs to; NULL is the default value.
 */
namespace Stonecrown.Game.Player.State;

public enum eCommodityType
{
    NULL,
    STONE,
    GOLD,
    MANA,
    BATTLE,
}
