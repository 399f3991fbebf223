namespace Stonecrown.Protocol.Cloud;

/// <summary>Answered in the order of the ids, leaving out the players who have no text under the key.</summary>
public sealed record PlayersDataQuery(string Key, string[] PlayerIds);
