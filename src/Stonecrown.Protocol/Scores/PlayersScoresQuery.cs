/*
 * Names a board and, by id, the players whose scores are wanted.
 */
namespace Stonecrown.Protocol.Scores;

public sealed record PlayersScoresQuery(string Board, string[] PlayerIds);
