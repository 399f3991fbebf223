using Stonecrown.Engine.Core;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Foundation.Cameras;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Construction;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Progression.Achievements;
using Stonecrown.Game.Progression.Quests;

namespace Stonecrown.Journeys;

/// <summary>A click does what was under the pointer when it was pressed, and nothing moves under a pointer that is about to press.</summary>
public sealed class ClicksJourney() : Journey("clicks", "Build with a building selected, a tree's coin in one click, the quest banner and list holding still under the pointer.")
{
    private const string HaveAMine = "QUEST_0011", TrainingGround = "QUEST_0015", FirstCampaignStage = "QUEST_0255", ClearATree = "QUEST_0026";

    public override void Play(Playthrough game)
    {
        game.StartInBase(new KingdomSetup { Level = 2, Stone = 900, Gold = 600, Mana = 50 }.WithTrainingGround(1).With("CampaignProgress", 1).With("BattlesWon", 6));
        BuildWithABuildingSelected(game);
        FellATree(game);
        Array.ForEach([HaveAMine, TrainingGround, FirstCampaignStage, ClearATree], id => QuestManager.AddQuest(id));
        CollectWithoutTheListMoving(game);
        HoldTheBannerUnderThePointer(game);
    }

    /// <summary>The build tray opens at the first press, and the selected building is let go as a tap on the ground would.</summary>
    private static void BuildWithABuildingSelected(Playthrough game)
    {
        PlacementJourney.Select(game, BuildJourney.Standing(eBuilding.StoneMine).Node);
        game.Shot("selected");
        game.Click("HUD_BUILD");
        game.Wait(0.5f);
        game.Shot("build-tray");
        Assert.True(game.Shows("HUD_BUILDINGS"), "Build opened nothing while a building was selected.");
        Assert.False(CameraHub.Instance.isBuildingSelected);
        game.Click("HUD_BUILD");
    }

    /// <summary>The coin over a felled tree pays at the first click, even after the kingdom has been left alone a while.</summary>
    private static void FellATree(Playthrough game)
    {
        // As the quest's Go does, which leaves the tree selected while it is felled.
        var tree = BuildJourney.Standing(eBuilding.TreeSquare);
        CameraHub.Instance.CentreOnBuilding(tree.Node.Position);
        game.Wait(1.5f);
        CameraHub.Instance.SelectBuilding(tree);
        game.Click("BAR_HARVEST");
        game.Click("StartUpgrade");
        game.WaitUntil(() => game.Shows("CollectHarvest"), seconds: 60f, what: "the tree's coin");
        game.Shot("coin", settle: 1f);
        var coin = game.Find("CollectHarvest").ScreenCentre;
        var (gold, reward) = (Stats.Instance.TargetGold, BuildingDataManager.GetBuildingData(eBuilding.TreeSquare)!.RewardGold);
        var site = Scene.All<ConstructionSelector>().Single(found => found.bWaitingToCollectHarvestableResource);
        Assert.Equal(eBuilding.TreeSquare, site.BuildingType);
        game.ClickAt(coin);
        game.WaitUntil(() => !game.Shows("CollectHarvest"), seconds: 2f, what: "the coin to go at the first click");
        game.WaitUntil(() => Stats.Instance.TargetGold >= gold + reward, seconds: 3f, what: $"{reward} gold from the tree");
    }

    /// <summary>A collection leaves every other row where it was while the pointer is on the list, so the next click lands on what the player aimed at.</summary>
    private static void CollectWithoutTheListMoving(Playthrough game)
    {
        game.Click("HUD_QUESTS");
        game.Wait(1f);
        Assert.True(new[] { HaveAMine, TrainingGround, FirstCampaignStage }.All(QuestManager.IsQuestReadyToCollect), "The quests to collect are not ready.");
        var list = GuiManager.Instance.ScreenOf<QuestGUIManager>(GuiManager.ePanel.QUESTS)!;
        game.Shot("list");
        CollectInPlace(game, () => list.m_QuestListObjects, HaveAMine + "/QUEST_COLLECT");
        game.Shot("list-after-collect");

        var gold = Stats.Instance.TargetGold;
        game.Click(FirstCampaignStage + "/QUEST_COLLECT");
        game.Wait(0.5f);
        Assert.True(QuestManager.IsQuestCompleted(FirstCampaignStage) && GuiManager.Instance.IsQuestsPanelActive(), "The second click did not collect what it was aimed at.");

        // Once the pointer leaves the list, it takes its own order again: the collected rows go, and the ready quests come first.
        game.MoveTo(game.Find("QuestPanel/ACHIEVEMENTS_TITLE").ScreenCentre);
        game.Wait(0.8f);
        game.Shot("list-settled");
        Assert.DoesNotContain(list.m_QuestListObjects, row => row.QuestID is HaveAMine or FirstCampaignStage);
        Assert.Equal(TrainingGround, list.m_QuestListObjects[0].QuestID);

        // What was collected waits in the book while it stays open, and reaches the purse as the book turns to the achievements.
        Assert.Equal(gold, Stats.Instance.TargetGold);

        // The achievements list keeps still in the same way, though a collected one drops below those still to collect.
        game.Click("QuestPanel/ACHIEVEMENTS_TITLE");
        game.Wait(1f);
        Assert.True(Stats.Instance.TargetGold > gold);
        var medals = GuiManager.Instance.ScreenOf<AchievementGUIManager>(GuiManager.ePanel.ACHIEVEMENTS)!;
        CollectInPlace(game, () => medals.List.AllInTree<AchievementRow>(), "ACHIEVEMENT_VICTORIES/QUEST_COLLECT");
        game.Shot("achievements-after-collect");
        game.Press(Key.Escape);
    }

    /// <summary>Collects by pointer, and no row of the list has moved from under it.</summary>
    private static void CollectInPlace(Playthrough game, Func<IEnumerable<Component>> shown, string collect)
    {
        var places = shown().ToDictionary(row => row.Node.Name, row => ((Widget)row.Node).ScreenCentre);
        game.Click(collect);
        game.Wait(0.8f);
        var rows = shown().ToList();
        foreach (var row in rows.Where(row => places.ContainsKey(row.Node.Name)))
        {
            var (was, now) = (places[row.Node.Name], ((Widget)row.Node).ScreenCentre);
            Assert.True(Vector2.Distance(was, now) < 2f, $"{row.Node.Name} moved from {was} to {now} under the pointer.");
        }

        Assert.Equal(places.Count, rows.Count(row => places.ContainsKey(row.Node.Name)));
    }

    /// <summary>The banner keeps its quest while the pointer rests on it, and turns to the next once the pointer has gone.</summary>
    private static void HoldTheBannerUnderThePointer(Playthrough game)
    {
        var banner = ActiveQuestManager.Instance;
        var turn = SettingsManager.GetInt("ACTIVE_QUEST_REFRESH_TIME");
        var before = banner.ShownQuestID;
        game.WaitUntil(() => banner.ShownQuestID != before && banner.Motion.State == "Open", seconds: turn + 2f, what: "the banner's next turn");
        var shown = banner.ShownQuestID;
        game.Wait(0.6f);
        game.MoveTo(banner.m_txtDesc.ScreenCentre);
        game.Wait(turn + 2f);
        game.Shot("banner-held");
        Assert.Equal((shown, "Open"), (banner.ShownQuestID, banner.Motion.State));
        game.MoveTo(new Vector2(Screen.Size.X / 2f, Screen.Size.Y * 0.6f));
        game.WaitUntil(() => banner.ShownQuestID != shown, seconds: turn + 2f, what: "the banner to turn once the pointer had gone");

        // Its Collect pays, and the quest that comes in under the pointer takes no part of a double click.
        game.WaitUntil(() => banner.ShownQuestID == TrainingGround && banner.Motion.State == "Open", seconds: 5f * turn, what: "the ready quest on the banner");
        game.Wait(0.6f);
        game.Shot("banner-collect");
        var purse = (Stats.Instance.TargetStone, Stats.Instance.TargetGold);
        game.DoubleClick("QuestBanner/QUEST_COLLECT");
        game.Wait(1f);
        game.Shot("banner-collected");
        Assert.True(QuestManager.IsQuestCompleted(TrainingGround) && (Stats.Instance.TargetStone, Stats.Instance.TargetGold) != purse, "The banner's Collect paid nothing.");
        Assert.False(GuiManager.Instance.IsPanelActive(), "The banner's Collect went on to the next quest's Go.");
    }
}
