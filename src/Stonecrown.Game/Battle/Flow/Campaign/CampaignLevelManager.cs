/*
 * Reads the Campaigns sheet into levels and gives them out as a list or by ID. Number and Army
 * turn cells into values, and a bad number becomes 0 with a warning instead of stopping the load.
 */
using System.Globalization;
using Stonecrown.Engine.Core;
using Stonecrown.Game.Foundation.Tables;

namespace Stonecrown.Game.Battle.Flow.Campaign;

/// <summary>The Campaigns sheet.</summary>
public static class CampaignLevelManager
{
    /// <summary>
    /// For the dragon reward, a missing cell or "false" in any case means no; other text means yes.
    /// </summary>
    private static readonly SheetTable<CampaignLevel> Table = new(SheetShape.Campaigns, row => new()
    {
        m_ID = row.Text(0),
        m_dragonLevel = Number(row, row[1]),
        m_dragonSkinIdx = Number(row, row[2]),
        m_castleHP = Number(row, row[3]),
        m_battleUnits = Army(row, 4, "unit"),
        m_battleUnitLevels = Army(row, 5, "unit levels"),
        m_rewardsDragonSkin = row[6] is { } rewards && !rewards.Equals("false", StringComparison.OrdinalIgnoreCase),
        m_description = row.Text(7),
    });

    public static int GetCampaignCount() => Table.Rows.Count;

    public static IReadOnlyList<CampaignLevel> GetAvailableCampaignLevels() => Table.Rows;

    /// <summary>
    /// The match is exact in case, the first of any duplicates wins, and an unknown ID gives null.
    /// </summary>
    public static CampaignLevel? GetCampaignLevel(string id) => Table.Rows.FirstOrDefault(level => level.m_ID == id);

    public static string ReloadItemsListFromText(string inputText)
    {
        var version = Table.ReloadItemsListFromText(inputText);
        Log.Info($"Loaded campaigns.xml with {GetCampaignCount()} slots");
        return version;
    }

    private static int Number(SheetRow row, string? text)
    {
        // A failed parse leaves 0. A missing cell does so silently, since only text that is
        // present but unreadable is worth a warning.
        if (!int.TryParse(text, CultureInfo.InvariantCulture, out var number) && text is not null)
        {
            Complain(row, text);
        }

        return number;
    }

    private static int[] Army(SheetRow row, int cell, string what)
    {
        int[] entries = [.. row[cell]?.Split(',').Select(entry => Number(row, entry)) ?? []];
        if (entries.Length is not (0 or CampaignLevel.ArmySize))
        {
            Log.Warning($"Incorrect {what} array length: {entries.Length} for itemIndex {row.Index}");
        }

        if (entries.Length > CampaignLevel.ArmySize)
        {
            Complain(row, row.Text(cell));
        }

        // Pads with zeros or cuts, so that a level has exactly ArmySize entries: "3,5" logs its
        // length and becomes 3, 5 and six zeros. A missing cell gives all zeros without a warning.
        Array.Resize(ref entries, CampaignLevel.ArmySize);
        return entries;
    }

    private static void Complain(SheetRow row, string text) => Log.Warning($"CampaignLevel parsing invalid data '{text}' for ID: {row[0]}");
}
