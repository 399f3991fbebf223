using Stonecrown.Engine.Stores;

namespace Stonecrown.Journeys;

public sealed class FirstRunJourney() : Journey("first-run", "A new player's terms, the intro, the captain's talk, the first battle and the dragon's arrival, up to the kingdom.")
{
    public override void Play(Playthrough game)
    {
        game.ArriveAsNewPlayer();
        game.WatchTheIntro();
        game.WatchTheFirstBattleOpening();
        game.Shot("battle-begins", settle: 1f);
        Assert.Equal(0, Preferences.GetInt("FTUE", -1));
        Assert.False(game.Shows("CutsceneSpeech"));

        game.PlayFirstBattle();
        game.WatchTheDragonArrive();
        Assert.Equal(1, Preferences.GetInt("FTUE", -1));
    }
}
