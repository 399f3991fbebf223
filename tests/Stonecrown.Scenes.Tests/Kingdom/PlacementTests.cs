/*
 * Checks how buildings find a place, get confirmed there and show themselves once selected. The
 * first test calls the grid's static methods without a world; the others start a Playthrough in
 * the base, because prefabs, BuildingCreator and the stats pad are used from a running scene.
 * Tests that go through BuildingCreator first select or request a building and then call OK, which
 * settles it.
 */
using Stonecrown.Engine.Collision;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Construction;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Game.Kingdom.Placement;
using Stonecrown.Game.Kingdom.Registry;
using Stonecrown.Journeys;

namespace Stonecrown.Scenes.Tests;

public sealed class PlacementTests
{
    [Fact]
    public void TheLastFreeCellOfTheFirstRingWithRoomWins()
    {
        var area = new Area("MAIN", new Vector2(-50f), new Vector2(50f));
        Vector3[] free = [new(-4f, 0f, -4f), new(4f, 0f, 4f), new(8f, 0f, 8f)];

        // The height is dropped, and x and z go towards zero to a multiple of 4: -5.9 becomes -4
        // and 7.9 becomes 4, where rounding to the nearest would give 8.
        Assert.Equal(new Vector3(-4f, 0f, 4f), BuildingGrid.Snap(new Vector3(-5.9f, 3f, 7.9f), area, 4));
        // Cells (-4, -4) and (4, 4) lie equally far out, so the later one wins; (8, 8) is free too
        // but belongs to a wider ring.
        Assert.Equal(free[1], BuildingGrid.FindFreeSpot(Vector3.Zero, area, free.Contains));
        // Only cells on the area's border at x = 50 are free here, and the search does not accept
        // them.
        Assert.Null(BuildingGrid.FindFreeSpot(Vector3.Zero, area, cell => cell.X == 50f));
    }

    [Fact]
    public void AWalkSidlesRoundAnObstacleAndGivesUpAfterAHundredSteps()
    {
        using var game = new Playthrough();
        game.StartInBase();
        // The walker may stand anywhere but on the exact point (1, 0, 0).
        var walker = new PathWalker(point => point != Vector3.UnitX);

        var path = walker.GetPathPoints(Vector3.Zero, new Vector3(5f, 0f, 5f), [])!;

        Assert.InRange(Vector3.Distance(path[1]._node, Vector3.UnitZ), 0f, 0.08f);
        // Steps are about one unit long, so a goal 103 units away stays out of reach even with
        // nothing in the way.
        Assert.Null(walker.GetPathPoints(Vector3.Zero, new Vector3(0f, 0f, 103f), []));
    }

    [Fact]
    public void EveryKindHasARowAndATemplateThatShowsAModel()
    {
        using var game = new Playthrough();
        game.StartInBase();
        for (eBuilding kind = 0; kind < eBuilding.NumBuildings; kind++)
        {
            var row = BuildingDataManager.GetBuildingData((int)kind)!;
            var building = BuildingManager.GetPrefab(kind)!.Spawn().Require<BuildingSelector>();
            building.SetBuildingUpgradeLevel(BuildingData.LastLevel, isMainScene: false);

            Assert.Equal(kind, row.Kind);
            Assert.All(row.ResCost, costs => Assert.InRange(costs.Count, 1, 4));
            Assert.NotEmpty(building.BuildingContainer.AllInTree<MeshView>());
            Assert.Equal(2f * BuildingPathNodes.GetAdjustedBuildingSize(kind), building.Node.GetInTree<Collider>()!.Size.X, 0.5f);
        }
    }

    [Fact]
    public async Task EveryKindPreparesItsModelsOnAThreadThatHasNoWorld()
    {
        List<Action> preparations;
        using (var game = new Playthrough())
        {
            game.StartInBase();
            // The delegates are gathered while the game lives but run only after it is disposed,
            // so a preparation that reaches for the world fails its task and, through WhenAll, the
            // test.
            preparations = [.. Enumerable.Range(0, (int)eBuilding.NumBuildings).Select(kind => BuildingManager.GetPrefab((eBuilding)kind)!.Preparation!)];
        }

        await Task.WhenAll(preparations.Select(prepare => Task.Run(prepare)));
    }

    [Fact]
    public void AReplacementIsConfirmedEvenWhereItTouchesSomething()
    {
        using var game = new Playthrough();
        game.StartInBase();
        var onTheCastle = new Vector3(52f, 0f, 92f);
        BuildingCreator.Instance.OnBuildUpgrade((int)eBuilding.StoneStorage, onTheCastle, 0f, 1);
        game.Wait(0.2f);
        // The collision must be real before OK is called, or the confirmation below would prove
        // nothing about touching buildings.
        Assert.True(BuildingCreator.Instance.GetSelectedBuilding()!.GetInTree<BuildingCollider>()!.IsColliding());

        BuildingCreator.Instance.OK();

        Assert.Contains(Scene.All<ConstructionSelector>(), site => site.Node.Position == onTheCastle && site.bIsUpgrade);
    }

    [Fact]
    public void AMovedShrineStaysAmongTheBuildingsThatAreSavedWithTheirLevel()
    {
        using var game = new Playthrough();
        game.StartInBase();
        var creator = BuildingCreator.Instance;
        var shrine = BuildingManager.GetPrefab(eBuilding.ShrineIceIsland)!.Spawn(new Vector3(66f, 0f, 68f), Quaternion.Identity);

        creator.OnReselect(shrine.Require<BuildingSelector>());
        creator.ActivateMovingPad();
        creator.OK();

        // OK has to put the moved shrine back under the second group, the same parent it is
        // expected to be saved from.
        Assert.Same(creator.GroupBuildings.Children[1], shrine.Parent);
    }

    [Theory]
    [InlineData(eBuilding.RubbleLarge, "Ruined Training Ground")]
    [InlineData(eBuilding.StoneMine, "Stone Mine LVL1")]
    public void TheStatsPadNamesTheSelectedObject(eBuilding kind, string name)
    {
        using var game = new Playthrough();
        game.StartInBase();
        var building = BuildingManager.GetPrefab(kind)!.Spawn(new Vector3(66f, 0f, 68f), Quaternion.Identity);

        building.Require<BuildingSelector>().ReSelect();
        game.Wait(0.5f);

        Assert.Equal(name, PanelBuildingStats.Instance.StatsName.Text);
    }
}
