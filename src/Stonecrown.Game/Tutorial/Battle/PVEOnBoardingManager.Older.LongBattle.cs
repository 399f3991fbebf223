/*
 * Drives the first and longer part of the long battle: every call runs the arm for
 * m_ModeBattleMain, and steps not listed here fall through to OnBoardingBattleSceneMainEnding,
 * which carries on from the second enemy tower. Most lessons follow one pattern: a line is spoken,
 * one kind of card is allowed, a hand points from it, and a count of standing units decides when
 * to move on. m_NumUnits carries a starting count from one step to a later one, and m_GeneralTimer
 * is shared, so a step that hands over to a timed one has to zero it.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Battle.Units.Catalogues;

using S = Stonecrown.Game.Tutorial.Battle.PVEOnBoardingManager.eOnBoardingBattleScene0;
using Speaker = Stonecrown.Game.Tutorial.Director.OnBoardingManager.eOnboardingCharacterImages;

namespace Stonecrown.Game.Tutorial.Battle;

// The older long battle, up to the siege tower's lesson: soldiers against archers, a siege tower, the allowance and the archers' answer.
public sealed partial class PVEOnBoardingManager
{
    private const string LongBattle = "ONBOARDING_BATTLESCENE_STATE";

    /// <summary>
    /// Same X, 12 apart along Z, so the second squad is led to a place beside the first and not
    /// onto it.
    /// </summary>
    private static readonly Vector3 FirstSoldierSpot = new(40f, 0f, 70f), SecondSoldierSpot = new(40f, 0f, 58f);

    public S m_ModeBattleMain { get; private set; }

    private void OnBoardingBattleSceneMain()
    {
        var step = m_ModeBattleMain;
        m_ModeBattleMain = step switch
        {
            S.Idle => BeginLongBattle(),
            S.OfficerBattleState1 => OpeningLine(LongBattle + "1") ? S.WaitForIntroCamera : step,
            S.WaitForIntroCamera => HasBegun ? StandLongBattleUp() : step,
            S.OfficerBattleState2 => Say(LongBattle + "2", Speaker.IntroOfficer2, 0, false) ? MarkFirstSoldiers(S.UnitDragSoldierState3) : step,
            S.UnitDragSoldierState3 => DragFirstSoldiers(2 * FullSquad, resume: true) ? S.WaitForArcherDestroyedState4 : step,
            S.WaitForArcherDestroyedState4 => WaitForArchersDown(),
            S.DeployEnemySiegeTowerState5 => BringOnEnemyTower(),
            S.OfficerBattleState6 => Say(LongBattle + "5", Speaker.IntroOfficer, 1, true) ? S.OfficerBattleState7 : step,
            S.OfficerBattleState7 => Say(LongBattle + "6", Speaker.IntroOfficer, 1, true) ? ShowAllowance(S.OfficerBattleState8, 16f) : step,
            S.OfficerBattleState8 => Say(LongBattle + "7", Speaker.IntroOfficer, 1, true) ? ShowCost(S.OfficerBattleState9) : step,
            S.OfficerBattleState9 => Say(LongBattle + "8", Speaker.IntroOfficer, 1, false) ? CountArchers(S.UnitDragArcherState10) : step,
            S.UnitDragArcherState10 => DragArchers(),
            S.WaitForSoldiers => SendTwoSoldiers(),
            S.WaitForTowerDestroyedState => WaitForEnemyTowerDown(),
            S.OfficerBattleState11 => Say(LongBattle + "10", Speaker.IntroOfficer, 0, true) ? S.OfficerBattleState12 : step,
            S.OfficerBattleState12 => Say(LongBattle + "11", Speaker.IntroOfficer, 0, false) ? S.DeployUnitsTower13 : step,
            S.DeployUnitsTower13 => DragOwnTower(),
            S.OfficerBattleState14 => Say(LongBattle + "13", Speaker.IntroOfficer, 0, false) ? SlidePanelsIn(S.DeployUnitsSoldier15) : step,
            S.DeployUnitsSoldier15 => DragMoreSoldiers(),
            S.OfficerBattleState16 => Say(LongBattle + "15", Speaker.IntroOfficer, 0, true) ? FramePanel(LeftPanel, 135f, S.OfficerBattleState17) : step,
            S.OfficerBattleState17 => Say(LongBattle + "16", Speaker.IntroOfficer, 0, true) ? FramePanel(TimerPanel, 90f, S.OfficerBattleState18) : step,
            S.OfficerBattleState18 => Say(LongBattle + "17", Speaker.IntroOfficer, 0, false) ? Resume(S.DisableHighlight) : step,
            S.DisableHighlight => ClearHighlights(S.WaitForSeconds),
            S.WaitForSeconds => (m_GeneralTimer += Time.Delta) > 1f ? S.DeployEnemySiegeTowerState19 : step,
            S.DeployEnemySiegeTowerState19 => BringOnSecondEnemyTower(),
            _ => OnBoardingBattleSceneMainEnding(step),
        };
    }

    private S BeginLongBattle()
    {
        BeginOlderBattle();
        (isDragonBreath, isDragonPower) = (false, false);
        SetAllowance(8);
        // Switched on only for the opening; StandFieldUp switches it off again when the match has
        // begun and the real squads are placed.
        m_ArcherPrefab.Active = true;
        AllowNone();
        return S.OfficerBattleState1;
    }

    /// <summary>The first line waits for the match, and may not be tapped away; it goes by itself after a while.</summary>
    private bool OpeningLine(string key)
    {
        // Must run on every call while the line is up, as the line cannot be skipped and this is
        // what ends it.
        CloseFirstLineAfterAWhile();
        return Say(key, Speaker.IntroOfficer2, 0, false, cantBeSkipped: true);
    }

    private S StandLongBattleUp()
    {
        ChargeBreath(80f);
        isDragonBreath = false;
        StandFieldUp();
        return S.OfficerBattleState2;
    }

    /// <summary>The first lessons of the long battle and of the soldiers' battle begin alike: two squads of archers on a still field.</summary>
    private void StandFieldUp()
    {
        Preferences.Set("FTUE", 1);
        Pause(true);
        CpuPlacement(false);
        PlaceCpuAt(eBattleUnit.MageUnit, 78f, 68f);
        PlaceCpuAt(eBattleUnit.MageUnit, 78f, 60f);
        m_ArcherPrefab.Active = false;
    }

    private T MarkFirstSoldiers<T>(T next)
    {
        EnableLocationIndicator(FirstSoldierSpot);
        return next;
    }

    /// <summary>The hand drags soldiers to the marker, which moves aside once the first are down, until enough stand.</summary>
    private bool DragFirstSoldiers(int needed, bool resume)
    {
        AdvanceArrowPhase();
        PointFromCard(SoldierCard);
        AllowOnly(eBattleUnit.SoldierUnit);
        var soldiers = Count(true, eBattleUnitSearchMask.Soldier);
        // The second spot is set on every call from the first soldier on, so the marker does not
        // fall back to the first spot.
        if (soldiers >= 1)
        {
            EnableLocationIndicator(SecondSoldierSpot);
        }

        if (soldiers < needed)
        {
            return false;
        }

        HidePointers();
        // With resume the battle runs on. Without it the argument is the present state, so a
        // paused battle stays paused and a running one keeps running.
        Pause(!resume && Match.m_bPaused);
        AllowNone();
        m_GeneralTimer = 0f;
        return true;
    }

    /// <summary>The soldiers are let loose; while they fight the player may send more, up to a second squad.</summary>
    private S WaitForArchersDown()
    {
        var soldiers = Count(true, eBattleUnitSearchMask.Soldier);
        // Exactly one full squad matches neither branch, so the last permission stands: a player
        // coming down from two squads still may not place, and one building up from fewer still
        // may.
        if (soldiers < FullSquad)
        {
            AllowOnly(eBattleUnit.SoldierUnit);
        }
        else if (soldiers > FullSquad)
        {
            AllowNone();
        }

        if (Count(false, eBattleUnitSearchMask.Archer) > 0)
        {
            return S.WaitForArcherDestroyedState4;
        }

        Pause(false);
        AllowNone();
        return S.DeployEnemySiegeTowerState5;
    }

    private S BringOnEnemyTower()
    {
        // The step repeats while its line is spoken, so the field is checked again each time and
        // the line waits if an archer is back.
        if (Count(false, eBattleUnitSearchMask.Archer) > 0)
        {
            return S.DeployEnemySiegeTowerState5;
        }

        Pause(true);
        if (!Say(LongBattle + "4", Speaker.IntroOfficer, 0, false))
        {
            return S.DeployEnemySiegeTowerState5;
        }

        AllowNone();
        m_GeneralTimer = 0f;
        // Placed only after the line is over, and while the battle is paused, so the tower stands
        // still for the lines that follow.
        PlaceCpuAt(eBattleUnit.SiegeTower, 88f, 64f, force: true);
        return S.OfficerBattleState6;
    }

    /// <summary>The allowance bar is shown off: it grows while the battle runs, and a card costs some of it.</summary>
    private T ShowAllowance<T>(T next, float amount)
    {
        RaiseAllowance(amount);
        Frame(0, Army.m_PlacementAllowanceBarRect);
        ArrowAt(Army.m_PlacementAllowanceBarTextCurValue, 270f);
        return next;
    }

    private T ShowCost<T>(T next)
    {
        // The frame and arrow left by ShowAllowance have to go first, or the bar would stay marked
        // beside the card's cost.
        DisableAllHighlightPanel();
        FrameWithArrow(0, CardCost(SoldierCard), 270f);
        return next;
    }

    private T CountArchers<T>(T next)
    {
        HideHighlights();
        AllowNone();
        // Archers already standing are noted here so that DragArchers counts only the new ones.
        m_NumUnits = Count(true, eBattleUnitSearchMask.Archer);
        return next;
    }

    private S DragArchers()
    {
        AllowOnly(eBattleUnit.ArcherUnit);
        EnableDeploymentIndicator();
        HandFrom(ArcherCard, m_DeploymentIndicator);
        // More than 15 new archers are needed: starting from none, 15 still wait and the 16th
        // moves the lesson on.
        if (Count(true, eBattleUnitSearchMask.Archer) <= m_NumUnits + 15)
        {
            return S.UnitDragArcherState10;
        }

        HideHand();
        SetAllowance(4);
        DisableDeploymentIndicator();
        Pause(false);
        AllowNone();
        // SendTwoSoldiers counts its five seconds on this clock from zero; time left over from the
        // last line would send the squads too early.
        m_PVPOnBoardingTimer = 0f;
        return S.WaitForSoldiers;
    }

    /// <summary>Five seconds on, two CPU squads of soldiers run at the archers. The wait is counted on the speech clock.</summary>
    private S SendTwoSoldiers()
    {
        if ((m_PVPOnBoardingTimer += Time.Delta) <= 5f)
        {
            return S.WaitForSoldiers;
        }

        PlaceCpuAt(eBattleUnit.SoldierUnit, 92f, 80f, force: true);
        PlaceCpuAt(eBattleUnit.SoldierUnit, 92f, 48f, force: true);

        // The next line would otherwise open with its clock already run out, and never be seen.
        m_PVPOnBoardingTimer = 0f;
        return S.WaitForTowerDestroyedState;
    }

    private S WaitForEnemyTowerDown()
    {
        // The battle runs during this wait, and the step has no time limit: it ends only when no
        // enemy siege tower is left.
        if (Count(false, eBattleUnitSearchMask.SiegeTower) > 0)
        {
            return S.WaitForTowerDestroyedState;
        }

        SetAllowance(14);
        m_GeneralTimer = 0f;
        Pause(true);
        isDragonBreath = true;
        return S.OfficerBattleState11;
    }

    private S DragOwnTower()
    {
        EnableDeploymentIndicator();
        HandFrom(TowerCard, m_DeploymentIndicator);
        AllowOnly(eBattleUnit.SiegeTower);
        if (Count(true, eBattleUnitSearchMask.SiegeTower) < 1)
        {
            return S.DeployUnitsTower13;
        }

        HideHand();
        // Noted before soldiers are allowed, so those placed while the next line is spoken already
        // count towards DragMoreSoldiers. The deployment indicator is left on for that step too.
        m_NumUnits = Count(true, eBattleUnitSearchMask.Soldier);
        AllowOnly(eBattleUnit.SoldierUnit);
        return S.OfficerBattleState14;
    }

    private static T SlidePanelsIn<T>(T next)
    {
        var match = Match;
        (match.m_GUILeftPlayer.Node.Active, match.m_GUIRightPlayer.Node.Active) = (true, true);
        match.m_GUILeftPlayer.Play("LeftPlayerSlideIn");
        match.m_GUIRightPlayer.Play("RightPlayerSlideIn");
        return next;
    }

    private S DragMoreSoldiers()
    {
        EnableDeploymentIndicator();
        HandFrom(SoldierCard, m_DeploymentIndicator);
        // At least 6 more than the noted count must stand at once: from 20 the lesson moves on at
        // 26. Soldiers that fall meanwhile have to be replaced.
        if (Count(true, eBattleUnitSearchMask.Soldier) <= m_NumUnits + 5)
        {
            return S.DeployUnitsSoldier15;
        }

        HideHand();
        DisableDeploymentIndicator();
        m_NumUnits = Count(true, eBattleUnitSearchMask.Soldier);
        Pause(true);
        AllowNone();
        // The right panel is framed on the way out, so it is already marked when the next step's
        // line opens; the left panel and the timer follow in the same way after each line.
        return FramePanel(RightPanel, 45f, S.OfficerBattleState16);
    }

    /// <summary>Frame 1 and the arrow move to a panel of the HUD that the next line is about.</summary>
    private T FramePanel<T>(Widget? panel, float rotation, T next)
    {
        // All frames are cleared first, because the frame on the panel before would otherwise
        // remain, as would one with another number.
        DisableAllHighlightPanel();
        FrameWithArrow(1, panel, rotation);
        return next;
    }

    /// <summary>
    /// Generic, like the other small helpers that take the next step, so battles with different
    /// step enums can share it and keep the whole move in one arm of their switch.
    /// </summary>
    private T Resume<T>(T next)
    {
        Pause(false);
        return next;
    }

    private T ClearHighlights<T>(T next)
    {
        HideHighlights();
        // WaitForSeconds comes straight after and needs more than one second on this timer, so a
        // leftover value would cut the pause short.
        m_GeneralTimer = 0f;
        return next;
    }

    private S BringOnSecondEnemyTower()
    {
        PlaceCpuTowerOppositePlayers();
        Pause(false);
        // The next step, WaitForPickup, counts four seconds on this timer before it lays an ember
        // of its own, so it must start from zero.
        m_GeneralTimer = 0f;
        return S.WaitForUnitsToBeDestroyed;
    }
}
