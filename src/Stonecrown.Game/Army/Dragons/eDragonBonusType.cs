namespace Stonecrown.Game.Army.Dragons;

/// <summary>What a dragon makes stronger or richer.</summary>
public enum eDragonBonusType
{
    SOLDIER,
    ARCHER,
    SIEGETOWER,
    DWARF,
    KNIGHT,
    MAGE,
    BALLISTA,
    TURRET,
    ALLUNITS,
    STONE,
    GOLD,
    MANA,
    ALLRESOURCES,
    NULL,
}
