namespace Stonecrown.Protocol;

public sealed record NewScore(string Board, int Score);
