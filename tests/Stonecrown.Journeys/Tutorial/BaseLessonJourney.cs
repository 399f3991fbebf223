namespace Stonecrown.Journeys;

/// <summary>The kingdom's half of the new player's road, from a kingdom stored just after the first tutorial battle.</summary>
public sealed class BaseLessonJourney() : Journey("base-lesson", "The first lesson in the kingdom: repair, storage, dragon and the campaign's first battle.")
{
    public override void Play(Playthrough game)
    {
        game.StartInBase(BaseLessonSteps.JustArrived());
        BaseLessonSteps.Arrive(game);
        BaseLessonSteps.Repair(game);
        BaseLessonSteps.BuildStorage(game);
        BaseLessonSteps.RaiseDragon(game);
        BaseLessonSteps.LaunchCampaignBattle(game);
    }
}
