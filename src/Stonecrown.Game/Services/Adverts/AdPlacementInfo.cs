/*
 * Names the placement, by which AdvertOffer recognises its own adverts.
 */
namespace Stonecrown.Game.Services.Adverts;

public sealed record AdPlacementInfo(string placementName, string rewardName, int rewardAmount);
