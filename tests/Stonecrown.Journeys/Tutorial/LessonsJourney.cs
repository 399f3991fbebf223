using Stonecrown.Engine.Core;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Hub;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Cameras;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Mines;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Tutorial.Director;

namespace Stonecrown.Journeys;

public sealed class LessonsJourney() : Journey("lessons", "After the name: every feature lesson and first-open tip up to the end of the tutorial, a new island's tour, the training battles and the battle offer.")
{
    private static OnBoardingManager Director => OnBoardingManager.Instance;

    private static Stats Player => Stats.Instance;

    /// <summary>The kingdom as the name entry leaves it: the first lessons behind, every feature lesson and tip ahead.</summary>
    public static KingdomSetup AfterTheName(int level) => new KingdomSetup { Level = level, Mana = 600 }.WithTrainingGround(level: 0).Change(record =>
    {
        var data = record.StatsData!;
        (data["OnBoardingState"], data["OnBoardingSceneState"]) = (10, 11);
        foreach (var lesson in TutorialFlags.Early.Concat(TutorialFlags.Late))
        {
            data[lesson.Key] = false;
        }
    });

    private static KingdomSetup ThreeSites(KingdomSetup kingdom) => kingdom
        .With(new SavedSite(new SavedObject(eBuilding.StoneMine, 80f, 40f), 9000, 9000))
        .With(new SavedSite(new SavedObject(eBuilding.GoldMine, 88f, 40f), 9000, 9000))
        .With(new SavedSite(new SavedObject(eBuilding.ManaMine, 96f, 40f), 9000, 9000));

    public override void Play(Playthrough game)
    {
        game.StartInBase(AfterTheName(level: 2));
        UpgradeTheTrainingGroundAndTheSoldiers(game);
        game.StartInBase(ThreeSites(AfterTheName(level: 2)));
        HideTheSites(game);
        game.StartInBase(AfterTheName(level: 2).With("OnBoardingState", 4));
        SpinGriseldasWheel(game);
        game.StartInBase(AfterTheName(level: 2).With("OnBoardingState", 8));
        FindTheChests(game);
        LearnEverything(game);
        game.StartInBase(AfterTheName(level: 3));
        LearnTheIslands(game);
        TourTheDesert(game);
        FightTheTrainingBattles(game);
        HearTheBattleOffer(game);
    }

    /// <summary>At the second level, a tap on the training ground brings the captain with his lesson on upgrades.</summary>
    private static void UpgradeTheTrainingGroundAndTheSoldiers(Playthrough game)
    {
        game.Wait(1f);
        game.Click(Scene.FindTagged("SoldiersTraining")!.Position);
        game.WaitUntil(() => Director.m_ModeExtra01 != OnBoardingManager.eOnBoardingStateExtra01.Idle);

        // The new day's countdown runs on while the captain talks, rather than stand still and jump when he is done.
        var countdown = GuiManager.Instance.TimeToNewDay;
        var shown = countdown.Text;
        game.Wait(2.2f);
        Assert.True(GuiManager.Instance.GetOnboardingMode() && countdown.Text != shown, $"The countdown stood at {shown} through the lesson.");
        game.TapThroughSpeech("upgrade-captain");
        game.Shot("upgrade-bar");
        game.ClickWhereThePointIs();
        game.Shot("upgrade-panel");
        game.ClickWhereThePointIs();
        game.WaitUntil(() => Player.GetNumConstructionsOfType(eBuilding.SoldiersTraining) > 0);
        game.Shot("upgrade-site", settle: 1f);
        BaseLessonSteps.SeeABuilderAtWork(game);
        game.ClickWhereThePointIs();
        game.WaitUntil(() => Player.GetNumConstructionsOfType(eBuilding.SoldiersTraining) == 0);
        Assert.Equal(2, Player.CurrentCombatTrainingLevel);
        game.TapThroughSpeech("upgrade-army");
        game.ClickWhereThePointIs();
        game.Shot("upgrade-hub");
        var hub = GuiManager.Instance.ScreenOf<SelectBattleUnitsManager>(GuiManager.ePanel.SELECTBATTLEUNITS)!;
        Assert.False(hub.m_btnBack.Interactable || hub.m_btnClear.Interactable || game.Find("HUB_DONE").Interactable, "The hub's ways out look live while the lesson holds them.");
        game.ClickWhereThePointIs();
        game.Shot("upgrade-soldiers");
        game.ClickWhereThePointIs();
        game.Shot("upgrade-unit-panel");
        game.ClickWhereThePointIs();
        game.WaitUntil(() => Player.CurBattleUnitUpgradeLevelTimers[0] > 0f);
        game.CheckPurse("after the soldiers' upgrade");
        game.TapThroughSpeech("upgrade-done");
        game.WaitUntil(() => Player.bUpgradeTutorial && Director.m_newModeScene != OnBoardingManager.eOnBoardingCurrentStateNew.ExtraScene01);
        Assert.Equal((10, false), (Player.OnBoardingState, GuiManager.Instance.GetOnboardingMode()));
    }

    /// <summary>
    /// One kingdom through every lesson and every first-open tip, opening each screen as a curious player would, until the
    /// director counts the tutorial done. Ten battles fought stand ready in the chest, so the chest lesson is only unlocked.
    /// </summary>
    private static void LearnEverything(Playthrough game)
    {
        game.StartInBase(ThreeSites(AfterTheName(level: 3).With(eBuilding.BuildersHome, 6, 56f, 68f).With("BattleChestBattles", 10)));
        // The toggle's threshold is checked after the islands', so its lesson comes first.
        HideTheSites(game);
        LearnTheIslands(game);
        UpgradeTheTrainingGroundAndTheSoldiers(game);
        var gui = GuiManager.Instance;
        foreach (var (tip, open) in new (string, Action)[]
        {
            ("news", () => { game.Click(gui.MenuButton); game.Click(gui.NewsButton); }),
            ("trophies", () => game.Click(gui.TrophiesButton)),
            ("stats", () => { game.Click(gui.MenuButton); game.Click(gui.StatsButton); }),
            ("achievements", () => { game.Click(gui.MenuButton); game.Click(gui.StatsButton); game.Click("StatisticsPanel/HUD_QUESTS"); game.Click("STATS_OPEN_ACHIEVEMENTS"); }),
            ("dragon", () => game.Click(gui.DragonButton)),
            ("quests", () => game.Click(gui.QuestsButton)),
            ("hub", () => game.OpenHub()),
            ("unit-info", () => { game.OpenHub("HUB_UNITS"); game.Click("Unit0"); }),
            ("daily", () => game.OpenHub("HUB_DAILY")),
            ("power", () => { game.OpenHub("HUB_UNITS"); game.Click("Power"); }),
            ("shop", () => { game.Click(gui.BuildButton); game.Click("HUD_BUILDINGS"); }),
        })
        {
            CloseEverything(game);
            open();
            game.Wait(0.5f);
            game.Shot($"tip-{tip}");
            while (game.Shows("TipClose"))
            {
                game.Click("TipClose");
                game.Wait(0.5f);
            }

        }

        CloseEverything(game);

        // Left alone, the kingdom fills its mines, and Griselda lets a player who won't be talked to off her lesson.
        game.Idle(TimeSpan.FromMinutes(3));
        game.WaitUntil(() => Scene.All<MineResources>().Any(mine => mine.bWaitingToCollectMiningResource), seconds: 5f);

        // The camera has gone for a walk meanwhile, and the tip about the mines waits until a tap brings it back.
        Assert.True(CameraHub.Instance.InFollowCharacterIdleMode() && !Player.bMineResourcesShown);
        game.ClickAt(Screen.Size / 2f);
        game.WaitUntil(() => game.Shows("TipClose") || Player.bMineResourcesShown, seconds: 10f);
        game.Shot("tip-resources");
        if (game.Shows("TipClose"))
        {
            // The tip comes as soon as a mine has something worth collecting, long before any mine is full, and says just that.
            Assert.Contains(Scene.All<MineResources>(), mine => mine.bWaitingToCollectMiningResource && mine.curProduction < mine.maxCommodity);
            game.See("Your mines have dug something up!");
            game.Click("TipClose");
        }

        // Once everything is learnt the offer may be due: the captain announces it, and the tutorial stays done.
        game.Wait(16f);
        game.WaitUntil(() => Player.OnBoardingState == 12 || Director.m_ModeExtra05 != OnBoardingManager.eOnBoardingStateExtra05.Idle, seconds: 20f);
        if (Director.m_ModeExtra05 != OnBoardingManager.eOnBoardingStateExtra05.Idle)
        {
            game.TapThroughSpeech("offer-after-the-lessons");
        }

        game.WaitUntil(() => Player.OnBoardingState == 12, seconds: 5f);
        game.Shot("all-learnt");
        Assert.True(Player is { bGamblingTutorial: true, bChestTutorial: true, bDragonPowerTutorial: true, bUpgradeTutorial: true, bIslandUnlocked: true });
    }

    private static void CloseEverything(Playthrough game)
    {
        for (var panels = 0; (GuiManager.Instance.IsPanelActive() || game.Shows("TipClose")) && panels < 6; panels++)
        {
            game.Press(Key.Escape);
            game.Wait(0.4f);
        }

        GuiManager.Instance.Menu.Close();
    }

    /// <summary>Three sites at once, and Bram shows the button that tucks their scaffolding away.</summary>
    private static void HideTheSites(Playthrough game)
    {
        game.WaitUntil(() => Director.m_ModeExtra04 != OnBoardingManager.eOnBoardingStateExtra04.Idle);
        game.Shot("toggle-pointed", settle: 1f);
        game.TapThroughSpeech("toggle-bram", said: () => Player.bIsConstructionToggleTutorial);
        game.WaitUntil(() => Player.bIsConstructionToggleTutorial && Director.m_ModeExtra04 == OnBoardingManager.eOnBoardingStateExtra04.endState);
        game.Wait(0.2f);
        Assert.NotEqual(5, Player.OnBoardingState);

        // Unless the next lesson has the HUD already, the player tries the new button.
        if (!GuiManager.Instance.GetOnboardingMode())
        {
            var hidden = Player.bHideConstructionDisplay;
            game.Click(GuiManager.Instance.ConstructionButton);
            Assert.NotEqual(hidden, Player.bHideConstructionDisplay);
        }
    }

    /// <summary>A kingdom saved in the middle of the wheel's lesson: Griselda rises, and the first spin is a jackpot.</summary>
    private static void SpinGriseldasWheel(Playthrough game)
    {
        game.WaitUntil(() => Director.m_ModeExtra03 == OnBoardingManager.eOnBoardingStateExtra03.MageScene09State1, seconds: 5f);
        game.TapThroughSpeech("wheel-griselda");
        game.ClickWhereThePointIs();
        Assert.True(GuiManager.Instance.IsShowing(GuiManager.ePanel.GAMBLING));
        game.TapThroughSpeech("wheel-spin");
        game.Shot("wheel-pointed");
        game.ClickWhereThePointIs();
        game.TapThroughSpeech("wheel-jackpot");
        Assert.True(Player.bGamblingTutorial);
        game.Press(Key.Escape);
        game.WaitUntil(() => Director.m_ModeExtra03 == OnBoardingManager.eOnBoardingStateExtra03.WaitForPanelClose
            && Director.m_newModeScene != OnBoardingManager.eOnBoardingCurrentStateNew.ExtraScene02);
        Assert.Equal((10, false), (Player.OnBoardingState, GuiManager.Instance.GetOnboardingMode()));
    }

    /// <summary>A kingdom saved in the middle of the chests' lesson: the menu, then the chests inside it, then the bronze one.</summary>
    private static void FindTheChests(Playthrough game)
    {
        game.TapThroughSpeech("chests-elowen");
        game.Shot("chests-menu");
        game.ClickWhereThePointIs();
        game.Wait(1.2f);
        game.Shot("chests-button");
        game.ClickWhereThePointIs();
        Assert.True(GuiManager.Instance.IsShowing(GuiManager.ePanel.CHESTSELECTION));
        game.Shot("chests-bronze");
        game.ClickWhereThePointIs();
        game.WaitUntil(() => Player.bChestTutorial && !GuiManager.Instance.GetOnboardingMode());
        Assert.Equal(10, Player.OnBoardingState);
        Assert.True(GuiManager.Instance.ChestButton.Active);
    }

    /// <summary>At the third level Bram brings out the map as soon as nothing else is open.</summary>
    private static void LearnTheIslands(Playthrough game)
    {
        game.WaitUntil(() => Director.m_ModeExtra06 != OnBoardingManager.eOnBoardingStateExtra06.Idle);
        game.TapThroughSpeech("islands-bram");
        game.Shot("islands-pointed");
        game.ClickWhereThePointIs();
        Assert.True(GuiManager.Instance.IsShowing(GuiManager.ePanel.CHOOSEISLAND));
        game.TapThroughSpeech("islands-send");
        game.WaitUntil(() => Player.bIslandUnlocked && Director.m_newModeScene != OnBoardingManager.eOnBoardingCurrentStateNew.ExtraScene05);
        Assert.Equal(10, Player.OnBoardingState);
        game.Press(Key.Escape);
    }

    /// <summary>An expedition sent and hurried with mana comes home, and the tour of its island plays.</summary>
    private static void TourTheDesert(Playthrough game)
    {
        game.OpenTheMap();
        game.Click("Offer1/EXPEDITION_START");
        game.Click("ISLAND_EXPEDITIONS");
        game.Click("EXPEDITION_FINISH");
        BuildJourney.ConfirmMana(game);
        game.WatchTheIslandTour("desert");
        Assert.True(Player._islandsUnlocked[1]);
        game.See(TextManager.Format("AREAEXPEDITION_COMPLETE", TextManager.GetText("AREANAME_DESERT")));
        Assert.True(GuiManager.Instance.BottomLeft.ActiveInScene);
    }

    /// <summary>The first two fights are the tutorial's own; fought again they have no cutscene, and the cards must still come.</summary>
    private static void FightTheTrainingBattles(Playthrough game)
    {
        foreach (var (replay, squads) in new[] { (0, 1), (1, 2), (2, 3) })
        {
            game.WaitUntil(() => !GuiManager.Instance.IsPanelActive() && !game.Shows("IslandCutscene"));
            game.OpenHub("HUB_ARENA");
            game.Click("Opponents");
            game.Shot($"opponents-{replay}");
            game.Click("TrainingBattles");
            game.Shot($"training-battles-{replay}");
            game.Click($"TrainingBattle{replay}");
            game.WaitForScene(Hub.BattleScene);
            Assert.Equal(replay + 1, PVPDataTransfer.Instance.m_curOnBoardingLevel);
            game.WaitForHand();
            Assert.Equal(squads, Cards.Hand.Count(card => !Cards.KindOf(card).IsSpell()));
            var first = Array.FindIndex(Cards.Kinds, kind => !kind.IsSpell());
            game.PlayCard(first, 44f, 60f);
            game.WaitForPhase(PVPGameManager.ePVPGameState.InProgress);
            game.Shot($"training-fight-{replay}", settle: 2f);
            game.Click("BattleTools/Surrender");
            game.Click("ConfirmSurrender");
            game.WaitForResult(Results.Defeat);
            game.ReturnHome();
        }
    }

    /// <summary>With every lesson done the captain announces an offer once the countdown has run out and the player idles.</summary>
    private static void HearTheBattleOffer(Playthrough game)
    {
        Player.OnBoardingState = 6;
        Player.TimeUntilNextBattleOffer = 0f;
        game.Restart();
        game.WaitUntil(() => Director.m_ModeExtra05 == OnBoardingManager.eOnBoardingStateExtra05.OfficerScene11State1);
        var minutes = (int)(Stats.Instance.BattleOfferTimer + 59f) / 60;
        game.See($"{minutes} minutes");
        game.TapThroughSpeech("battle-offer");
        Assert.Equal(10, Stats.Instance.OnBoardingState);
    }
}
