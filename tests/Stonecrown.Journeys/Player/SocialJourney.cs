/*
 * Links a kingdom of 555 stone to a social login on one device and fetches it on a laptop through
 * the same login. The laptop then gains stone, restarts, and cancels a login at the start, none of
 * which may cost progress or leave the game stuck. LogIn just fills in and sends the dialog: the
 * caller has to have it open and checks the outcome, so it serves both refused and accepted
 * passphrases.
 */
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Services.Social;

namespace Stonecrown.Journeys;

public sealed class SocialJourney() : Journey("social", "A social login links a kingdom and brings it to another device; a cancelled one hangs nothing.")
{
    private const string Passphrase = "open sesame";

    public override void Play(Playthrough game)
    {
        game.StartInBase(new KingdomSetup { Stone = 555 });
        var id = Preferences.GetString(AccountKeys.Id);
        LinkAndShare(game);
        game.Quit();

        using var laptop = game.AnotherPlayer();
        // Plants a password for the laptop's first kingdom; the check after the social login
        // expects it to be cleared, as it does not belong to the kingdom that arrives.
        laptop.StartInBase(() => Credentials.Set(AccountKeys.Password, "the code of the kingdom that is left"));
        laptop.OpenOptions("OPTIONS_ACCOUNT");
        laptop.Click("NAME_USE_SOCIAL");
        LogIn(laptop, "a wrong passphrase");
        laptop.See("not accepted");
        laptop.Shot("social-refused");
        // A refusal leaves the dialog open, so the second attempt fills the same fields.
        LogIn(laptop, Passphrase);
        laptop.WaitForScene(Playthrough.BaseScene);
        Assert.Equal((id, 555f, false), (Preferences.GetString(AccountKeys.Id), Stats.Instance.TargetStone, Credentials.Has(AccountKeys.Password)));

        // Progress that only this device has saved outlives the next social login.
        Stats.Instance.IncreaseTargetStone(45);
        laptop.Wait(2f);
        laptop.Restart();
        // 555 + 45 = 600; a result of 555 would mean that the login had put an older copy over the
        // device's own.
        Assert.Equal(600f, Stats.Instance.TargetStone);

        CancelAtTheStart(laptop);
        laptop.AssertNeverLogged(Passphrase, SocialManager.Instance.Provider.AccessToken);
    }

    private static void LinkAndShare(Playthrough game)
    {
        game.OpenOptions("OPTIONS_ACCOUNT");
        game.Click("NAME_USE_SOCIAL");
        game.Click("SocialDialog/Close");
        // Closing the dialog without logging in must not mark the account as a social one.
        Assert.False(Preferences.Has(AccountKeys.UsesSocial));
        game.Click("NAME_USE_SOCIAL");
        LogIn(game, Passphrase);
        game.See("linked to Griselda");

        game.Click("AccountPanel/Close");
        game.Click("OPTIONS_SHARE");
        game.Shot("shared", settle: 3f);
        Assert.Equal("Stonecrown - Check it out! " + SettingsManager.GetSetting("STORE_URL"), game.Device.Clipboard);
    }

    private static void CancelAtTheStart(Playthrough game)
    {
        // Without a social session the next start opens the dialog by itself, which is what the
        // click on its Close button relies on.
        SocialManager.Instance.SocialLogout();
        game.Quit();
        game.Start();
        game.Click("SocialDialog/Close");
        game.Shot("social-cancelled");
        // Trying again must bring the dialog back, since LogIn types straight into it.
        game.Click("SERVER_RETRY");
        LogIn(game, Passphrase);
        game.WaitForScene(Playthrough.BaseScene);
    }

    private static void LogIn(Playthrough game, string passphrase)
    {
        game.Fill("SocialName", "Griselda");
        game.Fill("Passphrase", passphrase);
        game.Click("SOCIAL_LOG_IN");
    }
}
