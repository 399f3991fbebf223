namespace Stonecrown.Art;

public enum DragonRarity
{
    Basic,
    Rare,
    Epic,
    Legendary,
}
