using System.Globalization;
using Stonecrown.Engine.Core;

namespace Stonecrown.Game.Foundation.Tables;

/// <summary>The game's balance, by key. It is written in <c>assets/settings</c> and read when used, so a download takes effect at once.</summary>
public static class SettingsManager
{
    private static readonly PerGame<Dictionary<string, string>?> SettingsTable = new();

    private static Dictionary<string, string> Table => SettingsTable.Value ?? LoadSettings();

    /// <summary>The value, or the key itself when there is none.</summary>
    public static string GetSetting(string key)
    {
        if (!IsWellFormed(key))
        {
            return key;
        }

        if (Table.TryGetValue(key, out var value) && value != "")
        {
            return value;
        }

        Log.Warning((value is null ? "Table doesn't contain key: " : "WARNING: key for settings table was not found: ") + key);
        return key;
    }

    /// <summary>A key with an empty value counts as there.</summary>
    public static bool IsSettingAvailable(string key) => IsWellFormed(key) && Table.ContainsKey(key);

    /// <exception cref="FormatException">The setting is missing or is no number.</exception>
    public static int GetInt(string key) => int.Parse(GetSetting(key), CultureInfo.InvariantCulture);

    /// <inheritdoc cref="GetInt"/>
    public static float GetFloat(string key) => float.Parse(GetSetting(key), CultureInfo.InvariantCulture);

    /// <summary>A setting that holds one entry a line.</summary>
    public static string[] GetLines(string key) => GetSetting(key).Split('\n');

    /// <returns>The sheet's version text.</returns>
    public static string ReloadSettingsFromText(string inputText)
    {
        (SettingsTable.Value, var version) = KeyedSheet.ReadSettings(inputText);
        return version;
    }

    private static Dictionary<string, string> LoadSettings()
    {
        ReloadSettingsFromText(BuiltInText.Find("XML/Settings") ?? "");
        return SettingsTable.Value!;
    }

    private static bool IsWellFormed(string? key)
    {
        if (string.IsNullOrEmpty(key))
        {
            Log.Warning("WARNING: submitted string param was empty!");
        }

        return !string.IsNullOrEmpty(key);
    }
}
