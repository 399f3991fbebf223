using Stonecrown.Engine.Widgets;

namespace Stonecrown.Game.Progression.Daily;

/// <summary>One day's tile. It shows everything that the day pays, each by its own icon, until it has been collected.</summary>
/// <param name="Entries">Room for a dragon, stone, gold and mana.</param>
public sealed record DailyRewardObject(Widget Tile, IReadOnlyList<DailyRewardEntry> Entries, Widget SelectedIcon, Widget CollectedIcon)
{
    public enum DailyRewardState
    {
        Selected,
        Collected,
        Waiting,
    }

    public void UpdateRewards(DailyRewardState rewardState, DailyReward reward)
    {
        var isCollected = rewardState == DailyRewardState.Collected;
        DailyRewardEntry.Fill(Entries, isCollected ? [] : reward.Things(withDragonIcon: true, prefix: ""));
        CollectedIcon.Active = isCollected;
        SelectedIcon.Active = rewardState == DailyRewardState.Selected;
        Tile.Opacity = rewardState == DailyRewardState.Waiting ? 0.8f : 1f;
    }
}
