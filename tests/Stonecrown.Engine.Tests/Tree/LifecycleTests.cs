/*
 * Checks the order in which components are created, enabled, started, run, disabled and destroyed,
 * and how scenes, singletons and per-world values follow from it. Probes and callbacks write to
 * _diary. Expect compares the whole diary with the given entries and then empties it, so each call
 * covers what happened since the one before, and an extra entry fails as surely as a missing one.
 * Manager and Service are bare components that differ only in which singleton interface they
 * carry.
 */
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Testing;

namespace Stonecrown.Engine.Tests;

public sealed class LifecycleTests
{
    private readonly List<string> _diary = [];

    [Fact]
    public void ShowingWakesAtOnceAndStartsBeforeTheFirstFrame()
    {
        using var game = new TestWorld();
        // Only the outer node is hidden, which is enough to keep the probe inside from being
        // created.
        var panel = Scene.Add(new Node { new Node { new Probe("a", _diary) } }.Hidden());
        game.Step();
        Assert.Empty(_diary);

        // Create and enable happen within this assignment, before any step; start waits for the
        // next frame.
        panel.Active = true;
        Expect("a create", "a enable");
        game.Step();
        Expect("a start", "a frame");

        panel.Active = false;
        game.Step();
        panel.Active = true;
        game.Step();
        // Showing it a second time only enables it: create and start are not repeated.
        Expect("a disable", "a enable", "a frame");
    }

    [Fact]
    public void ANodeThatHidesItselfAtCreationIsNeverEnabled()
    {
        using var game = new TestWorld();
        var node = new Node();
        // The node hides itself while it is being created, so enable is skipped, and with it the
        // start, the frame and any disable.
        node.Add(new Probe("a", _diary) { Created = () => node.Active = false });
        Scene.Add(node);
        game.Step();
        Expect("a create");
    }

    [Fact]
    public void ASceneCreatesInItsOrderThenStartsThenAnnouncesItself()
    {
        var content = new Catalogue();
        // The order of -1 puts "early" first although its node is listed second. Each probe is
        // created and enabled before the next is created, but no start comes until all are
        // enabled.
        content.Add("Level", new SceneRecipe(() => [new Node { new Probe("late", _diary) }, new Node { new Probe("early", _diary) { Order = -1 } }]));
        using var game = new TestWorld(content);
        SceneLoader.Arrived += scene => _diary.Add(scene.Name);
        // The name is matched whatever its case, and the scene then carries it as it was asked
        // for.
        SceneLoader.Load("level");
        game.Step();
        Expect("early create", "early enable", "late create", "late enable", "early start", "late start", "level", "early frame", "late frame");
    }

    [Fact]
    public void AHeldLoadWaitsAndOnlyTheFirstPersistentServiceSurvivesIt()
    {
        var content = new Catalogue();
        content.Add("Level", new SceneRecipe(() => [new Node { new Service() }, new Node { new Manager() }]) { Preparations = [() => { }] });
        using var game = new TestWorld(content);
        SceneLoader.Load("Level");
        game.Step();
        var (firstScene, service, manager) = (Scene.Current, Service.Instance, Manager.Instance);

        var load = SceneLoader.LoadInBackground("Level", held: true);
        game.Step(3);
        // While it is held, the load stops at ReadyProgress and the old scene stays current,
        // however many steps pass.
        Assert.Equal((SceneLoad.ReadyProgress, firstScene), (load.Progress, Scene.Current));

        load.IsHeld = false;
        game.Step();
        Assert.NotEqual(firstScene, Scene.Current);
        // The recipe makes a new Service on each load, and it is the newcomer that goes. The old
        // Manager is destroyed with its scene and a new one takes its place.
        Assert.Same(service, Assert.Single(Scene.All<Service>()));
        Assert.True(manager == null);
        Assert.NotSame(manager, Manager.Instance);
    }

    [Fact]
    public void ALoadTakesOverItsScenesPreparationsAndAnotherVisitPreparesAfresh()
    {
        var runs = 0;
        var content = new Catalogue();
        content.Add("Level", new SceneRecipe(() => [new Node("Floor")]) { Preparations = [() => Interlocked.Increment(ref runs)] });
        using var game = new TestWorld(content);
        SceneLoader.Prepare("Level");
        SceneLoader.LoadInBackground("Level");
        game.Step(2);
        // The load joined the preparation begun by Prepare, so it ran once. That result is used
        // up, and the second load runs it again.
        Assert.Equal((1, "Level"), (runs, Scene.Current.Name));

        SceneLoader.LoadInBackground("Level");
        game.Step(2);
        Assert.Equal(2, runs);
    }

    [Fact]
    public void ADestroyedObjectReadsAsAbsentEverywhere()
    {
        using var game = new TestWorld();
        var manager = game.Add(new Manager());
        var node = manager.Node;
        node.Destroy();
        // Destroy waits for the step, so the node can still be found here.
        Assert.NotNull(Scene.Find("Manager"));

        game.Step();
        // Both variables still hold their objects, so this relies on == treating a destroyed
        // object as null; Assert.Null would look at the bare reference.
        Assert.True(node == null && manager == null);
        Assert.Null(Manager.Current);
        Assert.Null(Scene.Find("Manager"));
    }

    [Fact]
    public void AFaultingHandlerIsLoggedAndTheFrameGoesOn()
    {
        using var game = new TestWorld();
        // The faulty probe keeps a list of its own, so only the good one writes to _diary.
        game.Add(new Probe("bad", []) { Frame = () => throw new InvalidOperationException("boom") });
        game.Add(new Probe("good", _diary));
        game.World.Step();
        Assert.Contains("good frame", _diary);
        Assert.Contains("boom", Assert.Single(game.Log.TakeErrors()));
    }

    [Fact]
    public void EveryoneHearsOfQuittingBeforeAnyoneIsDisabled()
    {
        using (var game = new TestWorld())
        {
            game.Add(new Probe("a", _diary));
            game.Add(new Probe("b", _diary));
            // Drops the entries from setting up, so that what follows comes from disposing the
            // world.
            _diary.Clear();
        }

        Expect("a quit", "b quit", "a disable", "a destroy", "b disable", "b destroy");
    }

    [Fact]
    public void EveryWorldHasStaticsOfItsOwn()
    {
        var counter = new PerGame<int>(() => 5);
        using (new TestWorld())
        {
            // The first world raises its value to 6; the next world starts from the factory's 5
            // again, though the counter object is the same.
            Assert.Equal(6, ++counter.Value);
        }

        using var restarted = new TestWorld();
        Assert.Equal(5, counter.Value);
    }

    private void Expect(params string[] entries)
    {
        Assert.Equal(entries, _diary);
        _diary.Clear();
    }

    private sealed class Manager : Component, ISingleton;

    private sealed class Service : Component, IPersistentSingleton;
}
