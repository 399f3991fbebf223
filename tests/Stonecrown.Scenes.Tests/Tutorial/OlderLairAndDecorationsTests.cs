/*
 * Plays two lessons of the tutorial director against a real running kingdom: choosing a dragon
 * skin in the lair, and placing decorations, which ends in the farewell. Each test starts the
 * base, then writes a scene and sometimes a step straight into the director's public mode fields,
 * which drops it into the middle of the tutorial. From there the playthrough advances frames, taps
 * and clicks, and the test reads back the director's step, its highlight frames and the kingdom's
 * stats. Director and Lair look up the live singletons on each use, so a kingdom has to be started
 * before either is touched.
 */
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Placement;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Tutorial.Director;
using Stonecrown.Journeys;
using static Stonecrown.Game.Tutorial.Director.OnBoardingManager;

namespace Stonecrown.Scenes.Tests;

/// <summary>The older lessons of the lair and of the decorations, played on the kingdom's own director.</summary>
public sealed class OlderLairAndDecorationsTests : IDisposable
{
    private readonly Playthrough _game = new();

    public void Dispose() => _game.Dispose();

    private static OnBoardingManager Director => OnBoardingManager.Instance;

    private static PanelDragonCustomisation Lair => GuiManager.Instance.ScreenOf<PanelDragonCustomisation>(GuiManager.ePanel.DRAGONCUSTOMISATION)!;

    [Fact]
    public void InTheLairOnlyTheSecondDragonAnswersAndThenOnlyTheConfirmButton()
    {
        // Both skins are evolved and skin 0 is worn at the start, so the change to the lesson's
        // skin at the end can be told from the starting state.
        _game.StartInBase(new KingdomSetup().With("DragonSkinIdx", 0).With("DragonSkinLevel0", DragonSkinData.Evolved).With("DragonSkinLevel1", DragonSkinData.Evolved));
        Director.m_modeScene = eOnBoardingCurrentScene.MainScene04;
        _game.TapThroughSpeech("lair-mage", () => Director.m_ModeScene04 == eOnBoardingStateScene04.FocusDragonButtonState4);
        _game.ClickWhereThePointIs();
        _game.TapThroughSpeech("lair-inside", () => Director.m_ModeScene04 == eOnBoardingStateScene04.FocusDragonSkinState6);
        _game.Step(2);

        var (first, second) = (Lair.ButtonOf(0)!, Lair.ButtonOf(OnBoardingManager.LessonSkin)!);
        Assert.Equal((false, true, false), (first.Interactable, second.Interactable, Lair.m_btnConfirm.Interactable));
        // The raise buttons are read only after more than a second, so a later refresh of the lair
        // that switched them on would be caught too.
        _game.Wait(1.2f);
        Assert.False(Lair.m_btnHatchInstant.Interactable || Lair.m_btnHatchRegular.Interactable, "The lair's raise buttons stay off in the lesson.");
        Assert.Equal(second, Director.m_pnlHighlight[0].Target);

        // The click goes to the spot the lesson points at, not to a named button, so a hand
        // pointing at the wrong place fails the test.
        _game.ClickWhereThePointIs();
        _game.WaitUntil(() => Director.m_ModeScene04 == eOnBoardingStateScene04.FocusConfirmSkinState7, seconds: 3f);
        _game.Step(2);
        Assert.Equal((false, false, true), (first.Interactable, second.Interactable, Lair.m_btnConfirm.Interactable));
        Assert.Equal(Lair.m_btnConfirm, Director.m_pnlHighlight[0].Target);
        // Picking a skin only selects it: the skin in use is still 0 here and changes once the
        // confirm button has been pressed.
        Assert.Equal(0, DragonSkinManager.m_curSkin);

        _game.ClickWhereThePointIs();
        _game.WaitUntil(() => Director.m_ModeScene04 == eOnBoardingStateScene04.MageScene04State8, seconds: 3f);
        Assert.Equal(OnBoardingManager.LessonSkin, DragonSkinManager.m_curSkin);
    }

    /// <summary>An older post box already stands; the lesson waits for the new one's site to go, then shows the new one.</summary>
    [Fact]
    public void ThePostBoxIsFramedOnlyOnceItIsBuilt()
    {
        _game.StartInBase(new KingdomSetup { Level = 2 });
        var creator = BuildingCreator.Instance;
        creator.OnBuild((int)eBuilding.DecorPostBox);
        creator.OK();
        _game.WaitUntil(() => Stats.Instance.GetNumConstructionsOfType(eBuilding.DecorPostBox) == 0, seconds: 10f);
        _game.Wait(1f);
        // Single also checks that exactly one post box stands before the lesson; it is kept so
        // that the new one can be told from it later.
        var older = Scene.All<BuildingSelector>().Single(building => building.BuildingType == eBuilding.DecorPostBox);

        Director.m_modeScene = eOnBoardingCurrentScene.MainScene07;
        // The step has to be set before OnBuild, because starting the placement is what moves the
        // lesson on to PlacePostBoxState8.
        Director.m_ModeScene07 = eOnBoardingStateScene07.FocusBuildConfirmState7;
        creator.OnBuild((int)eBuilding.DecorPostBox);
        _game.Step(2);
        Assert.Equal(eOnBoardingStateScene07.PlacePostBoxState8, Director.m_ModeScene07);
        creator.OK();
        _game.Wait(2f);

        // One site is still under construction, so the older, finished box has not been taken for
        // the new one, and no frame is up yet.
        Assert.Equal(1, Stats.Instance.GetNumConstructionsOfType(eBuilding.DecorPostBox));
        Assert.Equal(eOnBoardingStateScene07.WaitForPostBoxBuilt, Director.m_ModeScene07);
        Assert.DoesNotContain(Director.m_pnlHighlight, frame => frame.Node.Active);

        _game.WaitUntil(() => Director.m_ModeScene07 != eOnBoardingStateScene07.WaitForPostBoxBuilt, seconds: 10f);
        var newer = Scene.All<BuildingSelector>().Single(building => building.BuildingType == eBuilding.DecorPostBox && building != older);
        Assert.False(newer.InConstruction);
        Assert.Equal(Director.m_DecorSpotArea, Director.m_pnlHighlight[0].Target);
        // The spot lies on the newer box, and the frame round it comes without a hand.
        Assert.Equal(newer.Node.Position, Director.m_DecorSpot.Position);
        Assert.Null(Director.m_pnlHighlight[0].Fingertip);
    }

    [Fact]
    public void TheDecorationsLessonEndsWithTheChestsWaitingAndTheKingdomGivenOver()
    {
        _game.StartInBase(new KingdomSetup { Level = 2 });
        var stats = Stats.Instance;
        // Five seconds is far from what the farewell leaves, so the hours checked at the end must
        // have been set by the lesson.
        stats.ChestTimers[0] = stats.ChestTimers[1] = stats.ChestTimers[2] = 5f;
        Director.m_modeScene = eOnBoardingCurrentScene.MainScene07;
        Director.m_ModeScene07 = eOnBoardingStateScene07.OfficerScene06State27;
        Director.LockForLesson();

        // Frame by frame, so that what the lesson leaves is seen before the director's watcher moves on from it.
        for (var frames = 0; !Director.OlderLessonDone; frames++)
        {
            Assert.True(frames < 1200, "The farewell never ended.");
            // A spoken line holds its clock at exactly 3 until it is tapped, so the exact
            // comparison is met and the bubble is clicked just when a line waits.
            if (Director.m_OnBoardingTimer == 3f)
            {
                _game.Click("SpeechBubble");
            }

            _game.Step();
        }

        Assert.Equal(eOnBoardingStateScene07.endState, Director.m_ModeScene07);
        // The timers go on running down after they are set, so they are rounded to whole minutes:
        // 3598.4 / 60 is 59.97, which rounds to 60 and gives 3600. The three chests thus wait 1,
        // 12 and 24 hours.
        Assert.Equal([3600f, 43200f, 86400f], stats.ChestTimers.Take(3).Select(timer => MathF.Round(timer / 60f) * 60f));
        Assert.Equal((int)eOnBoardingCurrentStateNew.OnBoardingIdle, stats.OnBoardingState);
        Assert.Equal(PVPDataTransfer.NormalPlay, PVPDataTransfer.Instance.m_curOnBoardingLevel);
        Assert.False(Director.m_bBlockBuilding);
        Assert.False(GuiManager.Instance.GetOnboardingMode());
    }
}
