/*
 * Plays the achievement list in a running game, to check how met tiers are collected and how a
 * stored list is read back. Each test starts a kingdom, changes the stats or preferences that the
 * static manager reads, and lets AchievementManager.Update carry the change into the list. xUnit
 * makes a new instance of the class for each test, so each has its own Playthrough, which Dispose
 * ends.
 */
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Progression.Achievements;
using Stonecrown.Journeys;

namespace Stonecrown.Scenes.Tests;

public sealed class AchievementTests : IDisposable
{
    private const string Victories = "ACHIEVEMENT_VICTORIES";

    private readonly Playthrough _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TiersThatAreAllMetAreCollectedOneAtATimeAndTheBadgeLagsAPass()
    {
        _game.StartInBase();
        AchievementManager.Update();
        AchievementManager.Update();
        var ready = AchievementManager.NumReadyToCollectAchievements;
        Stats.Instance.NumBattlesWon = 1000;
        AchievementManager.Update();
        Assert.Equal(ready, AchievementManager.NumReadyToCollectAchievements);
        // The ready count trails the wins by one pass, so it rises only on this second Update.
        AchievementManager.Update();
        Assert.Equal(ready + 1, AchievementManager.NumReadyToCollectAchievements);

        List<int> paid = [];
        // Collecting moves on to the next tier, so the reward is read first. The limit of five
        // ends the loop if the achievement never stops being ready.
        while (AchievementManager.Find(Victories)!.IsReady && paid.Count < 5)
        {
            paid.Add(AchievementManager.CalculateRewardValue(Victories));
            AchievementManager.CollectAchievement(Victories);
            AchievementManager.Update();
        }

        Assert.Equal(AchievementDataManager.GetAchievementData(Victories)!.Tiers.Select(tier => tier.RewardMana), paid);
        Assert.Equal(Achievement.eState.COMPLETED, AchievementManager.Find(Victories)!.State);
    }

    [Fact]
    public void AStoredListIsReadInAnyJsonTypesAndGainsTheSheetsNewRows()
    {
        _game.StartInBase(new KingdomSetup().With(eBuilding.StoneMine, 2, 67f, 69f));
        AchievementManager.Reset();
        Preferences.Set(
            "AchievementManagerDataJSON159.txt",
            """{"CurAchievementList":[{"ID":"GONE","State":"READY_TO_COLLECT"},{"ID":"ACHIEVEMENT_VICTORIES","State":"IN_PROGRESS","bViewed":false,"CurrentAward":2}]}""");
        AchievementManager.Touch();
        AchievementManager.Update();

        var shown = AchievementManager.GetAchievementList();
        Assert.Equal((Victories, 2, AchievementDataManager.GetAchievementsAvailable().Count), (shown[0].ID, shown[0].CurrentAward, shown.Count));
        // The added mine is saved with level 2, counted from zero, and so brings three; the mine
        // that the kingdom starts with brings the fourth.
        Assert.Equal(4, AchievementManager.Find("ACHIEVEMENT_STONE_MINES")!.CurrentItemCount);
        // GONE has no row to show, yet it stays in storage with its missing fields filled in.
        Assert.Contains(
            """{"ID":"GONE","State":"READY_TO_COLLECT","bViewed":"False","CurrentAward":"0","CurrentItemCount":"0","NumItemsAtStartGoal01":0,""",
            Preferences.GetString("AchievementManagerDataJSON159.txt"));
    }
}
