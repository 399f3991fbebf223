/*
 * Steps a networked battle on the master, one state at a time. UpdateServerGame takes the frame's
 * seconds and passes them to the method for the current state: a settling second once two players
 * are there, the intro, placement, the fight, then leaving. The battle moves on when a timer runs
 * out, a wall falls or a player leaves. Display changes go out through Broadcast, except the
 * message for a draw with nobody left.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Networking;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Tables;

namespace Stonecrown.Game.Battle.Match;

// A networked battle as its master runs it. Whatever shows, on the master too, changes only when the broadcast has come back.
public sealed partial class PVPGameManager
{
    private const float SettlingSeconds = 1f;

    private float _secondsWithBothPlayers;

    private void UpdateServerGame(float fUpdateTime)
    {
        switch (m_GameState)
        {
            case ePVPGameState.StartGameCamera when m_Players.Length > 1:
                SettleAndBeginIntro(fUpdateTime);
                break;
            // The guard itself adds to the timer, so the time counts in each update spent in this
            // state. No later case takes WaitForPlayers, so a false guard just waits.
            case ePVPGameState.WaitForPlayers when (m_CameraCompleteTimer += fUpdateTime) > IntroSeconds:
                BeginNetworkedPlacement();
                break;
            case ePVPGameState.UnitPlacement:
                UpdateNetworkedPlacement(fUpdateTime);
                break;
            case ePVPGameState.InProgress:
                UpdateNetworkedFight(fUpdateTime);
                break;
            case ePVPGameState.WaitForUser or ePVPGameState.Complete or ePVPGameState.CompleteViewReplay:
                UpdateUnitsLogic(true);
                UpdateLeaving(fUpdateTime);
                break;
        }
    }

    private void SettleAndBeginIntro(float seconds)
    {
        // Time counts only in updates where m_Players holds more than one entry, as the case in
        // UpdateServerGame guards this call.
        if ((_secondsWithBothPlayers += seconds) > SettlingSeconds)
        {
            Log.Info($"Found {m_Players.Length} players - moving to start camera path");
            (m_GameState, m_CameraCompleteTimer) = (ePVPGameState.WaitForPlayers, 0f);
            Broadcast(nameof(NetRpcShowCameraPathGameStart), true);
        }
    }

    private void BeginNetworkedPlacement()
    {
        Broadcast(nameof(NetRpcShowBattleUnitsScrollList));
        Broadcast(nameof(NetRpcDisableRenderCameraAnimator));
        Broadcast(nameof(NetRpcShowCameraPathGameStart), false);
        Broadcast(nameof(NetRpcSendAnalytics));
        Broadcast(nameof(NetRpcSetMessageText), PlacementMessage);
        Log.Info("Players found, move to 'unit placement'");
        Broadcast(nameof(NetRpcShowGUIBattleSetup), true);
        EnterPlacement(SettingsManager.GetFloat("PVP_UNITPLACEMENT_DURATION"));
        Broadcast(nameof(NetRpcSetPlacementValid), true);
        Array.ForEach(m_Players, player => player.Alive()?.TouchHealth());
        Network.CloseRoom();
    }

    private void UpdateNetworkedPlacement(float seconds)
    {
        UpdateUnitsLogic(false);
        // Arguments are evaluated left to right, so the first is the time before the subtraction
        // and the second the time after it. Subtracting earlier would hide the crossing of a whole
        // second.
        if (PassesWholeSecond(m_UnitPlacementTimer, m_UnitPlacementTimer -= seconds))
        {
            Broadcast(nameof(NetRpcSetUnitPlacementText), CountdownText(m_UnitPlacementTimer));
        }

        if (m_UnitPlacementTimer < 0f)
        {
            Broadcast(nameof(NetRpcShowGUIBattleSetup), false);
            Broadcast(nameof(NetRpcShowGUIBattleInProgress), true);
            Broadcast(nameof(NetRpcSetPlacementAllowanceBarActive), true);
            EnterFight();
        }
    }

    private void UpdateNetworkedFight(float seconds)
    {
        UpdateUnitsLogic(true);
        var before = m_BattleDurationTimer;
        RunClock(seconds);

        // A departure comes before the clock: there is no second wall to compare.
        if (m_Players[0] == null || m_Players[1] == null)
        {
            EndAfterDeparture();
        }
        else if (m_BattleDurationTimer <= 0f)
        {
            // Time is tested before a fallen wall, so if both happen in one update LoserOnTime
            // decides. The clock is set to exactly zero because its last step may have gone below.
            m_BattleDurationTimer = 0f;
            EndBattle(LoserOnTime());
            Broadcast(nameof(NetRpcSetBattleDurationText), true, 0f);
        }
        else
        {
            if (PassesWholeSecond(before, m_BattleDurationTimer))
            {
                Broadcast(nameof(NetRpcSetBattleDurationText), false, m_BattleDurationTimer);
            }

            if (FindFallenWall() is { } loser)
            {
                EndBattle(loser);
            }
        }
    }

    private void EndAfterDeparture()
    {
        // Takes the first slot if that player is still there, otherwise the second. With neither
        // left it is a draw, written straight to the message label before hanging up.
        if ((m_Players[0].Alive() ?? m_Players[1].Alive()) is { } survivor)
        {
            EndBattleByDeparture(survivor);
            return;
        }

        Log.Info(m_MessageText.Text = "Draw - both players left");
        HangUp();
    }
}
