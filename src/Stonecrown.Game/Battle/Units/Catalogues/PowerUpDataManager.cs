/*
 * Keeps the PowerUps sheet in a static table and serves its rows by type or by position. The first
 * row of a type wins, and a type without a row gives null.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Game.Foundation.Tables;

namespace Stonecrown.Game.Battle.Units.Catalogues;

/// <summary>The PowerUps sheet.</summary>
public static class PowerUpDataManager
{
    private static readonly SheetTable<PowerUpData> Table = new(SheetShape.PowerUps, row =>
        new(BattleUnitRowReader.Member(row, 1, "ePowerUps Type", ePowerUps.NULL), row.Text(2), row.Text(9), row.Int(16)));

    public static int GetNumPowerUps() => Table.Rows.Count;

    public static PowerUpData? GetPowerUpData(ePowerUps itemId) => Table.Rows.FirstOrDefault(row => row.Type == itemId);

    public static PowerUpData? GetPowerUpData(int index)
    {
        if (index < 0 || index >= Table.Rows.Count)
        {
            // This only warns; the lookup below still runs and gives null.
            Log.Warning("Accessing out of range battle unit" + index);
        }

        return Table.Rows.ElementAtOrDefault(index);
    }
}
