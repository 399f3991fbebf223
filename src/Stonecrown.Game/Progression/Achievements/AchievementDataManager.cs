/*
 * Keeps the achievement catalogue as a table of rows read from a sheet, which can be replaced at
 * run time from text. ReadRow turns a sheet row into one AchievementData and calls ReadTier once
 * for each tier. Lookups scan the current rows, so what they return follows the last reload.
 */
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Kingdom.Buildings;

namespace Stonecrown.Game.Progression.Achievements;

/// <summary>The catalogue of achievements.</summary>
public static class AchievementDataManager
{
    private static readonly SheetTable<AchievementData> Table = new(SheetShape.Achievements, ReadRow);

    public static AchievementData? GetAchievementData(string achievementId) => Table.Rows.FirstOrDefault(row => row.ID == achievementId);

    public static List<AchievementData> GetAchievementsAvailable() => [.. Table.Rows.Where(row => row.State == eAchievementState.AVAILABLE)];

    /// <returns>The sheet's version text.</returns>
    public static string ReloadItemsListFromText(string inputText) => Table.ReloadItemsListFromText(inputText);

    /// <summary>
    /// Columns 4 to 9 hold a category and a goal for each tier, and the mana amounts are read from
    /// column 10 on. Tier 2, the last, takes columns 8 and 9.
    /// </summary>
    private static AchievementData ReadRow(SheetRow row) => new(
        row.Text(0),
        GoalCell.Recognise(row, 1, "State", eAchievementState.NULL),
        row.Text(2),
        row.Text(3),
        [.. row.Ints(10, AchievementData.TierCount).Select((mana, tier) => ReadTier(row, tier, mana))]);

    private static AchievementTier ReadTier(SheetRow row, int tier, int mana)
    {
        var task = GoalCell.Recognise(row, 4 + 2 * tier, $"GoalCondition0{tier + 1}Category", eAchievementTaskType.NULL);
        var goal = GoalCell.Read(row, 5 + 2 * tier);
        // The category decides which enum the target's name is looked up in; other categories have
        // no target type.
        var targets = task switch
        {
            eAchievementTaskType.REACH_BUILDING_LEVEL => typeof(eBuilding),
            eAchievementTaskType.PLACE_UNIT or eAchievementTaskType.DEFEAT_UNITS => typeof(eBattleUnitIndex),
            _ => null,
        };
        return new AchievementTier(task, goal.Amount, GoalCell.Named(targets, goal.Target), mana);
    }
}
