/*
 * Plays the dragon battle through a Playthrough and checks its director and the match at chosen
 * steps of the script. The constructor brings every test to the base; the test then starts the
 * battle, keeps the director that this returns, and hands the battle over before it drops a card.
 * From there each test drives on by waiting for m_ModeBattleDragon to reach a step, so the order
 * of the calls follows the order of the script. The match is read through a static instance, and
 * Dispose ends the playthrough.
 */
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Match.Deploy.Powers;
using Stonecrown.Game.Battle.Match.Simulation;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Journeys;
using static Stonecrown.Game.Battle.Match.PVPGameManager;
using Step = Stonecrown.Game.Tutorial.Battle.PVEOnBoardingManager.eOnBoardingDragon;

namespace Stonecrown.Scenes.Tests;

/// <summary>The dragon battle's script, and how it copes with a battle that does not go to plan.</summary>
public sealed class DragonBattleTests : IDisposable
{
    private readonly Playthrough _game = new();

    public DragonBattleTests() => _game.StartInBase();

    /// <summary>
    /// Looked up at each use and not kept, so a test reads whichever match is current at that
    /// moment.
    /// </summary>
    private static PVPGameManager Match => PVPGameManager.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheTowersLaneGetsTheBallistaTheSoldiersLaneTheArchersAndTheBattleIsMarkedDone()
    {
        var director = _game.StartDragonBattle();

        // The clock stands still while the captain talks.
        _game.WaitUntil(() => director.m_ModeBattleDragon == Step.WaitForPlayer && Match.m_GameState == ePVPGameState.UnitPlacement);
        Assert.True(Match.m_bPaused);
        _game.HandOverDragonBattle(Step.WaitForIntroCamera);
        _game.WaitUntil(() => director.m_ModeBattleDragon == Step.DeployUnitOne);
        // The mark is already 2 when the first card is asked for, so it does not depend on how the
        // battle ends.
        Assert.Equal(2, Preferences.GetInt("FTUE"));
        Assert.False(Match.LeftPanel!.NameRow.ActiveInScene, "an empty line where the flag and name were");
        // The soldiers' card comes before the tower's, in the order the script asks for them.
        _game.DropPointedCard(eBattleUnit.SoldierUnit, null);
        _game.DropPointedCard(eBattleUnit.SiegeTower, null);
        _game.WaitUntil(() => Match.GetNumActiveBattleUnits(false, eBattleUnitSearchMask.Archer) > 0);
        Assert.False(Match.RightPanel!.NameRow.ActiveInScene, "an empty line where the flag and name were");

        // The ember's lesson waits until the archers have come and gone.
        Assert.Equal((Step.WaitForPickup, false), (director.m_ModeBattleDragon, Match.m_bPaused));

        // Single fails on a second ballista as well as on a missing one, so this also proves that
        // just one was sent.
        var ballista = Match.m_ActiveBattleUnits.Single(unit => unit.m_PlayerID == Match.m_Player1ID && unit.DoesIncludeType(eBattleUnitSearchMask.Ballista));
        // Z is the lane and must match the director's second position exactly; X, along the field,
        // may lie one unit either side of 95.
        Assert.Equal(director.unitTwoPos, ballista.Node.Position.Z);
        Assert.InRange(ballista.Node.Position.X, 94f, 96f);
        Assert.Equal(6, Match.GetNumActiveBattleUnits(false, eBattleUnitSearchMask.Archer));
        Assert.False(Match.m_bAllowBotUnitPlacement);
    }

    /// <summary>
    /// When the opponent's wall falls the director stays at WaitForEndBattle and the win panel
    /// shows; when the player's own wall falls it goes to EndBattle and the lose panel shows.
    /// </summary>
    [Theory]
    [InlineData(false, Step.WaitForEndBattle)]
    [InlineData(true, Step.EndBattle)]
    public void AWallThatFallsBeforeTheLastLessonStillShowsItsEndPanel(bool playersWall, Step then)
    {
        var director = _game.StartDragonBattle();
        _game.HandOverDragonBattle(Step.WaitForIntroCamera);
        _game.DropPointedCard(eBattleUnit.SoldierUnit, null);
        _game.DropPointedCard(eBattleUnit.SiegeTower, null);
        _game.WaitUntil(() => director.m_ModeBattleDragon == Step.WaitForPickup);
        // The blow lands at WaitForPickup, while the lessons on the ember, the dragon's power and
        // its spell are still to come.
        Match.GetLocalNetworkPlayer(playersWall)!.AddTakeDamageEvent(5000f, false);

        _game.WaitUntil(() => (playersWall ? Match.m_GUIGameOverPanelLose : Match.m_GUIGameOverPanelWin).Active);
        Assert.Equal(then, director.m_ModeBattleDragon);
        // All three must be off: a hand, a marker or a pause left over from the broken-off lesson
        // would fail here.
        Assert.False(director.m_handIcon.Active || director.m_Indicator.Active || Match.m_bPaused);
    }

    [Fact]
    public void WithTheBallistaAndTheTowerGoneTheMarkersFallBackToAFixedSpotAndTheLessonsGoOn()
    {
        var director = _game.StartDragonBattle();
        _game.HandOverDragonBattle(Step.WaitForIntroCamera);
        _game.DropPointedCard(eBattleUnit.SoldierUnit, null);
        _game.DropPointedCard(eBattleUnit.SiegeTower, null);
        // The step alone is not enough to wait for, as WaitForPickup begins with the match still
        // running; the pause shows that the ember's lesson has really opened.
        _game.WaitUntil(() => director.m_ModeBattleDragon == Step.WaitForPickup && Match.m_bPaused, seconds: 120f);

        // The ember that the lesson is about beckons harder than one that lies about in any other battle, framed where it is seen,
        // above the spot on the ground that it stands on.
        var ember = Scene.Find<BattleUnitDrop>()!.Button;
        _game.WaitUntil(() => ember.Get<Animator>()!.State == "Urge", seconds: 2f);
        Assert.True(Vector2.Distance(ember.ScreenCentre, director.m_pnlHighlight[0].Frame.ScreenCentre) < 1f);
        // The units fall while the match is paused and before the tooltip is clicked, so the later
        // lessons have neither ballista nor tower to put their marker on.
        foreach (var unit in Match.m_ActiveBattleUnits.Where(unit => unit.DoesIncludeType(eBattleUnitSearchMask.Ballista | eBattleUnitSearchMask.SiegeTower)))
        {
            unit.ApplyDamage(99999f);
        }

        _game.ClickNextTooltip();
        // The condition does work of its own: each poll collects pickups first and then reads the
        // step, and it is met only when something was collected and the step is reached in the
        // same poll.
        _game.WaitUntil(() => _game.CollectPickups() > 0 && director.m_ModeBattleDragon == Step.WaitForDragonPower);
        Assert.Equal(new Vector3(88f, 0f, Lane.Middle), director.m_Indicator.Position);
        // The breath is aimed at the marker itself, so the lesson must accept the fallback spot as
        // a target and not merely show it.
        _game.Breathe(director.m_Indicator.Position.X, director.m_Indicator.Position.Z);
        _game.WaitUntil(() => director.m_ModeBattleDragon == Step.WaitForPlayer);
        // The captain talks a second time before the spell, so the battle has to be handed over
        // again, now up to SetupDragonSpell.
        _game.HandOverDragonBattle(Step.SetupDragonSpell);
        _game.WaitUntil(() => director.m_ModeBattleDragon == Step.WaitForDragonSpell && director.m_Indicator.Active);
        // The spell's lesson places its marker anew and must arrive at the same fallback.
        Assert.Equal(new Vector3(88f, 0f, Lane.Middle), director.m_Indicator.Position);
    }

    [Fact]
    public void AfterTheLastLessonTheBattleEndsAsAnyOtherTheChestIsFramedAndTheHandPointsHome()
    {
        var director = _game.StartDragonBattle();
        _game.PlayDragonBattle();
        // The flag that the first battle's scripted win sets stays off here, so the ordinary end
        // of a battle runs.
        Assert.False(Match.m_OnBoardingWin);
        _game.WaitUntil(() => director.m_ModeBattleDragon == Step.TapChestButton, seconds: 20f);
        var (frame, cue) = (director.m_pnlHighlight[0].Frame, director.m_pnlHighlight[0].TapCue);
        Assert.Equal((true, false), (director.IsFrameShown(0), cue.Active));

        // The chest can't be tapped, so the cue to tap waits for the button home.
        _game.WaitUntil(() => director.m_ModeBattleDragon == Step.TapReturnToIsland);
        Assert.True(cue.Active);
        Assert.True(Vector2.Distance(frame.ScreenCentre, Match.m_btnHomeWin.ScreenCentre) < 1f);
        _game.Step(2);
        // The click goes to where the fingertip is drawn and not to the button's centre, so a hand
        // that points beside the button fails the check and could not lead the script on.
        var tip = ((Widget)cue.Descendant("Fingertip")!).ScreenCentre;
        Assert.True(Match.m_btnHomeWin.ScreenRect.Contains(tip), $"The finger at {tip} misses the home button at {Match.m_btnHomeWin.ScreenRect}.");
        _game.ClickAt(tip);
        _game.WaitUntil(() => director.m_ModeBattleDragon == Step.EndBattle);
    }
}
