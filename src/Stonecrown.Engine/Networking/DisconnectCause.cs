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

    /// <summary>The server dropped this client for something that it sent, and said why.</summary>
    DroppedByServer,

    /// <summary><see cref="Network.Disconnect"/> was called.</summary>
    ClosedByPlayer,

    /// <summary>The player is not logged in, or the session could not be renewed.</summary>
    SessionRefused,
    ServerFull,

    /// <summary>
    /// The server turned the connection away, such as for an account that holds as many as it may, or this client would not
    /// send what the server would drop it for; the reason says why.
    /// </summary>
    Refused,

    /// <summary>The server cannot seat anybody for a while, such as while its database is out of reach.</summary>
    ServerUnavailable,
}
