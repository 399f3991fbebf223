/*
 * Runs this older battle as a state machine in a single switch expression: OnBoardingBattleScene2
 * turns the current step into the next one and stores it. A step that is not finished returns
 * itself and is tried again on the next call. Say handles the officer's lines and returns true
 * when the script may go on, while the Drag methods wait for the player's units to be counted on
 * the field. Helpers such as StillField do their work and hand back the step they were given, so
 * they fit inside an arm of the switch. The timed steps share m_GeneralTimer.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Game.Battle.Units.Catalogues;

using S = Stonecrown.Game.Tutorial.Battle.PVEOnBoardingManager.eOnBoardingBattleScene2;
using Speaker = Stonecrown.Game.Tutorial.Director.OnBoardingManager.eOnboardingCharacterImages;

namespace Stonecrown.Game.Tutorial.Battle;

// The older archers' battle: archers behind soldiers, the allowance and a card's cost, and archers against a siege tower.
public sealed partial class PVEOnBoardingManager
{
    private const string ArchersBattle = "ONBOARDING_BATTLESCENE02_STATE";
    private const float SecondsBeforeStillField = 4.4f;

    public S m_ModeBattle02 { get; private set; }

    private void OnBoardingBattleScene2()
    {
        // Only the arm of the current step is evaluated, so the calls in the other arms have no
        // effect. The intro step ends when HasBegun is true or after 4.4 seconds, whichever comes
        // first. Transition has no arm of its own and falls to the last one, so the script rests
        // there.
        var step = m_ModeBattle02;
        m_ModeBattle02 = step switch
        {
            S.Idle => BeginShortBattle(S.WaitForIntroCamera),
            S.WaitForIntroCamera => HasBegun || (m_GeneralTimer += Time.Delta) >= SecondsBeforeStillField ? StillField(S.OfficerBattle02State1) : step,
            S.OfficerBattle02State1 => Say(ArchersBattle + "1", Speaker.IntroOfficer, 0, false) ? S.UnitDragBattle02State2 : step,
            S.UnitDragBattle02State2 => DragFirstArchers(),
            S.OfficerBattle02State3 => Say(ArchersBattle + "3", Speaker.IntroOfficer, 0, true) ? S.OfficerBattle02State4 : step,
            S.OfficerBattle02State4 => Say(ArchersBattle + "4", Speaker.IntroOfficer, 0, false) ? S.UnitDragBattle02State5 : step,
            S.UnitDragBattle02State5 => DragScreeningSoldiers(),
            S.OfficerBattle02State6 => Say(ArchersBattle + "6", Speaker.IntroOfficer, 1, true) ? ShowAllowance(S.OfficerBattle02State7, 0f) : step,
            S.OfficerBattle02State7 => Say(ArchersBattle + "7", Speaker.IntroOfficer, 1, true) ? ClearHighlights(S.OfficerBattle02State8) : step,
            S.OfficerBattle02State8 => Say(ArchersBattle + "8", Speaker.IntroOfficer, 1, false) ? LetArchersLoose() : step,
            S.OfficerBattle02State9 => Say(ArchersBattle + "9", Speaker.IntroOfficer, 0, false) ? Resume(S.OfficerBattle02State10) : step,
            S.OfficerBattle02State10 => BringOnTowerForArchers(),
            S.OfficerBattle02State11 => ShowTowerAfterAWhile(),
            S.OfficerBattle02State12 => Say(ArchersBattle + "12", Speaker.IntroOfficer, 0, true) ? S.OfficerBattle02State13 : step,
            S.OfficerBattle02State13 => Say(ArchersBattle + "13", Speaker.IntroOfficer, 0, false) ? CountArchersForTower() : step,
            S.UnitDragBattle02State14 => DragArchersAtTower(),
            S.OfficerBattle02State15 => Say(ArchersBattle + "15", Speaker.IntroOfficer, 0, false) ? Resume(S.WaitForSiegeTowerDestroy) : step,
            S.WaitForSiegeTowerDestroy => WaitForTowerToFall(),
            S.OfficerBattle02State16 => Say(ArchersBattle + "16", Speaker.IntroOfficer, 0, false) ? Timed(S.End) : step,
            S.End => LeaveAfterAWhile() ? S.Transition : step,
            _ => step,
        };
    }

    /// <summary>What most short battles do first: the field is theirs, and no end panel comes unless a lesson lets it.</summary>
    private T BeginShortBattle<T>(T next)
    {
        BeginOlderBattle();
        return next;
    }

    /// <summary>
    /// Generic in the step type, so that scripts with different step enums can use it; the value
    /// passed in comes back unchanged.
    /// </summary>
    private static T StillField<T>(T next)
    {
        Pause(true);
        CpuPlacement(false);
        AllowNone();
        return next;
    }

    /// <summary>
    /// One archer on the field is enough to go on. The allowance is then set to the larger of 2 and
    /// the soldiers' cost: a cost of 5 leaves 5, and a cost of 1 leaves 2.
    /// </summary>
    private S DragFirstArchers()
    {
        AllowOnly(eBattleUnit.ArcherUnit);
        EnableDeploymentIndicator();
        HandFrom(ArcherCard, m_DeploymentIndicator);
        if (Count(true, eBattleUnitSearchMask.Archer) < 1)
        {
            return S.UnitDragBattle02State2;
        }

        DisableDeploymentIndicator();
        HideHand();

        // The allowance is cut back, but not below a squad of soldiers, which the next step waits for on a still field.
        SetAllowance(Math.Max(2, Army.CostOf(eBattleUnit.SoldierUnit)));
        AllowNone();
        m_GeneralTimer = 0f;
        return S.OfficerBattle02State3;
    }

    private S DragScreeningSoldiers()
    {
        AllowOnly(eBattleUnit.SoldierUnit);
        EnableDeploymentIndicator();
        HandFrom(SoldierCard, m_DeploymentIndicator);
        if (FirstUnit(true, eBattleUnitSearchMask.Soldier) is not { } soldier)
        {
            return S.UnitDragBattle02State5;
        }

        DisableDeploymentIndicator();
        HideHand();
        // The row comes from where the player really put the soldiers, not from a fixed spot: a
        // soldier at Z 60 brings the CPU's units on at 62.
        PlaceCpuAcross(eBattleUnit.MageUnit, soldier.Node.Position.Z + 2f);
        FrameWithArrow(0, CardCost(SoldierCard), 270f);
        AllowAll();
        m_GeneralTimer = 0f;
        return S.OfficerBattle02State6;
    }

    private S LetArchersLoose()
    {
        Pause(false);
        m_GeneralTimer = -2000f;
        return S.OfficerBattle02State10;
    }

    private S BringOnTowerForArchers()
    {
        // The CPU's units from DragScreeningSoldiers must have fallen before the tower comes.
        if (Count(false, eBattleUnitSearchMask.Archer) > 0)
        {
            return S.OfficerBattle02State10;
        }

        // Repeated on each call until the officer's line is done, so the field stays still while
        // he speaks.
        Pause(true);
        if (!Say(ArchersBattle + "10", Speaker.IntroOfficer, 0, false))
        {
            return S.OfficerBattle02State10;
        }

        AllowNone();
        // LetArchersLoose left the timer at -2000, and ShowTowerAfterAWhile counts it up to 1.5,
        // so without this reset the tower's lesson would be more than half an hour away.
        m_GeneralTimer = 0f;
        Pause(false);
        PlaceCpuAcross(eBattleUnit.SiegeTower, 64f, force: true);
        return S.OfficerBattle02State11;
    }

    private S ShowTowerAfterAWhile()
    {
        // The block runs once, on the call that takes the timer past 1.5. From 1.49 a Delta of
        // 0.02 gives 1.51, so the allowance rises and the field stops; after that the first test
        // fails and the timer stands still, which keeps the line below true to its condition while
        // the officer speaks.
        if (m_GeneralTimer <= 1.5f && (m_GeneralTimer += Time.Delta) > 1.5f)
        {
            RaiseAllowance(2f);
            Pause(true);
        }

        return m_GeneralTimer > 1.5f && Say(ArchersBattle + "11", Speaker.IntroOfficer, 0, true) ? S.OfficerBattle02State12 : S.OfficerBattle02State11;
    }

    private S CountArchersForTower()
    {
        AllowAll();
        RaiseAllowance(8f);
        // Archers from earlier steps may still be standing, so their number is kept and
        // DragArchersAtTower counts only what is added to it.
        m_NumUnits = Count(true, eBattleUnitSearchMask.Archer);
        return S.UnitDragBattle02State14;
    }

    private S DragArchersAtTower()
    {
        AllowOnly(eBattleUnit.ArcherUnit);
        EnableDeploymentIndicator();
        HandFrom(ArcherCard, m_DeploymentIndicator);
        // At least ten more archers are needed: with 3 standing before, 12 is still too few and 13
        // goes on. The field has been paused since ShowTowerAfterAWhile, so none should fall while
        // the player is adding them.
        if (Count(true, eBattleUnitSearchMask.Archer) <= m_NumUnits + 9)
        {
            return S.UnitDragBattle02State14;
        }

        HideHand();
        DisableDeploymentIndicator();
        AllowAll();
        return S.OfficerBattle02State15;
    }

    private S WaitForTowerToFall()
    {
        // BringOnTowerForArchers placed the tower several steps earlier, so a count of zero here
        // means that it has fallen.
        if (Count(false, eBattleUnitSearchMask.SiegeTower) > 0)
        {
            return S.WaitForSiegeTowerDestroy;
        }

        m_GeneralTimer = 0f;
        WinOlderBattle(m_OutroSoliderCam);
        return S.OfficerBattle02State16;
    }
}
