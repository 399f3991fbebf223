/*
 * Plays one unbroken session from an empty profile through the first battle and the dragon's
 * arrival into the kingdom's lesson. Each step begins on the screen where the one before it ended,
 * so their order is fixed.
 */
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Journeys;

public sealed class FirstSessionJourney() : Journey("first-session", "From an empty profile, skipping the intro and dropping the first battle's cards anywhere, through the kingdom's first lesson to a building.")
{
    public override void Play(Playthrough game)
    {
        game.ArriveAsNewPlayer();
        game.WatchTheIntro(skip: true);
        game.WatchTheFirstBattleOpening();
        game.PlayFirstBattle(new Dice(game.Seed));
        game.WatchTheDragonArrive();
        // The fallback of -1 keeps a missing FTUE entry from passing for a stored one.
        Assert.Equal(1, Preferences.GetInt("FTUE", -1));
        BaseLessonSteps.Arrive(game);
        BaseLessonSteps.Repair(game);
        game.Shot("kingdom", settle: 1f);
        Assert.True(Stats.Instance.GetMaximumMight() > 0);

        BaseLessonSteps.BuildStorage(game);
        game.Shot("building", settle: 2f);
        Assert.Equal(1, Stats.Instance.GetNumBuildingsOfType(eBuilding.StoneStorage));
    }
}
