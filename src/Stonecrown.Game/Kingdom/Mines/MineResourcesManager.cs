using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Kingdom.Buildings;

namespace Stonecrown.Game.Kingdom.Mines;

/// <summary>Collects many mines at once.</summary>
public sealed class MineResourcesManager : Component, ISingleton
{
    /// <summary>In the order in which they were made.</summary>
    public List<MineResources> allMines { get; } = [];

    /// <summary>The tapped mine first, then its kind on this island one after another.</summary>
    public void CollectAllResourcesFromIsland(eBuilding type, MineResources thisMine)
    {
        if (type is eBuilding.StoneMine or eBuilding.GoldMine or eBuilding.ManaMine)
        {
            Run(CollectInTurn(type, thisMine));
        }
    }

    /// <summary>Every mine on the other islands. A mine parked for its upgrade stands on none, and its new level does the digging.</summary>
    public void CollectAllResources()
    {
        foreach (var mine in allMines.FindAll(mine => !mine.IsOnShownIsland && !mine.curBuilding.bIsHiddenForUpgrading))
        {
            mine.CollectMiningResource(isMassCollect: true, isAllIslands: true);
        }

        MineResourcesCollectAll.Instance.RewardResource();
    }

    private IEnumerator<Wait> CollectInTurn(eBuilding type, MineResources thisMine)
    {
        yield return Wait.Seconds(0.2f);
        thisMine.Alive()?.CollectMiningResource(isMassCollect: true, isAllIslands: false);
        yield return Wait.Seconds(0.3f);

        foreach (var mine in allMines.FindAll(mine => mine.curBuilding.BuildingType == type && mine.IsOnShownIsland))
        {
            yield return Wait.Seconds(0.3f);
            mine.Alive()?.CollectMiningResource(isMassCollect: true, isAllIslands: false);
        }
    }
}
