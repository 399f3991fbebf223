/*
 * Ties the advert network to the engine's life cycle: OnStart initialises the AdNetworkHelper and
 * OnPause passes pauses on. Screens reach it through AdvertOffer, whose questions and requests are
 * forwarded to the helper. Results do not return through these methods but as events on the bus.
 */
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Framework;

namespace Stonecrown.Game.Services.Adverts;

/// <summary>Rewarded adverts, for every scene. Screens make their offers through an <see cref="AdvertOffer"/>.</summary>
public sealed class AdsManager(IAdNetwork network) : ORVBehaviour, IPersistentSingleton
{
    private readonly AdNetworkHelper _adNetworkHelper = new(network);

    public bool IsRewardedVideoAvailable => _adNetworkHelper.IsRewardedVideoAvailable;

    public bool IsRewardedVideoPlacementCapped(string placementName) => _adNetworkHelper.IsRewardedVideoPlacementCapped(placementName);

    public void AdNetworkShowRewardedMovie(string? placementName, string reward = "") => _adNetworkHelper.ShowRewardedVideo(placementName, reward);

    protected override void OnStart() => _adNetworkHelper.Init();

    protected override void OnPause(bool paused) => _adNetworkHelper.SetPaused(paused);
}
