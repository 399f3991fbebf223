using System.Globalization;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Flow.Campaign;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Construction;
using Stonecrown.Game.Kingdom.Mines;
using Stonecrown.Game.Kingdom.Placement;
using Stonecrown.Game.Kingdom.Upgrades;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Tutorial.Battle;
using Stonecrown.Game.Tutorial.Cutscenes;
using Stonecrown.Game.Tutorial.Director;
using Stonecrown.Game.Tutorial.Tooltips;
using DragonStep = Stonecrown.Game.Tutorial.Battle.PVEOnBoardingManager.eOnBoardingDragon;
using Step = Stonecrown.Game.Tutorial.Director.OnBoardingManager.eOnBoardingStateQuickScene;

namespace Stonecrown.Journeys;

/// <summary>
/// The new player's first lesson in the kingdom, played as the player would: taps through the cutscene, and presses only what
/// the tutorial frames or points at. Each step starts where the last left off, so the road from an empty profile reuses them.
/// </summary>
public static class BaseLessonSteps
{
    /// <summary>Long enough for a line to be typed out and read in a screenshot.</summary>
    private const float ReadingSeconds = 1.6f;

    private static OnBoardingManager Director => OnBoardingManager.Instance;

    private static MainSceneOnboardingCameraManager Cutscene => Director.m_camera.Get<MainSceneOnboardingCameraManager>()!;

    /// <summary>A kingdom as it is when the first tutorial battle has been won.</summary>
    public static KingdomSetup JustArrived() => new KingdomSetup().With("OnBoardingState", 1).With("OnBoardingSceneState", 1);

    /// <summary>The flight, the builder's lament and his plan for the ruin, up to the moment he points at it.</summary>
    public static void Arrive(Playthrough game)
    {
        game.WaitUntil(() => Cutscene.Node.ActiveInScene, what: "the kingdom's cutscene");
        game.Shot("cutscene-flight", settle: 3f);
        Listen(game, until: () => Director.m_QuickScene > Step.Wait);
    }

    public static void Repair(Playthrough game)
    {
        PressWhatIsPointedAt(game);

        // The ruin's panel shows the training ground that it becomes, which a kingdom of the first level may repair.
        var panel = GuiManager.Instance.ScreenOf<UpgradeManager>(GuiManager.ePanel.UPGRADE)!;
        game.WaitUntil(() => panel.Node.ActiveInScene, seconds: 5f, what: "the repair");
        Assert.Equal(("Repair", "Level: 1", true), (panel.UpgradeButton.Text, panel.CurrentLevel.Text, panel.UpgradeButton.Interactable));

        // It says that the stone it costs comes back when the repair is done, as it does.
        game.See("Given back when repaired");
        Assert.Equal($"+{ConstructionSelector.RepairRewardStone}", panel.Figures[1].Current.Text);
        game.Shot("repair-panel", settle: 0.5f);
        var stone = Stats.Instance.TargetStone;
        var quoted = TimeSpan.Parse(panel.InstantTime.Text, CultureInfo.InvariantCulture);
        PressWhatIsPointedAt(game);
        CloseTip(game);

        // The site counts down from the wait that the panel quoted, however long the tip was read.
        game.Wait(3f);
        var site = Scene.FindTagged("Construction")!.Get<ConstructionSelector>()!;
        SeeABuilderAtWork(game);
        Assert.InRange(TimeSpan.Parse(site.TxtTime.Text, CultureInfo.InvariantCulture), quoted - TimeSpan.FromSeconds(5), quoted - TimeSpan.FromSeconds(2));
        PressWhatIsPointedAt(game);
        game.WaitUntil(() => Stats.Instance.GetNumBuildingsOfType(eBuilding.SoldiersTraining) == 1, what: "the training ground");
        Assert.Equal(stone, Stats.Instance.TargetStone);
        Listen(game, until: () => Director.m_QuickScene == Step.SelectBuildButton_Two);
    }

    /// <summary>The builder's stone storage, finished at once and paid back.</summary>
    public static void BuildStorage(Playthrough game)
    {
        var mana = Stats.Instance.Mana;
        PressWhatIsPointedAt(game);
        PressWhatIsPointedAt(game);
        PressWhatIsPointedAt(game);
        PressWhatIsPointedAt(game);
        SeeABuilderAtWork(game);
        PressWhatIsPointedAt(game);
        game.WaitUntil(() => Stats.Instance.GetNumBuildingsOfType(eBuilding.StoneStorage) >= 1, what: "the stone storage");
        game.WaitUntil(() => Stats.Instance.TargetMana >= mana, what: "the mana back");
        Assert.Equal(Vector3.Zero, BuildingCreator.Instance.buildingSpawnLocation);
    }

    /// <summary>The stone that the mine has dug while the player was away, collected where the mine's own hand taps.</summary>
    public static void CollectStone(Playthrough game)
    {
        Listen(game, until: () => Director.m_QuickScene == Step.WaitForRecourcesCollect);
        var mine = Scene.AllTagged(nameof(eBuilding.StoneMine)).Select(node => node.GetInTree<MineResources>()).First(found => found is not null)!;
        game.WaitUntil(() => mine.sprTappingHand.ActiveInScene, seconds: 10f, what: "the hand on the mine");
        game.Shot("mine", settle: 0.5f);
        var stone = Stats.Instance.Stone;
        game.TapWhereTheFingerIs(mine.sprTappingHand, (Widget)mine.sprTappingHand.Parent!);
        game.WaitUntil(() => Stats.Instance.Stone > stone, seconds: 10f, what: "the stone");
        game.WaitUntil(() => !mine.sprTappingHand.ActiveInScene, seconds: 2f, what: "the hand to go");
    }

    /// <summary>The mage's egg hatches, and the player raises the dragon in its lair.</summary>
    public static void RaiseDragon(Playthrough game)
    {
        Listen(game, until: () => GuiManager.Instance.isDragonPanelActive());
        CloseTip(game);
        PressWhatIsPointedAt(game);
        game.Shot("dragon-raised", settle: 1f);
        game.WaitUntil(() => !GuiManager.Instance.isDragonPanelActive(), what: "the lair to close");
        game.Shot("lair-closed", settle: 0.2f);
    }

    /// <summary>The officer's call to arms, and the first campaign stage chosen.</summary>
    public static void LaunchCampaignBattle(Playthrough game)
    {
        Listen(game, until: () => Director.m_QuickScene == Step.SelectBattleButton);
        PressWhatIsPointedAt(game);
        PressWhatIsPointedAt(game);
        Assert.Equal(2, Stats.Instance.OnBoardingState);
        Assert.Equal(1, Preferences.GetInt("FTUE"));
        game.Shot("campaign", settle: 1f);
        PressWhatIsPointedAt(game);
    }

    /// <summary>
    /// The dragon's battle, played where the hand points. Chosen from the campaign it is the campaign's first stage, whose
    /// officer and dragon have their say before the win panel comes.
    /// </summary>
    public static void WinDragonBattle(Playthrough game)
    {
        game.WaitForScene(CutsceneSteps.BattleScene);
        var script = PVEOnBoardingManager.Instance;
        game.HandOverDragonBattle(DragonStep.WaitForIntroCamera);
        game.DropPointedCard(eBattleUnit.SoldierUnit, null);
        game.DropPointedCard(eBattleUnit.SiegeTower, null);

        // The lesson now holds every card back while the fight runs, and the hand says so, however full the allowance.
        game.WaitUntil(() => game.Shows("CardsHeld"), seconds: 5f, what: "the hand to say why its cards are grey");
        game.Shot("cards-held", settle: 1f);
        game.WaitUntil(() => script.m_ModeBattleDragon == DragonStep.WaitForPickup && PVPOnboardingCameraManager.Instance.m_btnNextTooltip.ActiveInScene, seconds: 120f, what: "the ember");
        game.ClickNextTooltip();

        // The frame round the ember is the captain's word, so the hand no longer tells the player to wait for it.
        game.Shot("ember", settle: 0.5f);
        Assert.True(script.IsFrameShown(0) && !game.Shows("CardsHeld"), "The hand tells the player to wait while the lesson frames the ember to tap.");
        game.WaitUntil(() => game.CollectPickups() > 0 && script.m_ModeBattleDragon == DragonStep.WaitForDragonPower, what: "the collected ember");
        game.WaitUntil(() => Scene.Find(Cards.Breath) is { ActiveInScene: true }, what: "the breath");
        game.Shot("breath", settle: 0.5f);
        game.Breathe(script.m_Indicator.Position.X, script.m_Indicator.Position.Z);
        game.WaitUntil(() => script.m_ModeBattleDragon == DragonStep.WaitForPlayer, seconds: 60f, what: "the fallen ballista");
        game.HandOverDragonBattle(DragonStep.SetupDragonSpell);
        game.DropPointedCard(eBattleUnit.DragonPowerSpeedBoost, null);
        game.WaitUntil(() => CampaignCharacterManager.Instance.IsTalking || game.Shows(Results.Victory), seconds: 240f, what: "the end of the battle");
        game.Shot("dragon-battle-won", settle: 1f);
        game.HearConversation();
        game.WaitForResult(Results.Victory);

        // The name entry then sets the trophies to the lesson's count, and the panel promises what the player keeps.
        var award = PVPGameManager.Instance.m_trophyWinManager;
        var kept = $"+{OnBoardingManager.TutorialTrophies - PVPDataTransfer.Instance.m_Trophies}";
        game.WaitUntil(() => award.m_txtTrophyCondition.Text == TextManager.GetText("TROPHY_BONUS_TOTAL") && award.m_txtTrophyCount.Text == kept, seconds: 10f, what: $"{kept} trophies won");
        game.Shot("dragon-battle-trophies");
        game.ReturnHome();
    }

    /// <summary>Back from the dragon's battle: the rewards, the officer's praise, the name, and his farewell.</summary>
    /// <param name="afterARestart">The rewards were seen before the player left, so the name panel comes at once.</param>
    public static void ChooseName(Playthrough game, string name, bool afterARestart = false)
    {
        if (!afterARestart)
        {
            game.WaitUntil(() => GuiManager.Instance.IsShowing(GuiManager.ePanel.LEVELUPREWARDS), seconds: 10f, what: "the level-up rewards");
            game.Shot("level-up", settle: 1f);

            // The second level's reward has no advert, and its locked button says why.
            var doubling = game.Find("LEVEL_UP_DOUBLE");
            Assert.False(doubling.Interactable);
            game.ClickAt(doubling.ScreenCentre);
            game.See(TextManager.Format("LEVEL_UP_DOUBLE_FROM", 3));
            game.Press(Key.Escape);
            game.WaitUntil(() => !GuiManager.Instance.IsShowing(GuiManager.ePanel.LEVELUPREWARDS), what: "the rewards to close");
        }

        var cuts = game.CutsInTheDark.Count;
        if (!afterARestart)
        {
            // The locked button's word is the kingdom's, and gives way when the story cuts to the officer.
            game.WaitUntil(() => game.CutsInTheDark.Skip(cuts).Any(cut => cut.Camera == Cutscene.m_officerCam.Name), seconds: 10f, what: "the cut to the officer");
            var word = TextManager.Format("LEVEL_UP_DOUBLE_FROM", 3);
            Assert.False(Ui.Shown().OfType<Label>().Any(label => label.Text == word && Playthrough.DrawnOpacity(label) > 0f), "The kingdom's toast is still up over the officer's close-up.");
        }

        Listen(game, until: () => GuiManager.Instance.IsShowing(GuiManager.ePanel.SELECTNAME));

        // The officer's close-up drew unseen while the fader closed on the way to it, so that its first frame in the window
        // costs no more than any other and holds the black no longer than the fade. A player who comes back to the name
        // panel meets no close-up on the way.
        if (!afterARestart)
        {
            Assert.Contains((Cutscene.m_officerCam.Name, true), game.CutsInTheDark.Skip(cuts));
        }
        game.Shot("name", settle: 1f);
        var field = SelectNameManager.Instance.m_PlayerDisplayNameField;
        game.Click(field);
        game.Press(Key.A, KeyModifiers.Control);
        game.Press(Key.Backspace);
        game.Type(name);
        Assert.Equal(name, field.Text);
        game.Click(SelectNameManager.Instance.m_btnConfirm);
        Listen(game, until: () => !Director.IsCutscenePlaying);
        CloseTip(game);
        Assert.InRange(Stats.Instance.OnBoardingState, (int)OnBoardingManager.eOnBoardingCurrentStateNew.OnBoardingIdle, (int)OnBoardingManager.eOnBoardingCurrentStateNew.OnBoardingComplete);
    }

    /// <summary>A site that is being built, repaired, upgraded or harvested keeps a builder, so the HUD counts fewer free than housed.</summary>
    public static void SeeABuilderAtWork(Playthrough game)
    {
        var housed = Stats.Instance.MaxCharacterLimit[(int)eCharacter.Builders];
        var count = Scene.All<WorkerCounter>().Single(counter => counter.Kind == eCharacter.Builders).Count;
        game.WaitUntil(() => count.Text.Split('/') is [var free, var shown] && int.Parse(free, CultureInfo.InvariantCulture) < housed && shown == $"{housed}", seconds: 2f, what: $"a builder at work, not {count.Text} free");
    }

    /// <summary>Taps the cutscene on, a line at a time, until the condition holds.</summary>
    public static void Listen(Playthrough game, Func<bool> until)
    {
        var lines = 0;
        while (!until())
        {
            Assert.True(lines++ < 60, "The cutscene never let go.");
            if (Cutscene.Node.ActiveInScene && Cutscene.m_btnContinue is { ActiveInScene: true, Interactable: true } && !Cutscene.m_isfading)
            {
                game.Wait(ReadingSeconds);
                game.Shot($"cutscene-{Cutscene.m_curIdx:00}");
                if (until())
                {
                    break;
                }

                game.Click(Cutscene.m_btnContinue);
            }
            else
            {
                game.Wait(0.5f);
            }
        }
    }

    /// <summary>Presses the control that the tutorial frames or points at, once it is on screen.</summary>
    public static void PressWhatIsPointedAt(Playthrough game)
    {
        TutorialHighlight? Pointing() => Director.m_pnlHighlight
            .LastOrDefault(frame => frame.Node.ActiveInScene && frame.Target is { ActiveInScene: true, CanInteract: true });
        Widget? Pointed() => Pointing()?.Target;

        game.WaitUntil(() => Pointed() is not null, seconds: 20f, what: "the tutorial to point at something");
        var target = Pointed()!;
        game.Shot("pointed-" + target.Name, settle: 0.6f);
        game.TapWhereTheFingerIs(Pointing()!);
        game.WaitUntil(() => Pointed() != target || !target.ActiveInScene, seconds: 10f, what: $"the tutorial to move on from {target.Path}");
    }

    public static void CloseTip(Playthrough game)
    {
        game.WaitUntil(() => ToolTip.Current is { m_ToolTip.ActiveInScene: true }, seconds: 5f, what: "a tip");
        game.Shot("tip", settle: 1f);
        game.Click("TipClose");
        game.WaitUntil(() => ToolTip.Current is not { m_ToolTip.ActiveInScene: true }, seconds: 5f, what: "the tip to close");
    }
}
