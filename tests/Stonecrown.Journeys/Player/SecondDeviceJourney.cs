/*
 * Carries one kingdom between two devices by its transfer code. The first player names the ruler,
 * takes the code and quits; the laptop then swaps its own new kingdom for that one, logs out,
 * comes back by the code and deletes the account. The first device starts last, still holding the
 * deleted account's credentials, and has to be turned away. The amount of stone shows which state
 * arrived: 777 at first, 800 after the laptop has gained 23.
 */
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Journeys;

public sealed class SecondDeviceJourney() : Journey("second-device", "A name gives a code that carries the kingdom to other devices, until the account is deleted.")
{
    private const int Treasure = 777;

    public override void Play(Playthrough game)
    {
        game.StartInBase(new KingdomSetup { Level = 3, Stone = Treasure });
        var code = NameTheRuler(game);
        // Taken before the laptop starts, because Credentials is static and names no device: later
        // calls concern the laptop's account.
        var secret = Credentials.Get(AccountKeys.Secret);
        game.Quit();

        using var laptop = game.AnotherPlayer();
        laptop.StartInBase();
        SwitchOnTheNamePanel(laptop, code);
        LogOut(laptop, code);
        ComeBackByCode(laptop, code);
        Delete(laptop, code);
        laptop.Quit();

        game.Start();
        game.See("did not let this account in");
        game.AssertNeverLogged(secret, code);
        laptop.AssertNeverLogged(code);
    }

    /// <summary>
    /// Returns the code that the Copy button puts on the clipboard. There is none until a name has
    /// been accepted, so the first attempt to log out meets a warning and is abandoned with
    /// OPTIONS_STAY.
    /// </summary>
    private static string NameTheRuler(Playthrough game)
    {
        game.OpenOptions("OPTIONS_ACCOUNT");
        game.Shot("account-without-code");
        game.Click("OPTIONS_LOGOUT");
        game.See("no transfer code");
        game.Shot("logout-without-code");
        game.Click("OPTIONS_STAY");
        game.Click("NAME_TITLE");
        TryName(game, "Lord Shit");
        game.See("naughty word detected");
        game.Shot("name-refused");
        // The refused name leaves the panel open, so this one goes into the same field.
        TryName(game, "Sir Bob!");

        game.OpenOptions("OPTIONS_ACCOUNT");
        game.See("Sir Bob");
        game.Click("Copy");
        game.Shot("account");
        return game.Device.Clipboard;
    }

    private static void TryName(Playthrough game, string name)
    {
        game.Fill("NameField", name);
        game.Click("NAME_CONFIRM");
    }

    private static void SwitchOnTheNamePanel(Playthrough game, string code)
    {
        game.OpenOptions("OPTIONS_ACCOUNT");
        game.Click("NAME_TITLE");
        // Differs from the first player's "Sir Bob!" by no more than a space and an exclamation
        // mark, and must still count as taken.
        TryName(game, "SirBob");
        game.See("Name already in use");
        game.Click("NAME_HAVE_KINGDOM");
        game.Click("NAME_LOST_CODE");
        game.Shot("name-lost-code");
        game.Click("NAME_BACK");
        Paste(game, code);
        game.Shot("name-code");
        game.Click("NAME_USE_CODE");
        AssertArrives(game, Treasure);
    }

    private static void LogOut(Playthrough game, string code)
    {
        game.OpenOptions("OPTIONS_ACCOUNT");
        game.Click("OPTIONS_LOGOUT");
        game.Shot("logout");
        // The player needs this code to return, so the dialog has to show it before the logout is
        // confirmed.
        Assert.Equal(code, ((TextField)game.Find("ConfirmLogout/TransferCode")).Text);

        // Gained since the last cloud save, and so only safe if logging out makes another.
        Stats.Instance.IncreaseTargetStone(23);
        game.Click("OPTIONS_LOGOUT_YES");
        game.Find("NewOrReturning");
        Assert.False(Preferences.Has(AccountKeys.Id) || Preferences.Has(AccountKeys.UserName) || Credentials.Has(AccountKeys.Password));
    }

    private static void ComeBackByCode(Playthrough game, string code)
    {
        game.Click("WELCOME_RETURNING");
        AssertRefused(game, "??");
        // Changes just the last character, so that a code of the right length is refused as well
        // as the short "??".
        AssertRefused(game, code[..^1] + "!");
        game.Shot("code-refused");
        Paste(game, code);
        game.Click("NAME_USE_CODE");
        // 777 + 23 = 800; a result of 777 would mean that logging out had not saved the latest
        // gain.
        AssertArrives(game, Treasure + 23);
    }

    private static void Delete(Playthrough game, string code)
    {
        game.OpenOptions("OPTIONS_ACCOUNT");
        game.Click("OPTIONS_DELETE");
        game.Shot("delete");
        game.Click("OPTIONS_DELETE_YES");
        game.Click("WELCOME_RETURNING");
        // The code that worked a moment ago must be refused once the account is gone.
        AssertRefused(game, code);
    }

    /// <summary>
    /// Selects the field's content before pasting, so that the code replaces whatever an earlier
    /// attempt left there.
    /// </summary>
    private static void Paste(Playthrough game, string code)
    {
        game.Device.Clipboard = code;
        game.Click("CodeField");
        game.Press(Key.A, KeyModifiers.Control);
        game.Press(Key.V, KeyModifiers.Control);
    }

    /// <summary>
    /// Use this while logged out: it expects no id or password on the device afterwards, and would
    /// fail if an account were already there. The field must stay on show for another try.
    /// </summary>
    private static void AssertRefused(Playthrough game, string code)
    {
        Paste(game, code);
        game.Click("NAME_USE_CODE");
        game.See("Code not accepted");
        Assert.True(game.Shows("CodeField"));
        Assert.False(Preferences.Has(AccountKeys.Id) || Credentials.Has(AccountKeys.Password));
    }

    private static void AssertArrives(Playthrough game, int stone)
    {
        game.WaitForScene(Playthrough.BaseScene);
        // Level 3 and the stone come from the first device's setup. The typed "Sir Bob!" is stored
        // as "Sir-Bob", with a hyphen for the space and without the exclamation mark.
        Assert.Equal((3, stone, "Sir-Bob"), (Stats.Instance.CurrentDragonLevel, (int)Stats.Instance.TargetStone, Preferences.GetString(AccountKeys.DisplayName)));
    }
}
