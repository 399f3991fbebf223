/*
 * Checks that an advert offer pays its own reward once, and that each placement has a daily limit
 * which outlasts a restart.
 */
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Services.Adverts;
using Stonecrown.Journeys;

namespace Stonecrown.Scenes.Tests;

public sealed class AdvertTests
{
    [Fact]
    public void AnOfferPaysOnceForItsOwnAdvertAndNeverAfterItsScreenClosed()
    {
        using var game = new Playthrough();
        game.StartInBase();
        var (boost, spins) = (new AdvertOffer(eAdvertLocation.Resource_Boost), new AdvertOffer(eAdvertLocation.Gambling_Wheel));
        List<string> paid = [];

        boost.Watch(() => paid.Add("boost"));
        game.Click("Advert/Close");
        spins.Watch(() => paid.Add("spins"));
        // Asking again while the advert is showing must not add a second reward. Nor may this
        // advert pay for boost, whose own was closed early.
        spins.Watch(() => paid.Add("spins"));
        game.WaitUntil(() => !game.Shows("Advert"));
        Assert.Equal(["spins"], paid);

        boost.Watch(() => paid.Add("boost"));
        boost.Close();
        game.WaitUntil(() => !game.Shows("Advert"));
        Assert.Equal(["spins"], paid);
    }

    [Fact]
    public void APlacementIsCappedForTheDayEvenAcrossARestart()
    {
        using var game = new Playthrough();
        game.StartInBase();
        var offer = new AdvertOffer(eAdvertLocation.Raid_Skip);
        var rewards = 0;
        // Runs one time more than the cap allows, so the last request must go unpaid.
        for (var i = 0; i <= SettingsManager.GetInt("ADVERT_DAILY_CAP"); i++)
        {
            offer.Watch(() => rewards++);
            game.Idle(TimeSpan.FromSeconds(7));
        }

        Assert.Equal(SettingsManager.GetInt("ADVERT_DAILY_CAP"), rewards);
        game.Restart();
        Assert.Equal((false, true), (offer.CanBeWatched, new AdvertOffer(eAdvertLocation.Chest_Timer).CanBeWatched));
        // The same offer object opens again after a day away, so its answer follows the stored
        // count and the date.
        game.Restart(away: TimeSpan.FromDays(1));
        Assert.True(offer.CanBeWatched);
    }
}
