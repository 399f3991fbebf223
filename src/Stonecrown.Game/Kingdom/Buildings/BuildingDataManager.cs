namespace Stonecrown.Game;

/// <remarks>Not built yet.</remarks>
public static class BuildingDataManager
{
    public static BuildingData? GetBuildingData(eBuilding itemId) => null;
}
