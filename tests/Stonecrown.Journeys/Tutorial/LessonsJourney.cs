namespace Stonecrown.Journeys;

public sealed class LessonsJourney() : Journey("lessons", "After the name: the training battles, the islands lesson, a new island's tour and the battle offer.")
{
    private static OnBoardingManager Director => OnBoardingManager.Instance;

    private static Stats Player => Stats.Instance;

    /// <summary>The kingdom as the name entry leaves it: the first lessons behind, every feature lesson and tip ahead.</summary>
    public static KingdomSetup AfterTheName(int level) => new KingdomSetup { Level = level, Mana = 600 }.WithTrainingGround().Change(record =>
    {
        var data = record.StatsData!;
        (data["OnBoardingState"], data["OnBoardingSceneState"]) = (10, 11);
        foreach (var lesson in TutorialFlags.Early.Concat(TutorialFlags.Late))
        {
            data[lesson.Key] = false;
        }
    });

    public override void Play(Playthrough game)
    {
        game.StartInBase(AfterTheName(level: 3));
        LearnTheIslands(game);
        TourTheDesert(game);
        FightTheTrainingBattles(game);
        HearTheBattleOffer(game);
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
