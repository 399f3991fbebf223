/*
 * Plays the first battle from the base and checks both its script and how it ends. Each test
 * starts the battle, keeps the returned director and waits on its m_OnBoardingBattleQuick step.
 * One test goes through the deploy steps card by card; the others let the playthrough run on to
 * the free fight and then change the match directly, by its timer or by damage to a wall. Units,
 * winner and panels are read from the static match, the camera's progress from the onboarding
 * camera manager.
 */
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Match.Deploy.Hand;
using Stonecrown.Game.Battle.Match.Player;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Tutorial.Cutscenes;
using Stonecrown.Journeys;
using Step = Stonecrown.Game.Tutorial.Battle.PVEOnBoardingManager.eOnBoardingQuickBattleScene;

namespace Stonecrown.Scenes.Tests;

/// <summary>The first battle's script, played by pointer where the hand points.</summary>
public sealed class FirstBattleTests : IDisposable
{
    private readonly Playthrough _game = new();

    public FirstBattleTests() => _game.StartInBase();

    private static PVPGameManager Match => PVPGameManager.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EachDeployStepWaitsForAWholeSquadAndTheOpponentsComeAsRowsOfTheSheet()
    {
        var director = _game.StartFirstBattle();
        _game.HandOverFirstBattle();

        // The opponent shows neither flag nor name, and a player who has no name yet gets no empty line for it.
        var named = BattlePreferences.PlayerName.Length > 0;
        Assert.Equal((named, false), (Match.LeftPanel!.NameRow.ActiveInScene, Match.RightPanel!.NameRow.ActiveInScene));
        _game.ClickNextTooltip();
        _game.DropPointedCard(eBattleUnit.SoldierUnit, null);

        // A squad comes out one figure at a time; the step must not move on with part of it.
        var soldiersWhenItMovedOn = 0;
        // The count is taken before the step is read, on every poll, so the value left at the end
        // belongs to the very poll in which the step changed. Had the script moved on with four
        // figures out, 4 would be kept and the check for 6 would fail.
        _game.WaitUntil(() =>
        {
            soldiersWhenItMovedOn = Match.GetNumActiveBattleUnits(true, eBattleUnitSearchMask.Soldier);
            return director.m_OnBoardingBattleQuick != Step.DeployUnitOne;
        });
        Assert.Equal((Step.DeployUnitTwo, 6), (director.m_OnBoardingBattleQuick, soldiersWhenItMovedOn));
        // Once the soldiers are out their card is locked and the archers' card is open, so the
        // player can't spend the step on a second squad of soldiers.
        Assert.False(PVPBattleUnitsManager.Instance.IsBattleUnitSelectable(eBattleUnit.SoldierUnit));
        Assert.True(PVPBattleUnitsManager.Instance.IsBattleUnitSelectable(eBattleUnit.ArcherUnit));

        _game.DropPointedCard(eBattleUnit.ArcherUnit, null);
        _game.DropPointedCard(eBattleUnit.Ballista, null);
        _game.WaitUntil(() => director.m_OnBoardingBattleQuick == Step.SpeechPanelTwo);
        // The counts below are exact, so half a second passes before they are taken.
        _game.Wait(0.5f);

        // "SoldierUnit" and "MageUnit" are the first two rows: soldiers and archers.
        Assert.Equal(6, Match.GetNumActiveBattleUnits(false, eBattleUnitSearchMask.Soldier));
        Assert.Equal(6, Match.GetNumActiveBattleUnits(false, eBattleUnitSearchMask.Archer));
        // A row named after the mage must not bring one: the six figures it yields are archers.
        Assert.Equal(0, Match.GetNumActiveBattleUnits(false, eBattleUnitSearchMask.Mage));
        Assert.True(Match.m_bPaused);
        Assert.False(director.m_handIcon.Active || director.m_Indicator.Active);
    }

    [Fact]
    public void TheFirstBattleNeverEndsOnTimeAndEndsWithoutAPanelWhenAWallFalls()
    {
        var director = _game.StartFirstBattle();
        _game.PlayFirstBattleUntilTheFight();
        // Two seconds run against a hundredth of a second left on the clock, so a battle that
        // heeded its timer would have ended by the check.
        Match.m_BattleDurationTimer = 0.01f;
        _game.Wait(2f);
        Assert.Equal(PVPGameManager.ePVPGameState.InProgress, Match.m_GameState);

        // Nobody steers the fight from here; it has up to 180 seconds to bring a wall down by
        // itself.
        _game.WaitUntil(() => director.m_OnBoardingBattleQuick == Step.EndBattle, seconds: 180f);
        Assert.True(Match.m_OnBoardingWin);
        Assert.True(PVPOnboardingCameraManager.Instance.m_dragonEgg.Active);
        Assert.Equal([0, 0, 0], new[] { 0, 1, 6 }.Select(slot => PVPDataTransfer.Instance.m_CurBattleUnitUpgradeLevel[slot]));
        // A panel might open late, so its absence is checked only after five more seconds.
        _game.Wait(5f);
        Assert.False(Match.m_GUIGameOverPanelWin.Active || Match.m_GUIGameOverPanelLose.Active);
    }

    /// <summary>The story has no room for a defeat: the dragon comes all the same.</summary>
    [Fact]
    public void AFirstBattleLostAtTheWallGoesOnAsWon()
    {
        var director = _game.StartFirstBattle();
        _game.PlayFirstBattleUntilTheFight();
        // The argument true picks the player's own side, so this is a defeat by the match's rules.
        Match.GetLocalNetworkPlayer(true)!.AddTakeDamageEvent(5000f, false);

        _game.WaitUntil(() => director.m_OnBoardingBattleQuick == Step.EndBattle);
        // The match still records the opponent as the winner; only the script treats the defeat as
        // a win.
        Assert.Equal(PlayerController.CpuPlayerId, Match.WonPlayerID);
        // The camera's index passing 6 shows that the scene after the battle runs on and does not
        // stop at the defeat.
        _game.WaitUntil(() => PVPOnboardingCameraManager.Instance.m_curIdx > 6, seconds: 6f);
        Assert.False(Match.m_GUIGameOverPanelLose.Active);
    }
}
