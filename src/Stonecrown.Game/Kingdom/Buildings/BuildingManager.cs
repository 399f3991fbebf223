namespace Stonecrown.Game;

/// <remarks>Not built yet.</remarks>
public static class BuildingManager
{
    public static List<BuildingSelector> _userKeyBuilding => [];

    public static List<ConstructionSelector> _userKeyConstruction => [];

    public static Template? GetPrefab(eBuilding type) => null;
}
