namespace Stonecrown.Engine.Core;

/// <summary>The points of a frame at which an <see cref="IWorldSystem"/> runs, in order.</summary>
public enum FramePhase
{
    /// <summary>Scenes arrive and network messages are handed over.</summary>
    Begin,

    /// <summary>Queued input becomes this frame's touches and keys.</summary>
    Input,

    /// <summary>After the components' handlers of every physics step: none, one or several times a frame.</summary>
    PhysicsStep,

    /// <summary>Widgets answer the pointer, just before the components' frame handlers.</summary>
    Pointer,

    /// <summary>Between the frame handlers and the late frame handlers.</summary>
    Animation,

    /// <summary>The frame is settled: lay out widgets, send batches, flush stores.</summary>
    End,
}
