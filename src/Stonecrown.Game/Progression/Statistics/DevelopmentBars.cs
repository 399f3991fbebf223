using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Game.Kingdom.Registry;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Progression.Statistics;

/// <summary>Nine bars that show how far homes, mines and storages have been built towards what the kingdom's level allows.</summary>
public sealed record DevelopmentBars(IReadOnlyList<ProgressBar> Bars)
{
    /// <summary>In the order of the bars, which is that of an island's limits.</summary>
    public static IReadOnlyList<eBuilding> Buildings { get; } =
    [
        eBuilding.BuildersHome, eBuilding.StoneMine, eBuilding.StoneStorage,
        eBuilding.DwarvesHome, eBuilding.GoldMine, eBuilding.GoldStorage,
        eBuilding.MagesGuild, eBuilding.ManaMine, eBuilding.ManaStorage,
    ];

    /// <param name="islandNumber">From 1; 0 is the whole kingdom.</param>
    public void Fill(int islandNumber)
    {
        foreach (var (slot, bar) in Bars.Index())
        {
            var (built, possible) = CheckBuildings(Buildings[slot], islandNumber, slot);
            bar.Fraction = possible > 0 ? (float)built / possible : 0f;
        }
    }

    private static (int Built, int Possible) CheckBuildings(eBuilding building, int islandNumber, int slot)
    {
        var islands = Enumerable.Range(0, Stats.IslandCount)
            .Where(island => Stats.Instance.HasIsland(island) && (islandNumber == 0 || island == islandNumber - 1))
            .ToList();
        return (
            islands.Sum(island => BuildingPathNodes.Instance.LevelsOf(building, island)),
            islands.Sum(island => AreaManager.BuildingLimit(island, slot)) * Stats.Instance.CurrentDragonLevel);
    }
}
