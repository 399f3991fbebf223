using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Engine.Core;

/// <summary>
/// One run of the game: its scene tree, clocks, services and everything that looks static to game code. A world belongs
/// to the thread that made it, so a new world is a freshly started game and tests run many side by side.
/// </summary>
public sealed partial class World : IDisposable
{
    [ThreadStatic]
    private static World? _current;

    private readonly Dictionary<Type, object> _services = [];
    private readonly ConcurrentQueue<Action> _posted = new();
    private readonly ConcurrentQueue<Task> _backgroundWork = new();
    private readonly InputQueue _input;
    private bool? _focusBehind;

    public World(WorldSetup setup)
    {
        Setup = setup;
        Dice = new Dice(setup.Seed);
        ScreenSize = setup.ScreenSize;
        _current = this;
        _input = System<InputQueue>();
    }

    public static World Current => _current ?? throw new InvalidOperationException("No world is running on this thread.");

    public WorldSetup Setup { get; }

    /// <summary>In pixels. The window keeps it up to date.</summary>
    public Vector2 ScreenSize { get; set; }

    /// <summary>Where the host reports what the player does. While a world apart is open, it gets everything.</summary>
    public InputQueue Input => Apart?.Input ?? _input;

    public bool HasFocus { get; private set; } = true;

    /// <summary>Set by the game; the host answers by disposing the world.</summary>
    public bool QuitRequested { get; set; }

    internal static World? CurrentOrNull => _current;

    internal Dice Dice { get; }

    /// <summary>The slots behind every <see cref="PerGame{T}"/>.</summary>
    internal object?[] Slots { get; set; } = new object?[256];

    /// <summary>The top-level nodes, in the order they entered.</summary>
    internal List<Node> Roots { get; } = [];

    /// <summary>Makes this the thread's world again, for a test that takes turns between two players.</summary>
    public void MakeCurrent() => _current = this;

    /// <summary>Offers a service to the game. The world disposes it when it ends.</summary>
    public void Provide<T>(T service) where T : class => _services[typeof(T)] = service;

    public T? FindService<T>() where T : class => (T?)_services.GetValueOrDefault(typeof(T));

    public T Service<T>() where T : class => FindService<T>() ?? throw new InvalidOperationException($"The host provides no {typeof(T).Name}.");

    /// <summary>Runs <paramref name="action"/> on the game's thread before the next frame. Safe from any thread.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    /// <summary>Declares work in flight, which a world without a window waits for between frames. Safe from any thread.</summary>
    public void Track(Task work)
    {
        if (Setup.WaitsForBackgroundWork)
        {
            _backgroundWork.Enqueue(work);
        }
    }

    /// <summary>A world that stands behind one apart hears of the focus only when it is in front again.</summary>
    public void SetFocus(bool focused)
    {
        if (Apart is { } apart)
        {
            apart.SetFocus(focused);
            _focusBehind = focused;
            return;
        }

        if (HasFocus != focused)
        {
            HasFocus = focused;
            Notify(component => component.NotifyFocus(focused));
        }
    }

    /// <summary>Only for when the process really stands still, as while the machine sleeps. Losing focus is not a pause.</summary>
    public void SetPaused(bool paused) => Notify(component => component.NotifyPause(paused));

    /// <summary>For a standstill that was only noticed afterwards: the pause, the real time that passed, then the resumption.</summary>
    public void StandStill(float realSeconds)
    {
        SetPaused(true);
        Time.Skip(realSeconds);
        SetPaused(false);
    }

    /// <summary>Gives the quit notice, then takes everything down.</summary>
    public void Dispose()
    {
        CloseApart();
        MakeCurrent();
        Notify(component => component.NotifyQuit());
        foreach (var root in Roots.ToArray())
        {
            root.DestroyNow();
        }

        Abandon();
    }

    /// <summary>Ends the world without telling the game, as a crash would.</summary>
    public void Abandon()
    {
        AwaitBackgroundWork();
        foreach (var service in _services.Values.Except(_borrowed).OfType<IDisposable>().Distinct().Reverse())
        {
            service.Dispose();
        }

        _services.Clear();
        _current = null;
    }

    /// <summary>A fault in one handler must not take the frame down with it.</summary>
    public void Guard(Action action, object? culprit = null)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Report(exception, culprit ?? action.Target);
        }
    }

    internal void Report(Exception exception, object? culprit) => Setup.Logger.LogError(exception, "Unhandled fault in {Culprit}", culprit);

    private void Notify(Action<Component> notice)
    {
        foreach (var component in Roots.SelectMany(root => root.AllInTree<Component>()).ToArray())
        {
            if (component is { IsCreated: true, IsDestroyed: false })
            {
                Guard(() => notice(component), component);
            }
        }
    }

    private void AwaitBackgroundWork()
    {
        while (_backgroundWork.TryDequeue(out var work))
        {
            work.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        }
    }

    private void RunPosted()
    {
        for (var waiting = _posted.Count; waiting > 0 && _posted.TryDequeue(out var action); waiting--)
        {
            Guard(action);
        }
    }
}
