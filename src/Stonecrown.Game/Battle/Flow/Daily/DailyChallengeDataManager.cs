/*
 * Loads the daily challenges from sheet text and looks them up by ID. ReloadItemsListFromText
 * fills the table, whose row builder calls Army and Rule, so an overlong army or an unknown rule
 * brings a warning and a default value. DailyBattleManager.Reset then asks GetChallengeByID for
 * the day's battle.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Game.Foundation.Tables;

namespace Stonecrown.Game.Battle.Flow.Daily;

/// <summary>The DailyChallenge sheet.</summary>
public static class DailyChallengeDataManager
{
    private static readonly SheetTable<DailyChallenge> Table = new(SheetShape.DailyChallenge, row => new()
    {
        m_ID = row.Int(0, -1),
        m_name = row[1] ?? "Default",
        m_description = row[2] ?? "Default Challenge",
        m_playerUnits = Army(row, 3, "player units array "),
        m_playerUnitLevels = Army(row, 4, "player unit levels array "),
        m_enemyUnits = Army(row, 5, "enemy units array "),
        m_enemyUnitsLevels = Army(row, 6, "enemy unit levels array "),
        m_wallHealth = row.Int(7, DailyChallenge.StandardWall),
        m_rule = Rule(row),
    });

    public static IReadOnlyList<DailyChallenge> m_dailyChallenges => Table.Rows;

    /// <summary>
    /// Null when no row has the ID, which Reset turns into a castle of 0 hit points; of duplicate
    /// IDs the first row wins.
    /// </summary>
    public static DailyChallenge? GetChallengeByID(int id)
    {
        if (m_dailyChallenges.Count == 0)
        {
            Log.Warning("No Daily Challenges loaded");
        }

        return m_dailyChallenges.FirstOrDefault(challenge => challenge.m_ID == id);
    }

    public static string ReloadItemsListFromText(string inputText)
    {
        var version = Table.ReloadItemsListFromText(inputText);
        Log.Info($"Loaded DailyChallenge.xml with {m_dailyChallenges.Count} Challenges");
        return version;
    }

    /// <summary>
    /// A list longer than eight is dropped whole, not cut: nine entries give a warning with 9 and
    /// eight zeros.
    /// </summary>
    private static int[] Army(SheetRow row, int cell, string what)
    {
        if (row.Ints(cell).Length is > DailyChallenge.ArmySize and var count)
        {
            Log.Warning($"Invalid size of Daily Challenge {what} - {count}");
            return new int[DailyChallenge.ArmySize];
        }

        return row.Ints(cell, DailyChallenge.ArmySize);
    }

    private static eSpecialRule Rule(SheetRow row)
    {
        var rule = row.Member(8, eSpecialRule.NONE);
        // A name that did not parse comes back as NONE, whose text differs from it, while a cell
        // reading NONE passes quietly.
        if (row[8] is { } name && name != rule.ToString())
        {
            Log.Warning($"Daily Challenge Rule Warning: Type {name} not recognised!");
        }

        return rule;
    }
}
