namespace Stonecrown.Journeys;

public sealed class FirstSessionJourney() : Journey("first-session", "From an empty profile through the intro, the first battle and the kingdom's first lesson to a building, with nothing prepared.")
{
    public override void Play(Playthrough game)
    {
        game.ArriveAsNewPlayer();
        game.WatchTheIntro(skip: true);
        game.WatchTheFirstBattleOpening();
        game.PlayFirstBattle();
        game.WatchTheDragonArrive();
        BaseLessonSteps.Arrive(game);
        BaseLessonSteps.Repair(game);
        game.Shot("kingdom", settle: 1f);
        Assert.True(Stats.Instance.GetMaximumMight() > 0);

        BaseLessonSteps.BuildStorage(game);
        game.Shot("building", settle: 2f);
        Assert.Equal(1, Stats.Instance.GetNumBuildingsOfType(eBuilding.StoneStorage));
    }
}
