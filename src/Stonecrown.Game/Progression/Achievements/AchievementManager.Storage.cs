/*
 * Stores the achievement list under one preference key and reads it back. Saving turns each record
 * into a JSON object through WriteEntry, and loading rebuilds it through ReadEntry, so the two
 * must agree on member names and formats. Loading fills the list that the rest of the class works
 * on.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Stonecrown.Engine.Stores;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Game.Player.Save;

namespace Stonecrown.Game.Progression.Achievements;

public static partial class AchievementManager
{
    private const string ListName = "CurAchievementList";

    private static string StorageKey => CloudCopies.Local(CloudCopies.Achievements);

    public static void SavePlayerAchievementData() => Preferences.Set(StorageKey, GoalRecords.Write(ListName, AchievementList.Select(WriteEntry)));

    /// <returns>False, with the list as it was, when none is stored or it cannot be read.</returns>
    public static bool LoadPlayerAchievementData() => GoalRecords.Load(AchievementList, StorageKey, ListName, "No achievement progress is kept yet: every achievement begins at nothing", ReadEntry);

    /// <summary>
    /// Values are written as text: the state by its enum name, the numbers in the invariant culture
    /// so that the device's language cannot change them. Renaming a state would therefore break
    /// records already stored.
    /// </summary>
    private static JsonObject WriteEntry(Achievement achievement) => new JsonObject
    {
        ["ID"] = achievement.ID,
        ["State"] = achievement.State.ToString(),
        ["bViewed"] = achievement.bViewed.ToString(),
        ["CurrentAward"] = achievement.CurrentAward.ToString(CultureInfo.InvariantCulture),
        ["CurrentItemCount"] = achievement.CurrentItemCount.ToString(CultureInfo.InvariantCulture),
    }.WithBaselines(achievement.NumItemsAtStartGoal);

    private static Achievement ReadEntry(JsonObject entry) => new()
    {
        ID = entry.Text("ID"),
        State = entry.Member<Achievement.eState>("State"),
        bViewed = entry.Flag("bViewed"),
        CurrentAward = entry.Whole("CurrentAward"),
        CurrentItemCount = entry.Whole("CurrentItemCount"),
        NumItemsAtStartGoal = GoalRecords.ReadBaselines(entry),
    };
}
