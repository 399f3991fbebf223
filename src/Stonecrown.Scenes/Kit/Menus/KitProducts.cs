/*
 * Lists the products that the kit sells, for the shop's pages and for the purchase manager alike.
 * Product fills in what all of them share, and InGame and ForMoney add the price in a commodity or
 * in dollars. The artifacts then override the type, and one of them is locked.
 */
using Stonecrown.Game.Kit.Menus;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Scenes.Kit.Menus;

/// <summary>What the kit's purchase manager sells: treasure that is used up, and artifacts that are kept.</summary>
internal static class KitProducts
{
    /// <summary>
    /// Each read builds new items, so the shop's and the manager's are separate instances, tied
    /// together by GameID. The artifacts give no commodity, hence NULL with a quantity of 1.
    /// </summary>
    public static IReadOnlyList<IAPItem> All =>
    [
        InGame("MANA_POUCH", "Pouch of Mana", "40 mana, paid for in gold.", "ManaPackSmall", eCommodityType.MANA, 40, eCommodityType.GOLD, 150),
        InGame("GOLD_SACK", "Sack of Gold", "250 gold, paid for in mana.", "GoldPackMedium", eCommodityType.GOLD, 250, eCommodityType.MANA, 25),
        ForMoney("MANA_CHEST", "Chest of Mana", "500 mana from the store.", "ManaPackLarge", eCommodityType.MANA, 500, 4.99f),
        ForMoney("GOLD_VAULT", "Vault of Gold", "5000 gold from the store.", "GoldPackLarge", eCommodityType.GOLD, 5000, 9.99f),
        InGame("DRAGON_BANNER", "Dragon Banner", "A banner for the castle's towers.", "Flag", eCommodityType.NULL, 1, eCommodityType.MANA, 60) with
        {
            Type = IAPItem.eIAPType.NON_CONSUMABLE,
        },
        ForMoney("CROWN_OF_KINGS", "Crown of Kings", "Worn by the first king of the isles.", "Crown", eCommodityType.NULL, 1, 19.99f) with
        {
            Type = IAPItem.eIAPType.NON_CONSUMABLE,
            Locked = true,
        },
    ];

    /// <summary>
    /// The currency code must stay the enum's own name, since the shop parses it back to choose an
    /// icon: GOLD becomes "GOLD" and then GOLD again.
    /// </summary>
    private static IAPItem InGame(string id, string title, string description, string picture, eCommodityType gives, int quantity, eCommodityType currency, int price) =>
        Product(id, title, description, picture, gives, quantity) with
        {
            ItemPrice = $"{price}",
            ItemPriceNumeric = price,
            ItemCurrencyCode = currency.ToString(),
            UseInGameCurrency = true,
        };

    /// <summary>
    /// The invariant culture keeps the decimal point on every system, so 4.99 reads "$ 4.99" and
    /// never "$ 4,99".
    /// </summary>
    private static IAPItem ForMoney(string id, string title, string description, string picture, eCommodityType gives, int quantity, float dollars) =>
        Product(id, title, description, picture, gives, quantity) with
        {
            ItemPrice = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"$ {dollars:0.00}"),
            ItemPriceNumeric = dollars,
            ItemCurrencyCode = "USD",
        };

    /// <summary>
    /// Derives both store identifiers from the id, so "MANA_POUCH" gives "kit.ios.mana_pouch".
    /// Lowering invariantly matters for ids with an I, which a Turkish culture would turn into a
    /// dotless letter.
    /// </summary>
    private static IAPItem Product(string id, string title, string description, string picture, eCommodityType gives, int quantity) => new()
    {
        GameID = id,
        ItemTitle = title,
        ItemDescription = description,
        GUISprite = picture,
        Gives = gives,
        Quantity = quantity,
        ID_IOS = "kit.ios." + id.ToLowerInvariant(),
        ID_Android_Google = "kit.android." + id.ToLowerInvariant(),
    };
}
