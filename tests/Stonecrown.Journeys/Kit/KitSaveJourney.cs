/*
 * Saves the kit's older kingdom, restarts its scene and checks that timers, training, construction
 * and mining have caught up with the clock. Play runs the steps in one world apart and their order
 * matters: SaveAndComeBack leaves a save and a running site, CatchUpOnTheFocus measures that site,
 * and KeepWhatItCannotRead then replaces the save with foreign text. Around them Play keeps the
 * profile digest and the live save's text, and compares both again once Escape has led back to the
 * base.
 */
using System.Text.Json.Nodes;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Construction;
using Stonecrown.Game.Kingdom.Mines;
using Stonecrown.Game.Kit.Menus;
using Stonecrown.Game.Kit.OlderSave;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Journeys;

public sealed class KitSaveJourney() : Journey("kit-save", "The starter kit's own save in a world apart: save, restart, catch up, and the player's profile untouched.")
{
    private const int SecondsAway = 100;

    public override void Play(Playthrough game)
    {
        game.IsDeveloper = true;
        game.StartInBase();
        var profile = game.ProfileDigest();
        // Read before the kit opens, because it serves twice: as the text that the kit's save
        // cannot read, and as the value that must still be there at the end.
        var liveSave = Preferences.GetString(SaveCopies.LocalKey);

        game.OpenKitRun("DEBUG_KIT_OLDER_SAVE", OlderSaveBoard.SceneName);
        // The board has to open with nothing stored under its key, or the steps below could pass
        // on a save they did not make.
        Assert.False(Preferences.Has(SaveLoadMap_backup.LocalKey));
        Assert.Equal(eBuilding.GoldStorage, Scene.All<ConstructionSelector>().Single().BuildingType);
        game.Shot("old-save");

        SaveAndComeBack(game);
        Assert.Equal(profile, game.ProfileDigest());
        CatchUpOnTheFocus(game);
        KeepWhatItCannotRead(game, liveSave);

        game.Press(Key.Escape);
        game.WaitUntil(() => !WorldsApart.IsInOne);
        game.Wait(1f);
        Assert.Equal(Playthrough.BaseScene, Scene.Current.Name);
        Assert.Equal(liveSave, Preferences.GetString(SaveCopies.LocalKey));
        Assert.Equal(profile, game.ProfileDigest());
    }

    private static void SaveAndComeBack(Playthrough game)
    {
        var stats = Stats.Instance;
        stats.bStatsTutorial = false;
        // The timer must outlast the absence for the whole of it to show: 5000 less 100 leaves
        // 4900, where a shorter timer could simply run out.
        stats.ChestTimers[1] = 5000f;
        // ToArray takes copies, so the expected values stay put while the running game goes on
        // changing its own arrays.
        var (chests, units) = (stats.ChestTimers.ToArray(), stats.ExistingUnits.ToArray());
        var site = Scene.All<ConstructionSelector>().Single();
        var built = site.BuildingTime - site.RemainingTime;
        var mine = Scene.FindTagged(nameof(eBuilding.StoneMine))!.Require<MineResources>().curProduction;

        // The buttons stay under the pointer while the board tells more, and the key that the save is told under is no file.
        var button = game.Find("Save").ScreenCentre;
        game.Click("Save");
        game.See("characters of plain JSON");
        game.See("kept in memory until you leave");
        Assert.True(Vector2.Distance(button, game.Find("Save").ScreenCentre) < 1f, "The Save button moved under the pointer.");
        game.Shot("old-save-saved");
        Assert.DoesNotContain(Directory.EnumerateFiles(game.Device.DataFolder, "*", SearchOption.AllDirectories),
            path => Path.GetFileName(path) == SaveLoadMap_backup.LocalKey);

        var stored = JsonNode.Parse(Preferences.GetString(SaveLoadMap_backup.LocalKey))!.AsObject();
        // The names are compared as a sequence, so a member that is missing, added, renamed or
        // moved fails here.
        Assert.Equal(["BuildingDataList", "ConstructionDataList", "BuildingIndex", "StatsData"], stored.Select(member => member.Key));
        Assert.Equal("StoneMine", stored["BuildingDataList"]![1]!["BuildingType"]!.GetValue<string>());

        // The clock moves after the save and before the restart, so the loading scene finds a save
        // that is 100 seconds old.
        game.Clock.Advance(TimeSpan.FromSeconds(SecondsAway));
        Restart(game);
        stats = Stats.Instance;
        Assert.False(stats.bStatsTutorial);
        Assert.Equal(chests[1] - SecondsAway, stats.ChestTimers[1], tolerance: 6f);

        // Three soldiers of 20 s and one of the two 30 s units are done; the second is a third of the way.
        Assert.Equal((units[0] + 3, units[1] + 1), (stats.ExistingUnits[0], stats.ExistingUnits[1]));
        var training = Scene.Find("UnitProc")!.Require<UnitProc>();
        Assert.Equal(1f, training.queList.Single(entry => entry.Y == 1f).Z);
        // Of the 100 seconds, three soldiers take 60 and the first longer unit 30, which leaves 10
        // of the second one's 30. The tolerance of 0.1 amounts to 3 seconds, for the time that the
        // restart itself takes.
        Assert.Equal(1f / 3f, training.currentSlidVal, tolerance: 0.1f);
        site = Scene.All<ConstructionSelector>().Single();
        Assert.Equal(built + SecondsAway, site.BuildingTime - site.RemainingTime, tolerance: 3);
        var production = BuildingDataManager.GetBuildingData((int)eBuilding.StoneMine)!.ProdPerSec[0];
        // The tolerance is three seconds' worth of production, so it scales with the rate in the
        // building data.
        Assert.Equal(mine + (production * SecondsAway), Scene.FindTagged(nameof(eBuilding.StoneMine))!.Require<MineResources>().curProduction, tolerance: production * 3f);
        game.Shot("old-save-restarted");
    }

    /// <summary>Only the world in front loses the focus: the kingdom behind it would save itself, and its profile is to stay as it was.</summary>
    private static void CatchUpOnTheFocus(Playthrough game)
    {
        var site = Scene.All<ConstructionSelector>().Single();
        var left = site.RemainingTime;
        game.World.Front.SetFocus(false);
        Assert.Contains("\"now\"", Preferences.GetString(SaveLoadMap_backup.LocalKey));
        game.Clock.Advance(TimeSpan.FromSeconds(60));
        game.World.Front.SetFocus(true);
        game.Step(2);
        // The same site is measured with no restart between, so the 60 seconds must come off
        // through the return of the focus. The range leaves room for rounding and for the frames
        // stepped.
        Assert.InRange(left - site.RemainingTime, 59, 62);
    }

    /// <summary>A text of another encoding under its key is left alone, and a new kingdom of its own brings the save back.</summary>
    private static void KeepWhatItCannotRead(Playthrough game, string liveSave)
    {
        Preferences.Set(SaveLoadMap_backup.LocalKey, liveSave);
        Restart(game);
        game.See("not in this save's format");
        game.Shot("old-save-kept");
        // Both ways of saving are tried on the foreign text, the button and the loss of focus, and
        // neither may overwrite it.
        game.Click("Save");
        game.World.Front.SetFocus(false);
        game.World.Front.SetFocus(true);
        Assert.Equal(liveSave, Preferences.GetString(SaveLoadMap_backup.LocalKey));

        game.Click("New kingdom");
        game.WaitUntil(() => Stats.Current is { GameWasLoaded: true } && Scene.All<ConstructionSelector>().Count == 1);
        game.Wait(1f);
        game.See("a new kingdom, never saved");
        Assert.DoesNotContain(game.Texts(), text => text.Contains("2000", StringComparison.Ordinal));
        game.Shot("old-save-new-kingdom");
        game.Click("Save");
        // Once the new kingdom stands, the same button writes again: the text under the key is now
        // JSON and no longer the foreign save.
        Assert.StartsWith("{", Preferences.GetString(SaveLoadMap_backup.LocalKey));
    }

    private static void Restart(Playthrough game)
    {
        // The scene being left has a Stats and a building site too, so only a different Stats
        // instance shows that the new scene has come.
        var before = Stats.Instance;
        game.Click("Restart");
        game.WaitUntil(() => Stats.Current is { } now && now != before && Scene.All<ConstructionSelector>().Count > 0, what: "the old save's scene again");
        game.Wait(1.5f);
    }
}
