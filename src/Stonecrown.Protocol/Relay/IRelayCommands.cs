namespace Stonecrown.Protocol.Relay;

/// <summary>What a client may ask of the relay. The outcomes arrive as <see cref="RelayEvent"/>s.</summary>
public interface IRelayCommands
{
    /// <summary>The first call on a connection. Only players of one game version meet.</summary>
    IAsyncEnumerable<RelayEvent> Enter(string gameVersion, string nickname, CancellationToken cancel);

    Task JoinRandomRoom(string property, int value);

    /// <summary>
    /// A room of the player's own, or a seat in one of the kind where a player of another account waits already, as
    /// <see cref="RelayEventKind.RoomJoined"/> tells: two players who seek at the same moment then meet.
    /// </summary>
    Task CreateRoom(string property, int value);

    /// <summary>The master shuts the room to newcomers.</summary>
    Task CloseRoom();

    Task LeaveRoom();

    Task Send(byte[] batch);
}
