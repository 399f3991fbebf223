/*
 * Checks the battle kit: TransData, which brings army and loot home, the messenger's lines, the
 * framing of the map, and units that look for an attack point. Most tests add components to the
 * world apart made for the test, run some frames so that these start, then call a method and let
 * time pass before reading the result. Stats receives what TransData hands back, and GridManager
 * and Dereda give a unit its nodes and attack points.
 */
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Cameras;
using Stonecrown.Game.Foundation.Gui.Popups;
using Stonecrown.Game.Kit.KitBattle;
using Stonecrown.Game.Kit.MapLoader;
using Stonecrown.Game.Kit.Pathfinding;
using Stonecrown.Game.Player.State;
using Stonecrown.Testing;

using SceneNode = Stonecrown.Engine.Tree.Node;

namespace Stonecrown.Game.Tests;

public sealed class KitBattleTests : IDisposable
{
    /// <summary>
    /// The kit acts only in a world made with this flag; the test with a plain world shows that it
    /// otherwise leaves everything as it was.
    /// </summary>
    private readonly TestWorld _game = new(apart: true);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheRecordHandsTheArmyBackOnceAndPoursTheLootThroughTheStocks()
    {
        var stats = _game.Add(new Stats());
        stats.SetResources(0, 100, 100);
        var record = _game.Add(new TransData { GoldGained = 25, ManaGained = 3, BattleOver = true, TutorialBattleSeen = true });
        (record.BattleUnits[0], record.LeftBehindUnits[0], record.PopulationWeights[0]) = (3, 5, 2);
        var population = stats.CurrentPopulationNo;
        // The components need some frames to start before the record can hand anything over.
        _game.Run(0.1f);

        record.ReturnFromBattle();
        // The five units left behind become the existing ones and the three that fought return as
        // battle units. With a weight of 2 these three add 6 to the population, and the cleared
        // flag marks the return as done.
        Assert.Equal((5, 3, population + 6, true, false), (stats.ExistingUnits[0], stats.BattleUnits[0], stats.CurrentPopulationNo, stats.TutorialBattleSeen, record.BattleOver));

        var left = new List<int>();
        for (var step = 0; step < 4; step++)
        {
            _game.Run(0.1f);
            left.Add(record.GoldGained);
        }

        // The loot drains by a tenth of what is left, rounded down: 2 of 25, 2 of 23, 2 of 21,
        // then 1 of 19. For the rest to be gone two seconds later, a step must take at least one
        // even when a tenth rounds to nothing.
        Assert.Equal([23, 21, 19, 18], left);
        _game.Run(2f);
        Assert.Equal((0, 0, false), (record.GoldGained, record.ManaGained, record.IsDraining));
        Assert.Equal((125f, 103f), (stats.TargetGold, stats.TargetMana));
    }

    /// <summary>Loot poured into a storage that is already nearly full: every step after the first is cut, and the line says so once.</summary>
    [Fact]
    public void LootPouredIntoAFullStorageNamesItOnce()
    {
        var stats = _game.Add(new Stats());
        // Room is left for just 30 of the 900 gold.
        stats.SetResources(0, stats.MaxStorageGold - 30, 0);
        var status = new Label();
        Scene.Add(new SceneNode("StatusMsg") { new Messenger { ImgMessagesBg = new Widget(), TxtMessages = status } });
        var record = _game.Add(new TransData { GoldGained = 900, BattleOver = true });
        _game.Run(0.1f);

        record.ReturnFromBattle();
        _game.Run(3f);
        Assert.Equal(stats.MaxStorageGold, stats.TargetGold);
        Assert.Equal(["Increase Gold storage capacity.", "Adding loot to our resources"], status.Text.Split('\n'));
    }

    /// <summary>The narrator's blackout garbles its letters but keeps its gaps and line breaks, so that its lines wrap as they did.</summary>
    [Fact]
    public void AGarbledLineStillBreaksWhereItDid()
    {
        const string said = "Target destroyed. Incoming EMP shockwave.\nRetreat to a safe distance.\nExpect brief communications blackout.";
        var line = new Label();
        var narrator = _game.Add(new Messenger { ImgMessagesBg = new Widget(), TxtMessages = line });
        narrator.DisplayMessage(said);
        // Several passes show that garbling an already garbled line keeps its gaps as well.
        for (var pass = 0; pass < 5; pass++)
        {
            narrator.GarbleMessage();
        }

        Assert.NotEqual(said, line.Text);
        // Comparing by position works only while the garbled text keeps its length.
        Assert.All(Enumerable.Range(0, said.Length).Where(at => said[at] is ' ' or '\n'), at => Assert.Equal(said[at], line.Text[at]));
    }

    /// <summary>
    /// A window of 1024 by 768 with a bar across its top, a tall box down its left and a small button in a bottom corner: each is
    /// cut off by the side that costs the map least, and a widget beside the window costs nothing.
    /// </summary>
    [Fact]
    public void TheMapIsFramedInWhatTheScreenLeavesBesideItsBoxes()
    {
        _game.World.ScreenSize = new Vector2(1024f, 768f);
        Rect[] screen = [new(0f, 700f, 1024f, 68f), new(20f, 300f, 420f, 328f), new(850f, 16f, 154f, 60f), new(-200f, 0f, 150f, 768f)];
        // With a margin of 10, the tall box ends at 440 and sets the left edge to 450, the button
        // ends at 76 and sets the bottom to 86, and the bar starts at 700 and sets the top to 690.
        // Nothing cuts the right side, so it ends at 1014, and the height is 690 - 86 = 604.
        Assert.Equal(new Rect(450f, 86f, 564f, 604f), CameraFit.ClearOf(screen, 10f));
    }

    [Fact]
    public void ADuplicateRecordThatCameBackFromNoBattleGoes()
    {
        var (home, back) = (_game.Add(new TransData()), _game.Add(new TransData { BattleOver = true }));
        _game.Step();
        TransData.CleanDuplicate();
        // A further step is taken before the check, so that the removal has been carried out.
        _game.Step();

        Assert.Equal((true, false), (home.IsDestroyed, back.IsDestroyed));
    }

    [Fact]
    public void AUnitWithoutAnAttackPointStandsAndLooksAgainUntilItHasOne()
    {
        Scene.Add(new SceneNode("GridManager") { new GridManager { numOfRows = 6, numOfColumns = 6, gridCellSize = 100f, gridCellWidth = 256f, gridCellHeight = 181f } });
        // It is added disabled, as the test needs it just for its lists of attack points.
        var dereda = new Dereda { Enabled = false };
        Scene.Add(new SceneNode("Dereda") { dereda });
        var grid = GridManager.instance!;
        var (unit, fighter) = Unit(grid.nodes[0, 0].position);
        // The group must match the one whose attack points are filled further down.
        fighter.assignedToGroup = 1;
        _game.Step();

        unit.Require<FighterPathFinder>().FindPath();
        fighter.ChangeTarget();
        // All three calls are made while the group has no attack point; the unit must stay idle at
        // its first node instead of failing.
        fighter.RevertToPathWalk();
        _game.Run(3f);
        Assert.Equal((FighterController.ZaruvuState.Idle, grid.nodes[0, 0].position), (fighter.currentState, unit.Position));

        // No method of the unit is called after this, so it has to notice the new point by itself,
        // walk there and attack.
        dereda.AttackPointsOf(1).Add(grid.nodes[3, 3].position.XY);
        _game.Run(25f);
        // The unit may stop a little short, so any place within 30 of the node will do.
        Assert.True(Vector2.Distance(unit.Position.XY, grid.nodes[3, 3].position.XY) < 30f, $"The unit stands at {unit.Position}.");
        Assert.Equal(FighterController.ZaruvuState.Attack, fighter.currentState);
    }

    [Fact]
    public void AShooterTakesTheSquadThatTheDeploymentGaveItBeforeItsFirstFrame()
    {
        var (unit, fighter) = Unit(Vector3.Zero);
        // The group is set after the unit joined the scene but before its first step, and the
        // shooter must have taken it over by the end of that step.
        fighter.assignedToGroup = 2;
        _game.Step();

        Assert.Equal(2, unit.Require<Shooter>().assignedToGroup);
    }

    [Fact]
    public void OutsideAWorldApartTheKitDoesNothing()
    {
        // This second world is a plain one. It is disposed when the test method ends, before
        // Dispose ends the outer one.
        using var kingdom = new TestWorld();
        var stats = kingdom.Add(new Stats());
        var record = kingdom.Add(new TransData { GoldGained = 50, BattleOver = true });
        record.LeftBehindUnits[0] = 9;
        record.ReturnFromBattle();
        kingdom.Run(1f);

        // No units arrive, no gold drains and the battle still counts as over; a log line is the
        // one trace of the call.
        Assert.Equal((0, 50, true), (stats.ExistingUnits[0], record.GoldGained, record.BattleOver));
        Assert.Contains(kingdom.Log.Lines, line => line.Contains("world apart", StringComparison.Ordinal));
    }

    /// <summary>
    /// Builds a fighter with the path and shooting components that the tests fetch by type. The tag
    /// and position are set after it joins the scene, so callers must do their own setup before the
    /// first step.
    /// </summary>
    private static (SceneNode Unit, FighterController Fighter) Unit(Vector3 at)
    {
        var fighter = new FighterController { speed = 200f };
        var unit = Scene.Add(new SceneNode("Unit") { new Selector(), fighter, new FighterPath(), new FighterPathFinder(), new Shooter() });
        unit.Tag = "Zaruvu";
        unit.Position = at;
        return (unit, fighter);
    }
}
