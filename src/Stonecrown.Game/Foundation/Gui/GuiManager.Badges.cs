/*
 * Shows and hides the badges on the HUD's buttons. UpdateBadges asks Stats and NewsManager what is
 * waiting, and Announce adds a sound the first time that a badge comes on. The shop, dragon and
 * daily badges are switched by their own methods instead, and do not count towards the menu's
 * badge.
 */
using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Progression.News;

namespace Stonecrown.Game.Foundation.Gui;

// The marks that say that something is waiting behind a button.
public sealed partial class GuiManager
{
    /// <summary>A badge chimes once a visit, however often it comes and goes.</summary>
    private readonly HashSet<Widget> _badgesHeard = [];

    public Widget ChestBadge { get; set; } = null!;

    public Widget GamblingBadge { get; set; } = null!;

    public Widget QuestBadge { get; set; } = null!;

    public Widget NewQuestBadge { get; set; } = null!;

    public Widget IslandBadge { get; set; } = null!;

    public Widget NewsBadge { get; set; } = null!;

    public Widget MenuBadge { get; set; } = null!;

    public Widget ShopBadge { get; set; } = null!;

    public Widget DragonBadge { get; set; } = null!;

    public Widget DailyBadge { get; set; } = null!;

    public SoundSource m_AudioSource { get; set; } = null!;

    public Sound m_AudioNotification { get; set; } = null!;

    public void ShowShopNotification(bool active) => ShopBadge.Active = active;

    public void ShowDragonNotification(bool active) => DragonBadge.Active = active;

    /// <summary>
    /// The badge needs level 3, while SetupDailyButton shows the button from level 2. With no Stats
    /// it stays off.
    /// </summary>
    public void ShowDailyNotification(bool active) => DailyBadge.Active = active && Stats.Current is { CurrentDragonLevel: > 2 };

    private void UpdateBadges()
    {
        var stats = Stats.Instance;
        GamblingButton.Active = stats.bGamblingWheelAvailable;
        GamblingButtonInactive.Active = !stats.bGamblingWheelAvailable;
        // This can only switch the button on; ShowButtonChest can put it away.
        ChestButton.Active |= stats.IsChestAvailable();

        Announce(ChestBadge, stats.IsChestAvailable());
        Announce(GamblingBadge, stats.IsGamblingSpinAvailable());
        Announce(QuestBadge, stats.IsQuestAvailable() || stats.IsAchievementAvailable());
        Announce(NewQuestBadge, stats.IsNewQuestAvailable());
        IslandBadge.Active = stats.IsNewIslandAvailable();
        NewsBadge.Active = NewsManager.Current?.GetNumOfNewsItems() == true;
        // It comes last because it reads the badges set above, and would otherwise show the state
        // of the previous call.
        MenuBadge.Active = NewsBadge.Active || GamblingBadge.Active || IslandBadge.Active || ChestBadge.Active;
    }

    private void Announce(Widget badge, bool isWaiting)
    {
        badge.Active = isWaiting;
        // Add returns false for a badge that is already in the set. Testing isWaiting first keeps
        // a quiet badge from being marked as heard.
        if (isWaiting && _badgesHeard.Add(badge))
        {
            m_AudioSource.PlayOnce(m_AudioNotification);
        }
    }
}
