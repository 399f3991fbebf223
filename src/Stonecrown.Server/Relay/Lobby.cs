namespace Stonecrown.Server;

/// <summary>The rooms of a server that shares them with no other. All seating goes through here, under one lock; messages never take that lock.</summary>
internal sealed class Lobby(RelaySockets sockets) : ILobby
{
    private readonly Lock _seating = new();
    private readonly Dictionary<RoomKind, List<Room>> _open = [];

    public Task<Seating> Create(RelayPlayer player, RoomKind kind)
    {
        lock (_seating)
        {
            if (player.Room is not null)
            {
                return Task.FromResult(Seating.AlreadySeated);
            }

            var room = new Room(kind);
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

            // One account on two devices must not win trophies from itself.
            var rooms = _open.GetValueOrDefault(kind)?.FindAll(room => room.Master?.AccountId != player.AccountId);
            if (rooms is not { Count: > 0 })
            {
                return Task.FromResult(Seating.NoMatch);
            }

            var room = rooms[Random.Shared.Next(rooms.Count)];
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
                Relist(room);
            }
        }

        return Task.CompletedTask;
    }

    public bool IsSeated(RelayPlayer player) => player.Room is not null;

    public Task EndAccount(string accountId, string reason) => Task.WhenAll(sockets.End(accountId).Select(player => player.End(this, reason)));

    public Task Route(RelayPlayer sender, byte[] batch, List<RelayMessage> messages)
    {
        sender.Room?.Route(sender, batch, messages);
        return Task.CompletedTask;
    }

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
