using Stonecrown.Engine.Core;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow.Replay;
using Stonecrown.Game.Battle.Match.Deploy.Powers;
using Stonecrown.Game.Battle.Match.Hud;
using Stonecrown.Game.Battle.Match.Player;
using Stonecrown.Game.Battle.Units.Behaviours.Spells;
using Stonecrown.Game.Foundation.Audio;
using Stonecrown.Game.Foundation.Cameras;

namespace Stonecrown.Game.Battle.Match;

// Who has won, and how both players are told.
public sealed partial class PVPGameManager
{
    public const float SurrenderDamage = 10000f;

    private const int EndTrack = 2;

    /// <summary>The end screen has been started in a networked battle, or one of its buttons has been pressed.</summary>
    public bool m_bGameOver { get; set; }

    /// <summary>The winner's id, once this client has been told.</summary>
    public int? WonPlayerID { get; private set; }

    public Node m_inputBlocker { get; set; } = null!;

    /// <summary>For a win of the side that is seen on the left, which is the local player's, and of the other.</summary>
    public IReadOnlyList<Node> m_CameraPathsEndGame { get; set; } = [];

    public void OnButtonSurrender() => GetLocalNetworkPlayer(true)?.SendSurrenderMessage();

    /// <summary>On the authority. The wall falls as any other does, so the replay shows it too.</summary>
    public void SurrenderGame(int surrenderPlayerID)
    {
        Log.Info("Received surrender message from ID: " + surrenderPlayerID);
        GetEnemyNetworkPlayerFromID(surrenderPlayerID)?.didLeave = true;
        if (m_GameState == ePVPGameState.UnitPlacement)
        {
            m_GameState = ePVPGameState.InProgress;
        }

        if (m_GameState == ePVPGameState.InProgress && GetNetworkPlayerFromID(surrenderPlayerID) is { } quitter)
        {
            quitter.AddTakeDamageEvent(SurrenderDamage, false);
            quitter.didSurrender = true;
        }
    }

    /// <summary>Ends the fighting and stores the replay.</summary>
    public void SetGameWon(int wonPlayerID)
    {
        ResetAllDragonPowers();
        m_ActiveBattleUnits.ForEach(unit => unit.SetGameEndedAnim(wonPlayerID));
        PVPReplayManager.Instance.Save();
    }

    /// <summary>A tutorial's scripted victory.</summary>
    public void DragonWinLose()
    {
        RpcShowDragonWinLoseAnimMain(m_Player0ID);
        RpcShowCameraPathGameEndMain(m_Player0ID);
        SetGameWon(m_Player0ID);
    }

    public void RpcShowGUIGameOverMain(int wonPlayerID, byte opponentDragonLevel, int opponentHealth, int opponentMaxHealth, int battleSeconds)
    {
        WonPlayerID = wonPlayerID;
        CinematicCams.Current?.StopCinimatic();
        m_inputBlocker.Active = true;
        m_BattleBeginsCountdownText.Active = false;
        Slide(m_GUIBattleSetup, "BattleSetupSlideIn");
        MusicManager.Current?.PlayMusic(EndTrack);
        Run(ShowGUIGameOver(wonPlayerID, opponentHealth, opponentMaxHealth));
    }

    public void RpcShowDragonWinLoseAnimMain(int wonPlayerID)
    {
        var (winner, loser) = IsLocalPlayer(wonPlayerID) ? (m_LeftDragonObj, m_RightDragonObj) : (m_RightDragonObj, m_LeftDragonObj);
        winner.Get<DragonBehaviour>()?.StartWinAnim();
        loser.Get<DragonBehaviour>()?.StartLoseAnim();
    }

    public void RpcShowCameraPathGameEndMain(int wonPlayerID)
    {
        // Pickups hang where the battle's own camera saw them, and are no use any more.
        Scene.All<BattleUnitDrop>().ForEach(pickup => pickup.Node.Destroy());
        m_CameraPathsEndGame[IsLocalPlayer(wonPlayerID) ? 0 : 1].Active = true;
    }

    public static void RpcDestroyDragonPowerFXMain() => Scene.All<DragonPowerRadiusController>().ForEach(circle => circle.FadeOut());

    /// <summary>A tie goes to the right-hand side, and the daily castle wins for as long as it stands.</summary>
    private PlayerController LoserOnTime()
    {
        var (left, right) = (m_Players[0]!, m_Players[1]!);
        return right.currentHealth >= left.currentHealth || (IsDailyBattle && right.currentHealth > 0f) ? left : right;
    }

    /// <summary>Shows both walls' damage. When both fall in one tick the left one loses, as on a tie.</summary>
    private PlayerController? FindFallenWall()
    {
        var (left, right) = (m_Players[0]!, m_Players[1]!);
        UpdateWallDamageStates(left);
        UpdateWallDamageStates(right);
        return left.currentHealth <= 0f ? left : right.currentHealth <= 0f ? right : null;
    }

    private void EndBattle(PlayerController loser)
    {
        var winner = GetEnemyNetworkPlayerFromID(loser.curPlayerControllerId)!;
        Proclaim(winner, $"Game won by {ShownName(winner)}", loser.currentDragonLevel, loser);
    }

    /// <summary>The leaver's wall has gone with them, so the end screen is given the winner's own.</summary>
    private void EndBattleByDeparture(PlayerController winner)
    {
        Log.Info(winner.curPlayerControllerId == m_Player1ID ? "Player 0 has left - Player 1 wins" : "Player 1 has left - Player 0 wins");
        Proclaim(winner, $"Game won by {ShownName(winner)} - other player left", opponentDragonLevel: 1, winner);
    }

    private void Proclaim(PlayerController winner, string message, byte opponentDragonLevel, PlayerController wall)
    {
        m_GameState = ePVPGameState.WaitForUser;
        var (id, health, maxHealth, seconds) = (winner.curPlayerControllerId, (int)wall.currentHealth, (int)wall.maxHealth, (int)m_BattleTimeSinceStart);
        if (m_bLocalGame)
        {
            m_MessageText.Text = message;
            RpcSetPlacementValidMain(false);
            RpcShowGUIGameOverMain(id, opponentDragonLevel, health, maxHealth, seconds);
            RpcShowDragonWinLoseAnimMain(id);
            RpcShowCameraPathGameEndMain(id);
            RpcDestroyDragonPowerFXMain();
            SetGameWon(id);
            return;
        }

        Broadcast(nameof(NetRpcSetMessageText), message);
        Broadcast(nameof(NetRpcSetPlacementValid), false);
        Broadcast(nameof(NetRpcShowGUIGameOver), id, opponentDragonLevel, health, maxHealth, seconds);
        Broadcast(nameof(NetRpcShowDragonWinLoseAnim), id);
        Broadcast(nameof(NetRpcShowCameraPathGameEnd), id);
        Broadcast(nameof(NetRpcDestroyDragonPowerFX));
        SetGameWon(id);
        TellOthers(nameof(NetRpcStoreReplayData), Preferences.GetString(PVPReplayManager.PreferenceKey));
    }
}
