namespace Stonecrown.Game;

/// <summary>The player's quests.</summary>
/// <remarks>Not built yet: these are the members that the kingdom, the HUD and the save use.</remarks>
public static partial class QuestManager
{
    public static int NumReadyToCollectQuests => 0;

    public static int NumNewQuests => 0;

    public static void Touch() { }

    public static void Update() { }

    public static void Reset() { }

    public static void LoadPlayerQuestData() { }

    public static void SavePlayerQuestData() { }
}
