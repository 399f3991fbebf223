namespace Stonecrown.Engine.Core;

/// <summary>The frame's time, in seconds. Game time obeys <see cref="Scale"/>; real time does not. For dates see <see cref="Clock"/>.</summary>
public static class Time
{
    public const float PhysicsStep = 0.02f;

    /// <summary>The length of this frame in game time; inside a physics step, the length of the step.</summary>
    public static float Delta => State.InPhysicsStep ? PhysicsStep : State.Delta;

    public static float RealDelta => State.RealDelta;

    /// <summary>Game time since the start.</summary>
    public static float Now => (float)State.Now;

    /// <summary>Real time since the start.</summary>
    public static float RealNow => (float)State.RealNow;

    public static int Frame => State.Frame;

    public static float Scale
    {
        get => State.Scale;
        set => State.Scale = value;
    }

    private static TimeState State => World.Current.Time;
}
