/*
 * Publishes sheets and version files into the test server's web folder, restarts, and reads back
 * the price in use together with the version stored on the device. Published files stay until they
 * are overwritten, so each step builds on what the earlier ones left there. The last step demands
 * the highest possible minimum version and expects the game to stay on its title scene.
 */
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Stores;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Kingdom.Buildings;

namespace Stonecrown.Journeys;

public sealed class LiveDataJourney() : Journey("live-data", "A newer sheet changes a price, a bad one is fetched again, and an old build is turned away.")
{
    /// <summary>
    /// Must occur in the built-in sheet exactly as written; otherwise Replace changes nothing and
    /// the published price stays at 80.
    /// </summary>
    private const string Price = "Stone:80";

    private static int HomePrice => BuildingDataManager.GetBuildingData(eBuilding.BuildersHome)!.ResCost[0]["Stone"];

    private static (int Price, int Version) State => (HomePrice, Preferences.GetInt("LiveDataVersion"));

    public override void Play(Playthrough game)
    {
        game.StartInBase();
        var sheet = BuiltInText.Find("XML/Buildings")!;
        Assert.Equal((80, 0), State);

        Publish(game, ("Buildings.xml", sheet.Replace(Price, "Stone:65")), ("livedataversion.txt", "7\n"));
        game.Restart();
        Assert.Equal((65, 7), State);

        // The version file still says 7, so the price of 50 must be passed over.
        Publish(game, ("Buildings.xml", sheet.Replace(Price, "Stone:50")));
        game.Restart();
        Assert.Equal((65, 7), State);

        // A sheet cut off after 64 characters must not be used, nor version 8 stored, or the
        // device would not fetch that version again.
        Publish(game, ("Buildings.xml", sheet[..64]), ("livedataversion.txt", "8"));
        game.Restart();
        Assert.Equal((65, 7), State);

        // Version 8 is still published while the device holds 7, so the whole sheet is fetched
        // now. The minimum version "soon" is no number and must not turn the game away.
        Publish(game, ("Buildings.xml", sheet.Replace(Price, "Stone:50")), ("minversion_android.txt", "soon"));
        game.Restart();
        Assert.Equal((50, 8), State);

        TurnAway(game);
    }

    private static void Publish(Playthrough game, params (string Name, string Text)[] files)
    {
        var folder = Directory.CreateDirectory(Path.Combine(game.Server.Settings.DataFolder, "web")).FullName;
        Array.ForEach(files, file => File.WriteAllText(Path.Combine(folder, file.Name), file.Text));
    }

    private static void TurnAway(Playthrough game)
    {
        Publish(game, ("minversion_android.txt", $"{int.MaxValue}"));
        game.Quit();
        game.Start();
        game.Click("Update");
        game.Shot("update", settle: 3f);
        // Assert.Single also demands that the store page is the one link opened in the whole
        // journey.
        Assert.Equal(("Intro", SettingsManager.GetSetting("STORE_URL")), (Scene.Current.Name, Assert.Single(game.Device.OpenedLinks)));
    }
}
