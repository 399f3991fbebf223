/*
 * Starts the real game on a virtual screen, reads from /proc which shared libraries it has mapped,
 * and sets aside those that lie with the build or the .NET installation. The rest come from the
 * system, and each must be reached from a name that the carried files import or SystemNeeds lists,
 * directly or through other system libraries. It relies on Linux's /proc.
 */
using System.Diagnostics;
using Stonecrown.Desktop.Windowing;
using Stonecrown.Testing;
using Stonecrown.Workbench.Platforms;

namespace Stonecrown.Workbench.Tests;

/// <summary>What the running game really takes from the system, against what the publish says that it needs.</summary>
public sealed class LoadedLibrariesTests(VirtualScreen screen) : IClassFixture<VirtualScreen>
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    [Fact]
    public void EveryLibraryThatTheRunningGameTakesFromTheSystemIsOneThatThePublishNames()
    {
        using var profile = new TemporaryFolder();
        var mapped = MappedWhilePlaying(profile.Path);
        // The runtime lies in shared/Microsoft.NETCore.App/version under the installation, so
        // three steps up give its root.
        var dotnet = Path.GetFullPath(Path.Combine(System.Runtime.InteropServices.RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", ".."));
        var carried = mapped.Where(path => path.StartsWith(AppContext.BaseDirectory, StringComparison.Ordinal) || path.StartsWith(dotnet, StringComparison.Ordinal)).ToList();
        var system = mapped.Except(carried).ToDictionary(path => path, path => NativeImports.SharedName(path) ?? Path.GetFileName(path));
        // Shows that the game did open a window through X11; a run without one would load too
        // little to prove anything.
        Assert.Contains(system.Values, name => name.StartsWith("libX11.so", StringComparison.Ordinal));

        // What the build links against and what it loads by name, and then whatever those need in turn. The driver behind
        // libGL.so.1 is the system's own choice, and so is all that it brings.
        var named = carried.SelectMany(NativeImports.Read).Concat(SystemNeeds.Loaded.Where(need => need.System == "linux").SelectMany(need => need.Names)).ToList();
        var reached = system.Keys.Where(path => path.Contains("/dri/", StringComparison.Ordinal) || Path.GetFileName(path).StartsWith("libGLX_", StringComparison.Ordinal)
            || named.Exists(name => Answers(system[path], name))).ToHashSet();
        // Each round reads the imports of the libraries reached in the round before, and adds the
        // system libraries that answer to them. It ends when a round finds none, and as reached
        // ones are left out, libraries that need each other cannot keep it going.
        for (var fresh = reached.ToList(); fresh.Count > 0;)
        {
            var needed = fresh.SelectMany(NativeImports.Read).ToList();
            fresh = [.. system.Keys.Where(path => !reached.Contains(path) && needed.Exists(name => Answers(system[path], name)))];
            reached.UnionWith(fresh);
        }

        Assert.True(system.Keys.All(reached.Contains), $"Loaded from the system but named nowhere: {string.Join(", ", system.Where(library => !reached.Contains(library.Key)).Select(library => library.Value))}");
    }

    /// <summary>ICU is named without its version, which differs from one system to the next.</summary>
    private static bool Answers(string sharedName, string name) => sharedName == name || sharedName.StartsWith(name + ".", StringComparison.Ordinal);

    private List<string> MappedWhilePlaying(string profile)
    {
        string[] arguments = [typeof(GameWindow).Assembly.Location, "--profile", profile, "--size", "800x600"];
        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardError = true };
        // The game must draw on the test's X server, so the Wayland display is removed below. The
        // dummy audio driver and the disabled bus address keep it off the host's sound and session
        // bus.
        start.Environment["DISPLAY"] = screen.Display;
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        start.Environment["DBUS_SESSION_BUS_ADDRESS"] = "disabled:";
        start.Environment.Remove("WAYLAND_DISPLAY");
        using var game = Process.Start(start)!;
        try
        {
            var log = Path.Combine(profile, "game.log");
            // Looks every 50 ms for the log line that tells of play, and fails early if the game
            // exits or Patience runs out.
            for (var waited = Stopwatch.StartNew(); !File.Exists(log) || !File.ReadAllText(log).Contains(": Playing", StringComparison.Ordinal); Thread.Sleep(50))
            {
                Assert.False(game.HasExited, "The game stopped before it played.");
                Assert.True(waited.Elapsed < Patience, "The game did not start playing.");
            }

            // A maps line holds address, permissions, offset, device, inode and path, so the path
            // is the sixth part and anonymous memory has none. A library is mapped in several
            // pieces, hence Distinct. The list is built while the game still runs, as its maps go
            // when it ends.
            return [.. File.ReadLines($"/proc/{game.Id}/maps").Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                .Where(parts => parts.Length >= 6 && parts[5].StartsWith('/') && Path.GetFileName(parts[5]).Contains(".so", StringComparison.Ordinal))
                .Select(parts => parts[5]).Distinct()];
        }
        finally
        {
            // Runs after a failed assertion too. Waiting for the exit means the game is gone
            // before the caller deletes its profile folder.
            game.Kill();
            game.WaitForExit();
        }
    }
}
