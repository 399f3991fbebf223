using Stonecrown.Desktop;

namespace Stonecrown.Workbench.Benchmarks;

/// <summary>
/// Where a bench's frame goes, pass by pass, taken in frames of their own after the timed ones: making the driver finish
/// each pass slows the whole frame, so these figures add up to more than <c>frame_ms</c>.
/// </summary>
internal static class PassBreakdown
{
    public static (string Figure, double Value)[] Of(GameWindow window, Action frame, int frames)
    {
        var timing = new PassTimes();
        window.Renderer.Timing = timing;
        try
        {
            for (var i = 0; i < frames; i++)
            {
                frame();
            }
        }
        finally
        {
            window.Renderer.Timing = null;
        }

        return [.. timing.Medians().Select(pass => ($"pass_{pass.Pass}_ms", pass.Milliseconds))];
    }
}
