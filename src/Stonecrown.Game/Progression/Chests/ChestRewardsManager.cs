/*
 * Shows what a chest gave and hands it over when the player collects. Setup rolls the rewards,
 * fills one card slot for each and starts their turns, but grants nothing. OnCollectReward pays
 * them into the stats once, reports the totals and closes both chest panels a second later. Setup
 * must therefore run for each chest before it can be collected.
 */
namespace Stonecrown.Game;

/// <summary>The panel on which an opened chest's cards turn over, and are collected.</summary>
public sealed class ChestRewardsManager : Component
{
    private const float FirstTurnAt = 1f, SecondsBetweenTurns = 0.35f;

    /// <summary>
    /// Starts true so that collecting does nothing until Setup has rolled a chest.
    /// </summary>
    private bool _isCollected = true;

    public IReadOnlyList<ChestReward> Rewards { get; private set; } = [];

    public IReadOnlyList<ChestRewardsInfo> m_RewardsInfo { get; set; } = [];

    public DailyChestSpriteManager _spriteManager { get; set; } = null!;

    /// <summary>Says what a full storage would turn away of the chest's stone and gold.</summary>
    public Label StorageNote { get; set; } = null!;

    public void Setup(string chestType)
    {
        // A chest type without data gives an empty list: the card slots are then switched off, and
        // collecting only closes the panels.
        Rewards = TreasureChestDataManager.GetTreasureChestData(chestType) is { } chest ? ChestReward.Roll(chest, Stats.Instance.CurrentDragonLevel) : [];
        _isCollected = false;
        foreach (var (index, slot) in m_RewardsInfo.Index())
        {
            slot.Card.Node.Active = index < Rewards.Count;
            if (Rewards.ElementAtOrDefault(index) is { } reward)
            {
                slot.SprReward.Picture = Content.Find<Picture>("Rewards/GUI/" + reward.Type);
                slot.TxtReward.Text = "+" + PreHelpers.GetCommodityString(reward.Value, 9999, 1);
                // Cards turn one after another: the third, at index 2, waits 1 + 2 × 0.35 = 1.7
                // seconds.
                slot.Card.TurnOver(FirstTurnAt + index * SecondsBetweenTurns);
            }
        }

        // The note is worked out before collection, while the stats do not yet hold these rewards.
        StorageNote.Text = Storage.NotesFor([(eCommodityType.STONE, Total("Stone")), (eCommodityType.GOLD, Total("Gold"))]);
        StorageNote.Active = StorageNote.Text != "";
    }

    public void OnCollectReward()
    {
        if (_isCollected)
        {
            return;
        }

        // Set before granting, because the panel stays open for another second and a second press
        // must not pay again.
        _isCollected = true;
        foreach (var reward in Rewards)
        {
            reward.Grant(Stats.Instance);
        }

        AnalyticsManager.ResourceGainEvent(eRewardLocation.chest_reward, Total("Stone"), Total("Gold"), Total("Mana"), "");
        SoundFX.Current?.ResourceCollect();
        _spriteManager.Outro();
        After(1f, Close);
    }

    private static void Close()
    {
        GuiManager.Instance.HideChestRewards();
        GuiManager.Instance.HideChestSelection();
    }

    /// <summary>
    /// Several cards may share a type, so their values are added up.
    /// </summary>
    private int Total(string type) => Rewards.Where(reward => reward.Type == type).Sum(reward => reward.Value);
}
