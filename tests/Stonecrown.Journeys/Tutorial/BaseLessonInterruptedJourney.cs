/*
 * Plays the kingdom's first lesson with the steps of BaseLessonSteps, but leaves the game in
 * sections 1, 2, 3, 5, 7 and 10 and starts it again. ComeBack checks the saved section before each
 * restart, so a lesson that saves its progress at the wrong moment fails there. The step after
 * each restart then has to find the lesson in a state from which it can go on.
 */
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Tutorial.Cutscenes;
using Stonecrown.Game.Tutorial.Director;

using Step = Stonecrown.Game.Tutorial.Director.OnBoardingManager.eOnBoardingStateQuickScene;

namespace Stonecrown.Journeys;

/// <summary>The kingdom's half of the road, left and taken up again in each of its sections, and still ending in free play.</summary>
public sealed class BaseLessonInterruptedJourney() : Journey("base-lesson-interrupted", "The kingdom's first lesson, quit and started again in each section, still arrives at free play.")
{
    private static OnBoardingManager Director => OnBoardingManager.Instance;

    public override void Play(Playthrough game)
    {
        game.StartInBase(BaseLessonSteps.JustArrived());
        // Stops a few lines into the cutscene, so that the first restart falls in the middle of
        // section 1.
        BaseLessonSteps.Listen(game, until: () => Director.m_camera.Get<MainSceneOnboardingCameraManager>()!.m_curIdx >= 3);
        ComeBack(game, section: 1);
        BaseLessonSteps.Arrive(game);
        ComeBack(game, section: 2);
        BaseLessonSteps.Arrive(game);

        BaseLessonSteps.PressWhatIsPointedAt(game);
        BaseLessonSteps.PressWhatIsPointedAt(game);
        ComeBack(game, section: 3);
        BaseLessonSteps.Listen(game, until: () => Director.m_QuickScene == Step.SelectBuildButton_Two);
        // Exactly one: the restart must neither lose the repaired training ground nor build a
        // second.
        Assert.Equal(1, Stats.Instance.GetNumBuildingsOfType(eBuilding.SoldiersTraining));

        BaseLessonSteps.PressWhatIsPointedAt(game);
        // The five minutes away also give the mine time to dig the stone that CollectStone gathers
        // next.
        ComeBack(game, section: 5);
        BaseLessonSteps.CollectStone(game);

        BaseLessonSteps.RaiseDragon(game);
        BaseLessonSteps.Listen(game, until: () => Stats.Instance.OnBoardingSceneState == 7);
        ComeBack(game, section: 7);
        BaseLessonSteps.LaunchCampaignBattle(game);
        BaseLessonSteps.WinDragonBattle(game);

        // The rewards are seen and closed before the last restart, which is why ChooseName is told
        // not to wait for them.
        game.WaitUntil(() => GuiManager.Instance.IsShowing(GuiManager.ePanel.LEVELUPREWARDS), seconds: 10f, what: "the level-up rewards");
        game.Press(Key.Escape);
        BaseLessonSteps.Listen(game, until: () => GuiManager.Instance.IsShowing(GuiManager.ePanel.SELECTNAME));
        ComeBack(game, section: 10);
        BaseLessonSteps.ChooseName(game, "LadyWren", afterARestart: true);
    }

    /// <summary>
    /// The section is checked before leaving, so that a failure here points to the step just played
    /// and not to the loading.
    /// </summary>
    private static void ComeBack(Playthrough game, int section)
    {
        Assert.Equal(section, Stats.Instance.OnBoardingSceneState);
        game.Shot($"left-in-section-{section}");
        game.Restart(away: TimeSpan.FromMinutes(5));
    }
}
