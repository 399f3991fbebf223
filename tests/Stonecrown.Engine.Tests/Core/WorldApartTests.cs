/*
 * Checks how a second world opened through WorldsApart takes over from the one behind it, and what
 * the first world gets back afterwards. The tests that open one hand WorldsApart a callback built
 * on Apart, which makes a world whose only scene holds a "kit" probe. Probes write their lifecycle
 * entries to _diary, so its lines show which world ran and in what order. The game is stepped
 * after a world is opened or left, before the outcome is looked at.
 */
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Testing;

namespace Stonecrown.Engine.Tests;

public sealed class WorldApartTests
{
    private readonly List<string> _diary = [];

    [Fact]
    public void AWorldApartTakesTheFramesAndTheInputUntilItIsLeftThenTheKingdomGoesOnAsItStood()
    {
        using var game = new TestWorld();
        var kingdom = game.World;
        kingdom.Provide(new WorldsApart((setup, scene) => Apart(setup, scene)));
        game.Add(new Probe("kingdom", _diary));
        Preferences.Set("Gold", 40);
        game.Step();
        // Drops what the kingdom's probe wrote while it was set up, so a stray "kingdom frame"
        // would stand out in the next check.
        _diary.Clear();

        Assert.True(WorldsApart.Open("Kit", () => Preferences.Set("Gold", 9999)));
        game.Step(2);
        Assert.Equal(["kit create", "kit enable", "kit start", "kit frame", "kit frame"], _diary);
        Assert.True(World.Current.Setup.IsApart);
        Assert.Same(kingdom.Apart, kingdom.Front);
        // The callback given to Open wrote 9999 over the 40, but only for the world apart: after
        // Leave the same key reads 40 again.
        Assert.Equal(9999, Preferences.GetInt("Gold"));
        Assert.False(WorldsApart.Open("Kit"));

        // The key goes into the kingdom's own queue, yet the static Input read by the world in
        // front sees it.
        kingdom.Input.PressKey(Key.Space);
        game.Step();
        Assert.True(Input.WasPressed(Key.Space));

        _diary.Clear();
        WorldsApart.Leave();
        game.Step();
        Assert.Null(kingdom.Apart);
        Assert.Same(kingdom, World.Current);
        // One step both tears the kit down and gives the kingdom its next frame. No kingdom create
        // or start appears, because that world was kept and not rebuilt.
        Assert.Equal(["kit quit", "kit disable", "kit destroy", "kingdom frame"], _diary);
        Assert.Equal(40, Preferences.GetInt("Gold"));
    }

    [Fact]
    public void AWorldApartSharesTheMachineButDisposesOnlyWhatIsItsOwn()
    {
        using var game = new TestWorld();
        var speakers = new Speakers();
        var own = new Speakers();
        game.World.ProvideMachine(speakers);
        game.World.Provide(new WorldsApart((setup, scene) =>
        {
            var apart = Apart(setup, scene);
            apart.Provide<IDisposable>(own);
            return apart;
        }));
        WorldsApart.Open("Kit");
        game.Step();
        Assert.Same(speakers, World.Current.FindService<Speakers>());

        WorldsApart.Leave();
        game.Step();
        Assert.True(own.IsDisposed);
        Assert.False(speakers.IsDisposed);
        Assert.Same(speakers, game.World.FindService<Speakers>());
    }

    [Fact]
    public void TheKingdomBehindAWorldApartHearsOfTheFocusOnlyWhenItIsInFrontAgain()
    {
        using var game = new TestWorld();
        game.World.Provide(new WorldsApart((setup, scene) => Apart(setup, scene)));
        game.Add(new Probe("kingdom", _diary) { Focus = focused => _diary.Add($"kingdom focus {focused}") });
        game.Step();
        WorldsApart.Open("Kit");
        game.Step();

        game.World.SetFocus(false);
        // The focus ends on false after going back and forth, and the kingdom's probe hears of it
        // only after Leave and a step.
        game.World.SetFocus(true);
        game.World.SetFocus(false);
        Assert.DoesNotContain(_diary, line => line.StartsWith("kingdom focus", StringComparison.Ordinal));
        Assert.False(World.Current.HasFocus);

        WorldsApart.Leave();
        game.Step();
        Assert.Contains("kingdom focus False", _diary);
        Assert.False(game.World.HasFocus);
    }

    [Fact]
    public void LeavingDoesNothingInThePlayersOwnWorld()
    {
        using var game = new TestWorld();
        // No WorldsApart is provided here, so Leave must not turn into a request to quit and Open
        // has to answer false.
        WorldsApart.Leave();
        game.Step();
        Assert.False(game.World.QuitRequested);
        Assert.False(WorldsApart.Open("Kit"));
    }

    private World Apart(WorldSetup setup, string scene)
    {
        var content = new Catalogue();
        content.Add(scene, new SceneRecipe(() => [new Node { new Probe("kit", _diary) }]));
        var world = new World(setup with { Content = content });
        // The load comes after the constructor because the scene is found only in the new world's
        // catalogue.
        SceneLoader.Load(scene);
        return world;
    }

    private sealed class Speakers : IDisposable
    {
        public bool IsDisposed { get; private set; }

        public void Dispose() => IsDisposed = true;
    }
}
