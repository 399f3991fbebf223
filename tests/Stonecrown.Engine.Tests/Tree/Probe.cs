/*
 * Records the order in which a component's handlers run, by adding its name and the event to a
 * list owned by the test. Probes given the same list show their order relative to each other.
 * Created and Frame run after their entry is written, so whatever they add follows it.
 */
using Stonecrown.Engine.Tree;

namespace Stonecrown.Engine.Tests;

/// <summary>Writes its handlers into a shared diary.</summary>
internal class Probe(string name, List<string> diary) : Component
{
    public Action? Created { get; init; }

    public Action? Frame { get; init; }

    /// <summary>
    /// Unlike the other handlers, a change of focus reaches only this callback and leaves no entry
    /// in the diary.
    /// </summary>
    public Action<bool>? Focus { get; init; }

    protected override void OnCreate()
    {
        diary.Add($"{name} create");
        Created?.Invoke();
    }

    protected override void OnEnable() => diary.Add($"{name} enable");

    protected override void OnStart() => diary.Add($"{name} start");

    protected override void OnFrame()
    {
        diary.Add($"{name} frame");
        Frame?.Invoke();
    }

    protected override void OnDisable() => diary.Add($"{name} disable");

    protected override void OnFocus(bool focused) => Focus?.Invoke(focused);

    protected override void OnDestroy() => diary.Add($"{name} destroy");

    protected override void OnQuit() => diary.Add($"{name} quit");
}
