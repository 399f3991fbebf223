using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Stonecrown.Engine.Core;
using Stonecrown.Game.Foundation.Framework;

namespace Stonecrown.Game.Foundation.Tables;

/// <summary>Every text that the player reads, by key. They are written in <c>assets/texts</c>.</summary>
public static class TextManager
{
    private static readonly PerGame<Dictionary<string, string>?> TextTable = new();

    /// <summary>The text, or the key itself when there is none.</summary>
    [return: NotNullIfNotNull(nameof(key))]
    public static string? GetText(string? key)
    {
        LoadLanguage();
        return key is not null && TextTable.Value!.TryGetValue(key, out var text) && text != "" ? text : key;
    }

    /// <summary>The text with <c>{0}</c>, <c>{1}</c> and so on filled in.</summary>
    public static string Format(string key, params object?[] values) => string.Format(CultureInfo.InvariantCulture, GetText(key), values);

    /// <summary>Reads the built-in texts unless some are loaded. A failed load is not tried again.</summary>
    public static bool LoadLanguage()
    {
        if (TextTable.Value is not null)
        {
            return true;
        }

        var text = BuiltInText.Find("Languages/Localisations_" + PreHelpers.GetLanguageCode().ToUpperInvariant());
        ReloadLanguageFromText(text ?? "");
        return text is not null;
    }

    public static void ReloadLanguageFromText(string inputText) => TextTable.Value = KeyedSheet.ReadTexts(inputText);
}
