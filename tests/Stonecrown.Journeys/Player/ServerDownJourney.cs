/*
 * Takes the server away at different moments and checks that trying again brings back the same
 * account with its stone. The steps share one device and must run in this order, because the stone
 * carries over: 321 at the later start, 421 after the outage in mid-game and 521 after the
 * database is lost. Each step leaves the server running for the next.
 */
namespace Stonecrown.Journeys;

public sealed class ServerDownJourney() : Journey("server-down", "The server is away at the first start, at a later one and in mid-game, then without its database. Nothing is lost.")
{
    public override void Play(Playthrough game)
    {
        FirstStart(game);
        LaterStart(game);
        MidGame(game);
        DatabaseLost(game);
    }

    private static void FirstStart(Playthrough game)
    {
        game.Server.Stop();
        game.Start();
        game.Find("NetworkError");
        game.Shot("network-error");
        game.Click("NETWORK_ERROR_OK");
        game.Shot("login-failed");
        game.Server.Start();
        game.Click("SERVER_RETRY");

        // Trying again is not agreeing to the terms.
        game.Find("NewOrReturning");
        Assert.False(Preferences.Has(AccountKeys.Id));
        game.AgreeAsNewPlayer();
        game.Quit();
    }

    private static void LaterStart(Playthrough game)
    {
        game.Server.Stop();
        // The server is down here, so the 321 stone exist on the device alone and must survive the
        // login that succeeds later.
        game.Start(() => new KingdomSetup { Stone = 321 }.Store());
        var id = Preferences.GetString(AccountKeys.Id);
        game.Click("NETWORK_ERROR_OK");
        // A device that already has an account must not be offered another one because the login
        // failed.
        Assert.False(game.Shows("LOGIN_OTHER_ACCOUNT"));
        game.Click("SERVER_RETRY");
        game.Click("NETWORK_ERROR_OK");
        game.Server.Start();
        game.Click("SERVER_RETRY");
        game.WaitForScene(Playthrough.BaseScene);
        Assert.Equal((id, 321f), (BackendClient.Current.Login?.Id, Stats.Instance.TargetStone));
    }

    private static void MidGame(Playthrough game)
    {
        // Saves once with the server up and gives that time to finish, so that the 100 stone added
        // after the stop are what the failing save is about.
        SaveLoadMap.Instance.SaveGameData(false);
        game.Wait(2f);
        game.Server.Stop();
        Stats.Instance.IncreaseTargetStone(100);
        SaveLoadMap.Instance.SaveGameData(false);
        // The server is still away, so this attempt must fail too and leave the retry button in
        // place.
        game.Click("ServerError/SERVER_RETRY");
        game.Shot("server-error");
        Assert.True(game.Shows("ServerError/SERVER_RETRY"));

        game.Server.Start();
        game.Click("ServerError/SERVER_RETRY");
        Assert.False(game.Shows("ServerError"));
        // Reading the stone after a restart shows that 321 + 100 was really saved and not merely
        // held in memory.
        game.Restart();
        Assert.Equal(421f, Stats.Instance.TargetStone);
    }

    /// <summary>The server answers, but not for a while: the player is told that it is unavailable, and to try again.</summary>
    private static void DatabaseLost(Playthrough game)
    {
        game.Server.LoseDatabase();
        Stats.Instance.IncreaseTargetStone(100);
        SaveLoadMap.Instance.SaveGameData(false);
        game.See("The server is unavailable just now. Your kingdom is safe on this device, try again in a little while.");
        Assert.True(game.Sees("Server unavailable"));
        game.Shot("server-unavailable");
        game.Click("ServerError/SERVER_RETRY");
        game.See("The server is unavailable just now.");

        // Starts again with the database still lost. The same outage is worded differently by
        // screen: the save error calls the kingdom safe on this device, the network error calls it
        // safe, and the failed login promises nothing.
        game.Quit();
        game.Start();
        game.Find("NetworkError");
        game.See("The server is unavailable just now. Your kingdom is safe, try again in a little while.");
        game.Shot("network-unavailable");
        game.Click("NETWORK_ERROR_OK");
        game.See("The server is unavailable, try again in a little while.");
        game.Shot("login-unavailable");
        game.Server.Start();
        game.Click("SERVER_RETRY");
        game.WaitForScene(Playthrough.BaseScene);
        Assert.Equal(521f, Stats.Instance.TargetStone);
    }
}
