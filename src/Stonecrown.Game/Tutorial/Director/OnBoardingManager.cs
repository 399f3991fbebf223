using Stonecrown.Engine.Core;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Foundation.Audio;
using Stonecrown.Game.Foundation.Cameras;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Tutorial.Director;

/// <summary>
/// The director of the kingdom's tutorial. Each frame it runs one step of one lesson; what it has taught is kept in the
/// player's state, so a player who leaves half-way starts that lesson again next time.
/// </summary>
public sealed partial class OnBoardingManager : Component, ISingleton
{
    /// <summary>A stored progress past the last lesson, or a damaged one, leaves the player to the idle watcher.</summary>
    private const int LastStoredState = (int)eOnBoardingCurrentStateNew.OnBoardingGeneric;

    private static readonly PerGame<Action<bool>?> CameraTaken = new();

    /// <summary>Raised as a lesson takes the kingdom's camera (false) or, for the wheel, borrows it (true).</summary>
    public static ref Action<bool>? OnBoardingCameraEvent => ref CameraTaken.Value;

    private static GuiManager Gui => GuiManager.Instance;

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

    /// <summary>Whether the base cutscene plays; while it does, the idle watcher waits.</summary>
    public bool IsCutscenePlaying => m_camera.Alive() is { ActiveInScene: true };

    public void SetMenuBool(bool b) => m_menuPressed = b;

    /// <summary>The HUD's menu button has just opened or closed its drawer.</summary>
    private void OnMenuButton() => SetMenuBool(GuiManager.Instance.Menu.IsOpen);

    /// <summary>A new kingdom begins at the first lesson, with the first scripted battle next.</summary>
    public void DebugStart()
    {
        Stats.Instance.OnBoardingState = 1;
        PVPDataTransfer.Current?.m_curOnBoardingLevel = 1;
    }

    /// <summary>Starts the game again from the very beginning, as a new player on this device would.</summary>
    public void FTUE()
    {
        Preferences.DeleteAll();
        SaveLoadMap.Instance.ResetSaveGameToDefault();
        DebugStart();
        TransitionManager.Current?.StartTransitionToScene("Intro");
    }

    /// <summary>Leaves the lessons behind: the kingdom is played freely from here.</summary>
    public void Skip()
    {
        Stats.Instance.OnBoardingState = (int)eOnBoardingCurrentStateNew.OnBoardingIdle;
        PVPDataTransfer.Current?.m_curOnBoardingLevel = PVPDataTransfer.NormalPlay;
        m_camera.Alive()?.Active = true;
        m_newModeScene = eOnBoardingCurrentStateNew.Idle;
    }

    public void OnBuildingCreated() => m_bWaitForBuildingCreated = false;

    public void OnBuildingReleased() => m_bWaitForBuildingPlacement = false;

    protected override void OnCreate()
    {
        if (GuiManager.Current is { } gui)
        {
            gui.BottomLeft.Active = gui.BottomRight.Active = gui.TopRight.Active = false;
        }
    }

    protected override void OnStart()
    {
        if (TakeOlderLesson())
        {
            return;
        }

        CameraHub.OnBuildingCreatedEvent += OnBuildingCreated;
        CameraHub.OnBuildingReleasedEvent += OnBuildingReleased;
        m_bWaitForBuildingPlacement = m_bWaitForBuildingCreated = false;
        var stats = Stats.Instance;
        if (GuiManager.Current is { } gui)
        {
            gui.MenuButton.Clicked += OnMenuButton;
            gui.BottomLeft.Active = gui.BottomRight.Active = gui.TopRight.Active = true;
            gui.NewsButton.Active = gui.FollowCameraButton.Active = gui.DragonButton.Active = true;
            gui.ConstructionButton.Active = stats.bIsConstructionToggleTutorial;
            gui.BuildButton.Active = stats.OnBoardingState > (int)eOnBoardingCurrentStateNew.MainScene02;
            gui.IslandButton.Active = stats.bIslandUnlocked;
            if (stats.bChestTutorial)
            {
                gui.ShowButtonChest(true);
            }
        }

        PVPDataTransfer.Current?.m_curOnBoardingLevel = PVPDataTransfer.NormalPlay;
        if (stats.OnBoardingState == (int)eOnBoardingCurrentStateNew.MainScene01)
        {
            m_camera.Alive()?.Active = true;
        }
        else
        {
            PlayKingdomMusic();
        }
    }

    protected override void OnFrame()
    {
        if (trigger)
        {
            ReselectBuilding();
        }

        if (RunOlderLesson())
        {
            return;
        }

        switch (m_newModeScene)
        {
            case eOnBoardingCurrentStateNew.Idle:
                var stored = Stats.Instance.OnBoardingState;
                m_newModeScene = (eOnBoardingCurrentStateNew)(stored is >= 0 and <= LastStoredState ? stored : (int)eOnBoardingCurrentStateNew.OnBoardingIdle);
                break;
            case eOnBoardingCurrentStateNew.MainScene01:
                OnBoardingQuickScene();
                break;
            case eOnBoardingCurrentStateNew.MainScene02:
                OnBoardingRegisterName();
                break;
            case eOnBoardingCurrentStateNew.ExtraScene01:
                OnBoardingExtraScene01();
                break;
            case eOnBoardingCurrentStateNew.ExtraScene02:
                OnBoardingExtraScene03();
                break;
            case eOnBoardingCurrentStateNew.ExtraScene03:
                OnBoardingExtraScene04();
                break;
            case eOnBoardingCurrentStateNew.ExtraScene04:
                OnBoardingExtraScene05();
                break;
            case eOnBoardingCurrentStateNew.ExtraScene05:
                OnBoardingExtraScene06();
                break;
            case eOnBoardingCurrentStateNew.ExtraScene06:
                OnBoardingExtraScene07();
                break;
            case eOnBoardingCurrentStateNew.ExtraScene07:
                StoreProgressAndRest();
                break;
            case eOnBoardingCurrentStateNew.OnBoardingIdle:
                OnBoardingIdle();
                break;
            case eOnBoardingCurrentStateNew.OnBoardingSetup:
                ReleaseEveryLock();
                break;
            case eOnBoardingCurrentStateNew.OnBoardingComplete:
                OnBoardingComplete();
                break;
            case eOnBoardingCurrentStateNew.OnBoardingGeneric:
                OnBoardingGeneric();
                break;
            default:
                m_newModeScene = eOnBoardingCurrentStateNew.OnBoardingIdle;
                break;
        }
    }

    protected override void OnDestroy()
    {
        GuiManager.Current?.MenuButton.Clicked -= OnMenuButton;
        CameraHub.OnBuildingCreatedEvent -= OnBuildingCreated;
        CameraHub.OnBuildingReleasedEvent -= OnBuildingReleased;
    }

    /// <summary>Writes the player's progress; the next <see cref="eOnBoardingCurrentStateNew.Idle"/> frame picks it up.</summary>
    private static void StoreProgress(eOnBoardingCurrentStateNew progress) => Stats.Instance.OnBoardingState = (int)progress;

    private void StoreProgressAndRest()
    {
        StoreProgress(eOnBoardingCurrentStateNew.OnBoardingIdle);
        m_newModeScene = eOnBoardingCurrentStateNew.Idle;
    }

    /// <summary>The kingdom's own tune, which the save has already switched on or off.</summary>
    private static void PlayKingdomMusic()
    {
        if (SoundFX.Current is { MainClip: { } tune } sounds && sounds.musicSource.Sound != tune)
        {
            sounds.musicSource.Sound = tune;
            if (sounds.musicOn)
            {
                sounds.musicSource.Play();
            }
        }
    }
}
