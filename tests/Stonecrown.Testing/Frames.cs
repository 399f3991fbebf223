using Stonecrown.Engine.Core;

namespace Stonecrown.Testing;

/// <summary>Frames passing in a test's world: the clock moves a frame at a time, and a logged error fails at once.</summary>
public static class Frames
{
    public static void Pass(World world, TestClock clock, TestLog log, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            clock.Advance(TimeSpan.FromSeconds(World.FrameSeconds));
            world.Step();
            log.ThrowOnErrors();
        }
    }

    /// <summary>The frames that make up this long a time.</summary>
    public static int In(float seconds) => (int)MathF.Round(seconds / World.FrameSeconds);
}
