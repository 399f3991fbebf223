/*
 * Groups building kinds; the family decides how many looks each has.
 */
namespace Stonecrown.Art.Kingdom;

public enum BuildingFamily
{
    Building,
    Harvestable,
    Rubble,
    Statue,
    Decoration,
    Shrine,
}
