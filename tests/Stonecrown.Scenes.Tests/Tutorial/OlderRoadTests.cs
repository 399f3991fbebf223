/*
 * Checks the older main road of the tutorial: which step it starts from, how its opening zoom
 * runs, what a cancelled placement does, and how a finished tutorial is reported. The starting
 * step is asked of the director directly in the player's own base, while the played tests open the
 * road from the debug pages, which puts it in a world apart that is gone again once the road is
 * over. PlayOlderLesson plays the lesson until a condition holds, and the tests step in at chosen
 * points to cancel a placement or put up buildings.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Cameras;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Game.Kingdom.Placement;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Services.Analytics;
using Stonecrown.Game.Services.Client;
using Stonecrown.Game.Tutorial.Director;
using Stonecrown.Journeys;

using Step = Stonecrown.Game.Tutorial.Director.OnBoardingManager.eOnBoardingStateSceneMain;

namespace Stonecrown.Scenes.Tests;

public sealed class OlderRoadTests : IDisposable
{
    private readonly Playthrough _game = new() { IsDeveloper = true };

    public void Dispose() => _game.Dispose();

    private static OnBoardingManager Director => OnBoardingManager.Instance;

    /// <summary>
    /// The rows show the order of the checks. A missing mine sends the road to its start even if
    /// storage and name are there; with the mine, a missing storage comes next; with both, a
    /// missing name leads to the farewell; with nothing missing the road is at its end.
    /// </summary>
    [Theory]
    [InlineData(false, false, "", Step.OfficerScene01State1)]
    [InlineData(false, true, "ruler", Step.OfficerScene01State1)]
    [InlineData(true, false, "ruler", Step.BuilderScene06State9)]
    [InlineData(true, true, "ruler", Step.EndState)]
    [InlineData(true, true, "", Step.OfficerScene06State28)]
    public void TheZoomLeadsPastWhatTheIslandAlreadyHas(bool mine, bool storage, string userName, Step first)
    {
        var kingdom = new KingdomSetup();
        if (!mine)
        {
            kingdom.Without(eBuilding.StoneMine);
        }

        if (storage)
        {
            kingdom.With(eBuilding.StoneStorage, 0, 72f, 60f);
        }

        _game.StartInBase(kingdom);
        // The name is written after the base has started and before the question is asked, so it
        // is the stored value at that moment that counts, an empty one meaning no name.
        Preferences.Set(AccountKeys.UserName, userName);

        Assert.Equal(first, OnBoardingManager.WhereTheRoadStarts());
    }

    [Fact]
    public void TheZoomEasesInAtItsRateAndAPlacementCalledOffAsksForTheBuildingAgain()
    {
        _game.StartInBase();
        _game.Wait(1f);
        _game.OpenOptions("DEBUG_TITLE");
        _game.Click("DEBUG_PAGE_TUTORIALS");
        _game.Click("DEBUG_OLDER_ROAD");
        // Both conditions are needed: the world apart has to exist and its director has to be in
        // the zoom. The pattern also copes with Current being null while the scenes change.
        for (var frames = 0; _game.World.Apart is null || OnBoardingManager.Current is not { m_ModeSceneMain: Step.CameraZoom }; frames++)
        {
            Assert.True(frames < 1800, "The road never started its zoom.");
            _game.Step();
        }

        // The zoom has begun while the run was opening; from where it stands it closes 0.4 of the gap a second until 50 are left.
        var (zoom, from) = (Time.Delta, CameraHub.Instance.destDistance);
        // The distance closes in on 80, so the gap after t seconds is (from - 80) * e^(-0.4t), and
        // it reaches 50 at t = ln((from - 80) / 50) / 0.4. From 240 that is ln(3.2) / 0.4, about
        // 2.9 seconds.
        var expected = MathF.Log((from - 80f) / 50f) / 0.4f;
        while (Director.m_ModeSceneMain == Step.CameraZoom)
        {
            _game.Step();
            zoom += Time.Delta;
        }

        // This range keeps the formula meaningful: a zoom already nearly finished would give a
        // time close to zero and prove little. From 200 to 280 the expected time runs from about
        // 2.2 to 3.5 seconds.
        Assert.InRange(from, 200f, 280f);
        Assert.InRange(zoom, expected - 0.05f, expected + 0.05f);
        Assert.Equal(Step.OfficerScene01State1, Director.m_ModeSceneMain);

        CallOffThePlacement(Step.WaitForPlacementState7);
        Assert.Equal(Step.BuilderScene06State2, Director.m_ModeSceneMain);
        Assert.Equal(1, Stats.Instance.GetNumBuildingsOfType(eBuilding.BuildersHome));

        CallOffThePlacement(Step.WaitForPlacementState15);
        Assert.Equal(Step.BuilderScene06State11, Director.m_ModeSceneMain);
        // The cancelled mine has left nothing behind on the island, so the count of one at the end
        // comes from the second attempt.
        Assert.Equal(0, AreaManager.Instance.GetCurrentBuildingCount(eBuilding.StoneMine));

        // Asked again, the player builds it, and the road goes on.
        _game.PlayOlderLesson("again", until: () => Director.m_ModeSceneMain == Step.BuilderScene06State17);
        Assert.Equal(1, AreaManager.Instance.GetCurrentBuildingCount(eBuilding.StoneMine));
    }

    /// <summary>An island that has its mine and storage goes from the zoom to the farewell and the name, without the quests of the start.</summary>
    [Fact]
    public void ARoadThatSkipsItsStartStillLeadsThroughTheQuestsToBattle()
    {
        _game.StartInBase();
        _game.Wait(1f);
        _game.OpenOlderRun("DEBUG_OLDER_ROAD");
        // Both buildings go up while the zoom is still running, since the step that follows is
        // chosen when it ends. With mine and storage but no name, that is the farewell.
        BuildingCreator.Instance.OnAutoBuild((int)eBuilding.StoneMine, true, 0);
        _game.Step(2);
        BuildingCreator.Instance.OnAutoBuild((int)eBuilding.StoneStorage, true, 0);
        _game.WaitUntil(() => Director.m_ModeSceneMain != Step.CameraZoom, seconds: 10f);
        Assert.Equal(Step.OfficerScene06State28, Director.m_ModeSceneMain);

        // EndState alone is not enough to stop at: the lesson must also be pointing at something,
        // which shows that the quests have taken over. The second call then plays on until the
        // world apart is gone.
        _game.PlayOlderLesson("skipped", until: () => Director.m_ModeSceneMain == Step.EndState && OlderKingdomSteps.PointedAt(Director) is not null);
        Assert.Equal(1, AreaManager.Instance.GetCurrentBuildingCount(eBuilding.BuildersHome));
        _game.PlayOlderLesson("skipped", until: () => _game.World.Apart is null);
    }

    [Fact]
    public void TheFinishedTutorialIsReportedWithTheTokenThatTheSettingsHold()
    {
        _game.StartInBase();
        _game.WaitUntil(() => BackendClient.Current.Login is not null, seconds: 10f);
        // The token in the settings is swapped for another, so a report under the new one proves
        // that it is read from the settings and not fixed in the code.
        SettingsManager.ReloadSettingsFromText(BuiltInText.Find("XML/Settings")!.Replace("b8jz5c", "q7wt3z", StringComparison.Ordinal));

        AnalyticsManager.TrackAttribution(OnBoardingManager.BaseTutorialDoneToken);

        _game.WaitUntil(() => _game.ServerAnalytics("q7wt3z") == 1, seconds: 10f);
        Assert.Equal(0, _game.ServerAnalytics("b8jz5c"));
        // The token must also stay out of the log.
        Assert.DoesNotContain(_game.Log.Lines, line => line.Contains("q7wt3z", StringComparison.Ordinal));
    }

    /// <summary>Plays on to the placement and calls it off, as a player who changes their mind.</summary>
    private void CallOffThePlacement(Step placing)
    {
        _game.PlayOlderLesson("placing", until: () => Director.m_ModeSceneMain == placing);
        var bar = GuiManager.Instance.ScreenOf<BuildingSelectManager>(GuiManager.ePanel.BUIDLING_SELECT)!;
        _game.Click(bar.m_Buttons[(int)eBarButton.Remove]);
        // The steps are compared by their order in the enum: cancelling leads back to an earlier
        // one, as from WaitForPlacementState15 to BuilderScene06State11.
        _game.WaitUntil(() => Director.m_ModeSceneMain < placing, seconds: 5f);
    }
}
