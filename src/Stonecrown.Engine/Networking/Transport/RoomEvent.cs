namespace Stonecrown.Engine.Networking.Transport;

/// <summary>What a transport reports. Seats are the server's word; the player who has sat longest is the master.</summary>
public abstract record RoomEvent
{
    public sealed record Connected : RoomEvent;

    /// <param name="Reason">The server's own words, or empty when it gave none.</param>
    public sealed record Disconnected(DisconnectCause Cause, string Reason = "") : RoomEvent;

    /// <summary>Every request to join or create a room gets exactly one of these.</summary>
    public abstract record SearchEnded : RoomEvent;

    /// <param name="Host">The player who was there already, if any.</param>
    public sealed record Joined(int Seat, PlayerJoined? Host) : SearchEnded;

    public sealed record NoRoomFound(string Reason) : SearchEnded;

    public sealed record RoomNotCreated(string Reason) : SearchEnded;

    public sealed record PlayerJoined(int Seat, string Nickname) : RoomEvent;

    public sealed record PlayerLeft(int Seat) : RoomEvent;

    public sealed record Message(int Sender, ReadOnlyMemory<byte> Payload) : RoomEvent;
}
