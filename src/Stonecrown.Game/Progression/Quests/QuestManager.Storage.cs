using System.Globalization;
using System.Text.Json.Nodes;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Stores;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Game.Player.Save;

namespace Stonecrown.Game.Progression.Quests;

public static partial class QuestManager
{
    private const string ListName = "CurQuestList";

    private static string StorageKey => CloudCopies.Local(CloudCopies.Quests);

    public static void SavePlayerQuestData()
    {
        // A quest must never be on record as collected while its reward still waits in the panel.
        QuestGUIManager.Current?.ResourceFX();
        Preferences.Set(StorageKey, StringCompressor.CompressString(GetJSON()));
    }

    /// <returns>False, with the list as it was, when none is stored or it cannot be read.</returns>
    public static bool LoadPlayerQuestData() => GoalRecords.Load(QuestList, StorageKey, ListName, "No quest progress is kept yet: the quests begin with the first ones", ReadEntry, Unpack);

    public static string GetJSON() => GoalRecords.Write(ListName, QuestList.Select(quest => new JsonObject
    {
        ["ID"] = quest.ID,
        ["State"] = quest.State.ToString(),
        ["bViewed"] = quest.bViewed.ToString(),
        ["bNewBannerViewed"] = quest.bNewBannerViewed.ToString(),
        ["TimeRemaining"] = quest.TimeRemaining.ToString(CultureInfo.InvariantCulture),
    }.WithBaselines(quest.NumItemsAtStartGoal)));

    /// <summary>Plain text is told by its brace, since Base64 can spell any word by chance.</summary>
    private static string Unpack(string stored)
    {
        if (!stored.TrimStart().StartsWith('{'))
        {
            return StringCompressor.DecompressString(stored);
        }

        Log.Warning("Incorrect Quest Format");
        return stored;
    }

    private static Quest ReadEntry(JsonObject entry) => new()
    {
        ID = entry.Text("ID"),
        State = entry.Member<Quest.eState>("State"),
        bViewed = entry.Flag("bViewed"),

        // Every quest of a record from before the timers counts as new.
        bNewBannerViewed = entry.Has("TimeRemaining") && entry.Flag("bNewBannerViewed"),
        TimeRemaining = entry.Real("TimeRemaining"),
        NumItemsAtStartGoal = GoalRecords.ReadBaselines(entry),
    };
}
