/*
 * Teaches the dragon's breath as a chain of steps, each returning the next one or itself to wait.
 * The field is laid with the breath part charged, the enemy squad falls, its pickup is framed and
 * collected, and the player then drags the breath to a marker beside the CPU's siege tower. From
 * there the code watches the tower until it is gone and declares the win. m_GeneralTimer measures
 * both the wait for the match and the wait for the gate camera, so it has to be zero when either
 * begins.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match.Deploy.Powers;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Cameras;

using S = Stonecrown.Game.Tutorial.Battle.PVEOnBoardingManager.eOnBoardingBattleScene4;
using Speaker = Stonecrown.Game.Tutorial.Director.OnBoardingManager.eOnboardingCharacterImages;

namespace Stonecrown.Game.Tutorial.Battle;

// The older dragon attack's battle: a fallen enemy's ember charges the breath, which brings down the CPU's siege tower.
public sealed partial class PVEOnBoardingManager
{
    private const string AttackBattle = "ONBOARDING_BATTLESCENE04_STATE";
    private const float SecondsBeforeOwnStart = 4.8f, SecondsBeforeTowerCamera = 3.2f;

    /// <summary>The camera that watches the enemy's gate, where the breath meets the tower.</summary>
    private const int GateCamera = 5;

    /// <summary>The share of a full breath that the lesson begins with: the ember of a fallen enemy fills the rest.</summary>
    private const float BreathHeadStart = 0.8f;

    /// <summary>
    /// Keeps ShowCamera to one call, since the camera's time stays reached on every later call
    /// while the tower stands.
    /// </summary>
    private bool _gateShown;
    /// <summary>
    /// The blows need a clock of their own: they start it over each time, while m_GeneralTimer must
    /// run on to the camera's moment.
    /// </summary>
    private float _sinceBlow;

    public S m_ModeBattle04 { get; private set; }

    private void OnBoardingBattleScene4()
    {
        var step = m_ModeBattle04;
        // Two waits are easily mixed up: WaitForPickupCollected lasts until the enemy's squad is
        // down and then frames the pickup, and PickupBattle04State4 is the one that lasts until no
        // drop is left in the scene.
        m_ModeBattle04 = step switch
        {
            S.Idle => BeginAttackBattle(),
            S.WaitForIntroCamera => StandAttackFieldUp(),
            S.NoCharacterScene04State1 => Say(AttackBattle + "1", Speaker.IntroOfficer, 1, true) ? ShowBreath() : step,
            S.NoCharacterScene04State2 => Say(AttackBattle + "2", Speaker.IntroOfficer, 1, true) ? ClearHighlights(S.NoCharacterScene04State3) : step,
            S.NoCharacterScene04State3 => Say(AttackBattle + "3", Speaker.IntroOfficer, 1, false) ? Resume(S.WaitForPickupCollected) : step,
            S.WaitForPickupCollected => Count(false, eBattleUnitSearchMask.Archer) > 0 ? step : FrameHeldPickup(S.PickupBattle04State4),
            S.PickupBattle04State4 => Scene.Find<BattleUnitDrop>() is null ? PickupGoneAttack() : step,
            S.OfficerBattle04State5 => Say(AttackBattle + "5", Speaker.IntroOfficer, 0, false) ? MarkTowerForBreath() : step,
            S.UnitDragScene04State6 => DragBreathAtTower(),
            S.WaitForTowerDestroy => WatchTowerFall(),
            S.OfficerBattle04State7 => Say(AttackBattle + "7", Speaker.IntroOfficer, 0, true) ? S.OfficerBattle04State8 : step,
            S.OfficerBattle04State8 => Say(AttackBattle + "8", Speaker.IntroOfficer, 0, false) ? Timed(S.EndBattle) : step,
            S.EndBattle => LeaveAfterAWhile() ? S.Transition : step,
            _ => step,
        };
    }

    private S BeginAttackBattle()
    {
        BeginOlderBattle();
        CpuPlacement(false);
        return S.WaitForIntroCamera;
    }

    /// <summary>A squad of each side and the CPU's tower, as soon as the match lets units stand, or a little later by the clock.</summary>
    private S StandAttackFieldUp()
    {
        var early = HasBegun;
        // The clock moves only while the match has not begun, because the test stops at early.
        // Either way the field is laid once, as the step then changes.
        if (!early && (m_GeneralTimer += Time.Delta) < SecondsBeforeOwnStart)
        {
            return S.WaitForIntroCamera;
        }

        Pause(true);
        CpuPlacement(false);
        AllowNone();

        // The share is scaled by the controller's full charge and then by 100: a full charge of 1,
        // also assumed when there is no controller, gives 80.
        ChargeBreath(BreathHeadStart * (SpecialAttackController.Current?.FullCharge ?? 1f) * 100f);

        // An early start puts the soldiers at 64, the mages at 72 and the tower at 96; a start by
        // the clock puts them at 54, 74 and 94, so the squads then stand 20 apart instead of 8.
        var nearest = early ? 64f : 54f;
        PlaceFriendly(eBattleUnit.SoldierUnit, nearest, 72f);
        PlaceCpuAt(eBattleUnit.MageUnit, nearest + (early ? 8f : 20f), 72f);
        PlaceCpuAt(eBattleUnit.SiegeTower, early ? 96f : 94f, 54f);
        m_GeneralTimer = 0f;
        return S.NoCharacterScene04State1;
    }

    private S ShowBreath()
    {
        // The flag stays set through the explaining lines and the pickup, until MarkTowerForBreath
        // clears it just before the player is asked to drag the breath.
        SpecialAttackController.Current?.onboarding = true;
        FrameWithArrow(0, BreathButton, 180f);
        return S.NoCharacterScene04State2;
    }

    private T FrameHeldPickup<T>(T next)
    {
        Pause(true);
        // Without a pickup nothing is framed, but the step still moves on; the one after it passes
        // as soon as the scene holds no drop, so the lesson does not hang here.
        if (HoldPickup() is { } pickup)
        {
            EnableHighlightPanelToWorldPoint(0, pickup.Button);
        }

        return next;
    }

    private S PickupGoneAttack()
    {
        DisableAllHighlightPanel();
        Pause(true);
        return S.OfficerBattle04State5;
    }

    private S MarkTowerForBreath()
    {
        SpecialAttackController.Current?.onboarding = false;
        var tower = FirstUnit(false, eBattleUnitSearchMask.SiegeTower);
        // The marker lies 6 short of the tower along X: a tower at 94 is marked at 88. If the
        // tower is already gone, a fixed spot keeps the drag possible.
        EnableLocationIndicator(tower is null ? FallbackSpot : tower.Node.Position - new Vector3(6f, 0f, 0f));
        return S.UnitDragScene04State6;
    }

    private S DragBreathAtTower()
    {
        HandFromBreath(m_Indicator);
        // A DragonAttack unit on the player's side is the sign that the breath was let loose;
        // until then the hand is shown again on each call.
        if (Count(true, eBattleUnitSearchMask.DragonAttack) < 1)
        {
            return S.UnitDragScene04State6;
        }

        HidePointers();
        m_GeneralTimer = 0f;
        Pause(false);
        AllowNone();
        return S.WaitForTowerDestroy;
    }

    private S WatchTowerFall()
    {
        if (FirstUnit(false, eBattleUnitSearchMask.SiegeTower) is { } tower)
        {
            // The time is added first, so it counts on every call. If the camera is not there yet,
            // or the list is too short for its index, _gateShown stays false and the next call
            // tries again.
            if ((m_GeneralTimer += Time.Delta) >= SecondsBeforeTowerCamera && !_gateShown
                && CinematicCams.Current is { } cameras && cameras._beautyCams.ElementAtOrDefault(GateCamera) is { } gate)
            {
                cameras.ShowCamera(gate);
                _gateShown = true;
            }

            // Repeated blows bring the tower down even if the breath leaves it standing, so the
            // lesson cannot wait on it for ever.
            if ((_sinceBlow += Time.Delta) >= SecondsPerBallistaBlow)
            {
                tower.ApplyDamage(BallistaDamage);
                _sinceBlow = 0f;
            }

            return S.WaitForTowerDestroy;
        }

        WinOlderBattle(m_DragonCam);
        (m_bRepeatSound, m_GeneralTimer, m_BackupTimer) = (true, 0f, 10f);
        AllowNone();
        return S.OfficerBattle04State7;
    }
}
