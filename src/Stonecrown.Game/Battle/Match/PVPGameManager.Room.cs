using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Networking;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match.Player;
using Stonecrown.Game.Battle.Match.Simulation;
using Stonecrown.Game.Battle.Units.Behaviours;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Game.Services.Analytics;

namespace Stonecrown.Game.Battle.Match;

// What both clients of a networked battle do: find each other, and cope with the other's going.
public sealed partial class PVPGameManager : IRoomListener
{
    private const float PatienceSeconds = 1f;
    private const float StartupTimeoutSeconds = 20f;
    private const int LongestCauseName = 20;

    private float _searchingForActivePlayersTimer;

    /// <summary>This client runs the battle. A guest whose master leaves takes over for the ending.</summary>
    public bool m_WasMasterClientAtGameStart { get; private set; }

    public Node m_GUIConnectingToGame { get; set; } = null!;

    public PlayerControllerTracker[] m_tempControllers { get; set; } = [];

    /// <summary>The battle has not yet reached the placing of troops.</summary>
    public bool IsStartingUp => m_GameState is ePVPGameState.StartGameCamera or ePVPGameState.WaitForPlayers;

    /// <summary>Makes these the battle's two sides, the left one first.</summary>
    public void Seat(PlayerController left, PlayerController right) =>
        (m_Players, m_Player0ID, m_Player1ID) = ([left, right], left.curPlayerControllerId, right.curPlayerControllerId);

    void IRoomListener.OnPlayerLeft(RoomPlayer player)
    {
        Log.Info($"{player.Nickname} left the room. Master: {player.IsMaster}");
        if (m_bLocalGame)
        {
            return;
        }

        if (IsStartingUp)
        {
            Log.Info("Player has left during battle startup, exit to game");
            HangUp();
        }
        else if (!m_WasMasterClientAtGameStart && m_GameState is ePVPGameState.UnitPlacement or ePVPGameState.InProgress)
        {
            m_WasMasterClientAtGameStart = true;
            EndAfterDeparture();
        }
    }

    void IRoomListener.OnDisconnected(DisconnectCause cause, string reason)
    {
        // The matchmaker's hanging up may be heard in the CPU battle that it fell back on.
        if (m_bLocalGame || m_GameState == ePVPGameState.Exited)
        {
            return;
        }

        if (cause is not (DisconnectCause.None or DisconnectCause.DroppedByServer or DisconnectCause.ClosedByPlayer) && BackendHelper.Current is { } backend)
        {
            var units = m_GroupBattleUnits.AllInTree<BattleUnitBehaviourBase>().Count;
            AnalyticsManager.OnBattleDisconnect(backend.QEXUserid, PreHelpers.StringTruncate($"{cause}", LongestCauseName), (int)m_BattleTimeSinceStart, units);
        }

        // A result that has been shown is kept, although no end button was pressed.
        if (m_GameState == ePVPGameState.WaitForUser && m_bGameOver)
        {
            HandOff.Save(false, 0, false, false);
        }

        ExitScene();
    }

    private void JoinBattle()
    {
        var (x, yaw) = m_WasMasterClientAtGameStart ? (20f, 90f) : (108f, -90f);
        Network.Spawn(PlayerController.TemplatePath, new Vector3(x, 7.4f, Lane.Middle), Quaternion.FromYaw(yaw));
    }

    private void UpdateNetworkedGame(float seconds)
    {
        UpdateClientServerGame(seconds);
        if (m_WasMasterClientAtGameStart)
        {
            UpdateServerGame(seconds);
        }
        else
        {
            UpdateClientGame(seconds);
        }
    }

    /// <summary>Looks for the two players. One counts once its record has arrived, and the master's is player 0.</summary>
    private void UpdateClientServerGame(float fUpdateTime)
    {
        if (m_Players.Length > 1 || m_GameState != ePVPGameState.StartGameCamera)
        {
            return;
        }

        var known = Scene.All<PlayerController>().FindAll(player => player.HasRecord);
        _searchingForActivePlayersTimer += fUpdateTime;
        if (known.Find(player => player.onLeftSide) is { } left && known.Find(player => !player.onLeftSide) is { } right)
        {
            Seat(left, right);
        }
        else if (_searchingForActivePlayersTimer > StartupTimeoutSeconds)
        {
            HangUp();
        }

        m_GUIConnectingToGame.Active = m_Players.Length < 2 && _searchingForActivePlayersTimer > PatienceSeconds;
    }

    /// <summary>The scene changes when the line has closed, or at once when there is none.</summary>
    private void HangUp()
    {
        m_GameState = ePVPGameState.Exiting;
        if (Network.IsConnected)
        {
            Network.Disconnect();
        }
        else
        {
            ExitScene();
        }
    }

    private void TellOthers(string call, params ReadOnlySpan<object> arguments) => Node.Require<NetworkLink>().Call(call, CallTarget.Others, arguments);
}
