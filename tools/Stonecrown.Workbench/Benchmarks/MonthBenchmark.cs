using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Journeys;
using Stonecrown.Testing;

namespace Stonecrown.Workbench.Benchmarks;

/// <summary>
/// The game as it ships, started as <c>./dev bench start</c> starts it, on the profile and the built-in server's data that the
/// <c>month</c> journey leaves: a kingdom played for a month, with everything that a month builds and trains. The month ends
/// just before today, so the game comes back to it as a player does after a night away.
/// </summary>
internal sealed class MonthBenchmark : IBenchmark
{
    public string Name => "month";

    public IEnumerable<(string Figure, double Value)> Run()
    {
        var game = StartBenchmark.PublishGame();
        using var folder = new TemporaryFolder();
        var fadeSeconds = PlayAMonth(folder.Path);
        return StartBenchmark.Launches(game, folder.Path, fadeSeconds);
    }

    /// <returns>How long the fade into the kingdom lasts, in seconds.</returns>
    private static float PlayAMonth(string folder)
    {
        var clock = new TestClock();
        // The month ends before today, and starts at the hour the journey's own clock starts at, so that it plays the same
        // sessions at the same hours whenever the bench is run.
        var firstDay = TimeProvider.System.GetUtcNow().UtcDateTime.Date.AddDays(-(MonthJourney.Days + 1));
        clock.Advance(firstDay + clock.GetUtcNow().TimeOfDay - clock.GetUtcNow().UtcDateTime);
        using var server = new TestServer(clock, settings => settings.DataFolder = Path.Combine(folder, "server"));
        using var profile = new Profile(folder);
        using var device = new TestDevice(profile.FolderFor(null));
        float fadeSeconds;
        using (var game = new Playthrough { Clock = clock, Server = server, Device = device })
        {
            new MonthJourney().Play(game);
            fadeSeconds = TransitionManager.Instance._fadeOutAnim.Seconds;
        }

        return fadeSeconds;
    }
}
