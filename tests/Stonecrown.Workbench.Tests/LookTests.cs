using SkiaSharp;
using Stonecrown.Workbench.Road;

namespace Stonecrown.Workbench.Tests;

/// <summary>
/// How the road finds, in a picture of the real window, what the learnt road saw under the pointer. The pictures are the
/// foot of a victory panel in the smallest window: after a win that levelled the kingdom up it offers Replay and Home,
/// after any other win Replay, Fight again and Home, so Fight again stands where Home stood.
/// </summary>
public sealed class LookTests
{
    /// <summary>The middle of Home after the win that levelled up, in the pictures' pixels.</summary>
    private const int HomeX = 320, HomeY = 58;

    /// <summary>Where Home lies after the other win.</summary>
    private static readonly SKRectI HomeAfterAWin = new(356, 38, 474, 80);

    public static TheoryData<string, bool, string> Sightings => new()
    {
        { "won-and-levelled-up.png", false, "here" },
        // Fight again looks much like Home once the colours' means are taken away, but Home itself is plainly seen beside it.
        { "won.png", true, "on Home" },
        { "won.png", false, "nowhere" },
        // A panel still fading in as the learnt road pressed: only its contrast differs, and nothing else looks like it.
        { "faded", true, "here" },
    };

    [Theory]
    [MemberData(nameof(Sightings))]
    public void TheLearntHomeButtonIsFoundWhereItStands(string picture, bool isAtRest, string expected)
    {
        using var learnt = Picture("won-and-levelled-up.png");
        var home = Look.Around(learnt, (HomeX, HomeY));
        using var real = picture == "faded" ? Faded(learnt, 0.55f) : Picture(picture);
        var found = home.FoundIn(real, isAtRest, looksElsewhere: true, out var difference);
        var seen = found switch
        {
            null => "nowhere",
            (0, 0) => "here",
            var (dx, dy) when HomeAfterAWin.Contains(HomeX + dx, HomeY + dy) => "on Home",
            var (dx, dy) => $"at {dx}, {dy}",
        };
        Assert.True(seen == expected, $"Home after the level-up was found {seen} in {picture}, not {expected} (difference {difference:0.0}).");
    }

    private static SKBitmap Picture(string name) => SKBitmap.Decode(Repository.Path("tests", "Stonecrown.Workbench.Tests", "Road", name));

    /// <summary>The picture as a fade shows it part of the way in, over the dark of the field.</summary>
    private static SKBitmap Faded(SKBitmap picture, float shown)
    {
        var faded = new SKBitmap(picture.Width, picture.Height);
        var dark = new SKColor(30, 34, 28);
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                var colour = picture.GetPixel(x, y);
                byte Mix(byte from, byte to) => (byte)MathF.Round(to + (from - to) * shown);
                faded.SetPixel(x, y, new SKColor(Mix(colour.Red, dark.Red), Mix(colour.Green, dark.Green), Mix(colour.Blue, dark.Blue)));
            }
        }

        return faded;
    }
}
