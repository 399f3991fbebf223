/*
 * Each run has two halves: Learn plays the whole sequence in a windowless Playthrough, where a
 * Recorder writes down every act with its scene and a note, and Play then repeats those acts as
 * clicks and key presses in the real game. Learn runs once for each map, and Play merges the
 * landing presses of all the runs into the first run's list. Both halves must use the same screen
 * size and kingdom, since the replay knows only pixel positions. The notes tie the halves
 * together: they select the landing acts to merge and name the pictures.
 */
using System.Globalization;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Kit.KitBattle;
using Stonecrown.Game.Kit.Pathfinding;
using Stonecrown.Journeys;

namespace Stonecrown.Workbench.Plug;

/// <summary>
/// The squad battle of the developer's kit in the real window: a squad is chosen, Deploy asks where it lands, and the units
/// panel is closed once by its Close and once by Escape, each reopened to show what it kept. Pictures after each act tell.
/// </summary>
internal static class KitCloseRun
{
    /// <summary>One act learnt without a window, in the scene where it was done.</summary>
    private sealed record Act(string Scene, HandAct Hand, string Note);

    /// <summary>
    /// Handed to the Playthrough as its witness, so the acts list themselves in the order they were
    /// done while Learn simply plays.
    /// </summary>
    private sealed class Recorder : IInputWitness
    {
        public List<Act> Acts { get; } = [];

        /// <summary>
        /// Stamped on every act seen until it is set again, so Learn sets it before the acts it
        /// describes.
        /// </summary>
        public string Note { get; set; } = "";

        /// <summary>
        /// The scene is read at the moment of the act, which later tells Play when it has to wait
        /// for another scene.
        /// </summary>
        public void Saw(HandAct act) => Acts.Add(new(Scene.Current.Name, act, Note));
    }

    public static void Play((int Width, int Height) size, string pictures)
    {
        Directory.CreateDirectory(pictures);

        // The server lends a map at random, and the camera frames each map otherwise: the landing places of every map are
        // pressed, and only those on the edge of the map that came take a squad.
        var acts = Learn(size, Maps[0]);
        foreach (var map in Maps.Skip(1))
        {
            // The whole sequence is played again, but only its landing presses are kept; the rest
            // would repeat the first run's acts.
            var more = Learn(size, map);
            foreach (var round in Rounds)
            {
                // Searched afresh for each map because earlier insertions move the indices. With
                // two places a map and three maps, a round ends up with six landing presses in a
                // row, all before its panel is closed.
                var at = acts.FindLastIndex(act => act.Note == "landing-" + round);
                acts.InsertRange(at + 1, more.Where(act => act.Note == "landing-" + round));
            }
        }

        Console.WriteLine($"Learnt the kit's deploy without a window: {acts.Count} acts");
        var profile = Directory.CreateTempSubdirectory("stonecrown-kitclose-").FullName;
        // The same level and islands as in Learn, so that the buttons stand where they were
        // learnt.
        PlugCommand.MakeReturningPlayer(profile, size, new KingdomSetup { Level = 5, Islands = 2 });
        using var game = new RealGame(profile, size, isDeveloper: true);
        if (!game.FindWindow() || !game.WaitForLog("Showing Game_Demo", TimeSpan.FromSeconds(90)))
        {
            Console.WriteLine($"The game never showed the kingdom: {string.Join(" | ", game.Printed)}");
            return;
        }

        Thread.Sleep(3000);
        // The log has already shown this scene, so acts in it must not wait for it a second time.
        var scene = "Game_Demo";
        for (var index = 0; index < acts.Count; index++)
        {
            var (where, hand, note) = acts[index];
            if (where != scene && !game.WaitForLog("Showing " + where, TimeSpan.FromSeconds(60)))
            {
                Console.WriteLine($"The game never showed {where}");
                return;
            }

            if (where != scene)
            {
                Thread.Sleep(5000);
            }

            scene = where;
            // Learnt points count their height from the bottom and the window from the top: at a
            // height of 720, a point at 700 is clicked at 20.
            var (x, y) = ((int)MathF.Round(hand.Point.X), (int)MathF.Round(size.Height - hand.Point.Y));
            switch (hand.Kind)
            {
                case HandActKind.Key:
                    game.Press(hand.Key.ToString());
                    break;
                default:
                    game.Click(x, y);
                    break;
            }

            Thread.Sleep(1200);
            // The index keeps the pictures in order and apart, since several acts share one note.
            var name = $"kit-{index:00}-{note}";
            game.Photograph(Path.Combine(pictures, name + ".png"));
            Console.WriteLine($"{name}: {hand.Kind} at {x},{y}");
        }

        game.Kill();
    }

    private static readonly string[] Maps = ["KITMAP0001", "KITMAP0002", "KITMAP0003"];

    /// <summary>
    /// These words are both the branches taken in Learn and the endings of the landing notes that
    /// Play looks up.
    /// </summary>
    private static readonly string[] Rounds = ["close", "escape"];

    private static List<Act> Learn((int Width, int Height) size, string map)
    {
        var recorder = new Recorder();
        using var game = new Playthrough(screenSize: new Vector2(size.Width, size.Height)) { IsDeveloper = true, Witness = recorder };
        game.StartInBase(new KingdomSetup { Level = 5, Islands = 2 });
        game.Wait(2f);
        recorder.Note = "open";
        game.OpenOptions("DEBUG_TITLE");
        game.Click("DEBUG_PAGE_KIT");
        game.Click("DEBUG_KIT_SQUAD_BATTLE");
        game.WaitForScene(KitScenes.Base);
        game.Wait(2f);
        recorder.Note = "launch";
        // Set before Launch and outside the recorded acts, so it steers only the windowless run;
        // the real game still gets whichever map comes.
        Preferences.Set("MyMapID.txt", map);
        game.Click("KitRoster/CommitAll");
        game.Click("Launch");
        game.WaitForScene(KitScenes.Battle);
        game.WaitUntil(() => Dereda.Instance.networkLoadReady, seconds: 10f);
        game.Wait(3.5f);
        var tally = Scene.Find("StatsBattle")!.Get<StatsBattle>()!;
        var panel = Scene.Find<UnitsPanelBattle>()!;
        foreach (var close in Rounds)
        {
            recorder.Note = "units";
            game.Click("UnitsButton");
            // Each round picks other unit types than the one before. The filter is lazy, so a
            // type's stock is checked only when its turn comes, and a type with none left gets no
            // click.
            foreach (var type in (close == "close" ? new[] { 0, 5 } : [1, 6]).Where(type => tally.availableUnits[type] > 0))
            {
                game.Click($"Type{type}/All");
            }

            recorder.Note = "deploy";
            game.Click("Deploy");

            // The narrator's question slides in over the top of the map.
            game.Wait(1f);
            // The wait above has to come before Edge, which leaves out cells that the interface
            // covers at that moment.
            recorder.Note = "landing-" + close;
            foreach (var place in Edge(close == "close" ? 0 : 2))
            {
                game.Click(place);
            }

            Console.WriteLine($"Without a window, on {map}, marked: {panel.spawnPointList.Count} landing places");
            recorder.Note = close;
            if (close == "close")
            {
                game.Click("CloseUnits");
            }
            else
            {
                game.Press(Key.Escape);
            }

            game.Wait(0.5f);
            Console.WriteLine($"Without a window, after {close}: {tally.deployedUnits.Sum().ToString(CultureInfo.InvariantCulture)} units in the next squad");
            recorder.Note = "reopened-after-" + close;
            game.Click("UnitsButton");
            Console.WriteLine($"Without a window, reopened: {tally.deployedUnits.Sum().ToString(CultureInfo.InvariantCulture)} units in the next squad, {panel.spawnPointList.Count} landing places");
            recorder.Note = "deploy-again";
            game.Click("Deploy");
            // The panel is closed only once the deployment has ended, or after ten seconds at
            // most.
            game.WaitUntil(() => !Relay.Instance.deploying, seconds: 10f);
            recorder.Note = "shut";
            game.Click("CloseUnits");
            // The index counts from zero, so 0 is printed as one squad.
            Console.WriteLine($"Without a window, squads deployed: {Dereda.Instance.instantiationGroupIndex + 1}");
        }

        return recorder.Acts;
    }

    /// <summary>Two free cells of the map's deployable edge that the screen shows uncovered, from the <paramref name="first"/>th on.</summary>
    private static IEnumerable<Vector3> Edge(int first)
    {
        var grid = GridManager.instance!;
        // The ring of cells at 1 and 34 on either axis: 4 times 34 gives 136, and Distinct drops
        // the four corners that come twice, leaving 132. The order is the same on every call,
        // which lets the two rounds take different cells by position.
        var edge = Enumerable.Range(1, 34).SelectMany(along => new[] { (1, along), (34, along), (along, 1), (along, 34) })
            .Distinct()
            .Select(cell => grid.nodes[cell.Item1, cell.Item2])
            .Where(node => !node.isObstacle)
            .Select(node => (node.position, Seen: Camera.Main!.WorldToScreen(node.position)))
            .Where(seen => seen.Seen.Z > 0f && Rect.Between(Vector2.Zero, Screen.Size).Grown(-20f).Contains(seen.Seen.XY) && !Ui.Covers(seen.Seen.XY))
            .Select(seen => seen.position)
            .ToList();
        // The rounds ask for 0 and 2, so the second needs at least four cells left after the
        // filters; with fewer, the indexing throws and the learning stops.
        return [edge[first], edge[first + 1]];
    }
}
