namespace Stonecrown.Protocol.Inventory;

public static class Currencies
{
    public const string Stone = "STONE";
    public const string Gold = "GOLD";
    public const string Mana = "MANA";
    public const string Likes = "LIKES";

    /// <summary>Not a balance: as a purchase's reward, its amount says which booster was bought.</summary>
    public const string Booster = "RESOURCE_MULTIPLIER";
}
