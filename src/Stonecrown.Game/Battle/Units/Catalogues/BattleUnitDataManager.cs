using Stonecrown.Engine.Core;
using Stonecrown.Game.Foundation.Tables;

namespace Stonecrown.Game.Battle.Units.Catalogues;

/// <summary>The BattleUnits sheet. Decks, events and replays name a kind by its row here, which is not its <see cref="eBattleUnit"/> value.</summary>
public static class BattleUnitDataManager
{
    private static readonly SheetTable<BattleUnitData> Table = new(SheetShape.BattleUnits, row => new BattleUnitRowReader(row).Read());

    public static IReadOnlyList<BattleUnitData> Rows => Table.Rows;

    public static int GetNumBattleUnits() => Rows.Count;

    public static BattleUnitData? GetBattleUnitData(eBattleUnit itemId) => GetBattleUnitData(RowOf(itemId));

    public static BattleUnitData? GetBattleUnitData(int index) => index >= 0 && index < Rows.Count ? Rows[index] : null;

    /// <summary>The kind's row; a kind without one is an error, and counts as row 0.</summary>
    public static int GetBattleUnitIndex(eBattleUnit itemId) =>
        RowOf(itemId) is >= 0 and var row ? row : Missing("GetBattleUnitIndex index not found: " + itemId);

    /// <inheritdoc cref="GetBattleUnitIndex"/>
    public static int TypeToIndex(eBattleUnit itemId) => RowOf(itemId) is >= 0 and var row ? row : Missing("TypeToIndex: Not found");

    /// <summary>Replaces every row. Units that already stand on the field keep their old ones.</summary>
    /// <returns>The sheet's version text.</returns>
    public static string ReloadItemsListFromText(string inputText) => Table.ReloadItemsListFromText(inputText);

    private static int RowOf(eBattleUnit kind)
    {
        var rows = Rows;
        for (var row = 0; row < rows.Count; row++)
        {
            if (rows[row].Type == kind)
            {
                return row;
            }
        }

        return -1;
    }

    private static int Missing(string complaint)
    {
        Log.Error(complaint);
        return 0;
    }
}
