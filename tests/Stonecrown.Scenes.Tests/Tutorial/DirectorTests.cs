/*
 * Checks how the director turns the stored progress, the lesson flags and what happens in the
 * kingdom into lessons and tips. StartAt writes the progress and the unfinished lessons into a
 * save and loads the base; the tests then open screens, change Stats or let time pass. They
 * compare Stats.OnBoardingState, which is the stored progress, with m_newModeScene, which is the
 * director's own mode, as the two do not always change together. In these tests progress 10 is the
 * resting state between lessons, 12 is the completed tutorial, and 13 holds while a tip waits or
 * is being shown.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Foundation.Cameras;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Tutorial.Director;
using Stonecrown.Game.Tutorial.Tooltips;
using Stonecrown.Journeys;
using static Stonecrown.Game.Tutorial.Director.OnBoardingManager;

namespace Stonecrown.Scenes.Tests;

/// <summary>The tutorial's director between lessons: what it watches for, what it stores, and when.</summary>
public sealed class DirectorTests : IDisposable
{
    private readonly Playthrough _game = new();

    public void Dispose() => _game.Dispose();

    private static OnBoardingManager Director => OnBoardingManager.Instance;

    /// <summary>
    /// Shares the name of its type, so Stats.Mana reads the live object while Stats.Instance still
    /// finds the static member.
    /// </summary>
    private static Stats Stats => Stats.Instance;

    /// <summary>A kingdom at the given progress, with every lesson done but the ones named.</summary>
    private void StartAt(int progress, params string[] notDone)
    {
        var kingdom = new KingdomSetup().With("OnBoardingState", progress);
        foreach (var flag in notDone)
        {
            kingdom = kingdom.With(flag, false);
        }

        _game.StartInBase(kingdom);
    }

    [Fact]
    public void TheLastLessonCompletesTheTutorialWhetherOrNotTheLooseTipsWereSeen()
    {
        // The shop is not among the five flags left open, and progress 10 has become 12 by the
        // time the base is up. Tests that need to stay at 10 leave OnBoardingShop undone.
        StartAt(10, "OnBoardingNewswire", "OnBoardingTrophies", "OnBoardingDragon", "OnBoardingStats", "OnBoardingBattleForce");
        Assert.Equal((12, eOnBoardingCurrentStateNew.OnBoardingComplete), (Stats.OnBoardingState, Director.m_newModeScene));

        // Once complete, a first opening is no longer a lesson.
        GuiManager.Instance.ShowNewFeed();
        _game.Step(3);
        Assert.Equal((12, false), (Stats.OnBoardingState, Stats.bNewswireTutorial));
    }

    [Fact]
    public void AScreenOpenedForTheFirstTimeGetsItsTipInTheNextFrameAndTheDragonAndArmyOnlyTheirMark()
    {
        StartAt(10, "OnBoardingShop", "OnBoardingNewswire", "OnBoardingDragon");
        GuiManager.Instance.ShowNewFeed();
        GuiManager.Instance.ShowDragonCustomisation(true);
        _game.Step();
        // After one frame the tip is only on its way: progress is 13 and the flag is not yet set.
        // Two frames later the flag is stored and progress is back at 10.
        Assert.Equal((13, eOnBoardingTutorialComplete.newsfeed), (Stats.OnBoardingState, Director.m_CurGenState));
        Assert.False(Stats.bNewswireTutorial);

        _game.Step(2);
        Assert.Equal((10, true, false), (Stats.OnBoardingState, Stats.bNewswireTutorial, Stats.bDragonTutorial));

        // The news feed came first; the lair, still open, is next in line.
        _game.Step(4);
        Assert.Equal((10, true), (Stats.OnBoardingState, Stats.bDragonTutorial));
    }

    [Fact]
    public void EveryScreenWithAFirstOpenTipCanBeOpenedFromTheHud()
    {
        // Each late flag is left undone, so a flag that turns true below was set by opening its
        // screen.
        StartAt(10, [.. TutorialFlags.Late.Select(flag => flag.Key)]);
        var gui = GuiManager.Instance;
        // Runs the clicks in order, waits for the flag that the last of them should set, and gives
        // the screen 1.5 seconds to settle before the next call.
        void Open(Func<bool> isSeen, params Action[] clicks)
        {
            Array.ForEach(clicks, click => click());
            _game.WaitUntil(isSeen, seconds: 2f);
            _game.Wait(1.5f);
        }

        // The tip card first, then the screen under it.
        void CloseAll() => CloseWhile(() => gui.IsPanelActive() || IsTipOpen());
        void CloseTip() => CloseWhile(IsTipOpen);
        static bool IsTipOpen() => ToolTip.Current?.m_ToolTip.ActiveInScene == true;
        // Presses Escape at most four times, a second apart, and stops as soon as nothing is open.
        // The limit keeps a panel that will not close from hanging the test.
        void CloseWhile(Func<bool> isOpen)
        {
            for (var presses = 0; presses < 4 && isOpen(); presses++)
            {
                _game.Press(Key.Escape);
                _game.Wait(1f);
            }
        }

        // Returns an action and does not click yet, so the name is looked up only when Open
        // reaches it, after the earlier clicks have brought up its screen.
        Action Click(string name) => () => _game.Click(name);
        Action ClickOn(Widget widget) => () => _game.Click(widget);
        Action Close() => CloseAll;

        Open(() => Stats.bNewswireTutorial, ClickOn(gui.MenuButton), Click("HUD_NEWS"));
        Open(() => Stats.bStatsTutorial, Close(), ClickOn(gui.MenuButton), Click("HUD_STATS"));
        Open(() => Stats.bTrophiesTutorial, Close(), ClickOn(gui.TrophiesButton));
        Open(() => Stats.bQuestsTutorial, Close(), ClickOn(gui.QuestsButton));
        // Only the tip is closed here, because the achievements are reached from the quests screen
        // under it; the daily battle is reached from the battle screen in the same way.
        Open(() => Stats.bAchievementsTutorial, CloseTip, Click("ACHIEVEMENTS_TITLE"));
        Open(() => Stats.bDragonTutorial, Close(), ClickOn(gui.DragonButton));
        Open(() => Stats.bBattleTutorial, Close(), ClickOn(gui.BattleButton));
        Open(() => Stats.bDailyBattleTutorial, CloseTip, Click("HUB_DAILY"));
        Open(() => Stats.bUnitInfoTutorial, Close(), ClickOn(gui.ArmyButton), Click("Unit0"));
        Open(() => Stats.bShopTutorial, Close(), ClickOn(gui.BuildButton), Click("HUD_BUILDINGS"));
        Assert.Equal(10, Stats.OnBoardingState);
    }

    [Fact]
    public void TheMenuButtonAndTheBuildingPlacerTellTheDirector()
    {
        StartAt(12);
        // The director's flag follows the menu both ways: the first click sets it and the second
        // clears it.
        _game.Click(GuiManager.Instance.MenuButton);
        Assert.True(Director.m_menuPressed);
        _game.Click(GuiManager.Instance.MenuButton);
        Assert.False(Director.m_menuPressed);

        (Director.m_bWaitForBuildingCreated, Director.m_bWaitForBuildingPlacement) = (true, true);
        // Each signal clears its own flag: creating the building leaves the wait for placement on,
        // and only the release ends that.
        CameraHub.Instance.OnBuildingCreated();
        Assert.Equal((false, true), (Director.m_bWaitForBuildingCreated, Director.m_bWaitForBuildingPlacement));
        CameraHub.Instance.OnBuildingReleased();
        Assert.False(Director.m_bWaitForBuildingPlacement);
    }

    [Theory]
    [InlineData("DEBUG_TUTORIAL_SKIP")]
    [InlineData("DEBUG_TUTORIAL_RESET")]
    public void ADevelopersDebugPanelSkipsOrRestartsTheTutorial(string button)
    {
        _game.IsDeveloper = true;
        // Starting at 12 shows that the 10 after a skip was set by the button, and the unfinished
        // shop lesson keeps it from going back to 12.
        StartAt(12, "OnBoardingShop");
        _game.OpenOptions("DEBUG_TITLE");
        _game.Click(button);
        if (button == "DEBUG_TUTORIAL_SKIP")
        {
            // Skipping stays in the base, so this case ends here; the reset goes on to load the
            // intro.
            Assert.Equal((10, PVPDataTransfer.NormalPlay), (Stats.OnBoardingState, PVPDataTransfer.Instance.m_curOnBoardingLevel));
            return;
        }

        _game.WaitForScene("Intro");
        // The entry must be gone altogether, not just set to zero.
        Assert.False(Preferences.Has("FTUE"));
    }

    [Fact]
    public void TheMiningTipWaitsUntilNoPanelIsOpenAndTheCameraIsBackFromItsWalk()
    {
        // The usual mine is replaced by one that already holds 150, so the tip is due as soon as
        // the base is up, with no panel or camera walk in its way.
        _game.StartInBase(new KingdomSetup().With("OnBoardingState", 10).With("OnBoardingResources", false).With("OnBoardingShop", false)
            .Without(eBuilding.StoneMine).With(new SavedObject(eBuilding.StoneMine, 60f, 44f) { CurrentResource = 150f }));
        Assert.True(Stats.bMineResourcesShown);

        // Once more, with a panel open as the mine fills.
        GuiManager.Instance.ShowQuests(true);
        _game.Wait(1f);
        // Clearing the flag makes the tip due again. With the quests open the director takes it up
        // but stays at 13 with the flag unset, even a second later.
        Stats.bMineResourcesShown = false;
        _game.WaitUntil(() => Director.m_CurGenState == eOnBoardingTutorialComplete.resources, seconds: 3f);
        _game.Wait(1f);
        Assert.Equal((13, false), (Stats.OnBoardingState, Stats.bMineResourcesShown));

        GuiManager.Instance.HideQuests();
        _game.Step(2);
        Assert.Equal((10, true), (Stats.OnBoardingState, Stats.bMineResourcesShown));

        // And with the camera gone for a walk among the buildings after a long idle.
        ToolTip.Instance.m_ToolTip.Active = false;
        // The walk starts only after a long idle, hence the wait of up to a minute.
        _game.WaitUntil(() => CameraHub.Instance.InFollowCharacterIdleMode(), seconds: 60f);
        Stats.bMineResourcesShown = false;
        _game.Wait(1f);
        Assert.Equal((13, false), (Stats.OnBoardingState, Stats.bMineResourcesShown));

        // Touching the screen calls the camera back from its walk, and two frames later the
        // waiting tip has been shown.
        _game.Grab(Screen.Size / 2f);
        _game.Release();
        _game.Step(2);
        Assert.Equal((10, true), (Stats.OnBoardingState, Stats.bMineResourcesShown));
    }

    [Fact]
    public void TheShopTipWaitsBehindEveryOtherScreen()
    {
        // The shop is opened first and the quests over it, yet the quests get their tip by the
        // third frame and the shop only in the four after that, so the order of opening does not
        // decide.
        StartAt(10, "OnBoardingShop", "OnBoardingQuests");
        GuiManager.Instance.ShowShop(0);
        GuiManager.Instance.ActivatePanel(GuiManager.ePanel.QUESTS, true);
        _game.Step(3);
        Assert.Equal((true, false), (Stats.bQuestsTutorial, Stats.bShopTutorial));
        _game.Step(4);
        Assert.True(Stats.bShopTutorial);
    }

    /// <summary>
    /// Each row holds the flag of a lesson, the act that brings its moment, and the progress it
    /// should start. A dragon raised to level 3 leads to 7, and opening the upgrade screen leads to
    /// 3.
    /// </summary>
    public static TheoryData<string, Action<Stats>, int> Thresholds => new()
    {
        { "OnBoardingIslandUnlocked", stats => stats.CurrentDragonLevel = 3, 7 },
        { "OnBoardingUpgrade", _ => GuiManager.Instance.ShowUpgradeBattleUnits(), 3 },
    };

    [Theory]
    [MemberData(nameof(Thresholds))]
    public void AFeatureLessonStartsWhenItsMomentComes(string lesson, Action<Stats> reach, int progress)
    {
        StartAt(10, lesson, "OnBoardingShop");
        // Level 2 is one short of the island lesson, so three frames at 10 show that neither
        // lesson starts too early.
        Stats.CurrentDragonLevel = 2;
        _game.Step(3);
        Assert.Equal(10, Stats.OnBoardingState);

        reach(Stats);
        _game.WaitUntil(() => Stats.OnBoardingState == progress, seconds: 2f);
        // The director's mode follows the stored progress a little later. The cast works because
        // the values of the enum are the progress numbers.
        _game.Step(2);
        Assert.Equal((eOnBoardingCurrentStateNew)progress, Director.m_newModeScene);
    }

    /// <summary>
    /// Two sites leave the progress at 10; the third brings lesson 5.
    /// </summary>
    [Theory]
    [InlineData(2, 10)]
    [InlineData(3, 5)]
    public void ThreeBuildingSitesAtOnceStartTheLessonOnHidingThem(int sites, int progress)
    {
        var kingdom = new KingdomSetup().With("OnBoardingState", 10).With("OnBoardingConstructionToggle", false).With("OnBoardingShop", false);
        for (var i = 0; i < sites; i++)
        {
            // The sites stand 12 apart, at 40, 52 and 64, so that they do not share a spot, and
            // with 500 of 600 left none is finished during the test.
            kingdom = kingdom.With(new SavedSite(new SavedObject(eBuilding.StoneStorage, 40f + 12f * i, 40f), BuildingTime: 600, RemainingTime: 500));
        }

        _game.StartInBase(kingdom);
        Assert.Equal(progress, Stats.OnBoardingState);
    }

    [Fact]
    public void TheWheelIsLeftForThePlayerToFindAfterFifteenQuietSeconds()
    {
        StartAt(10, "OnBoardingShop");
        (Stats.bGamblingTutorial, Director.m_IdleTimer) = (false, 0f);
        // The timer was set to zero just above, so this stops at 14.5 seconds, short of the limit,
        // and the next wait passes it at 15.5. The wheel is then marked as seen with progress
        // still at 10, so no lesson is started for it.
        _game.Wait(14.5f);
        Assert.False(Stats.bGamblingTutorial);
        _game.Wait(1f);
        Assert.Equal((true, 10), (Stats.bGamblingTutorial, Stats.OnBoardingState));
    }

    [Fact]
    public void ADueBattleOfferIsStoredForTheNextVisitAndAnOfferNotYetDueWaits()
    {
        StartAt(12);
        Stats.TimeUntilNextBattleOffer = 600f;
        _game.Wait(16f);
        // The offer is 600 seconds away, so nothing is stored. The idle timer reads under 2 after
        // 16 seconds, which shows that it ran out at about 15 and began again.
        Assert.Equal((12, true), (Stats.OnBoardingState, Director.m_IdleTimer < 2f));

        Stats.TimeUntilNextBattleOffer = 0f;
        _game.Wait(16f);
        // Progress 6 is stored while the mode stays complete: the lesson is kept in the save and
        // does not start during this visit.
        Assert.Equal((6, eOnBoardingCurrentStateNew.OnBoardingComplete), (Stats.OnBoardingState, Director.m_newModeScene));
    }

    /// <summary>
    /// The values lie just past the 13 used for tips, below zero and far above, so each side of the
    /// known range is tried.
    /// </summary>
    [Theory]
    [InlineData(14)]
    [InlineData(-3)]
    [InlineData(1000)]
    public void AProgressThatNoLessonKnowsLeavesThePlayerToTheIdleWatcher(int stored)
    {
        StartAt(10, "OnBoardingShop");
        (Stats.OnBoardingState, Director.m_newModeScene) = (stored, eOnBoardingCurrentStateNew.Idle);
        // With the mode at Idle, one frame is enough for the director to settle on its idle
        // watcher; it must not throw or stay where it is.
        _game.Step();
        Assert.Equal(eOnBoardingCurrentStateNew.OnBoardingIdle, Director.m_newModeScene);
    }

    [Fact]
    public void TheStoredProgressIsReadFromTheSaveBeforeTheDirectorStarts()
    {
        // Eleven holds every lock open, frame after frame; a director that started before the save would have read a new player's 1.
        StartAt(11);
        Assert.Equal(eOnBoardingCurrentStateNew.OnBoardingSetup, Director.m_newModeScene);
        // The HUD is locked by hand, and a single frame at progress 11 has to undo it.
        HoldHud(true);
        _game.Step();
        Assert.Equal((false, true), (GuiManager.Instance.GetOnboardingMode(), GuiManager.Instance.IsButtonActive("Buildings")));
    }

    /// <summary>
    /// The result is the larger of the two amounts: 60 goes back up to the 100 held before, while
    /// 150 stays, because a plain reset to 100 would take away 50 that came in meanwhile.
    /// </summary>
    [Theory]
    [InlineData(100f, 60f, 100f)]
    [InlineData(100f, 150f, 150f)]
    public void FinishingASiteWithManaIsRefundedButMoneyThatCameInMeanwhileStays(float before, float now, float after)
    {
        StartAt(12);
        Stats.Mana = Stats.TargetMana = now;
        // This is the amount remembered from before the site was finished, which the refund
        // compares with the present target.
        Director.m_NumMana = before;
        Director.RefundMana();
        Assert.Equal(after, Stats.TargetMana);
    }
}
