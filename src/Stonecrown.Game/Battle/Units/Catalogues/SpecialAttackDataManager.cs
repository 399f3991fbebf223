/*
 * Keeps the SpecialAttacks sheet in a static table and serves its rows by position, each holding
 * just the type that BattleUnitRowReader.Member read.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Game.Foundation.Tables;

namespace Stonecrown.Game.Battle.Units.Catalogues;

/// <summary>The SpecialAttacks sheet.</summary>
public static class SpecialAttackDataManager
{
    private static readonly SheetTable<SpecialAttackData> Table =
        new(SheetShape.SpecialAttacks, row => new(BattleUnitRowReader.Member(row, 1, "eSpecialAttack Type", eSpecialAttack.NULL)));

    public static int GetNumSpecialAttacks() => Table.Rows.Count;

    public static SpecialAttackData? GetSpecialAttackData(int index)
    {
        if (index < 0 || index >= Table.Rows.Count)
        {
            // The warning does not stop the call, which then returns null.
            Log.Warning("Accessing out of range battle unit" + index);
        }

        return Table.Rows.ElementAtOrDefault(index);
    }
}
