using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Kingdom.Mines;
using Stonecrown.Game.Player.State;
using static Stonecrown.Game.Progression.Daily.DailyRewardObject;

namespace Stonecrown.Game.Progression.Daily;

/// <summary>The panel of a login track. The day counts as soon as it is shown.</summary>
/// <param name="setting">The track's lines.</param>
/// <param name="featuresDragon">Whether a day's dragon is shown large, or only on its tile.</param>
public sealed class DailyRewardsPanel(string setting, bool featuresDragon) : Component
{
    private DailyReward m_RewardAmounts;

    public IReadOnlyList<DailyRewardObject> m_DailyRewardObjects { get; set; } = [];

    public Image m_dailyRewardIcon { get; set; } = null!;

    /// <summary>Today's dragon and resources, each amount beside its own icon.</summary>
    public IReadOnlyList<DailyRewardEntry> m_dailyRewardEntries { get; set; } = [];

    /// <summary>Says what a full storage would turn away of today's gift.</summary>
    public Label StorageNote { get; set; } = null!;

    /// <summary>Which day of the track is on show.</summary>
    private int _day;

    /// <summary>
    /// The day's gift counts as taken only once it is collected, so that a game closed with the gift still on show gives it
    /// at the next day's check rather than losing it.
    /// </summary>
    public void OnCollect()
    {
        Preferences.Set(DailyRewardsManager.DaysKey, _day + 1);
        m_RewardAmounts.Pay();
        (m_RewardAmounts, Node.Active) = (default, false);
    }

    protected override void OnEnable()
    {
        var (track, days) = (DailyReward.Track(setting), Preferences.GetInt(DailyRewardsManager.DaysKey));
        foreach (var (day, tile) in m_DailyRewardObjects.Index())
        {
            var state = day == days ? DailyRewardState.Selected : day < days ? DailyRewardState.Collected : DailyRewardState.Waiting;
            tile.UpdateRewards(state, track.ElementAtOrDefault(day));
        }

        var today = m_RewardAmounts = track.ElementAtOrDefault(days);
        var isDragon = featuresDragon && today.Dragon > 0;
        m_dailyRewardIcon.Picture = isDragon ? new DragonSkin(today.Dragon).m_iconSprite : Content.Load<Picture>(today.Featured + "PackMedium");
        DailyRewardEntry.Fill(m_dailyRewardEntries, (today with { Dragon = isDragon ? today.Dragon : 0 }).Things(withDragonIcon: false, prefix: "x"));
        StorageNote.Text = Storage.NotesFor([(eCommodityType.STONE, today.Stone), (eCommodityType.GOLD, today.Gold)]);
        StorageNote.Active = StorageNote.Text != "";
        _day = days;
    }
}
