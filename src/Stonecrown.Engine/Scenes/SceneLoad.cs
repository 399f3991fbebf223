namespace Stonecrown.Engine;

/// <summary>A scene on its way.</summary>
public sealed class SceneLoad
{
    /// <summary>The progress of a load that only waits to be let in.</summary>
    public const float ReadyProgress = 0.9f;

    private readonly Task[] _preparations;

    internal SceneLoad(string name, SceneRecipe recipe, bool inBackground)
    {
        Name = name;
        Recipe = recipe;
        _preparations = inBackground ? [.. recipe.Preparations.Select(Task.Run)] : [];
        World.Current.Track(Task.WhenAll(_preparations));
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
}
