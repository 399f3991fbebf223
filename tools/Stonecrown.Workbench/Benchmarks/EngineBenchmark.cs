/*
 * Measures what a world of animated figures costs to update, in time and in allocated bytes per
 * frame, without drawing anything. It builds the figures once, all sharing one walk and one empty
 * mesh, then plays the same number of frames twice. Only the second pass is measured, so the first
 * absorbs start-up costs.
 */
using System.Diagnostics;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Workbench.Benchmarks;

/// <summary>5,000 objects, as 500 walking figures of ten, each with a running animator.</summary>
internal sealed class EngineBenchmark : IBenchmark
{
    private const int Figures = 500;
    private const int Joints = 9;
    private const int Frames = 2000;

    public string Name => "engine";

    public IEnumerable<(string Figure, double Value)> Run()
    {
        using var world = new World(new WorldSetup());
        var joints = Enumerable.Range(0, Joints).Select(joint => $"Joint{joint}").ToList();
        // Adds one swing per joint to a single clip, under the names that the nodes below also
        // bear. Each swing ends at the 30 it began with, so the loop closes without a jump.
        var walk = AnimationGraph.Of(joints.Aggregate(Clip.Loop(1f), (clip, joint) => clip.Turn(joint, (0f, 30, 0, 0), (0.5f, -30, 0, 0), (1f, 30, 0, 0))));
        var mesh = new Mesh([]);
        for (var i = 0; i < Figures; i++)
        {
            Scene.Add(new Node { new Animator(walk), new Walker(), joints.Select(joint => new Node(joint) { new MeshView(mesh) }) });
        }

        Play(world);
        // The byte count covers this thread alone, so allocations made on other threads would not
        // show.
        var (allocated, started) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        Play(world);
        var (bytes, elapsed) = (GC.GetAllocatedBytesForCurrentThread() - allocated, Stopwatch.GetElapsedTime(started));
        return [("update_ms", elapsed.TotalMilliseconds / Frames), ("alloc_bytes_per_frame", (double)bytes / Frames)];
    }

    /// <summary>Reads every world placement too, as drawing would, so that their cost is counted.</summary>
    private static void Play(World world)
    {
        for (var frame = 0; frame < Frames; frame++)
        {
            world.Step();
            foreach (var view in Running<MeshView>.All)
            {
                _ = view.Node.ToWorld;
            }
        }
    }

    private sealed class Walker : Component
    {
        /// <summary>
        /// Moving the figure's root changes the world placement of its nine joints too, so reading
        /// them each frame has real work to do.
        /// </summary>
        protected override void OnFrame() => Node.Position += Vector3.Forward * Time.Delta;
    }
}
