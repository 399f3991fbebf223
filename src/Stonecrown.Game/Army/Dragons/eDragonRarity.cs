namespace Stonecrown.Game;

public enum eDragonRarity
{
    BASIC,
    RARE,
    EPIC,
    LEGENDARY,
    NULL,
}
