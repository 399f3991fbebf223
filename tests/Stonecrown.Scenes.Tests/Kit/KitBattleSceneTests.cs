/*
 * Drives the kit's battle scene from a known map to its end: loot, protected buildings, landing
 * squads, half-built sites, the guide's hints and retreat. The constructor does the shared work
 * before each test: it opens the kit's base apart from the main world, commits units, enters
 * battle and swaps the dealt map for GappedMap. Tests then act through Dereda, the panels or real
 * clicks, and let game time pass before they look at the result. Dereda, Relay and Stats are
 * reached as shared instances, so the order of steps within a test matters.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Gui.Popups;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Construction;
using Stonecrown.Game.Kit.KitBattle;
using Stonecrown.Game.Kit.MapLoader;
using Stonecrown.Game.Kit.Pathfinding;
using Stonecrown.Game.Player.State;
using Stonecrown.Journeys;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Tests;

public sealed class KitBattleSceneTests : IDisposable
{
    /// <summary>Building indices with gaps, as a map may have them: list positions and indices part ways.</summary>
    private const string GappedMap =
        "###StartofFile###\nGAPPED0001\n###Buildings###\nGoldMine,0,-600,0,1\nManaMine,3,0,600,1\nBuildersHome,7,600,0,1\n" +
        "###Grass###\n3,0,-600,0,2\n3,3,0,600,2\n2,7,600,0,2\n###Construction###\n###BuildingIndex###\n8\n###Stats###\nx\n2026-12-01 09:00:00\n###EndofFile###\n";

    /// <summary>
    /// Created anew for each test, since xUnit makes a new instance of the class per test, and
    /// disposed with it.
    /// </summary>
    private readonly Playthrough _game = new() { IsDeveloper = true };

    public KitBattleSceneTests()
    {
        _game.StartInBase();
        // A map of the server's own without construction sites, whatever the server would pick at random.
        Assert.True(WorldsApart.Open(KitScenes.Base, () => Preferences.Set("MyMapID.txt", "KITMAP0001")));
        _game.WaitForScene(KitScenes.Base);
        // Units have to be committed in the base before the battle loads, as the squad test
        // deploys from this stock.
        Scene.Find<UnitsPanel>()!.CommitAll(0, true);
        Scene.Find<UnitsPanel>()!.LoadMultiplayer0();
        _game.WaitForScene(KitScenes.Battle);
        // The swap below must wait until the dealt map has arrived; otherwise that map could still
        // be loading over the one put in its place.
        _game.WaitUntil(() => Dereda.Instance.networkLoadReady, seconds: 10f);

        // The server deals any of its maps, and one of them has a site standing.
        Dereda.Instance.Buildings.ForEach(building => building.Destroy());
        Scene.All<ConstructionSelector>().ToList().ForEach(site => site.Node.Destroy());
        // GappedMap gives indices 0, 3 and 7 to the buildings at list positions 0, 1 and 2.
        Scene.Find("SaveLoadBattle")!.Require<SaveLoadBattle>().SaveBattleMap(GappedMap);
        _game.Wait(0.5f);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Loot brought home into a gold storage that is all but full: every step of the pouring is turned away, and the status line
    /// names the storage once, above the roster's title.
    /// </summary>
    [Fact]
    public void LootPouredIntoAFullStorageIsNamedOnceAboveTheRoster()
    {
        // The 400 gold is far more than the 20 units of room left further down, so the pouring is
        // bound to hit the limit.
        Scene.Find<StatsBattle>()!.gold = 400f;
        Dereda.Instance.Retreat();
        _game.WaitUntil(() => _game.Shows("MissionComplete"), seconds: 5f);
        _game.Click("Return to base");
        _game.WaitForScene(KitScenes.Base);
        var stats = Stats.Instance;
        // Stone and mana keep their target values; only gold is moved, to 20 below its maximum.
        stats.SetResources((int)stats.TargetStone, stats.MaxStorageGold - 20, (int)stats.TargetMana);
        _game.WaitUntil(() => _game.Sees(Warning), seconds: 5f);
        // Further pouring steps are turned away during this time, and a warning repeated by them
        // would show up in the count below.
        _game.Wait(2.5f);

        var status = Scene.Find("StatusMsg")!.Require<Messenger>();
        Assert.Equal(1, status.TxtMessages.Text.Split('\n').Count(line => line == Warning));
        // The storage ends exactly at its maximum: the last 20 units were filled and the rest of
        // the loot was not added.
        Assert.Equal(stats.MaxStorageGold, stats.TargetGold);
        Assert.False(status.ImgMessagesBg.ScreenRect.Overlaps(_game.Find("KitRoster/Title").ScreenRect), "The status line lies over the roster's title.");
    }

    private static string Warning => Stats.StorageWarning("Gold");

    [Fact]
    public void AProtectedBuildingsStarStandsUnderThatBuildingWhateverItsIndex()
    {
        var dereda = Dereda.Instance;
        // Index 7 belongs to the building at list position 2, so using the index as a position
        // would run past the list of three.
        dereda.selectedBuildingIndex = 7;
        dereda.SelectedIndestructible(true);
        // Protecting the same building a second time must not add another star, which
        // Assert.Single then checks.
        dereda.SelectedIndestructible(true);
        _game.Step();

        var star = Assert.Single(Scene.AllTagged("BuildingStar"));
        var building = dereda.Buildings[2].Position;
        Assert.Equal(new Vector2(building.X, building.Y - 230f), star.Position.XY);
        // Protection shows in the health list as 1000000 at the building's position in the list;
        // lifting it brings back 100.
        Assert.Equal(1000000, dereda.BuildingsHealth[2]);

        dereda.SelectedIndestructible(false);
        _game.Step();
        Assert.Equal((0, 100), (Scene.AllTagged("BuildingStar").Count, dereda.BuildingsHealth[2]));
    }

    [Fact]
    public void ASquadLandsUnitByUnitOnItsSpawnPointsInTurnEachFasterThanTheLast()
    {
        var panel = Scene.Find<UnitsPanelBattle>()!;
        var grid = GridManager.instance!;
        panel.Commit(0);
        panel.Commit(0);
        panel.Commit(0);
        // Nothing of type 5 was committed, so this cancel must leave the three units of type 0
        // alone.
        panel.Cancel(5);
        _game.Wait(0.5f);
        // A click on an inner cell is not taken as a spawn point: the list checked below holds
        // just the two edge cells.
        _game.Click(grid.nodes[5, 5].position);
        var (first, second) = TwoEdgeCellsInView(grid);
        _game.Click(first);
        _game.Click(second);
        Assert.Equal([first, second], panel.spawnPointList);

        panel.DeployUnits();
        // Units land one after another, so the squad is complete only once the deploying flag has
        // dropped.
        _game.WaitUntil(() => !Relay.Instance.deploying, seconds: 5f);

        var squad = Dereda.Instance.SquadOf(0);
        // Speed grows by 0.2 with each unit landed, 80.2, 80.4, 80.6; rounding hides float error
        // in the sums.
        Assert.Equal([80.2f, 80.4f, 80.6f], squad.Select(unit => MathF.Round(unit.Require<FighterController>().speed, 2)));
        Assert.Equal([0, 1, 2], squad.Select(unit => unit.Require<Selector>().index));
        Assert.Equal((9, 0), (Scene.Find<StatsBattle>()!.availableUnits[0], Scene.Find<StatsBattle>()!.deployedUnits[0]));
        Assert.Empty(panel.spawnPointList);
    }

    /// <summary>Two free cells of the map's edge, on two sides of it, that the screen shows uncovered by its buttons.</summary>
    private static (Vector3 First, Vector3 Second) TwoEdgeCellsInView(GridManager grid)
    {
        // A usable cell lies in front of the camera, at least 20 pixels inside the screen and
        // under no widget, as a widget there would take the click instead of the map.
        bool InView(Vector3 place) => Camera.Main!.WorldToScreen(place) is { Z: > 0f } seen
            && Rect.Between(Vector2.Zero, Screen.Size).Grown(-20f).Contains(seen.XY) && !Ui.Covers(seen.XY);
        // First throws if a side has no such cell, so a changed camera or layout fails here and
        // not later in the landing.
        Vector3 OnSide(Func<int, Game.Kit.Pathfinding.Node> cell) =>
            Enumerable.Range(1, 34).Select(cell).First(node => !node.isObstacle && InView(node.position)).position;
        return (OnSide(along => grid.nodes[1, along]), OnSide(along => grid.nodes[along, 1]));
    }

    /// <summary>
    /// The site takes 60 minutes and had 15 left when saved, a fill of 0.75. Ten minutes later 55
    /// of 60 are done, about 0.917; after twenty the fill stops at 1 and the counter stands at 1.1.
    /// </summary>
    [Theory]
    [InlineData(10, 0.75f + 10f / 60f, 0f)]
    [InlineData(20, 1f, 1.1f)]
    public void ASiteOnTheMapHasGoneOnBuildingSinceTheMapWasSaved(int minutesAgo, float fill, float progCounter)
    {
        // The extra 30 seconds show that only whole minutes count: 10.5 minutes would fill 0.925,
        // outside the tolerance.
        var saved = Clock.Now - TimeSpan.FromMinutes(minutesAgo) - TimeSpan.FromSeconds(30);
        Dereda.Instance.Buildings.ForEach(building => building.Destroy());
        // One step lets the old buildings go before the new map fills the lists.
        _game.Step();
        Scene.Find("SaveLoadBattle")!.Require<SaveLoadBattle>().SaveBattleMap(
            "###StartofFile###\nSITE000001\n###Buildings###\nGoldMine,0,-600,0,1\n###Grass###\n3,0,-600,0,2\n4,1,600,0,2\n" +
            "###Construction###\nGoldStorage,1,60,15,0,600,0,1\n###BuildingIndex###\n2\n###Stats###\nx\n" +
            saved.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture) + "\n###EndofFile###\n");
        _game.Step();

        var site = Assert.Single(Scene.All<ConstructionSelector>());
        Assert.Equal(fill, site.ImgProgressBar.Fraction, tolerance: 0.001f);
        Assert.Equal((progCounter, false), (site.ProgCounter, site.Enabled));
        var inside = Dereda.Instance.Buildings[1];
        // The finished building already exists but is inactive and a child of its site, as is the
        // patch of grass with the same index.
        Assert.Equal((site.Node, false, 1), (inside.Parent, inside.Active, inside.Require<BuildingSelector>().BuildingIndex));
        Assert.Same(site.Node, Scene.AllTagged("Grass").Single(patch => patch.Require<GrassSelector>().grassIndex == 1).Parent);
    }

    [Fact]
    public void TheGuideTypesEachHintOnceAndSaysNothingNewOverAnOpenPanel()
    {
        const string UnitsHint = "Access the units panel\nand select the outer edges of the map.\nYou can deploy and control up to 4 separate squads.\nSelect a building, and the nearest squad will attack it.";
        var guide = Scene.Find<GhostHelperBattle>()!;

        // Typing the long hint takes 19 s, across four of the guide's 5 s checks; none of them starts it again.
        _game.WaitUntil(() => guide.LbExplain.Text == UnitsHint, seconds: 40f, what: "the units hint typed to its end");
        // Six seconds is longer than the 5 s between checks, so at least one check falls on the
        // finished text.
        _game.Wait(6f);
        Assert.Equal(UnitsHint, guide.LbExplain.Text);

        _game.Click("UnitsButton");
        Assert.True(Relay.Instance.pauseInput);
        // Eleven seconds cover two checks while the panel is open, and neither may type a hint.
        _game.Wait(11f);
        Assert.Equal("", guide.LbExplain.Text);
        _game.Click("CloseUnits");
        Assert.False(Relay.Instance.pauseInput);
        _game.WaitUntil(() => guide.LbExplain.Text.StartsWith("Sound options", StringComparison.Ordinal), seconds: 8f, what: "the options hint");
    }

    [Fact]
    public void ARetreatAfterTheEndEndsNothingAgain()
    {
        var dereda = Dereda.Instance;
        dereda.Retreat();
        _game.Wait(1f);
        // The offset is taken after the first retreat has had a second to shift the box; a second
        // shift would change it.
        var shifted = dereda.DeredaUI.Offset;
        Assert.True(dereda.battleOver && dereda.MissionCompletePanel.Active);

        // The narrator's box stands clear of the end screen's window and its title, not half behind them.
        var end = (Panel)dereda.MissionCompletePanel;
        Assert.True(dereda.DeredaUI.ActiveInScene);
        Assert.False(dereda.DeredaUI.ScreenRect.Overlaps(end.Window.ScreenRect) || dereda.DeredaUI.ScreenRect.Overlaps(end.Title.ScreenRect));

        dereda.Retreat();
        _game.Wait(1f);
        Assert.Equal(shifted, dereda.DeredaUI.Offset);
        Assert.True(TransData.Instance.BattleOver);
    }
}
