using Stonecrown.Engine.Core;
using Stonecrown.Engine.Networking;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Text;

namespace Stonecrown.Game.Kit.Multiplayer;

/// <summary>The kit's test bed for the relay: each player's test player in one room, and what the first two of them hold.</summary>
public sealed class Arena : Component, ISingleton, IRoomListener
{
    public const string PlayerTemplate = "NetworkedPrefabs/testPlayer";

    /// <summary>The master's test player starts this far to the right of the yard's middle, the other's as far to the left.</summary>
    public const float StartX = 5f;

    public const float StartY = 1f;

    public enum eArenaMode
    {
        Idle,
        Active,
    }

    /// <summary>The status texts: the master flag, the first player's damage, the second's health and damage, and the last command heard.</summary>
    public IReadOnlyList<Label> texts { get; set; } = [];

    public eArenaMode curMode { get; private set; } = eArenaMode.Idle;

    public void LeaveRoom()
    {
        Network.LeaveRoom();
        SceneLoader.Load(NetLauncher.SceneName);
    }

    public void OnLeave() => WorldsApart.Leave();

    /// <summary>A command has reached this client's copy of a test player.</summary>
    public void Heard(string command) => texts[4].Text = command;

    void IRoomListener.OnPlayerJoined(RoomPlayer player) => Log.Info($"OnPlayerEnteredRoom() {player.Nickname} IsMasterClient {player.IsMaster}");

    void IRoomListener.OnPlayerLeft(RoomPlayer player) => Log.Info($"OnPlayerLeftRoom() {player.Nickname} IsMasterClient {player.IsMaster}");

    void IRoomListener.OnMasterChanged(RoomPlayer master)
    {
    }

    void IRoomListener.OnDisconnected(DisconnectCause cause, string reason) => Heard($"The relay hung up: {cause} {reason}".TrimEnd());

    protected override void OnStart()
    {
        if (!WorldsApart.IsInOne)
        {
            Log.Warning("Arena: the kit's arena runs only in a world apart.");
            return;
        }

        Network.Spawn(PlayerTemplate, new Vector3(Network.IsMaster ? StartX : -StartX, StartY, 0f), Quaternion.Identity);
    }

    protected override void OnFrame()
    {
        var players = Scene.All<testPlayer>().OrderBy(player => player.Link.Id).ToList();
        if (players.Count >= 1)
        {
            texts[0].Text = "Health: " + players[0].health;
            texts[1].Text = "Damage: " + players[0].damage;
        }

        if (players.Count >= 2)
        {
            texts[2].Text = "Health: " + players[1].health;
            texts[3].Text = "Damage: " + players[1].damage;
        }

        texts[0].Text = "IsMasterClient: " + (Network.IsMaster ? "True" : "False");
    }
}
