/*
 * Rolls the contents of a chest and pays them out to the player's stats. Roll draws an amount for
 * each unlocked reward, drops random ones until the card limit is met, and shuffles the rest.
 * Grant later applies one card by its type name. UnlockLevel ties some types to the level of a
 * battle unit.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Progression.Chests;

/// <summary>One card out of a chest.</summary>
public sealed record ChestReward(string Type, int Value)
{
    private const float GainPerLevel = 0.2f;
    private const int Swaps = 30;

    public static List<ChestReward> Roll(TreasureChestData chest, int kingdomLevel)
    {
        // The upper bound is exclusive, so 1 is added to let MaxCards itself come up.
        var cards = Chance.Between(chest.MinCards, chest.MaxCards + 1);
        // Each level above the first adds a fifth of the draw. A draw of 10 at level 3 becomes 10
        // + 4 = 14, and the card holds 13. An amount of 1 stays 1.
        List<ChestReward> rolled =
        [
            .. from range in chest.Rewards
               where range.Max > 0 && kingdomLevel >= UnlockLevel(range.Type)
               let drawn = range.Roll()
               let amount = drawn + (int)((kingdomLevel - 1) * GainPerLevel * drawn)
               where amount >= 1

               // A card holds one less than was rolled; the sheet's ranges allow for it.
               select new ChestReward(range.Type, Math.Max(1, amount - 1)),
        ];

        // The sheet's last reward is never the one to go.
        while (rolled.Count > Math.Max(1, cards))
        {
            // The exclusive bound of Count - 1 spares the last entry: with four cards, only
            // indexes 0 to 2 can be removed.
            rolled.RemoveAt(Chance.Between(0, rolled.Count - 1));
        }

        // The cards are still in sheet order with the spared one at the end, so mixing has to
        // follow the trimming. A swap of a card with itself changes nothing.
        for (var swap = 0; swap < Swaps && rolled.Count > 1; swap++)
        {
            var (one, other) = (Chance.Between(0, rolled.Count), Chance.Between(0, rolled.Count));
            (rolled[one], rolled[other]) = (rolled[other], rolled[one]);
        }

        return rolled;
    }

    /// <summary>Tokens and boosts come singly, whatever the card says.</summary>
    public void Grant(Stats stats)
    {
        switch (Type)
        {
            case "Stone":
                stats.IncreaseTargetStone(Value);
                break;
            case "Gold":
                stats.IncreaseTargetGold(Value);
                break;
            case "Mana":
                stats.IncreaseTargetMana(Value);
                break;
            case "Token":
                stats.Tokens++;
                break;
            case "BoostA" or "BoostB" or "BoostC":
                // The last letter gives the index: BoostA is 0 and BoostC is 2.
                stats.IncreaseBoosts(Type[^1] - 'A', 1);
                break;
            case "SoldierUnit" or "MageUnit" or "SiegeTower" or "ArcherUnit" or "OgreUnit" or "Ballista":
                // The type must be spelt as its eBattleUnit name, and the unit's place in
                // ValidUnitTypes is its index in the counts.
                stats.CurBattleUnitCount[BattleUnitInfo.ValidUnitTypes.IndexOf(Enum.Parse<eBattleUnit>(Type))] += Value;
                break;
        }
    }

    private static int UnlockLevel(string type)
    {
        eBattleUnit? unit = type switch
        {
            "BoostA" => eBattleUnit.SoldierUnit,
            "BoostB" => eBattleUnit.MageUnit,
            "BoostC" => eBattleUnit.SiegeTower,
            "Token" => eBattleUnit.ArcherUnit,
            "OgreUnit" or "Ballista" => Enum.Parse<eBattleUnit>(type),
            _ => null,
        };
        // A type tied to no unit, or to one without catalogue data, has unlock level 0.
        return unit is { } kind ? BattleUnitDataManager.GetBattleUnitData(kind)?.UnlockLevel ?? 0 : 0;
    }
}
