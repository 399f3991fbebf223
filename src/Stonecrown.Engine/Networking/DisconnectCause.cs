namespace Stonecrown.Engine.Networking;

public enum DisconnectCause
{
    None,

    /// <summary>The server could not be reached, or took too long to let the player in.</summary>
    CouldNotConnect,

    /// <summary>The line broke or the server hung up without a reason, as it does on a reader that falls too far behind.</summary>
    ConnectionLost,

    /// <summary>The server's heartbeat stopped.</summary>
    TimedOut,

    /// <summary>The server refused something that this client sent.</summary>
    DroppedByServer,

    /// <summary><see cref="Network.Disconnect"/> was called.</summary>
    ClosedByPlayer,

    /// <summary>The player is not logged in, or the session could not be renewed.</summary>
    SessionRefused,
    ServerFull,
}
