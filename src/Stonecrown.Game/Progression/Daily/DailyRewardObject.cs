namespace Stonecrown.Game;

/// <summary>One day's tile.</summary>
public sealed record DailyRewardObject(Widget Tile, Image CommodityIcon, Label txtDailyRewardOne, Widget SelectedIcon, Widget CollectedIcon)
{
    public enum DailyRewardState
    {
        Selected,
        Collected,
        Waiting,
    }

    public void UpdateRewards(DailyRewardState rewardState, DailyReward reward)
    {
        var hasSpecialReward = reward.Dragon > 0;
        CommodityIcon.Picture = hasSpecialReward ? new DragonSkin(reward.Dragon).m_iconSprite : Content.Load<Picture>(reward.Shown.Icon);
        txtDailyRewardOne.Text = hasSpecialReward ? DragonSkinManager.NameOf(reward.Dragon) : $"{reward.Shown.Amount}";
        CommodityIcon.Active = txtDailyRewardOne.Active = rewardState != DailyRewardState.Collected;
        CollectedIcon.Active = rewardState == DailyRewardState.Collected;
        SelectedIcon.Active = rewardState == DailyRewardState.Selected;
        Tile.Opacity = rewardState == DailyRewardState.Waiting ? 0.8f : 1f;
    }
}
