/*
 * Holds the fixed list of what the store sells and what each product pays out. TestStore lists it
 * and signs receipts by StoreId, while Purchases redeems by Key and checks that the receipt's
 * StoreId matches.
 */
using Stonecrown.Protocol.Inventory;

namespace Stonecrown.Server.Store;

internal sealed record Product(string Key, string Title, decimal Price, CurrencyAmount Reward, bool OneTime = false)
{
    public static IReadOnlyList<Product> Catalogue { get; } =
    [
        new("HANDFUL_OF_MANA", "Handful of Mana", 1.99m, new(Currencies.Mana, 100)),
        new("BAG_OF_MANA", "Bag of Mana", 4.99m, new(Currencies.Mana, 500)),
        new("SACK_OF_MANA", "Sack of Mana", 9.99m, new(Currencies.Mana, 1200)),
        new("BUCKET_OF_MANA", "Bucket of Mana", 19.99m, new(Currencies.Mana, 2500)),
        new("CHEST_OF_MANA", "Chest of Mana", 49.99m, new(Currencies.Mana, 6500)),
        new("MOUNTAIN_OF_MANA", "Mountain of Mana", 99.99m, new(Currencies.Mana, 14000)),
        new("DOUBLE_RESOURCES_DAY", "Double Resources for a Day", 1.99m, new(Currencies.Booster, 1)),
        new("DOUBLE_RESOURCES_PERMANENT", "Double Resources for Ever", 14.99m, new(Currencies.Booster, 2), OneTime: true),
        new("DOUBLE_TROPHIES_DAY", "Double Trophies for a Day", 1.99m, new(Currencies.Booster, 3)),
        new("DOUBLE_TROPHIES_PERMANENT", "Double Trophies for Ever", 14.99m, new(Currencies.Booster, 4), OneTime: true),
    ];

    /// <summary>
    /// "BAG_OF_MANA" becomes "stonecrown.bag_of_mana", whatever the system's culture. Key is also
    /// what the purchases table stores, so renaming one would make owners of a one-time product
    /// look as if they had never bought it.
    /// </summary>
    public string StoreId => $"stonecrown.{Key.ToLowerInvariant()}";
}
