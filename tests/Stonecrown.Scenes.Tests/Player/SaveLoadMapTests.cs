/*
 * Checks that a kingdom comes back as it was after the game is closed, or as the default one when
 * the save is reset or unreadable. The tests start in the base, change something, restart and
 * compare with values noted before. A restart replaces the Stats instance, so what is needed from
 * the old one must be read first and Stats.Instance fetched anew afterwards.
 */
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Placement;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Player.State;
using Stonecrown.Journeys;

namespace Stonecrown.Scenes.Tests;

public sealed class SaveLoadMapTests : IDisposable
{
    private readonly Playthrough _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void ARandomKingdomSurvivesClosingTheWindow(int seed)
    {
        var random = new Random(seed);
        // One object of each kind, in enum order from 0, which lets the list be indexed by kind
        // further down and compared with the saved objects sorted by type.
        var things = Enumerable.Range(0, (int)eBuilding.NumBuildings).Select(kind => RandomObject((eBuilding)kind, random)).ToList();
        _game.StartInBase(new KingdomSetup { Level = 4, Gold = 500 }.Change(record => record.Objects.Clear()).Change(record => record.Objects.AddRange(things)));
        var before = Stats.Instance;
        before.DeductGold(123);
        (before.CurBattleUnitCount[2], before.CurUndeductedHarvestedResources[3]) = (7, 5);
        _game.Restart();

        var after = Stats.Instance;
        Assert.NotSame(before, after);
        // CurrentResource is set to 0 before comparing, since it may grow while the game runs.
        Assert.Equal(things, SaveLoadMap.Instance.ReadObjects().Objects.Select(thing => thing with { CurrentResource = 0f }).OrderBy(thing => thing.Type));
        // The 500 gold of the setup less the 123 deducted leaves 377.
        Assert.Equal((4, 377f, 7, 5), (after.CurrentDragonLevel, after.Gold, after.CurBattleUnitCount[2], after.CurUndeductedHarvestedResources[3]));
        var storage = things[(int)eBuilding.GoldStorage];
        Assert.Equal(800 + BuildingDataManager.GetBuildingData(storage.Type)!.StorageCapacities[storage.Level], after.MaxStorageGold);
    }

    /// <summary>
    /// About 30 seconds unfocused, 30 minutes asleep and 8 hours closed make some 30630 seconds, to
    /// be taken off each timer once. The chest's tolerance of 4 would catch even the 30 seconds
    /// counted twice; the site's 40 would catch the longer spans.
    /// </summary>
    [Fact]
    public void TimeCountsOnceWhetherUnfocusedAsleepOrClosed()
    {
        var site = new SavedSite(new SavedObject(eBuilding.GoldStorage, 64f, 32f), 90000, 80000);
        _game.StartInBase(new KingdomSetup().With(site));
        var (start, chest) = (_game.Clock.GetUtcNow(), Stats.Instance.ChestTimers[2]);
        _game.World.SetFocus(false);
        _game.Idle(TimeSpan.FromSeconds(30));
        _game.World.SetFocus(true);
        _game.Clock.Advance(TimeSpan.FromMinutes(30));
        _game.Step();
        _game.Restart(TimeSpan.FromHours(8));

        var passed = (_game.Clock.GetUtcNow() - start).TotalSeconds;
        Assert.Equal(passed, chest - Stats.Instance.ChestTimers[2], tolerance: 4);
        Assert.Equal(passed, 80000 - Stats.Instance.ConstructionsList.Single().RemainingTime, tolerance: 40);
    }

    [Fact]
    public void APurchaseStillOnThePadIsSavedAsRefunded()
    {
        _game.StartInBase();
        var stone = Stats.Instance.TargetStone;
        BuildingCreator.Instance.OnBuild((int)eBuilding.StoneStorage);
        _game.Wait(0.5f);
        Assert.True(Stats.Instance.TargetStone < stone);
        _game.Restart();
        Assert.Equal((stone, 0), (Stats.Instance.TargetStone, Stats.Instance.GetAllBuildingTypeCount(eBuilding.StoneStorage)));
    }

    [Fact]
    public void ABuildingBeingMovedIsSavedWhereItStood()
    {
        _game.StartInBase();
        var home = Stats.Instance.GetBuildingOfType(eBuilding.BuildersHome, 1)!;
        var spot = home.Node.Position;
        home.ReSelect();
        _game.Wait(0.5f);
        BuildingCreator.Instance.ActivateMovingPad();
        // The pad is shifted by 12 but the move is not confirmed, so the saved position must still
        // be the one noted before selecting.
        BuildingCreator.Instance.MovingPad.Position += new Vector3(0f, 0f, -12f);
        _game.Restart();
        Assert.Equal(spot, Stats.Instance.BuildingsList.Single(building => building.BuildingType == eBuilding.BuildersHome).Node.Position);
    }

    [Fact]
    public void AResetOrAnUnreadableSaveGivesTheDefaultKingdom()
    {
        _game.StartInBase(new KingdomSetup { Level = 5 });
        SaveLoadMap.Instance.ResetSaveGameToDefault();
        _game.Restart();
        Assert.InRange(Stats.Instance.CurrentDragonLevel, 1, 2);
        _game.Quit();
        _game.StartInBase(() => Preferences.Set(SaveCopies.LocalKey, "rubbish"));
        Assert.Equal(SaveRecord.Default().Objects.Count, Stats.Instance.GetNumBuildings());
    }

    /// <summary>
    /// Random.Next leaves out its upper bound: positions run from 20 to 109, turns are 0, 90, 180
    /// or 270, building levels 0 to 9 and statue levels 0 to 3. Kinds outside the three groups get
    /// just a position.
    /// </summary>
    private static SavedObject RandomObject(eBuilding kind, Random random)
    {
        var thing = new SavedObject(kind, random.Next(20, 110), random.Next(20, 110));
        var turn = 90f * random.Next(4);
        return thing.IsBuilding ? thing with { Rot = turn, Level = random.Next(10) }
            : thing.IsStatue ? thing with { Rot = turn, Level = random.Next(4), SilverBought = true }
            : kind is >= eBuilding.DecorPostBox and <= eBuilding.DecorDangerSign ? thing with { Rot = turn }
            : thing;
    }
}
