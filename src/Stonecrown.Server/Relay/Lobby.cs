namespace Stonecrown.Server;

/// <summary>The rooms that have a free seat. All seating goes through here, under one lock; messages never take that lock.</summary>
internal sealed class Lobby
{
    private readonly Lock _seating = new();
    private readonly Dictionary<RoomKind, List<Room>> _open = [];

    public bool Create(RelayPlayer player, RoomKind kind)
    {
        lock (_seating)
        {
            var room = new Room(kind);
            room.Seat(player);
            Relist(room);
            return true;
        }
    }

    public bool JoinRandom(RelayPlayer player, RoomKind kind)
    {
        lock (_seating)
        {
            // One account on two devices must not win trophies from itself.
            var rooms = _open.GetValueOrDefault(kind)?.FindAll(room => room.Master?.AccountId != player.AccountId);
            if (rooms is not { Count: > 0 })
            {
                return false;
            }

            var room = rooms[Random.Shared.Next(rooms.Count)];
            room.Seat(player);
            Relist(room);
            return true;
        }
    }

    public void Close(RelayPlayer player)
    {
        lock (_seating)
        {
            if (player.Room is { } room && room.Master == player)
            {
                room.IsClosed = true;
                Relist(room);
            }
        }
    }

    public void Leave(RelayPlayer player)
    {
        lock (_seating)
        {
            if (player.Room is { } room)
            {
                room.Unseat(player);
                Relist(room);
            }
        }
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
