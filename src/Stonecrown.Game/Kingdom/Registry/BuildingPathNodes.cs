namespace Stonecrown.Game;

/// <remarks>Not built yet.</remarks>
public sealed partial class BuildingPathNodes : Component, ISingleton
{
    public void ClearBuildingPathNodeData() { }

    public void AddBuildingPathNodeData(Node building, eBuilding buildingType, int islandId, BuildingSelector? selector, int connectedBuildingIndex) { }

    public void ResetBuildingPaths(bool isMainScene) { }

    public int GetCurrentBuildingHomeCount() => 0;
}
