/*
 * Brings new objects into the kingdom, from the purchase to the building site. OnBuild and
 * OnBuildUpgrade go through LoadBuilding, which creates the object and pays at once; Offer then
 * shows it on the pad for confirmation, or cancels when there is no spot. OnAutoBuild skips
 * payment and confirmation, tries random cells and starts the site itself. All of them work on the
 * one held object, so _selectedBuilding, UpgradeLevel and PricePaid describe only the latest one.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Cameras;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Gui.Popups;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Construction;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Game.Services.Analytics;

namespace Stonecrown.Game.Kingdom.Placement;

public sealed partial class BuildingCreator
{
    private const int AutoPlacementTries = 30;

    /// <summary>
    /// Taken before the costs are paid and written back by RefuseForLackOfRoom.
    /// </summary>
    private int _extraStorageManaBeforePaying;

    /// <summary>What was paid for the object on the pad.</summary>
    public IReadOnlyList<(string Key, int Amount)> PricePaid { get; private set; } = [];

    /// <summary>Buys a building and puts it on the pad, on a free spot near the middle of the view.</summary>
    public void OnBuild(int itemID)
    {
        // Create overwrites _selectedBuilding and payment overwrites PricePaid, so whatever is
        // already in hand goes through OKCheck first.
        if (IsPlacing || IsReselect)
        {
            OKCheck();
        }

        if (BuildingDataManager.GetBuildingData(itemID) is not { } row || !CheckCommodityConditions(row, 0))
        {
            return;
        }

        var island = Player.CurrentIslandId;
        if (LoadBuilding(row, level: 0, RotationOn(island), isUpgrade: false))
        {
            CameraHub.Current?.OnBuildingCreated();
            var centre = CameraHub.Current?.GetLookAtTarget() ?? BuildingGrid.CentreOf(BuildingGrid.CurrentArea);
            // The object must be on the pad before the search, because IsFree tests a spot by
            // moving the pad there. The price is already paid by now; a search without result
            // reaches Offer as null, which cancels the purchase.
            AttachToPad(SnapToGrid(centre));
            Offer(BuildingGrid.FindFreeSpot(centre, BuildingGrid.CurrentArea, IsFree));
        }
    }

    /// <summary>The parked object that the one on the pad replaces, until the replacement is confirmed.</summary>
    public BuildingSelector? Replaced { get; private set; }

    /// <summary>Pays for the object that replaces an upgraded or harvested one. The caller has tested the costs, and confirms.</summary>
    /// <param name="replaced">The object that the caller has parked, which a save made before the confirmation keeps standing.</param>
    public void OnBuildUpgrade(int itemID, Vector3 pos, float rotation, int dstUpgradeLevel, BuildingSelector? replaced = null)
    {
        // The position is offered as it stands, without a search.
        if (BuildingDataManager.GetBuildingData(itemID) is { } row && LoadBuilding(row, dstUpgradeLevel, rotation, isUpgrade: true))
        {
            Replaced = replaced;
            AttachToPad(pos);
            Offer(pos);
        }
    }

    /// <summary>Plants an object somewhere on an island, free of charge.</summary>
    public void OnAutoBuild(int itemID, bool skipTimer, int islandIndex)
    {
        // Unlike OnBuild, this gives way to an object already in hand instead of settling it.
        if (IsMovingPadActive() || IsReselect)
        {
            return;
        }

        Log.Info("Instantiate auto building: " + (eBuilding)itemID);
        // Create is called directly, not through LoadBuilding, so nothing is charged and IsPlacing
        // is not set.
        if (!Create((eBuilding)itemID, level: 0, RotationOn(islandIndex), islandIndex))
        {
            return;
        }

        AttachToPad(Vector3.Zero);
        var area = AreaManager.Instance.GetArea(islandIndex);
        // Any stops at the first free cell, and IsFree has left the pad there, which is where
        // StartSite then finds the object. If the third cell is free, the other 27 are not drawn.
        if (Enumerable.Range(0, AutoPlacementTries).Any(_ => BuildingGrid.RandomCell(area) is { } cell && IsFree(cell)))
        {
            StartSite(skipTimer, islandIndex);
        }
        else
        {
            // Takes back the count that Create raised, as no building came of it.
            Player.OccupiedZaruvuNo--;
            DestroyHeld(islandIndex);
        }

        MovingPad.Active = false;
        Player.bRefreshBuildingsList = Player.bRefreshAIPaths = true;
        ReleaseCamera();
    }

    public Vector3 SnapToGrid(Vector3 position) => BuildingGrid.Snap(position, BuildingGrid.CurrentArea, GridManagerORV.GridSize);

    private static float RotationOn(int island) => island == 2 ? -90f : 0f;

    private static bool CheckCommodityConditions(BuildingData row, int level)
    {
        // Holding exactly the cost is enough. With 150 stone against a cost of 200 the player
        // reads "Needs 200 stone,have 150", and each further shortage gets its own message.
        var shortages = BuildingCosts.Of(row, level).FindAll(cost => BuildingCosts.Shown(cost.Key) < cost.Amount);
        foreach (var (key, amount) in shortages)
        {
            var verb = BuildingCosts.WorkerSlot(key) < 0 ? "have" : "has";
            Messenger.Current?.DisplayMessage($"Needs {amount} {key.ToLowerInvariant()},{verb} {BuildingCosts.Shown(key)}");
        }

        return shortages.Count == 0;
    }

    /// <summary>
    /// False means that no template was found and nothing was charged, so callers must stop there.
    /// </summary>
    private bool LoadBuilding(BuildingData row, int level, float rotation, bool isUpgrade)
    {
        Log.Debug("Instantiate building: " + row.Kind);
        if (!Create(row.Kind, level, rotation, Player.CurrentIslandId))
        {
            return false;
        }

        (IsPlacing, bIsUpgrade, Relay.Instance.pauseInput) = (true, isUpgrade, true);
        Player.MaxPopulationNo += row.PopBonus;
        _extraStorageManaBeforePaying = Player.ExtraStorageMana;
        PayCommodityCosts(row, level);
        return true;
    }

    private bool Create(eBuilding type, int level, float rotation, int island)
    {
        if (BuildingManager.GetPrefab(type) is not { } template)
        {
            return false;
        }

        (_currentSelection, UpgradeLevel) = (type, level);
        Player.OccupiedZaruvuNo++;
        _selectedBuilding = template.Spawn(Vector3.Zero, Quaternion.FromYaw(rotation));
        // The object wears the level before the one being built while UpgradeLevel keeps the
        // target: a target of 3 shows 2, and both 0 and 1 show 0.
        Held.SetBuildingUpgradeLevel(Math.Max(0, level - 1), isMainScene: true);
        Held.IslandIndex = island;
        Added.Value?.Invoke(_selectedBuilding, island);
        return true;
    }

    private void PayCommodityCosts(BuildingData row, int level)
    {
        var island = AreaManager.Instance.CurrentIslandName();
        PricePaid = BuildingCosts.Of(row, level);
        foreach (var (key, amount) in PricePaid)
        {
            BuildingCosts.Pay(key, amount);
            // Each cost is reported in an event of its own, with the amount in its resource's
            // place and 0 in the others: 300 gold gives 0, 300, 0. A cost in none of the three
            // reports zeros.
            int Spent(string resource) => key == resource ? amount : 0;
            AnalyticsManager.ResourceSpentBuildingEvent(row.Kind, Spent("Stone"), Spent("Gold"), Spent("Mana"), island);
        }

        AnalyticsManager.BuildingUpgradeEvent(row.Kind, level, island);
        Player.UpdateUI();
    }

    private void RefundPurchase()
    {
        Player.OccupiedZaruvuNo--;
        // Repays the recorded price instead of working it out again, so it must run before another
        // purchase replaces PricePaid.
        foreach (var (key, amount) in PricePaid)
        {
            BuildingCosts.Refund(key, amount);
        }

        Player.UpdateUI();
    }

    /// <summary>
    /// Leaves the pad on the tested spot, free or not, so a caller that goes on must set the final
    /// position or stop at the first success.
    /// </summary>
    private bool IsFree(Vector3 spot)
    {
        MovingPad.Position = spot;
        return !HeldCollider.IsCurrentlyColliding();
    }

    private void Offer(Vector3? freeSpot)
    {
        GuiManager.Instance.HideSelectBuilding();
        // A set buildingSpawnLocation wins over the free spot, even when none was found;
        // Vector3.Zero counts as unset. Upgrades ignore it, so that a replacement stays where the
        // old object stood.
        if ((buildingSpawnLocation != Vector3.Zero && !bIsUpgrade ? buildingSpawnLocation : freeSpot) is not { } spot)
        {
            RefuseForLackOfRoom();
            return;
        }

        MovingPad.Position = spot;
        GuiManager.Instance.ShowPanelBuildingSelect(true);
        CameraHub.Current?.CentreOnBuilding(spot);
        HeldCollider.OnPreConstruction();
    }

    private void RefuseForLackOfRoom()
    {
        Log.Info("No space found - using camera look at position");
        // Cancel comes first, so that the saved mana figure overwrites whatever cancelling did to
        // it.
        Cancel();
        Player.ExtraStorageMana = _extraStorageManaBeforePaying;
        Messenger.Current?.DisplayMessage("No room for this unit!");
        CapacityWarning.Current?.Show(TextManager.GetText("ISLAND_MAX_ROOM"));
    }

    /// <summary>The object goes into a site, which hides it until it has something to show.</summary>
    private void StartSite(bool skipTimer, int island)
    {
        // Needs a held object already standing on its final spot, since the plot copies its
        // position and rotation.
        var (building, row) = (_selectedBuilding!, GetSelectedBuildingTypeInfo()!);
        var plot = ConstructionPrefab.Spawn(building.Position, building.Rotation, GroupOfHeld());
        var site = plot.Require<ConstructionSelector>();
        // Site and building share one fresh index, which ties them together.
        site.ConstructionIndex = Held.BuildingIndex = ++_buildingIndex;
        site.IslandIndex = island;
        site.ChildBuilding = building;
        site.BuildingSize = row.BuildingSize;
        // The extra second keeps the time at 1 or more even for a row with no build time; 60
        // seconds become 61.
        site.BuildingTime = skipTimer ? 1 : BuildSeconds(row, UpgradeLevel) + 1;
        site.StorageIncrease = row.StorageCapacities[UpgradeLevel];
        site.BuildingType = _currentSelection;
        site.bIsUpgrade = bIsUpgrade;
        site.UpgradeLevel = UpgradeLevel;

        // Deselecting empties the contacts and hides the footprint before the building disappears
        // into the plot.
        Held.IsSelected = false;
        HeldCollider.OnSelected(false);
        building.Hidden().SetParent(plot);
        site.UpdateConstructionModel(1000000);
    }
}
