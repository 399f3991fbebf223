using static Stonecrown.Game.PVPGameManager;

namespace Stonecrown.Journeys;

/// <summary>
/// Every panel and scene of the game, opened by pointer and keys on a grown kingdom, with a named picture of each, for people
/// to look at. The labels of every picture must be readable, as everywhere.
/// </summary>
public sealed class ScreensJourney() : Journey("screens", "Every panel and scene opened on a grown kingdom, a picture of each.")
{
    private const string Player = "Aldric";

    private static GuiManager Gui => GuiManager.Instance;

    public override void Play(Playthrough game)
    {
        Title(game);
        game.StartAs(Player, GrownKingdom());
        Rivals.Seed(game.Server.Address);
        game.Restart(Raids.LongEnoughAway);
        Kingdom(game);
        BuildMenu(game);
        Buildings(game);
        Army(game);
        Dragons(game);
        Islands(game);
        Progress(game);
        Treasure(game);
        Options(game);
        Hub(game);
        Battle(game);
        Replay(game);
        Boards(game);
        Raid(game);
        Popups(game);
    }

    /// <summary>Level six, three islands, a street of every kind of building, dragons, chests ripening and quests under way.</summary>
    private static KingdomSetup GrownKingdom() =>
        new KingdomSetup { Level = 6, Islands = 3, Stone = 4200, Gold = 3100, Mana = 260 }
            .WithTrainingGround(level: 4)
            .With(eBuilding.GoldStorage, 5, 67f, 69f).With(eBuilding.StoneStorage, 5, 77f, 69f).With(eBuilding.DwarvesHome, 3, 58f, 60f)
            .Change(record => Rivals.BuildUp(record, level: 6, seed: 4))
            .With("CurrentStars", 14).With("CampaignProgress", 6).With("BattlesWon", 9)
            .With("DragonSkinLevel26", 7).With("DragonSkinLevel5", 3)
            .With("BattleChestBattles", 6).With("ChestTimers", "0,5400,42000")
            .With("CurBattleUnitUpgradeLevel", string.Join(',', Enumerable.Repeat(2, BattleUnitInfo.ValidUnitTypes.Length)));

    private static void Title(Playthrough game)
    {
        using var newcomer = game.AnotherPlayer();
        newcomer.Start();
        newcomer.Find("NewOrReturning");
        newcomer.Shot("title", settle: 2f);
        newcomer.Click("WELCOME_NEW");
        newcomer.Shot("terms", settle: 1f);
        newcomer.Press(Key.Escape);
        newcomer.Click("WELCOME_RETURNING");
        newcomer.Shot("returning", settle: 1f);
        newcomer.Quit();
    }

    private static void Kingdom(Playthrough game)
    {
        Array.ForEach(["QUEST_0011", "QUEST_0019", "QUEST_0026"], id => QuestManager.AddQuest(id));
        game.Shot("kingdom", settle: 4f);
        game.Click("HUD_COLLECT_ALL");
        game.Shot("collected", settle: 1f);
        game.Click(Gui.MenuButton);
        game.Shot("menu");
        game.Click(Gui.MenuButton);
        game.Click(Gui.LevelButton);
        game.Shot("level");
        game.Press(Key.Escape);
        Gui.ShowCommodityInfo((int)eCommodityType.STONE);
        game.Shot("stone-info");
        game.Press(Key.Escape);
        Gui.OpenCommodityInfo(3);
        game.Shot("workers-info", settle: 2f);
        game.Press(Key.Escape);
    }

    private static void BuildMenu(Playthrough game)
    {
        game.Click("HUD_BUILD");
        game.Shot("build-tray");
        game.Click("HUD_BUILDINGS");
        game.Shot("buildings", settle: 1f);
        game.Click("ShopPanel/StoneMine");
        game.Shot("building-card");
        game.Press(Key.Escape);
        game.Click("SHOP_TAB_WORKERS");
        game.Shot("workers");
        game.Click("SHOP_TAB_STATUES");
        game.Shot("statues", settle: 1f);
        game.Click("SHOP_TAB_DECORATIONS");
        game.Shot("decorations", settle: 1f);
        game.Press(Key.Escape);
        game.Click("HUD_BUILD");
        game.Click("HUD_PLANS");
        game.Shot("plans", settle: 3f);
        game.Press(Key.Escape);
    }

    private static void Buildings(Playthrough game)
    {
        var mine = Here(eBuilding.DwarvesHome);
        CameraHub.Instance.CentreOnBuilding(mine.Node.Position);
        game.Wait(1.5f);
        Select(game, mine);
        game.Shot("selected");
        game.Click("BAR_INFO");
        game.Shot("building-info");
        game.Press(Key.Escape);
        game.Click("BAR_UPGRADE");
        game.Shot("upgrade");
        game.Press(Key.Escape);
        game.Click("BAR_MOVE");
        game.Shot("moving");
        game.Click("BAR_PUT_BACK");
        Select(game, mine);
        game.Click("BAR_REMOVE");
        game.Shot("remove");
        game.Press(Key.Escape);
        BuildingCreator.Instance.OK();
    }

    private static void Army(Playthrough game)
    {
        var units = Gui.ScreenOf<AvailableUnitsManager>(GuiManager.ePanel.AVAILABLEUNITS)!;
        Select(game, Here(eBuilding.SoldiersTraining));
        game.Click("BAR_UPGRADE");
        game.Shot("training-ground");
        game.Press(Key.Escape);
        BuildingCreator.Instance.OK();
        units.OnTrainCombat(0);
        game.Shot("train-units", settle: 1f);
        game.Click("TrainUnit");
        game.Shot("training", settle: 1f);
        game.Click("ToUpgrade");
        game.Shot("unit-upgrade");
        CloseAll(game);
    }

    private static void Dragons(Playthrough game)
    {
        game.Click("HUD_DRAGONS");
        game.Shot("lair", settle: 4f);
        game.Click("Dragon5");
        game.Shot("lair-egg", settle: 1.5f);
        game.Press(Key.Escape);
        game.WaitUntil(() => game.Shows("HUD_DRAGONS"));
    }

    private static void Islands(Playthrough game)
    {
        game.Click("HUD_ISLANDS");
        game.Shot("expeditions", settle: 1f);
        game.Click("EXPEDITION_START");
        game.Shot("islands", settle: 3f);
        game.Click("ISLAND_EXPEDITIONS");
        game.Shot("expedition-under-way", settle: 1f);
        CloseAll(game);
    }

    private static void Progress(Playthrough game)
    {
        game.Click("HUD_QUESTS");
        game.Shot("quests", settle: 1f);
        game.Click("QuestPanel/ACHIEVEMENTS_TITLE");
        game.Shot("achievements", settle: 1.5f);
        game.Press(Key.Escape);
        FromMenu(game, "HUD_CHESTS");
        game.Shot("chests", settle: 1f);
        game.Click("BronzeChest");
        game.Shot("chest-reveal", settle: 2.5f);
        game.DoubleClick("CollectChest");
        game.WaitUntil(() => !Gui.IsPanelActive());
        FromMenu(game, "HUD_NEWS");
        game.Shot("news");
        game.Press(Key.Escape);
        FromMenu(game, "HUD_STATS");
        game.Shot("statistics");
        game.Click("STATS_TAB_BATTLE");
        game.Shot("statistics-battles");
        game.Press(Key.Escape);
        game.Click("HUD_WHEEL");
        game.Shot("wheel", settle: 1f);
        game.Press(Key.Escape);
    }

    private static void Treasure(Playthrough game)
    {
        game.Click("HUD_SHOP");
        game.Shot("treasure", settle: 1f);
        game.Click("Item2");
        game.Shot("store");
        game.Click("StorePanel/BAR_CANCEL");
        game.Press(Key.Escape);
    }

    private static void Options(Playthrough game)
    {
        game.OpenOptions();
        game.Shot("options");
        game.Click("OPTIONS_ABOUT");
        game.Shot("about");
        game.Press(Key.Escape);
        game.Click("OptionsPanel/OPTIONS_ACCOUNT");
        game.Shot("account");
        game.Press(Key.Escape);
        game.Press(Key.Escape);
        Gui.ShowSelectName();
        game.Shot("name");
        game.Press(Key.Escape);
    }

    private static void Hub(Playthrough game)
    {
        game.OpenHub();
        game.Shot("hub-arena");
        game.OpenHub("HUB_CAMPAIGN");
        game.Shot("hub-campaign");
        game.OpenHub("HUB_DAILY");
        game.Shot("hub-daily");
        game.OpenHub("HUB_UNITS");
        game.Shot("hub-force");
        game.Click("Force/Power");
        game.Shot("powers");
        game.Click("POWERS_CHOOSE");
        game.Click("HUB_DONE");
        game.OpenHub("HUB_ARENA");
        game.Click("ArenaPage/Help");
        game.Shot("how-to-battle");
        game.Press(Key.Escape);
        game.Click("Opponents");
        game.Shot("opponents");
        game.Press(Key.Escape);
        game.Click("Hub/Close");
    }

    private static void Battle(Playthrough game)
    {
        game.StartArenaBattle();
        game.Shot("battle-intro", settle: 1f);
        game.SkipToFight();
        game.WaitForHand();
        game.Shot("battle-placement");
        game.PlayCard(0, 44f);
        game.Wait(6f);
        game.Shot("battle-fight");
        game.StrikeWall();
        game.WaitForResult(Results.Victory);
        game.Shot("victory", settle: 2f);
        game.WaitUntil(() => game.Shows("PVP_VIEW_REPLAY"));
        game.Shot("rewards", settle: 1f);
    }

    private static void Replay(Playthrough game)
    {
        game.Click("PVP_VIEW_REPLAY");
        game.WaitUntil(() => game.Shows("ReplayOptions") && !TransitionManager.Instance.switchingScenes);
        game.Shot("replay-options", settle: 1f);
        game.Click("REPLAY_HIGHLIGHTS");
        game.WaitForPhase(ePVPGameState.InProgress);
        game.Shot("replay", settle: 1.5f);
        game.WaitForPhase(ePVPGameState.WaitForUser, seconds: 200f);
        game.WaitForResult("ReplayFinished");
        game.Shot("replay-finished");
        game.ReturnHome();

        game.StartBattle(new BattleSetup { CpuDeck = [] });
        game.SkipToFight();
        game.StrikeWall(own: true);
        game.WaitForResult(Results.Defeat);
        game.Shot("defeat", settle: 1.5f);
        game.ReturnHome();
    }

    private static void Boards(Playthrough game)
    {
        game.OpenBoards();
        game.Shot("boards-nearby");
        game.Click("BOARD_TOP");
        game.WaitForBoard();
        game.Shot("boards-top");
        game.Click("BOARD_LIKES");
        game.WaitForBoard();
        game.Shot("boards-likes");
        game.Click("BOARD_HISTORY");
        game.Shot("history", settle: 1f);
        game.Press(Key.Escape);
    }

    private static void Raid(Playthrough game)
    {
        game.StartRaid();
        game.Shot("raid-preview", settle: 2f);
        game.GoHome();
        game.Visit("Baron Bramble");
        game.Shot("visit", settle: 2f);
        game.GoHome();
    }

    private static void Popups(Playthrough game)
    {
        Gui.ShowManaPopup("", 0, false, eAdvertLocation.NULL, 12);
        game.Shot("mana-confirm");
        game.Press(Key.Escape);
        SaveLoadMap.Instance.SaveGameData(false);
        game.Wait(2f);
        game.Server.Stop();
        Stats.Instance.IncreaseTargetStone(10);
        SaveLoadMap.Instance.SaveGameData(false);
        game.WaitUntil(() => game.Shows("ServerError"));
        game.Shot("server-down");
        game.Server.Start();
        game.Click("ServerError/SERVER_RETRY");
    }

    private static BuildingSelector Here(eBuilding type) =>
        Scene.All<BuildingSelector>().First(building => building.BuildingType == type && building.IslandIndex == AreaManager.Instance.curIsland && !building.InConstruction);

    /// <summary>Clicks a part of the building that no bubble covers, as a player would in a crowded street.</summary>
    private static void Select(Playthrough game, BuildingSelector building)
    {
        CameraHub.Instance.CentreOnBuilding(building.Node.Position);
        game.Wait(1.5f);
        game.WaitUntil(() => !Relay.Instance.delay);
        Vector3[] parts = [Vector3.UnitY, new(0f, 0.5f, 1.2f), new(1.2f, 0.5f, 0f), new(-1.2f, 0.5f, 0f), new(0f, 0.5f, -1.2f)];
        var part = parts.First(part => !Ui.Covers(game.OnScreen(building.Node.Position + part)));
        game.Click(building.Node.Position + part);
        game.WaitUntil(() => game.Shows("SelectionBar"));
        game.Wait(0.3f);
    }

    /// <summary>Escape, as often as it takes to be back in the kingdom.</summary>
    private static void CloseAll(Playthrough game)
    {
        for (var presses = 0; Gui.IsPanelActive(); presses++)
        {
            Assert.True(presses < 5, "Escape doesn't lead back to the kingdom.");
            game.Press(Key.Escape);
        }
    }

    private static void FromMenu(Playthrough game, string button)
    {
        if (!Gui.Menu.IsOpen)
        {
            game.Click("HUD_MENU");
        }

        game.Click(button);
    }
}
