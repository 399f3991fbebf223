using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Platform;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Testing;

/// <summary>A world without a window, in which any logged error or faulting handler fails the test.</summary>
public sealed class TestWorld : IDisposable
{
    /// <param name="apart">The world is one apart from a player's kingdom, where the starter kit's code may run.</param>
    public TestWorld(Catalogue? content = null, int seed = 1, TestClock? clock = null, bool apart = false)
    {
        Clock = clock ?? new TestClock();
        World = new World(new WorldSetup { Content = content ?? new(), Clock = Clock, Logger = Log, Seed = seed, WaitsForBackgroundWork = true, IsApart = apart });
        World.Provide<IDevice>(Device);
    }

    public World World { get; }

    public TestLog Log { get; } = new();

    public TestClock Clock { get; }

    public TestDevice Device { get; } = new();

    /// <summary>Puts a component in the scene on a node of its own.</summary>
    public T Add<T>(T component) where T : Component
    {
        Scene.Add(new Node(typeof(T).Name) { component });
        return component;
    }

    public void Step(int frames = 1) => Frames.Pass(World, Clock, Log, frames);

    public void Run(float seconds) => Step(Frames.In(seconds));

    public void Dispose()
    {
        World.Dispose();
        Log.ThrowOnErrors();
    }
}
