using Stonecrown.Engine.Platform;

namespace Stonecrown.Game.Foundation.Framework;

public static partial class PreHelpers
{
    private static readonly IReadOnlyList<(string Language, string Code)> Locales =
    [
        ("Japanese", "ja_JA"), ("Turkish", "tr_TR"), ("Portuguese (Brazil)", "pt_br"), ("Russian", "ru_RU"),
        ("Spanish", "es_ES"), ("German", "de_DE"), ("Italian", "it_IT"), ("French", "fr_FR"),
    ];

    /// <summary>The mobile system's API level that analytics records carry. A desktop has none, which is written as 0.</summary>
    public static int GetSDKInt() => 0;

    public static int GetGPUMemory() => Device.Current.GraphicsMemoryMegabytes;

    public static int GetCPUMemory() => Device.Current.SystemMemoryMegabytes;

    /// <summary>The folder for the game's own files, ending in a slash.</summary>
    public static string GetFileFolderPath() => Device.Current.DataFolder + "/";

    public static string GetLocaleCode() => Locales.FirstOrDefault(locale => Device.Current.Language.Contains(locale.Language)).Code ?? "en_GB";

    /// <summary>The game's texts exist in English only, whatever the device speaks.</summary>
    public static string GetLanguageCode() => "en";

    public static string GetCountryCode() => GetLocaleCode()[3..5].ToUpperInvariant();
}
