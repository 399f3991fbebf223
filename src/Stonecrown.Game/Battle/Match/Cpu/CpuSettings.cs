using Stonecrown.Engine.Core;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Tables;

namespace Stonecrown.Game.Battle.Match.Cpu;

/// <summary>How the CPU plays in one battle, read from the settings for its difficulty.</summary>
public sealed record CpuSettings
{
    private static readonly IReadOnlyList<string> ChanceTables =
        ["SOLDIER", "ARCHER", "SIEGETOWER", "MANABOMB", "OGRE", "MAGE", "BALLISTA", "TURRET", "DRAGONATTACK"];

    public eCpuDifficulty Difficulty { get; init; }

    /// <summary>It plays at least once in this many seconds, and in each second with one chance in as many.</summary>
    public int PlacementFrequency { get; init; }

    public int InitialPlacementFrequency { get; init; }

    public int InitialPlacementMax { get; init; }

    /// <summary>The placement countdown at which it starts to place.</summary>
    public float InitialPlacementStartTime { get; init; }

    public float StartingAllowance { get; init; }

    public float AllowanceSize { get; init; }

    public float ReplenishmentSpeed { get; init; }

    public float FastReplenishmentSpeed { get; init; }

    /// <summary>The last seconds of a fight, in which the allowance fills faster.</summary>
    public float FastActivationTime { get; init; }

    /// <summary>How many attackers at its wall make it defend.</summary>
    public int AttackersToDefend { get; init; }

    public int AttackersForTurret { get; init; }

    /// <summary>Where the ranges of two difficulties hold the level, either may be drawn.</summary>
    public static CpuSettings ForLevel(int level)
    {
        var candidates = Enum.GetValues<eCpuDifficulty>()
            .Where(difficulty => Numbers($"PVP_CPUGAMEPLAYPLACEMENT_FREQUENCY_{difficulty}_RANGE", 2) is [var min, var max] && min <= level && level <= max)
            .ToList();
        CheckChanceTables();
        return For(candidates.Count > 0 ? Chance.Pick(candidates) : eCpuDifficulty.MEDIUM);
    }

    public static CpuSettings For(eCpuDifficulty difficulty)
    {
        var wallCounts = Numbers("PVP_CPUPLACEMENT_CHANCE_ENEMYWALLCOUNTS", 3);
        return new CpuSettings
        {
            Difficulty = difficulty,
            PlacementFrequency = SettingsManager.GetInt($"PVP_CPUGAMEPLAYPLACEMENT_FREQUENCY_{difficulty}"),
            InitialPlacementFrequency = SettingsManager.GetInt("PVP_CPUINITIALUNITPLACEMENT_FREQUENCY"),
            InitialPlacementMax = SettingsManager.GetInt("PVP_CPUINITIALUNITPLACEMENT_MAX"),
            InitialPlacementStartTime = SettingsManager.GetFloat("PVP_CPUINITIALUNITPLACEMENT_STARTTIME"),
            StartingAllowance = SettingsManager.GetFloat($"PVP_CPU_PLACEMENTALLOWANCEBAR_STARTING_VALUE_{difficulty}"),
            AllowanceSize = SettingsManager.GetFloat($"PVP_CPU_PLACEMENTALLOWANCEBAR_SIZE_{difficulty}"),
            ReplenishmentSpeed = SettingsManager.GetFloat($"PVP_CPU_PLACEMENTALLOWANCEBAR_REPLENISHMENTSPEED_{difficulty}"),
            FastReplenishmentSpeed = SettingsManager.GetFloat($"PVP_CPU_FASTPLACEMENTALLOWANCEBAR_REPLENISHMENTSPEED_{difficulty}"),
            FastActivationTime = SettingsManager.GetFloat("PVP_FASTPLACEMENTALLOWANCEBAR_ACTIVATION_TIME"),
            AttackersToDefend = wallCounts[1],
            AttackersForTurret = wallCounts[2],
        };
    }

    /// <summary>A pair or a triple; zeros when the setting has another number of parts.</summary>
    private static int[] Numbers(string key, int count)
    {
        var text = SettingsManager.GetSetting(key);
        if (text.Split(',').Length == count)
        {
            return PreHelpers.ToIntArray(text, count, 0);
        }

        Log.Warning((count == 2 ? "StoreSettingDouble: Invalid values - " : "StoreSettingTriple: Invalid values - ") + text);
        return new int[count];
    }

    /// <summary>The CPU plays from its hand and no longer by these tables, but the sheet still carries them.</summary>
    private static void CheckChanceTables()
    {
        var tables = ChanceTables.Select(kind => Numbers("PVP_CPUPLACEMENT_CHANCE_" + kind, 3)).ToList();
        for (var column = 0; column < 3; column++)
        {
            if (tables.Sum(table => table[column]) is not 100 and var sum)
            {
                Log.Warning($"Placement chance doesn't total to 100! - currently {sum} for Idx {column}");
            }
        }
    }
}
