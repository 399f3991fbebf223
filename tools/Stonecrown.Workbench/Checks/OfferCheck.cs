/*
 * Reads each island's shop lists from the settings and compares their lengths with the number of
 * things they must cover. Decoration limits are measured against the island's own decoration list,
 * while statue and building limits are measured against counts taken from the building enum. Only
 * the lengths of the limit lists are compared, not the limits themselves.
 */
using Stonecrown.Engine.Catalogues;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Workbench.Checks;

/// <summary>Every island's lists of what the shop offers are in step with their limits, which are kept by hand beside them.</summary>
internal sealed class OfferCheck : IContentCheck
{
    public IEnumerable<string> Problems(Catalogue content)
    {
        // Both counts come from the enum alone, so they hold for every island and are taken once
        // before the loop.
        var statues = Kinds(eBuildingCategory.Statue).Count();
        var shopBuildings = Enum.GetValues<eBuilding>().Count(Stats.IsKeyBuilding);
        for (var island = 0; island < Stats.IslandCount; island++)
        {
            var decorations = Numbers($"DECORATIONS_ISLAND_{island}");
            var decorationLimits = Numbers($"DECORLIMIT_ISLAND_{island}");
            if (decorations.Length != decorationLimits.Length)
            {
                yield return $"island {island} offers {decorations.Length} decorations but has {decorationLimits.Length} limits for them";
            }

            // The settings hold decorations as numbers of eBuilding, so an id that belongs to
            // another category shows up here by its kind.
            foreach (var kind in decorations.Select(id => (eBuilding)id).Where(kind => BuildingDataManager.GetBuildingCategory(kind) != eBuildingCategory.Decoration))
            {
                yield return $"island {island} offers {kind} among its decorations";
            }

            // The var pattern always matches and only names the length for the message; the
            // comparison after it decides.
            if (Numbers($"STATUELIMIT_ISLAND_{island}").Length is var statueLimits && statueLimits != statues)
            {
                yield return $"island {island} has {statueLimits} statue limits for {statues} statues";
            }

            if (Numbers($"BUILDINGLIMIT_ISLAND_{island}").Length is var buildingLimits && buildingLimits != shopBuildings)
            {
                yield return $"island {island} has {buildingLimits} building limits for the shop's {shopBuildings} buildings";
            }
        }
    }

    private static IEnumerable<eBuilding> Kinds(eBuildingCategory category) =>
        Enum.GetValues<eBuilding>().Where(kind => BuildingDataManager.GetBuildingCategory(kind) == category);

    /// <summary>
    /// Each line must be a whole number. Anything else makes int.Parse throw, which ends the check
    /// instead of giving a problem line.
    /// </summary>
    private static int[] Numbers(string key) => Array.ConvertAll(SettingsManager.GetLines(key), int.Parse);
}
