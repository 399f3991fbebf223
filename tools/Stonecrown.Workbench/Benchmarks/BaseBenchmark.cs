/*
 * Measures what a full kingdom costs to run and draw in a real window. Run builds the island, lets
 * it settle, and then times whole frames, the world's step alone and a save, each through Timed,
 * before PassBreakdown adds its own figures from the same frame. The measurements share one game
 * and one window, so each starts from the state that the one before left.
 */
using System.Diagnostics;
using Stonecrown.Desktop.Windowing;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Player.State;
using Stonecrown.Journeys;

namespace Stonecrown.Workbench.Benchmarks;

/// <summary>The kingdom in the real window, with every building that the first island allows at its top level.</summary>
internal sealed class BaseBenchmark : IBenchmark, IPictured
{
    /// <summary>
    /// Also the number of warm-up runs, so each timed piece of work runs 240 times.
    /// </summary>
    private const int Frames = 120;

    public string Name => "base";

    public string? Shots { private get; set; }

    public IEnumerable<(string Figure, double Value)> Run()
    {
        using var window = new GameWindow((1280, 720)) { TakesInput = false };
        using var game = new Playthrough(screenSize: new Vector2(1280f, 720f));
        game.StartInBase(FullIsland());
        window.Show(game.World);
        game.Wait(20f);

        // Steps the world before drawing, so each picture shows the step just made.
        void Frame()
        {
            game.World.Step();
            window.ReadEvents();
            window.Draw();
        }

        var (frameMs, faultsPerFrame) = Timed(Frame);
        (string Figure, double Value)[] figures =
        [
            ("frame_ms", frameMs), ("faults_per_frame", faultsPerFrame), ("update_ms", Median(() => game.World.Step())), ("save_ms", Median(() => SaveLoadMap.Instance.SaveGameData(true))),
            .. PassBreakdown.Of(window, Frame, Frames),
        ];
        // The picture is taken after the measuring, so that saving it does not count in the
        // figures.
        if (Shots is not null)
        {
            window.Screenshot(Path.Combine(Shots, "base.png"));
        }

        return figures;
    }

    private static KingdomSetup FullIsland()
    {
        // Matched to the kinds below by position, so both lists must keep the same order and
        // length. They add up to 23 buildings.
        int[] limits = [4, 3, 2, 3, 3, 2, 2, 2, 2];
        eBuilding[] kinds =
        [
            eBuilding.BuildersHome, eBuilding.StoneMine, eBuilding.StoneStorage, eBuilding.DwarvesHome, eBuilding.GoldMine,
            eBuilding.GoldStorage, eBuilding.MagesGuild, eBuilding.ManaMine, eBuilding.ManaStorage,
        ];
        // Builders' homes and stone mines are cleared first, since the loop places its own.
        var kingdom = new KingdomSetup { Level = Stats.TopKingdomLevel }.Without(eBuilding.BuildersHome).Without(eBuilding.StoneMine).WithTrainingGround(BuildingData.LastLevel);
        foreach (var (i, kind) in kinds.Zip(limits, Enumerable.Repeat).SelectMany(copies => copies).Index())
        {
            // Six to a row, 10 apart, with rows 12 apart: building 7 stands at 46, 44.
            kingdom.With(kind, BuildingData.LastLevel, 36f + 10f * (i % 6), 32f + 12f * (i / 6));
        }

        return kingdom;
    }

    private static double Median(Action work) => Timed(work).Median;

    /// <summary>The first half of the runs only warms up; the page faults are the game thread's, a run at a time, over the second.</summary>
    private static (double Median, double Faults) Timed(Action work)
    {
        var (times, faults) = (new double[Frames], 0L);
        for (var run = -Frames; run < Frames; run++)
        {
            if (run == 0)
            {
                // Taken at run 0, so the faults of the warm-up are left out.
                faults = PageFaults.OfThisThread();
            }

            var start = Stopwatch.GetTimestamp();
            work();
            if (run >= 0)
            {
                times[run] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
        }

        // With 120 times in order, element 60 is the upper of the two middle ones. The faults are
        // an average per run instead.
        return (times.Order().ElementAt(Frames / 2), (PageFaults.OfThisThread() - faults) / (double)Frames);
    }
}
