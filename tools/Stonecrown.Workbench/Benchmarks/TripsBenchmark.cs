using System.Diagnostics;
using Stonecrown.Desktop;
using Stonecrown.Journeys;

namespace Stonecrown.Workbench.Benchmarks;

/// <summary>
/// Two hundred trips from the kingdom to a won battle and home again in one run of the game, drawn now and then in the real
/// window. Memory is taken after a full collection, so that what a trip leaves behind shows as growth from trip to trip.
/// </summary>
internal sealed class TripsBenchmark : IBenchmark
{
    private const int Trips = 200;

    private static readonly int[] Counted = [1, 10, 50, 100, Trips];

    public string Name => "trips";

    public IEnumerable<(string Figure, double Value)> Run()
    {
        using var viewer = new NowAndThen();
        using var game = new Playthrough(viewer);
        game.StartInBase();
        var figures = new List<(string Figure, double Value)>(Measure("start"));
        var clock = Stopwatch.StartNew();
        for (var trip = 1; trip <= Trips; trip++)
        {
            game.StartBattle(new BattleSetup { CpuDeck = [] });
            game.SkipToFight();
            game.StrikeWall();
            game.WaitForResult(Results.Victory);
            game.ReturnHome();
            if (Counted.Contains(trip))
            {
                figures.AddRange(Measure($"trip_{trip}"));
            }
        }

        figures.Add(("seconds_per_trip", clock.Elapsed.TotalSeconds / Trips));
        return figures;
    }

    private static (string Figure, double Value)[] Measure(string when)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var process = Process.GetCurrentProcess();
        return [($"managed_mb_{when}", GC.GetTotalMemory(true) / 1048576.0), ($"working_set_mb_{when}", process.WorkingSet64 / 1048576.0)];
    }

    /// <summary>
    /// Draws one frame in four, as <c>./dev play --window</c> does. The window keeps what it made for the screen until it
    /// has gone unused for a number of drawn frames, so drawing less often would keep each trip's things for longer.
    /// </summary>
    private sealed class NowAndThen : IViewer, IDisposable
    {
        private const int FramesPerDrawing = 4;

        private readonly GameWindow _window = new((1280, 720)) { TakesInput = false };

        public void Show(World world)
        {
            if (Time.Frame % FramesPerDrawing == 0)
            {
                _window.Show(world);
                _window.ReadEvents();
                _window.Draw();
            }
        }

        public void Photograph(World world, string name)
        {
        }

        public void Dispose() => _window.Dispose();
    }
}
