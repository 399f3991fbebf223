using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Gui.Popups;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Tutorial.Battle;

namespace Stonecrown.Game.Tutorial.Cutscenes;

/// <summary>
/// The tour that greets the player on a newly found island: a slow flight over it, a word from Bram and one from Elwin,
/// each standing on the new shore, and the news that the expedition is home.
/// </summary>
public sealed class IslandFirstVisitCameraManager : TutorialCutscene, ISingleton
{
    private const float FlightSeconds = 7f;
    private const float SlowFade = 0.25f;

    public enum eCurrentScene
    {
        Idle = 0,
        DeserIsland = 1,
        IceIsland = 2,
        TropicalIsland = 3,
        CraggyIsland = 4,
    }

    private static readonly IReadOnlyDictionary<eCurrentScene, (string Flight, string NameKey, int CloseUp)> Islands = new Dictionary<eCurrentScene, (string, string, int)>
    {
        [eCurrentScene.DeserIsland] = ("IslandIntro_Desert", "AREANAME_DESERT", 0),
        [eCurrentScene.TropicalIsland] = ("IslandIntro_Jungle", "AREANAME_TROPICAL", 1),
        [eCurrentScene.IceIsland] = ("IslandIntro_Ice", "AREANAME_ICE", 2),
        [eCurrentScene.CraggyIsland] = ("IslandIntro_Craggy", "AREANAME_CRAGGY", 3),
    };

    /// <summary>The flight's rig; it flies whichever island's animation it is asked for.</summary>
    public Animator m_mainCameraAnimator { get; set; } = null!;

    /// <summary>Bram's and Elwin's close-ups, each a camera with its speaker, moved to the island before they play.</summary>
    public Node m_builderCam { get; set; } = null!;

    public Node m_mageCam { get; set; } = null!;

    public Node m_builderObj { get; set; } = null!;

    public Node m_mageObj { get; set; } = null!;

    /// <summary>The kingdom's own camera, which the close-ups stand in for.</summary>
    public Camera? m_mainCam { get; private set; }

    public eCurrentScene m_CurrentScene { get; private set; }

    public int m_IslandIdx { get; private set; }

    /// <summary>Where Bram and Elwin stand on each island, and which way they face; the first entry is the first island found.</summary>
    public IReadOnlyList<Vector3> m_BuilderCharacterPositions { get; set; } = [];

    public IReadOnlyList<float> m_BuilderCharacterRotations { get; set; } = [];

    public IReadOnlyList<Vector3> m_MageCharacterPositions { get; set; } = [];

    public IReadOnlyList<float> m_MageCharacterRotations { get; set; } = [];

    /// <summary>The cutscene's interface: fader, speech and the continue button.</summary>
    public Node m_UI { get; set; } = null!;

    public string m_cameraAnimString { get; private set; } = "";

    /// <summary>The island's name key, for the news at the end.</summary>
    public string m_islandMessageName { get; private set; } = "";

    public static eCurrentScene GetScene(int islandIdx) => islandIdx switch
    {
        1 => eCurrentScene.DeserIsland,
        2 => eCurrentScene.TropicalIsland,
        3 => eCurrentScene.IceIsland,
        4 => eCurrentScene.CraggyIsland,
        _ => eCurrentScene.Idle,
    };

    public static string GetIslandName(int islandIdx) => islandIdx switch
    {
        0 => "AREANAME_MAIN",
        1 => "AREANAME_DESERT",
        2 => "AREANAME_TROPICAL",
        3 => "AREANAME_ICE",
        4 => "AREANAME_CRAGGY",
        _ => "",
    };

    /// <summary>An expedition has come home: the island's tour starts from its first shot.</summary>
    public void Setup(int islandIdx)
    {
        m_mainCam = Camera.Main;
        m_IslandIdx = islandIdx;
        m_curIdx = 0;
        m_CurrentScene = GetScene(islandIdx);
        m_isfading = false;
        SetupCharacterLocations();
        BindContinue();
        UpdateSceneIsland();
    }

    /// <summary>Puts the two close-ups on the island and picks its flight and name. An island that isn't known keeps the last ones.</summary>
    public void SetupCharacterLocations()
    {
        if (!Islands.TryGetValue(m_CurrentScene, out var island))
        {
            return;
        }

        Place(m_builderCam, m_BuilderCharacterPositions[island.CloseUp], m_BuilderCharacterRotations[island.CloseUp]);
        Place(m_mageCam, m_MageCharacterPositions[island.CloseUp], m_MageCharacterRotations[island.CloseUp]);
        m_cameraAnimString = island.Flight;
        m_islandMessageName = island.NameKey;
    }

    public void ChangeScene(int sceneIndex)
    {
        Log.Info("Update the Current Scene");
        m_curIdx = sceneIndex;
        UpdateSceneIsland();
    }

    public override void NextScene()
    {
        if (m_isfading)
        {
            Log.Warning("IslandFirstVisitCameraManager: a tap came while the screen was black");
            return;
        }

        ChangeScene(m_curIdx + 1);
    }

    public override void UpdateScene() => UpdateSceneIsland();

    public override void UpdateText(int index, string overrideText = "")
    {
        m_textPanelObj.Active = true;
        if (overrideText != "")
        {
            Say(overrideText);
        }
    }

    public void EndOnboarding()
    {
        SaveLoadMap.Current?.SaveGameData(true);
        GuiManager.Current?.QuestsButton.Active = true;
        Run(FadeToMageCam(disableCam: true));
    }

    protected override void OnEnable() => AreaManager.SwapIslandEvent += KeepTheTouredIslandInView;

    protected override void OnDisable() => AreaManager.SwapIslandEvent -= KeepTheTouredIslandInView;

    protected override void AdvanceAutomatically()
    {
        Log.Info("Timer complete");
        ChangeScene(m_curIdx + 1);
    }

    private static void Place(Node closeUp, Vector3 position, float yaw)
    {
        var angles = closeUp.Angles;
        (closeUp.Position, closeUp.Angles) = (position, new Vector3(angles.X, yaw, angles.Z));
    }

    private void UpdateSceneIsland()
    {
        switch (m_curIdx)
        {
            case 0:
                SetButtonInteractable(true);
                NextScene();
                break;
            case 1:
                Fly();
                break;
            case 2:
                m_faderAnimator.Speed = 1f;
                Run(FadeToBuilderCam(disableCam: false));
                Run(DelayUpdateText(-1, TextManager.GetText("BUILDER_" + m_cameraAnimString.ToUpperInvariant())));
                break;
            case 3:
                Run(FadeToMageCam(disableCam: false));
                Run(DelayUpdateText(-1, TextManager.GetText("MAGE_" + m_cameraAnimString.ToUpperInvariant())));
                break;
            case 4:
                EndOnboarding();
                break;
        }
    }

    /// <summary>The new island comes out of the dark under the flight.</summary>
    private void Fly()
    {
        m_UI.Active = true;
        ShowIslandInView(m_IslandIdx);
        m_mainCameraAnimator.Node.Active = true;
        SetKingdomCameras(false);
        m_faderAnimator.Node.Active = true;
        m_faderAnimator.Speed = SlowFade;
        m_mainCameraAnimator.Play(m_cameraAnimString);
        m_faderAnimator.Play("FaderOut");
        AutoTriggerNextScene(FlightSeconds);
    }

    private IEnumerator<Wait> FadeToBuilderCam(bool disableCam) => FadeAndSwitch(() =>
    {
        if (!disableCam)
        {
            SetKingdomCameras(false);
            m_mainCameraAnimator.Node.Active = false;
            (m_builderCam.Active, m_builderObj.Active, m_textPanelObj.Active) = (true, true, true);
            m_textCharacterName.Text = TextManager.GetText("ONBOARDING_BUILDERNAME");
            Talk(m_builderObj);
        }
        else
        {
            (m_builderCam.Active, m_builderObj.Active, m_mainCameraAnimator.Node.Active, m_textPanelObj.Active) = (false, false, false, false);
            SetKingdomCameras(true);
        }
    });

    private IEnumerator<Wait> FadeToMageCam(bool disableCam) => FadeAndSwitch(() =>
    {
        if (!disableCam)
        {
            SetKingdomCameras(false);
            m_mainCameraAnimator.Node.Active = false;
            (m_mageCam.Active, m_mageObj.Active, m_builderCam.Active, m_builderObj.Active, m_textPanelObj.Active) = (true, true, false, false, true);
            m_textCharacterName.Text = TextManager.GetText("ONBOARDING_MAGENAME");
            Talk(m_mageObj);
        }
        else
        {
            (m_mageCam.Active, m_mageObj.Active, m_mainCameraAnimator.Node.Active, m_textPanelObj.Active) = (false, false, false, false);
            SetKingdomCameras(true);
            ShowIslandInView(AreaManager.Current?.curIsland ?? 0);
            m_UI.Active = false;
            PanelMessage.Current?.ShowMessage(TextManager.Format("AREAEXPEDITION_COMPLETE", TextManager.GetText(m_islandMessageName)));
        }
    });

    private static void Talk(Node speaker) => speaker.GetInTree<Animator>()?.Set("Talk", true);

    /// <summary>The kingdom's camera and its interface step aside while the cutscene's own cameras tell the story.</summary>
    private void SetKingdomCameras(bool on)
    {
        m_mainCam?.Enabled = on;
        UIHideManager.Current?.HideUI(!on);
    }

    /// <summary>
    /// An island that landed while the player was away starts its tour before the kingdom has put its own island in view,
    /// which would leave the tour flying over the new island's buildings without its land and sea.
    /// </summary>
    private void KeepTheTouredIslandInView(int shown)
    {
        bool IsTouring() => m_UI.Alive() is { Active: true };
        if (shown != m_IslandIdx && IsTouring())
        {
            Run(Helper.DelayThenComplete(0f, () =>
            {
                if (IsTouring())
                {
                    ShowIslandInView(m_IslandIdx);
                }
            }));
        }
    }

    /// <summary>Each island brings a sea to the horizon, so only the one being looked at is shown.</summary>
    private static void ShowIslandInView(int island) => Scene.All<IslandHelper>().ForEach(helper => helper.UpdateIsland(island));
}
