namespace Stonecrown.Game;

/// <summary>The DailyChallenge sheet.</summary>
/// <remarks>Not built yet.</remarks>
public static partial class DailyChallengeDataManager
{
    public static DailyChallenge? GetChallengeByID(int id) => null;
}
