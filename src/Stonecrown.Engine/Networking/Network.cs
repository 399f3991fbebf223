using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Engine.Networking;

/// <summary>
/// Rooms of two players. Requests return at once, false when they can't be made now; their outcomes reach every active
/// <see cref="IRoomListener"/> at the start of a later frame.
/// </summary>
public static class Network
{
    /// <summary>How often owners send their objects' observed state.</summary>
    public const float StateSeconds = 1f / 12f;

    /// <summary>Messages are gathered for this long and sent together.</summary>
    public const float BatchSeconds = 1f / 30f;

    public static bool IsConnected => Session.IsConnected;

    public static bool InRoom => Session.Room is not null;

    public static bool IsMaster => LocalPlayer is { IsMaster: true };

    public static RoomPlayer? LocalPlayer => Session.Room?.Local;

    /// <summary>Everybody in the room, oneself included; empty outside a room.</summary>
    public static IReadOnlyList<RoomPlayer> Players => Session.Room?.Players ?? [];

    /// <summary>The size of all messages sent and received so far.</summary>
    public static long BytesExchanged => Session.BytesExchanged;

    internal static NetworkSession Session => World.Current.System<NetworkSession>();

    public static bool Connect(string gameVersion, string nickname) => Session.Connect(gameVersion, nickname);

    /// <summary>Sends what is waiting, then hangs up. Listeners hear <see cref="DisconnectCause.ClosedByPlayer"/> next frame.</summary>
    public static void Disconnect() => Session.Disconnect();

    public static bool JoinRandomRoom(string property, int value) => Session.SeekRoom(relay => relay.JoinRandomRoom(property, value));

    public static bool CreateRoom(string property, int value) => Session.SeekRoom(relay => relay.CreateRoom(property, value));

    /// <summary>The master shuts the room to newcomers.</summary>
    public static void CloseRoom() => Session.CloseRoom();

    /// <summary>Also calls off a search for a room. The room's objects stay in the scene, no longer linked to anything.</summary>
    public static void LeaveRoom() => Session.LeaveRoom();

    /// <summary>Names the scenes that the master may take this player to. There are none until this is called.</summary>
    public static void FollowMasterTo(params string[] scenes) => Session.SharedScenes = scenes;

    /// <summary>The master loads a scene for the whole room. On each client, messages wait until it has arrived.</summary>
    public static void LoadScene(string name) => (Session.Room ?? throw new InvalidOperationException("Not in a room.")).LoadScene(name);

    /// <summary>
    /// Makes a copy of a template that carries a <see cref="NetworkLink"/>, here at once and on the other client soon after.
    /// Its first observed state is taken when the batch leaves, so whatever is set on it in this frame goes along.
    /// </summary>
    /// <remarks>Outside a room the copy is merely local, so a battle can play on for a moment after losing its connection.</remarks>
    public static Node Spawn(string template, Vector3 position, Quaternion rotation) =>
        Session.Room?.Spawn(template, position, rotation) ?? Content.Load<Template>(template).Spawn(position, rotation);
}
