using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Kit.Menus;

/// <summary>One product of the kit's purchase manager, as its screen lists it.</summary>
public sealed record IAPItem
{
    public enum eIAPType
    {
        CONSUMABLE = 0,
        NON_CONSUMABLE = 1,
    }

    /// <summary>The game's own key of the product.</summary>
    public required string GameID { get; init; }

    public eIAPType Type { get; init; }

    /// <summary>How much the product gives.</summary>
    public int Quantity { get; init; }

    /// <summary>What the product gives; nothing but itself for an artifact.</summary>
    public eCommodityType Gives { get; init; }

    public bool Locked { get; init; }

    /// <summary>The picture of the product.</summary>
    public string GUISprite { get; init; } = "";

    public string ID_IOS { get; init; } = "";

    public string ID_Android_Google { get; init; } = "";

    public string ItemTitle { get; init; } = "";

    public string ItemDescription { get; init; } = "";

    /// <summary>The price as the product shows it.</summary>
    public string ItemPrice { get; init; } = "";

    public float ItemPriceNumeric { get; init; }

    /// <summary>A currency of the kingdom ("GOLD", "MANA") for a product bought in the game, else the store's.</summary>
    public string ItemCurrencyCode { get; init; } = "";

    public bool UseInGameCurrency { get; init; }
}
