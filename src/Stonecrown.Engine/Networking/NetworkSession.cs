/*
 * Keeps the state of one connection: offline, connecting, connected, seeking a room or in one.
 * Requests check that state and go to the transport; outcomes come back as events, which Run takes
 * out at the start of a frame and Handle turns into state changes and then notices to the
 * listeners. At the end of a frame, Run sends the room's batch when the room says that it is due.
 * Leaving and disconnecting send the waiting batch first, because both drop the room that holds
 * it.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Networking.Transport;
using Stonecrown.Engine.Scenes;

namespace Stonecrown.Engine.Networking;

/// <summary>One world's connection to the relay: it turns the transport's events into a <see cref="Engine.Networking.Room"/> and its notices.</summary>
internal sealed class NetworkSession : IWorldSystem
{
    private bool _isConnecting;
    private bool _isSeekingRoom;
    /// <summary>
    /// Searches given up by LeaveRoom whose outcomes are still to come. Handle swallows one
    /// SearchEnded for each.
    /// </summary>
    private int _searchesCalledOff;
    /// <summary>
    /// Kept from Connect until a room is joined, since the Joined event brings only the local
    /// player's seat.
    /// </summary>
    private string _nickname = "";

    public bool IsConnected { get; private set; }

    public Room? Room { get; private set; }

    public string[] SharedScenes { get; set; } = [];

    public Dictionary<int, NetworkLink> SceneLinks { get; } = [];

    public long BytesExchanged { get; private set; }

    private static IRoomTransport Transport => World.Current.Service<IRoomTransport>();

    private bool IsOnline => IsConnected || _isConnecting;

    public bool Connect(string gameVersion, string nickname)
    {
        if (IsOnline)
        {
            return false;
        }

        Transport.Connect(gameVersion, nickname);
        (_isConnecting, _nickname) = (true, nickname);
        return true;
    }

    public void Disconnect()
    {
        if (IsOnline)
        {
            SendBatch();
            HangUp();
            // Posted rather than told here, so the caller doesn't get its notice in the middle of
            // its own call. Run can't bring it, as it receives nothing once offline.
            World.Current.Post(() => Tell(listener => listener.OnDisconnected(DisconnectCause.ClosedByPlayer, "")));
        }
    }

    public bool SeekRoom(Action<IRoomTransport> request)
    {
        if (!IsConnected || _isSeekingRoom || Room is not null)
        {
            return false;
        }

        _isSeekingRoom = true;
        request(Transport);
        return true;
    }

    public void CloseRoom()
    {
        if (Room is not null)
        {
            Transport.CloseRoom();
        }
    }

    public void LeaveRoom()
    {
        if (Room is not null || _isSeekingRoom)
        {
            SendBatch();
            Transport.LeaveRoom();
            // Seek, leave, seek again: the count is 1, the first outcome lowers it to 0 and is
            // ignored, and the second ends the new search. This relies on outcomes arriving in the
            // order of the requests.
            _searchesCalledOff += _isSeekingRoom ? 1 : 0;
            (Room, _isSeekingRoom) = (null, false);
        }
    }

    public void Run(FramePhase phase)
    {
        if (phase == FramePhase.Begin)
        {
            // All conditions are tested again before each event, as handling one may hang up or
            // make the room hold. Receive comes last, so that while the room holds, no event is
            // taken out and lost.
            while (IsOnline && Room is not { IsHolding: true } && Transport.Receive() is { } news)
            {
                Handle(news);
            }
        }
        else if (phase == FramePhase.End && Room?.EndFrame() == true)
        {
            SendBatch();
        }
    }

    private void SendBatch()
    {
        if (Room?.TakeBatch() is { Count: > 0 } batch)
        {
            BytesExchanged += batch.Sum(message => message.Payload.Length);
            Transport.Send(batch);
        }
    }

    private void HangUp()
    {
        // Clears everything that belongs to the connection. A count of called-off searches that
        // outlived it would swallow the first outcome on the next one.
        Transport.Disconnect();
        (IsConnected, _isConnecting, _isSeekingRoom, _searchesCalledOff, Room) = (false, false, false, 0, null);
    }

    private void Handle(RoomEvent news)
    {
        switch (news)
        {
            case RoomEvent.Connected:
                (IsConnected, _isConnecting) = (true, false);
                Tell(listener => listener.OnConnected());
                break;
            case RoomEvent.Disconnected(var cause, var reason):
                // The state is cleared before the notice, so a listener may call Connect from
                // within OnDisconnected.
                HangUp();
                Tell(listener => listener.OnDisconnected(cause, reason));
                break;
            // Must stand before the general SearchEnded case. A called-off search that did find a
            // room is dropped here too, so Room stays null.
            case RoomEvent.SearchEnded when _searchesCalledOff > 0:
                _searchesCalledOff--;
                break;
            case RoomEvent.SearchEnded outcome:
                EndSearch(outcome);
                break;
            // Without a room, this event and the two below match no case and are dropped.
            case RoomEvent.PlayerJoined(var seat, var nickname) when Room is { } room:
                var newcomer = room.Welcome(seat, nickname);
                Tell(listener => listener.OnPlayerJoined(newcomer));
                break;
            case RoomEvent.PlayerLeft(var seat) when Room is { } room:
                SeeOff(room, seat);
                break;
            case RoomEvent.Message(var sender, var payload) when Room is { } room:
                BytesExchanged += payload.Length;
                room.Receive(sender, payload);
                break;
        }
    }

    private void EndSearch(RoomEvent.SearchEnded outcome)
    {
        // Cleared before any notice, so a listener that hears of a failed search can start another
        // at once.
        _isSeekingRoom = false;
        switch (outcome)
        {
            case RoomEvent.Joined(var seat, var host):
                Room = new Room(this, new RoomPlayer(seat, _nickname, isLocal: true), host is null ? null : new(host.Seat, host.Nickname, false));
                Tell(listener => listener.OnRoomJoined());
                break;
            case RoomEvent.NoRoomFound(var reason):
                Tell(listener => listener.OnNoRoomFound(reason));
                break;
            case RoomEvent.RoomNotCreated(var reason):
                Tell(listener => listener.OnRoomNotCreated(reason));
                break;
        }
    }

    private static void SeeOff(Room room, int seat)
    {
        // The room has already named its new master when this returns, while the leaver keeps its
        // old IsMaster. Listeners therefore hear of the new master first and of the departure
        // second.
        var leaver = room.SeeOff(seat);
        if (leaver.IsMaster)
        {
            Tell(listener => listener.OnMasterChanged(room.Master));
        }

        Tell(listener => listener.OnPlayerLeft(leaver));
    }

    private static void Tell(Action<IRoomListener> notice)
    {
        foreach (var listener in Scene.All<IRoomListener>())
        {
            World.Current.Guard(() => notice(listener), listener);
        }
    }
}
