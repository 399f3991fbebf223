namespace Stonecrown.Game;

/// <remarks>Not built yet.</remarks>
public sealed partial class MineResourcesManager : Component, ISingleton
{
    public void CollectAllResourcesFromIsland(eBuilding type, MineResources thisMine) { }
}
