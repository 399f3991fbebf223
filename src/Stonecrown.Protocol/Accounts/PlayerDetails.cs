namespace Stonecrown.Protocol.Accounts;

/// <summary>All empty until the player has chosen a name.</summary>
public sealed record PlayerDetails(string DisplayName, string UserName, string Email);
