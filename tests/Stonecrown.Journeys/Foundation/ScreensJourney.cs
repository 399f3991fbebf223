/*
 * Walks one grown kingdom through its panels, battles and server troubles, taking a named picture
 * at each stop. Play runs the steps in a fixed order on the same game and server, and later steps
 * lean on earlier ones: Battle ends on the result screen where Replay begins, and NextDay sees the
 * landing of the expedition that Islands sent out. Steps that stop the server or use up the
 * account's connections put that right before they end. Select, CloseAll and FromMenu are the
 * shared ways to pick a building, return to the kingdom and reach a menu button.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Networking;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Army.Units;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Cameras;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Game.Kingdom.Placement;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Progression.Quests;
using Stonecrown.Game.Services.Adverts;
using Stonecrown.Game.Services.Client;
using Stonecrown.Protocol.Connections;
using Stonecrown.Server;
using static Stonecrown.Game.Battle.Match.PVPGameManager;

namespace Stonecrown.Journeys;

/// <summary>
/// Every panel and scene of the game, opened by pointer and keys on a grown kingdom, with a named picture of each, for people
/// to look at. The labels of every picture must be readable, as everywhere.
/// </summary>
public sealed class ScreensJourney() : Journey("screens", "Every panel and scene opened on a grown kingdom, a named picture of each; played by name only, not in all.")
{
    private const string Player = "Aldric";

    /// <summary>
    /// Looked up afresh at each use, because a restart or a change of scene replaces the GuiManager
    /// and a stored one would go stale.
    /// </summary>
    private static GuiManager Gui => GuiManager.Instance;

    /// <summary>Its pictures are for people; it takes longer than the rest of <c>./dev play all</c> can spare, so it is played by name.</summary>
    public override bool PlaysInAll => false;

    public override void Play(Playthrough game)
    {
        // The title screens need a player who has not signed in, so they come before this game
        // starts and are played by a separate newcomer.
        Title(game);
        game.StartAs(Player, GrownKingdom());
        // The rivals are put on the server before the restart, so that the kingdom comes up again
        // with them already there.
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
        BattleHub(game);
        TurnedAway(game);
        Battle(game);
        Replay(game);
        Boards(game);
        Raid(game);
        Popups(game);
        LevelUp(game);
        NextDay(game);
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
            .With("CurBattleUnitUpgradeLevel", string.Join(',', Enumerable.Repeat(2, BattleUnitInfo.ValidUnitTypes.Length)))
            .With("CurBattleUnitCount", Trained).With("CurUndeductedBattleUnitCount", Trained)
            .With("CurBattleUnitInTrainingCount", string.Join(',', Enumerable.Repeat(0, Stats.UnitSlots)));

    /// <summary>
    /// One count per unit slot, as the saved lists expect: slots 0 to 5 hold 5, 4, 3, 2, 1 and 1,
    /// where the Math.Max keeps slot 5 from falling to zero, and the remaining slots hold 0.
    /// </summary>
    private static string Trained => string.Join(',', Enumerable.Range(0, Stats.UnitSlots).Select(slot => slot < 6 ? Math.Max(1, 5 - slot) : 0));

    private static void Title(Playthrough game)
    {
        using var newcomer = game.AnotherPlayer();
        // Stopped before the newcomer starts, so that the very first connection fails and the
        // network error can be pictured.
        game.Server.Stop();
        newcomer.Start();
        newcomer.Find("NetworkError");
        newcomer.Shot("network-error");
        newcomer.Click("NETWORK_ERROR_OK");
        newcomer.Shot("login-failed");
        // The server must be up before the retry, or the login would fail again; the later steps
        // also use this same server.
        game.Server.Start();
        newcomer.Click("SERVER_RETRY");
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
        // These quests stay in the book and give the quest list something to show when Progress
        // opens it.
        Array.ForEach(["QUEST_0011", "QUEST_0019", "QUEST_0026"], id => QuestManager.AddQuest(id));
        game.Shot("kingdom", settle: 4f);
        game.Click("HUD_COLLECT_ALL");
        game.Shot("collected", settle: 1f);
        game.Click(Gui.MenuButton);
        game.Shot("menu");
        // The same button shuts the menu again, leaving the HUD as it was for the next click.
        game.Click(Gui.MenuButton);
        game.Click(Gui.LevelButton);
        game.Shot("level");
        game.Press(Key.Escape);
        // The two information panels are opened by calling the GUI directly rather than by
        // pointer; Escape closes both.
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
        game.Glance("ShopPanel/TipInfo", "tip", settle: 1f);
        game.Glance("ShopPanel/StoneMine", "building-card");
        // The settling time is set per tab, and the statues and decorations get twice as long as
        // the workers before their pictures.
        foreach (var (tab, shot, settle) in new[] { ("SHOP_TAB_WORKERS", "workers", 0.5f), ("SHOP_TAB_STATUES", "statues", 1f), ("SHOP_TAB_DECORATIONS", "decorations", 1f) })
        {
            game.Click(tab);
            game.Shot(shot, settle);
        }

        // The panel is named along with the button because names recur: HUD_BUILDINGS, for one, is
        // found both on the build tray and in the shop. Waiting for TrainBuilders makes sure that
        // the workers' tab has come up before the next click.
        game.Click("DecorationPanel/SHOP_TAB_WORKERS");
        game.WaitUntil(() => game.Shows("TrainBuilders"));
        game.Click("ShopPanel/HUD_BUILDINGS");
        game.Click("ShopPanel/StoneMine");
        game.Click("CARD_BUILD");
        game.Shot("placing", settle: 1f);
        // Confirming starts a real construction, which the picture of the tray further down needs
        // to be still under way.
        game.Click("BAR_CONFIRM");
        game.Shot("construction", settle: 2f);
        BuildJourney.OpenShop(game);
        game.Click("SHOP_TAB_WORKERS");
        game.Click("TrainBuilders");
        game.Shot("worker-training");
        CloseAll(game);
        game.Click("HUD_BUILD");
        game.Shot("tray-during-construction", settle: 1f);
        game.Press(Key.Escape);

        // The builder's hub, which the tray stands for on the HUD.
        Gui.ShowConstruction();
        game.Shot("build-hub", settle: 3f);
        game.Press(Key.Escape);
    }

    private static void Buildings(Playthrough game)
    {
        var mine = Here(eBuilding.DwarvesHome);
        CameraHub.Instance.CentreOnBuilding(mine.Node.Position);
        game.Wait(1.5f);
        Select(game, mine);
        game.Shot("selected");
        game.Glance("BAR_INFO", "building-info");
        game.Glance("BAR_UPGRADE", "upgrade");
        game.Click("BAR_MOVE");
        game.Shot("moving");
        game.Click("BAR_PUT_BACK");
        // Putting the building back calls off the move, and the building is selected afresh so
        // that the bar with BAR_REMOVE is up.
        Select(game, mine);
        game.Glance("BAR_REMOVE", "remove");
        // Lets the building go, so that the next step starts without a selection.
        BuildingCreator.Instance.OK();
    }

    private static void Army(Playthrough game)
    {
        // The screen object is kept because its OnTrainCombat is called below to open a chosen
        // unit slot without a click.
        var units = Gui.ScreenOf<AvailableUnitsManager>(GuiManager.ePanel.AVAILABLEUNITS)!;
        Select(game, Here(eBuilding.SoldiersTraining));
        game.Click("BAR_UPGRADE");
        game.Shot("training-ground");
        CloseAll(game);
        units.OnTrainCombat(0);
        game.Shot("train-units", settle: 1f);
        game.Click("TrainUnit");
        game.Shot("training", settle: 1f);
        game.Click("ToUpgrade");
        game.Shot("unit-upgrade");
        CloseAll(game);
        // Takes the first slot from 1 to 15 that is not yet bought, can be purchased and unlocks
        // by level 6, which is the level of this kingdom, so that the purchase can be offered.
        // First throws if no slot qualifies, for instance when the setup's level or the unit table
        // changes.
        units.OnTrainCombat(Enumerable.Range(1, 15).First(slot => Stats.Instance.UnitBought[slot] == 0 && UnitFacts.Row(slot) is { UnlockCheck: eUnlockCheck.PURCHASEABLE, UnlockLevel: <= 6 }));
        game.Shot("unit-locked");
        game.Click("BuyUnit");
        game.Shot("unit-purchase");
        CloseAll(game);
    }

    private static void Dragons(Playthrough game)
    {
        game.Click("HUD_DRAGONS");
        game.Shot("lair", settle: 4f);
        game.Glance("Dragon5", "lair-egg", settle: 1.5f);
        // The lair hides the HUD, so its return is awaited before Islands clicks a HUD button.
        game.WaitUntil(() => game.Shows("HUD_DRAGONS"));
    }

    private static void Islands(Playthrough game)
    {
        game.Click("HUD_ISLANDS");
        game.Shot("expeditions", settle: 1f);
        // This expedition is left running on purpose: NextDay comes back a day later and expects
        // it to have landed.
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
        game.Glance("QuestPanel/ACHIEVEMENTS_TITLE", "achievements", settle: 1.5f);
        FromMenu(game, "HUD_CHESTS");
        game.Shot("chests", settle: 1f);
        game.Click("ChestAdvert2");
        game.WaitUntil(() => game.Shows("Advert"));
        game.Shot("advert", settle: 1f);
        // The advert runs out without any input, and the chest beneath it is clicked only once it
        // has gone.
        game.WaitUntil(() => !game.Shows("Advert"));
        game.Click("BronzeChest");
        game.Shot("chest-reveal", settle: 2.5f);
        game.DoubleClick("CollectChest");
        // The chest panel closes in its own time, and the menu is not used until no panel is left
        // open.
        game.WaitUntil(() => !Gui.IsPanelActive());
        FromMenu(game, "HUD_NEWS");
        game.Shot("news");
        game.Press(Key.Escape);
        FromMenu(game, "HUD_STATS");
        game.Shot("statistics");
        game.Click("STATS_TAB_BATTLE");
        // Named by its panel, since the HUD has a HUD_ISLANDS button of its own.
        game.Click("StatisticsPanel/HUD_ISLANDS");
        game.Shot("statistics-islands");
        game.Glance("StatisticsPanel/HUD_QUESTS", "statistics-quests");
        game.Glance("HUD_WHEEL", "wheel", settle: 1f);
    }

    private static void Treasure(Playthrough game)
    {
        game.Click("HUD_SHOP");
        game.Shot("treasure", settle: 1f);
        game.Click("Item2");
        game.Shot("store");
        game.Click("StorePanel/BAR_CANCEL");
        // Cancel closes only the store; Escape then closes the treasure panel beneath it.
        game.Press(Key.Escape);
    }

    private static void Options(Playthrough game)
    {
        game.OpenOptions();
        game.Shot("options");
        game.Glance("OPTIONS_ABOUT", "about");
        game.Glance("OPTIONS_FEEDBACK", "feedback");
        game.Click("OptionsPanel/OPTIONS_ACCOUNT");
        game.Shot("account");
        game.Glance("AccountPanel/OPTIONS_LOGOUT", "logout");
        game.Glance("AccountPanel/OPTIONS_DELETE", "delete-account");
        game.Click("NAME_USE_SOCIAL");
        game.Shot("social-login");
        game.Click("SocialDialog/Close");
        CloseAll(game);
        Gui.ShowSelectName();
        game.Shot("name");
        game.Press(Key.Escape);
    }

    private static void BattleHub(Playthrough game)
    {
        // HUB_UNITS comes last so that the hub is left on the force page, where the power button
        // clicked next is found.
        foreach (var (tab, shot) in new[] { ("HUB_ARENA", "hub-arena"), ("HUB_CAMPAIGN", "hub-campaign"), ("HUB_DAILY", "hub-daily"), ("HUB_UNITS", "hub-force") })
        {
            game.OpenHub(tab);
            game.Shot(shot);
        }

        game.Click("Force/Power");
        game.Shot("powers");
        game.Click("POWERS_CHOOSE");
        game.Click("HUB_DONE");
        game.OpenHub("HUB_ARENA");
        game.Glance("ArenaPage/Help", "how-to-battle");
        game.Click("Opponents");
        game.Shot("opponents");
        game.Glance("Training Battles", "training-battles");
        // The list of opponents may or may not still be open after the training battles, so it is
        // closed only if it shows. CloseAll deals with whatever remains.
        if (game.Shows("Opponents"))
        {
            game.Click("Hub/Close");
        }

        CloseAll(game);
    }

    /// <summary>The player's other devices hold every connection that the account may: the arena says so in its words and the server's.</summary>
    private static void TurnedAway(Playthrough game)
    {
        // The extra connections use the player's own session, so the server counts them against
        // the same account.
        var session = BackendClient.Current.Login!.Session;
        // Opens as many connections as the server's default settings allow, which makes the game's
        // own the one too many. The text looked for below says 4, so a change of that default must
        // be made there as well. Task.Run keeps the openings off any synchronization context of
        // this thread, which is blocked until they finish.
        var devices = Task.Run(() => Task.WhenAll(Enumerable.Range(0, new ServerSettings().RelaySocketsPerAccount)
            .Select(_ => RelayConnection.Open(game.Server.Address, session)))).GetAwaiter().GetResult();
        game.OpenHub("HUB_ARENA");
        game.Click("ArenaPage/HUB_FIGHT");
        game.See("This account has 4 connections to the relay already.");
        game.Shot("arena-turned-away");
        game.Click("NetworkError/Close");
        // The connections must be given back here, or the search for an opponent in Battle would
        // be turned away too.
        Task.WhenAll(devices.Select(relay => relay.DisposeAsync().AsTask())).GetAwaiter().GetResult();

        // The server counts a closed socket out once it has seen it go.
        game.Wait(1f);
        CloseAll(game);
    }

    private static void Battle(Playthrough game)
    {
        game.OpenHub("HUB_ARENA");
        game.Click("ArenaPage/HUB_FIGHT");
        // Being in a room comes before the battle scene loads, and that gap is the only time to
        // picture the search.
        game.WaitUntil(() => Network.InRoom);
        game.Shot("searching");
        game.WaitForScene(Hub.BattleScene);
        game.Shot("battle-intro", settle: 1f);
        game.SkipToFight();
        game.WaitForHand();
        game.Shot("battle-placement");
        // The card is held over the field without being dropped, which keeps its ghost in view for
        // the picture; Release then plays it.
        game.HoldCard(Cards.Hand[0].Card, 44f, 60f);
        game.Shot("battle-ghost");
        game.Release();
        Fight(game, seconds: 14f);
        game.Shot("battle-fight", settle: 0f);
        game.Click("BattleTools/BattleChat");
        game.Shot("battle-emotes");
        game.Click("EmotePicker/Close");
        game.Click("BattleTools/Surrender");
        game.Shot("battle-surrender");
        // Turns the surrender down, as the battle has to go on to a victory.
        game.Click("Fight on");
        game.Click("BattleTools/Camera");
        game.Shot("battle-cinematic", settle: 1f);
        game.Click("LeaveCinematic");
        // Ends the battle by a blow to the wall instead of waiting for the fight to be decided, so
        // the result is certain.
        game.StrikeWall();
        game.WaitForResult(Results.Victory);
        game.Shot("victory", settle: 2f);
        // The step ends with this button on screen and does not go home, because Replay starts by
        // clicking it.
        game.WaitUntil(() => game.Shows("PVP_VIEW_REPLAY"));
        game.Shot("rewards", settle: 1f);
    }

    private static void Replay(Playthrough game)
    {
        game.Click("PVP_VIEW_REPLAY");
        // The options can show while the curtain is still moving, so both conditions are awaited
        // before anything is clicked.
        game.WaitUntil(() => game.Shows("ReplayOptions") && !TransitionManager.Instance.switchingScenes);
        game.Shot("replay-options", settle: 1f);
        game.Click("REPLAY_HIGHLIGHTS");
        game.WaitForPhase(ePVPGameState.InProgress);
        game.Shot("replay", settle: 4f);
        // The replay plays to its end without help, hence the long limit of 200 seconds.
        game.WaitForPhase(ePVPGameState.WaitForUser, seconds: 200f);
        game.WaitForResult("ReplayFinished");
        game.Shot("replay-finished");
        game.ReturnHome();

        // A second battle is needed for the picture of a defeat. The computer gets an empty deck
        // and the blow falls on the player's own wall, so the loss does not hang on how the
        // opponent plays.
        game.StartBattle(new BattleSetup { CpuDeck = [] });
        game.SkipToFight();
        game.StrikeWall(own: true);
        game.WaitForResult(Results.Defeat);
        game.Shot("defeat", settle: 1.5f);
        game.ReturnHome();
    }

    private static void Boards(Playthrough game)
    {
        FromMenu(game, "HUD_STATS");
        game.Glance("STATS_TAB_BATTLE", "statistics-battles");
        game.OpenBoards();
        game.Shot("boards-nearby");
        game.Click("BOARD_TOP");
        game.WaitForBoard();
        game.Shot("boards-top");
        game.Click("BOARD_LIKES");
        game.WaitForBoard();
        game.Shot("boards-likes");
        game.Glance("BOARD_HISTORY", "history", settle: 1f);
    }

    private static void Raid(Playthrough game)
    {
        game.StartRaid();
        game.Shot("raid-preview", settle: 2f);
        game.Click("PREVIEW_RAID");
        // Only the scene's name is awaited; SkipToFight takes over from there.
        game.WaitUntil(() => Scene.Current.Name == Hub.BattleScene);
        game.SkipToFight();
        game.Shot("raid-battle", settle: 3f);
        game.StrikeWall();
        game.WaitForResult(Results.Victory);
        game.Shot("raid-victory", settle: 2f);
        game.ReturnHome();
        game.Visit("Baron Bramble");
        game.Shot("visit", settle: 2f);
        game.GoHome();
    }

    private static void Popups(Playthrough game)
    {
        Gui.ShowManaPopup("", 0, false, eAdvertLocation.NULL, 12);
        game.Shot("mana-confirm");
        game.Press(Key.Escape);
        // A first save goes out while the server is up and gets two seconds to finish, so that the
        // error to come belongs to the second save.
        SaveLoadMap.Instance.SaveGameData(false);
        game.Wait(2f);
        game.Server.Stop();
        // Gives the second save a change to carry, made after the server has stopped.
        Stats.Instance.IncreaseTargetStone(10);
        SaveLoadMap.Instance.SaveGameData(false);
        game.WaitUntil(() => game.Shows("ServerError"));
        game.Shot("server-down");
        // Started before the retry, so that the retry can succeed and the steps after this one
        // have a server.
        game.Server.Start();
        game.Click("ServerError/SERVER_RETRY");
    }

    private static void LevelUp(Playthrough game)
    {
        // The score is set directly, with no battle, and the game is left to notice it and open
        // the panel by itself.
        Stats.Instance.TrophyScore = 200;
        game.WaitUntil(() => game.Shows("LevelUpPanel"));
        game.Shot("level-up", settle: 2.2f);
        game.Click("CollectLevelUp");
        game.WaitUntil(() => !game.Shows("LevelUpPanel"));
    }

    private static void NextDay(Playthrough game)
    {
        // The expedition has landed meanwhile: its island's tour comes first, over its own land and sea, and the day's reward after it.
        game.Restart(away: TimeSpan.FromDays(1));
        game.WaitUntil(() => game.Shows("IslandCutscene"));
        game.Wait(1f);
        Assert.True(Scene.Find(nameof(eIsland.CraggyIsland))!.Child("Scenery")!.Active);
        // Checked a second into the tour, so a reward that opened along with it would fail here
        // rather than go unnoticed.
        Assert.False(game.Shows("DailyRewardsPanel"));
        game.WatchTheIslandTour("crags");
        game.WaitUntil(() => game.Shows("DailyRewardsPanel"));
        game.Shot("daily-reward", settle: 1f);
        game.DoubleClick("DAILY_COLLECT");
        game.Shot("next-day", settle: 2f);
    }

    /// <summary>Plays whichever card can be paid for, down the middle, for a while.</summary>
    private static void Fight(Playthrough game, float seconds)
    {
        // Measured on the game's clock, which moves as frames are stepped, and not in real time.
        var until = Clock.UtcNow.AddSeconds(seconds);
        // Leaves early if the battle ends. The turn counts frames, not cards played.
        for (var turn = 0; Clock.UtcNow < until && PVPGameManager.Instance.m_GameState == ePVPGameState.InProgress; turn++)
        {
            game.CollectPickups();
            // A card is played only while placement is open, one in the hand is ready and the
            // allowance is at least 4.
            if (PVPGameManager.Instance.m_bPlacementValid && Cards.Hand.FirstOrDefault(Cards.IsReady) is { } card && Cards.Allowance >= 4f)
            {
                game.Grab(card.Card.ScreenCentre);
                // Spells go to 70 and other cards to 46 on the first axis. On the second, the
                // frame count spreads them over three lanes: turn 0 gives 56, turn 1 gives 60,
                // turn 2 gives 64, and turn 3 is back at 56.
                game.CarryCardTo(Cards.KindOf(card).IsSpell() ? 70f : 46f, 56f + 4f * (turn % 3));
                game.Release();
            }

            // Runs on every pass, card or no card, since the clock that ends the loop would
            // otherwise stand still.
            game.Step();
        }
    }

    /// <summary>
    /// Looks only at finished buildings on the current island, as other islands may hold the same
    /// type. First throws if there is none, so a kingdom without the building fails at once.
    /// </summary>
    private static BuildingSelector Here(eBuilding type) =>
        Scene.All<BuildingSelector>().First(building => building.BuildingType == type && building.IslandIndex == AreaManager.Instance.curIsland && !building.InConstruction);

    /// <summary>Clicks a part of the building that no bubble covers, as a player would in a crowded street.</summary>
    private static void Select(Playthrough game, BuildingSelector building)
    {
        CameraHub.Instance.CentreOnBuilding(building.Node.Position);
        game.Wait(1.5f);
        // The click waits until the Relay's delay is over.
        game.WaitUntil(() => !Relay.Instance.delay);
        // Candidate points around the building's position: one unit above it, then four at half a
        // unit's height, 1.2 units out to each side. They are tried in this order, and First
        // throws if the interface covers all five.
        Vector3[] parts = [Vector3.UnitY, new(0f, 0.5f, 1.2f), new(1.2f, 0.5f, 0f), new(-1.2f, 0.5f, 0f), new(0f, 0.5f, -1.2f)];
        var part = parts.First(part => !Ui.Covers(game.OnScreen(building.Node.Position + part)));
        game.Click(building.Node.Position + part);
        // The selection bar is the proof that the click reached the building; callers use its
        // buttons straight away.
        game.WaitUntil(() => game.Shows("SelectionBar"));
        game.Wait(0.3f);
    }

    /// <summary>Escape, as often as it takes to be back in the kingdom.</summary>
    private static void CloseAll(Playthrough game)
    {
        // Does nothing if no panel is open. At most five rounds are allowed, counting both Escapes
        // and dropped selections, so a panel that will not close fails the journey instead of
        // looping for ever.
        for (var presses = 0; Gui.IsPanelActive(); presses++)
        {
            Assert.True(presses < 5, "Escape doesn't lead back to the kingdom.");
            if (game.Shows("SelectionBar"))
            {
                // A selected building also counts as an active panel, and is let go through
                // BuildingCreator rather than with Escape. The half second gives the bar time to
                // leave before the loop looks again.
                BuildingCreator.Instance.OK();
                game.Wait(0.5f);
            }
            else
            {
                game.Press(Key.Escape);
            }
        }
    }

    private static void FromMenu(Playthrough game, string button)
    {
        // The menu button toggles, so clicking it while the menu is open would shut the menu and
        // hide the button wanted next.
        if (!Gui.Menu.IsOpen)
        {
            game.Click("HUD_MENU");
        }

        game.Click(button);
    }
}
