/*
 * Grades rarity in ascending order, from Basic at 0 to Legendary.
 */
namespace Stonecrown.Art.Figures.Dragons;

public enum DragonRarity
{
    Basic,
    Rare,
    Epic,
    Legendary,
}
