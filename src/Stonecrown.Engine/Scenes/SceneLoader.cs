using System.Diagnostics;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Engine.Scenes;

/// <summary>Replaces the scene. The swap happens between frames, so whoever asks for it finishes its frame first.</summary>
public sealed class SceneLoader : IWorldSystem
{
    /// <summary>
    /// Preparations run on half the cores. Queued straight onto the thread pool, a scene's hundreds of them would stand ahead of
    /// whatever the scene on show is waiting for there, such as the server's answer to a login, and hold it up until the last of
    /// them had started; and on every core, they would leave that answer and the driver drawing the scene on show no room. Half
    /// still finishes a kingdom's preparations well within the curtain that hides its arrival.
    /// </summary>
    private static readonly TaskScheduler Preparer =
        new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, Math.Max(1, Environment.ProcessorCount / 2), maxItemsPerTask: 1).ConcurrentScheduler;

    /// <summary>Preparations under way or done, which a load of their scene takes over rather than start again.</summary>
    private readonly Dictionary<SceneRecipe, Task[]> _preparing = [];
    private SceneLoad? _pending;
    private Action<Scene>? _arrived;

    /// <summary>Raised after the new scene's creation and start-up handlers.</summary>
    public static event Action<Scene> Arrived
    {
        add => State._arrived += value;
        remove => State._arrived -= value;
    }

    internal static SceneLoader State => World.Current.System<SceneLoader>();

    internal Scene Current { get; private set; } = new("");

    /// <summary>The scene arrives with the next frame. A later request replaces one that has not arrived.</summary>
    public static SceneLoad Load(string name) => State._pending = new SceneLoad(name, Content.Load<SceneRecipe>(name), []);

    /// <summary>
    /// Starts a scene's preparations on other threads now, for a load that will surely follow. What they make is kept, and the load
    /// waits for these same preparations rather than run them again.
    /// </summary>
    public static void Prepare(string name) => State.Preparations(Content.Load<SceneRecipe>(name));

    public static SceneLoad LoadInBackground(string name, bool held = false)
    {
        var recipe = Content.Load<SceneRecipe>(name);
        return State._pending = new SceneLoad(name, recipe, State.Preparations(recipe)) { IsHeld = held };
    }

    void IWorldSystem.Run(FramePhase phase)
    {
        if (phase == FramePhase.Begin && _pending is { IsHeld: false, IsReady: true } load)
        {
            _pending = null;
            Swap(load);
        }
    }

    private Task[] Preparations(SceneRecipe recipe)
    {
        if (!_preparing.TryGetValue(recipe, out var preparations))
        {
            _preparing[recipe] = preparations =
                [.. recipe.Preparations.Select(preparation => Task.Factory.StartNew(preparation, CancellationToken.None, TaskCreationOptions.DenyChildAttach, Preparer))];
            World.Current.Track(Task.WhenAll(preparations));
        }

        return preparations;
    }

    private void Swap(SceneLoad load)
    {
        // Another visit prepares afresh, which finds everything made that was kept.
        _preparing.Remove(load.Recipe);

        // Everything is disabled before anything is destroyed, so a handler that tidies up still finds its peers.
        var leaving = Scene.Roots.Where(root => !root.OutlivesScenes).ToList();
        leaving.ForEach(root => root.Active = false);
        leaving.ForEach(root => root.DestroyNow());

        var timing = load.Timing;
        var clock = Stopwatch.StartNew();
        Current = new Scene(load.Name);
        Node.EnterTogether([.. load.Recipe.Build()]);
        var built = clock.Elapsed.TotalMilliseconds;
        World.Current.StartNewcomers();
        Log.Debug($"Made {load.Name}: built in {built:0} ms, started in {clock.Elapsed.TotalMilliseconds - built:0} ms; {timing}");
        load.HasArrived = true;
        foreach (var listener in Delegate.EnumerateInvocationList(_arrived))
        {
            World.Current.Guard(() => listener(Current), listener.Target);
        }
    }
}
