/*
 * Drives the dragon battle as a state machine: UpdateDragonBattle runs the work of the step in
 * m_ModeBattleDragon, and the step changes when that work is done. In the opening the player
 * places a squad of soldiers and then a siege tower on a paused field, and the script answers with
 * CPU units in the rows the player chose. unitOnePos and unitTwoPos carry those rows, as Z
 * positions, from the deploy steps to the placing of the CPU's units. Pause, AllowOnly and
 * AllowNone set for each stage whether the field moves and which cards can be played.
 */
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Battle.Match.Deploy.Powers;
using Stonecrown.Game.Battle.Match.Simulation;
using Stonecrown.Game.Battle.Units.Catalogues;

using Step = Stonecrown.Game.Tutorial.Battle.PVEOnBoardingManager.eOnBoardingDragon;

namespace Stonecrown.Game.Tutorial.Battle;

// The dragon battle's script and its opening: soldiers and a siege tower. Its lessons (the ember of a fallen archer, the
// dragon's breath on a ballista, a dragon power) and its end are DragonBattle.Powers and DragonBattle.Ending.
public sealed partial class PVEOnBoardingManager
{
    /// <summary>The hand's order in the dragon battle: soldiers first, the siege tower third, and the power in the soldiers' place.</summary>
    private const int TowerCard = 2, PowerCard = 0;

    /// <summary>Where a marker goes when what it was to mark has already fallen: in front of the CPU's wall, mid-lane.</summary>
    private static readonly Vector3 FallbackSpot = new(88f, 0f, Lane.Middle);

    /// <summary>
    /// X runs towards the CPU's wall and Z across the field, so the soldiers' mark at 50 lies ahead
    /// of the tower's at 35.
    /// </summary>
    private static readonly Vector3 DragonSoldierSpot = new(50f, 0f, 70f), TowerSpot = new(35f, 0f, 50f);

    /// <summary>
    /// Looked up afresh on each use, and null rather than an exception when the hand has no item at
    /// that place.
    /// </summary>
    private Widget? PowerCardWidget => Hand.m_ScrollItems.ElementAtOrDefault(PowerCard)?.Card;

    private void UpdateDragonBattle()
    {
        // A wall can fall in the middle of a lesson, so this is checked before the step's own
        // work. When it returns true it has already set a new step, which is left for the next
        // update.
        if (EndsEarly())
        {
            return;
        }

        switch (m_ModeBattleDragon)
        {
            case Step.Idle:
                BeginDragonBattle();
                // The switch has no case for WaitForPlayer, so the script rests here until the
                // step is set from elsewhere.
                m_ModeBattleDragon = Step.WaitForPlayer;
                break;
            case Step.WaitForIntroCamera:
                SetUpDragonDeploy();
                m_ModeBattleDragon = Step.WaitForAnimation;
                break;
            // While the condition is false no case matches, the switch does nothing, and the step
            // is tried again on the next update.
            case Step.WaitForAnimation when HandHasSlidIn:
                m_ModeBattleDragon = Step.DeployUnitOne;
                break;
            case Step.DeployUnitOne:
                DeploySoldiers();
                break;
            case Step.DeployUnitTwo:
                DeployTower();
                break;
            case Step.StartBattle:
                StartDragonFight();
                m_ModeBattleDragon = Step.WaitForPickup;
                break;
            case Step.WaitForPickup:
                ShowPickup();
                break;
            case Step.ToolTipDragonPower when m_triggered:
                UpdateTooltipButton(Step.Idle);
                m_ModeBattleDragon = Step.WaitForPowerCollect;
                break;
            case Step.WaitForPowerCollect:
                WaitForPickupCollected();
                break;
            case Step.WaitForDragonPower:
                WaitForBreath();
                break;
            case Step.WaitForTowerDestroyed:
                WaitForBallistaDown();
                break;
            case Step.WaitForSecond:
                HandBackToOfficer();
                break;
            case Step.SetupDragonSpell:
                Pause(true);
                m_ModeBattleDragon = Step.WaitForDragonSpell;
                break;
            case Step.WaitForDragonSpell:
                WaitForPower();
                break;
            case Step.WaitForDragonSpellUsed:
                FightToTheEnd();
                break;
            case Step.WaitForEndBattle:
                WaitForChest();
                break;
            // This case has to stand before the plain TapChestButton case, because cases are
            // tested in order. Once the win panel is gone, both steps end here; while it is shown,
            // TapChestButton goes on to PointHome and TapReturnToIsland simply waits.
            case Step.TapChestButton or Step.TapReturnToIsland when !Match.m_GUIGameOverPanelWin.Active:
                DisableAllHighlightPanel();
                m_ModeBattleDragon = Step.EndBattle;
                break;
            case Step.TapChestButton:
                PointHome();
                break;
        }
    }

    private void BeginDragonBattle()
    {
        var match = Match;
        BeginScriptedBattle();
        foreach (var panel in new[] { match.LeftPanel, match.RightPanel })
        {
            panel?.CountryFlag.Node.Active = false;
            panel?.Name.Active = false;
            panel?.FitNameRow();
        }

        // The breath waits for its lesson, however many embers come before it.
        SpecialAttackController.Current?.onboarding = true;
    }

    private void SetUpDragonDeploy()
    {
        var match = Match;
        Preferences.Set("FTUE", 2);
        Pause(true);
        // The script places the CPU's units itself through PlaceCpu, at moments and in rows that
        // the lessons depend on, so the bot's own placement is turned off.
        match.m_bAllowBotUnitPlacement = false;
        SetAllowance(20);
        Hand.m_NextUnitCard.Active = true;
        match.m_GUIGameOverHideLower.Play("ScrollListSlideIn");
    }

    private void DeploySoldiers()
    {
        EnableLocationIndicator(DragonSoldierSpot);
        PointFromCard(SoldierCard);
        AllowOnly(eBattleUnit.SoldierUnit);
        if (Count(true, eBattleUnitSearchMask.Soldier) >= FullSquad)
        {
            // At least six soldiers have just been counted, so there is one to find. The Z of the
            // first is kept as the row for the CPU's units that DeployTower sends against the
            // squad.
            unitOnePos = FirstUnit(true, eBattleUnitSearchMask.Soldier)!.Node.Position.Z;
            MoveHand(false, null, null);
            m_ModeBattleDragon = Step.DeployUnitTwo;
        }
    }

    private void DeployTower()
    {
        var match = Match;
        PointFromCard(TowerCard);
        AllowOnly(eBattleUnit.SiegeTower);
        EnableLocationIndicator(TowerSpot);
        if (FirstUnit(true, eBattleUnitSearchMask.SiegeTower) is not { } tower)
        {
            return;
        }

        unitTwoPos = tower.Node.Position.Z;
        Pause(false);
        HidePointers();
        AllowNone();
        m_GeneralTimer = 0f;
        // FightToTheEnd and WaitForChest take an active win panel to mean that the battle is won,
        // so a panel left on from before would send the script straight to the chest.
        match.m_GUIGameOverPanelWin.Active = match.m_GUIGameOverPanelLose.Active = false;
        Report(10);

        // Rows, not kinds: the ballista waits in the tower's lane, the archers in the soldiers'.
        PlaceCpu(eBattleUnit.Archer, 96f, unitTwoPos);
        PlaceCpu(eBattleUnit.MageUnit, 64f, unitOnePos);
        m_triggered = true;
        m_ModeBattleDragon = Step.StartBattle;
    }

    private void StartDragonFight()
    {
        var match = Match;
        SpecialAttackController.Current?.AddToSpecialAttack(40f, false);
        Pause(false);
        (match.m_GUILeftPlayer.Node.Active, match.m_GUIRightPlayer.Node.Active) = (true, true);
        match.m_GUILeftPlayer.Play("LeftPlayerSlideIn");
        match.m_GUIRightPlayer.Play("RightPlayerSlideIn");
        // SetUpDragonDeploy gave 20 for the deploy steps; the fight itself starts from 10.
        SetAllowance(10);
    }
}
