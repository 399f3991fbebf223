using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Stonecrown.Desktop.Windowing;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Scenes;

namespace Stonecrown.Desktop.Hosting;

/// <summary>Runs sixty game frames a second, and draws as many of them as the machine can.</summary>
internal sealed class GameLoop : IDisposable
{
    /// <summary>A machine that falls further behind than this gets one long frame, rather than fall further still.</summary>
    private const int MostFramesBetweenDraws = 8;

    /// <summary>How the log begins its word of a long frame.</summary>
    public const string LongFrameNote = "A long frame of";

    /// <summary>A frame six times over its budget, which a player sees as a hitch, is told of in the log with what it did.</summary>
    private const double LongFrameSeconds = 0.1;

    private readonly PosixSignalRegistration[] _signals;
    private volatile bool _isToldToQuit;

    public GameLoop() => _signals = [.. new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP }.Select(QuitOn)];

    public void Run(World world, GameWindow window)
    {
        using var standstills = new StandstillWatch();
        var clock = Stopwatch.StartNew();
        var played = 0.0;
        var shown = Scene.Current;
        var scenesShown = 0;
        while (!_isToldToQuit && !world.QuitRequested)
        {
            window.ReadEvents();
            var now = clock.Elapsed.TotalSeconds;
            if (standstills.Take() is > 0f and var seconds)
            {
                Log.Info($"Stood still for {seconds:0} s");
                world.StandStill(seconds);
                played = now = clock.Elapsed.TotalSeconds;
            }

            if (now - played < World.FrameSeconds)
            {
                Thread.Sleep(1);
                continue;
            }

            var (steps, stepped) = (0, 0.0);
            for (var frame = 1; now - played >= World.FrameSeconds && !world.QuitRequested; frame++)
            {
                var length = frame < MostFramesBetweenDraws ? World.FrameSeconds : (float)(now - played);
                played += length;
                stepped += length;
                Step(world, length);
                steps++;
            }

            var drawn = clock.Elapsed.TotalSeconds;
            window.Draw();
            TellOfALongFrame(window, clock.Elapsed.TotalSeconds - now, drawn - now, steps, stepped);
            if (shown != Scene.Current)
            {
                shown = Scene.Current;
                Log.Info($"Showing {shown.Name}");
                if (++scenesShown == StartNotes.ScenesOfTheStart)
                {
                    StartNotes.End();
                }
            }
        }
    }

    public void Dispose() => Array.ForEach(_signals, signal => signal.Dispose());

    /// <param name="seconds">The whole frame on the wall clock, from the steps to the picture shown.</param>
    /// <param name="stepping">Of which the steps took this long.</param>
    /// <param name="played">The game's time that the steps moved on.</param>
    private static void TellOfALongFrame(GameWindow window, double seconds, double stepping, int steps, double played)
    {
        if (seconds >= LongFrameSeconds)
        {
            Log.Debug(string.Create(CultureInfo.InvariantCulture,
                $"{LongFrameNote} {seconds * 1000:0} ms in {Scene.Current.Name}: {steps} steps of {played * 1000:0} ms of play took {stepping * 1000:0} ms, drawing took {(seconds - stepping) * 1000:0} ms ({window.Renderer.Ledger.Describe()})"));
        }
    }

    private static void Step(World world, float seconds)
    {
        world.Step(seconds);
        if (world.Setup.IsDeveloper && Input.Press is { Phase: not (TouchPhase.Moved or TouchPhase.Stationary) } press)
        {
            Log.Info($"Press {press.Phase} at {press.Position.X:0},{press.Position.Y:0}");
        }
    }

    /// <summary>The game gets its quit notice however it is asked to go. Asked twice, it goes at once.</summary>
    private PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = !_isToldToQuit;
        _isToldToQuit = true;
    });
}
