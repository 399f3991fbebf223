using Stonecrown.Engine.Stores;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Progression.Achievements;
using Stonecrown.Game.Progression.Quests;

namespace Stonecrown.Game.Player.Backend;

/// <summary>The three records that make a kingdom, as the cloud names them and as this device keeps them.</summary>
public static class CloudCopies
{
    private const string OwnerKey = "LocalSaveOwner";

    public static string Save => "LocalSave" + PreHelpers.GetDataVersionString();

    public static string Quests => "QuestManagerData" + PreHelpers.GetDataVersionString();

    public static string Achievements => "AchievementManagerDataJSON" + PreHelpers.GetDataVersionString();

    public static IReadOnlyList<string> Keys => [Save, Quests, Achievements];

    /// <summary>The preference that holds the copy in play.</summary>
    public static string Local(string key) => key + ".txt";

    /// <summary>The preference that holds the copy fetched at login, until the two saves have been compared.</summary>
    public static string Downloaded(string key) => "Server" + Local(key);

    /// <summary>The cloud's save has won, so its quests and achievements come with it.</summary>
    public static void AdoptProgress()
    {
        foreach (var key in new[] { Quests, Achievements }.Where(key => Preferences.Has(Downloaded(key))))
        {
            Preferences.Set(Local(key), Preferences.GetString(Downloaded(key)));
            Preferences.Delete(Downloaded(key));
        }
    }

    internal static void DeleteDownloaded() => Keys.Select(Downloaded).ToList().ForEach(Preferences.Delete);

    /// <summary>
    /// Clears out a kingdom that was another account's. The owner is written down because the game may be closed between
    /// switching accounts and loading the new one, and the old kingdom must not then pass as the newer save.
    /// </summary>
    internal static void ClaimFor(string accountId, bool replace)
    {
        if (replace || Preferences.GetString(OwnerKey, accountId) != accountId)
        {
            Keys.Append("PVPDataTransferJSON" + PreHelpers.GetDataVersionString()).Select(Local).ToList().ForEach(Preferences.Delete);
            QuestManager.Reset();
            AchievementManager.Reset();
        }

        Preferences.Set(OwnerKey, accountId);
    }
}
