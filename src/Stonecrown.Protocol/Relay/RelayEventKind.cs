namespace Stonecrown.Protocol;

public enum RelayEventKind
{
    Connected,

    /// <summary>Player is one's own seat, and Text the master's nickname.</summary>
    RoomJoined,
    NoRoomFound,
    RoomNotCreated,
    PlayerJoined,
    PlayerLeft,

    /// <summary>Player is the true sender of the batch.</summary>
    Messages,

    /// <summary>The server ends the connection because of something that this client sent.</summary>
    Dropped,

    /// <summary>The server did not do what this client asked, and says why; the connection stays open.</summary>
    Refused,
}
