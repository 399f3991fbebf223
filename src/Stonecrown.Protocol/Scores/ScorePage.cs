namespace Stonecrown.Protocol.Scores;

/// <param name="Total">How many players the whole board holds.</param>
public sealed record ScorePage(int Total, ScoreRecord[] Scores);
