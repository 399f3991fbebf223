/*
 * Runs the built game as a separate process on a virtual X display and checks its answer to
 * clicks, a second start, signals, small windows and failed starts, mostly by the log it leaves.
 * xUnit makes a new instance for each test case, so each case has its own profile folder, while
 * the display is shared by the class. Start hands back a game that already plays; tests that
 * expect a refusal build the GameProcess themselves and end in AssertRefused.
 */
using Stonecrown.Testing;

namespace Stonecrown.Desktop.Tests;

public sealed class ExecutableTests(VirtualScreen screen) : IClassFixture<VirtualScreen>, IDisposable
{
    private readonly TemporaryFolder _profile = new();

    public void Dispose() => _profile.Dispose();

    [Fact]
    public void TenInstantClicksAllArriveAndADragEndsOutsideTheWindow()
    {
        using var game = Start();
        var window = screen.Do("search --onlyvisible --name Stonecrown");
        int[] columns = [.. Enumerable.Range(0, 10).Select(i => 200 + 20 * i)];

        // One command sends all ten clicks, with no delay between them. The log counts y from the
        // bottom of the 600 pixel high window, so 180 from the top is logged as 600 - 180 = 420.
        screen.Do(string.Join(' ', columns.Select(x => $"mousemove --window {window} {x} 180 click --delay 0 1")));
        Assert.Equal(columns.SelectMany(x => new[] { $"Began at {x},420", $"Ended at {x},420" }), game.WaitFor(": Press ", times: 20));

        // The wait counts from the start of the log: 20 lines from the clicks, one for this press
        // and one for its release, 100 pixels beyond the 800 wide window.
        screen.Do($"mousedown 1 mousemove --window {window} 900 180 mouseup 1");
        Assert.Equal("Ended at 900,420", game.WaitFor(": Press ", times: 22)[^1]);
        Assert.Empty(game.Logged(" Error: "));
    }

    [Fact]
    public void ASecondGameIsRefusedWhileTheFirstPausesOnlyWhenStoppedAndClosesWhenTold()
    {
        using var game = Start();
        using var second = new GameProcess(_profile.Path, screen.Display);
        AssertRefused(second, "already running");
        Assert.Empty(game.Logged("Stood still"));

        game.Signal("STOP");
        Thread.Sleep(2500);
        // A stopped process cannot write, so the pause can only be logged once it continues.
        game.Signal("CONT");
        game.WaitFor("Stood still");

        game.Signal("TERM");
        Assert.Equal(0, game.WaitForExit().ExitCode);
        Assert.Single(game.Logged(": Closed"));
    }

    /// <summary>A window too small for the interface to read in opens at the smallest that it reads in, and the log says so.</summary>
    [Theory]
    [InlineData("640x480", "800x600")]
    [InlineData("1280x300", "1280x600")]
    public void AWindowAskedSmallerThanTheSmallestOpensAtTheSmallestAndTheLogSays(string asked, string given)
    {
        using var game = new GameProcess(_profile.Path, screen.Display, asked);
        game.WaitFor(": Playing");
        Assert.Equal($" of {asked} was asked for; the smallest that the interface reads in is 800x600, so it is {given}", Assert.Single(game.Logged(": A window")));
        // The log writes the size as a vector, so 1280x600 is looked for as <1280, 600>.
        Assert.StartsWith($"<{given.Replace("x", ", ", StringComparison.Ordinal)}> with ", Assert.Single(game.Logged(": Drawing ")));
        var window = screen.Do("search --onlyvisible --name Stonecrown");
        Assert.Contains($"Geometry: {given}", screen.Do($"getwindowgeometry {window}"));
    }

    [Theory]
    [InlineData("DISPLAY", "", "needs a display")]
    [InlineData("MESA_GL_VERSION_OVERRIDE", "2.1", "needs OpenGL 3.3")]
    public void AMachineThatCannotShowTheGameGetsOneClearLine(string variable, string value, string reason)
    {
        using var game = new GameProcess(_profile.Path, screen.Display, (variable, value));
        AssertRefused(game, reason);
    }

    /// <summary>The log of the game that played is what a player sends; a failure's stack names the sources, not where they were built.</summary>
    [Fact]
    public void StartsThatFailKeepTheLogOfTheLastGameThatPlayedAndNameNoFolderOfTheBuildingMachine()
    {
        using (var game = Start())
        {
            game.Signal("TERM");
            Assert.Equal(0, game.WaitForExit().ExitCode);
        }

        // It fails twice because the first failure alone would not show whether a later one pushes
        // the played log out of game.previous.log.
        foreach (var _ in Enumerable.Range(0, 2))
        {
            using var failed = new GameProcess(_profile.Path, screen.Display, ("DISPLAY", ""));
            AssertRefused(failed, "needs a display");
        }

        var played = File.ReadAllText(_profile.File("game.previous.log"));
        Assert.Contains(": Playing", played);
        Assert.Contains(": Closed", played);
        var failedStart = File.ReadAllLines(_profile.File("game.log"));
        // Two starts failed but one line remains, so the second log took the place of the first.
        Assert.Single(failedStart, line => line.Contains("needs a display", StringComparison.Ordinal));
        Assert.EndsWith(Hosting.FileLog.FailedStartNote, failedStart[^1]);

        // Climbs from the test binaries to the folder with the solution, which must lie above
        // them.
        var checkout = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(checkout.FullName, "Stonecrown.slnx")))
        {
            checkout = checkout.Parent!;
        }

        Assert.Contains(failedStart, line => line.Contains(" in /stonecrown/src/Stonecrown.Desktop/", StringComparison.Ordinal));
        Assert.DoesNotContain(failedStart, line => line.Contains(checkout.FullName, StringComparison.Ordinal));
    }

    /// <summary>
    /// Waits for the exit, then demands exactly one non-empty line of error output and exit code 1.
    /// </summary>
    private static void AssertRefused(GameProcess game, string reason)
    {
        var (exitCode, errors) = game.WaitForExit();
        Assert.Contains(reason, Assert.Single(errors));
        Assert.Equal(1, exitCode);
    }

    private GameProcess Start()
    {
        var game = new GameProcess(_profile.Path, screen.Display);
        try
        {
            game.WaitFor(": Playing");
            return game;
        }
        catch
        {
            // When the wait fails the caller has nothing to dispose yet, so the process is ended
            // here.
            game.Dispose();
            throw;
        }
    }
}
