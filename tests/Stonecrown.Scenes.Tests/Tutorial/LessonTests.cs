/*
 * Tests the base's later lessons mostly by stepping their scene methods directly. A test starts a
 * kingdom, sets the player's stats or the lesson's mode to the case it wants, calls the director's
 * method for that scene, and reads the mode, stats or interface afterwards. The lessons keep their
 * place in the director's m_Mode fields, so setting such a field drops a test into the middle of a
 * lesson. The test of the abandoned upgrade panel is played by pointer instead, since there the
 * way through the interface is what matters.
 */
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Tutorial.Director;
using Stonecrown.Journeys;
using static Stonecrown.Game.Tutorial.Director.OnBoardingManager;

namespace Stonecrown.Scenes.Tests;

public sealed class LessonTests : IDisposable
{
    private readonly Playthrough _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>The kingdom's director, or one of its own where the kingdom has none yet.</summary>
    private static OnBoardingManager Director => OnBoardingManager.Current ?? Scene.Add(new Node("OnBoardingManager") { new OnBoardingManager() }).Get<OnBoardingManager>()!;

    /// <summary>
    /// The training ground is looked at before the soldiers. With the ground at 1 the lesson starts
    /// at State1, even if the soldiers are already upgraded, as in the last row; with the ground at
    /// 2 it starts at State7; with both done only State15 is left.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 0, eOnBoardingStateExtra01.OfficerScene07State1)]
    [InlineData(2, 2, 0, eOnBoardingStateExtra01.OfficerScene07State7)]
    [InlineData(3, 2, 1, eOnBoardingStateExtra01.OfficerScene07State15)]
    [InlineData(2, 1, 1, eOnBoardingStateExtra01.OfficerScene07State1)]
    public void TheUpgradeLessonSkipsWhatThePlayerHasAlreadyDone(int level, int trainingLevel, int soldierLevel, eOnBoardingStateExtra01 first)
    {
        _game.StartInBase(new KingdomSetup { Level = level }.WithTrainingGround());
        var stats = Stats.Instance;
        (stats.CurrentCombatTrainingLevel, stats.CurBattleUnitUpgradeLevel[0]) = (trainingLevel, soldierLevel);

        // One call is enough for the lesson to choose its first state.
        Director.OnBoardingExtraScene01();

        Assert.Equal(first, Director.m_ModeExtra01);
        Assert.False(Director.m_allowActiveQuest);
    }

    [Fact]
    public void TheUpgradeLessonWaitsForTheSecondLevelWithoutChangingTheProgress()
    {
        _game.StartInBase();
        // A progress value is put in beforehand so that the check can tell an untouched value from
        // one the lesson has written.
        Stats.Instance.OnBoardingState = 3;

        Director.OnBoardingExtraScene01();

        Assert.Equal((eOnBoardingStateExtra01.Idle, eOnBoardingCurrentStateNew.OnBoardingIdle, 3), (Director.m_ModeExtra01, Director.m_newModeScene, Stats.Instance.OnBoardingState));
        // A lesson that is only waiting must not hold the interface in its onboarding mode.
        Assert.False(GuiManager.Instance.GetOnboardingMode());
    }

    /// <summary>Object selection is off in the lesson, so only the lesson can bring back the way to the ground's upgrade.</summary>
    [Fact]
    public void AnUpgradePanelLeftWithoutUpgradingPointsAtTheGroundsUpgradeAgain()
    {
        _game.StartInBase(LessonsJourney.AfterTheName(level: 2));
        var gui = GuiManager.Instance;
        _game.Wait(1f);
        // The ground is clicked in the world first, and the lesson's start is awaited after that.
        _game.Click(Scene.FindTagged("SoldiersTraining")!.Position);
        _game.WaitUntil(() => Director.m_ModeExtra01 != eOnBoardingStateExtra01.Idle, seconds: 5f);
        _game.TapThroughSpeech("upgrade-captain");
        _game.ClickWhereThePointIs();
        _game.WaitUntil(() => Director.m_ModeExtra01 == eOnBoardingStateExtra01.FocusBuildingUpgradeButtonState5, seconds: 5f);

        // A cost on the panel leads away to where more is to be had, and the panel closes with nothing upgraded.
        _game.Click("Cost0");
        // The lesson steps back from State5 to State4, the prompt for the upgrade button, and does
        // not wait on a panel that is gone.
        _game.WaitUntil(() => Director.m_ModeExtra01 == eOnBoardingStateExtra01.FocusBuildingUpgradePromptState4, seconds: 3f);
        var upgrade = gui.ScreenOf<BuildingSelectManager>(GuiManager.ePanel.BUIDLING_SELECT)!.m_Buttons[(int)eBarButton.Upgrade];
        Assert.False(gui.IsShowing(GuiManager.ePanel.UPGRADE));
        // The frame must target this very button and be visible, and the button must accept a
        // click; either alone would leave the player stuck.
        Assert.Contains(Director.m_pnlHighlight, frame => frame.Node.ActiveInScene && frame.Target == upgrade);
        Assert.True(upgrade.CanInteract);

        // Following the pointer again must lead through the same two clicks, one to open the panel
        // and one to upgrade.
        _game.ClickWhereThePointIs();
        _game.WaitUntil(() => gui.IsShowing(GuiManager.ePanel.UPGRADE), seconds: 3f);
        _game.ClickWhereThePointIs();
        _game.WaitUntil(() => Director.m_ModeExtra01 == eOnBoardingStateExtra01.FocusBuildingFinishNowButtonState6, seconds: 5f);
        // One construction, no more: the detour through the cost must not have started an upgrade
        // of its own.
        Assert.Equal(1, Stats.Instance.GetNumConstructionsOfType(eBuilding.SoldiersTraining));
    }

    /// <summary>
    /// The target is the larger of the two amounts. With 100 before and 60 left it goes back up to
    /// 100; with 50 before and 80 now it stays at 80, so mana earned meanwhile is kept.
    /// </summary>
    [Theory]
    [InlineData(100f, 60f, 100f)]
    [InlineData(50f, 80f, 80f)]
    public void FinishingTheGroundGivesBackTheManaItTookButNeverTakesAny(float before, float after, float target)
    {
        _game.StartInBase(new KingdomSetup { Level = 2 });
        var stats = Stats.Instance;
        // The director's m_NumMana holds the amount from before the upgrade, which the finishing
        // step compares with what the player has now.
        Director.m_NumMana = before;
        (stats.Mana, stats.TargetMana) = (after, after);
        Director.m_ModeExtra01 = eOnBoardingStateExtra01.FocusBuildingFinishNowButtonState6;

        Director.OnBoardingExtraScene01();

        Assert.Equal((eOnBoardingStateExtra01.OfficerScene07State7, target), (Director.m_ModeExtra01, stats.TargetMana));
    }

    /// <summary>
    /// The markers don't follow the numbers in the state names: State7 leaves 8 and State8 leaves
    /// 7, while EndState goes back to 1. Each pair therefore has to be listed.
    /// </summary>
    [Theory]
    [InlineData(eOnBoardingStateExtra01.OfficerScene07State7, 8)]
    [InlineData(eOnBoardingStateExtra01.FocusBattleForceButtonState8, 7)]
    [InlineData(eOnBoardingStateExtra01.FocusUnitUpgradeButtonState12, 14)]
    [InlineData(eOnBoardingStateExtra01.OfficerScene07State13, 15)]
    [InlineData(eOnBoardingStateExtra01.OfficerScene07State14, 16)]
    [InlineData(eOnBoardingStateExtra01.OfficerScene07State15, 17)]
    [InlineData(eOnBoardingStateExtra01.EndState, 1)]
    public void EachStepOfTheUpgradeLessonLeavesItsMarker(eOnBoardingStateExtra01 step, int marker)
    {
        _game.StartInBase(new KingdomSetup { Level = 2 }.WithTrainingGround());
        // The step is set directly, so its marker is tested without playing the steps that come
        // before it.
        Director.m_ModeExtra01 = step;

        Director.OnBoardingExtraScene01();

        Assert.Equal(marker, Stats.Instance.OnBoardingSceneState);
    }

    [Fact]
    public void ABattleOfferLastsTwentyOrFortyMinutesForTwoToFourTimesTheTrophies()
    {
        _game.StartInBase();
        var stats = Stats.Instance;
        HashSet<(float, int)> drawn = [];
        // Two hundred draws make it very unlikely that one of the six pairs is missed by chance,
        // provided that none of them is rare.
        for (var offer = 0; offer < 200; offer++)
        {
            DrawBattleOffer(stats);
            drawn.Add((stats.BattleOfferTimer, stats.BattleOfferRewardMultiplier));
            // The wait for the next offer is in seconds, between 12 and 24 hours, and is checked
            // on every draw.
            Assert.InRange(stats.TimeUntilNextBattleOffer, 12f * 3600f, 24f * 3600f);
        }

        // The set drops repeats and the sort goes by time and then multiplier, so the comparison
        // proves both that each pair occurs and that no other does. 1200 and 2400 seconds are the
        // twenty and forty minutes.
        Assert.Equal([(1200f, 2), (1200f, 3), (1200f, 4), (2400f, 2), (2400f, 3), (2400f, 4)], drawn.Order());
    }

    /// <summary>
    /// A multiplier of 1, which is never drawn, falls back to the text for double. The comparison
    /// heeds case, so the words must be spelt as they stand in the texts.
    /// </summary>
    [Theory]
    [InlineData(2, "double")]
    [InlineData(3, "Triple")]
    [InlineData(4, "Four times")]
    [InlineData(1, "double")]
    public void TheOfferIsAnnouncedWithItsOwnMultiplierAndItsMinutes(int multiplier, string told)
    {
        _game.StartInBase();
        var text = TextManager.GetText(BattleOfferSpeech(multiplier));
        Assert.Contains(told, text, StringComparison.Ordinal);
        // The text is read straight from the table, so the placeholder for the minutes is still in
        // it.
        Assert.Contains("[BATTLEOFFERTIME] minutes", text, StringComparison.Ordinal);
    }

    [Fact]
    public void AnOfferThatIsNotDueIsSkippedWithoutAWord()
    {
        _game.StartInBase();
        var stats = Stats.Instance;
        (stats.OnBoardingState, stats.TimeUntilNextBattleOffer, stats.BattleOfferTimer) = (6, 50f, 0f);

        // The lesson is stepped twice before its state is read, here and in the test of the due
        // offer.
        Director.OnBoardingExtraScene05();
        Director.OnBoardingExtraScene05();

        // With 50 seconds still to wait the lesson ends at once: the progress goes from 6 to 10,
        // no offer time is drawn and the 50 seconds are not touched.
        Assert.Equal((eOnBoardingStateExtra05.endState, 10, 0f, 50f), (Director.m_ModeExtra05, stats.OnBoardingState, stats.BattleOfferTimer, stats.TimeUntilNextBattleOffer));
    }

    [Fact]
    public void ADueOfferIsDrawnAndAnnounced()
    {
        _game.StartInBase();
        var stats = Stats.Instance;
        (stats.OnBoardingState, stats.TimeUntilNextBattleOffer) = (6, 0f);

        Director.OnBoardingExtraScene05();
        Director.OnBoardingExtraScene05();

        Assert.Equal(eOnBoardingStateExtra05.OfficerScene11State1, Director.m_ModeExtra05);
        // The length is random, so either of the two is accepted; the wait for the next offer must
        // have been set again as well.
        Assert.Contains(stats.BattleOfferTimer, (float[])[1200f, 2400f]);
        Assert.True(stats.TimeUntilNextBattleOffer > 0f);
    }

    [Fact]
    public void TheIslandsLessonWaitsWhileTheLevelsRewardsAreOpen()
    {
        _game.StartInBase(new KingdomSetup { Level = 3 });
        var gui = GuiManager.Instance;
        gui.ShowLevelUpRewards();
        _game.Step();

        // Several calls show that the lesson keeps waiting and does not merely skip its first
        // turn.
        for (var frame = 0; frame < 5; frame++)
        {
            Director.OnBoardingExtraScene06();
        }

        Assert.Equal(eOnBoardingStateExtra06.Idle, Director.m_ModeExtra06);
        gui.HideLevelUpRewards();
        _game.Step();
        // A single call after the rewards have closed starts the lesson, so the earlier calls left
        // nothing behind that delays it.
        Director.OnBoardingExtraScene06();
        Assert.Equal(eOnBoardingStateExtra06.BuilderScene12State1, Director.m_ModeExtra06);
    }

    [Fact]
    public void TheToggleLessonShowsTheButtonAndTheChestLessonWaitsForTheMenu()
    {
        _game.StartInBase();
        var gui = GuiManager.Instance;
        // The button is hidden first, so finding it active afterwards proves that the lesson
        // switched it on.
        gui.ConstructionButton.Active = false;
        Director.OnBoardingExtraScene04();
        Assert.Equal((eOnBoardingStateExtra04.BuilderScene10State1, true), (Director.m_ModeExtra04, gui.ConstructionButton.Active));

        Director.m_ModeExtra07 = eOnBoardingStateExtra07.WaitForAnimation;
        Director.OnBoardingExtraScene07();
        // Until the menu reports itself through SetMenuBool, calling the lesson changes nothing.
        Assert.Equal(eOnBoardingStateExtra07.WaitForAnimation, Director.m_ModeExtra07);
        Director.SetMenuBool(true);
        // The frame limit keeps the loop from running for ever; if the step never changes, the
        // check after it fails.
        for (var frame = 0; frame < 70 && Director.m_ModeExtra07 == eOnBoardingStateExtra07.WaitForAnimation; frame++)
        {
            _game.Step();
            Director.OnBoardingExtraScene07();
        }

        Assert.Equal(eOnBoardingStateExtra07.FocusChestSelectionButtonState2, Director.m_ModeExtra07);
        // The timer shows that the lesson moved on about one second after the menu was ready, not
        // at once.
        Assert.InRange(Director.m_OnBoardingTimer, 1f, 1.1f);
    }
}
