using Stonecrown.Engine.Core;
using Stonecrown.Engine.Stores;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Army.Workers;
using Stonecrown.Game.Battle.Flow.Campaign;
using Stonecrown.Game.Battle.Flow.Daily;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Progression.Achievements;
using Stonecrown.Game.Progression.Quests.Sheet;
using Stonecrown.Game.Tutorial.Tooltips;

namespace Stonecrown.Game.Player.Boot;

/// <summary>A sheet that the server can replace, and its copy in the profile.</summary>
/// <param name="Name">As the debug log calls it.</param>
/// <param name="FileName">On the server and in the profile.</param>
/// <param name="ProgressKey">What the progress bar says at this sheet's stage.</param>
/// <param name="Reload">Rebuilds the table from the sheet's text. A sheet without a table is not fetched.</param>
public sealed record LiveSheet(string Name, string FileName, string ProgressKey, Action<string>? Reload)
{
    /// <summary>In the order of the progress bar's stages.</summary>
    public static IReadOnlyList<LiveSheet> All { get; } =
    [
        new("BattleUnits", "BattleUnits.xml", "LOADING_UNITS", text => BattleUnitDataManager.ReloadItemsListFromText(text)),
        new("Buildings", "Buildings.xml", "LOADING_BUILDINGS", text => BuildingDataManager.ReloadItemsListFromText(text)),

        new("Characters", "Characters.xml", "LOADING_CHARACTERS", text => CharacterDataManager.ReloadItemsListFromText(text)),

        new("CategorisedQuests", "CategorisedQuests.xml", "LOADING_CATEGORISEDQUESTS", text => QuestDataManager.ReloadItemsListFromText(text)),

        new("Campaigns", "Campaigns.xml", "LOADING_CAMPAIGNS", text => CampaignLevelManager.ReloadItemsListFromText(text)),

        new("Localisations", $"Localisations_{PreHelpers.GetLanguageCode().ToUpperInvariant()}.txt", "LOADING_LANGUAGES", TextManager.ReloadLanguageFromText),
        new("Settings", "Settings.xml", "LOADING_SETTINGS", text => SettingsManager.ReloadSettingsFromText(text)),

        new("Achievements", "Achievements.xml", "LOADING_ACHIEVEMENTS", text => AchievementDataManager.ReloadItemsListFromText(text)),

        new("Tooltips", "Tooltips.xml", "LOADING_TOOLTIPS", text => TooltipDataManager.ReloadItemsListFromText(text)),

        new("DailyChallenge", "DailyChallenge.xml", "LOADING_DAILYCHALLENGE", text => DailyChallengeDataManager.ReloadItemsListFromText(text)),

        new("DragonSkin", "DragonSkins.xml", "LOADING_DRAGONS", text => DragonSkinManager.ReloadItemsListFromText(text)),
    ];

    /// <summary>Seconds to wait before asking for it.</summary>
    public float Delay => Name == "DragonSkin" ? 0.5f : 0f;

    private string CachePath => PreHelpers.GetFileFolderPath() + FileName;

    /// <summary>Replaces the cached copy whole, or not at all.</summary>
    public bool TryCache(byte[] bytes)
    {
        try
        {
            new DurableFile(CachePath).Write(bytes);
            return true;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{FileName} could not be kept.", fault);
            return false;
        }
    }

    /// <summary>Null when there is no copy to read.</summary>
    public string? LoadLocalData()
    {
        try
        {
            return File.Exists(CachePath) ? File.ReadAllText(CachePath) : null;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
