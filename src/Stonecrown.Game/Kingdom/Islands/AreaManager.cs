namespace Stonecrown.Game;

/// <remarks>Not built yet.</remarks>
public sealed partial class AreaManager : Component, ISingleton
{
    public int GetClosestArea(Vector3 position) =>
        Enumerable.Range(0, AreaList.Count).MinBy(i => Vector2.Distance((AreaList[i].MinBound + AreaList[i].MaxBound) / 2f, position.XZ));

    public void UpdateIslands(int islandIdx) { }

    public IReadOnlyList<Area> AreaList { get; init; } = [];

    public string CurrentIslandName => ((eIsland)Stats.Instance.CurrentIslandId).ToString();

    public Area GetArea(int index) => AreaList[index];
}
