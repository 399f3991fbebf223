/*
 * Writes the standing kingdom as one JSON record. ReadObjects takes a snapshot of the tagged
 * nodes, and GetJSON turns it, together with the training state and the player's stats, into text.
 * ReadObjects must run first, as SaveGame and DebugOutput see to, or the record describes an older
 * scene or an empty one. The member names are a contract with the loading methods, so a name
 * changed here must change there too.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Construction;
using Stonecrown.Game.Kingdom.Mines;
using Stonecrown.Game.Player.Save;

namespace Stonecrown.Game.Kit.OlderSave;

public sealed partial class SaveLoadMap_backup
{
    /// <summary>
    /// Sizes _buildingList and bounds the scan in ReadObjects, so kinds 0 to 78 are saved; a kind
    /// numbered 79 or higher would be left out of the record.
    /// </summary>
    private const int TaggedKinds = 79;

    /// <summary>What stands in the scene, kind by kind, as the last <see cref="ReadObjects"/> found it.</summary>
    public List<Node>[] _buildingList { get; } = [.. Enumerable.Range(0, TaggedKinds).Select(_ => new List<Node>())];

    public List<Node> _construction { get; private set; } = [];

    /// <summary>
    /// Names the same three kinds as the Mines list of the catch-up. A new kind of mine has to go
    /// into both, or it would either lose its stock in a save or earn nothing while away.
    /// </summary>
    private static bool IsMine(eBuilding type) => type is eBuilding.StoneMine or eBuilding.GoldMine or eBuilding.ManaMine;

    private static string Joined(IEnumerable<int> numbers) => SaveMembers.Join(numbers);

    /// <summary>The queue's entries as the kit wrote them: position, type and count with one decimal each.</summary>
    private static string Info(Vector3 entry) => string.Create(CultureInfo.InvariantCulture, $"{entry.X:F1}, {entry.Y:F1}, {entry.Z:F1}");

    /// <summary>
    /// The kind is written by its enum name and not its number, so members may be reordered, but a
    /// renamed one no longer matches the name in older records.
    /// </summary>
    private static JsonObject Building(Node node, BuildingSelector building)
    {
        // Other kinds, and a mine without MineResources, are written with a CurrentResource of 0.
        var mine = IsMine(building.BuildingType) ? node.Get<MineResources>() : null;
        if (building.bIsHiddenForUpgrading)
        {
            Log.Info("Current building hidden: " + building.BuildingType);
        }

        return new JsonObject
        {
            ["IslandIndex"] = building.IslandIndex,
            ["BuildingType"] = building.BuildingType.ToString(),
            ["BuildingIndex"] = building.BuildingIndex,
            ["BuildingUpgradeLevel"] = building.BuildingUpgradeLevel,
            ["bIsHiddenForUpgrading"] = building.bIsHiddenForUpgrading,
            ["X"] = node.Position.X,
            ["Y"] = node.Position.Y,
            ["Z"] = node.Position.Z,
            ["Rotation"] = node.Angles.Y,
            ["CurrentResource"] = mine?.curProduction ?? 0f,
            ["Material"] = building.m_MaterialIdx,
        };
    }

    private static JsonObject Site(ConstructionSelector site)
    {
        var node = site.Node;
        var entry = new JsonObject
        {
            ["IslandIndex"] = site.IslandIndex,
            ["BuildingType"] = site.BuildingType.ToString(),
            ["ConstructionIndex"] = site.ConstructionIndex,
            ["BuildingTime"] = site.BuildingTime,
            ["RemainingTime"] = site.RemainingTime,
            ["TimeShowingUI"] = site.TimeShowingUI,
            ["StorageIncrease"] = site.StorageIncrease,
            ["bIsUpgrade"] = site.bIsUpgrade,
            ["bWaitingToCollectHarvestableResource"] = site.bWaitingToCollectHarvestableResource,
            ["UpgradeLevel"] = site.UpgradeLevel,
            ["X"] = node.Position.X,
            ["Y"] = node.Position.Y,
            ["Z"] = node.Position.Z,
            ["Rotation"] = node.Angles.Y,
        };
        if (site.bIsUpgrade)
        {
            // After a load the building under a site is inactive, so the search has to include
            // inactive nodes or the stock would be written as 0.
            var mine = IsMine(site.BuildingType) ? node.GetInTree<MineResources>(includeInactive: true) : null;
            entry["CurrentResource"] = mine?.curProduction ?? 0f;
        }

        return entry;
    }

    /// <summary>Finds every object tagged with a building kind's name, then every site.</summary>
    public void ReadObjects()
    {
        for (var kind = 0; kind < TaggedKinds; kind++)
        {
            // The slot gets a new list at each scan, so nodes removed since the last one drop out.
            _buildingList[kind] = Scene.AllTagged(SceneTags.GetBuidingTag((eBuilding)kind));
        }

        _construction = Scene.AllTagged("Construction");
    }

    /// <summary>
    /// Tagged nodes without the matching selector are skipped. The node lists come from the last
    /// scan, but positions, levels and times are read now. Clock.Now goes in with the stats and
    /// comes back as the saved time from which the next load counts the time away.
    /// </summary>
    public string GetJSON() => new JsonObject
    {
        ["BuildingDataList"] = new JsonArray([.. _buildingList.SelectMany(nodes => nodes)
            .Select(node => (node, building: node.Get<BuildingSelector>()))
            .Where(found => found.building is not null)
            .Select(found => Building(found.node, found.building!))]),
        ["ConstructionDataList"] = new JsonArray([.. _construction.Select(node => node.Get<ConstructionSelector>()).OfType<ConstructionSelector>().Select(Site)]),
        ["BuildingIndex"] = TrainingState(),
        ["StatsData"] = OlderStatsData.Write(_stats, Clock.Now),
    }.ToJsonString();

    /// <summary>
    /// LoadTraining reads this back. Without a BuildingCreator in the scene the index is written as
    /// 0. The arrays are joined into one text each, while each queue entry becomes an object with a
    /// single "info" text, so position 1, type 2 and count 3 give "1.0, 2.0, 3.0".
    /// </summary>
    private JsonObject TrainingState() => new()
    {
        ["buildingIndex"] = _buildingCreator?._buildingIndex ?? 0,
        ["currentSlidVal"] = _unitProc.currentSlidVal,
        ["currentTrainingTime"] = _unitProc.currentTrainingTime,
        ["trainingTimesString"] = Joined(_unitProc.trainingTimes),
        ["populationWeightsString"] = Joined(_unitProc.populationWeights),
        ["existingUnitsString"] = Joined(_stats.ExistingUnits),
        ["battleUnitsString"] = Joined(_stats.BattleUnits),
        ["UnitProcQueueDataList"] = new JsonArray([.. _unitProc.queList.Select(entry => new JsonObject { ["info"] = Info(entry) })]),
    };
}
