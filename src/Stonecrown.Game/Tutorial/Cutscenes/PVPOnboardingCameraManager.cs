using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Particles;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Match.Cameras;
using Stonecrown.Game.Services.Analytics;
using Stonecrown.Game.Tutorial.Battle;

namespace Stonecrown.Game.Tutorial.Cutscenes;

/// <summary>
/// The cutscenes of the two tutorial battles, and the tooltip panel that their scripts use. The first one shows the captain and the
/// field, hands the fight to the battle's script, and once it is won brings the dragon down in fire and takes the player home. The
/// second one has the captain talk the player into the dragon battle, and back into it once the ballista has fallen.
/// </summary>
public sealed partial class PVPOnboardingCameraManager : TutorialCutscene, ISingleton
{
    public const int FirstCutscene = 0, SecondCutscene = 1;

    private const float SlowFade = 0.25f, QuickFade = 1f;
    private const float ShortWait = 0.5f, PoseWait = 0.6f;
    private const string BaseScene = "Game_Demo";

    /// <summary>Which cutscene plays: 0 the first battle's, 1 the dragon battle's, any other none.</summary>
    public int m_sceneIndex { get; private set; } = -1;

    /// <summary>The screen is narrower than 3:2, so the wide sweep over the field would cut its ends off.</summary>
    public bool m_iswideFOV { get; set; }

    /// <summary>The rig that flies over the field; its node is the rig.</summary>
    public CameraFlight m_mainCameraAnimator { get; set; } = null!;

    /// <summary>The rig's flights by name: "Battle_Cam01" to "Battle_Cam05" and "Battle_Cam03_4_3".</summary>
    public IReadOnlyDictionary<string, (CameraPath Path, float Seconds)> m_cameraFlights { get; set; } = new Dictionary<string, (CameraPath, float)>();

    /// <summary>The flight that the rig was last told to fly.</summary>
    public string m_currentFlight { get; private set; } = "";

    public Node m_officerCamObj { get; set; } = null!;

    /// <summary>The battle's own camera, found as the cutscene starts.</summary>
    public Camera? m_mainCam { get; private set; }

    public Node m_dragonCam { get; set; } = null!;

    /// <summary>Rattles the rig's camera as the dragon comes.</summary>
    public CameraShake m_camShake { get; set; } = null!;

    /// <summary>The arriving dragon's flight: "DragonParent_03" sweeps it in, "DragonParent_02" brings it down.</summary>
    public Animator m_dragonParent { get; set; } = null!;

    public Animator m_dragonAnimator { get; set; } = null!;

    /// <summary>The egg that the first battle's script shows when the battle is won.</summary>
    public Node m_dragonEgg { get; set; } = null!;

    public IReadOnlyList<ParticleEmitter> m_DragonFire { get; set; } = [];

    public Node m_officerCloseUp { get; set; } = null!;

    public Node m_officerFarOut { get; set; } = null!;

    public Animator m_officerAnimatorClose { get; set; } = null!;

    public Animator m_officerAnimatorFar { get; set; } = null!;

    /// <summary>Where both captains stand for the dragon battle, which is fought from the other side of the close-up.</summary>
    public Vector3 m_officerPosition2 { get; set; }

    public Vector3 m_officerCamPosition2 { get; set; }

    /// <param name="skip">True for a click, false for a countdown or a call.</param>
    public void ChangeScene(int sceneIndex, bool skip)
    {
        // A click during the last look over the field goes into the battle behind a fade, not with a cut.
        if (m_curIdx == 5 && skip && m_sceneIndex == FirstCutscene)
        {
            Run(FadeOutBattleCam(6));
            return;
        }

        // A click while the dragon comes down skips its fire and goes to the closing fade.
        m_curIdx = skip && m_curIdx == 11 ? 14 : sceneIndex;
        UpdateScene();
    }

    /// <summary>A click or the battle's script: the next shot, unless a fade is between its halves.</summary>
    public override void NextScene()
    {
        if (!m_isfading)
        {
            ChangeScene(m_curIdx + 1, true);
        }
    }

    public override void UpdateScene()
    {
        switch (m_sceneIndex)
        {
            case FirstCutscene:
                UpdateFirstScene();
                break;
            case SecondCutscene:
                UpdateSecondScene();
                break;
        }
    }

    protected override void AdvanceAutomatically() => ChangeScene(m_curIdx + 1, false);

    protected override void OnStart()
    {
        m_sceneIndex = Preferences.GetInt("FTUE", 0);
        m_mainCam = Camera.Main;
        m_dragonEgg.Active = m_dragonParent.Node.Active = m_officerCloseUp.Active = m_btnNextTooltip.Active = false;
        BindContinue();
        ChangeScene(0, false);
    }

    private static void ReportSection(int section) => AnalyticsManager.OnboardingSectionCompleteEvent(section, true);

    private static void PauseInput(bool paused) => PVPInputManager.Current?.pauseInput = paused;

    private static void HideUI(bool hidden) => UIHideManager.Current?.HideUI(hidden);

    private static void ReleaseTheBattle() => PVPGameManager.Current?.SetOnboardingDelays(0f);

    private void MainCameraOn(bool on) => m_mainCam?.Enabled = on;

    private void FlyRig(string flight)
    {
        m_currentFlight = flight;
        var (path, seconds) = m_cameraFlights[flight];
        m_mainCameraAnimator.Node.Active = true;
        m_mainCameraAnimator.Fly(path, seconds);
    }

    private void PlayFader(string state, float speed)
    {
        m_faderAnimator.Speed = speed;
        m_faderAnimator.Play(state);
    }

    private void Shake(float magnitude, float roughness, float fadeIn, float fadeOut) => m_camShake.Shake(magnitude, roughness, fadeIn, fadeOut);

    private void ShowText(int index) => UpdateText(index);

    private void ShowTextLate(int index) => Run(DelayUpdateText(index));

    private void ChangeOfficerAnimLate(string animationName) => Run(ChangeOfficerAnim(animationName));
}
