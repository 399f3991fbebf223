/*
 * Reads the available achievements and describes the faults of their tiers, with the row's ID in
 * front. Faults walks a row's tiers upwards and compares each with the one below, while Most gives
 * the highest amount that a tier's counter can reach, which shows up a goal beyond it. One tier
 * can yield several faults, since no test ends the walk.
 */
using Stonecrown.Engine.Catalogues;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Progression.Achievements;
using Stonecrown.Game.Progression.Quests.Sheet;
using Stonecrown.Journeys;

namespace Stonecrown.Workbench.Checks;

/// <summary>Every achievement's tiers ascend on one counter, and each has its text, pays, and can be reached.</summary>
internal sealed class AchievementCheck : IContentCheck
{
    public IEnumerable<string> Problems(Catalogue content) =>
        AchievementDataManager.GetAchievementsAvailable().SelectMany(row => Faults(row).Select(fault => $"{row.ID} {fault}"));

    private static IEnumerable<string> Faults(AchievementData row)
    {
        // An achievement whose first tier is the tutorial is judged by its last tier alone; the
        // tiers below that are not looked at.
        var first = row.Tiers[0].GoalConditionCategory == eAchievementTaskType.COMPLETE_TUTORIAL ? AchievementData.TierCount - 1 : 0;
        for (var i = first; i < AchievementData.TierCount; i++)
        {
            var tier = row.Tiers[i];
            // A text counts as missing when GetText hands its key back. The title is tested with
            // each tier, so a missing title is reported for every tier walked.
            if (new[] { row.Title, row.DescriptionKey(i) }.Any(key => TextManager.GetText(key) == key))
            {
                yield return $"lacks a text for tier {i + 1}";
            }

            if (tier.RewardMana <= 0 || tier.GoalConditionAmount > Most(tier))
            {
                yield return $"pays nothing for tier {i + 1}, or asks for more than there is";
            }

            // Equal amounts are a fault too: goals of 10 and 10 fail, while 10 and 20 pass if
            // category and ID agree. The test on first keeps the index below in range.
            if (i > first && row.Tiers[i - 1] is var below && (below.GoalConditionAmount >= tier.GoalConditionAmount
                || !(below.GoalConditionCategory, below.GoalConditionID).Equals((tier.GoalConditionCategory, tier.GoalConditionID))))
            {
                yield return $"does not rise to tier {i + 1}";
            }
        }
    }

    /// <summary>
    /// A goal without the ID that its category needs gets -1, so even an amount of zero is too
    /// much. Defeating dragons gets 0, so a goal of one is refused. Counters without an arm of
    /// their own get int.MaxValue, in effect no limit.
    /// </summary>
    private static int Most(AchievementTier tier) => (tier.GoalConditionCategory, tier.GoalConditionID) switch
    {
        (eAchievementTaskType.REACH_BUILDING_LEVEL, eBuilding type) => QuestReach.MostOf(type) * Stats.TopKingdomLevel,
        (eAchievementTaskType.COMPLETE_QUESTS, _) => QuestDataManager.GetQuestsAll().Count(quest => !quest.IsFiller),
        (eAchievementTaskType.UNLOCK_ISLANDS, _) => Stats.IslandCount,
        (eAchievementTaskType.GET_DRAGON_SKINS, _) => DragonSkinManager.m_dragonSkinData.Count,
        (eAchievementTaskType.DEFEAT_UNITS, eBattleUnitIndex.Dragon) => 0,
        (eAchievementTaskType.REACH_BUILDING_LEVEL or eAchievementTaskType.PLACE_UNIT or eAchievementTaskType.DEFEAT_UNITS or eAchievementTaskType.NULL, null) => -1,
        _ => int.MaxValue,
    };
}
