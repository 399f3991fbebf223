/*
 * Ties the log that the game writes to the benchmark that reads it back, so that neither changes
 * its wording alone. One test writes a timeline through FileLog and expects Timeline to find its
 * figures; the other shows that a log without the timeline holds only the plain message.
 */
using Microsoft.Extensions.Logging;
using Stonecrown.Desktop.Hosting;
using Stonecrown.Testing;
using Stonecrown.Workbench.Benchmarks;

namespace Stonecrown.Workbench.Tests;

public sealed class TimelineTests
{
    [Fact]
    public void TheStartBenchReadsTheStepsThatTheGamesLogKeeps()
    {
        using var folder = new TemporaryFolder();
        var path = Path.Combine(folder.Path, "game.log");
        // The launch is set two seconds back, yet the first drawing must come out below 1000 ms,
        // so that figure is not counted from the launch.
        var launched = DateTimeOffset.Now.AddSeconds(-2);
        // The log is closed before it is read.
        using (var log = new FileLog(path, keepsTimeline: true))
        {
            log.LogDebug("Made Boot: built in 12 ms, started in 3 ms");
            log.LogInformation("Showing Boot");
        }

        var figures = Timeline.Read(path, launched).Figures("Showing Boot", "Boot").ToDictionary();
        Assert.Equal((12, 3), (figures["scene_built_ms"], figures["scene_started_ms"]));
        Assert.InRange(figures["scene_first_drawn_ms"], 0, 1000);
        Assert.True(figures["compiled_methods"] > 0);
        // The main thread's compiling is a part of the whole and cannot exceed it.
        Assert.InRange(figures["compiled_on_main_thread_ms"], 0, figures["compiled_ms"]);
    }

    [Fact]
    public void APlayersLogKeepsNoTimeline()
    {
        using var folder = new TemporaryFolder();
        var path = Path.Combine(folder.Path, "game.log");
        using (var log = new FileLog(path))
        {
            log.LogDebug("Made Boot: built in 12 ms, started in 3 ms");
            log.LogInformation("Showing Boot");
        }

        // Single shows that the debug line was not kept, and the ending that nothing follows the
        // message.
        Assert.EndsWith("Information: Showing Boot", Assert.Single(File.ReadAllLines(path)));
    }
}
