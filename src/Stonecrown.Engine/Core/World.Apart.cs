using Stonecrown.Engine.Audio;

namespace Stonecrown.Engine.Core;

public sealed partial class World
{
    private readonly HashSet<object> _borrowed = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Type Kind, object Service)> _machine = [];
    private readonly List<Voice> _hushed = [];
    private Func<WorldSetup, World>? _opening;

    /// <summary>The world apart that stands in front of this one, which stands still until it closes.</summary>
    public World? Apart { get; private set; }

    /// <summary>The world that the player sees and touches: the innermost world apart, or this one.</summary>
    public World Front => Apart?.Front ?? this;

    /// <summary>Offers a service that belongs to the machine rather than to this run, such as the screen or the speakers. Worlds apart share it.</summary>
    public void ProvideMachine<T>(T service) where T : class
    {
        Provide(service);
        _machine.RemoveAll(entry => entry.Kind == typeof(T));
        _machine.Add((typeof(T), service));
    }

    /// <summary>
    /// Opens a world apart in front of this one at the start of the next frame. <paramref name="start"/> makes it from a setup that
    /// shares this world's clock, log and screen; it runs on the game's thread between frames, so it may load its first scene.
    /// The world apart closes when it asks to quit, and this one goes on from where it stood.
    /// </summary>
    public void OpenApart(Func<WorldSetup, World> start)
    {
        if (Apart is null)
        {
            _opening = start;
        }
    }

    private bool StepApart(float realSeconds)
    {
        if (_opening is { } start)
        {
            _opening = null;
            Open(start);
        }

        if (Apart is { QuitRequested: true })
        {
            CloseApart();
        }

        if (Apart is not { } apart)
        {
            return false;
        }

        apart.ScreenSize = ScreenSize;
        apart.Step(realSeconds);
        return true;
    }

    private void Open(Func<WorldSetup, World> start)
    {
        HushVoices();
        var apart = start(Setup with { IsApart = true, Seed = Setup.Seed + 1 });
        foreach (var (kind, service) in _machine)
        {
            apart._services[kind] = service;
            apart._machine.Add((kind, service));
            apart._borrowed.Add(service);
        }

        Apart = apart;
        MakeCurrent();
    }

    private void CloseApart()
    {
        if (Apart is not { } apart)
        {
            return;
        }

        Apart = null;
        apart.Dispose();
        MakeCurrent();
        _hushed.ForEach(voice => voice.IsPaused = false);
        _hushed.Clear();
        if (_focusBehind is { } focused)
        {
            _focusBehind = null;
            SetFocus(focused);
        }
    }

    /// <summary>The music of a world that stands still would otherwise go on under the world in front of it.</summary>
    private void HushVoices()
    {
        foreach (var voice in System<Soundscape>().Playing.Where(voice => !voice.IsPaused))
        {
            voice.IsPaused = true;
            _hushed.Add(voice);
        }
    }
}
