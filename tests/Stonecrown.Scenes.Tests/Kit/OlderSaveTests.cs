/*
 * Checks how the kit's older save code loads, catches up on time away, writes and refuses. The
 * constructor brings a developer's game into the base; the loading tests then build a JSON record
 * with the helpers at the bottom and pass it to OpenWith, which stores it and opens the kit's
 * island in a world apart. Time away is made by dating the record back from the game's clock, so
 * no test has to wait for it. Other tests read into Stats directly or run the save component in
 * the live game.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Construction;
using Stonecrown.Game.Kingdom.Mines;
using Stonecrown.Game.Kit.Menus;
using Stonecrown.Game.Kit.OlderSave;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Player.State;
using Stonecrown.Journeys;

namespace Stonecrown.Scenes.Tests;

public sealed class OlderSaveTests : IDisposable
{
    private readonly Playthrough _game = new() { IsDeveloper = true };

    public OlderSaveTests() => _game.StartInBase();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The site has 60 of its 100 seconds behind it when saved. After 30 more it stands at 90/100 =
    /// 0.9 and nothing is mined; of 50 it needs just 40, so the bar is full and the other 10 go
    /// into the mine's production.
    /// </summary>
    [Theory]
    [InlineData(30, 0.9f, 0f)]
    [InlineData(50, 1f, 10f)]
    public void ASiteCatchesUpOnTheTimeAwayAndAFinishedMineWorksOnForTheRest(int secondsAway, float fill, float minedSeconds)
    {
        var site = Site(eBuilding.StoneMine, buildingTime: 100, remainingTime: 40);
        OpenWith(Record([], [site], stats: SavedAgo(secondsAway)));

        // A full bar is a finished site, which may already have become its building.
        Assert.Equal(fill, (float)(Scene.All<ConstructionSelector>().SingleOrDefault()?.Progress ?? 1.0), tolerance: 0.011f);
        var mine = Scene.Find("GroupBuildings")!.GetInTree<MineResources>(includeInactive: true)!;
        var perSecond = BuildingDataManager.GetBuildingData((int)eBuilding.StoneMine)!.ProdPerSec[0];
        Assert.Equal(perSecond * minedSeconds, mine.curProduction, tolerance: perSecond * 0.5f);
    }

    /// <summary>
    /// A unit takes 20 seconds and three are queued. Fifty seconds finish two of them (40 seconds)
    /// and put 10 into the third, so one stays queued with its bar at 10/20 = 0.5 and 10 seconds to
    /// go.
    /// </summary>
    [Fact]
    public void TheQueueTrainsWhatTheTimeAwayAllowsAndKeepsTheRest()
    {
        var training = new JsonObject
        {
            ["trainingTimesString"] = "20,0,0,0,0,0,0,0,0,0,0,0",
            ["UnitProcQueueDataList"] = new JsonArray(new JsonObject { ["info"] = "0.0, 0.0, 3.0" }),
        };
        OpenWith(Record([], [], training, SavedAgo(50)));

        var queue = Scene.Find("UnitProc")!.Require<UnitProc>();
        Assert.Equal((2, 1f), (Stats.Instance.ExistingUnits[0], queue.queList.Single().Z));
        Assert.Equal((0.5f, 10f), (queue.currentSlidVal, queue.timeRemaining));
    }

    /// <summary>
    /// The three buildings are expected in one container each, and the unfinished gold storage
    /// beside the mine, tagged Construction. Without stats there is no save time to count from, so
    /// the site stays at 60/100 = 0.6.
    /// </summary>
    [Fact]
    public void BuildingsGoUnderTheKitsGroupsAndARecordWithoutPlayerStateCatchesNothingUp()
    {
        OpenWith(Record([Building(eBuilding.SoldiersBarracks, 0), Building(eBuilding.StoneMine, 1), Building(eBuilding.StatueDragon, 2)],
            [Site(eBuilding.GoldStorage, buildingTime: 100, remainingTime: 40)]));

        var group = Scene.Find("GroupBuildings")!;
        Assert.Equal(
            [["SoldiersBarracks"], ["StoneMine", "Construction"], ["StatueDragon"]],
            group.Children.Select(container => container.Children.Select(node => node.Tag).ToArray()).ToArray());
        Assert.Equal(0.6f, (float)Scene.All<ConstructionSelector>().Single().Progress, tolerance: 0.011f);
    }

    /// <summary>
    /// The written text is read into a fresh Stats, so the values can have come only from the
    /// record. CurrentIslandId is set to 2 yet expected as 0, which pins down that reading does not
    /// restore it.
    /// </summary>
    [Fact]
    public void WhatItSavesItReadsBack()
    {
        OpenWith(Record([Building(eBuilding.StoneMine, 0)], []));
        var stats = Stats.Instance;
        (stats.ChestTimers[2], stats.bTrophiesTutorial, stats.Match3Level, stats.TrophyCount[1]) = (777f, false, 4, 3);
        (stats.AreaLastPosition[2], stats.CurrentIslandId) = (new Vector2(12f, 34f), 2);
        var save = Scene.Find<SaveLoadMap_backup>()!;
        save.SaveGame();
        var written = save.DebugOutput();

        stats = new Stats();
        OlderStatsData.Read(JsonNode.Parse(written)!["StatsData"]!.AsObject(), stats);
        Assert.Equal((777f, false, 4, 3), (stats.ChestTimers[2], stats.bTrophiesTutorial, stats.Match3Level, stats.TrophyCount[1]));
        Assert.Equal((new Vector2(12f, 34f), 0), (stats.AreaLastPosition[2], stats.CurrentIslandId));
    }

    /// <summary>
    /// The fields set here differ from what is expected afterwards, which shows that Read puts
    /// entries missing from the record back to their defaults instead of leaving them alone. The
    /// one entry present, Stone, ends up in TargetStone.
    /// </summary>
    [Fact]
    public void ARecordOfTheKitsOwnDaysKeepsItsDefaults()
    {
        var stats = new Stats { bStatsTutorial = false, NumGamblingSpins = 1 };
        stats.ChestTimers[0] = 5f;
        Assert.Null(OlderStatsData.Read(new JsonObject { ["Stone"] = 12 }, stats));
        Assert.Equal((true, 5, 3600f, 12f, 1), (stats.bStatsTutorial, stats.NumGamblingSpins, stats.ChestTimers[0], stats.TargetStone, stats.OnBoardingState));
    }

    /// <summary>Reading the local store and saving both count as the session's load; the kit's new kingdom does not.</summary>
    [Theory]
    [InlineData("nothing", false)]
    [InlineData("a local save", true)]
    [InlineData("a save", true)]
    public void TheServersRecordLoadsUnlessTheSessionHasHadItsLoad(string before, bool refused)
    {
        const string Refusal = "Only one load per session is allowed. Canceling...";
        Assert.True(WorldsApart.Open(OlderSaveBoard.SceneName, () =>
        {
            Preferences.Set(SaveLoadMap_backup.ServerKey, Record([Building(eBuilding.StoneMine, 0)], []));
            if (before == "a local save")
            {
                Preferences.Set(SaveLoadMap_backup.LocalKey, Record([], []));
            }
        }));
        _game.Wait(2f);
        if (before == "a save")
        {
            _game.Click("Save");
            _game.Wait(4f);
        }

        // Mines are compared before and after the click, since the kingdom on screen may already
        // have some.
        var mines = () => Scene.All<BuildingSelector>().Count(building => building.BuildingType == eBuilding.StoneMine);
        var minesBefore = mines();
        _game.Click("Load from server");
        Assert.Equal((refused, refused ? 0 : 1), (_game.Sees(Refusal), mines() - minesBefore));
        _game.Wait(4f);
        // By now the session's load is used up in each of the three cases, by the first click if
        // not before.
        _game.Click("Load from server");
        Assert.True(_game.Sees(Refusal));
    }

    [Fact]
    public void ItRefusesToRunBesideTheLiveSave()
    {
        var live = Preferences.GetString(SaveCopies.LocalKey);
        Scene.Add(new Node("SaveLoadMap_backup") { new SaveLoadMap_backup { ConstructionPrefab = Content.Load<Template>("Prefabs/Construction"), UnitProc = new Node() } });
        _game.Wait(1f);
        Scene.Find<SaveLoadMap_backup>()!.SaveGameData();
        // The refusal shows in the log, and the stored text must still equal the live save read
        // beforehand, so a write despite the refusal would be noticed.
        Assert.Contains(_game.Log.Lines, line => line.Contains("runs only in a world apart", StringComparison.Ordinal));
        Assert.Equal(live, Preferences.GetString(SaveLoadMap_backup.LocalKey));
    }

    private static JsonObject Building(eBuilding type, int index) => new()
    {
        ["BuildingType"] = type.ToString(),
        ["BuildingIndex"] = index,
        ["X"] = 40f + (12f * index),
        ["Y"] = 0f,
        ["Z"] = 44f,
        ["Rotation"] = 0f,
    };

    private static JsonObject Site(eBuilding type, int buildingTime, int remainingTime) => new()
    {
        ["BuildingType"] = type.ToString(),
        ["ConstructionIndex"] = 9,
        ["BuildingTime"] = buildingTime,
        ["RemainingTime"] = remainingTime,
        ["X"] = 70f,
        ["Y"] = 0f,
        ["Z"] = 60f,
        ["Rotation"] = 0f,
    };

    /// <summary>A player state saved that long ago, by the clock of the world apart that will load it.</summary>
    private JsonObject SavedAgo(int secondsAgo) => new()
    {
        ["now"] = (_game.Clock.GetLocalNow().DateTime - TimeSpan.FromSeconds(secondsAgo)).ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>
    /// Training and stats that are left out are written as JSON null, not dropped; that is how a
    /// record without player state is made. The nodes passed in become children of this record, and
    /// a JsonNode can have just one parent, so each call needs fresh ones.
    /// </summary>
    private static string Record(JsonObject[] buildings, JsonObject[] sites, JsonObject? training = null, JsonObject? stats = null)
    {
        var record = new JsonObject { ["BuildingDataList"] = new JsonArray(buildings), ["ConstructionDataList"] = new JsonArray(sites) };
        (record["BuildingIndex"], record["StatsData"]) = (training, stats);
        return record.ToJsonString();
    }

    /// <summary>The kit's island in a world apart whose store holds the record.</summary>
    private void OpenWith(string record)
    {
        // The callback stores the record while the world apart is being opened, so the island
        // finds it when it loads.
        Assert.True(WorldsApart.Open(OlderSaveBoard.SceneName, () => Preferences.Set(SaveLoadMap_backup.LocalKey, record)));
        _game.Step();
        Assert.True(WorldsApart.IsInOne);
    }
}
