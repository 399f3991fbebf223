/*
 * Stands between an advert network and the event bus. Requests go down to the network through
 * ShowRewardedVideo and SetPaused, and the network's callbacks come back up as AD_ events, which
 * AdvertOffer and other listeners receive. Init must run first, and once: a second call would
 * subscribe the handlers again and send events twice.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Game.Foundation.Events;
using static Stonecrown.Game.Foundation.Events.EventHandlerORV;

namespace Stonecrown.Game.Services.Adverts;

/// <summary>Turns the advert network's callbacks into events of the bus.</summary>
public sealed class AdNetworkHelper(IAdNetwork network)
{
    /// <summary>
    /// Grows for as long as this helper lives: two videos worth 1 each are announced as 1 and then
    /// 2.
    /// </summary>
    private int _rewardVideoCredits;

    public bool IsRewardedVideoAvailable => network.IsVideoReady;

    public void Init()
    {
        // Subscribing comes before Start because a network may announce its first video from
        // inside Start, as HouseAdNetwork does, and that event would be lost.
        InitRewardVideo();
        ExecuteEvent(EventIDs.AD_MESSAGE, $"Starting the advert network at {Time.RealNow} s");
        network.Start();
        ExecuteEvent(EventIDs.AD_VERSION, network.Version);
    }

    public bool IsRewardedVideoPlacementCapped(string placementName) => network.IsCapped(placementName);

    /// <summary>The screen that asked is not told when there is no video.</summary>
    public void ShowRewardedVideo(string? placementName, string reward)
    {
        if (!network.IsVideoReady)
        {
            ExecuteEvent(EventIDs.AD_MESSAGE, "No rewarded video is available");
            return;
        }

        // An empty name becomes null, which the network takes as its default placement.
        network.ShowVideo(string.IsNullOrEmpty(placementName) ? null : placementName, reward);
        ExecuteEvent(EventIDs.AD_MESSAGE, "A rewarded video is available");
    }

    public void SetPaused(bool paused) => network.SetPaused(paused);

    private static void OnAvailabilityChanged(bool available)
    {
        ExecuteEvent(EventIDs.AD_MESSAGE, $"Rewarded video available: {available}");
        ExecuteEvent(EventIDs.AD_REWARDED_VIDEO_AVAILABLE, available);
        ExecuteEvent(EventIDs.AD_REWARDED_VIDEO_BUTTON_STATE, available ? Colour.Blue : Colour.Red);
    }

    private static void OnShowFailed(AdErrorInfo error)
    {
        var message = $"Rewarded video failed to show: {error.code} {error.description}";
        Log.Info(message);
        // A failure also goes out as a closed event, so that listeners learn that no video is
        // running. It carries the code and description, where an ordinary close carries nothing.
        ExecuteEvent(EventIDs.AD_REWARDED_VIDEO_CLOSED, error.code, error.description);
        ExecuteEvent(EventIDs.AD_MESSAGE, message);
    }

    private void InitRewardVideo()
    {
        network.AvailabilityChanged += OnAvailabilityChanged;
        network.ShowFailed += OnShowFailed;
        network.Clicked += placement => ExecuteEvent(EventIDs.AD_REWARDED_VIDEO_CLICKED, placement);
        network.Closed += () => ExecuteEvent(EventIDs.AD_REWARDED_VIDEO_CLOSED);

        // Listeners get the running total, not this video's amount.
        network.Rewarded += placement => ExecuteEvent(EventIDs.AD_REWARDED_VIDEO_CREDITED, _rewardVideoCredits += placement.rewardAmount, placement);
    }
}
