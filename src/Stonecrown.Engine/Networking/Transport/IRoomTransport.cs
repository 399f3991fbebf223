namespace Stonecrown.Engine.Networking.Transport;

/// <summary>The line to a relay, provided by the host as a service. It is used from the game's thread only and never blocks.</summary>
public interface IRoomTransport
{
    void Connect(string gameVersion, string nickname);

    /// <summary>What has been sent still goes out; what has not been received is thrown away.</summary>
    void Disconnect();

    void JoinRandomRoom(string property, int value);

    void CreateRoom(string property, int value);

    void CloseRoom();

    void LeaveRoom();

    void Send(IReadOnlyList<RoomMessage> batch);

    /// <summary>The next thing that has happened, or null when there is no more for now.</summary>
    RoomEvent? Receive();
}
