using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match.Cameras;
using Stonecrown.Game.Battle.Match.Deploy.Powers;
using Stonecrown.Game.Battle.Units.Catalogues;

using S = Stonecrown.Game.Tutorial.Battle.PVEOnBoardingManager.eOnBoardingBattleScene1;
using Speaker = Stonecrown.Game.Tutorial.Director.OnBoardingManager.eOnboardingCharacterImages;

namespace Stonecrown.Game.Tutorial.Battle;

// The older soldiers' battle: one squad dropped on a still field runs down two squads of archers.
public sealed partial class PVEOnBoardingManager
{
    private const string SoldiersBattle = "ONBOARDING_BATTLESCENE01_STATE";

    public S m_ModeBattle01 { get; private set; }

    private void OnBoardingBattleScene1()
    {
        var step = m_ModeBattle01;
        m_ModeBattle01 = step switch
        {
            S.Idle => BeginSoldiersBattle(),
            S.OfficerBattle01State1 => OpeningLine(SoldiersBattle + "1") ? S.WaitForIntroCamera : step,
            S.WaitForIntroCamera => HasBegun ? StandSoldiersBattleUp() : step,
            S.OfficerBattle01State2 => Say(SoldiersBattle + "2", Speaker.IntroOfficer2, 0, false) ? MarkFirstSoldiers(S.UnitDragBattle01State3) : step,

            // One squad is what the allowance of four buys: two, which the count once asked for, it cannot.
            S.UnitDragBattle01State3 => DragFirstSoldiers(FullSquad, resume: false) ? S.OfficerBattle01State4 : step,
            S.OfficerBattle01State4 => Say(SoldiersBattle + "4", Speaker.IntroOfficer, 0, false) ? WatchTheCharge() : step,
            S.WaitForVictory => WaitForSoldiersVictory(),
            S.OfficerBattle01State5 => Say(SoldiersBattle + "5", Speaker.IntroOfficer, 0, true) ? S.OfficerBattle01State6 : step,
            S.OfficerBattle01State6 => Say(SoldiersBattle + "6", Speaker.IntroOfficer, 0, false) ? Timed(S.End) : step,
            S.End => LeaveAfterAWhile() ? S.Transition : step,
            _ => step,
        };
    }

    private S BeginSoldiersBattle()
    {
        BeginOlderBattle();
        (isDragonBreath, isDragonPower) = (false, false);
        Army.m_PlacementAllowanceBar = 4f;
        m_ArcherPrefab.Active = true;
        AllowNone();
        return S.OfficerBattle01State1;
    }

    private S StandSoldiersBattleUp()
    {
        StandFieldUp();
        return S.OfficerBattle01State2;
    }

    /// <summary>The camera pushes in over the lane as the soldiers set off, and the old power-up bar is primed for the lesson.</summary>
    private S WatchTheCharge()
    {
        const int LessonPower = 2;
        const float LessonDamageBuff = 100f;
        if (PVPCameraHub.Current?.mainCameraAnimator is { } zoom)
        {
            zoom.Play("ZoomIn");
            zoom.Enabled = true;
        }

        Pause(false);
        if (PowerUpAction.Current is { } powerUps)
        {
            (powerUps.m_SelectedPowerUp, powerUps.DamageBuffAffect) = (LessonPower, LessonDamageBuff);
            powerUps.OnButtonDeploy();
        }

        return S.WaitForVictory;
    }

    private S WaitForSoldiersVictory()
    {
        LimitSoldiers();
        if (Count(false, eBattleUnitSearchMask.Archer) > 0)
        {
            return S.WaitForVictory;
        }

        WinOlderBattle(m_OutroSoliderCam);
        AllowNone();
        return S.OfficerBattle01State5;
    }

    /// <summary>While the soldiers fight, the player may send more, up to a second squad.</summary>
    private static void LimitSoldiers()
    {
        var soldiers = Count(true, eBattleUnitSearchMask.Soldier);
        if (soldiers < FullSquad)
        {
            AllowOnly(eBattleUnit.SoldierUnit);
        }
        else if (soldiers > FullSquad)
        {
            AllowNone();
        }
    }

    private T Timed<T>(T next)
    {
        m_GeneralTimer = 0f;
        return next;
    }
}
