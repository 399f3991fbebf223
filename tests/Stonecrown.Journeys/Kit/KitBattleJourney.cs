using System.Security.Cryptography;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kit.KitBattle;
using Stonecrown.Game.Kit.MapLoader;
using Stonecrown.Game.Kit.Pathfinding;
using Stonecrown.Game.Player.State;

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
        var goldAtHome = Stats.Instance.TargetGold;

        var party = Launch(game, "KITMAP0001");
        var dereda = Dereda.Instance;
        for (var squad = 0; squad < Squads.Length; squad++)
        {
            Deploy(game, squad, Squads[squad]);
        }

        SendASquadElsewhere(game, dereda);
        FightToTheEnd(game, dereda);
        var (gold, mana) = (TransData.Instance.GoldGained, TransData.Instance.ManaGained);
        Assert.True(gold > 0 && mana > 0, $"The map was won for {gold} gold and {mana} mana.");
        Assert.Equal(gold.ToString(System.Globalization.CultureInfo.InvariantCulture), dereda.goldNoLb.Text);
        Assert.Equal("3", dereda.unitsRecoveredNoLb.Text);
        EveryUnitAccountedFor(game, dereda, party);
        game.Shot("mission-complete");
        AtTheSmallestWindow(game, "mission-complete", "DeredaUI", "MissionComplete/Window");
        ComeHome(game, goldAtHome - UnitsPanel.LaunchPrice + gold);

        party = Launch(game, "KITMAP0002");
        RefuseBadMaps(game);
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
        EveryUnitAccountedFor(game, Dereda.Instance, party);
        Assert.NotEqual("0", Dereda.Instance.unitsLeftNoLb.Text);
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
        var before = (Fingerprint(game), Stocks());
        game.Click("DEBUG_KIT_SQUAD_BATTLE");
        game.WaitForScene(KitScenes.Base);
        Assert.True(WorldsApart.IsInOne);
        game.Shot("kit-base");
        AtTheSmallestWindow(game, "kit-base");
        return before;
    }

    /// <returns>The party that arrived on the map.</returns>
    private static int Launch(Playthrough game, string mapId)
    {
        Preferences.Set("MyMapID.txt", mapId);
        game.Click("KitRoster/CommitAll");
        game.Shot("roster-" + mapId);
        game.Click("Launch");
        game.WaitForScene(KitScenes.Battle);
        game.WaitUntil(() => Dereda.Instance.networkLoadReady, seconds: 10f);
        game.See("Chimera online, ready to receive.");
        game.Wait(3.5f);
        game.Shot("map-" + mapId);
        BaseInTheClear(game);
        AtTheSmallestWindow(game, "map-" + mapId, "Tally", "RemainingUnits", "TestButtons", "StatusBox", "DeredaUI", "Leave", "OptionsButton");
        return Tally().availableUnits.Sum();
    }

    /// <summary>
    /// In the smallest window every text still reads at its size (the shot looks), the boxes named stand clear of each other, and the
    /// map's buildings clear of them all; then the window goes back to its size.
    /// </summary>
    private static void AtTheSmallestWindow(Playthrough game, string shot, params string[] apart)
    {
        var size = game.World.ScreenSize;
        game.World.ScreenSize = new Vector2(800f, 600f);
        game.Shot(shot + "-smallest");
        var shown = apart.Where(game.Shows).Select(name => (name, game.Find(name).ScreenRect)).ToList();
        foreach (var (name, rect) in shown)
        {
            var over = shown.Where(other => other.name != name && other.ScreenRect.Overlaps(rect)).Select(other => other.name).ToList();
            Assert.True(over.Count == 0, $"In the smallest window {name} at {rect} lies over {string.Join(", ", over)}.");
        }

        if (Scene.Current.Name == KitScenes.Battle && !Dereda.Instance.battleOver)
        {
            BaseInTheClear(game);
        }

        game.World.ScreenSize = size;
        game.Wait(1f);
    }

    /// <summary>The end screen tells of every unit of the party: fallen, brought back, or left on the field, which it explains.</summary>
    private static void EveryUnitAccountedFor(Playthrough game, Dereda dereda, int party)
    {
        int Read(Label label) => int.Parse(label.Text, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(party, Read(dereda.unitsLostNoLb) + Read(dereda.unitsRecoveredNoLb) + Read(dereda.unitsLeftNoLb));
        game.See("a squad sent out stays on the field");
    }

    private static void Deploy(Playthrough game, int squad, int[] types)
    {
        game.Click("UnitsButton");
        foreach (var type in types.Where(type => Tally().availableUnits[type] > 0))
        {
            game.Click($"Type{type}/All");
        }

        // Deploying before a landing place is marked: the narrator asks for one, in sight over the panel, which lowers its rows.
        var panel = Scene.Find<UnitsPanelBattle>()!;
        game.Click("Deploy");
        game.See("Select the location on the edge of the map.");
        Assert.True(Ui.TopAt(game.Find("DeredaText").ScreenCentre)?.IsWithin(game.Find("DeredaUI")) == true, "The narrator's prompt lies under the units panel.");

        // The map's edge takes the landing places while the panel stays open beside it.
        foreach (var place in EdgeInView(game, squad))
        {
            game.Click(place);
        }

        Assert.Equal(2, panel.spawnPointList.Count);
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

        // Either way of closing keeps the squad as it was chosen, and where it lands.
        game.Wait(0.3f);
        Assert.Equal((2, true), (panel.spawnPointList.Count, Tally().deployedUnits.Sum() > 0));
        game.Click("UnitsButton");
        game.Click("Deploy");
        game.WaitUntil(() => !Relay.Instance.deploying, seconds: 10f);
        game.Click("CloseUnits");
        Assert.Equal(squad, Dereda.Instance.instantiationGroupIndex);
        if (squad == 0)
        {
            game.Shot("first-squad");
        }
    }

    /// <summary>Two free cells of the map's deployable edge that the screen shows uncovered, a different pair for each squad.</summary>
    private static List<Vector3> EdgeInView(Playthrough game, int squad)
    {
        var grid = GridManager.instance!;
        var edge = Enumerable.Range(1, 34).SelectMany(along => new[] { (1, along), (34, along), (along, 1), (along, 34) })
            .Distinct()
            .Select(cell => grid.nodes[cell.Item1, cell.Item2])
            .Where(node => !node.isObstacle)
            .Select(node => (node.position, Camera.Main!.WorldToScreen(node.position)))
            .Where(seen => seen.Item2.Z > 0f && Rect.Between(Vector2.Zero, Screen.Size).Grown(-20f).Contains(seen.Item2.XY) && !Ui.Covers(seen.Item2.XY))
            .Select(seen => seen.position)
            .ToList();
        Assert.True(edge.Count >= 8, $"Only {edge.Count} cells of the map's edge are in view beside the units panel.");
        return [edge[squad * 2 % edge.Count], edge[(squad * 2 + 1) % edge.Count]];
    }

    /// <summary>Every building and its health bar stands clear of the screen's buttons and boxes, so that a tap on a building reaches it.</summary>
    private static void BaseInTheClear(Playthrough game)
    {
        var dereda = Dereda.Instance;
        string[] screen = ["Tally", "RemainingUnits", "Leave", "OptionsButton", "TestButtons", "DeredaUI", "SquadButtons", "UnitsButton", "RetreatButton", "GuideText"];
        game.Wait(1f);
        var taken = screen.Where(game.Shows).Select(name => (name, game.Find(name).ScreenRect)).ToList();
        var shown = dereda.Buildings.Select(building => building.ActiveInScene ? building : building.Parent!).ToList();
        var seen = shown.Select(building => (building.Name, Covering(building)))
            .Concat(shown.SelectMany(building => building.Tree().OfType<WorldCanvas>()).Select(widget => ("building's sign", widget.ScreenRect)))
            .Concat(dereda.DamageBars.Select(bar => ("health bar", bar.Require<DamageBar>().panel.ScreenRect)));
        foreach (var (what, rect) in seen)
        {
            Assert.True(Rect.Between(Vector2.Zero, Screen.Size).Contains(rect.Min) && Rect.Between(Vector2.Zero, Screen.Size).Contains(rect.Max), $"A {what} at {rect} is cut by the window's edge.");
            var over = taken.Where(widget => widget.ScreenRect.Overlaps(rect)).Select(widget => widget.name).ToList();
            Assert.True(over.Count == 0, $"A {what} at {rect} lies under {string.Join(", ", over)}.");
        }
    }

    /// <summary>The pixels that a building's meshes cover.</summary>
    private static Rect Covering(Engine.Tree.Node building)
    {
        var bounds = MeshView.BoundsOf(building);
        var corners = Enumerable.Range(0, 8).Select(corner => Camera.Main!.WorldToScreen(new Vector3(
            (corner & 1) == 0 ? bounds.Min.X : bounds.Max.X, (corner & 2) == 0 ? bounds.Min.Y : bounds.Max.Y, (corner & 4) == 0 ? bounds.Min.Z : bounds.Max.Z)).XY).ToList();
        return Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    /// <summary>The squad button names the squad that the next tapped building is for.</summary>
    private static void SendASquadElsewhere(Playthrough game, Dereda dereda)
    {
        // Once every squad is on its way, so that no squad's first order, which selects it, comes between the button and the tap.
        game.WaitUntil(() => dereda.DeployedUnits.All(unit => unit.Get<FighterController>()!.currentState != FighterController.ZaruvuState.Idle), seconds: 30f);
        var squad = 3;
        var other = dereda.Buildings.First(building => building.Get<BuildingSelector>()!.BuildingIndex != dereda.targetBuildingIndex[squad]);
        game.Click("Squad4");
        Assert.True(dereda.userSelect[squad]);
        game.Click(other.Position);
        Assert.Equal((other.Get<BuildingSelector>()!.BuildingIndex, false), (dereda.targetBuildingIndex[squad], dereda.userSelect[squad]));
        game.Shot("squad-sent");
    }

    private static void FightToTheEnd(Playthrough game, Dereda dereda)
    {
        game.WaitUntil(() => Scene.All<CannonController>().Any(cannon => cannon.fire) && Scene.AllTagged("Zaruvu").Count > 0, seconds: 60f);
        game.WaitUntil(() => Scene.All<Game.Kit.KitBattle.Bullet>().Count > 0, seconds: 30f);
        game.Shot("cannons-firing");
        game.WaitUntil(() => Scene.AllTagged("Smoke").Count > 0, seconds: 90f);
        game.Shot("smoking");
        game.WaitUntil(() => Tally().buildingsDestroyed > 0, seconds: 120f);
        game.Shot("fallen");
        game.WaitUntil(() => dereda.battleOver, seconds: 300f);
        Assert.Equal(dereda.Buildings.Count, Tally().buildingsDestroyed);
        game.WaitUntil(() => game.Shows("MissionComplete"), seconds: 5f);
    }

    /// <summary>The loot pours in once: a second visit to the base adds nothing more.</summary>
    private static void ComeHome(Playthrough game, float goldExpected)
    {
        game.Click("Return to base");
        game.WaitForScene(KitScenes.Base);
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

    private static string BadMap(string buildings, string grass, string sites = "") =>
        $"###StartofFile###\nBADMAP0001\n###Buildings###\n{buildings}###Grass###\n{grass}###Construction###\n{sites}###BuildingIndex###\n\n###Stats###\nx\n2026-12-01 09:00:00\n###EndofFile###\n";

    private static (float Stone, float Gold, float Mana) Stocks() => (Stats.Instance.TargetStone, Stats.Instance.TargetGold, Stats.Instance.TargetMana);

    private static StatsBattle Tally() => Scene.Find<StatsBattle>()!;

    private static Dictionary<string, string> Fingerprint(Playthrough game)
    {
        var folder = game.Device.DataFolder;
        return Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .ToDictionary(path => Path.GetRelativePath(folder, path), path => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path))));
    }
}
