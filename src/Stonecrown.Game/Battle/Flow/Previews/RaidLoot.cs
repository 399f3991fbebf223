using Stonecrown.Engine.Core;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Foundation.Tables;

namespace Stonecrown.Game.Battle.Flow.Previews;

/// <summary>What a raid may carry off.</summary>
public static class RaidLoot
{
    private static readonly IReadOnlyList<(string Setting, int Usual)> Shares =
        [("RAID_PERCENTAGE_TO_RAID_1", 40), ("RAID_PERCENTAGE_TO_RAID_2", 20), ("RAID_PERCENTAGE_TO_RAID_3_AND_ABOVE", 5)];

    /// <summary>The more often a kingdom has been raided since its owner left, the less it gives up.</summary>
    public static int ShareOf(int held, int earlierRaids)
    {
        var (setting, usual) = Shares[Math.Clamp(earlierRaids, 0, Shares.Count - 1)];
        return (int)((long)Math.Max(held, 0) * (SettingsManager.IsSettingAvailable(setting) ? SettingsManager.GetInt(setting) : usual) / 100);
    }

    /// <summary>The share, but never more than a random 30 to 60 % of the raider's own storage.</summary>
    public static int Estimate(int held, int earlierRaids, int raidersStorage) =>
        Math.Min(ShareOf(held, earlierRaids), (int)(Chance.Between(0.3f, 0.6f) * raidersStorage));

    /// <param name="roll">From 0 to 99.</param>
    public static bool WinsDragon(eDragonRarity rarity, int roll) => rarity switch
    {
        eDragonRarity.BASIC => roll >= 15,
        eDragonRarity.RARE => roll >= 40,
        eDragonRarity.EPIC => roll >= 60,
        eDragonRarity.LEGENDARY => roll >= 80,
        _ => false,
    };
}
