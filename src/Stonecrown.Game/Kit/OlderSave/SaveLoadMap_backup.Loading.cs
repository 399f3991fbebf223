/*
 * Turns a stored JSON record back into a standing kingdom. ParseJSON makes sure that the text is a
 * JSON object and hands it to Load, which spawns the buildings, then the sites, pairs them in
 * ParentBuildings, restores the training queue and last reads the player's stats, whose saved time
 * feeds the catch-up. The two _loaded lists carry the spawned objects from the loading steps to
 * ParentBuildings. A FormatException from the parsing helpers ends in ParseJSON, which then stops
 * later saves. The peers and _loadDateTime must be set beforehand, as OnStart does.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Construction;
using Stonecrown.Game.Kingdom.Mines;
using Stonecrown.Game.Kit.Menus;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Kit.OlderSave;

public sealed partial class SaveLoadMap_backup
{
    /// <summary>A save dated this year or earlier was never played: the packaged new kingdom carries such a date.</summary>
    public const int LastUnplayedYear = 2000;
    /// <summary>
    /// LoadSite gives this value to a loaded site in place of the TimeShowingUI in the record.
    /// </summary>
    private const float SiteShownSeconds = 5f;

    /// <summary>
    /// Holds finished buildings as well as those still waiting under a site. Load empties it first,
    /// and ParentBuildings sorts it in place, so afterwards it is in index order and not in the
    /// order of the record.
    /// </summary>
    public List<BuildingSelector> _loadedBuildings { get; } = [];

    public List<ConstructionSelector> _loadedConstructions { get; } = [];

    /// <summary>The parent of the three groups: scenery, buildings, and statues.</summary>
    private static Node _groupBuildings => Scene.Find("GroupBuildings")!;

    /// <summary>The kit sorts homes, mines, storages, the training ground and the wheel as buildings; the barracks is not among them.</summary>
    private static int ContainerOf(eBuilding type) => (int)type switch
    {
        <= 8 or 10 or 22 => 1,
        >= 23 and <= 31 => 2,
        _ => 0,
    };

    /// <summary>
    /// A record keeps the turn about the vertical axis alone, so any other tilt is lost between a
    /// save and a load.
    /// </summary>
    private static Quaternion Yaw(JsonObject entry) => Quaternion.FromAngles(0f, entry.Real("Rotation"), 0f);

    private static Vector3 Place(JsonObject entry) => new(entry.Real("X"), entry.Real("Y"), entry.Real("Z"));

    /// <summary>A comma list fills one of the kit's arrays from the front; a longer one than the array is no record of the kit's.</summary>
    private static void FillFromList<T>(T[] into, string list, Func<string, T> parse)
    {
        // Splitting an empty text gives one empty item, which the number parsers would reject, so
        // an empty list has to leave here and keeps the array as it is.
        if (list == "")
        {
            return;
        }

        var values = list.Split(',');
        if (values.Length > into.Length)
        {
            throw new FormatException($"A list of {values.Length} where the kit keeps {into.Length}.");
        }

        // A shorter list leaves the rest of the array alone: three values into five slots fill
        // slots 0 to 2, and slots 3 and 4 keep what they held.
        for (var i = 0; i < values.Length; i++)
        {
            into[i] = parse(values[i]);
        }
    }

    /// <summary>
    /// Goes through float so that a number written with a decimal part is accepted too; the cast
    /// drops the fraction, so "12.7" gives 12. Above 16,777,216 a float no longer holds every whole
    /// number exactly.
    /// </summary>
    private static int Whole(string text) => (int)float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>
    /// The writer puts a space after each comma, as in "1.0, 2.0, 3.0". The split keeps those
    /// spaces, and the Float number style lets the parser skip them.
    /// </summary>
    private static Vector3 QueueEntry(JsonObject entry) => entry.Text("info").Split(',') is [var x, var y, var z]
        ? new Vector3(Real(x), Real(y), Real(z))
        : throw new FormatException("A queue entry is three numbers.");

    private static float Real(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>
    /// Rebuilds the kingdom of a record. An empty text holds nothing; a text that is not one of this save's records stops every save of
    /// the scene, so that it is kept as it was rather than overwritten by what little could be loaded from it.
    /// </summary>
    /// <param name="useFileTime">Catch up on the time since the record's own time; without it no time has passed.</param>
    public void ParseJSON(string text, bool useFileTime)
    {
        // Nothing is lost by saving over an empty text, so this way out does not stop the saves.
        if (text.Trim() == "")
        {
            return;
        }

        JsonObject record;
        try
        {
            // The text "null" parses to no node, and an array or a bare number is no JsonObject;
            // the throw sends them down the same path as broken JSON.
            record = JsonNode.Parse(text) as JsonObject ?? throw new FormatException("A record is one JSON object.");
        }
        catch (Exception fault) when (fault is JsonException or FormatException)
        {
            StopSaving("The stored save is not in this save's format, so it is left as it is and nothing is saved over it.");
            return;
        }

        try
        {
            // Load changes the scene as it reads and undoes nothing, so a fault halfway leaves the
            // objects spawned so far. A save after that would replace the full record with this
            // part of it, which is why the handler stops saving.
            Load(record, useFileTime);
        }
        catch (Exception fault) when (fault is FormatException or InvalidOperationException or OverflowException)
        {
            Log.Warning("SaveLoadMap_backup: the stored save is damaged.", fault);
            StopSaving("The stored save is damaged, so it is left as it is and nothing is saved over it.");
        }
    }

    /// <summary>Stamps the newest site and the newest building of the kind, both still marked as fresh, with what a save says of them.</summary>
    public void ProcessConstruction(
        int island, eBuilding type, int index, int buildingTime, int remainingTime, float timeShowing, int storageIncrease, bool isUpgrade, int upgradeLevel,
        bool waitingToCollect)
    {
        // IsSelected serves as the mark of a fresh object: the first site that still carries it is
        // taken, and clearing it below keeps the next call from stamping the same site again.
        if (Scene.AllTagged("Construction").Select(node => node.Get<ConstructionSelector>()).FirstOrDefault(site => site is { IsSelected: true }) is { } site)
        {
            (site.IslandIndex, site.BuildingType, site.ConstructionIndex, site.BuildingTime) = (island, type, index, buildingTime);
            (site.TimeShowingUI, site.StorageIncrease, site.bIsUpgrade, site.UpgradeLevel) = (timeShowing, storageIncrease, isUpgrade, upgradeLevel);
            site.SetWaitingToCollectHarvestableResource(waitingToCollect);
            // SetFill divides by BuildingTime, so that must be stamped first.
            SetFill(site, remainingTime);
            site.IsSelected = false;
            _loadedConstructions.Add(site);
        }

        if (Scene.AllTagged(SceneTags.GetBuidingTag(type)).Select(node => node.Get<BuildingSelector>()).FirstOrDefault(building => building is { IsSelected: true }) is { } fresh)
        {
            (fresh.IslandIndex, fresh.BuildingIndex, fresh.IsSelected) = (island, index, false);
            _loadedBuildings.Add(fresh);
        }
    }

    public void SetupMiningResource(Node building, float production) => building.Get<MineResources>()?.curProduction = production;

    /// <summary>Hangs the loaded buildings under their groups, and each unfinished one, hidden, under its site.</summary>
    public void ParentBuildings()
    {
        // Sites and unfinished buildings are paired by their order and not by comparing indexes.
        // With buildings 3, 5 and 7, of which 5 and 7 are unfinished, and sites 5 and 7, building
        // 5 goes to the first site and 7 to the second. This holds while each site has one
        // unfinished building and no index occurs twice, since List.Sort does not keep the order
        // of equal items.
        _loadedBuildings.Sort((first, second) => first.BuildingIndex.CompareTo(second.BuildingIndex));
        _loadedConstructions.Sort((first, second) => first.ConstructionIndex.CompareTo(second.ConstructionIndex));
        var site = 0;
        for (var at = 0; at < _loadedBuildings.Count; at++)
        {
            var building = _loadedBuildings[at];
            if (building == null)
            {
                Log.Warning("Null building at : " + at);
                continue;
            }

            var container = _groupBuildings.Children[ContainerOf(building.BuildingType)];
            if (!building.InConstruction)
            {
                building.Node.SetParent(container);
                continue;
            }

            // With more unfinished buildings than sites, the surplus ones stay where they were
            // spawned, still active.
            if (site >= _loadedConstructions.Count)
            {
                Log.Warning("Out of range error during load!");
                continue;
            }

            // The building becomes an inactive child of its site, so a search for its mine from
            // the site must include inactive nodes, as AdvanceSite and Site do. The site itself
            // takes the place in the group that the building would have had.
            building.Node.SetParent(_loadedConstructions[site].Node);
            building.Node.Active = false;
            _loadedConstructions[site++].Node.SetParent(container);
        }
    }

    /// <summary>The live site counts on from its bar, so the bar must not start again from empty.</summary>
    private static void SetFill(ConstructionSelector site, int remainingTime)
    {
        site.RemainingTime = remainingTime;
        // The share already built: 40 s left of 100 give 0.6. A site without a building time
        // counts as full, which also avoids a division by zero.
        site.Progress = site.BuildingTime > 0 ? 1.0 - (double)remainingTime / site.BuildingTime : 1.0;
        site.ImgProgressBar.Fraction = (float)site.Progress;
        site.bResetFillBar = false;
    }

    private void Load(JsonObject record, bool useFileTime)
    {
        _loadedBuildings.Clear();
        _loadedConstructions.Clear();
        foreach (var entry in record.Entries("BuildingDataList"))
        {
            LoadBuilding(entry);
        }

        _stats.bRefreshBuildingsList = _stats.bRefreshAIPaths = true;
        foreach (var entry in record.Entries("ConstructionDataList"))
        {
            LoadSite(entry);
        }

        // Must come before LoadPlayer, because the catch-up finds the mine of a finished site
        // among the site's children.
        ParentBuildings();
        // Despite its name, this member holds the whole training state, as TrainingState writes
        // it.
        if (record["BuildingIndex"] is JsonObject training)
        {
            LoadTraining(training);
        }

        // Comes last because LoadPlayer runs the catch-up, which needs the sites, the mines, the
        // queue and the training times in place. A record without this member gets no catch-up.
        if (record["StatsData"] is JsonObject data)
        {
            LoadPlayer(data, useFileTime);
        }
    }

    private void LoadBuilding(JsonObject entry)
    {
        var type = entry.Member<eBuilding>("BuildingType");
        // A kind without a template is passed over: nothing is spawned and no event is raised for
        // it.
        if (BuildingManager.GetPrefab(type) is not { } template)
        {
            return;
        }

        var node = template.Spawn(Place(entry), Yaw(entry));
        if (node.Get<BuildingSelector>() is { } building)
        {
            building.IslandIndex = entry.Whole("IslandIndex");
            building.m_MaterialIdx = entry.Whole("Material");
            building.BuildingIndex = entry.Whole("BuildingIndex");
            building.SetBuildingUpgradeLevel(entry.Whole("BuildingUpgradeLevel"), true);
            building.bIsHiddenForUpgrading = entry.Flag("bIsHiddenForUpgrading");
            (building.IsSelected, building.InConstruction) = (false, false);
            _loadedBuildings.Add(building);
        }

        // Listeners get the node before its mine's production is set and before ParentBuildings
        // hangs it under a group, so they cannot rely on either.
        BuildingAdded.Value?.Invoke(node, entry.Whole("IslandIndex"));
        if (IsMine(type))
        {
            SetupMiningResource(node, entry.Real("CurrentResource"));
        }
    }

    private void LoadSite(JsonObject entry)
    {
        var type = entry.Member<eBuilding>("BuildingType");
        var island = entry.Whole("IslandIndex");
        var index = entry.Whole("ConstructionIndex");
        var site = ConstructionPrefab.Spawn(Place(entry), Yaw(entry)).Require<ConstructionSelector>();
        (site.IslandIndex, site.BuildingType, site.BuildingTime, site.ConstructionIndex) = (island, type, entry.Whole("BuildingTime"), index);
        (site.bIsUpgrade, site.UpgradeLevel, site.BuildingSize) = (entry.Flag("bIsUpgrade"), entry.Whole("UpgradeLevel"), Stats.RowOf(type).BuildingSize);
        site.SetWaitingToCollectHarvestableResource(entry.Flag("bWaitingToCollectHarvestableResource"));
        SetFill(site, entry.Whole("RemainingTime"));
        (site.TimeShowingUI, site.IsSelected, site.StorageIncrease) = (SiteShownSeconds, false, entry.Whole("StorageIncrease"));
        _loadedConstructions.Add(site);

        // The site's building is spawned along with it and given the same index, so that both
        // lists sort alike in ParentBuildings. InConstruction stays as the template sets it, while
        // LoadBuilding clears it; that flag tells the two sorts apart there.
        if (BuildingManager.GetPrefab(type)?.Spawn(Place(entry), Yaw(entry)).Get<BuildingSelector>() is { } building)
        {
            (building.IslandIndex, building.IsSelected, building.BuildingIndex) = (island, false, index);
            _loadedBuildings.Add(building);
        }
    }

    private void LoadTraining(JsonObject training)
    {
        _buildingCreator?._buildingIndex = training.Whole("buildingIndex");
        _unitProc.currentSlidVal = training.Real("currentSlidVal");
        _unitProc.currentTrainingTime = training.Whole("currentTrainingTime");
        FillFromList(_unitProc.trainingTimes, training.Text("trainingTimesString"), Whole);
        FillFromList(_unitProc.populationWeights, training.Text("populationWeightsString"), Whole);
        // The same weights are kept in two places, and both are filled from the one list so that
        // they agree.
        FillFromList(_stats.PopulationWeights, training.Text("populationWeightsString"), Whole);
        FillFromList(_stats.ExistingUnits, training.Text("existingUnitsString"), Whole);
        FillFromList(_stats.BattleUnits, training.Text("battleUnitsString"), Whole);
        // The list object itself is kept and refilled, so entries queued before the load must go
        // first or they would be trained as well.
        _unitProc.queList.Clear();
        _unitProc.queList.AddRange(training.Entries("UnitProcQueueDataList").Select(QueueEntry));
        _unitProc.SortList();
    }

    private void LoadPlayer(JsonObject data, bool useFileTime)
    {
        var savedAt = OlderStatsData.Read(data, _stats);
        // The year itself still counts as unplayed: a date in 2000 is ignored, one in 2001 is
        // used. A missing date does not match here and is dealt with below.
        if (savedAt is { Year: <= LastUnplayedYear } tooOld)
        {
            Log.Info($"Save file date too old {tooOld}, ignoring");
            useFileTime = false;
        }

        // Without a usable saved time both times are the same, so the catch-up finds 0 seconds and
        // returns at once.
        _saveDateTime = useFileTime && savedAt is { } time ? time : _loadDateTime;
        CalculateElapsedTime();
        // The catch-up skips its own refresh when no time has passed, so the loaded stats need
        // this one to be shown.
        _stats.UpdateUI();
        Log.Info($"Current time: {_loadDateTime} Saved time: {_saveDateTime}");
    }
}
