using Stonecrown.Protocol.Accounts;

namespace Stonecrown.Protocol.Scores;

/// <param name="GlobalRank">From 1; equal scores share a rank.</param>
/// <param name="LocalRank">The rank among the players who were asked for by id; 0 in every other reply.</param>
public sealed record ScoreRecord(PlayerIdentity Player, int Score, DateTimeOffset Date, int GlobalRank, int GlobalTotal, int LocalRank = 0);
