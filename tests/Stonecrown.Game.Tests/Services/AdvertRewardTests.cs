using Stonecrown.Game.Services.Adverts;
using Stonecrown.Testing;

namespace Stonecrown.Game.Tests;

public sealed class AdvertRewardTests
{
    /// <summary>An advert's countdown names what it pays, so every placement that pays has its words, and none is a raw key.</summary>
    [Fact]
    public void EveryPlacementThatPaysNamesItsReward()
    {
        using var game = new TestWorld();
        var rewards = Enum.GetValues<eAdvertLocation>().Where(location => location != eAdvertLocation.NULL).Select(location => new AdvertOffer(location).Reward).ToList();
        Assert.All(rewards, reward => Assert.Matches("^[A-Z][a-z]", reward));
        Assert.Equal("", new AdvertOffer().Reward);
    }
}
