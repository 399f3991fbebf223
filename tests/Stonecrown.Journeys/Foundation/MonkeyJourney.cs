using Stonecrown.Engine.Core;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Construction;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Tutorial.Battle;
using static Stonecrown.Journeys.InterruptedRoad;

namespace Stonecrown.Journeys;

/// <summary>
/// Careless hands from several stages of the game, each on a profile of its own: a new player's empty profile, a kingdom in
/// the middle of its lessons, a young kingdom and a grown one. After every action no resource may be below nothing and no
/// building may have gone, and at the end the kingdom must still be reachable by clicking. MONKEY_SEED picks the seed,
/// MONKEY_ACTIONS the actions in all, shared among the stages, and MONKEY_STAGE keeps the run to one stage.
/// </summary>
public sealed class MonkeyJourney() : Journey("monkey", "Seeded random clicks, drags, keys, focus changes, resizes and restarts from several stages, which must raise no error, overdraw nothing, lose no building and leave a way home.")
{
    private enum Stage
    {
        NewPlayer,
        InTheLessons,
        YoungKingdom,
        GrownKingdom,
    }

    private static readonly Vector2[] WindowSizes = [new(1280f, 720f), new(1024f, 768f), new(2560f, 1080f), new(800f, 600f)];

    public override void Play(Playthrough game)
    {
        var seed = Setting("MONKEY_SEED", 1);
        Stage[] stages = Environment.GetEnvironmentVariable("MONKEY_STAGE") is { Length: > 0 } only ? [Enum.Parse<Stage>(only, ignoreCase: true)] : Enum.GetValues<Stage>();
        var actions = Setting("MONKEY_ACTIONS", 400);
        foreach (var stage in stages)
        {
            using var other = stage == stages[0] ? null : game.AnotherPlayer();
            var player = other ?? game;
            var dice = new Dice(seed * 31 + (int)stage);
            var name = $"Monkey {seed} {stage}";
            Begin(player, stage, name);
            var done = 0;
            try
            {
                for (; done < actions / stages.Length; done++)
                {
                    var before = Kingdom();
                    Act(player, dice);
                    player.Step(dice.Between(1, 30));
                    AssertNothingOverdrawn();
                    AssertNothingLost(player, before);
                }

                GoHome(player, name);
            }
            catch (Exception failure) when (failure is not AggregateException)
            {
                throw new AggregateException($"Seed {seed}, stage {stage}, after {done} actions: {failure.Message} (scene {Scene.Current?.Name}, lessons at {Stats.Current?.OnBoardingState}, battle script {PVEOnBoardingManager.Current?.m_OnBoardingBattleQuick}/{PVEOnBoardingManager.Current?.m_ModeBattleDragon})", failure);
            }
        }
    }

    private static void Begin(Playthrough game, Stage stage, string name)
    {
        switch (stage)
        {
            case Stage.NewPlayer:
                game.ArriveAsNewPlayer();
                break;
            case Stage.InTheLessons:
                game.ArriveAsNewPlayer();
                game.PlayOnUntil(Leg.Storage, name);
                break;
            case Stage.YoungKingdom:
                game.StartInBase(new KingdomSetup { Level = 2 });
                break;
            case Stage.GrownKingdom:
                game.StartInBase(new KingdomSetup { Level = 5, Islands = 3, Stone = 9000, Gold = 9000, Mana = 900 }.WithTrainingGround(level: 3)
                    .With(eBuilding.GoldStorage, 5, 67f, 69f).With(eBuilding.StoneStorage, 5, 77f, 69f).With(eBuilding.DwarvesHome, 3, 58f, 60f));
                break;
        }
    }

    private static int Setting(string name, int fallback) => int.TryParse(Environment.GetEnvironmentVariable(name), out var value) ? value : fallback;

    private static void Act(Playthrough game, Dice dice)
    {
        Vector2 Anywhere() => Screen.Size * new Vector2(dice.Fraction(), dice.Fraction());

        List<Button> buttons = [.. Ui.Shown().OfType<Button>().Where(button => button.CanInteract && Ui.HitsAt(button.ScreenCentre).FirstOrDefault()?.Enclosing<Button>() == button)];
        switch (dice.Between(0, 200))
        {
            case 0:
                Restart(game, TimeSpan.FromMinutes(dice.Between(0, 900)));
                break;
            case < 3:
                game.World.SetFocus(false);
                game.Step(dice.Between(1, 60));
                game.World.SetFocus(true);
                break;
            case < 6:
                game.World.ScreenSize = dice.Pick(WindowSizes);
                break;
            case < 12:
                game.Press(Key.Escape);
                break;
            case < 28:
                game.Drag(Anywhere(), Anywhere(), seconds: dice.Between(0.05f, 0.6f));
                break;
            case var roll when roll < 74 || buttons.Count == 0:
                game.ClickAt(Anywhere());
                break;
            default:
                var point = dice.Pick(buttons).ScreenCentre;
                for (var clicks = dice.Between(0, 6) == 0 ? 2 : 1; clicks > 0; clicks--)
                {
                    game.ClickAt(point);
                }

                break;
        }
    }

    /// <summary>Closes the window, stays away and starts again, to wherever the game takes the player up.</summary>
    private static void Restart(Playthrough game, TimeSpan away)
    {
        game.Quit();
        game.Clock.Advance(away);
        game.Start();
        game.WaitUntil(() => Scene.Current.Name is CutsceneSteps.IntroScene or CutsceneSteps.BattleScene or Playthrough.BaseScene, seconds: 60f, what: "the game to come back");
        game.WaitForScene(Scene.Current.Name);
    }

    /// <summary>
    /// The kingdom's buildings and their sites, from the homes to the training ground: trees, rocks and rubble are the player's
    /// to clear, and one parked for an upgrade or bought and not yet placed is left out; one being moved counts. Null outside the kingdom.
    /// </summary>
    private static int? Kingdom()
    {
        if (Scene.Current?.Name != Playthrough.BaseScene || Stats.Current is not { } stats)
        {
            return null;
        }

        var buildings = stats.BuildingsList.Count(building => building is { bIsHiddenForUpgrading: false, BattleMap: false, BuildingType: <= eBuilding.SoldiersTraining } && !(building.IsSelected && building.InConstruction) && building.Node.Position.X <= Stats.ParkedBeyond);
        return buildings + Scene.AllTagged("Construction").Select(node => node.Get<ConstructionSelector>()).Count(site => site is { BattleMap: false, BuildingType: <= eBuilding.SoldiersTraining });
    }

    /// <summary>
    /// A finished site hands over to its building over a few frames and a restart reloads the kingdom, so a kingdom that has
    /// shrunk is given a moment to come back before it counts as lost.
    /// </summary>
    private static void AssertNothingLost(Playthrough game, int? before)
    {
        if (before is not { } count || Kingdom() is not { } now || now >= count)
        {
            return;
        }

        for (var frame = 0; frame < 300 && Kingdom() is { } later && later < count; frame++)
        {
            game.Step();
        }

        Assert.True(Kingdom() is not { } after || after >= count, $"A building was lost: the kingdom had {count} buildings and sites, and now has {Kingdom()}: {Kinds()}.");
    }

    private static bool Reachable(Widget widget) => widget is { ActiveInScene: true, CanInteract: true } && widget.ScreenCentre is { X: >= 0f, Y: >= 0f } centre
        && centre.X < Screen.Size.X && centre.Y < Screen.Size.Y && Ui.TopAt(widget.ScreenCentre) is { } top && (top.IsWithin(widget) || (top is Button && widget.IsWithin(top)));

    private static string Kinds() => string.Join(", ", (Stats.Current?.BuildingsList ?? []).Where(building => building is { BuildingType: <= eBuilding.SoldiersTraining })
        .Select(building => $"{building.BuildingType} at {building.Node.Position.X:0},{building.Node.Position.Z:0}{(building.IsSelected ? " selected" : "")}{(building.bIsHiddenForUpgrading ? " hidden" : "")}")
        .Concat(Scene.AllTagged("Construction").Select(node => $"site {node.Get<ConstructionSelector>()?.BuildingType}")));

    private static void AssertNothingOverdrawn()
    {
        if (Stats.Current is { } stats)
        {
            Assert.True(
                stats is { TargetStone: >= 0f, TargetGold: >= 0f, TargetMana: >= 0f, Stone: >= 0f, Gold: >= 0f, Mana: >= 0f, NumGamblingSpins: >= 0 },
                $"A resource fell below nothing: stone {stats.Stone}, gold {stats.Gold}, mana {stats.Mana}, spins {stats.NumGamblingSpins}.");
        }
    }

    /// <summary>
    /// Finds the way back to the kingdom by clicking: a new player follows the lessons' pointers there, from wherever the careless hands left them, and a player in a
    /// battle surrenders, stops a replay or takes the results' way home, in a window of the usual size. Whatever is open over the kingdom is closed with Escape.
    /// </summary>
    private static void GoHome(Playthrough game, string name)
    {
        game.World.ScreenSize = WindowSizes[0];
        for (var tries = 0; Scene.Current.Name != Playthrough.BaseScene; tries++)
        {
            Assert.True(tries < 60, $"No way back to the kingdom from the scene {Scene.Current.Name}. On screen: {string.Join(" | ", game.Texts())}.");
            if (Scene.Current.Name == CutsceneSteps.IntroScene || (Scene.Current.Name == CutsceneSteps.BattleScene && PVEOnBoardingManager.Current is { RunsScript: true }))
            {
                // The road's steps read the hand once, and a hand that careless hands had dealt may still be sorting itself:
                // a player would simply look again, so a step that waited in vain is tried afresh.
                try
                {
                    NewPlayerCarelessJourney.PlayOnTo(game, Due(game) < Leg.Repair ? Leg.Repair : Leg.Name, name);
                }
                catch (Exception stalled) when (stalled.Message.StartsWith("Waited", StringComparison.Ordinal) && tries < 3)
                {
                }

                continue;
            }

            if (new[] { "PVP_RETURN_HOME", "PREVIEW_HOME", "ConfirmSurrender", "BattleTools/Surrender", "LeaveCinematic", "REPLAY_STOP", "HighlightsCover", "REPLAY_HIGHLIGHTS" }.Where(game.Shows).Select(game.Find).FirstOrDefault(Reachable) is { } button)
            {
                game.ClickAt(button.ScreenCentre);
            }
            else
            {
                game.Press(Key.Escape);
            }

            game.Wait(1f);
        }

        game.WaitForScene(Playthrough.BaseScene);
    }
}
