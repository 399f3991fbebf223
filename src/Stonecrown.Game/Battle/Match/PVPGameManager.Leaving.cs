using Stonecrown.Engine.Core;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Foundation.Scenes;

namespace Stonecrown.Game.Battle.Match;

// From the end screen's buttons to the next scene.
public sealed partial class PVPGameManager
{
    private const float LeavingSeconds = 4f;
    private const int DailyBattleTab = 2;

    private float m_GameCompleteTimer;

    private bool IsLeaving => m_GameState is ePVPGameState.Complete or ePVPGameState.CompleteViewReplay;

    public void OnButtonLeaveBattle() => Leave(ePVPGameState.Complete, fightAgain: false, nameof(OnButtonLeaveBattle));

    public void OnButtonNewBattle()
    {
        Leave(ePVPGameState.Complete, fightAgain: true, nameof(OnButtonNewBattle));
        if (IsDailyBattle)
        {
            Preferences.Set("LastPanelOpened", DailyBattleTab);
        }
    }

    public void OnButtonViewReplay()
    {
        if (m_GameMode != ePVPGameMode.FTUE)
        {
            Leave(ePVPGameState.CompleteViewReplay, fightAgain: false, nameof(OnButtonViewReplay));
        }
    }

    /// <summary>A player who stays to watch after the battle is decided: the units go on and the countdown runs, until an end button.</summary>
    public void ReplayBattle(int LeaveBattlePlayerID)
    {
        Log.Info("Received replay battle message from ID: " + LeaveBattlePlayerID);
        if (!m_bLocalGame)
        {
            Log.Warning("OnServerReplay to-do!!!");
        }
        else if (m_GameState == ePVPGameState.WaitForUser)
        {
            (m_GameCompleteTimer, m_GameState) = (LeavingSeconds, ePVPGameState.Replay);
        }
    }

    /// <summary>Counts down after an end button. A master lingers a second longer, so that its guest is the first to hang up.</summary>
    public void UpdateLeaving(float seconds)
    {
        if (!IsLeaving || (m_GameCompleteTimer -= seconds) >= (m_WasMasterClientAtGameStart ? 1f : 2f))
        {
            return;
        }

        var wantsReplay = m_GameState == ePVPGameState.CompleteViewReplay;
        Log.Debug(wantsReplay ? "Exiting game from 'complete view replay' mode" : "Exiting game from 'complete' mode");
        (m_GameExitState, m_GameState) = (wantsReplay ? ePVPGameExitState.ViewReplay : ePVPGameExitState.Game, ePVPGameState.Exiting);
        if (!m_bLocalGame)
        {
            HangUp();
        }
    }

    /// <summary>
    /// A battle that this device runs alone, fought or watched again, lets its units settle while the end buttons count
    /// down, and then leaves by itself. A networked one leaves when its room has hung up.
    /// </summary>
    private void UpdateAfterLocalFight(float seconds)
    {
        switch (m_GameState)
        {
            case ePVPGameState.WaitForUser or ePVPGameState.Complete or ePVPGameState.CompleteViewReplay:
                UpdateUnitsLogic(true);
                UpdateLeaving(seconds);
                break;
            case ePVPGameState.Replay:
                UpdateUnitsLogic(true);
                m_GameCompleteTimer -= seconds;
                break;
            case ePVPGameState.Exiting:
                ExitScene();
                break;
        }
    }

    public void ExitScene()
    {
        Log.Debug("ePVPGameState.Exiting - game exit state: " + m_GameExitState);
        m_GameState = ePVPGameState.Exited;
        BattleRewardAdvert.Close();
        if (m_GameExitState == ePVPGameExitState.ViewReplay)
        {
            Log.Info("Exiting To Replay");
            (BattlePreferences.IsReplay, BattlePreferences.IsNetworked) = (true, false);
        }

        TransitionManager.Instance.StartTransitionToScene(m_GameExitState == ePVPGameExitState.ViewReplay ? "PVP_Game" : "Game_Demo");
    }

    private void Leave(ePVPGameState state, bool fightAgain, string button)
    {
        // A double click must not put the battle into the history twice.
        if (IsLeaving || m_GameState is ePVPGameState.Exiting or ePVPGameState.Exited)
        {
            return;
        }

        HandOff.m_fightAgain = fightAgain;
        HandOff.Save(false, 0, false, false);
        m_GUIGameOverPanelLose.Active = false;
        m_GUIGameOverPanelWin.Active = false;
        m_GUIBattleFinishedReplayPanel.Active = false;
        m_GUIBattleReplayOptions.Active = false;
        (m_GameCompleteTimer, m_GameState, m_bGameOver) = (LeavingSeconds, state, true);
        GetLocalNetworkPlayer(true)?.SendLeaveBattleMessage();
        Log.Debug($"{button}: {m_GameState}");
    }
}
