/*
 * Keeps the player's army: unit counts, training queues, upgrade levels and timers, the chosen
 * forces and the boosts. The per-unit arrays run in parallel, so one slot number finds a unit's
 * count, queue, level and timer. TrainUnits and UpgradeUnit each move a single slot on by the
 * seconds given, turning queue into counts and a finished timer into a level. The might methods
 * weigh those counts by level, and take their ceiling from the training grounds in the scene.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Progression.News;
using Stonecrown.Game.Services.Analytics;

namespace Stonecrown.Game.Player.State;

public sealed partial class Stats
{
    /// <summary>The unit arrays are indexed by position in <see cref="BattleUnitInfo.ValidUnitTypes"/>.</summary>
    public const int UnitSlots = 32;

    private const int ForceSize = 8;
    private const int UnitsOfOneKind = 100;
    private const int MostBoosts = 3;

    public int[] InUseBattleUnitCount { get; } = new int[UnitSlots];

    public int[] MaxBattleUnitLimit { get; } = [.. Enumerable.Repeat(UnitsOfOneKind, UnitSlots)];

    public int[] CurBattleUnitCount { get; } = new int[UnitSlots];

    /// <summary>Units ever trained; losses do not lower it.</summary>
    public int[] CurUndeductedBattleUnitCount { get; } = new int[UnitSlots];

    /// <summary>The queued number less 0.01. A unit is finished each time that it falls past a whole number.</summary>
    public float[] CurBattleUnitInTrainingCount { get; } = new float[UnitSlots];

    /// <summary>
    /// Counted from 0, because it indexes a unit's Might and TrainingTime; the level shown to the
    /// player is one higher.
    /// </summary>
    public int[] CurBattleUnitUpgradeLevel { get; } = new int[UnitSlots];

    /// <summary>
    /// Seconds left of a running upgrade; a slot at 0 has none and UpgradeUnit passes it over.
    /// </summary>
    public float[] CurBattleUnitUpgradeLevelTimers { get; } = new float[UnitSlots];

    public int[] UnitSelected { get; } = new int[UnitSlots];

    public int[] SpecialSelected { get; } = new int[UnitSlots];

    /// <summary>0 is locked, 1 unlocked.</summary>
    public int[] UnitBought { get; } = new int[UnitSlots];

    /// <summary>The battle force; -1 is an empty place.</summary>
    public int[] MaxBattleUnits { get; } = Unfilled(ForceSize);

    public int[] MaxDefensiveUnits { get; } = Unfilled(3);

    public int[] ChallengeOverrideUnits { get; } = Unfilled(ForceSize);

    public int MaxUnitTypes => MaxBattleUnits.Length;

    public int MaxDefenceTypes => MaxDefensiveUnits.Length;

    public int MaxSpecialAttacks => 1;

    public int MaxPowerUps => 1;

    public int LastSelectedPowerUp { get; set; } = -1;

    /// <summary>The slot of <see cref="CurBattleUnitUpgradeLevel"/> that holds the dragon attack's level.</summary>
    public int DragonAttackIdx { get; set; } = 13;

    public int[] Boosts { get; } = new int[3];

    public int CurrentCombatTrainingLevel { get; set; } = 1;

    /// <summary>
    /// A negative amount takes boosts away, and the result stays within 0 to 3: holding 2, adding 5
    /// gives 3.
    /// </summary>
    public void IncreaseBoosts(int idx, int amount) => Boosts[idx] = Math.Clamp(Boosts[idx] + amount, 0, MostBoosts);

    /// <summary>
    /// The range test comes first, so any other value answers false without indexing the island
    /// array.
    /// </summary>
    public bool IsUnitUnlocked(eUnlockCheck check) => check is >= eUnlockCheck.MAINISLAND and <= eUnlockCheck.CRAGGYISLAND && _islandsUnlocked[(int)check];

    /// <summary>
    /// Both lists are read by slot, and a slot with no units is skipped before its catalogue row is
    /// looked up.
    /// </summary>
    public int GetCurrentMightFromUnitList(IReadOnlyList<int> counts, IReadOnlyList<int> levels) =>
        Enumerable.Range(0, BattleUnitInfo.ValidUnitTypes.Length).Where(slot => counts[slot] != 0).Sum(slot => UnitRow(slot).Might[levels[slot]] * counts[slot]);

    public int GetCurrentMight() => GetCurrentMightFromUnitList(CurBattleUnitCount, CurBattleUnitUpgradeLevel);

    /// <summary>
    /// Rounding up undoes the 0.01 and counts a half-trained unit whole: 2.99 and 2.4 both count as
    /// 3.
    /// </summary>
    public int GetCurrentMightInTraining() =>
        GetCurrentMightFromUnitList([.. CurBattleUnitInTrainingCount.Select(count => (int)MathF.Ceiling(count))], CurBattleUnitUpgradeLevel);

    public int GetMaximumMight() => Standing(eBuilding.SoldiersTraining).Where(ground => !ground.InConstruction).Sum(CapacityOf);

    public string GetCurrentMaxCombatMight() => $"{GetCurrentMight() + GetCurrentMightInTraining()}/{GetMaximumMight()}";

    private static int[] Unfilled(int places) => [.. Enumerable.Repeat(-1, places)];

    private static BattleUnitData UnitRow(int slot) => BattleUnitDataManager.GetBattleUnitData(BattleUnitInfo.ValidUnitTypes[slot])!;

    private void TrainUnits(int slot, float seconds)
    {
        var queued = CurBattleUnitInTrainingCount[slot];
        if (queued <= 0f)
        {
            return;
        }

        var left = queued - seconds / UnitRow(slot).TrainingTime[CurBattleUnitUpgradeLevel[slot]];
        // Falling from 2.99 to 1.98 gives 2 - 1 = 1. A cast truncates towards 0, so below zero -1
        // stands in to count the last unit too: from 2.99 to -0.5 gives 2 + 1 = 3.
        var finished = (int)queued - (left >= 0f ? (int)left : -1);

        // Counting down to exactly 0 empties the queue too, so its last unit must not be lost.
        finished += left == 0f ? 1 : 0;
        // A batch that would pass the limit is held back whole: the queue is not written either,
        // so the same units come due again at the next call. With nothing finished, time runs on
        // even at the limit.
        if (CurBattleUnitCount[slot] + finished <= MaxBattleUnitLimit[slot] || finished == 0)
        {
            CurBattleUnitCount[slot] += finished;
            CurUndeductedBattleUnitCount[slot] += finished;
            CurBattleUnitInTrainingCount[slot] = MathF.Max(0f, left);
        }

        if (finished > 0)
        {
            Log.Info($"New battle units trained: {finished} for {slot}");
            ReviewGoals();
        }
    }

    private void UpgradeUnit(int slot, float seconds)
    {
        // Without the first test, an idle slot's timer would be counted down as well.
        if (CurBattleUnitUpgradeLevelTimers[slot] > 0f && CountDown(ref CurBattleUnitUpgradeLevelTimers[slot], seconds))
        {
            // The stored level rises first, then one is added for display: stored 0 becomes 1 and
            // is announced as 2.
            var shownLevel = ++CurBattleUnitUpgradeLevel[slot] + 1;
            NewsManager.Current?.InstantiateNewsItem(eNewsType.UnitComplete, slot, shownLevel, 0);
            AnalyticsManager.BattleUnitUpgradeEvent(slot, shownLevel);
        }
    }
}
