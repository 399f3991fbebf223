/*
 * Displays one achievement as a row: its texts, progress, reward, button and medal. Show sets all
 * of these from the record and its catalogue row, and can be called again on the same row after a
 * tier is collected. The state decides which of progress bar, collect button and completed mark is
 * visible.
 */
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Tables;

namespace Stonecrown.Game.Progression.Achievements;

/// <summary>One achievement in the panel's list.</summary>
public sealed class AchievementRow : Component
{
    public Label Title { get; set; } = null!;

    public Label Description { get; set; } = null!;

    public ProgressBar Progress { get; set; } = null!;

    public AmountLabel Reward { get; set; } = null!;

    /// <summary>The empty place, then bronze, silver and gold. Only the best one won is shown.</summary>
    public IReadOnlyList<Widget> Medals { get; set; } = null!;

    public Button CollectButton { get; set; } = null!;

    public Widget CompletedMark { get; set; } = null!;

    public void Show(Achievement achievement, AchievementData row)
    {
        // Tier is clamped, so a completed achievement, whose CurrentAward is 3, still finds its
        // last tier here.
        var tier = row.Tiers[achievement.Tier];
        var isCompleted = achievement.State == Achievement.eState.COMPLETED;
        // The panel looks the record up again by this name, so it must remain the plain ID.
        Node.Name = achievement.ID;
        (Title.Text, Description.Text) = (TextManager.GetText(row.Title), TextManager.GetText(row.DescriptionKey(achievement.Tier)));
        (Progress.Text, Progress.Fraction) = ($"{achievement.CurrentItemCount} / {tier.GoalConditionAmount}", achievement.CurrentItemCount / Math.Max(1f, tier.GoalConditionAmount));
        Reward.Value = tier.RewardMana;
        Description.Active = Reward.Active = !isCompleted;
        (Progress.Active, CollectButton.Active, CompletedMark.Active) = (achievement.State == Achievement.eState.IN_PROGRESS, achievement.IsReady, isCompleted);
        // The position equals the number of tiers collected: 0 lights the empty place, 2 the
        // silver medal and 3 the gold.
        foreach (var (award, medal) in Medals.Index())
        {
            medal.Active = award == achievement.CurrentAward;
        }
    }
}
