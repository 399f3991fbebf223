using Stonecrown.Engine.Core;
using Stonecrown.Engine.Networking;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Text;

namespace Stonecrown.Game.Kit.Multiplayer;

/// <summary>
/// The kit's way into its test arena: it takes a relay pass, which leaves no account behind, connects to the relay, joins a room of the arena or opens one,
/// and the room's master takes both players to the arena.
/// </summary>
public sealed class NetLauncher : Component, IRoomListener
{
    public const string SceneName = "NetLauncher";
    public const string ArenaScene = "KitArena";
    public const string RoomProperty = "arena";
    private const string GameVersion = "1";

    public Label Status { get; set; } = null!;

    public Button Join { get; set; } = null!;

    /// <summary>Joins a room of the arena, or opens one when there is none to join.</summary>
    public void OnJoin()
    {
        if (Network.JoinRandomRoom(RoomProperty, 1))
        {
            (Status.Text, Join.Interactable) = ("Looking for a room of the arena...", false);
        }
    }

    public void OnLeave() => WorldsApart.Leave();

    void IRoomListener.OnConnected() => OnJoin();

    void IRoomListener.OnDisconnected(DisconnectCause cause, string reason) =>
        (Status.Text, Join.Interactable) = ($"The relay hung up: {cause} {reason}".TrimEnd(), false);

    void IRoomListener.OnNoRoomFound(string reason)
    {
        Status.Text = "No room to join, so one is opened.";
        Network.CreateRoom(RoomProperty, 1);
    }

    void IRoomListener.OnRoomNotCreated(string reason) => (Status.Text, Join.Interactable) = ("No room could be opened: " + reason, true);

    void IRoomListener.OnRoomJoined()
    {
        if (Network.IsMaster)
        {
            Network.LoadScene(ArenaScene);
        }
        else
        {
            Status.Text = "In the room. The master takes us to the arena.";
        }
    }

    protected override void OnStart()
    {
        Join.Interactable = false;
        if (!WorldsApart.IsInOne)
        {
            Log.Warning("NetLauncher: the kit's arena runs only in a world apart.");
            Status.Text = "The arena runs only in a world apart.";
            return;
        }

        Network.FollowMasterTo(ArenaScene);
        if (Network.IsConnected)
        {
            (Status.Text, Join.Interactable) = ("Connected to the relay.", true);
            return;
        }

        Status.Text = "Asking the server for a relay pass...";
        RelayApart.Open(Connect, error => (Status.Text, Join.Interactable) = ("The server said no: " + error.Description, false));
    }

    private void Connect()
    {
        Status.Text = "Connecting to the relay...";
        Network.Connect(GameVersion, $"Tester {Chance.Dice.Between(100, 1000)}");
    }
}
