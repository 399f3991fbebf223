/*
 * Starts the game through the dotnet host on a given profile and display, then follows it by
 * polling game.log in that profile. Error output is collected from the start and read only once
 * the process has exited. Whoever creates an instance must dispose it, which kills a game that
 * still runs.
 */
using System.Diagnostics;
using Stonecrown.Desktop.Windowing;
using Stonecrown.Testing;

namespace Stonecrown.Desktop.Tests;

/// <summary>The real executable, seen only from outside: by its log, its error output and its exit code.</summary>
internal sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly Process _process;
    /// <summary>
    /// Reading begins at once, so that a full pipe cannot block the game while a test waits for it.
    /// </summary>
    private readonly Task<string> _errors;
    private readonly string _logPath;

    public GameProcess(string profile, string display, params (string Name, string Value)[] environment)
        : this(profile, display, "800x600", environment)
    {
    }

    public GameProcess(string profile, string display, string size, params (string Name, string Value)[] environment)
    {
        string[] arguments = [typeof(GameWindow).Assembly.Location, "--profile", profile, "--size", size, "--developer"];
        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        start.Environment["DBUS_SESSION_BUS_ADDRESS"] = "disabled:";
        start.Environment.Remove("WAYLAND_DISPLAY");
        // Applied last, so a test can override the settings above, DISPLAY among them.
        Array.ForEach(environment, variable => start.Environment[variable.Name] = variable.Value);
        _logPath = Path.Combine(profile, "game.log");
        _process = Process.Start(start)!;
        _errors = _process.StandardError.ReadToEndAsync();
    }

    public void Signal(string signal) => VirtualScreen.Signal(_process, signal);

    /// <summary>What follows <paramref name="prefix"/> in each logged line that has it.</summary>
    public List<string> Logged(string prefix) =>
        [.. (File.Exists(_logPath) ? File.ReadAllLines(_logPath) : []).Select(line => line.Split(prefix)).Where(parts => parts.Length > 1).Select(parts => parts[1])];

    /// <summary>
    /// Rereads the whole log every 50 ms, so times counts matches since the log began, not since
    /// this call.
    /// </summary>
    public List<string> WaitFor(string prefix, int times = 1)
    {
        for (var waited = Stopwatch.StartNew(); Logged(prefix).Count < times; Thread.Sleep(50))
        {
            // The error text is fetched only after an exit, since Result would block while the
            // game still holds the stream open.
            Assert.False(_process.HasExited, _process.HasExited ? _errors.Result : "");
            Assert.True(waited.Elapsed < Patience, $"\"{prefix}\" was logged {Logged(prefix).Count} times of {times}.");
        }

        return Logged(prefix);
    }

    public (int ExitCode, string[] Errors) WaitForExit()
    {
        Assert.True(_process.WaitForExit(Patience), "The game is still running.");
        return (_process.ExitCode, _errors.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    public void Dispose()
    {
        _process.Kill();
        // Kill only asks for the end; waiting keeps the game from outliving this call and using
        // the profile.
        _process.WaitForExit();
        _process.Dispose();
    }
}
