using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Cameras;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Construction;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Tutorial.Battle;
using Stonecrown.Game.Tutorial.Cutscenes;
using Stonecrown.Game.Tutorial.Director;
using Stonecrown.Game.Tutorial.Tooltips;

using QuickStep = Stonecrown.Game.Tutorial.Battle.PVEOnBoardingManager.eOnBoardingQuickBattleScene;
using Step = Stonecrown.Game.Tutorial.Director.OnBoardingManager.eOnBoardingStateQuickScene;

namespace Stonecrown.Journeys;

/// <summary>
/// The new player's road cut into legs, so that a player who comes back after closing the window can be led on from wherever
/// the game has put them: each leg is played by the steps of the uninterrupted road, from where the game resumes.
/// </summary>
public static class InterruptedRoad
{
    /// <summary>The legs in the road's order; the kingdom's legs follow the lessons that its cutscene hands to the director.</summary>
    public enum Leg
    {
        Intro,
        BattleOpening,
        FirstBattle,
        DragonArrival,
        Repair,
        Storage,
        Collection,
        Dragon,
        Campaign,
        DragonBattle,
        Name,
        Farewell,
        FreePlay,
    }

    /// <summary>
    /// Where the player closes the window: in which leg, after doing what, where the game takes them up again, and how long
    /// they stay away; and what the game must show when it takes them up.
    /// </summary>
    public sealed record BreakIn(string Where, Leg Leg, Action<Playthrough> Reach, Leg Resumes, bool OwnProfile = false, TimeSpan Away = default, Action<Playthrough>? Back = null);

    /// <summary>The first shots of each of the kingdom's lessons; a lesson runs until the next one's first shot.</summary>
    private static readonly (int FirstShot, Leg Leg)[] KingdomShots = [(0, Leg.Repair), (7, Leg.Storage), (13, Leg.Collection), (16, Leg.Dragon), (24, Leg.Campaign)];

    private static OnBoardingManager Director => OnBoardingManager.Instance;

    private static MainSceneOnboardingCameraManager Cutscene => Director.m_camera.Get<MainSceneOnboardingCameraManager>()!;

    private static GuiManager Gui => GuiManager.Instance;

    extension(Playthrough game)
    {
        /// <summary>Plays whole legs, from wherever the game stands, until the leg has come.</summary>
        /// <param name="name">The name the player chooses; each profile on the server needs one of its own.</param>
        public void PlayOnUntil(Leg leg, string name = "Sir Reginald")
        {
            for (var played = 0; Due(game) is var due && due < leg; played++)
            {
                Assert.True(played < 30, $"The road never reached {leg}; it kept coming back to {due}.");
                Play(game, due, name);

                // A lesson's last frames hand back to the cutscene a moment after the player's last click.
                game.WaitUntil(() => Due(game) != due, what: $"the road to go on from {due}");
            }

            Assert.Equal(leg, Due(game));
        }

        /// <summary>Closes the window, stays away, starts the game again and looks at what the player sees first.</summary>
        public void Interrupt(string where, TimeSpan away)
        {
            game.Quit();
            game.Clock.Advance(away);
            game.Start();
            game.WaitUntil(() => Scene.Current.Name is CutsceneSteps.IntroScene or CutsceneSteps.BattleScene or Playthrough.BaseScene, seconds: 60f, what: $"the game to come back after quitting at {where}");
            game.WaitForScene(Scene.Current.Name);
            game.Shot($"back-after-{where}", settle: 1.5f);
        }
    }

    /// <summary>The leg that the game is in, from the scene, the stored progress and the kingdom's cutscene.</summary>
    public static Leg Due(Playthrough game)
    {
        switch (Scene.Current.Name)
        {
            case CutsceneSteps.IntroScene:
                return Leg.Intro;
            case CutsceneSteps.BattleScene:
                game.WaitUntil(() => PVPOnboardingCameraManager.Current is not null && PVEOnBoardingManager.Current is not null, what: "the battle's tutorial");
                return PVPOnboardingCameraManager.Instance.m_sceneIndex != 0 ? Leg.DragonBattle
                    : PVEOnBoardingManager.Instance.m_OnBoardingBattleQuick switch
                    {
                        < QuickStep.InitSetupDeploy => Leg.BattleOpening,
                        < QuickStep.EndBattle => Leg.FirstBattle,
                        _ => Leg.DragonArrival,
                    };
        }

        Assert.Equal(Playthrough.BaseScene, Scene.Current.Name);
        return Stats.Instance.OnBoardingState switch
        {
            1 => KingdomShots.Last(lesson => lesson.FirstShot <= Cutscene.m_curIdx).Leg,
            2 => Leg.Name,
            _ when Director.IsCutscenePlaying => Leg.Farewell,
            _ => Leg.FreePlay,
        };
    }

    /// <summary>Plays a leg from wherever the game resumed it to its end.</summary>
    public static void Play(Playthrough game, Leg leg, string name)
    {
        switch (leg)
        {
            case Leg.Intro:
                game.WatchTheIntro();
                break;
            case Leg.BattleOpening:
                game.WatchTheFirstBattleOpening();
                game.HandOverFirstBattle();
                break;
            case Leg.FirstBattle:
                game.PlayFirstBattle();
                break;
            case Leg.DragonArrival:
                game.WatchTheDragonArrive();
                break;
            case Leg.Repair:
                ListenUntilLesson(game);
                BaseLessonSteps.Repair(game);
                break;
            case Leg.Storage:
                ListenUntilLesson(game);
                BaseLessonSteps.BuildStorage(game);
                break;
            case Leg.Collection:
                BaseLessonSteps.CollectStone(game);
                break;
            case Leg.Dragon:
                RaiseDragon(game);
                break;
            case Leg.Campaign:
                BaseLessonSteps.LaunchCampaignBattle(game);
                game.WaitForScene(CutsceneSteps.BattleScene);
                break;
            case Leg.DragonBattle:
                BaseLessonSteps.WinDragonBattle(game);
                break;
            case Leg.Name:
                EnterName(game, name);
                break;
            case Leg.Farewell:
                BaseLessonSteps.Listen(game, until: () => !Director.IsCutscenePlaying);
                BaseLessonSteps.CloseTip(game);
                break;
        }
    }

    /// <summary>Taps the kingdom's cutscene on until it hands the director a lesson, or this lesson's step.</summary>
    public static void ListenUntilLesson(Playthrough game, Step step = Step.Wait + 1) =>
        BaseLessonSteps.Listen(game, until: () => Director.m_QuickScene >= step);

    public static void ListenUntilShot(Playthrough game, int shot) => BaseLessonSteps.Listen(game, until: () => Cutscene.m_curIdx >= shot);

    /// <summary>The ruin selected and its repair paid, with the builder's tip about mana on screen.</summary>
    public static void RepairUntilTheTip(Playthrough game)
    {
        ListenUntilLesson(game);
        BaseLessonSteps.PressWhatIsPointedAt(game);
        BaseLessonSteps.PressWhatIsPointedAt(game);
        game.WaitUntil(() => ToolTip.Current is { m_ToolTip.ActiveInScene: true }, seconds: 5f, what: "the mana tip");
    }

    /// <summary>The storage placed and building, not yet finished with mana.</summary>
    public static void PlaceTheStorage(Playthrough game)
    {
        ListenUntilLesson(game);
        for (var press = 0; press < 4; press++)
        {
            BaseLessonSteps.PressWhatIsPointedAt(game);
        }

        game.WaitUntil(() => Stats.Instance.GetNumConstructionsOfType(eBuilding.StoneStorage) == 1, what: "the storage's site");
    }

    /// <summary>The lair, its tip and the hatching; a dragon that was raised before the player left needs no second press.</summary>
    public static void RaiseDragon(Playthrough game)
    {
        BaseLessonSteps.Listen(game, until: () => Gui.isDragonPanelActive());
        BaseLessonSteps.CloseTip(game);
        game.WaitUntil(() => Director.m_QuickScene >= Step.SelectHatchConfirm, what: "the dragon's level to be read");
        game.Step(2);
        if (Director.m_QuickScene == Step.SelectHatchConfirm && Director.m_OnBoardingTimer <= 0f)
        {
            BaseLessonSteps.PressWhatIsPointedAt(game);
        }

        game.WaitUntil(() => Cutscene.m_curIdx >= 24 && !Gui.ScreenOf<PanelDragonCustomisation>(GuiManager.ePanel.DRAGONCUSTOMISATION)!.Controls.ActiveInScene, what: "the lair to close before the officer talks");
    }

    /// <summary>The dragon hatched and grown, the lair still open.</summary>
    public static void HatchUntilRaised(Playthrough game)
    {
        BaseLessonSteps.Listen(game, until: () => Gui.isDragonPanelActive());
        BaseLessonSteps.CloseTip(game);
        BaseLessonSteps.PressWhatIsPointedAt(game);
        game.WaitUntil(() => Director.m_QuickScene == Step.SelectHatchConfirm && Director.m_OnBoardingTimer > 0f, what: "the grown dragon");
    }

    /// <summary>The battle force open on the campaign, its first stage framed, not yet chosen.</summary>
    public static void ChooseUntilTheStage(Playthrough game)
    {
        ListenUntilLesson(game, Step.SelectBattleButton);
        BaseLessonSteps.PressWhatIsPointedAt(game);
        BaseLessonSteps.PressWhatIsPointedAt(game);
        game.WaitUntil(() => Director.m_QuickScene == Step.EndState, what: "the campaign stage");
    }

    /// <summary>The dragon battle's first two squads on the field.</summary>
    public static void FightUntilTheEmber(Playthrough game)
    {
        game.WaitForScene(CutsceneSteps.BattleScene);
        game.HandOverDragonBattle(PVEOnBoardingManager.eOnBoardingDragon.WaitForIntroCamera);
        game.DropPointedCard(eBattleUnit.SoldierUnit, null);
        game.DropPointedCard(eBattleUnit.SiegeTower, null);
    }

    /// <summary>Back from the dragon's battle, the rewards taken and the officer talking.</summary>
    public static void WaitForPraise(Playthrough game)
    {
        game.WaitUntil(() => Gui.IsShowing(GuiManager.ePanel.LEVELUPREWARDS), seconds: 10f, what: "the level-up rewards");
        game.Press(Key.Escape);
        game.WaitUntil(() => Director.IsCutscenePlaying && Cutscene.m_curIdx == 28, seconds: 10f, what: "the officer's praise");
    }

    /// <summary>The name panel with half a name typed.</summary>
    public static void TypeHalfAName(Playthrough game)
    {
        game.WaitUntil(() => Gui.IsShowing(GuiManager.ePanel.SELECTNAME) || Director.IsCutscenePlaying, seconds: 10f, what: "the officer or the name panel");
        BaseLessonSteps.Listen(game, until: () => Gui.IsShowing(GuiManager.ePanel.SELECTNAME));
        var field = SelectNameManager.Instance.m_PlayerDisplayNameField;
        game.Click(field);
        field.Text = "";
        game.Type("Sir Reg");
    }

    /// <summary>The rewards if they come, the officer if he talks, then the name; the officer's farewell is a leg of its own.</summary>
    public static void EnterName(Playthrough game, string name)
    {
        game.WaitUntil(() => Gui.IsShowing(GuiManager.ePanel.LEVELUPREWARDS) || Gui.IsShowing(GuiManager.ePanel.SELECTNAME) || Director.IsCutscenePlaying, seconds: 10f, what: "the rewards, the officer or the name panel");
        if (Gui.IsShowing(GuiManager.ePanel.LEVELUPREWARDS))
        {
            game.Shot("level-up", settle: 1f);
            game.Press(Key.Escape);
            game.WaitUntil(() => !Gui.IsShowing(GuiManager.ePanel.LEVELUPREWARDS), what: "the rewards to close");
        }

        BaseLessonSteps.Listen(game, until: () => Gui.IsShowing(GuiManager.ePanel.SELECTNAME));
        game.Shot("name", settle: 1f);
        var field = SelectNameManager.Instance.m_PlayerDisplayNameField;
        game.Click(field);
        field.Text = "";
        game.Type(name);
        game.Click(SelectNameManager.Instance.m_btnConfirm);
        game.WaitUntil(() => Stats.Instance.OnBoardingState != 2, what: "the name to be taken");

        // The farewell is asked for before the cutscene has started up, also when the player came back straight to the name.
        game.WaitUntil(() => Director.IsCutscenePlaying && Cutscene.m_curIdx >= 31, seconds: 3f, what: "the officer's farewell");
    }

    /// <summary>Free play, with every lesson of the road done and nothing of the kingdom held back.</summary>
    public static void AssertArrived(Playthrough game)
    {
        game.Wait(2f);
        game.Shot("arrived", settle: 1f);
        var stats = Stats.Instance;
        Assert.InRange(stats.OnBoardingState, 10, 13);
        Assert.Equal(2, Preferences.GetInt("FTUE"));
        Assert.Equal(OnBoardingManager.TutorialTrophies, stats.TrophyScore);
        Assert.NotEqual("", Preferences.GetString("LocalPlayerNameString"));
        Assert.Equal(1, stats.GetNumBuildingsOfType(eBuilding.SoldiersTraining));
        Assert.False(Gui.GetOnboardingMode(), "The HUD is still in the tutorial's mode.");
        Assert.True(CameraHub.Instance.bActive, "The camera is still locked.");
        Assert.True(Gui.QuestsButton.ActiveInScene, "The quests button never came.");
        Assert.True(Gui.BuildButton.ActiveInScene, "The build button never came back.");
        Assert.False(Director.IsCutscenePlaying, "The kingdom's cutscene is still playing.");
        var stuck = Scene.All<ConstructionSelector>().Where(site => site.RemainingTime <= 0).Select(site => site.BuildingType).ToList();
        Assert.True(stuck.Count == 0, $"Finished work never became a building: {string.Join(", ", stuck)}");
    }
}
