using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Battle.Match;

// The pieces of the HUD that come and go with the battle's phases. Each starts out of sight, until its slide is played.
public sealed partial class PVPGameManager
{
    /// <summary>Plays "LeftPlayerSlideIn" and "LeftPlayerSlideOut".</summary>
    public Animator m_GUILeftPlayer { get; set; } = null!;

    /// <summary>Plays "RightPlayerSlideIn" and "RightPlayerSlideOut".</summary>
    public Animator m_GUIRightPlayer { get; set; } = null!;

    /// <summary>The hand and the buttons beside it. Plays "ScrollListSlideIn" and "GameOver".</summary>
    public Animator m_GUIGameOverHideLower { get; set; } = null!;

    /// <summary>Holds the surrender button.</summary>
    public Node m_optionsPanel { get; set; } = null!;
}
