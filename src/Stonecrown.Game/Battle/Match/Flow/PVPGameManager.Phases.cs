namespace Stonecrown.Game;

// What a local and a networked battle share: the clocks, the phases' panels and the step from one phase to the next.
public sealed partial class PVPGameManager
{
    public const float IntroSeconds = 5f;

    private const int BattleTrack = 1;
    private const string PlacementMessage = "Organise Initial Troop Deployment";

    /// <summary>Lets the clock show its first whole second for nearly a second.</summary>
    private const float ClockHeadStart = 0.9f;

    private int _secondsOnClock = -1;

    /// <summary>The length of the fight.</summary>
    public float m_BattleStartDuration { get; private set; } = 180f;

    /// <summary>What is left of the fight.</summary>
    public float m_BattleDurationTimer { get; set; } = 180f + ClockHeadStart;

    public float m_BattleTimeSinceStart { get; private set; }

    public float m_UnitPlacementTimer { get; set; }

    /// <summary>How long the opening flight has lasted.</summary>
    public float m_CameraCompleteTimer { get; set; }

    public int player0MMR { get; private set; }

    public int player1MMR { get; private set; }

    public int player0winstreak { get; private set; }

    public int player1winstreak { get; private set; }

    public Node m_IntroCamera { get; set; } = null!;

    /// <summary>Shows during the opening flight, and plays "Fade".</summary>
    public Animator m_PanelFade { get; set; } = null!;

    public Label m_IntroLeftName { get; set; } = null!;

    public Label m_IntroRightName { get; set; } = null!;

    public Animator m_GUIBattleSetup { get; set; } = null!;

    public Animator m_GUIBattleInProgress { get; set; } = null!;

    public Label m_MessageText { get; set; } = null!;

    public Label m_BattleBeginsCountdownText { get; set; } = null!;

    public Label m_BattleDurationText { get; set; } = null!;

    public float GetGameInProgressDuration() => m_BattleStartDuration - m_BattleDurationTimer;

    public float GetGameRemainingDuration() => m_BattleDurationTimer;

    /// <summary>
    /// Shows the time left. A clock wound past the fight's own length has been stopped by a scripted ending, and the label keeps
    /// the time that it showed when the clock stopped.
    /// </summary>
    public void SetBattleDurationText(float timer)
    {
        if ((int)timer != _secondsOnClock && !IsStopped(timer))
        {
            RpcSetBattleDurationTextMain(battleEnded: false, timer);
        }
    }

    /// <summary>A scripted battle may outlast its clock, which then rests at zero.</summary>
    public void RpcSetBattleDurationTextMain(bool battleEnded, float timer)
    {
        _secondsOnClock = (int)timer;
        var (minutes, seconds) = Math.DivRem(Math.Max(0, _secondsOnClock), 60);
        m_BattleDurationText.Text = battleEnded ? "Battle Ended!" : $"{minutes}:{seconds:00}";
    }

    public void RpcSetPlacementValidMain(bool valid)
    {
        m_bPlacementValid = valid;
        PVPCameraHub.Current?.bActive = valid;
    }

    public void RpcShowCameraPathGameStartMain(bool active)
    {
        m_PanelFade.Node.Active = active;
        if (active)
        {
            m_IntroLeftName.Text = ShownName(GetLocalNetworkPlayer(true));
            m_IntroRightName.Text = ShownName(GetLocalNetworkPlayer(false));
            m_IntroCamera.Active = true;
            m_PanelFade.Play("Fade");
            MusicManager.Current?.PlayMusic(BattleTrack);
        }
    }

    /// <summary>Whether a countdown that has just been lowered by a step now shows another second.</summary>
    private static bool PassesWholeSecond(float before, float after) => (int)before != (int)after;

    private static string CountdownText(float timer) => $"Battle commences in: 0:{(int)timer:D2}";

    /// <summary>A ruler who has yet to choose a name, as in the first battles, is shown by their title rather than by nothing.</summary>
    private string ShownName(PlayerController? player) => player switch
    {
        null => "",
        { playerName.Length: > 0 } => player.playerName,
        _ when IsLocalPlayer(player.curPlayerControllerId) => TextManager.GetText("BATTLE_UNNAMED_RULER") ?? "",
        _ => "",
    };

    private static void Slide(Animator? panel, string state)
    {
        if (panel is { Node.ActiveInScene: true })
        {
            panel.Play(state);
        }
    }

    private void SlidePlayersIn()
    {
        Slide(m_GUILeftPlayer, "LeftPlayerSlideIn");
        Slide(m_GUIRightPlayer, "RightPlayerSlideIn");
    }

    /// <summary>The sides are settled from here on, so that a surrender or a departure during placement still leaves a whole replay.</summary>
    private void EnterPlacement(float seconds)
    {
        (m_GameState, m_UnitPlacementTimer) = (ePVPGameState.UnitPlacement, seconds);
        m_BattleBeginsCountdownText.Text = CountdownText(seconds);
        if (m_Players is [{ } first, { } second])
        {
            (player0MMR, player0winstreak, player1MMR, player1winstreak) = (first.playerMMR, first.playerStreak, second.playerMMR, second.playerStreak);
        }

        if (GetLocalNetworkPlayer(true) is { } local && GetLocalNetworkPlayer(false) is { } remote)
        {
            PVPReplayManager.Instance.StoreReplayMetadata(local, remote);
        }
    }

    /// <summary>Older dragons make for a longer fight.</summary>
    private float FightSeconds => SettingsManager.GetFloat("PVP_GAME_BASEDURATION")
        + MathF.Max(0f, (m_LeftPlayerCurrentDragonLevel + m_RightPlayerCurrentDragonLevel) * 0.5f * SettingsManager.GetFloat("PVP_GAME_DURATIONMULTIPLIER"));

    private void EnterFight()
    {
        WindClock(FightSeconds);
        (m_GameState, m_CPULastPlacementTime) = (ePVPGameState.InProgress, 0f);
    }

    private void WindClock(float seconds)
    {
        (m_BattleStartDuration, m_BattleDurationTimer) = (seconds, seconds + ClockHeadStart);
        SetBattleDurationText(m_BattleDurationTimer);
    }

    private void RunClock(float seconds)
    {
        m_BattleDurationTimer -= seconds;
        if (!IsStopped(m_BattleDurationTimer))
        {
            m_BattleTimeSinceStart = GetGameInProgressDuration();
        }
    }

    private bool IsStopped(float timer) => timer > m_BattleStartDuration + ClockHeadStart;
}
