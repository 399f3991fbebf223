/*
 * Keeps a list of players who can be raided and decides when a raid may start. Opening the hub
 * runs OpenRaids, which listens for backend events and asks for a new list when the old one is
 * stale or unfinished. The list answer leads to one request per player, and the replies fill
 * parallel lists on TransitionManager while a counter falls towards zero. CheckRaidTimer reads
 * that counter and the saved timer to set the buttons, and StartRaidBattle hands over to the
 * preview scene.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Battle.Flow.Matchmaking;
using Stonecrown.Game.Foundation.Events;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Services.Adverts;
using static Stonecrown.Game.Foundation.Events.EventHandlerORV;

namespace Stonecrown.Game.Army.Hub;

public sealed partial class SelectBattleUnitsManager
{
    private const float TargetsKeepSeconds = 600f;
    /// <summary>
    /// Stands in the counter until the list itself has come, so that raids stay shut before the
    /// real number of replies is known.
    /// </summary>
    private const int AwaitingList = 99999;
    /// <summary>
    /// Makes the first opening count as stale: even at time 0 the age is 3600 seconds, well above
    /// the 600 allowed.
    /// </summary>
    private const float LongAgo = -3600f;

    private readonly AdvertOffer _raidSkip = new(eAdvertLocation.Raid_Skip);
    /// <summary>
    /// Replies still awaited. Above zero it locks the raid button and makes the next opening ask
    /// for the list again.
    /// </summary>
    private int _backendRemainingRaidInfos;
    private float lastPlayerListUpdateTime = LongAgo;

    public Button m_btnRaid { get; set; } = null!;

    public Button m_btnRaidAd { get; set; } = null!;

    public Widget m_objRaidTimer { get; set; } = null!;

    public Label m_objRaidTimerTxt { get; set; } = null!;

    public Widget m_objDescription { get; set; } = null!;

    /// <summary>
    /// Each read builds new delegates. They equal the earlier ones because target and method are
    /// the same, so unregistering must match by equality and not by reference.
    /// </summary>
    private (EventIDs Id, Delegate Handler)[] RaidHandlers =>
    [
        (EventIDs.BACKEND_NEARBYPLAYERS_SUCCESS, new Action<string[]>(UpdateNearbyPlayersListSuccess)),
        (EventIDs.BACKEND_NEARBYPLAYERS_FAILED, new Action(UpdateNearbyPlayersListFailed)),
        (EventIDs.BACKEND_RAIDINGINFO_SUCCESS, new Action<string, string, string, int>(UpdateRaidingInfoSuccess)),
        (EventIDs.BACKEND_RAIDINGINFO_FAILED, new Action<string>(UpdateRaidingInfoFailed)),
    ];

    /// <summary>Writes the hand-off record for a raid, with the force that was last stored.</summary>
    public static void SetRaidUnits()
    {
        BattleDeparture.WriteSelectedUnits(3);
        BattleDeparture.PrepareLocalBattle();
    }

    /// <summary>
    /// A pending list or onboarding hides the timer and locks the raid. With the list complete and
    /// 90 seconds left, the timer and advert button show instead of the description; at 0 the raid
    /// opens if there is a force.
    /// </summary>
    public void CheckRaidTimer()
    {
        var wait = m_Stats.RaidTimer;
        _raidSkip.AdOffered |= wait > 0f;
        var isOpen = _backendRemainingRaidInfos <= 0 && !m_GuiManager._onBoardingMode;
        var isResting = isOpen && wait > 0f;
        m_btnRaid.Interactable = isOpen && !isResting && HasForce;
        m_objRaidTimer.Active = m_btnRaidAd.Active = isResting;
        m_objDescription.Active = !isResting;
        if (isResting)
        {
            m_objRaidTimerTxt.Text = TextManager.Format("RAID_TIMER_HEADER", PreHelpers.GetTimeString((int)wait));
        }
    }

    public void SkipAdTimer() => _raidSkip.Watch(OnRewardVideoCredited);

    public void StartRaidBattle()
    {
        StoreForce();
        SaveLoadMap.Instance.SaveGame(true);
        // The force is stored and saved before this test, so a refused start still keeps the
        // player's choice.
        if (_backendRemainingRaidInfos > 0)
        {
            Log.Warning("Currently downloading raidable players list");
            return;
        }

        var transition = TransitionManager.Instance;
        transition.CarryStores(m_Stats);
        m_GuiManager.HideSelectBattleUnits();
        SetRaidUnits();
        // Replaces the "ARENA" that SetOpponentLevel wrote when the hub opened.
        Preferences.Set("BattleType", "RAID");
        transition.StartTransitionToScene("RaidPreview");
    }

    /// <summary>
    /// The counter stays above zero, so raids remain shut until a later opening gets a list.
    /// </summary>
    private static void UpdateNearbyPlayersListFailed() => Log.Warning("UpdateNearbyPlayersListFailed");

    private void OpenRaids()
    {
        Array.ForEach(RaidHandlers, entry => RegisterEvent(entry.Id, entry.Handler));

        // Answers that came while the hub was shut were heard by nobody, so an unfinished list is asked for again.
        var age = Time.RealNow - lastPlayerListUpdateTime;
        if ((age > TargetsKeepSeconds || _backendRemainingRaidInfos > 0) && BackendHelper.Current is { } backend)
        {
            Log.Debug($"Player list for raidable players needs updated, {(int)age} seconds since last update.");
            (_backendRemainingRaidInfos, lastPlayerListUpdateTime) = (AwaitingList, Time.RealNow);
            backend.GetPossiblePlayersToRaid();
        }
    }

    private void CloseRaids()
    {
        Array.ForEach(RaidHandlers, entry => UnregisterEvent(entry.Id, entry.Handler));
        _raidSkip.Close();
    }

    private void OnRewardVideoCredited()
    {
        m_Stats.RaidTimer = 0f;
        CheckRaidTimer();
    }

    private void UpdateNearbyPlayersListSuccess(string[] playerIDs)
    {
        var transition = TransitionManager.Instance;
        (transition.previewRaidNames, transition.previewRaidSaves, transition.previewRaidNumRaids, transition.previewRaidIDs) = ([], [], [], []);
        transition.previewIdx = 0;
        var candidates = Array.FindAll(playerIDs, id => !string.IsNullOrEmpty(id));
        // Set before the requests go out, so that even an immediate reply counts down from the
        // right number.
        _backendRemainingRaidInfos = candidates.Length;
        Array.ForEach(candidates, BackendHelper.Instance.GetRaidingInfo);
    }

    private void UpdateRaidingInfoSuccess(string id, string displayName, string previewData, int numRaids)
    {
        var transition = TransitionManager.Instance;
        // A repeated id adds no second entry, but its reply is still counted below, or the counter
        // would never reach zero.
        if (!transition.previewRaidIDs.Contains(id))
        {
            // One place is drawn for all four lists, before any of them grows, because an index
            // must mean the same player in each.
            var place = Chance.Between(0, transition.previewRaidNames.Count);
            transition.previewRaidNames.Insert(place, displayName);
            transition.previewRaidSaves.Insert(place, previewData);
            transition.previewRaidNumRaids.Insert(place, numRaids);
            transition.previewRaidIDs.Insert(place, id);
        }

        CountRaidAnswer();
    }

    /// <summary>
    /// A player whose details failed is left out of the lists, yet the reply counts so that the
    /// others can still be raided.
    /// </summary>
    private void UpdateRaidingInfoFailed(string id) => CountRaidAnswer();

    private void CountRaidAnswer()
    {
        if (--_backendRemainingRaidInfos <= 0)
        {
            Log.Info($"Successfully populated raid save data with {TransitionManager.Instance.previewRaidNames.Count} entries");
        }
    }
}
