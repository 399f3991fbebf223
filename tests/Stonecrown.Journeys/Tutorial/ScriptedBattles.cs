using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Game.Tutorial.Battle;
using Stonecrown.Game.Tutorial.Cutscenes;
using DragonStep = Stonecrown.Game.Tutorial.Battle.PVEOnBoardingManager.eOnBoardingDragon;
using Step = Stonecrown.Game.Tutorial.Battle.PVEOnBoardingManager.eOnBoardingQuickBattleScene;

namespace Stonecrown.Journeys;

/// <summary>
/// The two scripted battles, played by pointer: each card is dropped where the hand points, or, for the tuning runs, anywhere the
/// player might drop it.
/// </summary>
public static class ScriptedBattles
{
    /// <summary>The player's half, inside its edges, where a careless drop may land.</summary>
    private const float NearestX = 28f, FarthestX = 52f, LowestZ = 44f, HighestZ = 80f;

    private static PVEOnBoardingManager Director => PVEOnBoardingManager.Instance;

    /// <summary>The window sizes at which the dragging hand must start on its card.</summary>
    private static readonly Vector2[] WindowSizes = [new(1280f, 720f), new(1024f, 768f), new(2560f, 1080f)];

    private static bool NextShows => PVPOnboardingCameraManager.Current?.m_btnNextTooltip is { ActiveInScene: true };


    /// <summary>The first battle's army, in the hand's order: soldiers, archers, (ogres) and the ballista.</summary>
    public static BattleSetup DragonBattle { get; } = new()
    {
        CpuWall = 300,
        Change = record =>
        {
            record.m_curOnBoardingLevel = PVEOnBoardingManager.DragonBattle;
            Preferences.Set("FTUE", 1);
        },
    };

    extension(Playthrough game)
    {
        /// <summary>From the kingdom into the first battle, as a new player comes to it: the record's defaults, and its cutscene.</summary>
        public PVEOnBoardingManager StartFirstBattle()
        {
            game.WaitUntil(() => !TransitionManager.Instance.switchingScenes);
            Preferences.Set("FTUE", 0);
            TransitionManager.Instance.StartTransitionToScene(BattleSetup.BattleScene);
            game.WaitUntil(() => Scene.Current.Name == BattleSetup.BattleScene && PVEOnBoardingManager.Current is not null);
            return Director;
        }

        /// <summary>From the kingdom into the dragon battle, as the base tutorial sends the player there.</summary>
        public PVEOnBoardingManager StartDragonBattle(BattleSetup? setup = null)
        {
            game.StartBattle(setup ?? DragonBattle);
            game.WaitUntil(() => PVEOnBoardingManager.Current is not null);
            return Director;
        }

        /// <summary>Plays the first battle from the cutscene's hand-over to the fallen wall.</summary>
        /// <param name="drops">Null drops each card where the hand points; dice drop it anywhere on the player's half.</param>
        public void PlayFirstBattle(Dice? drops = null)
        {
            game.PlayFirstBattleUntilTheFight(drops);
            game.WaitUntil(() => Director.m_OnBoardingBattleQuick == Step.EndBattle, seconds: 180f, what: "a fallen wall");
        }

        /// <summary>Drops the three cards and starts the fight.</summary>
        public void PlayFirstBattleUntilTheFight(Dice? drops = null)
        {
            game.HandOverFirstBattle();
            game.WaitUntil(() => Director.m_OnBoardingBattleQuick == Step.InitSpeechPanel, what: "the first tooltip");
            game.ClickNextTooltip();
            foreach (var kind in new[] { eBattleUnit.SoldierUnit, eBattleUnit.ArcherUnit, eBattleUnit.Ballista })
            {
                game.DropPointedCard(kind, drops);
            }

            game.WaitUntil(() => Director.m_OnBoardingBattleQuick == Step.SpeechPanelTwo, what: "the fight's tooltip");
            game.ClickNextTooltip();
            game.WaitForPhase(PVPGameManager.ePVPGameState.InProgress);
        }

        /// <summary>Plays the dragon battle from the cutscene's hand-over to the win panel.</summary>
        public void PlayDragonBattle(Dice? drops = null)
        {
            game.HandOverDragonBattle(DragonStep.WaitForIntroCamera);
            game.DropPointedCard(eBattleUnit.SoldierUnit, drops);
            game.DropPointedCard(eBattleUnit.SiegeTower, drops);
            game.WaitUntil(() => Director.m_ModeBattleDragon == DragonStep.WaitForPickup && NextShows, seconds: 120f, what: "the ember");
            game.ClickNextTooltip();
            game.WaitUntil(() => game.CollectPickups() > 0 && Director.m_ModeBattleDragon == DragonStep.WaitForDragonPower, what: "the collected ember");
            game.WaitUntil(() => Scene.Find(Cards.Breath) is { ActiveInScene: true }, what: "the breath");
            var target = Director.m_Indicator.Position + (drops is null ? Vector3.Zero : new Vector3(drops.Between(-2f, 2f), 0f, drops.Between(-2f, 2f)));
            game.Breathe(target.X, target.Z);
            game.WaitUntil(() => Director.m_ModeBattleDragon == DragonStep.WaitForPlayer, seconds: 60f, what: "the fallen ballista");
            game.HandOverDragonBattle(DragonStep.SetupDragonSpell);
            game.DropPointedCard(eBattleUnit.DragonPowerSpeedBoost, drops);
            game.WaitForEndPanel();
        }

        /// <summary>Once the lessons are over the player's army finishes the battle by itself; waits for its end panel.</summary>
        public void WaitForEndPanel() => game.WaitUntil(
            () => PVPGameManager.Instance is var match && (match.m_GUIGameOverPanelWin.Active || match.m_GUIGameOverPanelLose.Active),
            seconds: 240f,
            what: "an end panel");

        /// <summary>Sits through the first battle's cutscene until it hands the battle to the script.</summary>
        public void HandOverFirstBattle()
        {
            game.SitThroughCutscene(() => Director.m_OnBoardingBattleQuick >= Step.InitSetupDeploy);
        }

        /// <summary>Sits through the dragon battle's cutscene until it hands the script this step.</summary>
        public void HandOverDragonBattle(DragonStep step)
        {
            game.SitThroughCutscene(() => Director.m_ModeBattleDragon is not (DragonStep.Idle or DragonStep.WaitForPlayer) && Director.m_ModeBattleDragon >= step);
        }

        /// <summary>Clicks the cutscene on whenever it asks, until it has handed the battle over.</summary>
        public void SitThroughCutscene(Func<bool> handedOver) => game.WaitUntil(
            () =>
            {
                if (PVPOnboardingCameraManager.Instance.m_btnContinue is { ActiveInScene: true, CanInteract: true } next)
                {
                    game.Click(next);
                }

                return handedOver();
            },
            seconds: 120f,
            what: "the cutscene's hand-over");

        /// <summary>
        /// Presses the tooltip's Next once the card has popped fully in, as a reader does: while it grows its button drifts
        /// too little for a widget's rest to tell, and a window caught then shows the hand's cards through the faint card.
        /// </summary>
        public void ClickNextTooltip()
        {
            var cutscene = PVPOnboardingCameraManager.Instance;
            game.WaitUntil(() => NextShows && cutscene.m_tooltipAnim is { State: "Intro", Progress: >= 1f }, what: "the tooltip's next button");
            game.Click(cutscene.m_btnNextTooltip);
        }

        /// <summary>Waits for the hand to point from a card of this kind, and drops the card on the marker or wherever the dice say.</summary>
        /// <summary>At each window size, the dragging hand's finger starts its loop on the card, where a drag would begin.</summary>
        public void CheckTheFingerOnTheCard(Widget card)
        {
            var (size, finger) = (game.World.ScreenSize, Director.m_handIcon.Descendant("Fingertip") as Widget ?? throw new InvalidOperationException("The drag hand has no fingertip."));
            foreach (var tried in WindowSizes.Append(size))
            {
                game.World.ScreenSize = tried;
                game.Step(3);
                game.WaitUntil(() => Director.m_MoveHand.AnchoredPosition == Director.m_MoveHand.m_startPos && card.Zoom == 1f, seconds: 5f, what: "the hand back on its card");
                Assert.True(card.ScreenRect.Contains(finger.ScreenCentre), $"At {tried} the finger at {finger.ScreenCentre} (hand {Director.m_handIcon.ScreenCentre}, start {Director.m_MoveHand.ToScreen(Director.m_MoveHand.m_startPos)}, width {Director.m_MoveHand.width}) starts off the card at {card.ScreenRect}.");
            }
        }

        public void DropPointedCard(eBattleUnit kind, Dice? drops)
        {
            game.WaitUntil(() => Director.m_handIcon.ActiveInScene && Director.m_Indicator.ActiveInScene && Cards.Kinds.Contains(kind), what: $"the hand on {kind}");
            game.CheckTheFingerOnTheCard(Cards.Hand[Array.IndexOf(Cards.Kinds, kind)].Card);
            var spot = Director.m_Indicator.Position;
            var (x, z) = drops is null ? (spot.X, spot.Z) : (drops.Between(NearestX, FarthestX), drops.Between(LowestZ, HighestZ));
            game.PlayCard(kind, x, z);
        }
    }
}
