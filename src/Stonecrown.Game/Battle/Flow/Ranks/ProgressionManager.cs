namespace Stonecrown.Game;

/// <summary>The player's stars, rank and rating.</summary>
/// <remarks>Not built yet: it only holds the values.</remarks>
public static partial class ProgressionManager
{
    private static readonly PerGame<(int Rating, int Stars, int WinStreak)> Standing = new();

    public static ref int m_MMR => ref Standing.Value.Rating;

    public static ref int m_curStars => ref Standing.Value.Stars;

    public static ref int m_winstreak => ref Standing.Value.WinStreak;

    public static int m_Stars { get => m_curStars; set => m_curStars = Math.Max(0, value); }

    public static BattleRank GetBattleRank(int stars) => new(Math.Clamp((stars - 1) / 3, 0, 26));
}
