using System.Diagnostics;
using Stonecrown.Desktop.Windowing;
using Stonecrown.Engine.Core;
using Stonecrown.Journeys;

namespace Stonecrown.Workbench.Benchmarks;

/// <summary>
/// Two hundred trips from the kingdom to a won battle and home again in one run of the game, drawn now and then in the real
/// window. Memory is taken after a full collection, so that what a trip leaves behind shows as growth from trip to trip.
/// TRIPS sets the number of trips (200 when unset); a shorter run is measured after the first trip and every tenth, which is
/// what finding a leak by halves needs.
/// </summary>
internal sealed class TripsBenchmark : IBenchmark
{
    public const string TripsSetting = "TRIPS";

    private const int DefaultTrips = 200;

    private const int ShortRunStep = 10;

    public string Name => "trips";

    private static int Trips => int.TryParse(Environment.GetEnvironmentVariable(TripsSetting), out var trips) && trips > 0 ? trips : DefaultTrips;

    /// <summary>
    /// After which trips memory is taken: the first, the last, and between them every tenth on a short run, or the tenth, the
    /// fiftieth and each hundredth on a full one.
    /// </summary>
    private static bool Counted(int trip, int trips) =>
        trip == 1 || trip == trips || (trips < DefaultTrips ? trip % ShortRunStep == 0 : trip is 10 or 50 || trip % 100 == 0);

    public IEnumerable<(string Figure, double Value)> Run()
    {
        using var viewer = new NowAndThen();
        using var game = new Playthrough(viewer);
        game.StartInBase();
        var figures = new List<(string Figure, double Value)>(Measure("start"));
        var clock = Stopwatch.StartNew();
        var trips = Trips;
        for (var trip = 1; trip <= trips; trip++)
        {
            game.StartBattle(new BattleSetup { CpuDeck = [] });
            game.SkipToFight();
            game.StrikeWall();
            game.WaitForResult(Results.Victory);
            game.ReturnHome();
            if (Counted(trip, trips))
            {
                figures.AddRange(Measure($"trip_{trip}"));
            }
        }

        figures.Add(("seconds_per_trip", clock.Elapsed.TotalSeconds / trips));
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
