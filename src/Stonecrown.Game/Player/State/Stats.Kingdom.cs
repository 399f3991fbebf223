/*
 * Answers questions about what stands in the kingdom: how many buildings and sites there are,
 * which one to upgrade next, and what a commodity's buildings yield and hold. The answers come
 * from different sources, so they need not agree: BuildingsList serves production and the upgrade
 * choice, scene tags serve the counts by kind through Standing and Sites, and BuildingManager's
 * lists serve GetAllBuildingTypeCount. Levels index the catalogue rows that RowOf fetches.
 */
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Construction;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Game.Kingdom.Placement;

namespace Stonecrown.Game.Player.State;

public sealed partial class Stats
{
    /// <summary>What an upgrade or a harvest replaces is parked beyond this x.</summary>
    public const float ParkedBeyond = 4000f;

    /// <summary>
    /// Entries can be null, so a query that looks inside them has to test for that first, as those
    /// below do.
    /// </summary>
    public List<BuildingSelector> BuildingsList { get; } = [];

    /// <summary>
    /// The site counts below do not read this list; they search the scene through Sites.
    /// </summary>
    public List<ConstructionSelector> ConstructionsList { get; } = [];

    public bool bGamblingWheelAvailable { get; private set; }

    /// <summary>Which of the four looks the next heap of rubble gets.</summary>
    public int ranIdx { get; set; }

    /// <summary>The homes, mines and storages.</summary>
    public static bool IsKeyBuilding(eBuilding type) => type < eBuilding.SoldiersBarracks;

    public int GetNumBuildings() => BuildingsList.Count;

    /// <summary>
    /// Leaves out a building that is still under construction or currently selected, so the number
    /// can dip while the player handles one.
    /// </summary>
    public int GetNumBuildingsOfType(eBuilding type) => Standing(type).Count(building => !building.InConstruction && !building.IsSelected);

    public int GetNumConstructions() => Sites().Count();

    public int GetNumConstructionsOfType(eBuilding type) => Sites().Count(site => site.BuildingType == type);

    /// <summary>The last site of the kind.</summary>
    public ConstructionSelector? GetConstructionsOfType(eBuilding type) => Sites().LastOrDefault(site => site.BuildingType == type);

    /// <summary>
    /// Adds buildings and their sites together, with none of the filters of GetNumBuildingsOfType,
    /// so one that is selected still counts here.
    /// </summary>
    public int GetAllBuildingTypeCount(eBuilding type) =>
        BuildingManager._userKeyBuilding.Count(building => building.BuildingType == type)
        + BuildingManager._userKeyConstruction.Count(site => site.BuildingType == type);

    /// <summary>The building of the kind that is closest to reaching a level: the one to upgrade next.</summary>
    public BuildingSelector? GetBuildingOfType(eBuilding type, int idealUpgradeLevel) => BuildingsList
        .Where(building => building != null && building.BuildingType == type && building.BuildingUpgradeLevel < idealUpgradeLevel)
        .Where(building => !building.bIsHiddenForUpgrading && building.Node.Position.X <= ParkedBeyond)
        .MaxBy(building => building.BuildingUpgradeLevel);

    /// <param name="commodity">Stone, gold or mana; anything else has no buildings.</param>
    /// <param name="islandIdx">Below 0 for all islands together.</param>
    public ProductionInfo GetProductionInfo(eCommodityType commodity, int islandIdx = -1)
    {
        var bonuses = IslandBonusManager.Current;
        // An unlisted commodity maps to the NULL kind with no base capacity, and a missing bonus
        // manager leaves the bonus null, which counts as 1 below.
        var (home, mine, storage, baseCapacity, bonus) = commodity switch
        {
            eCommodityType.STONE => (eBuilding.BuildersHome, eBuilding.StoneMine, eBuilding.StoneStorage, BaseStorageStone, bonuses?.StoneBonus),
            eCommodityType.GOLD => (eBuilding.DwarvesHome, eBuilding.GoldMine, eBuilding.GoldStorage, BaseStorageGold, bonuses?.GoldBonus),
            eCommodityType.MANA => (eBuilding.MagesGuild, eBuilding.ManaMine, eBuilding.ManaStorage, BaseStorageMana, bonuses?.ManaBonus),
            _ => (eBuilding.NULL, eBuilding.NULL, eBuilding.NULL, 0, null),
        };
        // A lookup gives an empty group for a kind that is absent, so the sums below come to 0
        // without a special case.
        var byKind = BuildingsList
            .Where(building => building != null && (islandIdx < 0 || IslandOf(building.Node) == islandIdx))
            .ToLookup(building => building.BuildingType);
        // The base capacity is added whichever island is asked for. The mine's row is fetched per
        // building, so having no mines needs no row. Two mines giving 1.5 and 2 per second with a
        // bonus of 1.1 produce 3.85.
        return new ProductionInfo(
            NumBuildingsMines: byKind[mine].Count(),
            NumBuildingsStorage: byKind[storage].Count(),
            Population: byKind[home].Sum(CapacityOf),
            Capacity: baseCapacity + byKind[storage].Sum(CapacityOf),
            Production: byKind[mine].Sum(building => RowOf(mine).ProdPerSec[building.BuildingUpgradeLevel]) * (bonus ?? 1f));
    }

    /// <summary>
    /// Goes by the nearest area to the node's position; with no area manager everything counts as
    /// the main island, 0.
    /// </summary>
    internal static int IslandOf(Node node) => AreaManager.Current?.GetClosestArea(node.Position) ?? 0;

    /// <summary>
    /// Throws for a kind without a row, so callers can index the result without a null test.
    /// </summary>
    internal static BuildingData RowOf(eBuilding type) =>
        BuildingDataManager.GetBuildingData(type) ?? throw new KeyNotFoundException($"The catalogue has no {type}.");

    /// <summary>
    /// OfType drops tagged nodes that yield no ConstructionSelector.
    /// </summary>
    internal static IEnumerable<ConstructionSelector> Sites() => Scene.AllTagged("Construction").Select(node => node.Get<ConstructionSelector>()).OfType<ConstructionSelector>();

    /// <summary>The buildings of a kind that count towards goals: one that is still on the pad can be handed back.</summary>
    internal static IEnumerable<BuildingSelector> Placed(eBuilding type) => Standing(type)
        .Where(building => BuildingCreator.Current is not { IsReselect: false } creator || !creator.IsMovingPadActive() || creator.GetSelectedBuilding() != building.Node);

    /// <summary>
    /// The same catalogue column serves as population for homes, stock for storages and might for
    /// training grounds.
    /// </summary>
    private static int CapacityOf(BuildingSelector building) => RowOf(building.BuildingType).StorageCapacities[building.BuildingUpgradeLevel];

    /// <summary>
    /// Standing finds buildings by tag alone, so one that fails this test is missed when its own
    /// kind is counted.
    /// </summary>
    private static bool IsTaggedAsItsKind(BuildingSelector building) => building.Node.Tag == SceneTags.GetBuidingTag(building.BuildingType);

    /// <summary>
    /// The kind is judged by the node's tag, not by BuildingType, and buildings under construction
    /// are included; callers filter those themselves.
    /// </summary>
    private static IEnumerable<BuildingSelector> Standing(eBuilding type) =>
        Scene.AllTagged(SceneTags.GetBuidingTag(type)).Select(node => node.Get<BuildingSelector>()).OfType<BuildingSelector>();
}
