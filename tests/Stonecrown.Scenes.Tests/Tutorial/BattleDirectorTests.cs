/*
 * Starts battles that look like tutorial ones or follow the tutorial, and checks that
 * PVEOnBoardingManager runs no script and holds nothing back. The constructor brings up the base
 * first, as both tests enter their battle from there. One goes through StartBattle with a tutorial
 * level, the other stores a live battle and changes the scene itself.
 */
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Match.Deploy.Hand;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Tutorial.Battle;
using Stonecrown.Journeys;
using static Stonecrown.Game.Battle.Match.PVPGameManager;

namespace Stonecrown.Scenes.Tests;

/// <summary>What the battle director does where no script is to run.</summary>
public sealed class BattleDirectorTests : IDisposable
{
    private readonly Playthrough _game = new();

    public BattleDirectorTests() => _game.StartInBase();

    public void Dispose() => _game.Dispose();

    /// <summary>A replay of a tutorial battle comes after its cutscene has played for good, so nothing may wait for it.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void ATutorialBattleFoughtAgainWithoutItsCutsceneRunsNoScriptAndHoldsNothing(int level)
    {
        // Only the level is set, so the battle counts as one already fought.
        var match = _game.StartBattle(new BattleSetup { Change = record => record.m_curOnBoardingLevel = level });
        var director = PVEOnBoardingManager.Instance;
        _game.WaitForPhase(ePVPGameState.UnitPlacement, seconds: IntroSeconds + 2f);

        Assert.False(director.RunsScript);
        Assert.False(match.m_OnBoardingWin || match.m_bPaused);
        Assert.True(PVPBattleUnitsManager.Instance.IsBattleUnitSelectable(eBattleUnit.SoldierUnit));
        // In a replay the breath is open and the power is not; in the live battle below both are.
        Assert.Equal((true, false), (director.isDragonBreath, director.isDragonPower));
        // The placement countdown must run out by itself, with two seconds to spare, which shows
        // that the director has not stopped the match.
        _game.WaitForPhase(ePVPGameState.InProgress, seconds: SettingsManager.GetFloat("PVP_UNITPLACEMENT_DURATION") + 2f);
    }

    [Fact]
    public void ALiveBattleAfterTheFirstRunLeavesTheDirectorDormantWithBothDragonButtonsOpen()
    {
        // The arrival in the base has to be over before another change of scene is asked for.
        _game.WaitUntil(() => !TransitionManager.Instance.switchingScenes);
        new BattleSetup().Store(isLive: true);
        TransitionManager.Instance.StartTransitionToScene(BattleSetup.BattleScene);
        _game.WaitUntil(() => PVEOnBoardingManager.Current is { IsRunning: true });
        _game.Wait(1f);

        var director = PVEOnBoardingManager.Instance;
        Assert.False(director.m_bLocalGame || director.RunsScript);
        Assert.Equal((true, true), (director.isDragonBreath, director.isDragonPower));
        Assert.Equal(PVPDataTransfer.NormalPlay, PVPDataTransfer.Instance.m_curOnBoardingLevel);
        Assert.Equal(PVEOnBoardingManager.eOnBoardingBattleScene.Idle, director.m_ModeBattle);
    }
}
