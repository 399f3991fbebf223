using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Events;
using Stonecrown.Game.Foundation.Gui.Popups;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Services.Analytics;
using static Stonecrown.Game.Foundation.Events.EventHandlerORV;

namespace Stonecrown.Game.Services.Adverts;

/// <summary>
/// One screen's offer of a reward for an advert. However often it is pressed, one advert pays once, and each offer is
/// reported once: when it pays, or when the screen closes on it. Call <see cref="Close"/> whenever the screen goes.
/// </summary>
public sealed class AdvertOffer(eAdvertLocation location = eAdvertLocation.NULL)
{
    private Action? _pay;

    public eAdvertLocation Location { get; set; } = location;

    /// <summary>What the advert pays, as its screen tells the watcher; the placement's own words unless the screen knows better.</summary>
    public string Reward
    {
        get => field ?? (Location == eAdvertLocation.NULL ? "" : TextManager.GetText("ADVERT_REWARD_" + Location.ToString().ToUpperInvariant()) ?? "");
        set;
    }

    /// <summary>The screen sets it when it shows its advert button as usable.</summary>
    public bool AdOffered { get; set; }

    public bool AdShown { get; private set; }

    public bool AdClicked { get; private set; }

    public bool AdComplete { get; private set; }

    /// <summary>The wheel can pay several times a visit and reports them together as it closes.</summary>
    public bool ReportsOnlyAtClose { get; init; }

    public bool CanBeWatched => AdsManager.Current is { IsRewardedVideoAvailable: true } ads && !ads.IsRewardedVideoPlacementCapped(Location.ToString());

    /// <summary>For a locked advert button that is pressed: a toast that says why no advert comes.</summary>
    public void SayWhyNot()
    {
        if (!CanBeWatched)
        {
            var isCapped = AdsManager.Current is { } ads && ads.IsRewardedVideoPlacementCapped(Location.ToString());
            PanelMessage.Current?.ShowMessage(TextManager.GetText(isCapped ? "ADVERT_CAPPED" : "ADVERT_NOT_READY"));
        }
    }

    /// <summary>Shows the advert, and calls <paramref name="pay"/> if it is watched to its end.</summary>
    public void Watch(Action pay)
    {
        AdOffered = AdShown = true;
        StopListening();
        _pay = pay;
        RegisterEvent(EventIDs.AD_REWARDED_VIDEO_CLICKED, OnClicked);
        RegisterEvent(EventIDs.AD_REWARDED_VIDEO_CREDITED, OnCredited);
        AdsManager.Instance.AdNetworkShowRewardedMovie(Location.ToString(), Reward);
    }

    public void Close()
    {
        StopListening();
        if (AdOffered)
        {
            Report();
        }
    }

    private void OnClicked(AdPlacementInfo placement) => AdClicked |= IsOurs(placement);

    private void OnCredited(int totalRewardVideoCredits, AdPlacementInfo placement)
    {
        // An offer whose advert was closed early is still listening when another screen's advert pays.
        if (!IsOurs(placement) || _pay is not { } pay)
        {
            return;
        }

        StopListening();
        AdComplete = true;
        if (!ReportsOnlyAtClose)
        {
            Report();
        }

        pay();
    }

    private bool IsOurs(AdPlacementInfo placement) => placement.placementName == Location.ToString();

    private void Report()
    {
        AnalyticsManager.AdvertWatched(Location, AdOffered, AdShown, AdClicked, AdComplete);
        AdOffered = AdShown = AdClicked = AdComplete = false;
    }

    private void StopListening()
    {
        UnregisterEvent(EventIDs.AD_REWARDED_VIDEO_CLICKED, OnClicked);
        UnregisterEvent(EventIDs.AD_REWARDED_VIDEO_CREDITED, OnCredited);
        _pay = null;
    }
}
