namespace Stonecrown.Game;

// The pieces of the HUD that come and go with the battle's phases. Each starts out of sight, until its slide is played.
public sealed partial class PVPGameManager
{
    /// <summary>Plays "LeftPlayerSlideIn" and "LeftPlayerSlideOut".</summary>
    public Animator m_GUILeftPlayer { get; set; } = null!;

    /// <summary>Plays "RightPlayerSlideIn" and "RightPlayerSlideOut".</summary>
    public Animator m_GUIRightPlayer { get; set; } = null!;

    /// <summary>The countdown to the fight. Plays "BattleSetupSlideIn" and "BattleSetupSlideOut".</summary>
    public Animator m_GUIBattleSetup { get; set; } = null!;

    /// <summary>The clock. Plays "BattleInProgressSlideIn" and "BattleInProgressSlideOut".</summary>
    public Animator m_GUIBattleInProgress { get; set; } = null!;

    /// <summary>The hand and the buttons beside it. Plays "ScrollListSlideIn" and "GameOver".</summary>
    public Animator m_GUIGameOverHideLower { get; set; } = null!;

    public Label m_MessageText { get; set; } = null!;

    public Label m_BattleBeginsCountdownText { get; set; } = null!;

    public Label m_BattleDurationText { get; set; } = null!;

    /// <summary>Holds the surrender button.</summary>
    public Node m_optionsPanel { get; set; } = null!;
}
