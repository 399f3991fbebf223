using Stonecrown.Protocol.Relay;

namespace Stonecrown.Server.Relay;

/// <summary>Where players find seats and speak in their rooms: in this process alone, or shared by every server through Redis.</summary>
internal interface ILobby
{
    /// <summary>
    /// Opens a room of the kind, or seats the player in one where a player of another account waits already: two players who
    /// seek at the same moment each find no room, and each then asks for one of its own.
    /// </summary>
    Task<Seating> Create(RelayPlayer player, RoomKind kind);

    Task<Seating> JoinRandom(RelayPlayer player, RoomKind kind);

    /// <summary>Only the master can shut the room to newcomers.</summary>
    /// <returns>False when the player is not a room's master.</returns>
    Task<bool> Close(RelayPlayer player);

    Task Leave(RelayPlayer player);

    /// <summary>Whether the player has a seat, as far as this server knows.</summary>
    bool IsSeated(RelayPlayer player);

    /// <summary>Drops the account's players on every server, once the account is gone.</summary>
    Task EndAccount(string accountId, string reason);

    /// <summary>Passes a well-formed batch to its audience in the sender's room, if the sender has one.</summary>
    Task Route(RelayPlayer sender, byte[] batch, List<RelayMessage> messages);
}
