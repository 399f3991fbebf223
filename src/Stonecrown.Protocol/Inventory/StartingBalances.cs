namespace Stonecrown.Protocol.Inventory;

/// <summary>What a new account holds. The default save must hold the same, because a loaded kingdom takes the server's balances.</summary>
public static class StartingBalances
{
    public const int Stone = 600;
    public const int Gold = 600;
    public const int Mana = 50;
}
