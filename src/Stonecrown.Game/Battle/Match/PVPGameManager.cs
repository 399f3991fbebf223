using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Networking;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow;

namespace Stonecrown.Game.Battle.Match;

/// <summary>The controller of the battle scene: it sets a battle up, ticks it thirty times a second and leads it through its phases.</summary>
public sealed partial class PVPGameManager : Component, ISingleton
{
    /// <summary>Four ticks. A slower frame slows the battle down rather than bring on a burst of them.</summary>
    private const float LongestBacklog = 0.13333334f;

    private const float LongestSuspension = 60f;

    private static readonly PerGame<bool> LocalGame = new();
    private static readonly PerGame<bool> SimulationMode = new();

    private float _updateLoopAccumulator;
    private float _lastSuspensionTime;

    public enum ePVPGameMode
    {
        FTUE,
        DailyBattle,
        Standard,
        Replay,
        Networked,
    }

    public enum ePVPGameState
    {
        WaitForReplayTypeSelection,
        WaitForReplayIntro,
        WaitForReplayIntroSkipToFirstHighlight,
        WaitForReplayOutro,

        /// <summary>The opening flight.</summary>
        WaitForPlayers,
        InProgress,

        /// <summary>The first state. A networked battle waits here for its second player.</summary>
        StartGameCamera,
        UnitPlacement,

        /// <summary>The battle is decided and its end screen shows.</summary>
        WaitForUser,
        Complete,
        CompleteViewReplay,
        Replay,
        Exiting,
        Exited,
    }

    public enum ePVPGameExitState
    {
        Game,
        ViewReplay,
    }

    public enum ePVPReplayMode
    {
        FullBattle,
        BattleHighlights,
    }

    /// <summary>A battle without a peer, in which every remote call is made directly instead.</summary>
    public static bool m_bLocalGame
    {
        get => LocalGame.Value;
        set => LocalGame.Value = value;
    }

    /// <summary>A replay is running many ticks in one frame, without sounds or projectiles.</summary>
    public static bool m_bSimulationMode
    {
        get => SimulationMode.Value;
        set => SimulationMode.Value = value;
    }

    public ePVPGameMode m_GameMode { get; set; } = ePVPGameMode.Standard;

    public ePVPReplayMode m_ReplayMode { get; set; }

    public ePVPGameState m_GameState { get; set; } = ePVPGameState.StartGameCamera;

    public ePVPGameExitState m_GameExitState { get; set; }

    /// <summary>A tutorial holds the units and the clocks.</summary>
    public bool m_bPaused { get; set; }

    public bool m_bPlacementValid { get; set; }

    public bool m_bPlayAmbientSound { get; set; }

    public bool m_bAllowBotUnitPlacement { get; set; } = true;

    /// <summary>A scripted battle: no placement countdown, no time limit, and a CPU that decides nothing.</summary>
    public bool m_OnBoardingWin { get; set; }

    public bool IsDailyBattle => m_bLocalGame && m_GameMode == ePVPGameMode.DailyBattle;

    public bool IsBattleReplay => m_bLocalGame && m_GameMode == ePVPGameMode.Replay;

    public bool IsBattleReplayHighlights => IsBattleReplay && m_ReplayMode == ePVPReplayMode.BattleHighlights;

    private static PVPDataTransfer HandOff => PVPDataTransfer.Instance;

    protected override void OnFrame()
    {
        _updateLoopAccumulator = Maths.Clamp(_updateLoopAccumulator + Time.Delta, 0f, LongestBacklog);
        while (_updateLoopAccumulator >= TickSeconds)
        {
            _updateLoopAccumulator -= TickSeconds;
            Tick();
        }
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            _lastSuspensionTime = Time.RealNow;
        }
        else if (_lastSuspensionTime > 0f && Time.RealNow - _lastSuspensionTime > LongestSuspension)
        {
            Network.Disconnect();
            m_GameState = ePVPGameState.Exited;
            SceneLoader.Load("RestartGame");
        }
    }

    private void Tick()
    {
        if (IsBattleReplay)
        {
            UpdateBattleReplayGame(TickSeconds);
        }
        else if (m_bLocalGame)
        {
            UpdateLocalGame(TickSeconds);
        }
        else
        {
            UpdateNetworkedGame(TickSeconds);
        }
    }
}
