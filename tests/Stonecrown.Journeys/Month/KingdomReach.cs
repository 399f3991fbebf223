using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Journeys;

/// <summary>What a kingdom can have by a level, read from the sheets and rules that the game plays by.</summary>
public static class KingdomReach
{
    public static readonly (string Key, eBuilding Storage, int Base)[] Resources =
    [
        ("Stone", eBuilding.StoneStorage, Stats.BaseStorageStone),
        ("Gold", eBuilding.GoldStorage, Stats.BaseStorageGold),
        ("Mana", eBuilding.ManaStorage, Stats.BaseStorageMana),
    ];

    /// <summary>The workers that a price may ask for, and the homes that house them.</summary>
    public static readonly (string Key, eBuilding Home)[] Workers =
        [("Builders", eBuilding.BuildersHome), ("Dwarves", eBuilding.DwarvesHome), ("Mages", eBuilding.MagesGuild)];

    /// <summary>The islands in the order that expeditions reach them, the main island first.</summary>
    public static int[] IslandOrder() => [0, .. PreHelpers.ToIntArray(SettingsManager.GetSetting("ISLAND_UNLOCK_ORDER"), 0, 0)];

    /// <summary>The islands that a kingdom of this level may hold.</summary>
    public static IEnumerable<int> Islands(int level) => IslandOrder().Take(Stats.IslandsHeldAt(level));

    /// <summary>The first level at which the island can be held, or null when it never can.</summary>
    public static int? LevelOfIsland(int island) =>
        Enumerable.Range(1, Stats.TopKingdomLevel).Cast<int?>().FirstOrDefault(level => Islands(level!.Value).Contains(island));

    /// <summary>The first level at which a building can stand at this level of its own (counted from 0): the upgrade panel asks for one more.</summary>
    public static int LevelOf(BuildingData row, int buildingLevel) => Math.Max(row.LevelUnlocked, buildingLevel + 1);

    /// <summary>The most of a resource that the storages of a kingdom of this level hold, on all the islands it may have.</summary>
    public static int Storage(string key, int level)
    {
        var (_, storage, baseline) = Resources.First(resource => resource.Key == key);
        var row = BuildingDataManager.GetBuildingData(storage)!;
        if (row.LevelUnlocked > level)
        {
            return baseline;
        }

        var best = row.StorageCapacities[Math.Min(level - 1, BuildingData.LastLevel)];
        return baseline + Islands(level).Sum(island => AreaManager.BuildingLimit(island, storage)) * best;
    }

    /// <summary>The first kingdom level at which a unit can be trained, or null when none can: an island's unit waits for the island too.</summary>
    public static int? LevelOfUnit(BattleUnitData row)
    {
        int? island = row.UnlockCheck switch
        {
            eUnlockCheck.MAINISLAND or eUnlockCheck.PURCHASEABLE => 1,
            eUnlockCheck.NULL => null,
            var check => LevelOfIsland((int)check),
        };
        return island is { } level && row.UnlockLevel <= Stats.TopKingdomLevel ? Math.Max(level, row.UnlockLevel) : null;
    }

    /// <summary>The most workers of a kind that the homes of a kingdom of this level house, on all the islands it may have.</summary>
    public static int Housing(string key, int level)
    {
        var row = BuildingDataManager.GetBuildingData(Workers.First(worker => worker.Key == key).Home)!;
        return row.LevelUnlocked > level ? 0 : Islands(level).Sum(island => AreaManager.BuildingLimit(island, row.Kind)) * row.StorageCapacities[Math.Min(level - 1, BuildingData.LastLevel)];
    }

    /// <summary>The dearest island of those that a kingdom of this level may hold.</summary>
    public static int DearestIsland(int level) => Islands(level).MaxBy(island => Stats.CostOnIsland(100000, island));
}
