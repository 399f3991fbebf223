namespace Stonecrown.Journeys;

/// <summary>The kingdom's half of the new player's road, from a kingdom stored just after the first tutorial battle.</summary>
public sealed class BaseLessonJourney() : Journey("base-lesson", "The first lesson in the kingdom, the dragon's battle, the level-up and the name, from a kingdom just arrived.")
{
    public override void Play(Playthrough game)
    {
        game.StartInBase(BaseLessonSteps.JustArrived());
        BaseLessonSteps.Arrive(game);
        BaseLessonSteps.Repair(game);
        BaseLessonSteps.BuildStorage(game);
        BaseLessonSteps.RaiseDragon(game);
        BaseLessonSteps.LaunchCampaignBattle(game);
        BaseLessonSteps.WinDragonBattle(game);
        BaseLessonSteps.ChooseName(game, "Queen Marigold");
    }
}
