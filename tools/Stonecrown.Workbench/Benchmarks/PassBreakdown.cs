using Stonecrown.Desktop.Rendering;
using Stonecrown.Desktop.Windowing;

namespace Stonecrown.Workbench.Benchmarks;

/// <summary>
/// Where a bench's frame goes, pass by pass, taken in frames of their own after the timed ones: making the driver finish
/// each pass slows the whole frame, so these figures add up to more than <c>frame_ms</c>.
/// </summary>
internal static class PassBreakdown
{
    public static (string Figure, double Value)[] Of(GameWindow window, Action frame, int frames)
    {
        var (timing, census, redraws, aside) = (new PassTimes(), new SolidCensus(), window.Renderer.KeptRedraws, window.Renderer.CrowdsAside);
        (window.Renderer.Timing, window.Renderer.Census) = (timing, census);
        try
        {
            for (var i = 0; i < frames; i++)
            {
                frame();
            }
        }
        finally
        {
            (window.Renderer.Timing, window.Renderer.Census) = (null, null);
        }

        // What carries the solid pass's triangles, for finding where a level of detail would pay.
        var kinds = census.PerFrame().ToList();
        foreach (var (kind, copies, triangles, kept, underneath) in kinds.Take(40))
        {
            Console.Error.WriteLine($"solids: {triangles,9:F0} triangles {kept,9:F0} kept {copies,7:F1} copies {underneath,7:F0} underneath  {kind}");
        }

        Console.Error.WriteLine($"solids: {kinds.Sum(kind => kind.Triangles),9:F0} triangles {kinds.Sum(kind => kind.Kept),9:F0} kept {kinds.Sum(kind => kind.Copies),7:F1} copies in all");

        return [("kept_redraws", window.Renderer.KeptRedraws - redraws), ("crowds_aside", window.Renderer.CrowdsAside - aside), .. timing.Medians().Select(pass => ($"pass_{pass.Pass}_ms", pass.Milliseconds))];
    }
}
