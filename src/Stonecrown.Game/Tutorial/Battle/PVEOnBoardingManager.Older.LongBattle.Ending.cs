using Stonecrown.Engine.Core;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match.Cameras;
using Stonecrown.Game.Battle.Match.Deploy.Powers;
using Stonecrown.Game.Battle.Units.Catalogues;

using S = Stonecrown.Game.Tutorial.Battle.PVEOnBoardingManager.eOnBoardingBattleScene0;
using Speaker = Stonecrown.Game.Tutorial.Director.OnBoardingManager.eOnboardingCharacterImages;

namespace Stonecrown.Game.Tutorial.Battle;

// The older long battle's end: the pickup, the dragon's breath on the enemy's tower, and the fight to the wall and the chest.
public sealed partial class PVEOnBoardingManager
{
    private const float SecondsBeforeOwnPickup = 4f, SecondsPerCpuReinforcement = 4f;
    private const int CpuReinforcements = 4;

    private static readonly Vector3 MidField = new(64f, 0f, 64f);

    private S OnBoardingBattleSceneMainEnding(S step) => step switch
    {
        S.WaitForUnitsToBeDestroyed => WaitForPickup(),
        S.OfficerBattleState20 => Say(LongBattle + "18", Speaker.IntroOfficer, 1, false) ? FramePickup() : step,
        S.WaitForDragonPowerCollectState21 => Paused(S.CheckDragonPowerCollected),
        S.CheckDragonPowerCollected => Scene.Find<BattleUnitDrop>() is null ? PickupGone() : step,
        S.OfficerBattleState22 => Say(LongBattle + "20", Speaker.IntroOfficer, 1, false) ? HoldStill(S.OfficerBattleState24) : step,
        S.UnitDragSiegeTowerState23 => DragToughTower(),
        S.OfficerBattleState24 => MarkEnemyTower(),
        S.UnitDragDragonPowerState25 => DragBreath(),
        S.WaitForTowerDestroyedState26 => BreakEnemyTower(),
        S.OfficerBattleState27 => Say(LongBattle + "24", Speaker.IntroOfficer, 1, true) ? Resume(S.OfficerBattleState28) : step,
        S.OfficerBattleState28 => Say(LongBattle + "_EXTRA", Speaker.IntroOfficer, 1, false) ? FreeTheFight(S.WaitForBattleEndState29) : step,
        S.WaitForBattleEndState29 => WaitForLongBattleEnd(),
        S.OfficerBattleState30 => Match.m_GUIGameOverPanelWin.ActiveInScene && Say(LongBattle + "26", Speaker.IntroOfficer, 0, false)
            ? Framed(S.TapButtonState31)
            : step,
        S.TapButtonState31 => PointHomeAfterChest() ? S.TapButtonState32 : step,
        S.TapButtonState32 => !Match.m_GUIGameOverPanelWin.ActiveInScene ? ClearHighlights(S.EndBattle) : step,
        _ => step,
    };

    /// <summary>An ember that a fallen enemy left is kept for the lesson; without one in time, the lesson lays its own.</summary>
    private S WaitForPickup()
    {
        if (HoldPickup() is not null)
        {
            Pause(true);
            return S.OfficerBattleState20;
        }

        Log.Warning("No Drop found: 1");
        if ((m_GeneralTimer += Time.Delta) < SecondsBeforeOwnPickup)
        {
            return S.WaitForUnitsToBeDestroyed;
        }

        var soldier = FirstUnit(true, eBattleUnitSearchMask.Soldier);
        var spot = soldier is { Node.Position.X: < 0f } ? soldier.Node.Position : MidField;
        Match.m_pfbBattleUnitDrop?.Spawn(spot, Quaternion.Identity);
        HoldPickup();
        Pause(true);
        return S.OfficerBattleState20;
    }

    /// <summary>A pickup that is gone leaves nothing to point at: the lesson goes on without it.</summary>
    private S FramePickup()
    {
        m_GeneralTimer = 0f;
        Pause(true);
        if (HoldPickup() is { } pickup)
        {
            EnableHighlightPanelToWorldPoint(0, pickup.Button);
        }
        else
        {
            Log.Warning("No Drop found: 2");
        }

        return S.WaitForDragonPowerCollectState21;
    }

    private S PickupGone()
    {
        DisableAllHighlightPanel();
        Pause(true);
        return S.OfficerBattleState22;
    }

    private static T Paused<T>(T next)
    {
        Pause(true);
        return next;
    }

    private T HoldStill<T>(T next)
    {
        m_GeneralTimer = 0f;
        Pause(true);
        return next;
    }

    /// <summary>Entered by no step: a tower of the player's own that stands three times as long.</summary>
    private S DragToughTower()
    {
        AllowOnly(eBattleUnit.SiegeTower);
        EnableDeploymentIndicator();
        HandFrom(TowerCard, m_DeploymentIndicator);
        if (FirstUnit(true, eBattleUnitSearchMask.SiegeTower) is not { } tower)
        {
            return S.UnitDragSiegeTowerState23;
        }

        HideHand();
        DisableDeploymentIndicator();
        AllowNone();
        tower.m_Health *= 3f;
        return S.OfficerBattleState24;
    }

    private S MarkEnemyTower()
    {
        SpecialAttackController.Current?.onboarding = false;
        Pause(true);
        var tower = EnemyTower;
        EnableLocationIndicator(tower is null ? FallbackSpot : tower.Node.Position - new Vector3(6f, 0f, 0f));
        return S.UnitDragDragonPowerState25;
    }

    private S DragBreath()
    {
        HandFromBreath(m_Indicator);
        if (Count(true, eBattleUnitSearchMask.DragonAttack) < 1)
        {
            return S.UnitDragDragonPowerState25;
        }

        HidePointers();
        m_GeneralTimer = 0f;
        Pause(false);
        AllowNone();
        return S.WaitForTowerDestroyedState26;
    }

    /// <summary>The breath has hit the tower, which gives way under blows every few seconds however tough it is.</summary>
    private S BreakEnemyTower()
    {
        if (FirstUnit(false, eBattleUnitSearchMask.SiegeTower) is not { } tower)
        {
            Pause(false);
            (m_bRepeatSound, m_GeneralTimer, m_BackupTimer) = (true, 0f, 10f);
            AllowAll();
            return S.OfficerBattleState27;
        }

        if ((m_GeneralTimer += Time.Delta) >= SecondsPerBallistaBlow)
        {
            tower.ApplyDamage(BallistaDamage);
            m_GeneralTimer = 0f;
        }

        return S.WaitForTowerDestroyedState26;
    }

    /// <summary>
    /// The rest is an ordinary fight to the wall, whose end panel the lesson then points at: the scripted battle's hold on the
    /// end panels is let go first, as the live dragon battle does, or no panel would come.
    /// </summary>
    private T FreeTheFight<T>(T next)
    {
        PVPCameraHub.Current?.bActive = true;
        Match.m_OnBoardingWin = false;
        Pause(false);
        m_GeneralTimer = 0f;
        return next;
    }

    private S WaitForLongBattleEnd()
    {
        if (AwaitsPlayer)
        {
            if (!Say(LongBattle + "25", Speaker.IntroOfficer, 0, false))
            {
                return S.WaitForBattleEndState29;
            }

            Match.m_btnOpenChest.Interactable = true;
            m_GeneralTimer = 0f;
            return S.OfficerBattleState30;
        }

        SendCpuReinforcements(SecondsPerCpuReinforcement, CpuReinforcements, eBattleUnit.SoldierUnit);
        return S.WaitForBattleEndState29;
    }

    /// <summary>Every so often one more CPU unit joins, up to <paramref name="most"/> in all.</summary>
    private void SendCpuReinforcements(float every, int most, eBattleUnit row)
    {
        if ((m_GeneralTimer += Time.Delta) >= every && m_UnitCounter < most)
        {
            PlaceCpuAnywhere(row);
            m_UnitCounter++;
            m_GeneralTimer = 0f;
        }
    }

    private T Framed<T>(T next)
    {
        FrameChest();
        return next;
    }
}
