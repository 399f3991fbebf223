/*
 * Follows the first-run intro from its opening shot to the battle scene. The constructor walks
 * through the welcome and the terms until the intro scene is there, so every test begins inside
 * the shot. The tests then read the shot's clock, cameras and sky, or wait for the battle scene
 * and count what was reported or loaded.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Game.Tutorial.Cutscenes;
using Stonecrown.Journeys;

namespace Stonecrown.Scenes.Tests;

/// <summary>The first-run intro: its report, its one hand-over to the battle, and the sky it leaves behind.</summary>
public sealed class IntroShotTests : IDisposable
{
    private readonly Playthrough _game = new();

    public IntroShotTests()
    {
        _game.Start();
        _game.Click("WELCOME_NEW");
        _game.Click("TERMS_AGREE");
        _game.WaitForScene(CutsceneSteps.IntroScene);
    }

    /// <summary>
    /// Searched for at each use, so a test that needs the shot over a longer stretch keeps it in a
    /// local first.
    /// </summary>
    private static AnimatedSkyboxColor Shot => Scene.Find<AnimatedSkyboxColor>()!;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheIntroReportsItsSectionOnceWhetherOrNotItIsSkipped(bool skips)
    {
        if (skips)
        {
            Shot.SkipIntro();
        }

        _game.WaitForScene(CutsceneSteps.BattleScene);
        // The extra second gives a second report time to show up, so that the count of 1 means
        // once and not merely so far.
        _game.Wait(1f);
        Assert.Equal(1, _game.ServerAnalytics("battle_step2"));
    }

    [Fact]
    public void TheBattleIsAskedForOnceTwelveSecondsInAndArrivesOnce()
    {
        var arrivals = new List<string>();
        SceneLoader.Arrived += scene => arrivals.Add(scene.Name);
        var shot = Shot;
        _game.WaitUntil(() => TransitionManager.Instance.switchingScenes, seconds: 14f);
        // The request may come up to two frames after twelve seconds, but never before.
        Assert.InRange(shot.m_totalTime, 12f, 12f + 2f * World.FrameSeconds);

        _game.WaitForScene(CutsceneSteps.BattleScene);
        // Three more seconds would let a repeated request load the scene again, which would add a
        // second name to the list.
        _game.Wait(3f);
        Assert.Equal([CutsceneSteps.BattleScene], arrivals);
    }

    [Fact]
    public void TheSkyTurnsOnlyAfterTheCutAndIsPutBackWhenTheShotGoes()
    {
        var shot = Shot;
        // Half a second before the cut the tint must still be untouched.
        _game.WaitUntil(() => shot.m_totalTime > shot.m_timeBeforeCut - 0.5f);
        Assert.Equal(Colour.White, shot.m_skybox.Lighting.SkyTint);

        _game.WaitUntil(() => shot.m_totalTime > shot.m_timeBeforeCut + 4f);
        Assert.NotEqual(shot.m_startColor, shot.m_skybox.Lighting.SkyTint);
        Assert.True(shot.m_cut && !shot.m_camAnim01.Node.Active && shot.m_camAnim02.Node.Active);

        // Switching the node off is enough to restore the sky; no change of scene is needed.
        shot.Node.Active = false;
        Assert.Equal(shot.m_startColor, shot.m_skybox.Lighting.SkyTint);
    }
}
