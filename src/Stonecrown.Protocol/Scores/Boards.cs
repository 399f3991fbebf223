/*
 * Names the score boards as constants and gathers them in All, so a new board has to be added in
 * both places.
 */
namespace Stonecrown.Protocol.Scores;

public static class Boards
{
    public const string Trophies = "TROPHIES";
    public const string Stars = "STARS";
    public const string Rating = "MMR";
    public const string Likes = "LIKES";
    public const string Tutorial = "TUTORIAL_LEADERBOARD";

    public static IReadOnlyList<string> All { get; } = [Trophies, Stars, Rating, Likes, Tutorial];
}
