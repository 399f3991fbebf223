using System.Diagnostics;

namespace Stonecrown.Engine;

/// <summary>Replaces the scene. The swap happens between frames, so whoever asks for it finishes its frame first.</summary>
public sealed class SceneLoader : IWorldSystem
{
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
    public static SceneLoad Load(string name) => State._pending = new SceneLoad(name, Content.Load<SceneRecipe>(name), inBackground: false);

    /// <summary>
    /// Starts a scene's preparations on other threads now, for a load that will surely follow. What they make is kept, so that the
    /// load finds it made.
    /// </summary>
    public static void Prepare(string name) => World.Current.Track(Task.WhenAll(Content.Load<SceneRecipe>(name).Preparations.Select(Task.Run)));

    public static SceneLoad LoadInBackground(string name, bool held = false) =>
        State._pending = new SceneLoad(name, Content.Load<SceneRecipe>(name), inBackground: true) { IsHeld = held };

    void IWorldSystem.Run(FramePhase phase)
    {
        if (phase == FramePhase.Begin && _pending is { IsHeld: false, IsReady: true } load)
        {
            _pending = null;
            Swap(load);
        }
    }

    private void Swap(SceneLoad load)
    {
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
