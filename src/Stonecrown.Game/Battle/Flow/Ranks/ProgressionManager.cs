using System.Collections.Immutable;
using Stonecrown.Engine.Core;

namespace Stonecrown.Game.Battle.Flow.Ranks;

/// <summary>The player's place on the arena's ladder, and the rating and streak that run beside it.</summary>
public static class ProgressionManager
{
    public const int StarsPerRank = 3;

    private const int Ranks = 27;
    private const int SafeStars = 10;
    private const int WinGain = 15, LossGain = -8;
    private const int RatingOfUnrated = 15;
    private const int WidestMatchup = 15;

    private static readonly PerGame<(int Rating, int Stars, int WinStreak)> Standing = new();

    public static ImmutableArray<BattleRank> m_ranks { get; } = [.. Enumerable.Range(0, Ranks).Select(k => new BattleRank(k, StarsPerRank * (k + 1)))];

    public static ref int m_MMR => ref Standing.Value.Rating;

    public static ref int m_curStars => ref Standing.Value.Stars;

    /// <summary>Wins in a row against other players, or below zero losses in a row.</summary>
    public static ref int m_winstreak => ref Standing.Value.WinStreak;

    public static int m_Stars { get => m_curStars; set => m_curStars = Math.Max(0, value); }

    public static BattleRank m_BattleRank => GetBattleRank(m_curStars);

    /// <summary>The first stars of the ranks that nobody falls out of.</summary>
    private static ReadOnlySpan<int> m_rankFloors => [13, 16, 19, 34, 49, 64, 79];

    public static BattleRank GetBattleRank(int stars) => m_ranks.FirstOrDefault(rank => rank.m_rankCap >= stars) ?? m_ranks[^1];

    public static bool CanLoseStars(int stars) => stars > SafeStars && !m_rankFloors.Contains(stars);

    /// <summary>Applies one arena battle. An outcome above 0 is a win. The CPU counts as an equal, and leaves the streak alone.</summary>
    public static void BattleMMRGain(int outcome, int enemyStreak, int enemyMMR, bool wasBot) =>
        (m_MMR, m_Stars, m_winstreak) = StandingAfter(outcome, enemyStreak, enemyMMR, wasBot);

    /// <summary>The rating, stars and streak that <see cref="BattleMMRGain"/> would leave, without changing them.</summary>
    public static (int Rating, int Stars, int WinStreak) StandingAfter(int outcome, int enemyStreak, int enemyMMR, bool wasBot)
    {
        var (won, streak) = (outcome > 0, m_winstreak);
        if (wasBot)
        {
            (enemyMMR, enemyStreak) = (m_MMR, 0);
        }
        else
        {
            streak = won ? Math.Max(0, streak) + 1 : Math.Min(0, streak) - 1;
        }

        var stars = Math.Max(0, m_curStars + (won ? 1 : CanLoseStars(m_curStars) ? -1 : 0));
        var form = streak + GetStreakModifier(streak) + GetStreakModifier(enemyStreak);
        return (Math.Max(0, m_MMR + (won ? WinGain : LossGain) + form + MatchupModifier(m_MMR, enemyMMR < 0 ? m_MMR : enemyMMR)), stars, streak);
    }

    public static int GetStreakModifier(int streak) => streak switch
    {
        < -2 => -5,
        -2 => -3,
        < 2 => 0,
        2 => 3,
        3 => 5,
        4 => 10,
        5 => 15,
        _ => 20,
    };

    /// <summary>The division is in whole numbers, so only an opponent of at least twice the rating counts.</summary>
    public static int MatchupModifier(int playerMMR, int enemyMMR)
    {
        var (own, theirs) = (playerMMR > 0 ? playerMMR : RatingOfUnrated, enemyMMR > 0 ? enemyMMR : RatingOfUnrated);
        return (int)Math.Clamp((theirs - own) / own * 100L, -WidestMatchup, WidestMatchup);
    }
}
