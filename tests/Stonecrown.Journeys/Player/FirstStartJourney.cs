/*
 * Walks a new player across the title screen, opening the legal pages with and without a browser,
 * and then agrees to the terms. The id and secret stored by that agreement are read back and the
 * id is compared with the login. A restart must then log in with the same id, which shows that the
 * account was kept and not made anew.
 */
using Stonecrown.Engine.Stores;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Game.Services.Client;

namespace Stonecrown.Journeys;

public sealed class FirstStartJourney() : Journey("first-start", "A new player agrees to the terms and gets an account; the second start asks nothing.")
{
    public override void Play(Playthrough game)
    {
        game.Start();
        game.Find("NewOrReturning");
        game.Shot("title", settle: 2f);
        game.Click("WELCOME_NEW");
        game.Click("TERMS_OF_SERVICE");
        game.Click("TERMS_PRIVACY");
        game.Shot("terms", settle: 2f);
        Assert.Equal([$"{game.Server.Address}vrt/VRTToS.htm", $"{game.Server.Address}vrt/VRTPrivacy.htm"], game.Device.OpenedLinks);
        // Reading the terms must not create an account yet, and no failure may show while links
        // still open.
        Assert.False(Preferences.Has(AccountKeys.Id) || game.Shows("LinkFailed"));

        // A machine without a browser: the charter says so, and where the page is.
        game.Device.CanOpenLinks = false;
        game.Click("TERMS_OF_SERVICE");
        game.See($"{game.Server.Address}vrt/VRTToS.htm");
        game.Shot("terms-without-a-browser");
        game.Device.CanOpenLinks = true;
        game.Click("TERMS_PRIVACY");
        // Once a link opens again, the notice from the failed attempt must be gone.
        Assert.False(game.Shows("LinkFailed"));

        game.Click("TERMS_AGREE");
        game.WaitToLeaveTheTitle();
        game.Shot("arrival");
        var (id, secret) = (Preferences.GetString(AccountKeys.Id), Credentials.Get(AccountKeys.Secret));
        Assert.Equal(id, BackendClient.Current.Login?.Id);
        Assert.Contains("FTUE = True", game.Log.Lines);

        game.Restart();
        Assert.Equal(id, BackendClient.Current.Login?.Id);
        Assert.Contains("FTUE = False", game.Log.Lines);
        game.AssertNeverLogged(secret);
    }
}
