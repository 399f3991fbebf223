namespace Stonecrown.Journeys;

public sealed class FirstSessionJourney() : Journey("first-session", "From an empty profile through the intro and the first battle's start to a building, with nothing prepared.")
{
    public override void Play(Playthrough game)
    {
        game.ArriveAsNewPlayer();
        game.WatchTheIntro(skip: true);
        game.WatchTheFirstBattleOpening();
        game.LeaveBattle();
        game.Shot("kingdom", settle: 3f);
        Assert.True(Stats.Instance.GetMaximumMight() > 0);

        BuildJourney.Buy(game, eBuilding.DwarvesHome);
        game.Click("BAR_CONFIRM");
        game.Shot("building", settle: 2f);
        Assert.Equal(1, Stats.Instance.GetNumConstructionsOfType(eBuilding.DwarvesHome));
    }
}
