using Microsoft.Extensions.Logging;
using SkiaSharp;
using Stonecrown.Desktop.Hosting;
using Stonecrown.Testing;
using Stonecrown.Workbench.Plug;
using Stonecrown.Workbench.Road;

namespace Stonecrown.Workbench.Tests;

public sealed class RoadTests
{
    /// <summary>
    /// The window read every 0.1 s: a stretch of black runs from the last bright picture before it to the first after it, so
    /// a fade that dips for one reading is short, and a screen held black is as long as it was held.
    /// </summary>
    [Fact]
    public void BlackIsMeasuredFromTheLastBrightPictureToTheNext()
    {
        // Bright, a fade dipping, bright, black held through a cut, a fade lifting, and black again as the road ends.
        double[] brightness = [120, 60, 9, 40, 120, 120, 30, 5, 3, 4, 2, 6, 50, 110, 120, 8, 4];
        var samples = brightness.Select((value, i) => (TimeSpan.FromSeconds(i * 0.1), value, i < 6 ? "before act 1" : "before act 2")).ToList();

        var stretches = DarkWatch.StretchesOf(samples);

        Assert.Equal([(0.1, 0.2), (0.6, 0.6), (1.4, 0.2)], stretches.Select(stretch => (Math.Round(stretch.At.TotalSeconds, 3), Math.Round(stretch.Length.TotalSeconds, 3))));
        Assert.Equal(("before act 2", 2.0), (stretches[1].Where, stretches[1].Darkest));
        Assert.Empty(DarkWatch.StretchesOf([.. samples.Select(sample => sample with { Item2 = 100.0 })]));
    }

    [Theory]
    [InlineData(1.3, null, true)]
    [InlineData(0.7, null, false)]
    [InlineData(1.3, 0.5, false)]
    [InlineData(1.3, 1.5, false)]
    [InlineData(1.3, 2.0, true)]
    public void OnlyBlackWithinAScenePastTheBoundIsTooLong(double seconds, double? arrivalAfter, bool isTooLong)
    {
        var stretch = new DarkStretch(TimeSpan.FromSeconds(10), TimeSpan.FromSeconds(seconds), "before act 84 (Click in Game_Demo)", "before act 84 (Click in Game_Demo)", 4.0);
        TimeSpan[] arrivals = arrivalAfter is { } after ? [TimeSpan.FromSeconds(10 + after)] : [TimeSpan.FromSeconds(3)];

        Assert.Equal(isTooLong, DarkWatch.TooLong([stretch], arrivals).Count == 1);
    }

    [Fact]
    public void APictureIsAsBrightAsTheLightItGives()
    {
        using var black = new SKBitmap(64, 48);
        black.Erase(new SKColor(5, 6, 12));
        using var white = new SKBitmap(64, 48);
        white.Erase(SKColors.White);
        Assert.Equal((true, false), (DarkWatch.BrightnessOf(black) < DarkWatch.NearBlack, DarkWatch.BrightnessOf(white) < DarkWatch.NearBlack));
        Assert.Equal(255.0, DarkWatch.BrightnessOf(white), 1);
    }

    /// <summary>The road keeps the game's timeline, which ends every line with the runtime's compiling: the scenes still read as themselves.</summary>
    [Fact]
    public void ALineOfAKeptTimelineSaysWhatThePlayersLogWouldSay()
    {
        using var folder = new TemporaryFolder();
        var path = Path.Combine(folder.Path, "game.log");
        using (var log = new FileLog(path, keepsTimeline: true))
        {
            log.LogInformation("Showing Game_Demo");
        }

        var line = File.ReadAllLines(path).Single();
        Assert.NotEqual(line, RealGame.Said(line));
        Assert.EndsWith("Information: Showing Game_Demo", RealGame.Said(line), StringComparison.Ordinal);
    }
}
