namespace Stonecrown.Game.Progression.Achievements;

/// <summary>How far the player has come with an achievement.</summary>
public sealed class Achievement
{
    public enum eState
    {
        IN_PROGRESS,
        READY_TO_COLLECT,
        COMPLETED,
        NULL,
    }

    public required string ID { get; init; }

    public eState State { get; set; } = eState.NULL;

    /// <summary>Only carried through the stored record.</summary>
    public bool bViewed { get; init; }

    /// <summary>How many tiers have been collected.</summary>
    public int CurrentAward { get; set; }

    /// <summary>The counter as it was last read.</summary>
    public int CurrentItemCount { get; set; }

    /// <inheritdoc cref="bViewed"/>
    public int[] NumItemsAtStartGoal { get; init; } = new int[3];

    /// <summary>Null when a downloaded sheet no longer has it. Such a record is kept, but neither shown nor evaluated.</summary>
    public AchievementData? Data => AchievementDataManager.GetAchievementData(ID);

    public bool IsReady => State == eState.READY_TO_COLLECT;

    /// <summary>The tier being worked on, or the last one.</summary>
    public int Tier => Math.Clamp(CurrentAward, 0, AchievementData.TierCount - 1);
}
