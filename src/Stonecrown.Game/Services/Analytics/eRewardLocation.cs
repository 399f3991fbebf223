namespace Stonecrown.Game.Services.Analytics;

/// <summary>Where a gain came from. Analytics records carry the member's name.</summary>
public enum eRewardLocation
{
    quest_reward,
    chest_reward,
    battle_reward,
    wheel_reward,
    mine_reward,
    shop_purchase,
    harvest_reward,
    levelUp_reward,
    achievement_reward,
    NULL,
}
