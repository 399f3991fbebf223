using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow.Previews;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Game.Kingdom.Placement;
using Stonecrown.Game.Kingdom.Villagers;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Kingdom.Registry;

/// <summary>The register of everything that stands on the islands, and the paving between the doors of the island on show.</summary>
public sealed partial class BuildingPathNodes : Component, ISingleton
{
    private const float ParkedBeyond = 4900f;

    private readonly List<BuildingPathNodeData> _buildingData = [];
    private readonly List<BuildingPathNodeData> _currIslandBuildingData = [];
    private readonly List<BuildingPathNodeData> _currIslandDecorData = [];
    private readonly List<BuildingPathNodeData> _currentIslandHarvestables = [];
    private Rect[] _currentIslandColliders = [];
    private Rect[] _buildingPlots = [];
    private Rect[] _harvestablePlots = [];
    private int _currentIslandIdx;

    /// <summary>For each island, the ground on which nothing may stand.</summary>
    public required IReadOnlyList<Rect[]> _islandColliders { get; init; }

    /// <summary>Half the side of a kind's plot.</summary>
    public static int GetAdjustedBuildingSize(eBuilding type) => type switch
    {
        eBuilding.MagesGuild or eBuilding.SoldiersBarracks or eBuilding.SoldiersTraining or eBuilding.GamblingWheel or eBuilding.RubbleLarge => 6,
        (>= 0 and <= eBuilding.ManaStorage) or eBuilding.SharpBoulderLarge or eBuilding.SkyBoulderLarge or eBuilding.RubbleSmall => 4,
        _ => 2,
    };

    public void ClearBuildingPathNodeData() => _buildingData.Clear();

    /// <summary>The island is the one nearest to the object.</summary>
    public void AddBuildingPathNodeData(Node building, eBuilding buildingType) =>
        _buildingData.Add(new BuildingPathNodeData(building, buildingType, AreaManager.Instance.GetClosestArea(building.Position)));

    public void ResetBuildingPaths(bool isMainScene)
    {
        _currentIslandIdx = isMainScene ? Stats.Instance.CurrentIslandId : SaveDataExplorer.Instance._currIslandIdx;
        _currentIslandColliders = _islandColliders.ElementAtOrDefault(_currentIslandIdx) ?? _islandColliders[0];
        SortBuildings();
        CreatePaths();
        DrawPlacementGrid.Current?.UpdateGrid();
        if (!isMainScene && AIManager.Current is { } villagers)
        {
            villagers.StartupAI(GetCurrentBuildingHomeCount());
            villagers.StartRefresh();
            After(0.01f, villagers.UpdateAICount);
        }
    }

    public int GetCurrentBuildingTypeCount(eBuilding type) => _currIslandBuildingData.Count(record => record.BuildingType == type && record.IsStanding);

    public int GetCurrentDecorTypeCount(eBuilding type) => _currIslandDecorData.Count(record => record.BuildingType == type);

    /// <summary>The decorations of the kind on the island on show that have been built, the latest last.</summary>
    public IEnumerable<BuildingSelector> BuiltDecorOf(eBuilding type) => _currIslandDecorData
        .Where(record => record.BuildingType == type && record.IsStanding)
        .Select(record => record.BuildingTransform.Get<BuildingSelector>())
        .OfType<BuildingSelector>()
        .Where(decor => !decor.InConstruction);

    /// <summary>Every building of the kind on the island counts once for each level that it has.</summary>
    public int LevelsOf(eBuilding type, int island) => _buildingData
        .Where(record => record.BuildingType == type && record.IslandId == island && record.IsStanding)
        .Sum(record => record.BuildingTransform.GetInTree<BuildingSelector>(includeInactive: true)!.BuildingUpgradeLevel + 1);

    public int GetCurrentBuildingHomeCount() => _currIslandBuildingData.Count(record => record.BuildingType <= eBuilding.MagesGuild);

    public int GetTotalBuildingCount(int islandIdx, bool allIslands) => Count(eBuilding.BuildersHome, eBuilding.ManaStorage, islandIdx, allIslands);

    /// <summary>The statues count with the decorations.</summary>
    public int GetTotalDecorationCount(int islandIdx, bool allIslands) => _buildingData.Count(record =>
        BuildingDataManager.GetBuildingCategory(record.BuildingType) is eBuildingCategory.Statue or eBuildingCategory.Decoration
        && (allIslands || record.IslandId == islandIdx) && record.IsStanding);

    /// <summary>The overlay's test of the cell whose lowest corner is the point. A building's outermost cells count as free.</summary>
    public void CheckPointCollision(Vector3 point, ref int value, bool recalculateBoundaries)
    {
        var cellCentre = point.XZ + new Vector2(0.5f);
        if (recalculateBoundaries ? IsWithin(_currentIslandColliders, cellCentre, 0.5f) : value == DrawPlacementGrid.Blocked)
        {
            value = DrawPlacementGrid.Blocked;
            return;
        }

        var isTaken = IsWithin(_buildingPlots, cellCentre, 0.501f) || IsWithin(_harvestablePlots, cellCentre, 0.5f);
        value = isTaken ? DrawPlacementGrid.Taken : DrawPlacementGrid.Free;
    }

    /// <summary>Paths may run along a building's edge, where its door is, but keep off that of anything else.</summary>
    public bool CheckPointAvailability(Vector3 point) =>
        !IsWithin(_buildingPlots, point.XZ, 0.001f) && !IsWithin(_currentIslandColliders, point.XZ, 0f) && !IsWithin(_harvestablePlots, point.XZ, 0f);

    private static bool IsWithin(Rect[] plots, Vector2 point, float inset)
    {
        foreach (var plot in plots)
        {
            if (point.X >= plot.X + inset && point.X <= plot.Right - inset && point.Y >= plot.Y + inset && point.Y <= plot.Top - inset)
            {
                return true;
            }
        }

        return false;
    }

    private int Count(eBuilding first, eBuilding last, int islandIdx, bool allIslands) => _buildingData.Count(record =>
        record.BuildingType >= first && record.BuildingType <= last && (allIslands || record.IslandId == islandIdx) && record.IsStanding);

    private void SortBuildings()
    {
        _currIslandBuildingData.Clear();
        _currIslandDecorData.Clear();
        _currentIslandHarvestables.Clear();
        foreach (var record in _buildingData.Where(record => record.IslandId == _currentIslandIdx && record.IsStanding).OrderBy(record => record.BuildingType))
        {
            var list = BuildingDataManager.GetBuildingCategory(record.BuildingType) switch
            {
                eBuildingCategory.Decoration => _currIslandDecorData,
                eBuildingCategory.Harvestable => _currentIslandHarvestables,
                _ when record.BuildingType == eBuilding.GamblingWheel && Stats.Current is { bGamblingTutorial: false } => null,
                _ => _currIslandBuildingData,
            };
            list?.Add(record);
        }

        _buildingPlots = [.. _currIslandBuildingData.Select(record => record.Plot)];
        _harvestablePlots = [.. _currentIslandHarvestables.Select(record => record.Plot)];
    }

    private sealed record BuildingPathNodeData(Node BuildingTransform, eBuilding BuildingType, int IslandId)
    {
        /// <summary>Neither gone nor parked away for an upgrade.</summary>
        public bool IsStanding => BuildingTransform != null && Position.X < ParkedBeyond;

        public Vector3 Position => BuildingTransform.Position;

        public Rect Plot => Rect.Around(Position.XZ, new Vector2(2f * GetAdjustedBuildingSize(BuildingType)));

        /// <summary>The point in front of the building, so far inside its plot.</summary>
        public Vector3 Door(int inset = 0) =>
            CalculatePos(Position, BuildingTransform.Angles.Y, GetAdjustedBuildingSize(BuildingType) - inset);
    }
}
