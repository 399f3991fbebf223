using Stonecrown.Protocol.Accounts;

namespace Stonecrown.Protocol.Cloud;

/// <param name="Modified">By the server's clock.</param>
public sealed record PlayerData(PlayerIdentity Player, string Text, DateTimeOffset Modified);
