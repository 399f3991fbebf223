namespace Stonecrown.Engine.Networking;

/// <summary>A component that hears how the connection and the room fare, while its node is active.</summary>
public interface IRoomListener
{
    void OnConnected() { }

    void OnDisconnected(DisconnectCause cause) { }

    /// <summary>After joining or creating a room. Those already there are in <see cref="Network.Players"/>.</summary>
    void OnRoomJoined() { }

    void OnNoRoomFound(string reason) { }

    void OnRoomNotCreated(string reason) { }

    void OnPlayerJoined(RoomPlayer player) { }

    /// <summary>The player's objects are gone and the new master is in place. The leaver still says whether it was the master.</summary>
    void OnPlayerLeft(RoomPlayer player) { }

    void OnMasterChanged(RoomPlayer master) { }
}
