using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Foundation.Cameras;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Game.Services.Analytics;
using Stonecrown.Game.Tutorial.Battle;

namespace Stonecrown.Game.Kingdom.Mines;

/// <summary>A mine's own holding, which fills every second, and the bubble by which it is collected. In a preview it lies idle.</summary>
public sealed class MineResources : Component
{
    /// <summary>The share of its cap at which a mine asks to be collected.</summary>
    private const float WorthCollecting = 0.05f;

    private float proPerSec;
    private Storage _storage;
    private int _idleSecondsToHide;

    public Widget FXCollectionObjects { get; set; } = null!;

    public Widget CollectBubble { get; set; } = null!;

    public Widget StorageFullBubble { get; set; } = null!;

    public Widget sprTappingHand { get; set; } = null!;

    public BuildingSelector curBuilding => Node.Require<BuildingSelector>();

    /// <summary>What the mine holds.</summary>
    public float curProduction { get; set; }

    public float maxCommodity { get; private set; }

    public bool bWaitingToCollectMiningResource { get; private set; }

    public bool ShowsCollectBubble => CollectBubble.ActiveInScene;

    public bool IsOnShownIsland => AreaManager.Instance.IsOnShownIsland(Node.Position);

    /// <summary>Nothing must float over the scenery while the player only watches it.</summary>
    private bool IsViewKeptClear =>
        (CameraHub.Current is { } camera && (camera.timeSinceAnyTouch > _idleSecondsToHide || camera.shouldCam))
        || UIHideManager.Current?.bIsUIHidden == true
        || GuiManager.Instance.isDragonPanelActive();

    /// <param name="isMassCollect">A full storage is passed over without a warning.</param>
    /// <param name="isAllIslands">The amount joins the collect-all button's totals, which are paid afterwards.</param>
    public void CollectMiningResource(bool isMassCollect, bool isAllIslands)
    {
        var collectAll = MineResourcesCollectAll.Instance;
        var room = _storage.Room - (isAllIslands ? collectAll.Total(_storage.Commodity) : 0);
        if (CapacityWarning.Instance.Popup.Active || !bWaitingToCollectMiningResource)
        {
            return;
        }

        if (room <= 0f)
        {
            if (!isMassCollect)
            {
                WarnOfFullStorage();
            }

            return;
        }

        // A storage with less than one whole unit of room still takes one, or it could never be filled.
        var taken = MathF.Min(MathF.Ceiling(room), MathF.Min(curProduction, maxCommodity));
        if (isAllIslands)
        {
            collectAll.AddToTotal(_storage.Commodity, (int)taken);
        }
        else
        {
            MoveResource_manager.Fly(_storage.Commodity, (int)taken, FXCollectionObjects.Position, eRewardLocation.mine_reward);
        }

        curProduction -= taken;
        bWaitingToCollectMiningResource = false;
        HideMiningResource();
        ReadRates();
    }

    /// <summary>The tutorial's first collection.</summary>
    public void OnBoardingMaxCapacity() => (curProduction, sprTappingHand.Active) = (50f, true);

    public void DisableHand() => sprTappingHand.Active = false;

    public void IncreaseProduction() => curProduction += proPerSec * _storage.MiningBonus;

    public void HideMiningResource() => FXCollectionObjects.Active = false;

    protected override void OnStart()
    {
        if (MineResourcesManager.Current is not { } manager)
        {
            Enabled = false;
            return;
        }

        ReadRates();
        _idleSecondsToHide = SettingsManager.GetInt("SHOULDERCAM_TIMER");
        manager.allMines.Add(this);
        Every(1f, IncreaseProduction, firstAfter: 1f);
    }

    protected override void OnDestroy() => MineResourcesManager.Current?.allMines.Remove(this);

    protected override void OnFrame()
    {
        // Inside a site it still wears its old level, whose smaller store must not cut what it dug while the player was away.
        if (!curBuilding.InConstruction)
        {
            ReadRates();
            curProduction = MathF.Min(curProduction, maxCommodity);
        }

        // Less than one unit would be collected as nothing.
        bWaitingToCollectMiningResource |= !curBuilding.InConstruction && curProduction >= MathF.Max(maxCommodity * WorthCollecting, 1f);
        if (bWaitingToCollectMiningResource && !IsViewKeptClear)
        {
            ShowMiningResource();
        }
        else
        {
            HideMiningResource();
        }
    }

    private void ShowMiningResource()
    {
        var (isFull, isHere) = (_storage.Room <= 0f, IsOnShownIsland);
        (CollectBubble.Active, StorageFullBubble.Active, FXCollectionObjects.Active) = (!isFull, isFull, isHere);
        if (!isHere && !curBuilding.bIsHiddenForUpgrading)
        {
            MineResourcesCollectAll.Instance.Offer(isFull);
        }
    }

    private void WarnOfFullStorage() => CapacityWarning.Instance.Show(
        $"<b>{_storage.Name} Storage Full!</b>\n" + TextManager.Format("MINE_STORAGE_MAX_NEW", _storage.Name, BuildingDataManager.GetBuildingData(_storage.Building)!.Name));

    private void ReadRates()
    {
        var (row, level) = (BuildingDataManager.GetBuildingData(curBuilding.BuildingType)!, curBuilding.BuildingUpgradeLevel);
        (_storage, maxCommodity, proPerSec) = (new Storage(row.CommodityType), row.StorageCapacities[level], row.ProdPerSec[level]);
    }
}
