/*
 * Measures one crowded battle twice and returns both sets of figures. The first run steps and
 * draws a local battle in a real window, timing each frame, and then repeats frames for a
 * breakdown by pass. The second plays a duel and counts the bytes exchanged. Both fill the field
 * through the same muster, which must finish before measuring starts, and both keep raising the
 * units' health so that the crowd doesn't thin out while it is measured.
 */
using System.Diagnostics;
using Stonecrown.Desktop.Rendering;
using Stonecrown.Desktop.Windowing;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Networking;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Match.Simulation;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Journeys;

namespace Stonecrown.Workbench.Benchmarks;

/// <summary>A brawl of 150 figures in the real window, under the whole HUD, and the same brawl as a live battle's traffic.</summary>
internal sealed class BattleBenchmark : IBenchmark, IPictured
{
    private const int Figures = 150;
    private const int Frames = 240;

    private static readonly eBattleUnit[] Squads = [eBattleUnit.SoldierUnit, eBattleUnit.ArcherUnit, eBattleUnit.MageUnit, eBattleUnit.OgreUnit];

    public string Name => "battle";

    public string? Shots { private get; set; }

    public IEnumerable<(string Figure, double Value)> Run() => [.. InTheWindow(Shots), ("kb_per_s", OverTheRelay())];

    /// <summary>What the master sends and receives, without the socket's own framing.</summary>
    private static double OverTheRelay()
    {
        const int Seconds = 20;
        using var game = new Playthrough();
        game.StartInBase();
        using var duel = new Duel(game, wall: 2000);
        duel.Meet(asMaster: true);
        duel.WaitForPhase(PVPGameManager.ePVPGameState.InProgress);
        Muster(game, PVPGameManager.Instance);
        // Read after the muster, so the traffic of spawning the crowd stays out of the figure.
        var before = Network.BytesExchanged;
        for (var step = 0; step < Seconds * 10; step++)
        {
            KeepAlive(PVPGameManager.Instance);
            duel.Wait(0.1f);
        }

        // The loop covers 200 steps of 0.1 s, which is 20 s, so 400,000 bytes would give 400 / 20
        // = 20 kB per second.
        return (Network.BytesExchanged - before) / 1000.0 / Seconds;
    }

    /// <summary>Hurt enough to show their health, and never enough to fall.</summary>
    private static void KeepAlive(PVPGameManager match) => match.m_ActiveBattleUnits.ForEach(unit => unit.m_Health = MathF.Max(unit.m_Health, 200f));

    private static (string Figure, double Value)[] InTheWindow(string? shots)
    {
        using var window = new GameWindow((1280, 720)) { TakesInput = false };
        using var game = new Playthrough();
        game.StartInBase();
        var match = game.StartBattle(new BattleSetup { CpuDeck = [], Wall = 9000, CpuWall = 9000 });
        game.SkipToFight();
        Muster(game, match);
        window.Show(game.World);

        var (updates, frames, waits) = (new double[Frames], new double[Frames], new double[Frames]);
        var faults = 0L;
        // Frames -240 to -1 run the same work unrecorded, so one-time costs of the first frames
        // stay out of the medians; only 0 to 239 are stored.
        for (var frame = -Frames; frame < Frames; frame++)
        {
            if (frame == 0)
            {
                faults = PageFaults.OfThisThread();
            }

            KeepAlive(match);
            window.ReadEvents();
            var (start, ran) = (Stopwatch.GetTimestamp(), ThreadClocks.Game());
            game.World.Step(PVPGameManager.TickSeconds);
            var update = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            window.Draw();
            if (frame >= 0)
            {
                (updates[frame], frames[frame]) = (update, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                // The part of the frame's elapsed time in which the game thread's clock did not
                // advance.
                waits[frame] = frames[frame] - (ThreadClocks.Game() - ran);
            }
        }

        // Taken before the breakdown, whose extra frames would otherwise add their faults to this
        // count.
        var faultsPerFrame = (PageFaults.OfThisThread() - faults) / (double)Frames;
        var breakdown = PassBreakdown.Of(window, () =>
        {
            KeepAlive(match);
            window.ReadEvents();
            game.World.Step(PVPGameManager.TickSeconds);
            window.Draw();
        }, Frames);
        if (shots is not null)
        {
            window.Screenshot(Path.Combine(shots, "battle.png"));
        }

        return [("figures", match.m_ActiveBattleUnits.Count), ("frame_ms", Median(frames)), ("best_frame_ms", frames.Min()), ("update_ms", Median(updates)),
            ("faults_per_frame", faultsPerFrame), ("wait_ms", Median(waits)), .. breakdown];
    }

    /// <summary>
    /// With an even count this takes the upper of the two middle values: of 240 times, the one at
    /// index 120 in order. An empty array would throw.
    /// </summary>
    private static double Median(double[] times) => times.Order().ElementAt(times.Length / 2);

    private static void Muster(Playthrough game, PVPGameManager match)
    {
        var dice = new Dice(Figures);
        // Squads alternate between the two players, and the kind changes after each pair: 0 and 1
        // are soldiers, 2 and 3 archers, and 8 starts again at soldiers. The last squad may carry
        // the count past 150.
        for (var squad = 0; match.m_ActiveBattleUnits.Count < Figures; squad++)
        {
            var side = match.GetLocalNetworkPlayer(squad % 2 == 0)!;
            var area = Lane.PlacementArea(side.onLeftSide).Grown(-3f);
            var place = new Vector3(dice.Between(area.X, area.Right), 0f, dice.Between(area.Y, area.Top));
            var row = BattleUnitDataManager.GetBattleUnitData(Squads[squad / 2 % Squads.Length])!;
            match.AddSpawnBattleUnitEvent(row, place, 0, 10007 * (squad + 1), side.curPlayerControllerId);
            // The loop's condition reads the units already on the field, so the match has to
            // advance for the queued spawn to count.
            game.Step(4);
        }
    }
}
