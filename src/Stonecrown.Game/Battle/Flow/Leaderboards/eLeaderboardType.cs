/*
 * Names the kinds of leaderboard, which TrophiesManager.BoardOf maps to backend boards.
 */
namespace Stonecrown.Game.Battle.Flow.Leaderboards;

public enum eLeaderboardType
{
    TROPHY,
    STAR,
    MMR,
    LIKE,
}
