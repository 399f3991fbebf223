/*
 * Exercises the placing of buildings on an island cleared of its usual ones, so that what blocks a
 * spot is known exactly. Play stands a home and a mine directly, then cancels a purchase, places a
 * storage, moves the home and removes it. The order matters: the storage's spot is reused as the
 * place from which the home is put back. DragPadTo and Select are shared with the other kingdom
 * journeys.
 */
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Construction;
using Stonecrown.Game.Kingdom.Placement;
using Stonecrown.Game.Kingdom.Registry;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Journeys;

public sealed class PlacementJourney() : Journey("placement", "Buys, drags, turns, places, cancels, moves and removes buildings.")
{
    private static BuildingCreator Creator => BuildingCreator.Instance;

    public override void Play(Playthrough game)
    {
        game.StartInBase();
        ClearTheIsland(game);
        var home = Stand(eBuilding.BuildersHome, 48f, 56f);
        Stand(eBuilding.StoneMine, 84f, 72f);
        game.Wait(3f);

        CancelAPurchase(game);
        PlaceAStorage(game, blockedAt: home.Position);
        MoveAndPutBack(game, home);
        Remove(game, home);
    }

    /// <summary>Takes hold of the pad and lets go of it over a point of the ground.</summary>
    public static void DragPadTo(Playthrough game, float x, float z)
    {
        // Half a unit is added to aim at the middle of a ground cell rather than its corner:
        // letting go at (70.5, 45.5) puts the building at (70, 45).
        game.Drag(game.OnScreen(Creator.MovingPad.Position), game.OnScreen(new Vector3(x + 0.5f, 0f, z + 0.5f)));
        game.Wait(0.1f);
    }

    /// <summary>
    /// Waits for the relay's delay to pass before clicking, then for the selection bar, since
    /// callers go on to click the bar's buttons. The click is aimed one unit above the node's
    /// position, at the body of the building. The building must be on the screen.
    /// </summary>
    public static void Select(Playthrough game, Node building)
    {
        game.WaitUntil(() => !Relay.Instance.delay);
        game.Click(building.Position + Vector3.UnitY);
        game.WaitUntil(() => game.Shows("SelectionBar"));
        game.Wait(0.3f);
    }

    private static void ClearTheIsland(Playthrough game)
    {
        game.Wait(1f);
        Creator.GroupBuildings.AllInTree<BuildingSelector>().ForEach(building => building.Node.Destroy());
        // A frame is run so that the destroyed buildings are gone before new ones are stood.
        game.Step();
    }

    /// <summary>
    /// Spawns a finished building without shop, price or builder. The two flags are cleared so that
    /// it counts as neither selected nor under construction, and the refresh flags ask for the
    /// building list and the villagers' paths to be brought up to date, for which Play then waits 3
    /// s.
    /// </summary>
    private static Node Stand(eBuilding type, float x, float z)
    {
        var building = BuildingManager.GetPrefab(type)!.Spawn(new Vector3(x, 0f, z), Quaternion.Identity, Creator.GroupBuildings.Children[1]);
        var selector = building.Require<BuildingSelector>();
        selector.IsSelected = selector.InConstruction = false;
        Stats.Instance.bRefreshBuildingsList = Stats.Instance.bRefreshAIPaths = true;
        return building;
    }

    private static void CancelAPurchase(Playthrough game)
    {
        Stats.Instance.SetResources(500, 500, 10);
        Creator.OnBuild((int)eBuilding.StoneStorage);
        // The storage costs 100 as soon as it is on the pad, 500 to 400, and cancelling must
        // return all of it.
        Assert.Equal(400f, Stats.Instance.TargetStone);
        game.Wait(0.5f);
        game.Click("BAR_REMOVE");
        Assert.Equal(500f, Stats.Instance.TargetStone);
        Assert.False(Creator.IsMovingPadActive());
        game.Wait(1f);
    }

    /// <summary>Rotate, Cancel and Place stand just over the building's roof, not high above it.</summary>
    private static void BarStandsByTheBuilding(Playthrough game)
    {
        // Measures from the top of the selected building's mesh, so a building must be selected.
        // The bar's lower edge may be 0 to 40 canvas units above that point; the limit is scaled
        // to pixels so that it holds at any window size.
        var bounds = MeshView.BoundsOf(Creator.GetSelectedBuilding()!);
        var roof = game.OnScreen(bounds.Centre with { Y = bounds.Max.Y });
        var bar = game.Find("BAR_ROTATE").Holder!.ScreenRect;
        Assert.InRange(bar.Min.Y - roof.Y, 0f, 40f * Canvas.PixelsPerUnit);
    }

    private static void PlaceAStorage(Playthrough game, Vector3 blockedAt)
    {
        Creator.OnBuild((int)eBuilding.StoneStorage);
        game.Shot("on-the-pad", settle: 1f);
        BarStandsByTheBuilding(game);
        // With the home at (48, 56) this is (51, 53), close enough to overlap it, so the confirm
        // button must be missing.
        DragPadTo(game, blockedAt.X + 3f, blockedAt.Z - 3f);
        Assert.False(game.Shows("BAR_CONFIRM"));
        game.Shot("on-a-building");
        DragPadTo(game, 10f, 70f);
        Assert.False(game.Shows("BAR_CONFIRM"));
        game.Shot("over-the-edge");
        DragPadTo(game, 70f, 45f);
        game.Click("BAR_ROTATE");
        game.Click("BAR_CONFIRM");
        Creator.OK();

        var site = Assert.Single(Scene.All<ConstructionSelector>());
        Assert.Equal(new Vector3(70f, 0f, 45f), site.Node.Position);
        Assert.Equal(90f, site.Node.Angles.Y, 0.1f);
        // The paths must grow to the new site: a point is expected at x = 66, four units from its
        // centre.
        game.WaitUntil(() => BuildingPathNodes.Instance.Network.Any(node => node._node == new Vector3(66f, 0f, 45f)));
        game.Shot("paved");
    }

    private static void MoveAndPutBack(Playthrough game, Node home)
    {
        Select(game, home);
        game.See("Builders' Home LVL1");
        game.Shot("selected");
        BarStandsByTheBuilding(game);
        game.Click("BAR_MOVE");
        // This is where the storage now stands, so the home is put back from a blocked spot, and
        // that must not count as a move.
        DragPadTo(game, 70f, 45f);
        game.Click("BAR_PUT_BACK");
        Assert.Equal((new Vector3(48f, 0f, 56f), 0), (home.Position, Stats.Instance.NumBuildingsMoved));

        Select(game, home);
        game.Click("BAR_MOVE");
        DragPadTo(game, 54f, 62f);
        game.Shot("moving");
        game.Click("BAR_CONFIRM");
        Assert.Equal((new Vector3(54f, 0f, 62f), 1), (home.Position, Stats.Instance.NumBuildingsMoved));
        // A building being moved must return to the group it came from, the same one that Stand
        // spawns into.
        Assert.Same(Creator.GroupBuildings.Children[1], home.Parent);
    }

    private static void Remove(Playthrough game, Node home)
    {
        Select(game, home);
        game.Click("BAR_REMOVE");
        game.Shot("asked");
        // The first button only asks; the home must stand until the removal is confirmed and a
        // frame has run.
        Assert.False(home.IsDestroyed);
        game.Click("REMOVAL_CONFIRM");
        game.Step();
        Assert.True(home.IsDestroyed);
    }
}
