using System.Text.RegularExpressions;

namespace Stonecrown.Journeys;

/// <summary>
/// What the new player's road leaves in a player's log, which is the log that a player sends when something goes wrong.
/// Each line, with its numbers as N, was read as its reader would read it; a line new to the road is to be read too, and
/// then said in words and added here, or logged as Debug where it tells a reader nothing.
/// </summary>
internal static partial class NewPlayersLog
{
    private static readonly HashSet<string> Read =
    [
        "Information: The save is dated N-N-N, before anyone played: no time away is counted",
        "Information: No quest progress is kept yet: the quests begin with the first ones",
        "Information: No achievement progress is kept yet: every achievement begins at nothing",
        "Information: Saving the kingdom on this machine",
        "Information: Saving the kingdom to the server and on this machine",
        "Information: The battle is over: won",
        "Information: The battle's result is kept: Campaign, won, N trophies, N mana",
        "Information: The result is on show: won",
        "Information: Quest QUEST_N is done, and its reward waits to be collected",
        "Information: Asking for the display name Sir-Reginald and the user name SirReginald",
    ];

    public static void AssertReads(IEnumerable<string> lines)
    {
        var unread = lines.Select(line => Numbers().Replace(line.Split('\n')[0], "N")).Where(shape => !Read.Contains(shape)).Distinct().ToList();
        Assert.True(unread.Count == 0, $"The player's log says what nobody has read: {string.Join(" | ", unread)}");
    }

    [GeneratedRegex("[0-9]+")]
    private static partial Regex Numbers();
}
