using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Progression.Quests;
using Stonecrown.Game.Tutorial.Director;

namespace Stonecrown.Journeys;

/// <summary>The whole road, by pointer and keys alone, clicking only where the game points.</summary>
public sealed class NewPlayerJourney() : Journey("new-player", "From an empty profile through the intro, both tutorial battles and the kingdom's first lesson to free play.")
{
    public override void Play(Playthrough game)
    {
        game.ArriveAsNewPlayer();
        game.WatchTheIntro();
        game.WatchTheFirstBattleOpening();
        game.PlayFirstBattle();
        game.WatchTheDragonArrive();
        BaseLessonSteps.Arrive(game);
        BaseLessonSteps.Repair(game);
        BaseLessonSteps.BuildStorage(game);
        BaseLessonSteps.RaiseDragon(game);
        BaseLessonSteps.LaunchCampaignBattle(game);
        BaseLessonSteps.WinDragonBattle(game);
        BaseLessonSteps.ChooseName(game, "Sir Reginald");

        // The campaign's quest, given just after the first battle, names the stage that the dragon's battle then won, and counts it.
        var campaign = QuestManager.Find("QUEST_0255")!;
        Assert.Contains(TextManager.GetText("CAMPAIGN_01"), campaign.Data!.Describe(isRunning: true), StringComparison.Ordinal);
        Assert.True(campaign.IsReady, $"The campaign's first stage is won, but its quest reads {campaign.Progress}.");
        Assert.Equal(2, Preferences.GetInt("FTUE"));
        Assert.Equal(OnBoardingManager.TutorialTrophies, Stats.Instance.TrophyScore);
        NewPlayersLog.AssertReads(game.Log.PlayersLines);
    }
}
