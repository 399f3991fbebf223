/*
 * Moves between scenes and islands behind a curtain animation. Each Start method closes the
 * curtain with FadeOut and runs a routine that waits out timeBeforeChange before the visible
 * change. A scene change is finished by OnFrame, which notices that the current scene differs from
 * the one being left and calls NewSceneEntered to clear switchingScenes and open the curtain.
 * Island changes stay in the same scene, so their routines open it themselves.
 */
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow.Previews;
using Stonecrown.Game.Foundation.Cameras;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Foundation.Scenes;

/// <summary>Changes scenes and islands behind a curtain, and carries values from one scene to the next.</summary>
public sealed partial class TransitionManager : Component, IPersistentSingleton
{
    private const string BaseScene = "Game_Demo";
    private const string BattleScene = "PVP_Game";
    private const float PreviewFocus = 130f;

    /// <summary>
    /// Seconds until the curtain has covered the screen; FadeOut sets it and OnFrame counts it
    /// down.
    /// </summary>
    private float timeBeforeChange;

    /// <summary>Plays "Out", which covers the screen, and "In".</summary>
    public Animator? Anim { get; init; }

    public required Clip _fadeOutAnim { get; init; }

    public string SceneToChangeTo { get; private set; } = "";

    public Scene? currentScene { get; private set; }

    public bool switchingScenes { get; private set; }

    public bool returnFromBattle { get; set; }

    public int targetIslandIndex { get; private set; }

    public int islandIndex { get; set; }

    /// <summary>A request while another is under way is dropped.</summary>
    public void StartTransitionToScene(string sceneName)
    {
        if (switchingScenes)
        {
            return;
        }

        (switchingScenes, SceneToChangeTo, currentScene) = (true, sceneName, Scene.Current);
        // Noted before leaving, because the arrival uses it to decide whether a paid result still
        // has to be announced.
        returnFromBattle = currentScene.Name == BattleScene;
        FadeOut();
        Run(sceneName == BattleScene ? ChangeSceneToBattle() : ChangeScene());
    }

    public void StartTransitionToIsland(int idx)
    {
        targetIslandIndex = idx;
        FadeOut();
        Run(ChangeIsland());
    }

    public void StartTransitionToIsland_Preview(int idx)
    {
        SaveDataExplorer.Instance._currIslandIdx = idx;
        FadeOut();
        Run(ChangePreviewIsland());
    }

    public void SkipRaidPreview()
    {
        if (previewRaidSaves.Count > 0)
        {
            // Wraps round after the last preview: with three saves, index 1 leads to 2, and 2
            // leads to 0.
            previewIdx = previewIdx + 1 < previewRaidSaves.Count ? previewIdx + 1 : 0;
            StartTransitionToScene("RaidPreview");
        }
    }

    protected override void OnFrame()
    {
        if (timeBeforeChange > 0f)
        {
            timeBeforeChange -= Time.Delta;
        }

        // A scene change that wasn't requested through this class leaves switchingScenes false, so
        // it brings no arrival steps.
        if (switchingScenes && Scene.Current != currentScene)
        {
            NewSceneEntered();
        }
    }

    private void FadeOut()
    {
        timeBeforeChange = _fadeOutAnim.Seconds;
        Anim?.Play("Out");
    }

    private IEnumerator<Wait> ChangeScene()
    {
        yield return Wait.NextFrame;
        var load = SceneLoader.LoadInBackground(SceneToChangeTo, held: true);
        // Both conditions must hold. With a curtain of half a second, a load ready after 0.2
        // seconds waits until 0.5, while one ready after 2 seconds is released then.
        yield return Wait.Until(() => load.Progress >= SceneLoad.ReadyProgress && timeBeforeChange <= 0f);
        load.IsHeld = false;
    }

    private IEnumerator<Wait> ChangeSceneToBattle()
    {
        yield return Wait.Seconds(timeBeforeChange);
        SceneLoader.Load(BattleScene);
    }

    private IEnumerator<Wait> ChangeIsland()
    {
        yield return Wait.Seconds(timeBeforeChange);

        // A scene change may have overtaken the voyage.
        if (Stats.Current is { } stats)
        {
            // Must come before CurrentIslandId changes, so that the camera's position is saved
            // while the old island is still the current one.
            CameraHub.Current?.SaveCurrentAreaPosition();
            stats.CurrentIslandId = targetIslandIndex;
            AreaManager.Current?.UpdateIslands(stats.CurrentIslandId);
            CameraHub.Current?.CentreOnCurrentArea();
            stats.bRefreshBuildingsList = stats.bRefreshAIPaths = stats.bRefreshAICharacters = true;
            GuiManager.Instance.HideChooseIsland();
            islandIndex = stats.CurrentIslandId;
        }

        // Stands outside the check, so the curtain opens even when there are no Stats to update.
        Anim?.Play("In");
    }

    private IEnumerator<Wait> ChangePreviewIsland()
    {
        yield return Wait.Seconds(timeBeforeChange);
        if (SaveDataExplorer.Current is { } explorer)
        {
            AreaManager.Instance.UpdateIslands(explorer._currIslandIdx);
            CameraHubPreviewScene.Current?.CentreOnCurrentArea();
            explorer.ResetPaths();
            Camera.Main?.FocusDistance = PreviewFocus;
        }

        Anim?.Play("In");
    }
}
