using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow.Previews;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Registry;
using Stonecrown.Game.Kingdom.Villagers;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Services.Shop;

namespace Stonecrown.Game.Kingdom.Islands;

/// <summary>Where the islands lie and which of them is in view, in the kingdom and in the previews of other players'.</summary>
public sealed class AreaManager : Component, ISingleton
{
    private static readonly PerGame<Action<int>?> IslandSwapped = new();

    public static event Action<int> SwapIslandEvent
    {
        add => IslandSwapped.Value += value;
        remove => IslandSwapped.Value -= value;
    }

    /// <summary>The island that the player's state, or the preview, says is in view. <see cref="curIsland"/> follows it.</summary>
    public static int ShownIsland => Stats.Current?.CurrentIslandId ?? SaveDataExplorer.Current?._currIslandIdx ?? 0;

    public IReadOnlyList<Area> AreaList { get; set; } = null!;

    public int curIsland { get; private set; }

    /// <summary>An island's limit on the building at a place in the shop's list.</summary>
    public static int BuildingLimit(int island, int slot) => int.Parse(SettingsManager.GetLines("BUILDINGLIMIT_ISLAND_" + island)[slot]);

    /// <summary>An island's limit on a home, a mine or a storage.</summary>
    public static int BuildingLimit(int island, eBuilding type) => BuildingLimit(island, Array.IndexOf(ShopManager.AvailableBuildingsList_InGame, type));

    public string CurrentIslandName() => ((eIsland)curIsland).ToString();

    public Area GetArea(int index) => AreaList[index];

    public int GetCurrentBuildingCount(eBuilding type) => BuildingPathNodes.Instance.GetCurrentBuildingTypeCount(type);

    public int GetCurrentDecorCount(eBuilding type) => BuildingPathNodes.Instance.GetCurrentDecorTypeCount(type);

    public bool IsOnShownIsland(Vector3 position) => AreaList[ShownIsland].Contains(position);

    /// <summary>A tie goes to the lower index.</summary>
    public int GetClosestArea(Vector3 position)
    {
        var closest = 0;
        for (var i = 1; i < AreaList.Count; i++)
        {
            if (Vector2.Distance(AreaList[i].Centre, position.XZ) < Vector2.Distance(AreaList[closest].Centre, position.XZ))
            {
                closest = i;
            }
        }

        return closest;
    }

    public void UpdateIslands(int islandIndex)
    {
        if (islandIndex != curIsland)
        {
            SwapTo(islandIndex);
            Run(Helper.DelayThenComplete(1f, BringVillagers));
        }
    }

    /// <summary>By the end of the first frame the save has been read, and nothing has been drawn yet.</summary>
    protected override void OnStart() => Run(Helper.DelayThenComplete(0f, () => SwapTo(ShownIsland)));

    private void SwapTo(int island)
    {
        IslandSwapped.Value?.Invoke(island);
        curIsland = island;
    }

    private void BringVillagers()
    {
        AIManager.Current?.MoveCharactersToArea(curIsland);
        AIManager.Current?.UpdateAICount();
    }
}
