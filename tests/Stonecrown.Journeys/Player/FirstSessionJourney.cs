namespace Stonecrown.Journeys;

public sealed class FirstSessionJourney() : Journey("first-session", "From an empty profile to the kingdom, skipping the intro and dropping the first battle's cards anywhere, with nothing prepared.")
{
    public override void Play(Playthrough game)
    {
        game.ArriveAsNewPlayer();
        game.WatchTheIntro(skip: true);
        game.WatchTheFirstBattleOpening();
        game.PlayFirstBattle(new Dice(game.Seed));
        game.WatchTheDragonArrive();
        game.Shot("kingdom", settle: 3f);
        Assert.Equal(1, Preferences.GetInt("FTUE", -1));
    }
}
