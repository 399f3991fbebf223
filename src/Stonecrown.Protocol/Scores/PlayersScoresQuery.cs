namespace Stonecrown.Protocol;

public sealed record PlayersScoresQuery(string Board, string[] PlayerIds);
