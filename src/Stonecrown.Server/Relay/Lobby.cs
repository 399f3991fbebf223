/*
 * Seats players in rooms held in memory. Create and JoinRandom both look for a waiting room first
 * and differ only when there is none: Create opens one, JoinRandom answers NoMatch. Each change to
 * a room is followed by Relist under the same lock, which keeps the list of open rooms in step
 * with the rooms' own state.
 */
using Stonecrown.Protocol.Relay;

namespace Stonecrown.Server.Relay;

/// <summary>The rooms of a server that shares them with no other. All seating goes through here, under one lock; messages never take that lock.</summary>
internal sealed class Lobby(RelaySockets sockets) : ILobby
{
    private readonly Lock _seating = new();
    /// <summary>
    /// Holds only rooms that were waiting when last relisted, and no empty lists.
    /// </summary>
    private readonly Dictionary<RoomKind, List<Room>> _open = [];

    public Task<Seating> Create(RelayPlayer player, RoomKind kind)
    {
        lock (_seating)
        {
            if (player.Room is not null)
            {
                return Task.FromResult(Seating.AlreadySeated);
            }

            // Searching and seating share one lock, so of two players on different accounts who
            // create the same kind at once, the second finds the first one's room.
            var room = WaitingRoom(player, kind) ?? new Room(kind);
            room.Seat(player);
            Relist(room);
            return Task.FromResult(Seating.Seated);
        }
    }

    public Task<Seating> JoinRandom(RelayPlayer player, RoomKind kind)
    {
        lock (_seating)
        {
            if (player.Room is not null)
            {
                return Task.FromResult(Seating.AlreadySeated);
            }

            if (WaitingRoom(player, kind) is not { } room)
            {
                return Task.FromResult(Seating.NoMatch);
            }

            room.Seat(player);
            Relist(room);
            return Task.FromResult(Seating.Seated);
        }
    }

    public Task<bool> Close(RelayPlayer player)
    {
        lock (_seating)
        {
            if (player.Room is not { } room || room.Master != player)
            {
                return Task.FromResult(false);
            }

            room.IsClosed = true;
            // Takes the room off the list if closing it ended its waiting.
            Relist(room);
            return Task.FromResult(true);
        }
    }

    public Task Leave(RelayPlayer player)
    {
        lock (_seating)
        {
            if (player.Room is { } room)
            {
                room.Unseat(player);
                // Must follow Unseat, because whether the room waits depends on who is left in it.
                Relist(room);
            }
        }

        return Task.CompletedTask;
    }

    public bool IsSeated(RelayPlayer player) => player.Room is not null;

    /// <summary>
    /// Each player's End is given this lobby, and the task completes when all of them have ended.
    /// </summary>
    public Task EndAccount(string accountId, string reason) => Task.WhenAll(sockets.End(accountId).Select(player => player.End(this, reason)));

    public Task Route(RelayPlayer sender, byte[] batch, List<RelayMessage> messages)
    {
        // A batch from a player without a room is dropped silently.
        sender.Room?.Route(sender, batch, messages);
        return Task.CompletedTask;
    }

    /// <returns>One of the kind's rooms in which a player of another account waits, or null.</returns>
    private Room? WaitingRoom(RelayPlayer player, RoomKind kind)
    {
        // One account on two devices must not win trophies from itself.
        var rooms = _open.GetValueOrDefault(kind)?.FindAll(room => room.Master?.AccountId != player.AccountId);
        // A random pick spreads newcomers over the waiting rooms; no list and an empty one both
        // give null.
        return rooms is { Count: > 0 } ? rooms[Random.Shared.Next(rooms.Count)] : null;
    }

    /// <summary>
    /// Removing before adding keeps a room from being listed twice. Emptied kinds are dropped
    /// because a kind includes values that clients choose, and the dictionary would otherwise keep
    /// growing.
    /// </summary>
    private void Relist(Room room)
    {
        var rooms = _open.GetValueOrDefault(room.Kind) ?? [];
        rooms.Remove(room);
        if (room.IsWaiting)
        {
            rooms.Add(room);
        }

        if (rooms.Count > 0)
        {
            _open[room.Kind] = rooms;
        }
        else
        {
            _open.Remove(room.Kind);
        }
    }
}
