namespace Stonecrown.Game;

/// <remarks>Not built yet.</remarks>
public sealed partial class AreaManager : Component, ISingleton
{
    public int GetClosestArea(Vector3 position) => 0;

    public void UpdateIslands(int islandIdx) { }
}
