/*
 * Turns a building's table row and level into the captioned values that the panels list. Of picks
 * the figures by the kind of building, and gives an empty array for one that has none. Values come
 * out as finished text, so callers only have to display them.
 */
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Game.Kingdom.Mines;

namespace Stonecrown.Game.Kingdom.Menus;

/// <summary>One thing that a building does for the player at a level, such as the workers that it houses.</summary>
public readonly record struct BuildingFigure(string Icon, string CaptionKey, string Value)
{
    /// <summary>
    /// The input is per second. The 0.01 keeps a product that float rounding leaves just under a
    /// whole number from losing one: 1799.999 still gives 1800.
    /// </summary>
    public static string ConvertToPerHour(float input) => $"{(int)MathF.Floor(input * 3600f + 0.01f)}";

    /// <param name="level">Counted from 0.</param>
    /// <param name="withBonus">Whether a mine's output includes the islands' bonus.</param>
    public static BuildingFigure[] Of(BuildingData row, int level, bool withBonus)
    {
        var storage = new Storage(row.CommodityType);
        BuildingFigure Capacity(string icon, string captionKey) => new(icon, captionKey, $"{row.StorageCapacities[level]}");
        BuildingFigure Production() =>
            new(storage.Name, "FIGURE_PRODUCTION", ConvertToPerHour(row.ProdPerSec[level] * (withBonus ? storage.MiningBonus : 1f)) + "/hr");

        // The first matching arm wins, so a row that houses workers shows only those, whatever its
        // type.
        return row switch
        {
            { Houses: { } workers } => [Capacity(BuildingPictures.OfCost($"{workers}"), "FIGURE_WORKERS")],
            { Type: eBuildingType.ResourceGeneration } => [Production(), Capacity("Storage", "FIGURE_CAPACITY")],
            { Type: eBuildingType.ResourceExtraStorage } => [Capacity(storage.Name, "FIGURE_CAPACITY")],
            { Kind: eBuilding.SoldiersTraining } => [Capacity("Might", "FIGURE_EFFICIENCY")],
            { Type: eBuildingType.Shrine } => [Boost(row.Kind, level)],
            { IsHarvestable: true } => [new(new Storage(row.Reward.Commodity).Name, "FIGURE_REWARD", $"{row.Reward.Amount}")],
            _ => [],
        };
    }

    private static BuildingFigure Boost(eBuilding shrine, int level)
    {
        var icon = shrine switch
        {
            eBuilding.ShrineDesertIsland => "Gold",
            eBuilding.ShrineIceIsland => "Mana",
            eBuilding.ShrineCraggyIsland => "Stone",
            _ => "Sparkle",
        };
        // The bonus is added to 1 to read as a factor. For a desert shrine at level 4 it is 5 / 20
        // * 0.5 = 0.125, shown as 1.125, with a point in every culture.
        return new(icon, "FIGURE_BOOST", FormattableString.Invariant($"{IslandBonusManager.Instance.GetIslandBonus(shrine, level) + 1f:0.###}"));
    }
}
