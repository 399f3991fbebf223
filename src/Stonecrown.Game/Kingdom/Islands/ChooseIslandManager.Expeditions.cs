/*
 * Offers islands still to be found, shows the timers of expeditions under way and lets adverts or
 * mana shorten them. SetupExpeditionIsland picks the offers, StartExpedition marks one as started
 * in Stats, and ShowRunningExpedition redraws the one whose number islandExpeditionIdx holds.
 * Finding the island is left to the player's timers. In Stats the unlocked flags are indexed by
 * island number, but the started flags, timers and advert timers by that number less 1, so check
 * which of the two a parameter holds.
 */
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Gui.Popups;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Services.Adverts;
using Stonecrown.Game.Services.Analytics;

namespace Stonecrown.Game.Kingdom.Islands;

public sealed partial class ChooseIslandManager
{
    private const float SecondsPerAdvert = 3600f;

    private readonly AdvertOffer _advert = new(eAdvertLocation.Island_Timer);
    private int[] _offeredIslands = [];
    /// <summary>
    /// An island number from the last setup, or -1 if none was under way.
    /// </summary>
    private int islandExpeditionIdx = -1;
    /// <summary>
    /// The full length in seconds; ShowProgress divides by it and cuts longer timers down to it.
    /// </summary>
    private float m_maxIslandTimer;

    /// <summary>The two islands that the player may choose between.</summary>
    public IReadOnlyList<ExpeditionCard> Offers { get; set; } = null!;

    public Label OfferStatus { get; set; } = null!;

    public ExpeditionCard Running { get; set; } = null!;

    public ProgressBar RunningProgress { get; set; } = null!;

    public AmountButton CompleteNow { get; set; } = null!;

    /// <summary>One mana for every started minute. <paramref name="idx"/> is the island's number less 1.</summary>
    public static int GetInstantUpgradeCost(int idx) => ManaToFinish(Stats.Instance._islandTimers[idx]);

    /// <summary>A mana for every minute begun.</summary>
    public static int ManaToFinish(float secondsLeft) => (Math.Max((int)secondsLeft, 0) + 59) / 60;

    /// <param name="offer">1 or 2.</param>
    public void StartExpedition(int offer)
    {
        var (stats, island) = (Stats.Instance, _offeredIslands[offer - 1]);
        // A start does not rebuild the offers, so a second press on the same card ends here.
        if (stats._islandsUnlocked[island] || IsUnderWay(island))
        {
            return;
        }

        stats._islandExpeditionStarted[island - 1] = true;
        stats._islandTimers[island - 1] = MathF.Min(stats._islandTimers[island - 1], m_maxIslandTimer);
        AnalyticsManager.IslandUnlock(island);
        PanelMessage.Instance.ShowMessage("New Expedition Started!");
        SetupExpeditionInProgress(island);
        OnButtonShowIslands();
    }

    public void WatchExpeditionAd() => WatchRewardedAdvert(islandExpeditionIdx - 1);

    /// <param name="islandIdx">The island's number less 1.</param>
    public void WatchRewardedAdvert(int islandIdx) => _advert.Watch(() =>
    {
        var stats = Stats.Instance;
        stats._islandAdTimers[islandIdx] = stats._islandAdMaxTimer;
        // With 5000 seconds left an advert leaves 1400 and the page stays; with 3000 the timer
        // falls to -600 and the map comes up.
        if ((stats._islandTimers[islandIdx] -= SecondsPerAdvert) <= 0f)
        {
            OnButtonShowIslands();
        }
    });

    public void OnButtonCompleteNow()
    {
        var expedition = islandExpeditionIdx - 1;
        ManaConfirmationManager.onButtonClickDelegate = ManaConfirmation;
        GuiManager.Instance.ShowManaPopup(
            "Do you really want to use mana to instantly complete this expedition?", expedition, false, eAdvertLocation.NULL, GetInstantUpgradeCost(expedition));
    }

    /// <summary>
    /// The test for a positive number comes first, as both the main island 0 and the marker -1
    /// would index outside the array.
    /// </summary>
    internal static bool IsUnderWay(int island) =>
        island > 0 && Stats.Instance._islandExpeditionStarted[island - 1] && !Stats.Instance._islandsUnlocked[island];

    /// <summary>
    /// Several may be under way: the highest number wins, and -1 means none.
    /// </summary>
    private static int LastUnderWay() => Enumerable.Range(1, Stats.ExpeditionCount).LastOrDefault(IsUnderWay, -1);

    /// <summary>
    /// The leading 1 stands for the main island. With a total of 3, one island found and one under
    /// way, 3 &lt; 3 fails and there is no room.
    /// </summary>
    internal static bool HasRoomForIsland() =>
        1 + Enumerable.Range(1, Stats.ExpeditionCount).Count(island => Stats.Instance._islandsUnlocked[island] || IsUnderWay(island))
        < Stats.Instance._islandsUnlockedTotal;

    /// <summary>
    /// IsUnderWay must stay first, since it rejects island 0 before the advert timers are read at
    /// -1.
    /// </summary>
    private bool MayWatchAdvert(int island) => IsUnderWay(island) && Stats.Instance._islandAdTimers[island - 1] <= 0f && _advert.CanBeWatched;

    /// <summary>The next tick of the player's timers finds the island.</summary>
    private void ManaConfirmation(int idx)
    {
        // The cost is worked out afresh on confirming, and before the timer is set to -1, after
        // which it would be 0.
        var cost = GetInstantUpgradeCost(idx);
        Stats.Instance.DeductMana(cost);
        Stats.Instance._islandTimers[idx] = -1f;
        AnalyticsManager.ResourceSpentExpeditionComplete(cost, GetIslandName(idx + 1));
        OnButtonShowIslands();
    }

    private void SetupExpeditionIsland()
    {
        var order = PreHelpers.ToIntArray(SettingsManager.GetSetting("ISLAND_UNLOCK_ORDER"), 0, 0);
        _offeredIslands = [.. order.Where(island => island > 0 && !Stats.Instance._islandsUnlocked[island] && !IsUnderWay(island)).Take(Offers.Count)];
        for (var i = 0; i < Offers.Count; i++)
        {
            Offers[i].Show(i < _offeredIslands.Length ? _offeredIslands[i] : -1);
            Offers[i].Action.Interactable = HasRoomForIsland();
        }

        OfferStatus.Text = HasRoomForIsland() ? TextManager.GetText("EXPEDITION_AVAILABLE") : TextManager.Format("EXPEDITION_LOCKED", NextExpeditionLevel);
    }

    /// <summary>The first expedition opens two levels after the start, so "the next level" would be an empty promise until then.</summary>
    private static int NextExpeditionLevel => Math.Max(Stats.Instance.CurrentDragonLevel + 1, 3);

    private void SetupExpeditionInProgress(int islandIdx) => Running.Show(islandExpeditionIdx = islandIdx);

    private void ShowRunningExpedition()
    {
        if (IsUnderWay(islandExpeditionIdx))
        {
            ShowProgress(RunningProgress, islandExpeditionIdx);
            Running.Action.Interactable = MayWatchAdvert(islandExpeditionIdx);
            CompleteNow.Price.ShowPrice(GetInstantUpgradeCost(islandExpeditionIdx - 1), (int)Stats.Instance.TargetMana);
        }
    }

    private void ShowProgress(ProgressBar bar, int island)
    {
        // The ref writes the cap back to the player's timer, so drawing also shortens one that
        // exceeds the maximum. With 1800 of 7200 seconds left the bar stands at 0.75.
        ref var timer = ref Stats.Instance._islandTimers[island - 1];
        timer = MathF.Min(timer, m_maxIslandTimer);
        var left = Math.Max((int)timer, 0);
        bar.Fraction = 1f - timer / m_maxIslandTimer;
        bar.Text = PreHelpers.GetClockString(left);
    }
}
