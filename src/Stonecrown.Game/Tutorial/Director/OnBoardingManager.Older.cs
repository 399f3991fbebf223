using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Foundation.Audio;
using Stonecrown.Game.Foundation.Cameras;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Tutorial.Runs;

using Speaker = Stonecrown.Game.Tutorial.Director.OnBoardingManager.eOnboardingCharacterImages;

namespace Stonecrown.Game.Tutorial.Director;

// The older kingdom lessons, which a developer's run plays in place of the live director: their dispatcher, the two older
// set-up routines and the battle launch that the numbered scenes share.
public sealed partial class OnBoardingManager
{
    public enum eOnBoardingCurrentScene
    {
        Idle, BattleScene01, MainScene01, MainScene02, MainScene03, MainScene04, MainScene05, MainScene06, MainScene07,
        ExtraScene01, ExtraScene02, ExtraScene03, ExtraScene04, ExtraScene05, ExtraScene06, ExtraScene07, ExtraScene08, ExtraScene09,
        OnBoardingIdle, OnBoardingSetup, OnBoardingComplete,
    }

    /// <summary>The older director's scene; a developer's run sets it, and no live state leads to it.</summary>
    public eOnBoardingCurrentScene m_modeScene { get; set; }

    private bool _olderRun;

    /// <summary>The older lesson has come to its end, and the run may close.</summary>
    public bool OlderLessonDone { get; private set; }

    /// <summary>The dragon token of the older lessons, which the top-left group's frame points at; its "Idx" picks what it shows.</summary>
    public Widget m_DragonToken { get; set; } = null!;

    public Animator m_DragonTokenAnimator { get; set; } = null!;

    /// <summary>How far the view stands from the island as an older welcome's zoom opens, and where it comes down to.</summary>
    public float m_CameraZoomStart { get; set; } = 280f;

    public float m_CameraZoomEnd { get; set; } = 80f;

    /// <summary>Only sets the tutorial level of normal play.</summary>
    public static void NewStartSetup() => PVPDataTransfer.Current?.m_curOnBoardingLevel = PVPDataTransfer.NormalPlay;

    /// <summary>The older set-up: the HUD's groups and the music by the stored progress.</summary>
    public void OldStartSetup()
    {
        const int SomeGroups = 3, TopGroups = 6, BottomGroups = 8, AllGroups = 9, Done = 10, ChestBattles = 9;
        CameraHub.OnBuildingCreatedEvent -= OnBuildingCreated;
        CameraHub.OnBuildingReleasedEvent -= OnBuildingReleased;
        CameraHub.OnBuildingCreatedEvent += OnBuildingCreated;
        CameraHub.OnBuildingReleasedEvent += OnBuildingReleased;
        m_bWaitForBuildingPlacement = m_bWaitForBuildingCreated = false;
        var (stats, gui) = (Stats.Instance, GuiManager.Instance);
        gui.FollowCameraButton.Active = gui.DragonButton.Active = false;
        var progress = stats.OnBoardingState;
        var record = PVPDataTransfer.Current;
        switch (progress)
        {
            case < SomeGroups:
                PlayOlderMusic(tutorial: true);
                ShowGroups(gui, left: false, right: false, top: false, bottom: false);
                break;
            case < TopGroups:
                PlayOlderMusic(tutorial: true);
                record?.m_curOnBoardingLevel = PVPDataTransfer.AfterOnBoarding;
                ShowGroups(gui, left: false, right: true, top: true, bottom: true);
                break;
            case < BottomGroups:
                PlayOlderMusic(tutorial: true);
                record?.m_curOnBoardingLevel = PVPDataTransfer.NormalPlay;
                gui.TopRight.Active = true;
                break;
            case BottomGroups:
                gui.BottomLeft.Active = gui.BottomRight.Active = true;
                break;
            case AllGroups:
            default:
                PlayOlderMusic(tutorial: false);
                ShowGroups(gui, left: true, right: true, top: true, bottom: true);
                break;
        }

        gui.ShowButtonChest(stats.bChestTutorial || (progress > Done && stats._BattleChestBattles > ChestBattles));
    }

    /// <summary>A battle from the older chain: the record filled from the kingdom, a local save, and a local battle against the CPU.</summary>
    /// <param name="level">The tutorial level that the scene set, which names the older lesson that the battle plays.</param>
    public void LaunchOlderBattle(int level)
    {
        const int CpuCastle = 250;
        m_OnBoardingTimer = 0f;
        var (stats, record) = (Stats.Instance, PVPDataTransfer.Instance);
        record.Save(true, stats.CurrentDragonLevel, false, false);
        (record.m_MaxTokens, record.m_CPUCastleHP, record.m_curOnBoardingLevel) = (stats.Tokens, CpuCastle, level);
        if (OlderTutorialRun.Current is { } run && WorldsApart.IsInOne)
        {
            // The run picks the lesson, not the level: levels 1 and 2 would start the live lessons and their cutscenes.
            (run.Script, run.EndsWithBattle) = ((eOlderBattleScript)((int)eOlderBattleScript.Main + level), true);
            OlderTutorialRun.DealLessonHand(record);
        }

        SaveLoadMap.Instance.SaveGameData(true);
        record.WriteData();
        record.WriteLocalPlayerPreferences();
        BattlePreferences.IsNetworked = false;
        TransitionManager.Instance.StartTransitionToScene("PVP_Game");
    }

    /// <summary>Plays an older lesson in place of the live director's: true in a developer's run, where the live one stands aside.</summary>
    private bool RunOlderLesson()
    {
        switch (m_modeScene)
        {
            case eOnBoardingCurrentScene.Idle:
                return _olderRun;
            case eOnBoardingCurrentScene.BattleScene01:
                OnBoardingBattleScene01();
                break;
            case eOnBoardingCurrentScene.MainScene01:
                OnBoardingMainScene01();
                break;
            case eOnBoardingCurrentScene.MainScene02:
                OnBoardingMainScene02();
                break;
            case eOnBoardingCurrentScene.MainScene03:
                OnBoardingMainScene03();
                break;
            case eOnBoardingCurrentScene.MainScene04:
                OnBoardingMainScene04();
                break;
            case eOnBoardingCurrentScene.MainScene05:
                OnBoardingMainScene05();
                break;
            case eOnBoardingCurrentScene.MainScene07:
                OnBoardingMainScene07();
                break;
            case eOnBoardingCurrentScene.ExtraScene02:
                OnBoardingExtraScene02();
                break;
            case eOnBoardingCurrentScene.ExtraScene08:
                OnBoardingExtraScene08();
                break;
            case eOnBoardingCurrentScene.OnBoardingComplete:
                OnBoardingMainScene16();
                break;
            case eOnBoardingCurrentScene.OnBoardingSetup:
                OnBoardingSceneMain();
                break;
            case eOnBoardingCurrentScene.MainScene06:
                OnBoardingMainScene06();
                break;
        }

        return true;
    }

    /// <summary>The live set-up stands aside for an older lesson, which lays the kingdom out itself.</summary>
    private bool TakeOlderLesson()
    {
        if (!OlderTutorialRun.PlaysOlderBase)
        {
            return false;
        }

        var run = OlderTutorialRun.Instance;
        (m_modeScene, _olderRun) = (run.BaseScene, true);

        // The older lessons wait for placements as the live ones do.
        CameraHub.OnBuildingCreatedEvent += OnBuildingCreated;
        CameraHub.OnBuildingReleasedEvent += OnBuildingReleased;
        if (GuiManager.Current is { } gui)
        {
            gui.BottomLeft.Active = gui.BottomRight.Active = gui.TopRight.Active = true;
        }

        PVPDataTransfer.Current?.m_curOnBoardingLevel = PVPDataTransfer.NormalPlay;
        PlayKingdomMusic();
        run.Kingdom?.Invoke(Stats.Instance);
        switch (run.Setup)
        {
            case OlderSetup.Old:
                OldStartSetup();
                break;
            case OlderSetup.New:
                NewStartSetup();
                break;
        }

        return true;
    }

    private void FinishOlderLesson()
    {
        ReleaseLesson();
        m_modeScene = eOnBoardingCurrentScene.Idle;
        OlderLessonDone = true;
    }

    /// <summary>
    /// Frame 0 and its hand on the control to press, moved only when the control changes or the frame was put away; a masked
    /// frame dims the rest of the screen as well.
    /// </summary>
    private void PointAt(Widget target, bool masked = false)
    {
        if (m_pnlHighlight[0].Target != target || !m_pnlHighlight[0].Node.Active)
        {
            EnableHighlightPanel(0, target);
            if (masked)
            {
                Run(DelayUIUpdate(target));
            }
        }
    }

    /// <summary>The older lessons' speech, with the live bubble: a line that the next follows keeps the bubble up.</summary>
    private bool Say(string key, Speaker speaker, bool held) => UpdateCharacterSpeech(speaker, key, 0, held);

    private static void ShowGroups(GuiManager gui, bool left, bool right, bool top, bool bottom)
    {
        (gui.TopLeft.Active, gui.TopRight.Active) = (top && left, top && right);
        (gui.BottomLeft.Active, gui.BottomRight.Active) = (bottom && left, bottom && right);
    }

    private static void PlayOlderMusic(bool tutorial)
    {
        if (SoundFX.Current is { } sounds && (tutorial ? sounds.OnBoardingAudioClip : sounds.MainClip) is { } tune && sounds.musicSource.Sound != tune)
        {
            sounds.musicSource.Sound = tune;
            if (sounds.musicOn)
            {
                sounds.musicSource.Play();
            }
        }
    }
}
