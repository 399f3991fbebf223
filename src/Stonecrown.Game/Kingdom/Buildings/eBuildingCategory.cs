namespace Stonecrown.Game.Kingdom.Buildings;

/// <summary>The catalogue's sorting of kinds. Saves sort by another rule.</summary>
public enum eBuildingCategory
{
    Building,
    Decoration,
    Harvestable,
    Statue,
    Other,
}
