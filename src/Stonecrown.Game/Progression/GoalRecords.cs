using System.Text.Json;
using System.Text.Json.Nodes;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Stores;
using Stonecrown.Game.Player.Save;

namespace Stonecrown.Game.Progression;

/// <summary>What the stored lists of quests and of achievements have in common.</summary>
internal static class GoalRecords
{
    private const int Baselines = 3;

    /// <summary>Puts the goals stored under <paramref name="key"/> in place of those in <paramref name="list"/>.</summary>
    /// <param name="noneKept">What the log says when nothing is stored yet.</param>
    /// <param name="unpack">Turns what is stored into the record's text, when it is not stored as it is.</param>
    /// <returns>False, with the list as it was, when none is stored or it cannot be read.</returns>
    public static bool Load<T>(List<T> list, string key, string listName, string noneKept, Func<JsonObject, T> readEntry, Func<string, string>? unpack = null)
    {
        if (!Preferences.Has(key))
        {
            Log.Info(noneKept);
            return false;
        }

        if (Read(listName, () => unpack is null ? Preferences.GetString(key) : unpack(Preferences.GetString(key)), readEntry) is not { } stored)
        {
            return false;
        }

        list.Clear();
        list.AddRange(stored);
        return true;
    }

    public static string Write(string listName, IEnumerable<JsonObject> entries) => new JsonObject { [listName] = new JsonArray([.. entries]) }.ToJsonString();

    /// <summary>Null, with a warning, when the record is damaged: the kingdom is still worth playing without it.</summary>
    public static List<T>? Read<T>(string listName, Func<string> text, Func<JsonObject, T> readEntry)
    {
        try
        {
            var record = JsonNode.Parse(text()) as JsonObject ?? throw new FormatException("The record is no object.");
            return [.. record.Entries(listName).Select(readEntry)];
        }
        catch (Exception fault) when (fault is FormatException or JsonException or ArgumentException)
        {
            Log.Warning($"The stored {listName} cannot be read.", fault);
            return null;
        }
    }

    public static JsonObject WithBaselines(this JsonObject entry, int[] baselines)
    {
        for (var slot = 0; slot < Baselines; slot++)
        {
            entry[BaselineKey(slot)] = baselines[slot];
        }

        return entry;
    }

    public static int[] ReadBaselines(JsonObject entry) => [.. Enumerable.Range(0, Baselines).Select(slot => entry.Whole(BaselineKey(slot)))];

    private static string BaselineKey(int slot) => $"NumItemsAtStartGoal0{slot + 1}";
}
