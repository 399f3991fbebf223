using System.Diagnostics;
using Stonecrown.Engine.Core;

namespace Stonecrown.Engine.Scenes;

/// <summary>A scene on its way.</summary>
public sealed class SceneLoad
{
    /// <summary>The progress of a load that only waits to be let in.</summary>
    public const float ReadyProgress = 0.9f;

    private readonly Task[] _preparations;
    private readonly Stopwatch _asked = Stopwatch.StartNew();
    private long _preparedTicks;

    /// <param name="preparations">Whatever of the recipe's preparations the load waits for: none, for a load in the foreground.</param>
    internal SceneLoad(string name, SceneRecipe recipe, Task[] preparations)
    {
        Name = name;
        Recipe = recipe;
        _preparations = preparations;
        World.Current.Track(Task.WhenAll(_preparations).ContinueWith(_ => Interlocked.Exchange(ref _preparedTicks, _asked.ElapsedTicks), TaskScheduler.Default));
    }

    public string Name { get; }

    /// <summary>While set, the load stops at <see cref="ReadyProgress"/> and the old scene stays.</summary>
    public bool IsHeld { get; set; }

    public bool HasArrived { get; internal set; }

    public bool IsReady => Array.TrueForAll(_preparations, static preparation => preparation.IsCompleted);

    public float Progress => HasArrived ? 1f
        : IsReady ? ReadyProgress
        : ReadyProgress * _preparations.Count(static preparation => preparation.IsCompleted) / _preparations.Length;

    internal SceneRecipe Recipe { get; }

    /// <summary>For the start's timeline: how long ago the scene was asked for, and how long its preparations took.</summary>
    internal string Timing =>
        $"asked for {_asked.Elapsed.TotalMilliseconds:0} ms before, {_preparations.Length} preparations took {Stopwatch.GetElapsedTime(0, Interlocked.Read(ref _preparedTicks)).TotalMilliseconds:0} ms";
}
