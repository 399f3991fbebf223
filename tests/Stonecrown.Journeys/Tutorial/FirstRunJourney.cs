namespace Stonecrown.Journeys;

public sealed class FirstRunJourney() : Journey("first-run", "A new player's terms, the intro and the captain's talk, up to the first battle's start.")
{
    public override void Play(Playthrough game)
    {
        game.ArriveAsNewPlayer();
        game.WatchTheIntro();
        game.WatchTheFirstBattleOpening();
        game.Shot("battle-begins", settle: 1f);
        Assert.Equal(0, Preferences.GetInt("FTUE", -1));
        Assert.False(game.Shows("CutsceneSpeech"));
    }
}
