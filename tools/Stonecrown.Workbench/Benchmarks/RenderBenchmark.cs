/*
 * Times GameWindow.Draw on an island scaled to about 150,000 triangles. Each frame turns the
 * movers, steps the game and reads the window's events before the clock starts, so only the
 * drawing is measured, in time and in bytes allocated on this thread.
 */
using System.Diagnostics;
using Stonecrown.Art.Modelling;
using Stonecrown.Desktop.Windowing;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Scenes;
using Stonecrown.Scenes.Pieces;
using Stonecrown.Testing;

namespace Stonecrown.Workbench.Benchmarks;

/// <summary>A crowded island in the real window, with some of it moving and a display over it.</summary>
internal sealed class RenderBenchmark : IBenchmark
{
    private const int Triangles = 150_000;
    private const int Movers = 40;
    private const int Frames = 120;

    public string Name => "render";

    public IEnumerable<(string Figure, double Value)> Run()
    {
        using var window = new GameWindow((1280, 720)) { TakesInput = false };
        using var game = new TestWorld(GameContent.Catalogue);
        window.Show(game.World);
        // Scales a trial island of 120 trees: if that had 60,000 triangles, 300 trees would be
        // planted. The result is approximate, so the island's true count is reported with the
        // figures.
        var trees = Triangles * 120 / TrianglesOf(TestIsland.Build(120, 0f, 0f));
        var island = Scene.Add(TestIsland.Build(trees, pitch: 40f, distance: 130f));
        Scene.Add(PieceExhibits.Hud());
        Node[] movers = [.. island.Children.TakeLast(Movers)];
        var (times, allocated) = (new double[Frames], 0L);
        // The 120 frames with negative numbers warm up and are drawn but not recorded.
        for (var frame = -Frames; frame < Frames; frame++)
        {
            Array.ForEach(movers, static mover => mover.Turn(0f, 2f, 0f));
            game.Step();
            window.ReadEvents();
            var (start, before) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            window.Draw();
            if (frame >= 0)
            {
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                times[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
        }

        Array.Sort(times);
        // Sorting has put the fastest frame first and the median at index 60.
        return [("triangles", TrianglesOf(island)), ("draw_ms", times[Frames / 2]), ("best_draw_ms", times[0]), ("alloc_bytes_per_frame", allocated / Frames)];
    }

    private static int TrianglesOf(Node root) => root.AllInTree<MeshView>(includeInactive: true).Sum(view => view.Mesh.TriangleCount);
}
