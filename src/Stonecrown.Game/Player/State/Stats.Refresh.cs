/*
 * Rebuilds what the kingdom's buildings and sites determine: the lists, storage caps, worker
 * limits, path nodes and villagers. Flags carry the requests, and Production serves them, run by a
 * one-second timer and by a physics step that finds the list or path flag set. The lists are
 * filled first, since capacities are counted from them, and the caps must stand before awards are
 * paid and stocks cut. Paving comes next, and RefreshVillagers follows it after a delay.
 */
namespace Stonecrown.Game;

public sealed partial class Stats
{
    /// <summary>What a kingdom stores before it has any storage.</summary>
    public const int BaseStorageStone = 1200;
    public const int BaseStorageGold = 800;
    public const int BaseStorageMana = 200;

    /// <summary>Asks for the lists and capacities to be rebuilt, which happens at the next physics step.</summary>
    public bool bRefreshBuildingsList { get; set; } = true;

    /// <summary>Asks for the paving to be laid again.</summary>
    public bool bRefreshAIPaths { get; set; } = true;

    /// <summary>Asks for the villagers to be counted again after the next paving.</summary>
    public bool bRefreshAICharacters { get; set; } = true;

    public void Production()
    {
        if (bRefreshBuildingsList)
        {
            // Cleared before the work, so that a request raised during it survives: an award paid
            // below sets the flag again, and the next physics step rebuilds once more.
            bRefreshBuildingsList = false;
            UpdateBuildingList();
            UpdateStorageCharacterLimits();
            // Stone and gold awards are clamped to the caps just counted. Paid before the first
            // count, a stone award would be held to the initial 600.
            PayAwards();
            CheckStatsOverflow();
            ApplyMaxCaps();
        }

        if (bRefreshAIPaths)
        {
            bRefreshAIPaths = false;
            BuildingPathNodes.Current?.ResetBuildingPaths(true);
            Run(Helper.DelayThenComplete(0.1f, RefreshVillagers));
        }

        // Done on each call, refresh or not. A stock is held only where a listed building deals in
        // its commodity; for other commodities HoldAtCap finds no stock and does nothing.
        foreach (var building in BuildingsList.Where(building => building != null))
        {
            building.ShowCapacityFullAnim(false);
            HoldAtCap(RowOf(building.BuildingType).CommodityType);
        }

        UpdateUI();
    }

    public void UpdateBuildingList()
    {
        BuildingsList.Clear();
        ConstructionsList.Clear();
        BuildingsList.AddRange(Scene.All<BuildingSelector>().Where(IsTaggedAsItsKind).OrderBy(building => building.BuildingType));
        ConstructionsList.AddRange(Sites());
        bGamblingWheelAvailable = BuildingsList.Exists(building => building.BuildingType == eBuilding.GamblingWheel);

        BuildingManager._userKeyBuilding.Clear();
        BuildingManager._userKeyBuilding.AddRange(BuildingsList.Where(building => IsKeyBuilding(building.BuildingType)));
        BuildingManager._userKeyConstruction.Clear();
        BuildingManager._userKeyConstruction.AddRange(ConstructionsList.Where(site => IsKeyBuilding(site.BuildingType)));
        RegisterPathNodes();
        ReviewGoals();
    }

    /// <summary>Counts the storage and the workers that the kingdom's buildings give, and the workers that its sites hold.</summary>
    public void UpdateStorageCharacterLimits()
    {
        (MaxStorageStone, MaxStorageGold, MaxStorageMana) = (BaseStorageStone, BaseStorageGold, BaseStorageMana);
        // The counts below add to these arrays, so without the reset each refresh would add the
        // same workers again.
        Array.Clear(MaxCharacterLimit);
        Array.Clear(InUseCharacterCount);
        Array.ForEach(CharacterUsageIslands, Array.Clear);
        Array.Fill(MaxBattleUnitLimit, UnitsOfOneKind);
        ForEach(ConstructionsList, HoldWorkers, "Error updating construction selector");
        ForEach(BuildingsList, AddCapacity, "Error updating building selector");

        // The extra storage never falls short of the mana held, or the caps would cut off a gain that is still counting up.
        ManaStorage = MaxStorageMana;
        // With 200 stored and a target of 250.5, the extra becomes 51 and the cap 251. A larger
        // earlier extra is kept while the target fills the storage, and drops to 0 once the target
        // is below it.
        ExtraStorageMana = (int)TargetMana < MaxStorageMana ? 0 : Math.Max(ExtraStorageMana, (int)MathF.Ceiling(TargetMana) - MaxStorageMana);
        MaxStorageMana += ExtraStorageMana;
        Preferences.Set("StoneStorage", MaxStorageStone - ExtraStorageStone);
        Preferences.Set("GoldStorage", MaxStorageGold - ExtraStorageGold);
    }

    /// <summary>
    /// A thing whose row or level lies outside its table is logged and skipped, and the rest are
    /// still counted. Other exceptions escape, and whatever the failing thing had already added
    /// stays.
    /// </summary>
    private static void ForEach<T>(List<T> things, Action<T> count, string failure) where T : Component
    {
        foreach (var thing in things.Where(thing => !thing.IsDestroyed))
        {
            try
            {
                count(thing);
            }
            catch (Exception fault) when (fault is IndexOutOfRangeException or ArgumentOutOfRangeException or KeyNotFoundException)
            {
                Log.Error(failure, fault);
            }
        }
    }

    private void HoldWorkers(ConstructionSelector site)
    {
        if (site.bWaitingToCollectHarvestableResource)
        {
            return;
        }

        // A new building is priced by entry 0, an upgrade by the entry of its level. Keys that do
        // not parse as an eCharacter are passed over, so only the workers in the price are
        // counted.
        foreach (var (key, amount) in RowOf(site.BuildingType).ResCost[site.bIsUpgrade ? site.UpgradeLevel : 0])
        {
            // At the prices of the site's own island, which it paid, and not of the island in view.
            if (Enum.TryParse<eCharacter>(key, out var worker))
            {
                AddToCharacterCount(worker, CostOnIsland(amount, site.IslandIndex), site.IslandIndex);
            }
        }
    }

    private void AddCapacity(BuildingSelector building)
    {
        // Capacities add up over buildings of one kind, on top of the base storage; a type without
        // a case gives none.
        switch (building.BuildingType)
        {
            case eBuilding.BuildersHome:
                MaxCharacterLimit[(int)eCharacter.Builders] += CapacityOf(building);
                break;
            case eBuilding.DwarvesHome:
                MaxCharacterLimit[(int)eCharacter.Dwarves] += CapacityOf(building);
                break;
            case eBuilding.MagesGuild:
                MaxCharacterLimit[(int)eCharacter.Mages] += CapacityOf(building);
                break;
            case eBuilding.SoldiersBarracks:
                MaxCharacterLimit[(int)eCharacter.Soldiers] += CapacityOf(building);
                break;
            case eBuilding.StoneStorage:
                MaxStorageStone += CapacityOf(building);
                break;
            case eBuilding.GoldStorage:
                MaxStorageGold += CapacityOf(building);
                break;
            case eBuilding.ManaStorage:
                MaxStorageMana += CapacityOf(building);
                break;
        }
    }

    private void RegisterPathNodes()
    {
        if (BuildingPathNodes.Current is not { } registry)
        {
            return;
        }

        registry.ClearBuildingPathNodeData();
        foreach (var building in BuildingsList)
        {
            registry.AddBuildingPathNodeData(building.Node, building.BuildingType);
        }

        foreach (var site in ConstructionsList)
        {
            registry.AddBuildingPathNodeData(site.Node, site.BuildingType);
        }
    }

    private void RefreshVillagers()
    {
        // Without a manager the villager count stays requested, since its flag is cleared only
        // further down, and waits for a later paving.
        if (AIManager.Current is not { } villagers)
        {
            return;
        }

        villagers.StartupAI(BuildingPathNodes.Instance.GetCurrentBuildingHomeCount());
        villagers.StartRefresh();
        if (bRefreshAICharacters)
        {
            bRefreshAICharacters = false;
            Run(Helper.DelayThenComplete(0.01f, villagers.UpdateAICount));
        }
    }
}
