namespace Stonecrown.Game;

/// <summary>The controller of the battle scene.</summary>
public sealed partial class PVPGameManager : Component, ISingleton
{
    private static readonly PerGame<bool> LocalGame = new();
    private static readonly PerGame<bool> SimulationMode = new();

    public enum ePVPGameMode
    {
        FTUE,
        DailyBattle,
        Standard,
        Replay,
        Networked,
    }

    public enum ePVPReplayMode
    {
        FullBattle,
        BattleHighlights,
    }

    public enum ePVPGameState
    {
        WaitForReplayTypeSelection,
        WaitForReplayIntro,
        WaitForReplayIntroSkipToFirstHighlight,
        WaitForReplayOutro,
        WaitForPlayers,
        InProgress,
        StartGameCamera,
        UnitPlacement,
        WaitForUser,
        Complete,
        CompleteViewReplay,
        Replay,
        Exiting,
        Exited,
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

    public float m_BattleDurationTimer { get; set; } = 180.9f;

    public bool m_bPaused { get; set; }

    public bool m_bPlacementValid { get; set; }

    public bool m_bPlayAmbientSound { get; set; }

    public bool IsBattleReplay => m_bLocalGame && m_GameMode == ePVPGameMode.Replay;

    public bool IsBattleReplayHighlights => IsBattleReplay && m_ReplayMode == ePVPReplayMode.BattleHighlights;

    public void OnButtonSurrender()
    {
        // Not built yet.
    }

    /// <summary>Floats a card's cost, or the opponent's card's name and level, up from where it was played.</summary>
    public void ShowPlacementLabel(PlayerController side, BattleUnitData row, Vector3 position, int level)
    {
        // Not built yet.
    }

    public void UpdateRaidValues(float currentHealth, float maxHealth)
    {
        // Not built yet.
    }
}
