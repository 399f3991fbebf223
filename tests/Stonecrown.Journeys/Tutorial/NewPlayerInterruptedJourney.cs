using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Tutorial.Tooltips;
using static Stonecrown.Journeys.InterruptedRoad;

using Step = Stonecrown.Game.Tutorial.Director.OnBoardingManager.eOnBoardingStateQuickScene;

namespace Stonecrown.Journeys;

/// <summary>
/// The new player's road again, but the player closes the window in every section of it, sometimes for hours, and still arrives
/// in free play by clicking only where the game points. Quitting before the kingdom, in the dragon's battle or with the
/// campaign stage on screen leaves the rest of that battle behind, and once the rewards have shown the officer's praise is
/// skipped, so each of those is played on a profile of its own.
/// </summary>
public sealed class NewPlayerInterruptedJourney() : Journey("new-player-interrupted", "The new player's road with the window closed in every section, still arriving in free play.")
{
    /// <summary>Where the player quits, in the road's order: in which leg, how far into it, and the leg that the game resumes in.</summary>
    private static readonly BreakIn[] Road =
    [
        new("intro", Leg.Intro, game => game.Wait(3f), Leg.Repair, OwnProfile: true),
        new("battle-cutscene", Leg.BattleOpening, game => game.Wait(3f), Leg.Repair, OwnProfile: true),
        new("battle-fight", Leg.FirstBattle, game => game.PlayFirstBattleUntilTheFight(), Leg.Repair, OwnProfile: true),
        new("dragon-arrival", Leg.DragonArrival, game => game.WaitUntil(() => game.Shows("CutsceneContinue"), seconds: 20f), Leg.Repair),
        new("kingdom-flight", Leg.Repair, game => game.Wait(3f), Leg.Repair, Away: TimeSpan.FromMinutes(5)),
        new("builder-lament", Leg.Repair, game => ListenUntilShot(game, 4), Leg.Repair),
        new("repair-pointed", Leg.Repair, game => ListenUntilLesson(game), Leg.Repair),
        new("repair-panel", Leg.Repair, game => { ListenUntilLesson(game); BaseLessonSteps.PressWhatIsPointedAt(game); }, Leg.Repair),
        new("repair-mana-tip", Leg.Repair, game => RepairUntilTheTip(game), Leg.Storage, Away: TimeSpan.FromMinutes(1)),
        new("builder-storage-talk", Leg.Storage, game => ListenUntilShot(game, 11), Leg.Storage),
        new("storage-menu", Leg.Storage, game => { ListenUntilLesson(game); BaseLessonSteps.PressWhatIsPointedAt(game); BaseLessonSteps.PressWhatIsPointedAt(game); }, Leg.Collection),
        new("storage-site", Leg.Storage, game => PlaceTheStorage(game), Leg.Collection, OwnProfile: true, Away: TimeSpan.FromHours(1)),
        new("collection-talk", Leg.Collection, game => ListenUntilShot(game, 14), Leg.Collection),
        new("collection", Leg.Collection, game => ListenUntilLesson(game), Leg.Collection, Away: TimeSpan.FromHours(2)),
        new("mage-talk", Leg.Dragon, game => ListenUntilShot(game, 20), Leg.Dragon),
        new("hatching-tip", Leg.Dragon, game => BaseLessonSteps.Listen(game, until: () => ToolTip.Current is { m_ToolTip.ActiveInScene: true }), Leg.Dragon),
        new("hatched", Leg.Dragon, game => HatchUntilRaised(game), Leg.Dragon),
        new("officer-talk", Leg.Campaign, game => ListenUntilShot(game, 25), Leg.Campaign),
        new("battle-force", Leg.Campaign, game => { ListenUntilLesson(game, Step.SelectBattleButton); BaseLessonSteps.PressWhatIsPointedAt(game); }, Leg.Campaign),
        new("campaign-stage", Leg.Campaign, game => ChooseUntilTheStage(game), Leg.Name, OwnProfile: true),
        new("dragon-battle-opening", Leg.DragonBattle, game => game.WaitForScene(CutsceneSteps.BattleScene), Leg.Name, OwnProfile: true),
        new("dragon-battle-fight", Leg.DragonBattle, game => FightUntilTheEmber(game), Leg.Name, OwnProfile: true, Away: TimeSpan.FromMinutes(30)),
        new("level-up", Leg.Name, game => game.WaitUntil(() => GuiManager.Instance.IsShowing(GuiManager.ePanel.LEVELUPREWARDS), seconds: 10f), Leg.Name, OwnProfile: true,
            Back: game => game.WaitUntil(() => GuiManager.Instance.IsShowing(GuiManager.ePanel.LEVELUPREWARDS), seconds: 10f, what: "the reward left on show to come back")),
        new("officer-praise", Leg.Name, game => WaitForPraise(game), Leg.Name),
        new("name-entry", Leg.Name, game => TypeHalfAName(game), Leg.Name),
        new("farewell", Leg.Farewell, game => ListenUntilShot(game, 33), Leg.FreePlay),
    ];

    public override void Play(Playthrough game)
    {
        foreach (var (breakIn, index) in Road.Where(breakIn => breakIn.OwnProfile).Select((breakIn, index) => (breakIn, index)))
        {
            using var player = game.AnotherPlayer();
            PlayWith(player, [breakIn], $"Reginald {index + 2}");
        }

        PlayWith(game, [.. Road.Where(breakIn => !breakIn.OwnProfile)], "Sir Reginald");
    }

    private static void PlayWith(Playthrough game, BreakIn[] breakIns, string name)
    {
        game.ArriveAsNewPlayer();
        foreach (var breakIn in breakIns)
        {
            game.PlayOnUntil(breakIn.Leg);
            breakIn.Reach(game);
            game.Interrupt(breakIn.Where, breakIn.Away);
            Assert.Equal(breakIn.Resumes, Due(game));
            breakIn.Back?.Invoke(game);
        }

        game.PlayOnUntil(Leg.FreePlay, name);
        AssertArrived(game);
    }
}
