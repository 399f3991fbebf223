/*
 * Starts a kingdom inside its cutscene, jumps the cutscene to a shot that hands control to the
 * lesson, and checks which step the director then stands at. Arrive has to come before HandOverAt,
 * because the jump needs a cutscene that is already playing with the director at Wait. The test of
 * the name entry starts from its own save instead and uses neither. Presses that a player would
 * make go through BaseLessonSteps, and what they lead to is read from the live director, Stats and
 * GuiManager.
 */
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Placement;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Tutorial.Cutscenes;
using Stonecrown.Game.Tutorial.Director;
using Stonecrown.Game.Tutorial.Tooltips;
using Stonecrown.Journeys;

using Step = Stonecrown.Game.Tutorial.Director.OnBoardingManager.eOnBoardingStateQuickScene;

namespace Stonecrown.Scenes.Tests;

/// <summary>The steps of the kingdom's first lesson and of the name entry, driven as the cutscene hands them over.</summary>
public sealed class BaseLessonTests : IDisposable
{
    private readonly Playthrough _game = new();

    private static OnBoardingManager Director => OnBoardingManager.Instance;

    /// <summary>
    /// Looked up again on each use, so it is the component on the current director's camera; use it
    /// only once Arrive has returned.
    /// </summary>
    private static MainSceneOnboardingCameraManager Cutscene => Director.m_camera.Get<MainSceneOnboardingCameraManager>()!;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The limit is 300 stone: with 299 the player is given 300 more and the target becomes 599,
    /// while with exactly 300 nothing is added.
    /// </summary>
    [Theory]
    [InlineData(299, 599)]
    [InlineData(300, 300)]
    public void StoneIsGivenForTheStorageOnlyToAPlayerWhoIsShortOfIt(int stone, int target)
    {
        Arrive(new KingdomSetup { Stone = stone });
        HandOverAt(shot: 12);
        Assert.Equal(target, Stats.Instance.TargetStone);
        Assert.Equal(Step.SelectBuildButton_Two, Director.m_QuickScene);
        Assert.True(GuiManager.Instance.BuildButton.ActiveInScene);
    }

    /// <summary>A cost on the repair panel leads away to where more is to be had, closing the panel with nothing repaired.</summary>
    [Fact]
    public void ARepairPanelLeftByItsCostPointsAtTheRuinsRepairAgain()
    {
        Arrive(new KingdomSetup());
        var gui = GuiManager.Instance;
        HandOverAt(shot: 6);
        _game.WaitUntil(() => Director.m_QuickScene == Step.SelectHavest, seconds: 5f);
        BaseLessonSteps.PressWhatIsPointedAt(_game);
        _game.WaitUntil(() => gui.IsShowing(GuiManager.ePanel.UPGRADE), seconds: 5f);

        _game.Click("Cost0");
        _game.WaitUntil(() => !gui.IsShowing(GuiManager.ePanel.UPGRADE), seconds: 2f);
        // The director must come back to the step that points at the ruin, or the player would be
        // left with a closed panel and nothing to press.
        _game.WaitUntil(() => Director.m_QuickScene == Step.SelectHavest, seconds: 3f);
        // The pattern fails to match both when there is no tooltip and when its card is hidden, so
        // either counts as no tip.
        Assert.False(ToolTip.Current is { m_ToolTip.ActiveInScene: true }, "The mana tip came for a repair that never began.");
        Assert.Equal(0, Stats.Instance.GetNumConstructionsOfType(eBuilding.SoldiersTraining));

        // Repairing now shows that the detour did no lasting harm: the lesson goes on to the same
        // step that shot 12 hands over.
        BaseLessonSteps.Repair(_game);
        Assert.Equal(Step.SelectBuildButton_Two, Director.m_QuickScene);
    }

    [Fact]
    public void ACancelledStoragePlacementStartsTheStorageAgain()
    {
        Arrive(new KingdomSetup());
        HandOverAt(shot: 12);
        // Each press takes whatever the director points at, so the way through the build menu is
        // not spelled out; after three, a building waits to be placed.
        for (var press = 0; press < 3; press++)
        {
            BaseLessonSteps.PressWhatIsPointedAt(_game);
        }

        _game.WaitUntil(() => Director.m_bWaitForBuildingPlacement, seconds: 2f);
        _game.Click("Cancel");
        _game.WaitUntil(() => Director.m_QuickScene == Step.SelectBuildButton_Two, seconds: 2f);
        Assert.Equal(0, Stats.Instance.GetNumConstructionsOfType(eBuilding.StoneStorage));
        Assert.Same(GuiManager.Instance.BuildButton, Director.m_pnlHighlight[0].Target);
        // Going back a step must also clear the spawn spot, which is zero when none is chosen.
        Assert.Equal(Vector3.Zero, BuildingCreator.Instance.buildingSpawnLocation);
    }

    [Fact]
    public void ADragonAlreadyEvolvedSkipsTheHatchAndTheOfficerComesAtOnce()
    {
        Arrive(new KingdomSetup());
        // Set before the hand-over, so that the lesson already finds an evolved dragon when its
        // tip is closed three lines on.
        DragonSkinManager.m_dragonSkinData[0]._currLevel = DragonSkinData.Evolved;
        HandOverAt(shot: 23);
        BaseLessonSteps.CloseTip(_game);
        _game.Step(3);
        Assert.Equal((Step.Wait, 24), (Director.m_QuickScene, Cutscene.m_curIdx));

        // A player who raised the dragon before leaving must not hear the officer over an open lair with its button lit.
        var lair = GuiManager.Instance.ScreenOf<PanelDragonCustomisation>(GuiManager.ePanel.DRAGONCUSTOMISATION)!;
        Assert.False(lair.Controls.ActiveInScene || lair.m_OnBoardingActive || Director.m_highlightMask.Node.ActiveInScene);
        // The lesson moves on before the lair is gone: the panel stays up until its camera has
        // returned, and only then must the main camera be on.
        _game.WaitUntil(() => !GuiManager.Instance.isDragonPanelActive(), seconds: 3f, what: "the lair to close once its camera is home");
        Assert.True(Camera.Main!.Enabled);
    }

    [Fact]
    public void TheLairClosesWhileTheNewDragonIsAdmiredAndTheOfficerFollows()
    {
        Arrive(new KingdomSetup());
        DragonSkinManager.m_dragonSkinData[0]._currLevel = DragonSkinData.Baby;
        HandOverAt(shot: 23);
        BaseLessonSteps.CloseTip(_game);
        _game.Step(3);
        Assert.Equal(Step.SelectHatchConfirm, Director.m_QuickScene);

        // Raising the level by hand takes the place of pressing the hatch button. From here the
        // lair is still open at 2.9 seconds, closed at 4.2 with the step unchanged, and at 4.7 the
        // officer's shot 24 has come.
        DragonSkinManager.m_dragonSkinData[0]._currLevel = DragonSkinData.Evolved;
        _game.Wait(2.9f);
        Assert.True(GuiManager.Instance.isDragonPanelActive());
        _game.Wait(1.3f);
        Assert.False(GuiManager.Instance.isDragonPanelActive());
        Assert.Equal(Step.SelectHatchConfirm, Director.m_QuickScene);
        _game.Wait(0.5f);
        Assert.Equal(24, Cutscene.m_curIdx);
    }

    [Fact]
    public void WithTheRewardsSeenARestartedNameEntryOpensTheNamePanelAtOnce()
    {
        // NameState is set to 1 in the preferences as the game starts; together with section 8 it
        // brings the player in past the rewards panel.
        _game.StartInBase(new KingdomSetup { Level = 2 }.With("OnBoardingState", 2).With("OnBoardingSceneState", 8), () => Preferences.Set("NameState", 1));
        _game.WaitUntil(() => GuiManager.Instance.IsShowing(GuiManager.ePanel.SELECTNAME), seconds: 2f);
        Assert.Equal(OnBoardingManager.SelectName.CloseEnterNamePanel, Director.m_SelectName);
        Assert.Equal(OnBoardingManager.TutorialTrophies, Stats.Instance.TrophyScore);
        Assert.False(Director.IsCutscenePlaying || GuiManager.Instance.IsShowing(GuiManager.ePanel.LEVELUPREWARDS));
    }

    /// <summary>
    /// Returns only when the cutscene plays and the director waits for it, so a step seen later was
    /// set by the hand-over.
    /// </summary>
    private void Arrive(KingdomSetup kingdom)
    {
        _game.StartInBase(kingdom.With("OnBoardingState", 1).With("OnBoardingSceneState", 1));
        _game.WaitUntil(() => Director.IsCutscenePlaying && Director.m_QuickScene == Step.Wait, seconds: 5f);
    }

    /// <summary>Plays a hand-over shot, as the cutscene comes to it, and waits for its close-up to fade out.</summary>
    private void HandOverAt(int shot)
    {
        // The running countdown is stopped first, since it could otherwise move the cutscene on
        // from the shot chosen here.
        Cutscene.CancelAutomatedChange();
        Cutscene.ChangeScene(shot);
        // The comparison relies on the order of the enum: a step handed over lies after Wait.
        _game.WaitUntil(() => Director.m_QuickScene > Step.Wait && !Cutscene.m_isfading, seconds: 2f);
        _game.Step(2);
    }
}
