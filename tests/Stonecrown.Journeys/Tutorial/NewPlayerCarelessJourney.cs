using Stonecrown.Engine.Core;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Mines;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Tutorial.Battle;
using Stonecrown.Game.Tutorial.Cutscenes;
using Stonecrown.Game.Tutorial.Director;
using Stonecrown.Game.Tutorial.Tooltips;
using static Stonecrown.Journeys.InterruptedRoad;
using QuickStep = Stonecrown.Game.Tutorial.Battle.PVEOnBoardingManager.eOnBoardingQuickBattleScene;

namespace Stonecrown.Journeys;

/// <summary>
/// The new player's road with careless hands: at the start of every section the player clicks about, presses buttons the
/// game never pointed at, double clicks, presses Escape, drags and resizes the window, and then goes on by following the
/// pointer. Whatever they did, they must still arrive in free play with the road done, no error logged, nothing overdrawn
/// and no building lost. CARELESS_SEED picks the first seed, CARELESS_RUNS plays that many seeds on profiles of their own,
/// and CARELESS_LEG keeps the careless hands to one section.
/// </summary>
public sealed class NewPlayerCarelessJourney() : Journey("new-player-careless", "The new player's road with a burst of careless input in every section, still arriving in free play.")
{
    private static readonly Vector2[] WindowSizes = [new(1280f, 720f), new(1024f, 768f), new(2560f, 1080f), new(800f, 600f)];

    public override void Play(Playthrough game)
    {
        var first = Setting("CARELESS_SEED", 1);
        var only = Environment.GetEnvironmentVariable("CARELESS_LEG") is { Length: > 0 } name ? Enum.Parse<Leg>(name, ignoreCase: true) : (Leg?)null;
        for (var seed = first; seed < first + Setting("CARELESS_RUNS", 1); seed++)
        {
            using var other = seed == first ? null : game.AnotherPlayer();
            try
            {
                PlayWith(other ?? game, seed, only);
            }
            catch (Exception failure) when (failure is not AggregateException)
            {
                throw new AggregateException($"Seed {seed} locked the player out. {Where()} {failure.StackTrace?.Split(Environment.NewLine).FirstOrDefault(line => line.Contains("Careless", StringComparison.Ordinal))}", failure);
            }
        }
    }

    private static void PlayWith(Playthrough game, int seed, Leg? only)
    {
        var dice = new Dice(seed);
        var name = $"Careless {seed}";
        game.ArriveAsNewPlayer();
        for (var leg = Leg.Intro; leg < Leg.FreePlay; leg++)
        {
            PlayOnTo(game, leg, name);

            if (Due(game) == leg && (only ?? leg) == leg)
            {
                Fumble(game, dice, leg);
            }
        }

        PlayOnTo(game, Leg.FreePlay, name);

        AssertArrived(game);
        Assert.True(Stats.Instance.GetNumBuildingsOfType(eBuilding.StoneStorage) >= 1, "The stone storage is gone.");
        AssertNothingOverdrawn();
    }

    /// <summary>Follows the pointer leg by leg until this leg has come or the careless hands have carried the player past it.</summary>
    internal static void PlayOnTo(Playthrough game, Leg leg, string name)
    {
        for (var played = 0; Due(game) is var due && due < leg; played++)
        {
            Assert.True(played < 30, $"The road never reached {leg}; it kept coming back to {due}.");
            if (due is Leg.BattleOpening or Leg.FirstBattle)
            {
                FollowFirstBattle(game);
            }
            else if (due is Leg.Intro or Leg.DragonArrival or Leg.DragonBattle)
            {
                InterruptedRoad.Play(game, due, name);
            }
            else
            {
                FollowInTheKingdom(game, due, name);
            }

            game.WaitUntil(() => Due(game) != due, what: $"the road to go on from {due}");
        }
    }

    /// <summary>
    /// The first battle by its pointers alone, from wherever the careless hands left it: the captain's lines, the tooltips' Next,
    /// the card the hand slides from, and, if the beauty cameras were set rolling, the tap that the game asks for to come back.
    /// </summary>
    private static void FollowFirstBattle(Playthrough game)
    {
        var script = PVEOnBoardingManager.Instance;
        game.WaitUntil(
            () =>
            {
                var cutscene = PVPOnboardingCameraManager.Instance;
                if (game.Shows("LeaveCinematic"))
                {
                    game.Click("LeaveCinematic");
                }
                else if (cutscene.m_btnContinue is { ActiveInScene: true, CanInteract: true } next)
                {
                    game.Click(next);
                }
                else if (cutscene.m_btnNextTooltip is { ActiveInScene: true, CanInteract: true } tip)
                {
                    game.Click(tip);
                }
                else if (script.m_handIcon.ActiveInScene && script.m_Indicator.ActiveInScene && FirstBattleCard(script.m_OnBoardingBattleQuick) is { } kind && Cards.Kinds.Contains(kind))
                {
                    game.PlayCard(kind, script.m_Indicator.Position.X, script.m_Indicator.Position.Z);
                }

                return script.m_OnBoardingBattleQuick >= QuickStep.EndBattle;
            },
            seconds: 240f,
            what: "the first battle to be won");
    }

    private static eBattleUnit? FirstBattleCard(QuickStep step) => step switch
    {
        QuickStep.DeployUnitOne => eBattleUnit.SoldierUnit,
        QuickStep.DeployUnitTwo => eBattleUnit.ArcherUnit,
        QuickStep.DeployUnitThree => eBattleUnit.Ballista,
        _ => null,
    };

    /// <summary>
    /// The kingdom's lessons by their pointers alone, until the leg is over: the cutscene's continue, a tip's close, the
    /// control that a frame points at, the mine's tapping hand, the rewards and the name. A panel that the careless hands
    /// opened over the pointed control is closed with Escape, as a player would.
    /// </summary>
    private static void FollowInTheKingdom(Playthrough game, Leg due, string name)
    {
        var director = OnBoardingManager.Instance;
        var gui = GuiManager.Instance;
        game.WaitUntil(
            () =>
            {
                if (Scene.Current.Name != Playthrough.BaseScene)
                {
                    return true;
                }

                var cutscene = director.m_camera.Get<MainSceneOnboardingCameraManager>()!;
                var pointed = director.m_pnlHighlight.Where(frame => frame.Node.ActiveInScene && frame.Target is { ActiveInScene: true, CanInteract: true }).Select(frame => frame.Target!).LastOrDefault();
                var mine = Scene.All<MineResources>().FirstOrDefault(mine => mine.sprTappingHand.ActiveInScene && mine.ShowsCollectBubble);
                if (gui.IsShowing(GuiManager.ePanel.LEVELUPREWARDS))
                {
                    game.Press(Key.Escape);
                }
                else if (gui.IsShowing(GuiManager.ePanel.SELECTNAME))
                {
                    var field = SelectNameManager.Instance.m_PlayerDisplayNameField;
                    game.Click(field);
                    field.Text = "";
                    game.Type(name);
                    game.Click(SelectNameManager.Instance.m_btnConfirm);
                }
                else if (ToolTip.Current is { m_ToolTip.ActiveInScene: true } && game.Shows("TipClose"))
                {
                    Press(game, game.Find("TipClose"));
                }
                else if (cutscene.Node.ActiveInScene && cutscene.m_btnContinue is { ActiveInScene: true, Interactable: true } && !cutscene.m_isfading)
                {
                    Press(game, cutscene.m_btnContinue);
                }
                else if (pointed is not null && Ui.TopAt(pointed.ScreenCentre) is { } top && !top.IsWithin(pointed) && !(top is Button && pointed.IsWithin(top)))
                {
                    game.Press(Key.Escape);
                }
                else if (pointed is not null)
                {
                    Press(game, pointed);
                }
                else if (mine is not null)
                {
                    Press(game, mine.CollectBubble);
                }

                return Due(game) != due;
            },
            seconds: 120f,
            what: $"the road to go on from {due}");
        if (Scene.Current.Name != Playthrough.BaseScene)
        {
            game.WaitForScene(CutsceneSteps.BattleScene);
        }
    }

    /// <summary>Clicks a control if it is there to be clicked now: the lessons move their controls about, and a player taps what they see.</summary>
    private static void Press(Playthrough game, Widget widget)
    {
        if (widget.ActiveInScene && widget.CanInteract && Ui.TopAt(widget.ScreenCentre) is { } top && (top.IsWithin(widget) || (top is Button && widget.IsWithin(top))))
        {
            game.ClickAt(widget.ScreenCentre);
        }
        else
        {
            game.Step(5);
        }
    }

    /// <summary>A burst of input that no lesson asked for.</summary>
    private static void Fumble(Playthrough game, Dice dice, Leg leg)
    {
        Vector2 Anywhere() => Screen.Size * new Vector2(dice.Fraction(), dice.Fraction());

        for (var actions = dice.Between(4, 14); actions > 0 && Scene.Current is not null; actions--)
        {
            List<Button> buttons = [.. Ui.Shown().OfType<Button>().Where(button => button.CanInteract && Ui.HitsAt(button.ScreenCentre).FirstOrDefault()?.Enclosing<Button>() == button)];
            switch (dice.Between(0, 100))
            {
                case < 10:
                    game.Press(Key.Escape);
                    break;
                case < 25:
                    game.Drag(Anywhere(), Anywhere(), seconds: dice.Between(0.05f, 0.6f));
                    break;
                case < 32:
                    game.World.ScreenSize = dice.Pick(WindowSizes);
                    break;
                case < 42:
                    var spot = Anywhere();
                    game.World.Input.Click(spot);
                    game.ClickAt(spot);
                    break;
                case var roll when roll < 65 || buttons.Count == 0:
                    game.ClickAt(Anywhere());
                    break;
                default:
                    var point = dice.Pick(buttons).ScreenCentre;
                    if (dice.Between(0, 4) == 0)
                    {
                        game.World.Input.Click(point);
                    }

                    game.ClickAt(point);
                    break;
            }

            game.Step(dice.Between(1, 40));
            AssertNothingOverdrawn();
        }

        game.Shot($"careless-{leg}", settle: 0.5f);
    }

    /// <summary>What the scripts were waiting for when the road stopped.</summary>
    private static string Where()
    {
        var said = new List<string> { $"scene {Scene.Current?.Name}" };
        if (PVEOnBoardingManager.Current is { } battle)
        {
            said.Add($"battle {battle.m_OnBoardingBattleQuick}/{battle.m_ModeBattleDragon}, hand {battle.m_handIcon.ActiveInScene}, marker {battle.m_Indicator.ActiveInScene}, match {PVPGameManager.Instance.m_GameState}");
        }

        if (OnBoardingManager.Current is { } director && Stats.Current is { } stats)
        {
            said.Add($"progress {stats.OnBoardingState}, lesson {director.m_QuickScene}, cutscene {director.IsCutscenePlaying} at {director.m_camera.Get<MainSceneOnboardingCameraManager>()?.m_curIdx}");
            said.Add("frames on " + string.Join(", ", director.m_pnlHighlight.Where(frame => frame.Node.ActiveInScene).Select(frame => $"{frame.Target?.Path} (shown {frame.Target?.ActiveInScene}, live {frame.Target?.CanInteract})")));
        }

        return string.Join("; ", said) + ".";
    }

    private static void AssertNothingOverdrawn()
    {
        if (Stats.Current is { } stats)
        {
            Assert.True(stats is { TargetStone: >= 0f, TargetGold: >= 0f, TargetMana: >= 0f, Stone: >= 0f, Gold: >= 0f, Mana: >= 0f }, $"A resource fell below nothing: stone {stats.Stone}, gold {stats.Gold}, mana {stats.Mana}.");
        }
    }

    private static int Setting(string name, int fallback) => int.TryParse(Environment.GetEnvironmentVariable(name), out var value) ? value : fallback;
}
