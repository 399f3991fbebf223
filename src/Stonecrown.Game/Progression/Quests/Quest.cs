using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Progression.Quests.Sheet;

namespace Stonecrown.Game.Progression.Quests;

/// <summary>A quest that the player has been given. It stays on the list for good, so that it is never given again.</summary>
public sealed class Quest
{
    public enum eState
    {
        IN_PROGRESS,
        READY_TO_COLLECT,
        COMPLETED,
        DORMANT,
        NULL,
    }

    public required string ID { get; init; }

    public eState State { get; set; } = eState.NULL;

    /// <summary>The player has pressed its Go button.</summary>
    public bool bViewed { get; set; }

    /// <summary>The player has seen it in the panel; until then it counts as new.</summary>
    public bool bNewBannerViewed { get; set; }

    /// <summary>Seconds until the work that is running meets the goal; 0 when none will.</summary>
    public float TimeRemaining { get; set; }

    /// <summary>False for a goal that is shown as a count.</summary>
    public bool isTimed { get; set; } = true;

    public int amount { get; set; }

    /// <summary>The first is what the goal's counter read when the quest was given.</summary>
    public int[] NumItemsAtStartGoal { get; init; } = new int[3];

    /// <summary>Null when a downloaded sheet no longer has it. Such a quest is kept, but neither shown nor evaluated.</summary>
    public QuestData? Data => QuestDataManager.GetQuestData(ID);

    public bool IsReady => State == eState.READY_TO_COLLECT;

    /// <summary>The time left or the count so far; null when there is nothing to do but go and start.</summary>
    public string? Progress => this switch
    {
        { isTimed: true, TimeRemaining: > 0f } => PreHelpers.GetTimeString((int)TimeRemaining),
        { isTimed: false, Data: { } row } when amount < row.GoalConditionAmount => $"{amount}/{row.GoalConditionAmount}",
        _ => null,
    };

    /// <summary>The mana that finishing now costs.</summary>
    public int CompleteNowPrice => SettingsManager.GetInt("MANACOMPLETION_COST_PERMINUTE") * (((int)TimeRemaining + 59) / 60);
}
