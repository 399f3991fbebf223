using Stonecrown.Protocol.Accounts;

namespace Stonecrown.Protocol.Inventory;

/// <param name="Sender">Null when the sender's account has been deleted.</param>
/// <param name="Data">A raid's "Stone" and "Gold"; null for a like.</param>
public sealed record InboxMessage(string Id, PlayerIdentity? Sender, string Title, Dictionary<string, int>? Data, CurrencyAmount[] Rewards)
{
    public const string Like = "LIKE";
    public const string Raid = "RAID";
}
