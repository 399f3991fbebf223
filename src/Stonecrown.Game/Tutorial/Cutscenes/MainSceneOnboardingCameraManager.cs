using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Particles;
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Foundation.Audio;
using Stonecrown.Game.Foundation.Cameras;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Services.Analytics;
using Stonecrown.Game.Tutorial.Director;

namespace Stonecrown.Game.Tutorial.Cutscenes;

/// <summary>
/// The new player's cutscene in the kingdom: the builder, the mage and the officer, taking turns with the director. At each hand-over
/// shot it closes its close-up and sets the director's step; the director plays the next shot when the player has done their part.
/// The section that the cutscene last reached is saved, so a player who leaves resumes at the start of it.
/// </summary>
public sealed partial class MainSceneOnboardingCameraManager : TutorialCutscene, ISingleton
{
    /// <summary>The tutorial's music plays up to the officer's farewell before the campaign battle; the kingdom's own after it.</summary>
    private const int LastTutorialMusicShot = 27;

    private const float MusicHandOver = 1f;
    private const float OpeningFocus = 150f;
    private const float CloseFocus = 60f;

    private bool _started;
    private bool _shotAskedBeforeStart;

    public SoundFX? m_SoundFX { get; set; }

    /// <summary>The flying camera, with its flights "MainScene_Cam01" to "MainScene_Cam03".</summary>
    public CutsceneRig m_mainCameraAnimator { get; set; } = null!;

    public Node m_builderCam { get; set; } = null!;

    public Node m_mageCam { get; set; } = null!;

    public Node m_officerCam { get; set; } = null!;

    /// <summary>The HUD; the kingdom's own unless the scene gives another.</summary>
    public Widget? m_guiCam { get; set; }

    /// <summary>The bars that stand over the HUD's panels.</summary>
    public Widget? m_guiInGameCam { get; set; }

    /// <summary>The kingdom's camera, taken as the cutscene starts.</summary>
    public Camera? m_mainCam { get; set; }

    public Node m_dragonParent { get; set; } = null!;

    public Node m_dragonEgg { get; set; } = null!;

    public Node m_dragonEggHatch { get; set; } = null!;

    public Node m_builderObj { get; set; } = null!;

    public Animator? m_builderAnimator { get; private set; }

    public Node m_mageObj { get; set; } = null!;

    public Node m_officerObj { get; set; } = null!;

    public IReadOnlyList<Node> m_objectsToHide { get; set; } = [];

    /// <summary>What burns under each heap of rubble until the builder has had his say.</summary>
    public Template? m_rubbleFire { get; set; }

    public List<ParticleEmitter> m_onboardingFires { get; } = [];

    /// <summary>The player came back into this part of the cutscene, which has already reported its section.</summary>
    public bool m_isReturning { get; set; }

    /// <summary>The lair's camera, which takes over from the mage's close-up.</summary>
    public LairCamera? m_dragonCustomisationCam { get; set; }

    public Routine? m_crtFadeBetweenMusicClips { get; private set; }

    private static OnBoardingManager? Director => OnBoardingManager.Current;

    /// <summary>
    /// Plays a shot at once, as the director hands back. Asked for before the cutscene has started, it is the shot that the start
    /// plays: the saved section may lie behind the director, whose name entry has moved on since.
    /// </summary>
    public void ChangeScene(int sceneIndex)
    {
        m_curIdx = sceneIndex;
        if (!_started)
        {
            _shotAskedBeforeStart = true;
            return;
        }

        UpdateScene();
    }

    public override void UpdateScene()
    {
        SetMusicClip(m_curIdx <= LastTutorialMusicShot ? m_SoundFX?.OnBoardingAudioClip : m_SoundFX?.MainClip);
        PlayShot(m_curIdx);
    }

    /// <summary>Where to resume, from the section that the save holds.</summary>
    public void CheckSceneStates()
    {
        m_isReturning = true;
        m_mainCameraAnimator.Node.Active = false;
        var (shot, returning, rig) = ResumeAt(Stats.Instance.OnBoardingSceneState);
        (m_curIdx, m_isReturning, m_mainCameraAnimator.Node.Active) = (shot ?? m_curIdx, returning, rig);
    }

    /// <summary>The shot that a saved section resumes at (null: where it was), whether that section has been reported, and whether the rig flies.</summary>
    public static (int? Shot, bool IsReturning, bool ShowsRig) ResumeAt(int section) => section switch
    {
        0 or 1 => (0, false, true),
        2 => (0, true, true),
        3 => (10, false, false),
        4 => (10, true, false),
        5 => (13, true, false),
        6 => (16, true, false),
        7 => (24, true, false),
        8 => (null, false, false),
        9 => (28, true, false),
        10 => (31, true, false),
        11 => (34, true, false),
        _ => (null, true, false),
    };

    public override void UpdateText(int index, string overrideText = "")
    {
        if (index == -1)
        {
            m_textPanelObj.Active = false;
            return;
        }

        m_textPanelObj.Active = true;
        if (overrideText.Length > 0)
        {
            Say(overrideText);
        }
        else if (LineOf(index, Stats.Instance.m_campaignLevel) is var (name, text))
        {
            if (name is not null)
            {
                m_textCharacterName.Text = TextManager.GetText(name);
            }

            Say(TextManager.GetText(text));
        }
    }

    /// <summary>The speaker's name key, where the line names one, and the line's key; null outside the table.</summary>
    public static (string? Name, string Text)? LineOf(int index, int campaignLevel) => index switch
    {
        0 => (BuilderName, "ONBOARDING_MAINSCENE_BUILDERTEXT01"),
        >= 1 and <= 11 => (null, $"ONBOARDING_MAINSCENE_BUILDERTEXT{index + 1:00}"),
        12 => (MageName, "ONBOARDING_MAINSCENE_MAGETEXT01"),
        >= 13 and <= 15 => (null, $"ONBOARDING_MAINSCENE_MAGETEXT{index - 11:00}"),
        16 => (OfficerName, "ONBOARDING_MAINSCENE_OFFICERTEXT01"),
        17 or 18 => (null, $"ONBOARDING_MAINSCENE_OFFICERTEXT{index - 15:00}"),

        // Before any campaign win the officer has a line of its own about the battle to come.
        19 => (OfficerName, campaignLevel < 1 ? "ONBOARDING_MAINSCENE_OFFICERTEXT09" : "ONBOARDING_MAINSCENE_OFFICERTEXT04"),
        >= 20 and <= 23 => (null, $"ONBOARDING_MAINSCENE_OFFICERTEXT{index - 15:00}"),
        24 or 25 => (null, $"ONBOARDING_MAINSCENE_MAGETEXT{index - 19:00}"),
        _ => null,
    };

    public void ToggleFires(bool active)
    {
        Log.Debug("Setting fires to " + active);
        foreach (var fire in m_onboardingFires)
        {
            if (active)
            {
                fire.Node.Active = true;
                fire.Play();
            }
            else
            {
                fire.Stop();
            }
        }
    }

    /// <summary>Cross-fades to the clip over a second, unless it is the one that plays.</summary>
    public void SetMusicClip(Sound? clip)
    {
        if (clip is null || m_SoundFX is not { } sound || sound.musicSource.Sound == clip)
        {
            return;
        }

        m_crtFadeBetweenMusicClips?.Stop();
        m_crtFadeBetweenMusicClips = Run(FadeBetweenMusicClips(clip));
    }

    /// <summary>Gives the kingdom back for good, with the quests button that the last tip has just shown off.</summary>
    public void EndOnboarding()
    {
        ShowHud(true);
        m_mainCam?.Enabled = true;
        SaveLoadMap.Current?.SaveGameData(true);
        Node.Active = false;
        GuiManager.Current?.QuestsButton.Active = true;
    }

    protected override void OnStart()
    {
        _started = true;
        m_mainCam ??= CameraHub.Current?.mainCamera;
        m_SoundFX ??= SoundFX.Current;
        if (GuiManager.Current is { } gui)
        {
            m_guiCam ??= gui.BottomLeft.Enclosing<Canvas>();
            m_guiInGameCam ??= gui.LowerCommodityBar.Enclosing<Canvas>();
            m_dragonCustomisationCam ??= gui.ScreenOf<PanelDragonCustomisation>(GuiManager.ePanel.DRAGONCUSTOMISATION)?.m_customisationCam;
        }

        m_dragonEgg.Active = m_dragonEggHatch.Active = false;
        foreach (var hidden in m_objectsToHide)
        {
            hidden.Active = false;
        }

        LightFires();
        m_builderAnimator = m_builderObj.GetInTree<Animator>(includeInactive: true);
        var asked = m_curIdx;
        CheckSceneStates();
        if (_shotAskedBeforeStart)
        {
            m_curIdx = asked;
        }

        UpdateScene();
        BindContinue();
    }

    /// <summary>Small heaps first, then the ruin. They are laid unlit: only the opening flight sets them burning.</summary>
    private void LightFires()
    {
        if (m_rubbleFire is null)
        {
            return;
        }

        foreach (var rubble in Scene.AllTagged(nameof(eBuilding.RubbleSmall)).Concat(Scene.AllTagged(nameof(eBuilding.RubbleLarge))))
        {
            m_onboardingFires.AddRange(m_rubbleFire.Spawn(rubble).AllInTree<ParticleEmitter>(includeInactive: true));
        }

        m_onboardingFires.ForEach(fire => fire.Stop());
    }

    private IEnumerator<Wait> FadeBetweenMusicClips(Sound clip)
    {
        var sound = m_SoundFX!;
        sound.FadeMusicOut();
        yield return Wait.Seconds(MusicHandOver);
        sound.musicSource.Sound = clip;
        sound.musicSource.Volume = 0f;
        if (sound.musicOn)
        {
            sound.musicSource.Play();
            sound.FadeMusicIn();
        }
    }

    private void ShowHud(bool isVisible)
    {
        m_guiCam?.Active = isVisible;
        m_guiInGameCam?.Active = isVisible;
    }

    private void Report(int section)
    {
        if (!m_isReturning)
        {
            AnalyticsManager.OnboardingSectionCompleteEvent(section, false);
        }

        m_isReturning = false;
    }

    private void ButtonOn()
    {
        SetButtonInteractable(true);
        SetButtonRaycastTarget(true);
    }

    private void ButtonOff()
    {
        SetButtonInteractable(false);
        SetButtonRaycastTarget(false);
    }

    private void HandOver(OnBoardingManager.eOnBoardingStateQuickScene step) => Director?.m_QuickScene = step;

    private void LateText(int index) => Run(DelayUpdateText(index));

    private void Countdown(float seconds) => AutoTriggerNextScene(seconds);
}
