namespace Stonecrown.Game;

public enum eCommodityType
{
    NULL,
    STONE,
    GOLD,
    MANA,
    BATTLE,
}
