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

        // The first tutorial battle is the one battle that the analytics hear of only by its lesson's steps.
        game.WaitUntil(() => game.ServerAnalytics("battle_step2") == 1);
        Assert.Equal((0, 0), (game.ServerAnalytics("battle_start"), game.ServerAnalytics("battle_end")));
    }
}
