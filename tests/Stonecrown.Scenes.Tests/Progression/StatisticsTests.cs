/*
 * Checks the numbers and texts of the statistics and building info panels. The favourite unit is
 * worked out from an array alone, while the other two tests each start a base and dispose of it
 * themselves.
 */
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Game.Progression.Statistics;
using Stonecrown.Journeys;

namespace Stonecrown.Scenes.Tests;

public sealed class StatisticsTests
{
    /// <summary>
    /// The answer is a unit's index, or -1 for no favourite. Two placed of unit 2 beat twelve of
    /// unit 0, but one each of units 4 and 7 do not.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 0, 0, 9 }, -1)]
    [InlineData(new[] { 2, 0, 0, 0, 0, 0, 0, 0, 0 }, -1)]
    [InlineData(new[] { 12, 0, 2, 0, 0, 0, 0, 0, 0 }, 2)]
    [InlineData(new[] { 12, 0, 0, 0, 1, 0, 0, 1, 0 }, 0)]
    public void TheFavouriteUnitIsWeighedByItsCards(int[] placed, int favourite) => Assert.Equal(favourite, PanelStatsManager.FavouriteUnit(placed));

    [Fact]
    public void DevelopmentCountsLevelsAgainstTheLimitsOfUnlockedIslands()
    {
        using var game = new Playthrough();
        game.StartInBase(new KingdomSetup { Level = 4, Islands = 2 }.Without(eBuilding.GoldMine).With(eBuilding.GoldMine, 2, 864f, 64f));
        var development = new DevelopmentBars([.. DevelopmentBars.Buildings.Select(_ => new ProgressBar())]);
        var (main, desert) = (AreaManager.BuildingLimit(0, 4), AreaManager.BuildingLimit(1, 4));

        // Number 0 stands for the unlocked islands together. The mine saved with 2 counts as three
        // levels, out of four for each mine that the limits allow. It stands on the second island,
        // so the first shows 0, as does the third, which is locked.
        foreach (var (islandNumber, fraction) in new[] { (0, 3f / (4 * (main + desert))), (1, 0f), (2, 3f / (4 * desert)), (3, 0f) })
        {
            development.Fill(islandNumber);
            Assert.Equal(fraction, development.Bars[4].Fraction);
        }
    }

    [Fact]
    public void EveryBuildingHasAReadableInfoPanel()
    {
        using var game = new Playthrough();
        game.StartInBase();

        foreach (var row in BuildingDataManager.itemList)
        {
            GuiManager.Instance.ShowInfo(row.Kind, row.Kind <= eBuilding.SoldiersTraining ? 9 : 0);
            game.Shot("info", settle: 0.05f);
            Assert.Contains(row.Description, game.Texts());
            GuiManager.Instance.HideInfo();
        }
    }
}
