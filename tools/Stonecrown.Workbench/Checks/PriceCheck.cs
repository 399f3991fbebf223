using System.Globalization;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Army.Units;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Game.Player.State;
using Stonecrown.Journeys;

namespace Stonecrown.Workbench.Checks;

/// <summary>
/// Every price fits the storage, and every crew the homes, that a kingdom can have by the level at which the thing opens: buildings and their levels on the
/// dearest island held by then, units, their unlocking and their levels, dragons at every step, and finishing an expedition now.
/// </summary>
internal sealed class PriceCheck : IContentCheck
{
    public IEnumerable<string> Problems(Catalogue content) =>
    [
        .. Buildings().SelectMany(Misfits),
        .. Units().SelectMany(Misfits),
        .. Dragons().SelectMany(Misfits),
        .. Expeditions().SelectMany(Misfits),
    ];

    private static IEnumerable<string> Misfits(Price price) =>
    [
        .. from cost in price.Costs
           where KingdomReach.Resources.Any(resource => resource.Key == cost.Key)
           let storage = KingdomReach.Storage(cost.Key, price.Level)
           where cost.Amount > storage
           select $"{price.What} costs {cost.Amount} {cost.Key}, but a kingdom of level {price.Level} stores at most {storage}.",
        .. from cost in price.Costs
           where KingdomReach.Workers.Any(worker => worker.Key == cost.Key)
           let housing = KingdomReach.Housing(cost.Key, price.Level)
           where cost.Amount > housing
           select $"{price.What} takes {cost.Amount} {cost.Key}, but a kingdom of level {price.Level} houses at most {housing}.",
    ];

    private static IEnumerable<Price> Buildings() =>
        from row in BuildingDataManager.itemList
        from level in Enumerable.Range(0, row.ResCost.Count)
        let opens = KingdomReach.LevelOf(row, level)
        where opens <= Stats.TopKingdomLevel
        let island = KingdomReach.DearestIsland(opens)
        select new Price(
            $"{row.Kind} at level {level + 1} on island {island}",
            opens,
            [.. row.ResCost[level].Select(cost => (cost.Key, Stats.CostOnIsland(cost.Value, island)))]);

    private static IEnumerable<Price> Units()
    {
        foreach (var (slot, kind) in BattleUnitInfo.ValidUnitTypes.Index())
        {
            var row = UnitFacts.Row(slot);
            if (KingdomReach.LevelOfUnit(row) is not { } opens)
            {
                continue;
            }

            yield return new Price($"Unlocking {kind}", opens, [("Gold", row.CostGold[0])]);
            for (var level = 0; level < BattleUnitData.Levels; level++)
            {
                // A unit's level asks for the training ground at that level, which the kingdom's level opens.
                var reached = Math.Max(opens, level + 1);
                yield return new Price($"Training {kind} at level {level + 1}", reached, [("Stone", row.CostStone[level]), ("Gold", row.CostGold[level]), ("Mana", row.CostMana[level])]);
                if (level > 0)
                {
                    yield return new Price($"Raising {kind} to level {level + 1}", reached, [.. UpgradeCosts(row, level)]);
                }
            }
        }
    }

    private static IEnumerable<(string Key, int Amount)> UpgradeCosts(BattleUnitData row, int level) =>
        from entry in row.UpgradeCostParams[level].Split(',', StringSplitOptions.RemoveEmptyEntries)
        let parts = entry.Split(':')
        select (parts[0], int.Parse(parts[^1], CultureInfo.InvariantCulture));

    /// <summary>Nothing holds a dragon back but its price, so every step must fit the storage of some kingdom.</summary>
    private static IEnumerable<Price> Dragons() =>
    [
        .. from dragon in DragonSkinManager.m_dragonSkinData
           where dragon._unlockCategory == eDragonUnlockCategory.SHOP
           select new Price($"The egg of {dragon._name}", Stats.TopKingdomLevel, [("Mana", dragon._manaCost)]),
        .. from level in Enumerable.Range(DragonSkinData.Egg, DragonSkinData.TopDragonLevel - DragonSkinData.Egg)
           let price = DragonPrices.Of(new DragonSkinData { _currLevel = level })
           select new Price($"A dragon's step from {level} to {level + 1}", Stats.TopKingdomLevel, [("Gold", price.Gold)]),
    ];

    /// <summary>An expedition costs only time, and hurrying it mana.</summary>
    private static IEnumerable<Price> Expeditions() =>
        from island in KingdomReach.IslandOrder().Skip(1)
        where KingdomReach.LevelOfIsland(island) is not null
        let seconds = (int)MathF.Min(SettingsManager.GetFloat("EXPEDITION_TIMER"), Stats.DefaultExpeditionSeconds)
        select new Price($"Finishing the expedition to island {island} at once", KingdomReach.LevelOfIsland(island)!.Value, [("Mana", ChooseIslandManager.ManaToFinish(seconds))]);

    private sealed record Price(string What, int Level, (string Key, int Amount)[] Costs);
}
