namespace Stonecrown.Game;

/// <summary>
/// The director of the kingdom's tutorial. Each frame it runs one step of one lesson; what it has taught is kept in the
/// player's state, so a player who leaves half-way starts that lesson again next time.
/// </summary>
public sealed partial class OnBoardingManager : Component, ISingleton
{
    private static readonly PerGame<Action<bool>?> CameraTaken = new();

    /// <summary>Raised as a lesson takes the kingdom's camera (false) or, for the wheel, borrows it (true).</summary>
    public static ref Action<bool>? OnBoardingCameraEvent => ref CameraTaken.Value;

    /// <summary>The lesson that runs, or what the idle watcher does.</summary>
    public eOnBoardingCurrentStateNew m_newModeScene { get; set; }

    /// <summary>The step of the first lesson in the kingdom; the base cutscene sets it at its hand-over shots.</summary>
    public eOnBoardingStateQuickScene m_QuickScene { get; set; }

    /// <summary>The step of the name entry; the base cutscene sets it at its name shot.</summary>
    public SelectName m_SelectName { get; set; }

    /// <summary>Which first-open tip to show.</summary>
    public eOnBoardingTutorialComplete m_CurGenState { get; set; }

    /// <summary>The step clock, which is also the speech bubble's.</summary>
    public float m_OnBoardingTimer { get; set; }

    /// <summary>Seconds since the last touch with no panel open.</summary>
    public float m_IdleTimer { get; set; }

    /// <summary>Mana and stone as a step began, for a refund or to see that something was collected.</summary>
    public float m_NumMana { get; set; }

    public float m_NumStone { get; set; }

    public int m_NumBuildings { get; set; }

    /// <summary>A step waits until the player confirms or cancels a placement.</summary>
    public bool m_bWaitForBuildingPlacement { get; set; }

    /// <summary>A step waits for a building to be made; also a once-only latch.</summary>
    public bool m_bWaitForBuildingCreated { get; set; }

    /// <summary>While false the active quest's banner neither opens nor closes.</summary>
    public bool m_allowActiveQuest { get; set; } = true;

    /// <summary>The HUD's menu has been opened.</summary>
    public bool m_menuPressed { get; set; }

    /// <summary>The base cutscene's object: shown while the cutscene plays.</summary>
    public Node m_camera { get; set; } = null!;

    public void SetMenuBool(bool b) => m_menuPressed = b;

    /// <summary>A new kingdom begins at the first lesson, with the first scripted battle next.</summary>
    public void DebugStart()
    {
        Stats.Instance.OnBoardingState = 1;
        PVPDataTransfer.Current?.m_curOnBoardingLevel = 1;
    }
}
