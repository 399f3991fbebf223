/*
 * Pins down the quest system in running scenes: when a goal counts as met, what finishing it early
 * costs, how the book, the banner and the supply behave, and how the list is stored. Many tests
 * start a kingdom and then call Give, which replaces the quest table with rows made by Row, adds
 * those quests and runs QuestManager.Update. From there they change Stats and update again, or
 * click through the interface. Managers and Stats are reached through static members, so the
 * Playthrough is started before they are touched, and Dispose ends it after the test.
 */
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Progression.Quests;
using Stonecrown.Game.Progression.Quests.Sheet;
using Stonecrown.Journeys;

namespace Stonecrown.Scenes.Tests;

public sealed class QuestTests : IDisposable
{
    private const string StorageKey = "QuestManagerData159.txt";

    private readonly Playthrough _game = new();

    /// <summary>
    /// Asks the manager anew on each read, so an assert sees the list as the latest pass left it.
    /// </summary>
    private static IEnumerable<string> Active => QuestManager.GetActiveQuestList().Select(quest => quest.ID);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A goal reads amount, level, kind. MOVE looks at the whole count, so 3 moves meet "3" at
    /// once. MOVE_NEW looks at what came after the quest was added: the count goes from 3 to 5,
    /// which meets "2" but not "3". BATTLEISLAND visits are counted in that second way too. An
    /// amount of 0 does not make the Windmill or PVP goal ready, while the unknown task NONSENSE is
    /// ready at once.
    /// </summary>
    [Theory]
    [InlineData("BUILD_TASK", "MOVE", "3,1,NULL", true, true)]
    [InlineData("BUILD_TASK", "MOVE_NEW", "2,1,NULL", false, true)]
    [InlineData("BUILD_TASK", "MOVE_NEW", "3,1,NULL", false, false)]
    [InlineData("BUILD_TASK", "BUILD", "2,1,StoneMine", true, true)]
    [InlineData("BUILD_TASK", "BUILD_NEW", "1,1,StoneMine", false, false)]
    [InlineData("BUILD_TASK", "BUILD", "0,1,Windmill", false, false)]
    [InlineData("UPGRADE_TASK", "UPGRADE", "1,3,StoneMine", true, true)]
    [InlineData("UPGRADE_TASK", "UPGRADE", "2,3,StoneMine", false, false)]
    [InlineData("UPGRADE_TASK", "UPGRADEBATTLEUNIT", "1,3,Turret", false, true)]
    [InlineData("VISIT_TASK", "BATTLEISLAND", "2,1,NULL", false, true)]
    [InlineData("PROGRESS_BATTLE", "PVP", "0,1,NULL", false, false)]
    [InlineData("NONSENSE", "BUILD", "9,1,StoneMine", true, true)]
    public void AGoalCountsEverythingOrOnlyWhatCameAfterIt(string task, string subType, string goal, bool atOnce, bool later)
    {
        _game.StartInBase(new KingdomSetup().With(eBuilding.StoneMine, 2, 67f, 69f));
        var stats = Stats.Instance;
        // These must be set before Give, because adding the quest notes the counts from which the
        // later ones are measured.
        stats.NumBuildingsMoved = stats.NumVisitsBattleIsland = 3;
        Give(Row("A", task, subType, goal));
        Assert.Equal(atOnce, QuestManager.IsQuestReadyToCollect("A"));

        (stats.NumBuildingsMoved, stats.NumVisitsBattleIsland, stats.CurBattleUnitUpgradeLevel[7]) = (5, 5, 2);
        // The turret's upgrade level is now 2, counted from zero, which meets the goal's level 3.
        QuestManager.Update();
        Assert.Equal(later, QuestManager.IsQuestReadyToCollect("A"));
    }

    [Fact]
    public void TheTimeLeftIsThatOfTheLastJobThatTheGoalNeeds()
    {
        // Three sites are new mines, with 3000, 1000 and 2000 seconds left; the 500 belongs to an
        // upgrade, which adds no mine. Two mines are therefore there when the second shortest job
        // ends, at 2000, and not at 1000 as they would be if the upgrade counted. Four mines
        // cannot come from three sites, so that quest shows no time.
        StartWithGoldMineSites((3000, false), (1000, false), (2000, false), (500, true));
        var quests = Give(
            Row("Two", "BUILD_TASK", "BUILD", "2,1,GoldMine"),
            Row("Four", "BUILD_TASK", "BUILD", "4,1,GoldMine"),
            Row("Train", "TRAINBATTLEUNIT_TASK", "TRAINUNIT", "2,1,SoldierUnit"));
        float TrainingLeft(float inTraining)
        {
            Stats.Instance.CurBattleUnitInTrainingCount[0] = inTraining;
            QuestManager.Update();
            return quests[2].TimeRemaining / BattleUnitDataManager.GetBattleUnitData(eBattleUnit.SoldierUnit)!.TrainingTime[0];
        }

        // The fraction is what is left of the unit in hand. With 2.5 in training the first is done
        // after 0.5 training times and the second after 1.5, which is the answer for 1.5 as well.
        // With 0.5 a single unit is on its way, too few for a goal of two, so the time is 0.
        Assert.Equal([1.5f, 1.5f, 0f], new[] { 2.5f, 1.5f, 0.5f }.Select(TrainingLeft));
        Assert.InRange(quests[0].TimeRemaining, 1990f, 2000f);
        Assert.Equal(0f, quests[1].TimeRemaining);
        // Each minute begun costs one mana, so 59.9 and 60 seconds cost 1 and 61 cost 2, but half
        // a second is free.
        Assert.Equal([0, 1, 1, 2], new[] { 0.5f, 59.9f, 60f, 61f }.Select(left => new Quest { ID = "", TimeRemaining = left }.CompleteNowPrice));
    }

    [Fact]
    public void FinishingNowHurriesTheJobThatWasQuotedAndNotADearerOneOfItsKind()
    {
        // The upgrade is the dearer job and comes first in the list, so picking the first gold
        // mine site would hurry the wrong one.
        StartWithGoldMineSites((3000, true), (90, false));
        Give(Row("A", "BUILD_TASK", "BUILD", "1,1,GoldMine"));
        _game.Wait(1f);
        _game.Click("QuestBanner/TimeLeft");
        BuildJourney.ConfirmMana(_game);
        _game.Wait(2f);
        // A little under 90 seconds are two minutes begun, so 2 of the 100 mana go. One gold mine
        // job remains, the upgrade, which shows that it was left alone.
        Assert.Equal((98f, true, 1), (Stats.Instance.TargetMana, QuestManager.IsQuestReadyToCollect("A"), Stats.Instance.GetNumConstructionsOfType(eBuilding.GoldMine)));
    }

    [Theory]
    [InlineData("UPGRADE_TASK", "UPGRADEBATTLEUNIT", "1,2,Turret", false)]
    [InlineData("UPGRADE_TASK", "UPGRADEBATTLEUNIT", "1,2,Turret", true)]
    [InlineData("TRAINBATTLEUNIT_TASK", "TRAINUNIT", "9,1,Turret", false)]
    [InlineData("TRAINBATTLEUNIT_TASK", "TRAINUNIT", "9,1,Turret", true)]
    public void AUnitIsHurriedForTheQuotedManaOrForAnAdvertAlone(string task, string subType, string goal, bool byAdvert)
    {
        _game.StartInBase(new KingdomSetup { Level = 3, Islands = 2, Mana = 100 });
        (Stats.Instance.CurBattleUnitUpgradeLevelTimers[7], Stats.Instance.CurBattleUnitInTrainingCount[7]) = (110f, 8.99f);
        // The price is read before the wait and must still hold at the click. The upgrade has 110
        // seconds left, so a second later it is still within its second minute. The 8.99 in
        // training are nine units with the first barely begun, just as many as the goal asks for.
        var quoted = Give(Row("A", task, subType, goal))[0].CompleteNowPrice;
        _game.Wait(1f);
        _game.Click("QuestBanner/TimeLeft");
        _game.Click(byAdvert ? "CONFIRM_WATCH_ADVERT" : "ManaPopup/Confirm");
        _game.WaitUntil(() => QuestManager.IsQuestReadyToCollect("A"), seconds: 20f);
        Assert.Equal(byAdvert ? 100f : 100f - quoted, Stats.Instance.TargetMana);
    }

    [Theory]
    [InlineData(1, GuiManager.ePanel.SELECTBATTLEUNITS)]
    [InlineData(2, GuiManager.ePanel.UPGRADEBATTLEUNITS)]
    public void GoAsksWhetherTheQuestsOwnUnitIsOwned(int islands, GuiManager.ePanel opens)
    {
        _game.StartInBase(new KingdomSetup { Level = 3, Islands = islands });
        // This entry is set against the expected answer: bought where the select panel must open,
        // and not bought where the upgrade panel must. Go would open the wrong panel if it looked
        // here instead of at the turret.
        Stats.Instance.UnitBought[12] = islands == 1 ? 1 : 0;
        Give(Row("A", "UPGRADE_TASK", "UPGRADEBATTLEUNIT", "1,2,Turret"));
        QuestGUIManager.Current!.OnGoQuest("A");
        Assert.True(GuiManager.Instance.IsShowing(opens));
    }

    [Fact]
    public void SupplyServesOneCategoryAtATimeAndFillersLightNoBadge()
    {
        _game.StartInBase();
        LoadSheet(Row("Army", category: "ARMY"), Row("Army2", category: "ARMY"), Row("Wars", category: "CAMPAIGN"), Row("QUEST_0265", "NULL", category: "BUILDING"));
        // A pass hands out one quest for one empty category. Army2 stays back as long as Army
        // holds its category, so three passes give three quests.
        QuestManager.CheckActiveQuestList();
        Assert.Equal(["Army"], Active);

        QuestManager.CheckActiveQuestList();
        QuestManager.CheckActiveQuestList();
        QuestManager.Update();
        Assert.Equal(["QUEST_0265", "Army", "Wars"], Active);
        // The filler, whose task is NULL, is listed and counted as new, but is left out of the
        // ready count that lights the badge.
        Assert.Equal((0, 3), (QuestManager.NumReadyToCollectQuests, QuestManager.NumNewQuests));

        Stats.Instance.TrophyScore = 5;
        QuestManager.Update();
        Assert.Equal(["Wars", "QUEST_0265", "Army"], Active);
        QuestManager.CollectQuest("Army");
        // A quest already collected is not taken in again. The category is therefore empty, and
        // the next pass fills it with Army2.
        QuestManager.AddQuest("Army");
        QuestManager.CheckActiveQuestList();
        Assert.Equal(["Wars", "QUEST_0265", "Army2"], Active);
    }

    [Fact]
    public void TheStoredListIsReadPlainOrPackedEvenWhenThePackingSpellsQuest()
    {
        const string Stored = """
            {"CurQuestList":[{"ID":"A","State":"COMPLETED","bViewed":"True","bNewBannerViewed":"True","TimeRemaining":"1.5","NumItemsAtStartGoal01":7,"NumItemsAtStartGoal02":0,"NumItemsAtStartGoal03":0}]}
            """;
        _game.StartInBase();

        // The gzip header's time and system bytes are free, and lie under these letters.
        var packed = StringCompressor.CompressString(Stored);
        // The third text has five of its letters replaced by "Quest", a word that the plain JSON
        // holds too. Its length is unchanged and it still unpacks, so a reader that searched for
        // the word to tell plain from packed would fail on it.
        foreach (var text in new[] { Stored, packed, packed[..11] + "Quest" + packed[16..] })
        {
            // Without the reset, the list left by the previous text could satisfy the asserts.
            QuestManager.Reset();
            Preferences.Set(StorageKey, text);
            Assert.True(QuestManager.LoadPlayerQuestData());
            Assert.Equal(Stored, QuestManager.GetJSON());
        }

        // A packed text cut short makes the load return false, and the list already in memory
        // stays as it was.
        Preferences.Set(StorageKey, packed[..40]);
        Assert.False(QuestManager.LoadPlayerQuestData());
        Assert.True(QuestManager.IsQuestCompleted("A"));
    }

    /// <summary>Quitting closes the book too, and pays everything collected in it; a kill, which closes nothing, leaves it to collect again.</summary>
    [Fact]
    public void QuittingWithThePanelOpenNeitherLosesNorRepeatsAReward()
    {
        var ids = CollectTwoWithTheBookOpen();

        _game.Restart();
        Assert.All(ids, id => Assert.True(QuestManager.IsQuestCompleted(id), id));
        // The kingdom began without mana, so the target must equal the quests' mana, the third
        // reward number, added once. A lost reward would leave it lower and a repeated one higher.
        Assert.Equal(ids.Where(QuestManager.IsQuestCompleted).Sum(id => QuestDataManager.GetQuestData(id)!.RewardStoneGoldMana[2]), Stats.Instance.TargetMana);
    }

    [Fact]
    public void KilledWithThePanelOpenTheCollectedQuestsAreThereToCollectAgain()
    {
        var ids = CollectTwoWithTheBookOpen();

        _game.RestartAfterCrash();
        QuestManager.Update();
        Assert.All(ids, id => Assert.True(QuestManager.IsQuestReadyToCollect(id), id));
        Assert.Equal(0f, Stats.Instance.TargetMana);
    }

    /// <summary>Two quests done in a kingdom with no mana, both collected in the book, which stays open.</summary>
    private string[] CollectTwoWithTheBookOpen()
    {
        // The saved counts of one move and one rotation make both quests ready at the first
        // Update.
        _game.StartInBase(new KingdomSetup { Mana = 0 }.With("NumBuildingsMoved", 1).With("NumBuildingsRotated", 1));
        string[] ids = ["QUEST_0011", "QUEST_0180"];
        Array.ForEach(ids, id => QuestManager.AddQuest(id));
        QuestManager.Update();
        GuiManager.Instance.ShowQuests(true);
        // The rewards are paid when the book closes, so it has to stay open here: what happens to
        // unpaid rewards is what the callers test.
        Array.ForEach(ids, QuestGUIManager.Current!.OnCollectQuest);
        return ids;
    }

    /// <summary>
    /// With 30 gold of room, two quests pay 60 and 100 gold. Once the 60 is collected the book's storage word speaks of the 100 still
    /// on offer, in the room that the 60 leaves it, and the book says that what was collected is paid when it closes, as it then is:
    /// also when the book hands out new quests of empty categories as it opens and after each collection, each time storing the list.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBooksStorageWordCountsOnlyWhatIsStillOnOfferAndTheBookSaysWhenTheCollectedIsPaid(bool suppliesMore)
    {
        _game.StartInBase();
        string[][] supply = suppliesMore ? [Row("Drill", category: "ARMY"), Row("Wall", category: "BUILDING"), Row("March", category: "CAMPAIGN")] : [];
        // An amount of 0 trophies is met from the start, so both quests can be collected at once.
        // The supplied rows keep the default of 5 and add nothing to the gold on offer.
        LoadSheet([Row("Sixty", goal: "0,1,NULL", reward: "0,60,0"), Row("Hundred", goal: "0,1,NULL", reward: "0,100,0"), .. supply]);
        Array.ForEach(["Sixty", "Hundred"], id => QuestManager.AddQuest(id));
        QuestManager.Update();
        var stats = Stats.Instance;
        // Leaves room for exactly 30 gold, whatever the storage limit and the starting gold are.
        stats.IncreaseTargetGold(stats.MaxStorageGold - 30 - stats.TargetGold);
        _game.Click("HUD_QUESTS");
        var book = QuestGUIManager.Current!;
        _game.WaitUntil(() => book.StorageNote.ActiveInScene);
        Assert.StartsWith("Room for only 30 of 160 Gold.", book.StorageNote.Text, StringComparison.Ordinal);
        Assert.False(book.PendingNote.ActiveInScene);

        var gold = stats.TargetGold;
        _game.Click("Sixty/QUEST_COLLECT");
        _game.Wait(0.5f);
        // The 60 just collected uses up the room of 30, so 0 is left for the 100 still on offer,
        // although the gold itself has not changed yet.
        Assert.StartsWith("Room for only 0 of 100 Gold.", book.StorageNote.Text, StringComparison.Ordinal);
        Assert.True(book.PendingNote.ActiveInScene);
        Assert.Equal(gold, stats.TargetGold);

        // Makes sure that the second case really had new quests handed out while the book was
        // open.
        Assert.Equal(suppliesMore, QuestManager.DoesQuestExist("Wall"));

        _game.Press(Key.Escape);
        _game.Wait(2f);
        // Closing pays the 60, of which 30 fit, so the gold ends at the limit.
        Assert.Equal(stats.MaxStorageGold, stats.TargetGold);
    }

    /// <summary>A campaign goal counts the stages won, so its words name them: "1/2" after the first stage reads as one of two.</summary>
    [Fact]
    public void ACampaignGoalNamesTheStagesThatItsCountCounts()
    {
        _game.StartInBase();
        var goals = QuestDataManager.GetQuestsAll()
            .Where(row => row is { GoalConditionCategory: eQuestTaskType.PROGRESS_BATTLE, GoalConditionAmount: > 1 } && Equals(row.GoalConditionType, eQuestProgressBattleCategories.CAMPAIGN))
            .ToList();
        // Assert.All passes on an empty list, so a filter that matched nothing would otherwise go
        // unnoticed.
        Assert.NotEmpty(goals);
        Assert.All(goals, row => Assert.Contains($" {row.GoalConditionAmount} stages", row.Describe(isRunning: true), StringComparison.Ordinal));
    }

    [Fact]
    public void AnAdvertPaysForItsOwnQuestThoughTheListReordersMeanwhile()
    {
        _game.StartInBase();
        Give(Row("Ready", goal: "0,1,NULL"), Row("Later"));
        _game.Click("HUD_QUESTS");
        _game.Click("Ready/QUEST_DOUBLE");
        // Makes the other quest ready while the advert runs, which reorders the list. A reward
        // tied to the position clicked, and not to the quest's ID, could then go to Later.
        Stats.Instance.TrophyScore = 5;
        _game.WaitUntil(() => QuestManager.GetNumCompletedQuests() > 0);
        Assert.Equal((true, true), (QuestManager.IsQuestCompleted("Ready"), QuestManager.IsQuestReadyToCollect("Later")));
    }

    /// <summary>
    /// A quest whose words take several lines is collected under the pointer: its row says only "Collected!" but keeps its height,
    /// so the row beneath stays where the player aimed.
    /// </summary>
    [Fact]
    public void ARowCollectedUnderThePointerKeepsItsHeightAndTheRowsBelowTheirPlaces()
    {
        _game.StartInBase();
        Give(Row("Next", goal: "0,1,NULL"), Row("Long", goal: "0,1,NULL", words: "ONBOARDING_MAINSCENE_BUILDERTEXT03"));
        _game.Click("HUD_QUESTS");
        _game.Wait(1f);
        var rows = QuestGUIManager.Current!.m_QuestListObjects;
        Assert.Equal(["Long", "Next"], rows.Select(row => row.QuestID));
        // Measures the rows anew on each call, so the places before and after the click can be
        // compared.
        Rect[] Places() => [.. rows.Select(row => ((Widget)row.Node).ScreenRect)];
        var before = Places();
        // Guards the test's own premise: if the long text fitted the height of the short one, a
        // row that shrank could not be noticed.
        Assert.True(before[0].Height > before[1].Height + 10f, "The long words took no more room than the short ones.");

        _game.Click("Long/QUEST_COLLECT");
        _game.Wait(0.5f);
        Assert.True(QuestManager.IsQuestCompleted("Long"));
        Assert.Equal(TextManager.GetText("QUEST_COLLECTED"), rows[0].Description.Text);
        Assert.Equal(before, Places());
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void GoTravelsOnlyToAnIslandThatIsThePlayers(int islands, bool arrives)
    {
        _game.StartInBase(new KingdomSetup { Level = 3, Islands = islands });
        // The sheet numbers islands from one and Stats from zero, so island 2 here is
        // CurrentIslandId 1 on arrival.
        Give(Row("A", "BUILD_TASK", "BUILD", "1,1,GoldMine", island: 2));
        var panel = QuestGUIManager.Current!;
        // During onboarding Go does nothing, not even mark the quest as viewed.
        panel.m_OnBoarding = true;
        panel.OnGoQuest("A");
        Assert.False(QuestManager.Find("A")!.bViewed);

        panel.m_OnBoarding = false;
        panel.OnGoQuest("A");
        Assert.Equal((arrives ? 1 : 0, arrives), (Stats.Instance.CurrentIslandId, GuiManager.Instance.IsShowing(GuiManager.ePanel.SELECTBUILDING)));
    }

    [Fact]
    public void GoKeepsToTheIslandsLimitAndABuildingOnThePadDoesNotCount()
    {
        // Two stone storages reach the island's limit for that building, while gold storages still
        // have room.
        _game.StartInBase(new KingdomSetup().With(eBuilding.StoneStorage, 0, 67f, 69f).With(eBuilding.StoneStorage, 0, 59f, 69f));
        Assert.Equal((false, true), (QuestGUIManager.IsBuildAvailable(eBuilding.StoneStorage), QuestGUIManager.IsBuildAvailable(eBuilding.GoldStorage)));

        BuildJourney.Buy(_game, eBuilding.GoldStorage);
        Give(Row("A", "BUILD_TASK", "BUILD", "1,1,GoldStorage"));
        // The bought storage is still on the pad, so a goal of one is not met.
        Assert.False(QuestManager.IsQuestReadyToCollect("A"));
    }

    [Fact]
    public void TheBannerStartsWithTheLowestOrderAndPassesOverFillers()
    {
        _game.StartInBase();
        Give(Row("A", order: 5), Row("Filler", "NULL"), Row("B", order: 2), Row("C", order: 2));
        _game.Wait(0.5f);
        List<string?> shown = [];
        for (var turn = 0; turn < 4; turn++)
        {
            shown.Add(ActiveQuestManager.Instance.ShownQuestID);
            _game.WaitUntil(() => ActiveQuestManager.Instance.ShownQuestID != shown[^1]);
        }

        // B and C share the lowest order of the real quests, and B comes first. The filler's
        // default order of 0 is lower still, yet it is passed over. The fourth entry shows that
        // the round starts again.
        Assert.Equal(["B", "A", "C", "B"], shown);
    }

    /// <summary>
    /// The banner must respect the hidden corners by itself. The test waits one second longer than
    /// the refresh time, so that a turn falls due, and then switches the node off and on; the
    /// paired assignment runs from left to right, so both changes take place.
    /// </summary>
    [Fact]
    public void TheBannerStaysAwayWhileTheHudsCornersAreAwayAndComesBackWithThem()
    {
        _game.StartInBase();
        Give(Row("A"), Row("B", order: 1));
        var (gui, banner) = (GuiManager.Instance, ActiveQuestManager.Instance);
        _game.WaitUntil(() => banner.Motion.State == "Open");
        gui.ShowFixedGuiElements(false);
        banner.Close();

        // A turn of the banner, and a HUD shown again as after a restart, both try to bring it out.
        _game.Wait(SettingsManager.GetInt("ACTIVE_QUEST_REFRESH_TIME") + 1f);
        (banner.Node.Active, banner.Node.Active) = (false, true);
        _game.Wait(0.5f);
        Assert.False(banner.Motion.State is "Open" or "Switch", banner.Motion.State);

        gui.ShowFixedGuiElements(true);
        banner.Open();
        _game.Wait(0.5f);
        Assert.Equal("Open", banner.Motion.State);
    }

    /// <summary>
    /// The loader goes by position, so the order of these cells must not change. A goal is amount,
    /// level, kind, and a reward is stone, gold, mana. The default goal of 5 trophies is not met in
    /// a new kingdom, and setting TrophyScore to 5 makes such quests ready.
    /// </summary>
    private static string[] Row(
        string id, string task = "REACHVALUE_TASK", string subType = "TROPHIES", string goal = "5,1,NULL", string category = "OTHER", int island = 0, int order = 0,
        string reward = "10,0,1", string words = "QUEST_GO") =>
        [id, category, "", words, words, task, subType, goal, reward, $"{island}", "", $"{order}"];

    /// <summary>
    /// Replaces the whole quest table, so that the quests given here are the ones that can be
    /// supplied. Five empty rows go ahead of the data, and each cell stands on a line of its own.
    /// </summary>
    private static void LoadSheet(params string[][] rows) => QuestDataManager.ReloadItemsListFromText(
        string.Concat(Enumerable.Repeat("<Row>\n\n", 5))
        + string.Concat(rows.Select(cells => "<Row>\n" + string.Concat(cells.Select(cell => $"<Cell><Data>{cell}</Data></Cell>\n"))))
        + "</Table>");

    /// <summary>
    /// The table must be loaded before quests are added by ID. The quests come back in the order of
    /// the rows, whatever order the manager keeps, and callers go on reading them after later
    /// updates.
    /// </summary>
    private static Quest[] Give(params string[][] rows)
    {
        LoadSheet(rows);
        Array.ForEach(rows, row => QuestManager.AddQuest(row[0]));
        QuestManager.Update();
        return [.. rows.Select(row => QuestManager.Find(row[0])!)];
    }

    /// <summary>
    /// Puts the sites 9 apart along one line, so the fourth stands at 40 + 27 = 67.
    /// </summary>
    private void StartWithGoldMineSites(params (int Seconds, bool IsUpgrade)[] sites) => _game.StartInBase(sites.Index().Aggregate(
        new KingdomSetup { Mana = 100 },
        (kingdom, site) => kingdom.With(
            new SavedSite(new SavedObject(eBuilding.GoldMine, 40f + 9f * site.Index, 69f), site.Item.Seconds, site.Item.Seconds) { IsUpgrade = site.Item.IsUpgrade })));
}
