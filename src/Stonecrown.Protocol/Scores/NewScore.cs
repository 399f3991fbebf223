/*
 * Pairs a score with the name of the board it is for.
 */
namespace Stonecrown.Protocol.Scores;

public sealed record NewScore(string Board, int Score);
