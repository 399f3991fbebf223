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

        screen.Do(string.Join(' ', columns.Select(x => $"mousemove --window {window} {x} 180 click --delay 0 1")));
        Assert.Equal(columns.SelectMany(x => new[] { $"Began at {x},420", $"Ended at {x},420" }), game.WaitFor(": Press ", times: 20));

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
            game.Dispose();
            throw;
        }
    }
}
