namespace Stonecrown.Engine.Networking;

/// <summary>A component that hears how the connection and the room fare, while its node is active.</summary>
public interface IRoomListener
{
    void OnConnected() { }

    /// <param name="reason">What the server said, in its own words, or empty when it said nothing.</param>
    void OnDisconnected(DisconnectCause cause, string reason) { }

    /// <summary>After joining or creating a room. Those already there are in <see cref="Network.Players"/>.</summary>
    void OnRoomJoined() { }

    void OnNoRoomFound(string reason) { }

    void OnRoomNotCreated(string reason) { }

    void OnPlayerJoined(RoomPlayer player) { }

    /// <summary>The player's objects are gone and the new master is in place. The leaver still says whether it was the master.</summary>
    void OnPlayerLeft(RoomPlayer player) { }

    void OnMasterChanged(RoomPlayer master) { }
}
