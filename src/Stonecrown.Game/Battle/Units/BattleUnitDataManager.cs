/*
 * Answers every lookup with null, so callers must handle a missing row.
 */
namespace Stonecrown.Game;

/// <remarks>Not built yet.</remarks>
public static class BattleUnitDataManager
{
    public static BattleUnitData? GetBattleUnitData(eBattleUnit itemId) => null;
}
