/*
 * Holds one shared table that parses sheet rows through ReadRow, and finds chests in it by type.
 * Reloading hands new text to that same table.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Game.Foundation.Tables;

namespace Stonecrown.Game.Progression.Chests;

/// <summary>The TreasureChests sheet.</summary>
public static class TreasureChestDataManager
{
    private static readonly SheetTable<TreasureChestData> Table = new(SheetShape.TreasureChests, ReadRow);

    /// <summary>
    /// Case-sensitive; if two rows share a type the first one wins, and an unknown type gives null.
    /// </summary>
    public static TreasureChestData? GetTreasureChestData(string searchType) => Table.Rows.FirstOrDefault(chest => chest.Type == searchType);

    /// <returns>The sheet's version text.</returns>
    public static string ReloadItemsListFromText(string inputText) => Table.ReloadItemsListFromText(inputText);

    private static TreasureChestData ReadRow(SheetRow row)
    {
        List<RewardRange> rewards = [];
        foreach (var line in row.Lines(3))
        {
            // Exactly one colon is needed. Any other line is logged and skipped, while the row's
            // remaining rewards still load.
            if (line.Split(':') is [var type, var range])
            {
                var bounds = range.Split('-');
                // "10-20" gives 10 and 20; a lone "5" is both first and last bound, so it gives 5
                // and 5.
                rewards.Add(new RewardRange(type, SheetRow.ParseInt(bounds[0]), SheetRow.ParseInt(bounds[^1])));
            }
            else
            {
                Log.Warning($"Error parsing reward: {line} in: {row.Text(3)}");
            }
        }

        return new TreasureChestData(row.Text(0), row.Int(1), row.Int(2), rewards);
    }
}
