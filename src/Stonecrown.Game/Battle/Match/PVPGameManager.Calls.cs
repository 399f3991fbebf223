/*
 * Receives the battle's network calls and turns them into slides, texts, music and, on the guest,
 * changes of phase. The guest goes from StartGameCamera to WaitForPlayers, on to placement and the
 * fight, and ends in WaitForUser, each step taken only from the phase expected before it.
 * GuestIsIn is false on the device that was master at the start, so there the same calls leave the
 * phase alone. Between calls UpdateClientGame runs the guest's clocks down, and the master's time
 * corrects the battle clock.
 */
using Stonecrown.Engine.Networking;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow.Replay;
using Stonecrown.Game.Battle.Match.Deploy.Hand;
using Stonecrown.Game.Foundation.Audio;
using Stonecrown.Game.Foundation.Tables;

namespace Stonecrown.Game.Battle.Match;

// The master's broadcasts. The guest simulates nothing: its phase and its clocks follow from these.
public sealed partial class PVPGameManager
{
    [RemoteCall]
    public void NetRpcShowCameraPathGameStart(bool active)
    {
        if (active && GuestIsIn(ePVPGameState.StartGameCamera))
        {
            // After a slow load, the master's record and this call arrive between the same two ticks.
            UpdateClientServerGame(0f);
            m_GameState = ePVPGameState.WaitForPlayers;
        }

        RpcShowCameraPathGameStartMain(active);
    }

    [RemoteCall]
    public void NetRpcShowBattleUnitsScrollList() => Slide(m_GUIGameOverHideLower, "ScrollListSlideIn");

    [RemoteCall]
    public void NetRpcDisableRenderCameraAnimator() => m_IntroCamera.Active = false;

    [RemoteCall]
    public void NetRpcSetMessageText(string text) => m_MessageText.Text = text;

    [RemoteCall]
    public void NetRpcShowGUIBattleSetup(bool active)
    {
        // Only showing the setup starts placement; hiding it just slides the panel out. The guest
        // takes the full length from its own settings, as the call carries no time.
        if (active && GuestIsIn(ePVPGameState.WaitForPlayers))
        {
            EnterPlacement(SettingsManager.GetFloat("PVP_UNITPLACEMENT_DURATION"));
        }

        Slide(m_GUIBattleSetup, active ? "BattleSetupSlideIn" : "BattleSetupSlideOut");
    }

    [RemoteCall]
    public void NetRpcSetPlacementValid(bool valid) => RpcSetPlacementValidMain(valid);

    [RemoteCall]
    public void NetRpcSetUnitPlacementText(string text)
    {
        SlidePlayersIn();
        m_BattleBeginsCountdownText.Text = text;
    }

    [RemoteCall]
    public void NetRpcShowGUIBattleInProgress(bool active)
    {
        // False does nothing at all: the panel is not slid out and the phase stays.
        if (!active)
        {
            return;
        }

        if (GuestIsIn(ePVPGameState.UnitPlacement))
        {
            EnterFight();
        }

        Slide(m_GUIBattleInProgress, "BattleInProgressSlideIn");
        MusicManager.Current?.PlayMusic(BattleTrack);
    }

    [RemoteCall]
    public void NetRpcSetPlacementAllowanceBarActive(bool active) => PVPBattleUnitsManager.Current?.SetPlacementAllowanceBarActive(active);

    [RemoteCall]
    public void NetRpcSetBattleDurationText(bool battleEnded, float timer)
    {
        // The guest's own countdown is only an estimate, so the received time overwrites it. If it
        // had run down to 41.7 and 42 arrives, it goes back up to 42.
        if (!m_WasMasterClientAtGameStart)
        {
            m_BattleDurationTimer = timer;
        }

        RpcSetBattleDurationTextMain(battleEnded, timer);
    }

    [RemoteCall]
    public void NetRpcShowGUIGameOver(int wonPlayerID, byte opponentDragonLevel, int opponentHealth, int opponentMaxHealth, int battleSeconds)
    {
        // Both phases are accepted, so a battle that ends while the guest is still placing units
        // closes as well.
        if (GuestIsIn(ePVPGameState.UnitPlacement) || GuestIsIn(ePVPGameState.InProgress))
        {
            m_GameState = ePVPGameState.WaitForUser;
        }

        // Set on whichever device gets the call, and before the result is shown.
        m_bGameOver = true;
        RpcShowGUIGameOverMain(wonPlayerID, opponentDragonLevel, opponentHealth, opponentMaxHealth, battleSeconds);
    }

    [RemoteCall]
    public void NetRpcShowDragonWinLoseAnim(int wonPlayerID) => RpcShowDragonWinLoseAnimMain(wonPlayerID);

    [RemoteCall]
    public void NetRpcShowCameraPathGameEnd(int wonPlayerID) => RpcShowCameraPathGameEndMain(wonPlayerID);

    [RemoteCall]
    public void NetRpcDestroyDragonPowerFX() => RpcDestroyDragonPowerFXMain();

    [RemoteCall]
    public void NetRpcStoreReplayData(string replay) => Preferences.Set(PVPReplayManager.PreferenceKey, replay);

    /// <summary>
    /// The role is the one held when the game started, so a later change of master does not alter
    /// who follows these calls. Checking the phase as well means that a repeated call cannot send
    /// the guest back to an earlier one.
    /// </summary>
    private bool GuestIsIn(ePVPGameState state) => !m_WasMasterClientAtGameStart && m_GameState == state;

    /// <summary>The clocks run on between two broadcasts, for the allowance bar and the dragon's power.</summary>
    private void UpdateClientGame(float fUpdateTime)
    {
        switch (m_GameState)
        {
            case ePVPGameState.UnitPlacement:
                // Stops at zero and waits there: the guest does not start the fight by itself, but
                // when the master's call comes.
                m_UnitPlacementTimer = MathF.Max(0f, m_UnitPlacementTimer - fUpdateTime);
                break;
            case ePVPGameState.InProgress:
                // The step is cut to the time left, so the clock cannot pass zero. With 0.2
                // seconds left, a frame of 0.5 runs it by 0.2, and later frames by 0.
                RunClock(MathF.Min(fUpdateTime, m_BattleDurationTimer));
                break;
            default:
                UpdateLeaving(fUpdateTime);
                break;
        }
    }
}
