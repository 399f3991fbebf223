using Stonecrown.Engine.Core;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Tutorial.Director;

namespace Stonecrown.Game.Tutorial.Runs;

/// <summary>
/// A developer's run of an older tutorial, in a world apart from the kingdom. It names the lesson that the battle plays, keeps the
/// way out at hand, and closes the world apart once the battle it was opened for is over.
/// </summary>
public sealed class OlderTutorialRun : Component, IPersistentSingleton
{
    private const string BattleScene = "PVP_Game";

    private bool _battleSeen;
    private bool _lessonEnded;
    private float _sinceLessonEnded;

    /// <summary>The older lesson that the next battle plays; the live ones stand aside.</summary>
    public eOlderBattleScript Script { get; set; }

    /// <summary>The older lesson of the kingdom that the run plays; the live director stands aside for it.</summary>
    public OnBoardingManager.eOnBoardingCurrentScene BaseScene { get; set; }

    /// <summary>An older set-up routine that the run lays the HUD out with, in place of the live one.</summary>
    public OlderSetup Setup { get; set; }

    /// <summary>What the lesson waits on that a new kingdom lacks, laid out once the kingdom has been read.</summary>
    public Action<Stats>? Kingdom { get; set; }

    /// <summary>The run is the battle alone, so leaving the battle ends it.</summary>
    public bool EndsWithBattle { get; set; }

    /// <summary>A developer's run plays an older battle lesson here, and the live lessons and their cutscenes stand aside.</summary>
    public static bool PlaysOlderBattle => WorldsApart.IsInOne && OlderTutorialRun.Current is { Script: not eOlderBattleScript.None };

    /// <summary>A developer's run plays an older lesson of the kingdom here, and the live director stands aside.</summary>
    public static bool PlaysOlderBase => WorldsApart.IsInOne && OlderTutorialRun.Current is { } run
        && (run.BaseScene != OnBoardingManager.eOnBoardingCurrentScene.Idle || run.Setup != OlderSetup.None);

    /// <summary>
    /// Deals a lesson's hand into the record: soldiers, archers and the siege tower in the places that the older lessons' hands
    /// start from, at their first level, against a wall that they can bring down before the clock runs out.
    /// </summary>
    public static void DealLessonHand(PVPDataTransfer record)
    {
        const int LessonCpuWall = 600;
        record.m_MaxBattleUnits = [0, 1, 2, -1, -1, -1, -1, -1];
        Array.Clear(record.m_CurBattleUnitUpgradeLevel);
        foreach (var row in new[] { 0, 1, 2 })
        {
            record.m_UnitSelected[row] = Math.Max(1, record.m_UnitSelected[row]);
            record.m_InUseBattleUnitCount[row] = Math.Max(1, record.m_InUseBattleUnitCount[row]);
        }

        record.selectedUnits = [0, 1, 5];
        (record.m_curOnBoardingLevel, record.m_CPUCastleHP) = (PVPDataTransfer.AfterOnBoarding, LessonCpuWall);
    }

    /// <summary>Ends the run at once, wherever it stands, and the kingdom goes on as it was.</summary>
    public void Abort() => WorldsApart.Leave();

    protected override void OnCreate()
    {
        if (!WorldsApart.IsInOne)
        {
            // The older lessons would write over a real player's progress.
            Log.Warning("An older tutorial runs only in a world apart from the kingdom.");
            Enabled = false;
            Node.Destroy();
            return;
        }

        SceneLoader.Arrived += OnSceneArrived;
    }

    protected override void OnDestroy() => SceneLoader.Arrived -= OnSceneArrived;

    /// <summary>
    /// A lesson of the kingdom that has said its last is left a moment later, so that its end can be seen, even when its last
    /// step sent the player off to a battle of the kingdom's own. A lesson that launched the run's battle ends with that battle.
    /// </summary>
    protected override void OnFrame()
    {
        const float SecondsToLookBack = 2f;
        StartTheRoad();
        _lessonEnded |= !EndsWithBattle && OnBoardingManager.Current is { OlderLessonDone: true };
        if (_lessonEnded && (_sinceLessonEnded += Time.Delta) > SecondsToLookBack)
        {
            Abort();
        }
    }

    /// <summary>
    /// The older director's road only prepares the kingdom in its first step and waits for someone else to start its zoom, as
    /// the scene once did; here the run does.
    /// </summary>
    private static void StartTheRoad()
    {
        if (OnBoardingManager.Current is { RoadPrepared: true, m_ModeSceneMain: OnBoardingManager.eOnBoardingStateSceneMain.Idle } director
            && director.m_modeScene == OnBoardingManager.eOnBoardingCurrentScene.OnBoardingSetup)
        {
            director.m_ModeSceneMain = OnBoardingManager.eOnBoardingStateSceneMain.CameraZoom;
        }
    }

    private void OnSceneArrived(Scene scene)
    {
        _battleSeen |= scene.Name == BattleScene;
        if (EndsWithBattle && _battleSeen && scene.Name != BattleScene)
        {
            Abort();
        }
    }
}
