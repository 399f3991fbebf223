namespace Stonecrown.Art;

public enum BuildingFamily
{
    Building,
    Harvestable,
    Rubble,
    Statue,
    Decoration,
    Shrine,
}
