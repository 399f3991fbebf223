using Stonecrown.Engine.Stores;
using Stonecrown.Game.Player.Backend;

namespace Stonecrown.Game.Player.Save;

/// <summary>The two stored copies of the save: the local one, and the cloud's as it was fetched at start-up.</summary>
public static class SaveCopies
{
    /// <summary>A copy that cannot be read is kept under its key with this ending, in case it can be rescued by hand.</summary>
    public const string DamagedEnding = ".damaged";

    public static string LocalKey => CloudCopies.Local(CloudCopies.Save);

    public static string FetchedKey => CloudCopies.Downloaded(CloudCopies.Save);

    /// <summary>A tie goes to the cloud copy, so a second device wins.</summary>
    public static bool CloudWins(SaveRecord? local, SaveRecord? cloud) => cloud is not null && (local is null || cloud.SavedAt >= local.SavedAt);

    /// <summary>Picks the later of the sound copies and makes it the local one. The record is null when neither can be read.</summary>
    public static (SaveRecord? Record, bool IsLocal) CompareSaveFiles()
    {
        var (local, cloud) = (ReadOrSetAside(LocalKey), ReadOrSetAside(FetchedKey));
        if (!CloudWins(local, cloud))
        {
            return (local, true);
        }

        Preferences.Set(LocalKey, Preferences.GetString(FetchedKey));
        CloudCopies.AdoptProgress();
        return (cloud, false);
    }

    /// <summary>The copy that <see cref="CompareSaveFiles"/> would pick, read without storing or setting anything aside.</summary>
    public static SaveRecord? Peek()
    {
        var (local, cloud) = (Read(LocalKey), Read(FetchedKey));
        return CloudWins(local, cloud) ? cloud : local;
    }

    private static SaveRecord? Read(string key) => Preferences.Has(key) ? Sound(Preferences.GetString(key)) : null;

    private static SaveRecord? Sound(string stored) => SaveRecord.Unpack(stored) is { StatsData: not null } record ? record : null;

    private static SaveRecord? ReadOrSetAside(string key)
    {
        if (!Preferences.Has(key))
        {
            return null;
        }

        var stored = Preferences.GetString(key);
        if (Sound(stored) is { } record)
        {
            return record;
        }

        Preferences.Set(key + DamagedEnding, stored);
        Preferences.Delete(key);
        return null;
    }
}
