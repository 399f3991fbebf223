using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Kingdom.Mines;

/// <summary>What a tap on a mine's bubble reaches.</summary>
public sealed class ResourceCollider(MineResources mine) : Component
{
    public MineResources _mine { get; } = mine;

    public void OnResourcesSelected() => _mine.CollectMiningResource(isMassCollect: false, isAllIslands: false);

    /// <summary>One tap empties every mine of the kind on the island.</summary>
    public void OnBubblePressed()
    {
        OnResourcesSelected();
        MineResourcesManager.Instance.CollectAllResourcesFromIsland(_mine.curBuilding.BuildingType, _mine);
    }
}
