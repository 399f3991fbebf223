using Stonecrown.Engine.Animation;

namespace Stonecrown.Art.Kingdom;

/// <summary>The endless movements that keep an island alive.</summary>
public static class Motion
{
    private const float TrackLength = 3f;

    /// <summary>Waits at the front, runs into the tunnel to be filled, and comes back out.</summary>
    public static AnimationGraph CartRun { get; } = new AnimationGraph()
        .State("Start_Pause", Clip.Once(3f))
        .State("Take", Clip.Once(2.5f).Move("", (0f, 0, 0, 0), (2.5f, 0, 0, TrackLength)))
        .State("End_Pause", Clip.Once(1.5f).Move("", (0f, 0, 0, TrackLength)))
        .State("Anim01", Clip.Once(3f).Move("", (0f, 0, 0, TrackLength), (3f, 0, 0, 0)))
        .Then("Start_Pause", "Take", fade: 0f)
        .Then("Take", "End_Pause", fade: 0f)
        .Then("End_Pause", "Anim01", fade: 0f)
        .Then("Anim01", "Start_Pause", fade: 0f);

    public static AnimationGraph Spin(Vector3 axis, float degreesPerSecond) => AnimationGraph.Of(Turning(axis, degreesPerSecond));

    /// <summary>Turns about y while it rises and sinks, twice in each turn.</summary>
    public static AnimationGraph Hover(float rise, float degreesPerSecond)
    {
        var turning = Turning(Vector3.UnitY, degreesPerSecond);
        var beat = turning.Seconds / 4f;
        return AnimationGraph.Of(
            turning.Move("", (0f, 0, 0, 0), (beat, 0, rise, 0), (beat * 2f, 0, 0, 0), (beat * 3f, 0, rise, 0), (beat * 4f, 0, 0, 0)));
    }

    /// <summary>Rocks to the given angles and as far the other way.</summary>
    public static AnimationGraph Swing(Vector3 angles, float seconds) => AnimationGraph.Of(Clip.Loop(seconds).Turn(
        "", (0f, angles.X, angles.Y, angles.Z), (seconds / 2f, -angles.X, -angles.Y, -angles.Z), (seconds, angles.X, angles.Y, angles.Z)));

    public static AnimationGraph Bob(float rise, float seconds) =>
        AnimationGraph.Of(Clip.Loop(seconds).Move("", (0f, 0, 0, 0), (seconds / 2f, 0, rise, 0), (seconds, 0, 0, 0)));

    public static AnimationGraph Pulse(float growth, float seconds) =>
        AnimationGraph.Of(Clip.Loop(seconds).Scale("", (0f, 1, 1, 1), (seconds / 2f, growth, 1, growth), (seconds, 1, 1, 1)));

    private static Clip Turning(Vector3 axis, float degreesPerSecond)
    {
        var seconds = 360f / MathF.Abs(degreesPerSecond);
        return Clip.Loop(seconds)
            .Turn("", new CurveKey(0f, Vector3.Zero, Ease.Linear), new CurveKey(seconds, axis * degreesPerSecond * seconds, Ease.Linear));
    }
}
