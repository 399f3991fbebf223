namespace Stonecrown.Game;

public enum eLeaderboardType
{
    TROPHY,
    STAR,
    MMR,
    LIKE,
}
