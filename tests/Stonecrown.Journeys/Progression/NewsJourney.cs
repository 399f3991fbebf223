/*
 * Plays one raid from both sides: a kingdom is left, a second player likes and raids it, and the
 * owner returns to read the news, take revenge and look through the statistics. Play keeps a
 * strict order, because each step needs what the one before it left in the save or on the screen.
 * The amount that BeLikedAndRaided returns is handed on, so that the feed's text, the owner's
 * remaining stone and the revenge's reward are all checked against the same number.
 */
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Match.Hud;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Progression.News;

namespace Stonecrown.Journeys;

public sealed class NewsJourney() : Journey("news", "Another player likes and raids the kingdom; revenge, an emote in battle, and the statistics.")
{
    public override void Play(Playthrough game)
    {
        // The 700 stone is the base of the later sums: ReadTheNews expects 700 less the loot, and
        // TakeRevenge expects it back at 700.
        game.StartAs("Aldric", Kingdom(stone: 700).With(eBuilding.StoneMine, 4, 64f, 32f)
            .With(new SavedSite(new SavedObject(eBuilding.StoneStorage, 80f, 40f) { Level = 1 }, 90000, RemainingTime: 90000) { IsUpgrade = true }));
        // The owner has to be out of the game before the clock moves, so that the whole stretch
        // counts as time away when the rival looks for someone to raid.
        game.Quit();
        game.Clock.Advance(Raids.LongEnoughAway);
        var loot = BeLikedAndRaided(game);
        game.Start();
        game.WaitForScene(Playthrough.BaseScene);
        ReadTheNews(game, loot);
        TakeRevenge(game, loot);
        ReadTheStatistics(game);
    }

    private static KingdomSetup Kingdom(int stone) => new KingdomSetup { Level = 4, Stone = stone, Islands = 2 }.WithTrainingGround().With("CurrentStars", 5);

    /// <summary>
    /// Runs a second player's session from start to finish and returns the stone it stole; the
    /// rival is disposed of when the method ends, before the owner starts again.
    /// </summary>
    private static int BeLikedAndRaided(Playthrough game)
    {
        using var rival = game.AnotherPlayer();
        // Starting with no stone makes the rival's total after the raid equal to the loot, with
        // nothing to subtract.
        rival.StartAs("Red-Rowena", Kingdom(stone: 0));
        rival.Visit("Aldric");
        rival.Click("PREVIEW_LIKE");
        rival.GoHome();
        rival.StartRaid();
        rival.Click("PREVIEW_RAID");
        rival.WinRaid();
        // While the rival plays, Stats.Instance holds the rival's figures, so this has to be read
        // before the owner's game is started.
        return (int)Stats.Instance.TargetStone;
    }

    private static void ReadTheNews(Playthrough game, int loot)
    {
        game.WaitUntil(() => GuiManager.Instance.NewsBadge.Active);
        // Something must have been stolen, but no more than 280 of the 700; a loot of 280, for
        // example, would leave the owner 420.
        Assert.InRange(loot, 1, 280);
        Assert.Equal(700 - loot, (int)Stats.Instance.TargetStone);
        // The feed is opened only after a restart, so the like and the raid must still be there
        // when the game is loaded again.
        game.Restart();

        // Two entries are added by hand, so that the feed in the picture also holds a finished
        // upgrade and a finished unit beside the rival's doings.
        NewsManager.Instance.InstantiateNewsItem(eNewsType.ConstructionUpgradeComplete, (int)eBuilding.StoneMine, 5, 0);
        NewsManager.Instance.InstantiateNewsItem(eNewsType.UnitComplete, 1, 2, 0);
        OpenFromMenu(game, "HUD_NEWS");
        game.See("You've received a like from Red Rowena");
        game.See($"They stole {loot} Stone");
        // The badge was lit before the restart and has to go out once the feed has been opened.
        Assert.False(GuiManager.Instance.NewsBadge.Active);
        game.Shot("feed");
    }

    private static void TakeRevenge(Playthrough game, int loot)
    {
        // The last battle was one of the campaign, which the revenge must not pass for.
        Preferences.Set("CampaignBattle", 1);
        game.Click("NEWS_REVENGE");
        game.WinRaid(() =>
        {
            Assert.Equal(8, PVPDataTransfer.Instance.m_UnitSelected.Sum());
            TradeEmotes(game);
        });
        // The stolen stone comes back: with a loot of 280 the purse goes from 420 to 700. The
        // amounts are floats, so one either way is allowed.
        Assert.InRange(Stats.Instance.TargetStone, 699f, 701f);
        // A campaign level of 0 shows that the preference set above did not turn the revenge into
        // a campaign battle, and the raid's stone is exactly what was taken.
        Assert.Equal((0, loot), (Stats.Instance.m_campaignLevel, TransitionManager.Instance.RaidStoneAmount));
        // Once avenged, the raid's entry leaves the active list.
        Assert.DoesNotContain(NewsManager.Instance.m_ActiveNewsContainer, entry => entry.m_type == eNewsType.Raided);
    }

    private static void TradeEmotes(Playthrough game)
    {
        foreach (var emote in new[] { "Well played", "Ha ha", "Oh no", "Grr" })
        {
            // The picker is opened anew for each emote.
            game.Click("BattleTools/BattleChat");
            game.Click(emote);
        }

        // Passing false picks the opponent's side, whose message must land in the remote list and
        // not among the player's own.
        PVPGameManager.Instance.GetLocalNetworkPlayer(false)!.SendMessage(2);
        game.Click("BattleTools/BattleChat");
        game.Shot("emotes");
        game.Click("EmotePicker/Close");
        var sent = PVPGameManager.Instance.m_SentMessagesListManager!;
        // Four emotes were sent but three bubbles remain, with resting places 90 apart; the list
        // keeps no more than that here.
        Assert.Equal([-180f, -90f, 0f], sent.m_SentMessagesContainerLocal.Children.Select(bubble => bubble.Require<PVPMessageItem>().m_DestY));
        Assert.Single(sent.m_SentMessagesContainerRemote.Children);
    }

    private static void ReadTheStatistics(Playthrough game)
    {
        OpenFromMenu(game, "HUD_STATS");
        game.See("Kingdom Overview");
        game.See($"Storage: {Stats.Instance.MaxStorageStone}");
        game.Shot("kingdom");
        game.Click("STATS_TAB_BATTLE");
        game.See("Lost: 0");
        game.Shot("battles");
        game.Click("StatisticsPanel/HUD_ISLANDS");
        game.Shot("islands");
        game.Click("StatisticsPanel/Island1");
        game.Click("STATS_TRAVEL");
        game.WaitUntil(() => Stats.Instance.CurrentIslandId == 1);
        game.Wait(2f);

        game.Click("HUD_ISLANDS");
        game.Click("ISLAND_MAP");
        game.Shot("map");
        var map = GuiManager.Instance.ScreenOf<ChooseIslandManager>(GuiManager.ePanel.CHOOSEISLAND)!;
        // The kingdom was saved with a single site, the storage's upgrade, and one of the three
        // worker marks is lit.
        Assert.Equal([true, false, false], map.Markers[0].Workers.BusyWorkers.Select(workers => workers.Active));
        map.ViewIslandInfo(3);
        game.See("Max: +50%");
        // The statistics tab must not take presses while the island's information is up.
        Assert.False(game.Find("STATS_TAB_BATTLE").CanInteract);
        game.Shot("locked-island");
        game.Click("EXPEDITION_START");
        // Islands are numbered from one and this array from zero, so island 3 is entry 2.
        Assert.True(Stats.Instance._islandExpeditionStarted[2]);
        game.Press(Key.Escape);

        // The panel shows one more than the level passed in: 4 is shown as 5.
        GuiManager.Instance.ShowInfo(eBuilding.StoneMine, 4);
        game.See("Level: 5");
        game.Shot("info");
        game.Press(Key.Escape);
        OpenFromMenu(game, "HUD_STATS");
        game.See("Kingdom Overview");
    }

    private static void OpenFromMenu(Playthrough game, string button)
    {
        game.Click("HUD_MENU");
        game.Click(button);
    }
}
