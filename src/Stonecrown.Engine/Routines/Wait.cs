namespace Stonecrown.Engine.Routines;

/// <summary>What a routine yields to say when it wants to go on.</summary>
public readonly struct Wait
{
    public static Wait NextFrame => default;

    /// <summary>Later in this same frame, after the late frame handlers.</summary>
    public static Wait EndOfFrame => new() { Phase = WaitPhase.EndOfFrame };

    public static Wait PhysicsStep => new() { Phase = WaitPhase.PhysicsStep };

    internal WaitPhase Phase { get; private init; }

    internal float Duration { get; private init; }

    internal bool InRealTime { get; private init; }

    internal Func<bool>? Condition { get; private init; }

    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    public static Wait RealSeconds(float seconds) => new() { Duration = seconds, InRealTime = true };

    /// <summary>Asks once a frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    public static Wait For(Routine other) => Until(() => !other.IsRunning);
}
