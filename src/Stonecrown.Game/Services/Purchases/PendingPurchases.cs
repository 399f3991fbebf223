/*
 * Holds the list as one JSON text under a single preferences key. Every change reads the whole
 * list, builds a new one and writes it back, with no copy kept in memory.
 */
using System.Text.Json;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Stores;
using Stonecrown.Protocol.Store;

namespace Stonecrown.Game.Services.Purchases;

/// <summary>Receipts that have been paid for and not yet redeemed. They outlive the process, as a store's do.</summary>
public static class PendingPurchases
{
    private const string Key = "PendingPurchases";

    public static List<Purchase> All()
    {
        try
        {
            // A missing key reads as an empty list, and so does a stored JSON null, so callers get
            // a list in either case.
            return JsonSerializer.Deserialize<List<Purchase>>(Preferences.GetString(Key, "[]")) ?? [];
        }
        catch (JsonException)
        {
            Log.Warning("The pending purchases are unreadable.");
            return [];
        }
    }

    public static void Add(string key, Receipt receipt) => Store([.. All(), new Purchase(key, receipt)]);

    public static void Confirm(Receipt receipt) => Store(All().FindAll(purchase => purchase.Receipt != receipt));

    private static void Store(List<Purchase> purchases) => Preferences.Set(Key, JsonSerializer.Serialize(purchases));

    public sealed record Purchase(string Key, Receipt Receipt);
}
