namespace Stonecrown.Game;

/// <summary>The catalogue's sorting of kinds. Saves sort by another rule, <see cref="BuildingSelector.eCategory"/>.</summary>
public enum eBuildingCategory
{
    Building,
    Decoration,
    Harvestable,
    Statue,
    Other,
}
