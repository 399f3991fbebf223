/*
 * Reports stone, gold and mana as they are gained, spent or bought. Gains and spending pass
 * through SendAmounts, which sends a record per resource with the sign showing the direction. Shop
 * purchases send positive amounts under the Purchase description, and those made with a receipt go
 * through SendPayment, which reports the payment as well. The records leave by the Send overloads
 * that the class shares across its parts.
 */
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Protocol.Cloud;

namespace Stonecrown.Game.Services.Analytics;

public static partial class AnalyticsManager
{
    private const string Purchase = "purchase";

    public static void ResourceGainEvent(eRewardLocation location, int stone, int gold, int mana, string islandName)
    {
        // NULL marks a gain that is not to be reported.
        if (location != eRewardLocation.NULL)
        {
            SendAmounts(location.ToString(), sign: 1, stone, gold, mana, islandName);
        }
    }

    public static void ResourceSpentBuildingEvent(eBuilding building, int stone, int gold, int mana, string islandName) =>
        SendAmounts(building.ToString(), sign: -1, stone, gold, mana, islandName);

    /// <summary>
    /// The suffix keeps mana paid to finish at once apart from the ordinary cost, which goes out
    /// under the bare building name.
    /// </summary>
    public static void ResourceSpentBuildingInstantUpgradeEvent(eBuilding building, int mana, string islandName) =>
        SendAmounts($"{building}_instant", sign: -1, stone: 0, gold: 0, mana, islandName);

    public static void ResourceSpentExpeditionComplete(int mana, string islandName) =>
        SendAmounts("expedition_complete", sign: -1, stone: 0, gold: 0, mana, islandName);

    public static void ResourceSpentUnitEvent(int battleUnitIdx, int stone, int gold, int mana)
    {
        // The index is a position in BattleUnitInfo.ValidUnitTypes. One outside that array gives
        // null, and nothing is sent.
        if (UnitAt(battleUnitIdx) is { } unit)
        {
            SendAmounts(unit.ToString(), sign: -1, stone, gold, mana);
        }
    }

    public static void ResourceSpentUnitInstantUpgradeEvent(int battleUnitIdx, int mana)
    {
        if (UnitAt(battleUnitIdx) is { } unit)
        {
            SendAmounts($"{unit}_instant", sign: -1, stone: 0, gold: 0, mana);
        }
    }

    public static void ShopPurchaseStoneEvent(int amount) => Send("resource_stone", Purchase, amount);

    public static void ShopPurchaseGoldEvent(int amount) => Send("resource_gold", Purchase, amount);

    public static void ShopPurchaseManaEvent(decimal cost, string key, string receipt, int amount) => SendPayment("resource_mana", cost, key, receipt, amount);

    public static void ShopPurchaseTrophyBoostEvent(decimal cost, string key, string receipt, int amount) =>
        SendPayment("trophy_booster", cost, key, receipt, amount);

    public static void ShopPurchaseResourceBoostEvent(decimal cost, string key, string receipt, int amount) =>
        SendPayment("resource_booster", cost, key, receipt, amount);

    /// <summary>
    /// Sends two records: the receipt and cost go to the payment script, and the amount received
    /// goes out as an ordinary event.
    /// </summary>
    private static void SendPayment(string type, decimal cost, string key, string receipt, int amount)
    {
        Send(Scripts.Payment, Builder.PurchaseData(key, receipt, cost));
        Send(type, Purchase, amount);
    }

    /// <summary>
    /// Callers pass amounts as positive numbers and give the direction in sign. Spending 200 stone,
    /// 0 gold and 5 mana sends -200 for stone and -5 for mana, and nothing for gold.
    /// </summary>
    private static void SendAmounts(string reason, int sign, int stone, int gold, int mana, string islandName = "")
    {
        foreach (var (type, amount) in new[] { ("resource_stone", stone), ("resource_gold", gold), ("resource_mana", mana) })
        {
            if (amount > 0)
            {
                Send(type, reason, sign * amount, islandName);
            }
        }
    }
}
