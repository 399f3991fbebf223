namespace Stonecrown.Game;

/// <summary>The player's achievements.</summary>
/// <remarks>Not built yet: these are the members that the kingdom, the HUD and the save use.</remarks>
public static partial class AchievementManager
{
    public static int NumReadyToCollectAchievements => 0;

    public static void Touch() { }

    public static void Update() { }

    public static void Reset() { }

    public static void LoadPlayerAchievementData() { }

    public static void SavePlayerAchievementData() { }
}
