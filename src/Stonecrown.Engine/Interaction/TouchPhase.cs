namespace Stonecrown.Engine.Interaction;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,

    /// <summary>Taken away by the system, so it is no click.</summary>
    Cancelled,
}
