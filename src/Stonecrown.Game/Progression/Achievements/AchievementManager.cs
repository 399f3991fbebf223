/*
 * Tracks each achievement from progress to collection, against the player's lifetime statistics.
 * The first use of Book loads the stored records and adds available catalogue entries the player
 * lacks. Update then measures those in progress and marks them ready; CollectAchievement moves a
 * ready one to its next tier or completes it. List and ready count live together in a ledger held
 * per game. Collecting does not save by itself; callers use SavePlayerAchievementData.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Progression.Quests;

namespace Stonecrown.Game.Progression.Achievements;

/// <summary>The player's achievements: three tiers each on a lifetime counter, collected one at a time.</summary>
public static partial class AchievementManager
{
    private const int LastTier = AchievementData.TierCount - 1;

    private static readonly PerGame<Ledger> Kept = new(() => new Ledger());

    /// <summary>An achievement that a pass finds ready is counted by the next one.</summary>
    public static int NumReadyToCollectAchievements => Book.NumReadyToCollectAchievements;

    private static List<Achievement> AchievementList => Book.List;

    /// <summary>Its first use reads the stored list.</summary>
    private static Ledger Book
    {
        get
        {
            // Reading the stored list comes back through this property to fill it, so Open must
            // cope with being entered again during the load.
            Kept.Value.Open();
            return Kept.Value;
        }
    }

    public static void Touch() => Kept.Value.Touch();

    /// <summary>Empties the list until the next <see cref="Touch"/>.</summary>
    public static void Reset() => Kept.Value.Reset();

    /// <summary>Every one of them has its row.</summary>
    public static List<Achievement> GetAchievementList() =>
        AchievementList.FindAll(achievement => achievement is { State: not Achievement.eState.NULL, Data: not null });

    public static Achievement? Find(string achievementId) => AchievementList.Find(achievement => achievement.ID == achievementId);

    /// <summary>Tests every achievement's remaining tiers.</summary>
    public static void Update()
    {
        // Counting starts over with each pass, since the loop below adds up the ready ones afresh.
        Book.NumReadyToCollectAchievements = 0;
        foreach (var achievement in GetAchievementList())
        {
            var tiers = achievement.Data!.Tiers;

            // Finishing the tutorial has only its last tier.
            if (tiers[0].GoalConditionCategory == eAchievementTaskType.COMPLETE_TUTORIAL)
            {
                // With CurrentAward at 2, Tier gives the last tier and one collection completes
                // the achievement. Max leaves a completed one at 3.
                achievement.CurrentAward = Math.Max(achievement.CurrentAward, LastTier);
            }

            Book.NumReadyToCollectAchievements += achievement.IsReady ? 1 : 0;
            // A ready achievement is not measured again until it is collected, so its shown count
            // stays as it was when it became ready.
            if (achievement.State == Achievement.eState.IN_PROGRESS && Stats.Current is { } stats)
            {
                // Collected tiers are skipped: with CurrentAward 1, the tiers at 1 and 2 are
                // measured.
                Measure(achievement, tiers.Skip(achievement.CurrentAward), stats);
            }
        }
    }

    /// <summary>The mana of the tier that is to be collected next.</summary>
    public static int CalculateRewardValue(string achievementId) =>
        Find(achievementId) is { Data: { } row } achievement ? row.Tiers[achievement.Tier].RewardMana : 0;

    public static void CollectAchievement(string achievementId)
    {
        if (Find(achievementId) is { } achievement)
        {
            // The award is raised before the test. From 0 it becomes 1 and the achievement goes
            // on; from 2 it becomes 3, past LastTier, and it is completed. If the next tier's goal
            // is already met, the next Update finds it ready.
            achievement.State = ++achievement.CurrentAward > LastTier ? Achievement.eState.COMPLETED : Achievement.eState.IN_PROGRESS;
        }
    }

    private static void UpdateAchievementListFromStaticData()
    {
        // Find searches the list that is about to grow, so ToList settles the missing rows first.
        // DistinctBy keeps an ID that the sheet repeats from being added twice.
        var added = AchievementDataManager.GetAchievementsAvailable().DistinctBy(row => row.ID).Where(row => Find(row.ID) is null).ToList();
        if (added.Count > 0)
        {
            AchievementList.AddRange(added.Select(row => new Achievement { ID = row.ID, State = Achievement.eState.IN_PROGRESS }));
            SavePlayerAchievementData();
        }
    }

    private static void Measure(Achievement achievement, IEnumerable<AchievementTier> remainingTiers, Stats stats)
    {
        foreach (var tier in remainingTiers)
        {
            // Counter matches the category together with the target's type. A building or unit
            // goal whose target was not recognised falls through to null, while a unit beyond the
            // end of its tally counts as 0.
            var counter = Counter(tier, stats);
            achievement.CurrentItemCount = counter ?? achievement.CurrentItemCount;
            // Comparing a null counter gives false, so a tier that counts nothing does not become
            // ready here. The tutorial has no counter either and is judged by the onboarding state
            // instead.
            if (tier.GoalConditionCategory == eAchievementTaskType.COMPLETE_TUTORIAL ? stats.OnBoardingState > 1 : counter >= tier.GoalConditionAmount)
            {
                achievement.State = Achievement.eState.READY_TO_COLLECT;
            }
        }
    }

    /// <summary>Null for a goal that counts nothing.</summary>
    private static int? Counter(AchievementTier tier, Stats stats) => (tier.GoalConditionCategory, tier.GoalConditionID) switch
    {
        (eAchievementTaskType.WIN_BATTLES, _) => stats.NumBattlesWon,
        (eAchievementTaskType.REACH_BUILDING_LEVEL, eBuilding type) => GetBuildingTotalLevel(type),
        (eAchievementTaskType.CLEAR_AREAS, _) => stats.CurUndeductedHarvestedResources.Sum(),
        (eAchievementTaskType.COMPLETE_QUESTS, _) => QuestManager.GetNumCompletedQuests(),
        (eAchievementTaskType.PLACE_UNIT, eBattleUnitIndex unit) => stats.UnitsPlaced.ElementAtOrDefault((int)unit),
        (eAchievementTaskType.DEFEAT_UNITS, eBattleUnitIndex unit) => stats.UnitsKilled.ElementAtOrDefault((int)unit),
        (eAchievementTaskType.PLAY_FOR_DAYS, _) => stats.NumDaysPlayed,
        (eAchievementTaskType.UNLOCK_ISLANDS, _) => stats._islandsUnlocked.Count(isUnlocked => isUnlocked),
        (eAchievementTaskType.GET_DRAGON_SKINS, _) => DragonSkinManager.m_dragonSkinData.Count(dragon => dragon.GetLevel(includeEgg: true) > 0),
        (eAchievementTaskType.COMPELTE_DAILY_BATTLE, _) => stats.NumDailyBattlesWon,
        _ => null,
    };

    /// <summary>
    /// Upgrade levels start at 0, hence the 1 added for each building. Two of a type at levels 0
    /// and 2 give 1 + 3 = 4.
    /// </summary>
    private static int GetBuildingTotalLevel(eBuilding type) => Stats.Placed(type).Sum(building => building.BuildingUpgradeLevel + 1);

    private static void Read()
    {
        // The stored records must be in the list before the catalogue is compared with it, or
        // achievements already begun would be added again from nothing.
        LoadPlayerAchievementData();
        UpdateAchievementListFromStaticData();
    }

    private sealed class Ledger() : GoalLedger<Achievement>(Read)
    {
        public int NumReadyToCollectAchievements { get; set; }
    }
}
