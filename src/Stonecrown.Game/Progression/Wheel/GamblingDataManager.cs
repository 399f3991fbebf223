/*
 * Builds the list of segments for one wheel. The sheet gives each segment's slot and kind;
 * CreateData keeps some rows as they are and rolls the others from the chances and ranges in the
 * settings. Only rolled stone and gold get a quantity, so bells and blanks carry 0.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Game.Foundation.Tables;

namespace Stonecrown.Game.Progression.Wheel;

/// <summary>Rolls the wheel's segments from the Gambling sheet.</summary>
public static class GamblingDataManager
{
    private static readonly SheetTable<GamblingData> Table = new(SheetShape.Gambling, ReadRow);

    public static IReadOnlyList<GamblingData> itemList => Table.Rows;

    /// <summary>Bells and blanks stay where the sheet has them; every other segment is rolled anew.</summary>
    public static List<GamblingData> CreateData(int numSegments, eGamblingSpinnerType type, int wheelLevel, int multiplier)
    {
        int Amount(string resource)
        {
            // Each line holds a range as low-high, one line for each wheel level from 1. A draw of
            // 15 from 10-20 with a multiplier of 2 pays 30.
            var range = SettingsManager.GetLines("GAMBLING_REWARDRANGE_" + resource)[wheelLevel - 1].Split('-');
            return Chance.Between(int.Parse(range[0]), int.Parse(range[1]) + 1) * multiplier;
        }

        // The chances are laid end to end: with 50 and 30, a roll of 60 is gold and one of 85 a
        // bell.
        var (stoneChance, goldChance) = (SettingsManager.GetInt("GAMBLING_REWARDCHANCE_STONE"), SettingsManager.GetInt("GAMBLING_REWARDCHANCE_GOLD"));
        GamblingData Roll(int slot) => Chance.Between(0, 100) switch
        {
            var roll when roll < stoneChance => new(slot, eGamblingReward.Stone, Amount("STONE")),
            var roll when roll < stoneChance + goldChance => new(slot, eGamblingReward.Gold, Amount("GOLD")),
            _ => new(slot, eGamblingReward.Jackpot),
        };

        // Blanks stay only on the free wheel; on another type they are rolled too.
        bool Stays(GamblingData row) => row.Reward == eGamblingReward.Jackpot || (row.Reward == eGamblingReward.Nothing && type == eGamblingSpinnerType.Free);
        return [.. itemList.Take(numSegments).Select(row => Stays(row) ? row : Roll(row.Slot))];
    }

    private static GamblingData ReadRow(SheetRow row)
    {
        if (!Enum.TryParse(row.Text(1), out eGamblingReward reward))
        {
            Log.Warning("Warning: Reward " + row.Text(1) + " not recognised!");
            // CreateData does not keep this kind, so the segment is rolled anew.
            reward = eGamblingReward.NULL;
        }

        return new GamblingData(row.Int(0), reward);
    }
}
