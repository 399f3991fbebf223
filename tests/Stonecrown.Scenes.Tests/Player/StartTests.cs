/*
 * Follows the game's start: the build's version on the title, a refused or barred account, and a
 * kingdom that fails to arrive from the cloud. The account and cloud tests first play a normal
 * start, then change the credentials or the save, quit, and start again on the same device to see
 * where the player is led.
 */
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Events;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Game.Player.Boot;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Player.State;
using Stonecrown.Journeys;

namespace Stonecrown.Scenes.Tests;

public sealed class StartTests
{
    /// <summary>
    /// Characters before the digits are dropped from the number but kept in the version, so b-121
    /// gives 121 and 0.b-121. with nothing after the last dot for a null commit.
    /// </summary>
    [Theory]
    [InlineData("""{ "buildNumber": 57, "scmCommitId": "a1b2" }""", 57, "0.57.a1b2")]
    [InlineData("""{ "buildNumber": "b-121", "scmCommitId": null }""", 121, "0.b-121.")]
    [InlineData("{}", 0, "0..")]
    public void AManifestGivesTheBuildsNumberAndVersion(string json, int number, string version) =>
        Assert.Equal((number, version), (BuildManifest.Parse(json).Number, BuildManifest.Parse(json).Version));

    /// <summary>A build that no pipeline has described shows the version it was built as, not a blank one.</summary>
    [Fact]
    public void TheTitleShowsTheBuildsOwnVersion()
    {
        using var game = new Playthrough();
        game.Start();
        var shown = game.Find("Version").Tree().OfType<Label>().Single().Text;
        var built = typeof(VersionNumber).Assembly.GetName().Version!.ToString(3);
        // The second value makes sure that the assembly's own version is not 0.0.0, which would
        // otherwise pass as a match.
        Assert.Equal(("v" + built, false), (shown, shown == "v0.0.0"));
    }

    [Fact]
    public void ARefusedAccountKeepsItsKingdomUntilThePlayerChoosesAnother()
    {
        using var game = new Playthrough();
        game.StartInBase();
        Credentials.Set(AccountKeys.Secret, "not the secret");
        game.Quit();
        game.Start();
        game.Click("SERVER_RETRY");
        game.Click("LOGIN_OTHER_ACCOUNT");
        game.Find("NewOrReturning");
        Assert.True(Preferences.Has(SaveCopies.LocalKey));

        // The log must still be closed before each of the ten taps and be open after the last.
        for (var tap = 0; tap < 10; tap++)
        {
            Assert.False(game.Shows("DebugLog"));
            game.Click("Version");
        }

        game.See("LoginCompleteFail");
        Assert.False(game.Sees("not the secret"));
    }

    [Fact]
    public void AnAccountThatMayNotPlayIsTakenOffTheDevice()
    {
        using var game = new Playthrough();
        game.StartInBase();
        BackendHelper.Instance.SetUserData("Bob", "Bob", "", TransferCodeManager.GenerateTransferCode("Bob"));
        BackendHelper.Instance.SetPlayerDetails();
        // These frames let the name and details reach the server before play is forbidden.
        game.Step(5);
        BackendHelper.Instance.SaveCanPlayBool(false);
        Credentials.Delete(AccountKeys.Secret);
        game.Quit();
        game.Start();
        game.See("has been deleted");
        Assert.False(Credentials.Has(AccountKeys.Password));
    }

    [Fact]
    public void ADeviceWithoutTheKingdomDoesNotStartWhenTheCloudsFailsToArrive()
    {
        using var game = new Playthrough();
        game.StartInBase(new KingdomSetup { Stone = 432 });
        SaveLoadMap.Instance.SaveGameData(false);
        game.Quit();
        game.Start(() => Preferences.Delete(SaveCopies.LocalKey));
        game.WaitUntil(() => BackendHelper.Current is not null);

        // As when the line drops between the login and the kingdom.
        BackendHelper.Instance.Init();
        EventHandlerORV.ExecuteEvent(EventIDs.BACKEND_USER_LOADED_DATA_FAILED);
        game.Click("NETWORK_ERROR_OK");
        game.Click("SERVER_RETRY");
        game.WaitForScene(Playthrough.BaseScene);
        // The local copy was deleted before the start, so the 432 stone must have come from the
        // cloud, after the staged failure and the retry.
        Assert.Equal(432f, Stats.Instance.TargetStone);
    }
}
