namespace Stonecrown.Game.Kingdom.Buildings;

/// <summary>The names of the pictures that menus show of buildings and their costs.</summary>
public static class BuildingPictures
{
    private const string ListFolder = "Prefabs/Buildings/GUI/";
    private const string PanelFolder = "Prefabs/Buildings/Upgrade_GUI/";

    /// <summary>The finishes of a statue, in the order of their numbers.</summary>
    public static IReadOnlyList<string> Materials { get; } = ["Stone", "Bronze", "Silver", "Gold"];

    /// <param name="shownLevel">Counted from 1.</param>
    public static string Of(eBuilding type, int shownLevel) => BuildingDataManager.GetBuildingCategory(type) switch
    {
        eBuildingCategory.Decoration => ListFolder + type,
        eBuildingCategory.Harvestable => PanelFolder + type,
        _ when type >= eBuilding.ShrineDesertIsland => PanelFolder + type,
        _ => PanelFolder + type + BuildingDataManager.GetNearestUpgradeGUILevel(shownLevel),
    };

    public static string InList(eBuilding type) => BuildingDataManager.GetBuildingCategory(type) == eBuildingCategory.Statue ? OfStatue(type, 0) : Of(type, 1);

    public static string OfStatue(eBuilding type, int material) => ListFolder + type + Materials[material];

    public static string OfCost(string key) => key switch
    {
        "Builders" => "Builder",
        "Dwarves" => "Dwarf",
        "Mages" => "Mage",
        "Soldiers" => "Soldier",
        _ => key,
    };
}
