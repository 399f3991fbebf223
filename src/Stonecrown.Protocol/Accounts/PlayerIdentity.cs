namespace Stonecrown.Protocol.Accounts;

/// <summary>What anybody may know of a player. The names are empty until one has been chosen.</summary>
public sealed record PlayerIdentity(string Id, string UserName, string DisplayName);
