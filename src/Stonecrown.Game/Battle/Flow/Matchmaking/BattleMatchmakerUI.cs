/*
 * Runs the search for an arena opponent as a state machine over curMode. StartBattle connects if
 * it must; OnFrame then starts the search, and the listener's callbacks carry it from band to
 * band, into a room of the player's own and on to the wait for a second player. It ends in a
 * networked battle, in a battle against the CPU, or back at Idle through an error or a cancel.
 * Once bTimeOut is set, SetPanelMode leaves the panels alone, so paths that give up a settled
 * search must clear the flag first.
 */
using System.Globalization;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Networking;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Army.Hub;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Player.Save;

namespace Stonecrown.Game.Battle.Flow.Matchmaking;

/// <summary>
/// Finds the arena's opponent: a waiting player of the same rating band, of the one below or of the one above; else whoever
/// joins this player's own room in time; else the CPU.
/// </summary>
public sealed class BattleMatchmakerUI : Component, IRoomListener
{
    private const string GameVersion = "1";
    private const string BandProperty = "dragonLevel";
    /// <summary>
    /// One allowance for the whole search: StartBattle sets it once, and it runs on through the
    /// bands and the making of a room, not afresh for each. Time spent connecting does not count.
    /// </summary>
    private const float JoinSeconds = 10f;
    private const float StandardWait = 8f;

    private eJoiningRandomRoomType curJoiningRandomRoomType;
    private float joiningRoomTimeout;
    private float waitForFullRoomTimeout;
    private float waitStartTime;
    private float maxDuration;
    private int[] mmrRanges = [];

    /// <summary>The search is over, and a battle is on its way.</summary>
    private bool bTimeOut;

    public eMatchmakingMode curMode { get; private set; }

    public Node panelConnecting { get; set; } = null!;

    public Node panelError { get; set; } = null!;

    public Label panelErrorDescription { get; set; } = null!;

    public BattleUITextManager battleTextManager { get; set; } = null!;

    public static void OpenAndStart()
    {
        GuiManager.Instance.ShowBattleState();
        GuiManager.Instance.ScreenOf<BattleMatchmakerUI>(GuiManager.ePanel.BATTLESTATE)?.StartBattle();
    }

    /// <param name="lowerBounds">The lowest rating of each band.</param>
    public static int GetMMRRange(int[] lowerBounds, int mmrValue, int rangeOffset)
    {
        // With bounds 0, 1000 and 2000, a rating of 1500 lies in band 1, and offsets of -1 and 1
        // give 0 and 2. The bounds must ascend, since the last one not above the rating decides. A
        // rating below them all counts as band 0, and an offset past either end stays in the end
        // band; no bounds at all give 0.
        var band = Math.Max(0, Array.FindLastIndex(lowerBounds, bound => bound <= mmrValue));
        return Math.Max(0, Math.Min(band + rangeOffset, lowerBounds.Length - 1));
    }

    public void StartBattle()
    {
        // Only an idle matchmaker may start, so a second call can't redraw the wait or restart a
        // running search.
        if (GuiManager.Instance._battleIslandShowIntro || curMode != eMatchmakingMode.Idle)
        {
            return;
        }

        DrawWait();
        (joiningRoomTimeout, bTimeOut) = (JoinSeconds, false);
        if (PVPDataTransfer.Instance.m_dailyBattle || BattlePreferences.OpponentLevel == 0 || BattlePreferences.IsCampaign)
        {
            SkipBattleLoad();
        }
        else if (Network.IsConnected)
        {
            Search(eJoiningRandomRoomType.SameLevel);
        }
        else
        {
            Enter(eMatchmakingMode.Connecting, eMatchmakingPanelMode.Connecting);
            Network.Connect(GameVersion, Preferences.GetString("LocalPlayerNameString"));
        }
    }

    public void SkipBattleLoad()
    {
        panelConnecting.Active = false;
        SetOutAgainstCpu();
    }

    /// <summary>The CPU is announced just as a player would be.</summary>
    public void ConnectToCPUInstead()
    {
        Network.LeaveRoom();
        TransitionManager.Instance.wasBotBattle = bTimeOut = true;
        battleTextManager.TriggerConnection();
        SetOutAgainstCpu();
    }

    /// <summary>The connection stays open, so that the next search can join at once.</summary>
    public void OnCancelMatchmaking()
    {
        // This also calls off a join that has not been answered yet.
        Network.LeaveRoom();
        // Must precede the closing, because SetPanelMode does nothing while the flag is set.
        bTimeOut = false;
        OnNetworkErrorClosePanel();
        GuiManager.Instance.ShowSelectBattleUnits(SelectBattleUnitsManager.ArenaTab);
    }

    public void OnNetworkErrorClosePanel()
    {
        Enter(eMatchmakingMode.Idle, eMatchmakingPanelMode.Idle);
        GuiManager.Instance.HideBattleState();
    }

    public void SetPanelMode(eMatchmakingPanelMode newPanelMode)
    {
        if (!bTimeOut)
        {
            panelConnecting.Active = newPanelMode is not (eMatchmakingPanelMode.Idle or eMatchmakingPanelMode.Error);
            panelError.Active = newPanelMode == eMatchmakingPanelMode.Error;
        }
    }

    /// <summary>
    /// An answer that comes after a cancel finds Idle and changes nothing. Otherwise the next
    /// OnFrame sees Connected and starts the search.
    /// </summary>
    void IRoomListener.OnConnected() => curMode = curMode == eMatchmakingMode.Connecting ? eMatchmakingMode.Connected : curMode;

    /// <summary>
    /// Moves on by the enum's order: same band, below, above. When the band above has no room
    /// either, the player opens one.
    /// </summary>
    void IRoomListener.OnNoRoomFound(string reason)
    {
        if (curJoiningRandomRoomType == eJoiningRandomRoomType.LevelAbove)
        {
            CreateRoom();
        }
        else
        {
            Search(curJoiningRandomRoomType + 1);
        }
    }

    void IRoomListener.OnRoomNotCreated(string reason) => Fail("NETWORKERROR_SERVERTIMEOUT", reason);

    /// <summary>
    /// This is the only way into WaitingForFullRoom; CreateRoom itself leaves the mode at
    /// JoiningRoom, so the join allowance still runs until the answer comes.
    /// </summary>
    void IRoomListener.OnRoomJoined()
    {
        BattleDeparture.PrepareLiveBattle();
        SaveLoadMap.Instance.SaveGameData(false);
        Enter(eMatchmakingMode.WaitingForFullRoom, eMatchmakingPanelMode.WaitingForFullRoom);
    }

    /// <summary>A host may give up in the very moment that its guest arrives, and then loads no battle for anybody.</summary>
    void IRoomListener.OnPlayerLeft(RoomPlayer player)
    {
        if (player.IsMaster)
        {
            ConnectToCPUInstead();
        }
    }

    void IRoomListener.OnDisconnected(DisconnectCause cause, string reason)
    {
        // A battle against the CPU needs no line, and an error that is showing already knows better what went wrong.
        if (curMode == eMatchmakingMode.Idle || (bTimeOut && !BattlePreferences.IsNetworked))
        {
            return;
        }

        // The flag may still be set from a networked battle that was about to load, and would keep
        // the error panel from showing.
        bTimeOut = false;
        if (ErrorKeyOf(cause) is { } key)
        {
            Fail(key, reason);
        }
        else
        {
            OnNetworkErrorClosePanel();
        }
    }

    protected override void OnCreate()
    {
        Network.FollowMasterTo(BattleDeparture.BattleScene);
        mmrRanges = [.. SettingsManager.GetLines("PVP_MATCHMAKING_MMR_RANGES").Select(bound => SheetRow.ParseInt(bound))];
    }

    protected override void OnFrame()
    {
        switch (curMode)
        {
            case eMatchmakingMode.Connected when Network.IsConnected:
                Search(eJoiningRandomRoomType.SameLevel);
                break;
            case eMatchmakingMode.JoiningRoom when (joiningRoomTimeout -= Time.Delta) < 0f:
                // Fail leaves the mode at Idle, so OnDisconnected ignores a notice of this
                // disconnection that comes later.
                Network.Disconnect();
                Fail("NETWORKERROR_NONETWORK");
                break;
            // ConnectToCPUInstead leaves the mode as it is; without the flag's check, the expired
            // countdown would set out for the CPU battle again on every frame.
            case eMatchmakingMode.WaitingForFullRoom when !bTimeOut:
                WaitForOpponent();
                break;
        }

        battleTextManager.UpdateTimerText((int)maxDuration, (int)waitForFullRoomTimeout, (int)waitStartTime);
    }

    /// <summary>
    /// Null means that there is nothing to explain, and OnDisconnected then just closes the screen.
    /// Causes without an arm of their own are shown as a timeout.
    /// </summary>
    private static string? ErrorKeyOf(DisconnectCause cause) => cause switch
    {
        DisconnectCause.None => null,
        DisconnectCause.CouldNotConnect or DisconnectCause.ConnectionLost => "NETWORKERROR_NONETWORK",
        DisconnectCause.SessionRefused => "NETWORKERROR_SERVERAUTHENTICATION",
        DisconnectCause.ServerFull => "NETWORKERROR_SERVERFULL",
        DisconnectCause.ServerUnavailable => "NETWORKERROR_UNAVAILABLE",
        DisconnectCause.Refused => "NETWORKERROR_REFUSED",
        DisconnectCause.DroppedByServer => "NETWORKERROR_DROPPED",
        _ => "NETWORKERROR_SERVERTIMEOUT",
    };

    private static void SetOutAgainstCpu()
    {
        BattleDeparture.PrepareLocalBattle();
        SaveLoadMap.Instance.SaveGameData(true);
        TransitionManager.Instance.StartTransitionToScene(BattleDeparture.BattleScene);
    }

    /// <summary>The average that the player is told is never below the real wait, so an opponent always comes early.</summary>
    private void DrawWait()
    {
        // With a setting of 30, a share of 0.5 and an exaggeration of 1.2, the CPU steps in after
        // 15 seconds and the shown average is 18. Without a readable number both are 8.
        var (share, exaggeration) = (Chance.Between(0.4f, 0.8f), Chance.Between(1f, 1.3f));
        var isSet = float.TryParse(SettingsManager.GetSetting("PVP_MATCHMAKING_DURATION"), CultureInfo.InvariantCulture, out var duration);
        waitForFullRoomTimeout = waitStartTime = isSet ? share * duration : StandardWait;
        maxDuration = isSet ? exaggeration * waitStartTime : StandardWait;
    }

    private int Band(int offset) => GetMMRRange(mmrRanges, PVPDataTransfer.Instance.m_CurrentMMR, offset);

    private void Search(eJoiningRandomRoomType band)
    {
        curJoiningRandomRoomType = band;
        Enter(eMatchmakingMode.JoiningRoom, eMatchmakingPanelMode.JoiningRoom);
        var offset = band switch { eJoiningRandomRoomType.LevelBelow => -1, eJoiningRandomRoomType.LevelAbove => 1, _ => 0 };
        // A false here leads to a room of the player's own at once, without trying the remaining
        // bands.
        if (!Network.JoinRandomRoom(BandProperty, Band(offset)))
        {
            CreateRoom();
        }
    }

    private void CreateRoom()
    {
        // The room carries the player's own band, whichever was searched last, so that others of
        // that band can find it in their first search.
        if (!Network.CreateRoom(BandProperty, Band(0)))
        {
            Fail("NETWORKERROR_SERVERTIMEOUT");
        }
    }

    private void WaitForOpponent()
    {
        if (Network.Players.Count == 2)
        {
            (TransitionManager.Instance.wasBotBattle, bTimeOut, curMode) = (false, true, eMatchmakingMode.PVPSceneActive);
            battleTextManager.TriggerConnection();
            // Only the master closes the room and loads the scene; the other player's copy just
            // shows the connection.
            if (Network.IsMaster)
            {
                Network.CloseRoom();
                Network.LoadScene(BattleDeparture.BattleScene);
            }
        }
        else if ((waitForFullRoomTimeout -= Time.Delta) < 0f)
        {
            ConnectToCPUInstead();
        }
    }

    /// <param name="reason">The server's own words, shown beneath the game's, where it gave any.</param>
    private void Fail(string textKey, string reason = "")
    {
        panelErrorDescription.Text = reason == "" ? TextManager.GetText(textKey) : $"{TextManager.GetText(textKey)}\n{reason}";
        Enter(eMatchmakingMode.Idle, eMatchmakingPanelMode.Error);
    }

    private void Enter(eMatchmakingMode mode, eMatchmakingPanelMode panelMode)
    {
        curMode = mode;
        SetPanelMode(panelMode);
    }
}
