/*
 * Plays the first scripted battle and then the dragon battle in one session, taking a picture at
 * each stage. Both methods keep the same rhythm: wait until the director reaches a step or shows
 * its hand, take the shot, then act through the ScriptedBattles helpers, which moves the script
 * on. The order of calls therefore follows the director's steps, and a wait placed after the
 * action that ends its step would run out.
 */
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Tutorial.Cutscenes;
using DragonStep = Stonecrown.Game.Tutorial.Battle.PVEOnBoardingManager.eOnBoardingDragon;
using Step = Stonecrown.Game.Tutorial.Battle.PVEOnBoardingManager.eOnBoardingQuickBattleScene;

namespace Stonecrown.Journeys;

/// <summary>Both scripted battles, each card dropped where the hand points, with a look at every pointer on the way.</summary>
public sealed class ScriptedBattlesJourney() : Journey("scripted-battles", "The first battle and the dragon battle, played where the hand points.")
{
    public override void Play(Playthrough game)
    {
        game.StartInBase();
        FirstBattle(game);
        // The dragon battle is entered from the kingdom, so the base scene has to be back first.
        game.WaitForScene(Playthrough.BaseScene);
        DragonBattle(game);
    }

    private static void FirstBattle(Playthrough game)
    {
        var director = game.StartFirstBattle();
        game.HandOverFirstBattle();
        game.WaitUntil(() => director.m_OnBoardingBattleQuick == Step.InitSpeechPanel);
        game.Shot("first-tooltip", settle: 1f);
        game.ClickNextTooltip();
        foreach (var (kind, name) in new[] { (eBattleUnit.SoldierUnit, "soldiers"), (eBattleUnit.ArcherUnit, "archers"), (eBattleUnit.Ballista, "ballista") })
        {
            game.WaitUntil(() => director.m_handIcon.ActiveInScene && Cards.Kinds.Contains(kind));
            game.Shot($"first-hand-{name}", settle: 0.6f);
            // Null dice drop the card on the director's marker. The call also checks the dragging
            // finger at several window sizes, ending on the size it started with.
            game.DropPointedCard(kind, null);
        }

        game.WaitUntil(() => director.m_OnBoardingBattleQuick == Step.SpeechPanelTwo);
        game.Shot("first-fight-begins", settle: 1f);
        game.ClickNextTooltip();
        game.WaitUntil(() => director.m_OnBoardingBattleQuick == Step.EndBattle, seconds: 180f, what: "a fallen wall");
        game.Shot("first-won", settle: 1f);
        game.WatchTheDragonArrive();
    }

    private static void DragonBattle(Playthrough game)
    {
        var director = game.StartDragonBattle();
        game.HandOverDragonBattle(DragonStep.WaitForIntroCamera);
        foreach (var (kind, name) in new[] { (eBattleUnit.SoldierUnit, "soldiers"), (eBattleUnit.SiegeTower, "tower") })
        {
            game.WaitUntil(() => director.m_handIcon.ActiveInScene && Cards.Kinds.Contains(kind));
            game.Shot($"dragon-hand-{name}", settle: 0.6f);
            game.DropPointedCard(kind, null);
        }

        // Frame 0 must be up as well as the step reached, because its rectangle is measured below.
        game.WaitUntil(() => director.m_ModeBattleDragon == DragonStep.WaitForPickup && director.IsFrameShown(0), seconds: 120f, what: "the ember");
        game.Shot("dragon-ember", settle: 0.5f);
        var card = PVPOnboardingCameraManager.Instance.m_tooltipCard.ScreenRect;
        var ember = director.m_pnlHighlight[0].Frame.ScreenRect;
        Assert.False(card.Overlaps(ember), $"The tip's card {card} covers the ember {ember} that the hand points at.");
        game.ClickNextTooltip();
        // Collecting is tried again on each check, and the step is read only when that check's
        // count is above zero.
        game.WaitUntil(() => game.CollectPickups() > 0 && director.m_ModeBattleDragon == DragonStep.WaitForDragonPower, what: "the collected ember");
        game.WaitUntil(() => director.m_handIcon.ActiveInScene);
        game.Shot("dragon-hand-breath", settle: 0.6f);
        game.Breathe(director.m_Indicator.Position.X, director.m_Indicator.Position.Z);
        game.WaitUntil(() => director.m_ModeBattleDragon == DragonStep.WaitForPlayer, seconds: 60f, what: "the fallen ballista");
        // The script stands at WaitForPlayer here, which the helper does not accept as handed
        // over, so it keeps clicking the cutscene on until SetupDragonSpell or a later step.
        game.HandOverDragonBattle(DragonStep.SetupDragonSpell);
        game.WaitUntil(() => director.m_handIcon.ActiveInScene);
        game.Shot("dragon-hand-power", settle: 0.6f);
        game.DropPointedCard(eBattleUnit.DragonPowerSpeedBoost, null);
        game.WaitForEndPanel();
        game.WaitUntil(() => director.m_ModeBattleDragon == DragonStep.TapReturnToIsland, seconds: 20f, what: "the chest's frame");
        game.Shot("dragon-chest", settle: 0.5f);
    }
}
