/*
 * Takes quests from being handed out to being paid, through the book, the banner and the doubled
 * reward, then collects achievements and follows a quest's Go to a tree. The helpers run in a
 * chain: collecting the mine's quest brings the storage's, and that one brings the home's. Each
 * takes a snapshot of Purse just before a reward and compares it afterwards, because the amounts
 * live in the shared Stats. A restart at the end checks that purse, quests and achievement tier
 * were saved.
 */
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Placement;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Progression.Achievements;
using Stonecrown.Game.Progression.Quests;
using Stonecrown.Game.Progression.Quests.Sheet;

namespace Stonecrown.Journeys;

public sealed class QuestsJourney() : Journey("quests", "Follow Go, finish, collect from the panel and the banner, and win an achievement's tier.")
{
    /// <summary>
    /// These ids serve twice: QuestManager looks quests up by them, and the book's rows carry them
    /// as names, so a path such as the id followed by /QUEST_GO finds a row's button.
    /// </summary>
    private const string HaveAMine = "QUEST_0011", BuildAStorage = "QUEST_0019", BuildAHome = "QUEST_0013", ClearATree = "QUEST_0026";

    /// <summary>
    /// Reads the target amounts afresh at each use; a value kept in a local is a snapshot, and
    /// tuples compare by value.
    /// </summary>
    private static (float Stone, float Gold, float Mana) Purse => (Stats.Instance.TargetStone, Stats.Instance.TargetGold, Stats.Instance.TargetMana);

    public override void Play(Playthrough game)
    {
        // The six battles won are there for the victories achievement that CollectAnAchievement
        // collects.
        game.StartInBase(new KingdomSetup { Level = 2, Stone = 600, Gold = 100, Mana = 50 }.WithTrainingGround(0).With("BattlesWon", 6));
        Assert.False(ActiveQuestManager.Instance.Banner.Active);

        // What the tutorial leaves the player with.
        Array.ForEach([HaveAMine, "QUEST_0015", ClearATree, "QUEST_0255"], id => QuestManager.AddQuest(id));
        game.See("Your Stone Mine is hard at work!");
        game.Shot("banner");

        CollectInThePanel(game);
        BuildAndCollectFromTheBanner(game);
        HurryAndCollectDouble(game);
        CollectAnAchievement(game);
        FollowGoToATree(game);

        // Taken before the restart, so that the comparison is between what was earned and what was
        // loaded.
        var purse = Purse;
        game.Restart();
        Assert.Equal(purse, Purse);
        // The three are the mine, the storage and the home; the tree's quest is only followed, not
        // finished. The award of 1 is the one victories tier that was collected.
        Assert.Equal((3, 1), (QuestManager.GetNumCompletedQuests(), AchievementManager.Find("ACHIEVEMENT_VICTORIES")!.CurrentAward));
    }

    /// <summary>
    /// Adds the quest's reward, listed as stone, gold and mana, to the snapshot and expects an
    /// exact match. Nothing is capped here, so the storages must have room for the whole reward:
    /// 100 gold with times at 2 needs room for 200.
    /// </summary>
    private static void AssertPaid(string questId, (float Stone, float Gold, float Mana) before, int times = 1)
    {
        var reward = QuestDataManager.GetQuestData(questId)!.RewardStoneGoldMana;
        Assert.Equal((before.Stone + times * reward[0], before.Gold + times * reward[1], before.Mana + times * reward[2]), Purse);
    }

    /// <summary>The gold storage has room for 40 of the quest's 100 gold: the panel says so before it is collected, and 40 are kept.</summary>
    private static void CollectInThePanel(Playthrough game)
    {
        var (stats, gold) = (Stats.Instance, Purse.Gold);
        // Adding the maximum less 40 less the present gold leaves room for exactly 40, whatever
        // the purse held.
        stats.IncreaseTargetGold(stats.MaxStorageGold - 40 - gold);
        var before = Purse;
        game.Click("HUD_QUESTS");
        game.See("Room for only 40 of 100 Gold. Increase Gold storage capacity.");
        // The quest pays gold and mana: the gold slot is marked because 100 does not fit into 40,
        // while the mana slot is not.
        Assert.Equal([false, true], game.Find(HaveAMine).Get<QuestRow>()!.Rewards.Where(slot => slot.Active).Select(slot => slot.IsAffordable));
        game.Shot("panel", settle: 1f);
        // The second press of the double click must not pay again; the exact sums further down
        // would show it.
        game.DoubleClick(HaveAMine + "/QUEST_COLLECT");
        game.Wait(0.5f);
        Assert.True(game.Shows(BuildAStorage));

        // The book holds what was collected until it closes, and says so.
        game.See("What you collect here reaches your purse when you close the book.");
        Assert.Equal(before, Purse);
        game.Shot("collected", settle: 1f);
        game.Press(Key.Escape);
        // Closing the book pays out: gold stops at the maximum, 40 of the 100 being kept, and mana
        // rises by 2.
        Assert.Equal((before.Stone, stats.MaxStorageGold, before.Mana + 2f), Purse);
        game.See("Increase Gold storage capacity.");
        game.Shot("reward", settle: 0.4f);
        // The storage is full at this point, so this brings the gold back to what it was on entry
        // and leaves room for later rewards.
        stats.DeductGold(stats.MaxStorageGold - gold);
    }

    private static void BuildAndCollectFromTheBanner(Playthrough game)
    {
        game.WaitUntil(() => ActiveQuestManager.Instance.ShownQuestID == BuildAStorage, seconds: 60f);
        game.Click("QuestBanner/QUEST_GO");
        game.Click("CARD_BUILD");
        PlacementJourney.DragPadTo(game, 67f, 69f);
        game.Shot("placing");
        game.Click("BAR_CONFIRM");
        // Both conditions are needed, since the banner already showed this quest before the
        // storage was built.
        game.WaitUntil(() => ActiveQuestManager.Instance.ShownQuestID == BuildAStorage && QuestManager.IsQuestReadyToCollect(BuildAStorage), seconds: 60f);
        game.Wait(0.5f);

        // The banner, too, says what a full storage would turn away before its reward is collected.
        var gold = Purse.Gold;
        Stats.Instance.IncreaseTargetGold(Stats.Instance.MaxStorageGold - gold);
        game.See("Room for only 0 of 100 Gold.");
        game.Shot("banner-at-a-full-storage", settle: 0.5f);
        // Undoes the filling, because AssertPaid expects all of the 100 gold to arrive.
        Stats.Instance.DeductGold(Stats.Instance.MaxStorageGold - gold);
        game.WaitUntil(() => !game.Sees("Room for only"), seconds: 2f);

        var before = Purse;
        game.DoubleClick("QuestBanner/QUEST_COLLECT");
        game.Wait(1f);
        AssertPaid(BuildAStorage, before);
        Assert.Equal(BuildAHome, ActiveQuestManager.Instance.ShownQuestID);
    }

    private static void HurryAndCollectDouble(Playthrough game)
    {
        game.Click("HUD_QUESTS");
        game.Click(BuildAHome + "/QUEST_GO");
        game.Click("CARD_BUILD");
        game.Click("BAR_CONFIRM");
        game.Shot("running", settle: 1f);
        game.Wait(0.5f);
        game.Click("HUD_QUESTS");
        game.Shot("time-left", settle: 0.8f);
        // Read before the hurry, which must cost exactly 1 mana.
        var mana = Purse.Mana;
        game.Click(BuildAHome + "/TimeLeft");
        BuildJourney.ConfirmMana(game);
        game.WaitUntil(() => QuestManager.IsQuestReadyToCollect(BuildAHome), seconds: 2f);
        Assert.Equal(mana - 1f, Purse.Mana);

        // Taken after the mana was spent, so that only the doubled reward lies between the two
        // readings.
        var before = Purse;
        game.Click("HUD_QUESTS");
        game.DoubleClick(BuildAHome + "/QUEST_DOUBLE");
        game.WaitUntil(() => QuestManager.IsQuestCompleted(BuildAHome) && !game.Shows("Advert"));
        // Besides coming before the check of the purse, this opens the page on which
        // CollectAnAchievement starts.
        game.Click("QuestPanel/ACHIEVEMENTS_TITLE");
        AssertPaid(BuildAHome, before, times: 2);
    }

    private static void CollectAnAchievement(Playthrough game)
    {
        var mana = Purse.Mana;
        game.Shot("achievements", settle: 1.5f);
        game.DoubleClick("ACHIEVEMENT_VICTORIES/QUEST_COLLECT");
        game.See("Win 40 battles");
        game.Wait(0.5f);
        game.Glance("ACHIEVEMENT_TUTORIAL/QUEST_COLLECT", "medals");
        // One tier of victories and the tutorial's medal bring 10 mana each; the double click on
        // the first must not add a third 10.
        Assert.Equal(mana + 10f + 10f, Purse.Mana);
    }

    private static void FollowGoToATree(Playthrough game)
    {
        game.Click("HUD_QUESTS");
        game.Click(ClearATree + "/QUEST_GO");
        game.Shot("tree", settle: 1.5f);
        // Go has to leave a tree selected in the kingdom, not merely close the book.
        Assert.Equal(eBuilding.TreeSquare, BuildingCreator.Instance.GetSelectedBuildingTypeInfo()!.Kind);
    }
}
