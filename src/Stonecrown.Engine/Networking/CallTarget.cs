namespace Stonecrown.Engine.Networking;

public enum CallTarget
{
    /// <summary>A master that calls itself runs the call at once.</summary>
    Master,
    Others,

    /// <summary>The sender runs the call at once.</summary>
    All,

    /// <summary>The sender runs the call when it comes back, so everybody runs it at the same point in the room's order.</summary>
    AllViaServer,
}
