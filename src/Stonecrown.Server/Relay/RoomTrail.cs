namespace Stonecrown.Server.Relay;

/// <summary>What a server knows of a shared room: which of its own players sit there, and the number of the last event heard.</summary>
internal sealed class RoomTrail(long number)
{
    public long Number { get; set; } = number;

    /// <summary>This server's players in the room, by token, with their seats.</summary>
    public Dictionary<string, int> Seats { get; } = [];
}
