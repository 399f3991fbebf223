/*
 * Fights two battles from the kit's base, the first to victory and the second to a retreat, and
 * checks that the player's own kingdom is untouched. Play launches a map, deploys four squads,
 * redirects one, waits for the buildings to fall and counts the loot at home; the second map is
 * for refused maps, the immortal squad and the retreat. The helpers read the game through shared
 * instances such as Dereda, TransData and Stats, which are looked up again after a change of
 * scene. The profile is compared by hash before the restart and by file name after it.
 */
using System.Security.Cryptography;
using Stonecrown.Game.Kit;
using Stonecrown.Protocol;
using Node = Stonecrown.Engine.Node;

namespace Stonecrown.Journeys;

public sealed class KitBattleJourney() : Journey("kit-battle", "The starter kit's squad battle, from the debug panel: a map downloaded, four squads, the loot home, a retreat.")
{
    /// <summary>The squads, by the unit types that each takes whole. The machines stay behind, and so come home.</summary>
    private static readonly int[][] Squads = [[0, 5], [1, 6], [2, 3, 7], [4, 8, 9]];

    private static readonly int[] Machines = [10, 11];

    public override void Play(Playthrough game)
    {
        game.IsDeveloper = true;
        game.StartInBase();
        var (profile, stocks) = OpenTheKitBase(game);
        // Read after the kit has opened, so this is the gold of the kit's kingdom, while stocks
        // holds what the player had before.
        var goldAtHome = Stats.Instance.TargetGold;

        Launch(game, "KITMAP0001");
        var dereda = Dereda.Instance;
        for (var squad = 0; squad < Squads.Length; squad++)
        {
            Deploy(game, squad, Squads[squad]);
        }

        SendASquadElsewhere(game, dereda);
        FightToTheEnd(game, dereda);
        // Taken before the return to base, where both figures drain to zero as the loot is paid
        // in.
        var (gold, mana) = (TransData.Instance.GoldGained, TransData.Instance.ManaGained);
        Assert.True(gold > 0 && mana > 0, $"The map was won for {gold} gold and {mana} mana.");
        Assert.Equal(gold.ToString(System.Globalization.CultureInfo.InvariantCulture), dereda.goldNoLb.Text);
        Assert.Equal("3", dereda.unitsRecoveredNoLb.Text);
        game.Shot("mission-complete");
        // The launch was paid for out of the gold at home, so the price comes off before the loot
        // is added.
        ComeHome(game, goldAtHome - UnitsPanel.LaunchPrice + gold);

        Launch(game, "KITMAP0002");
        RefuseBadMaps(game);
        // Squads are counted afresh in each battle, so the machines go in as squad 0 although four
        // squads were deployed on the first map.
        Deploy(game, 0, Machines);

        // An immortal squad's button wears a star, and its caption keeps its one line beside it.
        var oneLine = game.Find("Squad1/Selected").Frame.Height;
        game.Click("All Units\nImmortal");
        game.Wait(0.5f);
        Assert.True(Dereda.Instance.unitStar[0].Active);
        Assert.Equal(oneLine, game.Find("Squad1/Selected").Frame.Height);
        game.Shot("immortal-squad");
        game.Wait(4f);
        game.Click("RetreatButton");
        game.WaitUntil(() => game.Shows("MissionComplete"), seconds: 5f);
        game.Shot("retreated");
        game.Click("Return to base");
        game.WaitForScene(KitScenes.Base);
        game.Wait(3f);
        Assert.False(TransData.Instance.BattleOver);

        // Escape closes the roster and leaves the army on its green; only a second one leaves the kit.
        game.Press(Key.Escape);
        game.Wait(0.5f);
        Assert.True(WorldsApart.IsInOne && !game.Shows("KitRoster"));
        game.Shot("kit-base-green");
        game.Click("OpenRoster");
        game.Wait(0.5f);
        game.Press(Key.Escape);
        game.Wait(0.5f);
        game.Press(Key.Escape);
        game.WaitForScene(Playthrough.BaseScene);
        Assert.False(WorldsApart.IsInOne);
        Assert.Equal(profile, Fingerprint(game));
        game.Restart();

        // A restart saves the kingdom with the new day's time, so from here on the kit is looked for rather than the bytes compared.
        Assert.Equal(profile.Keys.Order(), Fingerprint(game).Keys.Order());
        // MyMapID is part of the key that Launch sets, so finding it in a file would mean that the
        // kit's preferences had reached the player's disk.
        Assert.DoesNotContain(Directory.EnumerateFiles(game.Device.DataFolder, "*", SearchOption.AllDirectories),
            path => File.ReadAllText(path).Contains("BattleMap", StringComparison.Ordinal) || File.ReadAllText(path).Contains("MyMapID", StringComparison.Ordinal));
        Assert.Equal(stocks, Stocks());
    }

    /// <returns>The player's profile and stocks as they stand just before the kit opens.</returns>
    private static (Dictionary<string, string> Profile, (float, float, float) Stocks) OpenTheKitBase(Playthrough game)
    {
        game.OpenOptions("DEBUG_TITLE");
        game.Click("DEBUG_PAGE_KIT");
        game.Shot("kit-page");
        // This is the last moment at which Stats.Instance is still the player's own; the next
        // click opens the kit's world.
        var before = (Fingerprint(game), Stocks());
        game.Click("DEBUG_KIT_SQUAD_BATTLE");
        game.WaitForScene(KitScenes.Base);
        Assert.True(WorldsApart.IsInOne);
        game.Shot("kit-base");
        return before;
    }

    private static void Launch(Playthrough game, string mapId)
    {
        // The map is chosen before the Launch button is pressed, so that the choice is in place
        // when the battle scene loads.
        Preferences.Set("MyMapID.txt", mapId);
        game.Click("KitRoster/CommitAll");
        game.Shot("roster-" + mapId);
        game.Click("Launch");
        game.WaitForScene(KitScenes.Battle);
        // The scene is there before its map is, so the journey also waits for the download to be
        // ready.
        game.WaitUntil(() => Dereda.Instance.networkLoadReady, seconds: 10f);
        game.See("Chimera online, ready to receive.");
        game.Wait(3.5f);
        game.Shot("map-" + mapId);
    }

    private static void Deploy(Playthrough game, int squad, int[] types)
    {
        game.Click("UnitsButton");
        // The filter runs lazily, so each type's count is read just before its turn, and a type
        // with no units left is passed over.
        foreach (var type in types.Where(type => Tally().availableUnits[type] > 0))
        {
            game.Click($"Type{type}/All");
        }

        if (squad == 0)
        {
            // Escape closes the panel, as its button does, and leaves the battle running.
            game.Shot("units-panel");
            game.Press(Key.Escape);
            game.Wait(0.3f);
            Assert.True(WorldsApart.IsInOne && !game.Shows("KitUnitsPanel") && !Relay.Instance.pauseInput);
        }
        else
        {
            game.Click("CloseUnits");
        }

        var grid = GridManager.instance!;
        // Each squad taps two nodes, even squads along one edge of the grid and odd ones along the
        // other. Squad 0 taps [1, 8] and [1, 10], squad 1 [8, 1] and [10, 1], squad 2 [1, 9] and
        // [1, 11], squad 3 [9, 1] and [11, 1], so no two share a node.
        foreach (var along in new[] { 8 + squad / 2, 10 + squad / 2 })
        {
            game.Click(squad % 2 == 0 ? grid.nodes[1, along].position : grid.nodes[along, 1].position);
        }

        game.Click("UnitsButton");
        game.Click("Deploy");
        game.WaitUntil(() => !Relay.Instance.deploying, seconds: 10f);
        game.Click("CloseUnits");
        // The group index must match the caller's number, so squads have to be deployed in order
        // from 0.
        Assert.Equal(squad, Dereda.Instance.instantiationGroupIndex);
        if (squad == 0)
        {
            game.Shot("first-squad");
        }
    }

    /// <summary>The squad button names the squad that the next tapped building is for.</summary>
    private static void SendASquadElsewhere(Playthrough game, Dereda dereda)
    {
        // A unit walking its path shows that the squads are under way before one of them is sent
        // elsewhere.
        game.WaitUntil(() => dereda.DeployedUnits.Any(unit => unit.Get<FighterController>()!.currentState == FighterController.ZaruvuState.PathWalk), seconds: 20f);
        // The index counts from 0 and the button's name from 1, so squad 3 is the button Squad4.
        var squad = 3;
        // The building must differ from the squad's present target, or the check after the tap
        // would pass without any change.
        var other = dereda.Buildings.First(building => building.Get<BuildingSelector>()!.BuildingIndex != dereda.targetBuildingIndex[squad]);
        game.Click("Squad4");
        Assert.True(dereda.userSelect[squad]);
        game.Click(other.Position);
        // The tap does two things at once: it sets the squad's target and clears its selection, so
        // a further tap is no longer for that squad.
        Assert.Equal((other.Get<BuildingSelector>()!.BuildingIndex, false), (dereda.targetBuildingIndex[squad], dereda.userSelect[squad]));
        game.Shot("squad-sent");
    }

    private static void FightToTheEnd(Playthrough game, Dereda dereda)
    {
        game.WaitUntil(() => Scene.All<CannonController>().Any(cannon => cannon.fire) && Scene.AllTagged("Zaruvu").Count > 0, seconds: 60f);
        game.WaitUntil(() => Scene.All<Game.Kit.Bullet>().Count > 0, seconds: 30f);
        game.Shot("cannons-firing");
        game.WaitUntil(() => Scene.AllTagged("Smoke").Count > 0, seconds: 90f);
        game.Shot("smoking");
        game.WaitUntil(() => Tally().buildingsDestroyed > 0, seconds: 120f);
        game.Shot("fallen");
        game.WaitUntil(() => dereda.battleOver, seconds: 300f);
        // Victory means that every building has fallen, so the tally must equal the whole list and
        // not just be above zero.
        Assert.Equal(dereda.Buildings.Count, Tally().buildingsDestroyed);
        game.WaitUntil(() => game.Shows("MissionComplete"), seconds: 5f);
    }

    /// <summary>The loot pours in once: a second visit to the base adds nothing more.</summary>
    private static void ComeHome(Playthrough game, float goldExpected)
    {
        game.Click("Return to base");
        game.WaitForScene(KitScenes.Base);
        // The loot is home when draining has stopped and both sums are zero; the wait after it
        // gives any further payment time to show in the gold.
        game.WaitUntil(() => TransData.Instance is { IsDraining: false, GoldGained: 0, ManaGained: 0 } && !TransData.Instance.BattleOver, seconds: 20f);
        game.Wait(2f);
        Assert.Equal(goldExpected, Stats.Instance.TargetGold);
        game.Shot("loot-home");
    }

    /// <summary>A map that would build wrongly changes nothing on the field: the narrator says why.</summary>
    private static void RefuseBadMaps(Playthrough game)
    {
        var loader = Scene.Find("SaveLoadBattle")!.Require<SaveLoadBattle>();
        var standing = Dereda.Instance.Buildings.Count;
        // Each map breaks one rule: 80 stands where a kind of building belongs, two buildings have
        // one patch of grass, patch 1 comes before patch 0, and a site has no building time. The
        // expected lines all differ, so one left over from the map before cannot satisfy the next
        // check.
        foreach (var (map, line) in new[]
        {
            (BadMap("GoldMine,0,0,0,1\n80,1,300,0,1\n", "3,0,0,0,2\n3,1,300,0,2\n"), "is no kind of building"),
            (BadMap("GoldMine,0,0,0,1\nManaMine,1,300,0,1\n", "3,0,0,0,2\n"), "patches of ground"),
            (BadMap("GoldMine,0,0,0,1\nManaMine,1,300,0,1\n", "3,1,300,0,2\n3,0,0,0,2\n"), "out of order"),
            (BadMap("GoldMine,0,0,0,1\n", "3,0,0,0,2\n3,1,600,0,2\n", "GoldStorage,1,0,0,0,600,0,1\n"), "no building time"),
        })
        {
            loader.SaveBattleMap(map);
            game.See(line);
            Assert.Equal(standing, Dereda.Instance.Buildings.Count);
            game.Wait(2.5f);
        }
    }

    /// <summary>
    /// The section markers follow the inserted text directly, so each part that is not empty must
    /// end with its own line break.
    /// </summary>
    private static string BadMap(string buildings, string grass, string sites = "") =>
        $"###StartofFile###\nBADMAP0001\n###Buildings###\n{buildings}###Grass###\n{grass}###Construction###\n{sites}###BuildingIndex###\n\n###Stats###\nx\n2026-12-01 09:00:00\n###EndofFile###\n";

    private static (float Stone, float Gold, float Mana) Stocks() => (Stats.Instance.TargetStone, Stats.Instance.TargetGold, Stats.Instance.TargetMana);

    /// <summary>
    /// Looked up at each call, because every battle scene has a tally of its own.
    /// </summary>
    private static StatsBattle Tally() => Scene.Find<StatsBattle>()!;

    /// <summary>
    /// Paths are relative to the data folder and contents are hashed, so a file added, removed or
    /// altered shows as a difference.
    /// </summary>
    private static Dictionary<string, string> Fingerprint(Playthrough game)
    {
        var folder = game.Device.DataFolder;
        return Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .ToDictionary(path => Path.GetRelativePath(folder, path), path => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path))));
    }
}
