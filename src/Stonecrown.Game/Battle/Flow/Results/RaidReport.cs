using System.Globalization;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Player.Backend;

namespace Stonecrown.Game.Battle.Flow.Results;

/// <summary>
/// A won raid's loot, owed to the server until it has heard of it: the raided kingdom loses it there. It is owed only once
/// the raider's kept result holds the loot, and it is sent only once that is on disk, so that a game killed at any moment
/// leaves the loot with one kingdom or the other and never with neither. A report that is not answered is sent again at
/// the next start, under the kept result's id, which the server takes once however often it arrives: a game killed after the
/// server took the report but before its answer was on disk costs the raided kingdom nothing more.
/// </summary>
public static class RaidReport
{
    public const string StorageKey = "RaidReportOwed";

    private static readonly PerGame<bool> Sending = new();

    /// <summary>
    /// The raided player's id, the stone and gold taken, and the raid's own id (empty in a report owed by an older game);
    /// null when nothing is owed.
    /// </summary>
    public static (string Target, int Stone, int Gold, string Raid)? Owed => Read(Preferences.GetString(StorageKey));

    /// <summary>Call it in the frame that keeps the result that holds the loot, with that result's id.</summary>
    public static void Owe(string raid, string target, int stone, int gold)
    {
        Preferences.Set(StorageKey, string.Create(CultureInfo.InvariantCulture, $"{stone},{gold},{raid},{target}"));
        Preferences.WhenOnDisk(SendOwed);
    }

    /// <summary>Sends what is owed, unless it is already on its way.</summary>
    public static void SendOwed()
    {
        if (Sending.Value || Owed is not { } owed || BackendHelper.Current is not { } backend)
        {
            return;
        }

        Sending.Value = true;
        var text = Preferences.GetString(StorageKey);
        Log.Info($"Reporting the raid on {owed.Target}: {owed.Stone} stone, {owed.Gold} gold");
        backend.RaidPlayerID(owed.Target, owed.Stone, owed.Gold, owed.Raid, answered =>
        {
            Sending.Value = false;
            if (answered && Preferences.GetString(StorageKey) == text)
            {
                Preferences.Delete(StorageKey);
            }
        });
    }

    /// <summary>"stone,gold,raid,target"; an older game's "stone,gold,target" has no raid id, and neither id holds a comma.</summary>
    private static (string Target, int Stone, int Gold, string Raid)? Read(string text)
    {
        var (parts, raid) = (text.Split(','), "");
        if (parts is [_, _, var named, _])
        {
            (raid, parts) = (named, [parts[0], parts[1], parts[3]]);
        }

        return parts is [var stone, var gold, { Length: > 0 } target]
            && int.TryParse(stone, CultureInfo.InvariantCulture, out var stoneTaken) && int.TryParse(gold, CultureInfo.InvariantCulture, out var goldTaken)
            ? (target, stoneTaken, goldTaken, raid)
            : null;
    }
}
