/*
 * Plays the siege tower lesson as a state machine: on each update OnBoardingBattleScene3 runs the
 * current step and stores the step it returns, so a step that returns itself is tried again next
 * time. UpdateOlderScript calls it after EndsEarly, which may have put m_ModeBattle03 on a closing
 * step. The field stands still from StillTowerField until StartTowerFight, and in between the
 * player must place a tower and then soldiers. m_GeneralTimer serves first as the wait for the
 * camera and later as the reinforcement clock, so it must be set before each use.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Game.Battle.Units.Catalogues;

using S = Stonecrown.Game.Tutorial.Battle.PVEOnBoardingManager.eOnBoardingBattleScene3;
using Speaker = Stonecrown.Game.Tutorial.Director.OnBoardingManager.eOnboardingCharacterImages;

namespace Stonecrown.Game.Tutorial.Battle;

// The older siege tower's battle: a tough tower with soldiers beside it, the HUD's panels explained, and a fight to the chest.
public sealed partial class PVEOnBoardingManager
{
    /// <summary>
    /// The line's number is appended to make its text key, so "1" gives
    /// ONBOARDING_BATTLESCENE03_STATE1.
    /// </summary>
    private const string TowerBattle = "ONBOARDING_BATTLESCENE03_STATE";
    private const int TowerBattleReinforcements = 4;

    /// <summary>
    /// Starts at Idle, the enum's zero value; EndsEarly writes it as well as the dispatcher.
    /// </summary>
    public S m_ModeBattle03 { get; private set; }

    private void OnBoardingBattleScene3()
    {
        var step = m_ModeBattle03;
        // The result overwrites the property, so a helper chooses the next step by returning it,
        // not by assigning it. Where Say ends in true the bubble stays up for the line that
        // follows, as from 5 to 9; false sends it away, as after 10. Step 12 tests the victory
        // panel before it calls Say, so its line cannot begin until that panel is up.
        m_ModeBattle03 = step switch
        {
            S.Idle => BeginTowerBattle(),
            S.WaitForIntroCamera => HasBegun || (m_GeneralTimer += Time.Delta) >= SecondsBeforeStillField ? StillTowerField() : step,
            S.OfficerBattle03State1 => Say(TowerBattle + "1", Speaker.IntroOfficer, 0, false) ? Paused(S.UnitDragBattle03State2) : step,
            S.UnitDragBattle03State2 => DragToughOwnTower(),
            S.OfficerBattle03State3 => Say(TowerBattle + "3", Speaker.IntroOfficer, 0, false) ? S.UnitDragBattle03State4 : step,
            S.UnitDragBattle03State4 => DragEscort(),
            S.OfficerBattle03State5 => Say(TowerBattle + "5", Speaker.IntroOfficer, 0, true) ? FramePanel(LeftPanel, 135f, S.OfficerBattle03State6) : step,
            S.OfficerBattle03State6 => Say(TowerBattle + "6", Speaker.IntroOfficer, 0, true) ? FramePanel(RightPanel, 45f, S.OfficerBattle03State7) : step,
            S.OfficerBattle03State7 => Say(TowerBattle + "7", Speaker.IntroOfficer, 0, true) ? FramePanel(TimerPanel, 90f, S.OfficerBattle03State8) : step,
            S.OfficerBattle03State8 => Say(TowerBattle + "8", Speaker.IntroOfficer, 0, true) ? ClearHighlights(S.OfficerBattle03State9) : step,
            S.OfficerBattle03State9 => Say(TowerBattle + "9", Speaker.IntroOfficer, 0, true) ? S.OfficerBattle03State10 : step,
            S.OfficerBattle03State10 => Say(TowerBattle + "10", Speaker.IntroOfficer, 0, false) ? StartTowerFight() : step,
            S.WaitForSeconds => AwaitsPlayer ? S.OfficerBattle03State11 : ReinforceTowerBattle(),
            S.WaitForBattleEnd => AwaitsPlayer ? LockChest(S.OfficerBattle03State11) : step,
            S.OfficerBattle03State11 => Say(TowerBattle + "11", Speaker.IntroOfficer, 0, false) ? S.OfficerBattle03State12 : step,
            S.OfficerBattle03State12 => Match.m_GUIGameOverPanelWin.ActiveInScene && Say(TowerBattle + "12", Speaker.IntroOfficer, 0, false)
                ? Framed(S.TapButtonState13)
                : step,
            S.TapButtonState13 => PointHomeAfterChest() ? S.TapButtonState14 : step,
            S.TapButtonState14 => !Match.m_GUIGameOverPanelWin.ActiveInScene ? ClearHighlights(S.EndBattle) : step,
            _ => step,
        };
    }

    private S BeginTowerBattle()
    {
        // Comes first because it zeroes m_GeneralTimer, which the wait for the camera counts up
        // from.
        BeginOlderBattle();
        AllowNone();
        m_UnitCounter = 0;
        // DragToughOwnTower does not top the allowance up, so this amount has to cover the tower's
        // card.
        SetAllowance(8);
        return S.WaitForIntroCamera;
    }

    /// <summary>
    /// Reached when the match has begun or, failing that, once m_GeneralTimer has run for
    /// SecondsBeforeStillField.
    /// </summary>
    private static S StillTowerField()
    {
        Match.m_GUIBattleInProgress.Play("BattleInProgressSlideIn");
        Pause(true);
        // StartTowerFight lifts the pause but leaves this switched off.
        CpuPlacement(false);
        return S.OfficerBattle03State1;
    }

    /// <summary>
    /// Runs again on each update until a tower of the player's is found on the field; that, not the
    /// drag itself, is what ends the step.
    /// </summary>
    private S DragToughOwnTower()
    {
        AllowOnly(eBattleUnit.SiegeTower);
        EnableDeploymentIndicator();
        HandFrom(TowerCard, m_DeploymentIndicator);
        if (FirstUnit(true, eBattleUnitSearchMask.SiegeTower) is not { } tower)
        {
            return S.UnitDragBattle03State2;
        }

        HideHand();
        DisableDeploymentIndicator();
        AllowNone();
        // Multiplies in place, so 100 becomes 300; it happens once because the step is left in the
        // same call.
        tower.m_Health *= 3f;
        return S.OfficerBattle03State3;
    }

    /// <summary>The tower took most of the allowance, and the match stands still: what is left is made up to a squad of soldiers.</summary>
    private S DragEscort()
    {
        // Raises the allowance but does not lower it: for a card that costs 4, 1 left becomes 4
        // and 5 left stays 5.
        AffordOne(eBattleUnit.SoldierUnit);
        AllowOnly(eBattleUnit.SoldierUnit);
        EnableDeploymentIndicator();
        HandFrom(SoldierCard, m_DeploymentIndicator);
        // One soldier on the field is enough to move on.
        if (Count(true, eBattleUnitSearchMask.Soldier) < 1)
        {
            return S.UnitDragBattle03State4;
        }

        HideHand();
        DisableDeploymentIndicator();
        AllowNone();
        return S.OfficerBattle03State5;
    }

    /// <summary>
    /// Sets a mage against each of the player's two kinds of unit, then lets the match run. A kind
    /// with no unit left on the field gets no mage.
    /// </summary>
    private S StartTowerFight()
    {
        if (FirstUnit(true, eBattleUnitSearchMask.Soldier) is { } soldier)
        {
            // Only Z is fixed, so a soldier at 50 draws a mage at 52; the CPU picks the distance
            // along the lane.
            PlaceCpuAcross(eBattleUnit.MageUnit, soldier.Node.Position.Z + 2f);
        }

        if (FirstUnit(true, eBattleUnitSearchMask.SiegeTower) is { } tower)
        {
            PlaceCpuAcross(eBattleUnit.MageUnit, tower.Node.Position.Z + 2f);
        }

        // The fight is won or lost at the wall like any other, so its end panel may come.
        Match.m_OnBoardingWin = false;
        // With m_OnBoardingWin down EndsEarly no longer steps in, so the end of the fight is
        // noticed through AwaitsPlayer in the dispatcher.
        Pause(false);
        // Starting below zero makes the first reinforcement wait four seconds longer than the
        // later ones.
        m_GeneralTimer = -4f;
        AllowAll();
        return S.WaitForSeconds;
    }

    /// <summary>Soldiers come one by one, then a siege tower of the CPU's own.</summary>
    private S ReinforceTowerBattle()
    {
        if ((m_GeneralTimer += Time.Delta) < SecondsPerCpuReinforcement)
        {
            return S.WaitForSeconds;
        }

        m_GeneralTimer = 0f;
        // The counter goes from 0 to 4 over four soldiers; the fifth time the clock runs out, the
        // tower comes instead.
        if (m_UnitCounter < TowerBattleReinforcements)
        {
            PlaceCpuAnywhere(eBattleUnit.SoldierUnit);
            m_UnitCounter++;
            return S.WaitForSeconds;
        }

        // Goes to Z 52 if the player's tower stands beyond 64, and otherwise to 76, even when the
        // player has no tower left.
        PlaceCpuTowerOppositePlayers();
        return S.WaitForBattleEnd;
    }

    /// <summary>
    /// Hands the step back so that it fits in a switch arm, and is generic so that any lesson's
    /// enum will do. FrameChest makes the button usable again.
    /// </summary>
    private static T LockChest<T>(T next)
    {
        Match.m_btnOpenChest.Interactable = false;
        return next;
    }
}
