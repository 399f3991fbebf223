/*
 * Publishes the game, prepares a profile in a temporary folder, and launches the executable on it
 * three times. MakeReturningPlayer plays through the first start in this process, without the
 * executable, and returns the length of the fade. Launch then watches the game's log for known
 * lines and takes the time at which each appears. Launches groups the results by figure and keeps
 * the median of each.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Stonecrown.Desktop.Hosting;
using Stonecrown.Desktop.Windowing;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Game.Player.Boot;
using Stonecrown.Game.Player.Save;
using Stonecrown.Scenes;
using Stonecrown.Server;
using Stonecrown.Testing;
using Stonecrown.Workbench.Platforms;

namespace Stonecrown.Workbench.Benchmarks;

/// <summary>
/// The real executable as it ships for this machine (published self-contained, and so compiled ahead of time), from its launch to
/// a returning player's kingdom on the built-in server, timed by its log. The game keeps a timeline in that log, and each
/// launch's is printed.
/// </summary>
internal sealed class StartBenchmark : IBenchmark
{
    /// <summary>
    /// Odd, so that the median is a real run: index 1 of three sorted values.
    /// </summary>
    private const int Runs = 3;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(3);

    public string Name => "start";

    public IEnumerable<(string Figure, double Value)> Run()
    {
        var game = PublishGame();
        using var folder = new TemporaryFolder();
        // The profile is finished and its server closed before the first launch. Launches returns
        // a finished list, so the folder can be deleted afterwards.
        return Launches(game, folder.Path, MakeReturningPlayer(folder.Path));
    }

    /// <summary>Starts the game on a profile by turns, and gives each figure's median.</summary>
    /// <param name="fadeSeconds">How long the fade into the kingdom lasts.</param>
    internal static List<(string Figure, double Value)> Launches(string game, string folder, float fadeSeconds) =>
        Enumerable.Range(0, Runs).SelectMany(_ => Launch(game, folder, fadeSeconds * 1000))
            .GroupBy(run => run.Figure, (figure, runs) => (figure, runs.Select(run => run.Value).Order().ElementAt(Runs / 2))).ToList();

    /// <returns>The executable, published where <c>./dev publish</c> puts it.</returns>
    internal static string PublishGame()
    {
        var build = Publisher.Publish(RuntimeInformation.RuntimeIdentifier, Publisher.DefaultFolder);
        var name = typeof(GameWindow).Assembly.GetName().Name!;
        return Path.Combine(build, OperatingSystem.IsWindows() ? $"{name}.exe" : name);
    }

    /// <returns>How long the fade into the kingdom lasts, in seconds.</returns>
    private static float MakeReturningPlayer(string folder)
    {
        using var profile = new Profile(folder);
        using var server = GameServer.StartEmbedded(Path.Combine(folder, "server")).Result;
        using var world = GameSession.Start(new WorldSetup { WaitsForBackgroundWork = true }, new TestDevice(profile.FolderFor(null)), server.Address);
        // This world moves on only when it is stepped, so waiting for something means stepping
        // until it is there.
        void StepUntil(Func<bool> condition)
        {
            for (var waited = Stopwatch.StartNew(); !condition(); world.Step())
            {
                ThrowIfOverdue(waited, "an account");
            }
        }

        // The steps depend on their order: the screen must be up before it can be answered, and
        // must be gone before the kingdom is stored.
        StepUntil(() => LiveDataUpdate.Current is not null);
        LiveDataUpdate.Instance.NewUser();
        LiveDataUpdate.Instance.AgreeToTerms();
        StepUntil(() => LiveDataUpdate.Current is null);
        new Journeys.KingdomSetup { Level = 3 }.WithTrainingGround().Store();
        SaveLoadMap.Current?.StopSaving();
        // Read from the running game, so that the figure without the fade follows the fade's real
        // length.
        return TransitionManager.Instance._fadeOutAnim.Seconds;
    }

    private static (string Figure, double Value)[] Launch(string executable, string folder, double fadeMilliseconds)
    {
        var log = Path.Combine(folder, "game.log");
        // The launches share one folder, and lines left by the previous one would satisfy When at
        // once. Deleting a file that isn't there does no harm.
        File.Delete(log);
        var start = new ProcessStartInfo(executable, ["--profile", folder, "--size", "1280x720"]);
        (start.Environment["SDL_AUDIO_DRIVER"], start.Environment["DBUS_SESSION_BUS_ADDRESS"]) = ("dummy", "disabled:");
        start.Environment[Launcher.TimelineSwitch] = "1";
        // The time of day is for reading the log's timeline; the stopwatch, which changes to the
        // system's clock don't touch, times the figures.
        var launched = DateTimeOffset.Now;
        var clock = Stopwatch.StartNew();
        using var game = Process.Start(start)!;
        // Gives the time at which the line was noticed, not written, so a figure can be late by
        // the 5 ms sleep and the reading of the log. A line that is already there returns at once.
        double When(string line)
        {
            while (!File.Exists(log) || !File.ReadAllText(log).Contains(line, StringComparison.Ordinal))
            {
                ThrowIfOverdue(clock, $"\"{line}\"");
                Thread.Sleep(5);
            }

            return clock.ElapsedMilliseconds;
        }

        try
        {
            // Evaluated from left to right, so the lines are awaited in the order in which they
            // are expected. "Showing " matches whichever scene comes first.
            var (window, picture, title, kingdom) = (When("Drawing "), When("Showing "), When("Showing Intro"), When("Showing Game_Demo"));
            // Leaves the game time to settle in the kingdom, so that the timeline and the peak
            // memory take in what happens just after it appears.
            Thread.Sleep(Settling);
            // A Process keeps the values it has read; this makes the peak memory below be read
            // anew.
            game.Refresh();
            var timeline = Timeline.Read(log, launched);
            timeline.Print();
            // With the kingdom at 2,400 ms and a fade of 0.5 seconds, base_ready_ms is 1,900.
            // Shifting by 20 turns bytes into MiB.
            return
            [
                ("window_ms", window), ("first_picture_ms", picture), ("title_ms", title), ("base_with_fade_ms", kingdom),
                ("base_ready_ms", kingdom - fadeMilliseconds), ("memory_mb", game.PeakWorkingSet64 >> 20),
                .. timeline.Figures("Showing Game_Demo", "Game_Demo"),
            ];
        }
        finally
        {
            // Runs after a timeout too, so no game is left behind. Waiting for the exit keeps the
            // old process from overlapping the next launch, which deletes the log.
            game.Kill();
            game.WaitForExit();
        }
    }

    private static void ThrowIfOverdue(Stopwatch waited, string what)
    {
        if (waited.Elapsed > Patience)
        {
            throw new TimeoutException($"The game never got as far as {what}.");
        }
    }
}
