using static Stonecrown.Journeys.InterruptedRoad;
using Step = Stonecrown.Game.OnBoardingManager.eOnBoardingStateQuickScene;

namespace Stonecrown.Journeys;

/// <summary>
/// The new player's road again, but the player closes the window in every section of it, sometimes for hours, and still arrives
/// in free play by clicking only where the game points. Quitting before the kingdom, in the dragon's battle or with the
/// campaign stage on screen leaves the rest of that battle behind, and once the rewards have shown the officer's praise is
/// skipped, so each of those is played on a profile of its own.
/// </summary>
public sealed class NewPlayerInterruptedJourney() : Journey("new-player-interrupted", "The new player's road with the window closed in every section, still arriving in free play.")
{
    /// <summary>Where the player quits, in the road's order, and how far into the leg they got.</summary>
    private static readonly BreakIn[] Road =
    [
        new("intro", Leg.Intro, game => game.Wait(3f), OwnProfile: true),
        new("battle-cutscene", Leg.BattleOpening, game => game.Wait(3f), OwnProfile: true),
        new("battle-fight", Leg.FirstBattle, game => game.PlayFirstBattleUntilTheFight(), OwnProfile: true),
        new("dragon-arrival", Leg.DragonArrival, game => game.WaitUntil(() => game.Shows("CutsceneContinue"), seconds: 20f)),
        new("kingdom-flight", Leg.Repair, game => game.Wait(3f), Away: TimeSpan.FromMinutes(5)),
        new("builder-lament", Leg.Repair, game => ListenUntilShot(game, 4)),
        new("repair-pointed", Leg.Repair, game => ListenUntilLesson(game)),
        new("repair-panel", Leg.Repair, game => { ListenUntilLesson(game); BaseLessonSteps.PressWhatIsPointedAt(game); }),
        new("repair-mana-tip", Leg.Repair, game => RepairUntilTheTip(game), Away: TimeSpan.FromMinutes(1)),
        new("builder-storage-talk", Leg.Storage, game => ListenUntilShot(game, 11)),
        new("storage-menu", Leg.Storage, game => { ListenUntilLesson(game); BaseLessonSteps.PressWhatIsPointedAt(game); BaseLessonSteps.PressWhatIsPointedAt(game); }),
        new("collection-talk", Leg.Collection, game => ListenUntilShot(game, 14)),
        new("collection", Leg.Collection, game => ListenUntilLesson(game), Away: TimeSpan.FromHours(2)),
        new("mage-talk", Leg.Dragon, game => ListenUntilShot(game, 20)),
        new("hatching-tip", Leg.Dragon, game => BaseLessonSteps.Listen(game, until: () => ToolTip.Current is { m_ToolTip.ActiveInScene: true })),
        new("hatched", Leg.Dragon, game => HatchUntilRaised(game)),
        new("officer-talk", Leg.Campaign, game => ListenUntilShot(game, 25)),
        new("battle-force", Leg.Campaign, game => { ListenUntilLesson(game, Step.SelectBattleButton); BaseLessonSteps.PressWhatIsPointedAt(game); }),
        new("campaign-stage", Leg.Campaign, game => ChooseUntilTheStage(game), OwnProfile: true),
        new("dragon-battle-opening", Leg.DragonBattle, game => game.WaitForScene(CutsceneSteps.BattleScene), OwnProfile: true),
        new("dragon-battle-fight", Leg.DragonBattle, game => FightUntilTheEmber(game), OwnProfile: true, Away: TimeSpan.FromMinutes(30)),
        new("level-up", Leg.Name, game => game.WaitUntil(() => GuiManager.Instance.IsShowing(GuiManager.ePanel.LEVELUPREWARDS), seconds: 10f), OwnProfile: true),
        new("officer-praise", Leg.Name, game => WaitForPraise(game)),
        new("name-entry", Leg.Name, game => TypeHalfAName(game)),
        new("farewell", Leg.Farewell, game => ListenUntilShot(game, 33)),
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
        }

        game.PlayOnUntil(Leg.FreePlay, name);
        AssertArrived(game);
    }
}
