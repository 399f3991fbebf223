/*
 * Checks how KitMapText.Read turns a saved map into buildings and patches, or returns null with a
 * reason in its out parameter. Text assembles a complete map from two replaceable sections, and
 * each test damages one thing in it, so the reason can be tied to that damage. Buildings and
 * patches are paired by the index in their second column.
 */
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kit.MapLoader;

namespace Stonecrown.Game.Tests;

public sealed class KitMapTextTests
{
    private const string Buildings = "GoldMine,0,100,200,1\nManaMine,1,500,200,1\n";
    private const string Grass = "3,0,100,200,2\n4,1,500,200,2\n";

    [Fact]
    public void AWholeMapIsReadInItsSectionOrder()
    {
        // A successful read leaves the reason as an empty string, not null.
        var map = KitMapText.Read(Text(), out var refusal)!;

        Assert.Equal("", refusal);
        Assert.Equal("TESTMAP001", map.IdCode);
        Assert.Equal([eBuilding.GoldMine, eBuilding.ManaMine], map.Buildings.Select(building => building.Type));
        Assert.Equal(new Vector3(500f, 200f, 1f), map.Buildings[1].Position);
        Assert.Equal([3, 4], map.Patches.Select(patch => patch.Type));
        Assert.Equal(7, map.BuildingCounter);
        Assert.Equal(new DateTime(2026, 12, 1, 10, 30, 0), map.SavedAt);
        Assert.True(KitMapText.IsComplete(Text()));
        Assert.False(KitMapText.IsComplete(Text().Replace(KitMapText.EndMarker, "")));
    }

    [Theory]
    [InlineData("80,0,100,200,1\nManaMine,1,500,200,1\n", Grass, "no kind of building")]
    [InlineData("NumBuildings,0,100,200,1\nManaMine,1,500,200,1\n", Grass, "no kind of building")]
    [InlineData(Buildings, "3,0,100,200,2\n", "only 1 patches")]
    [InlineData(Buildings, "3,0,100,200,2\n1,1,500,200,2\n", "only 1 patches")]
    [InlineData(Buildings, "4,1,500,200,2\n3,0,100,200,2\n", "out of order")]
    [InlineData(Buildings, "3,0,100,200,2\n4,2,500,200,2\n", "building 1 has no patch")]
    [InlineData("GoldMine,zero,100,200,1\n", Grass, "no building index")]
    [InlineData("GoldMine,0,100\n", Grass, "cut short")]
    public void AMapThatWouldBuildWronglyIsRefusedWithItsReason(string buildings, string grass, string reason)
    {
        // A number in place of a name is refused even where it could be cast to the enum. Patches
        // must follow the order of the building indexes: 4,1 before 3,0 is out of order, and index
        // 2 in place of 1 leaves building 1 without a patch.
        Assert.Null(KitMapText.Read(Text(buildings, grass), out var refusal));
        Assert.Contains(reason, refusal, StringComparison.Ordinal);
    }

    [Fact]
    public void ASiteWithoutABuildingTimeIsRefused()
    {
        // The site at index 2 gets a matching patch as well, so that the zeros between its index
        // and its position are what is left to refuse.
        var text = Text().Replace("###Construction###\n", "###Construction###\nGoldStorage,2,0,0,0,900,200,1\n").Replace("4,1,500,200,2\n", "4,1,500,200,2\n2,2,900,200,2\n");
        Assert.Null(KitMapText.Read(text, out var refusal));
        Assert.Contains("no building time", refusal, StringComparison.Ordinal);
    }

    [Fact]
    public void AMissingMarkerEndsTheReadingRatherThanTakingGrassForBuildings()
    {
        // Without this marker the grass rows follow directly on the building rows and have the
        // same five columns.
        Assert.Null(KitMapText.Read(Text().Replace("###Grass###\n", ""), out var refusal));
        Assert.Contains("marker is missing", refusal, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each section passed in must end with a newline, because the next marker is joined straight
    /// onto it.
    /// </summary>
    private static string Text(string buildings = Buildings, string grass = Grass) =>
        $"{KitMapText.StartMarker}\nTESTMAP001\nnotes\n###Buildings###\n{buildings}###Grass###\n{grass}###Construction###\n###BuildingIndex###\n7\n###Stats###\nstats\n2026-12-01 10:30:00\n{KitMapText.EndMarker}\n";
}
