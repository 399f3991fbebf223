/*
 * Runs the middle lessons of the dragon battle, with UpdateDragonBattle calling the method that
 * belongs to the current step. A method either returns early and is tried again on the next
 * update, or does its work and moves the script on. The path leads from the pickup to the breath,
 * the ballista's fall, a scene with the officer and the speed boost card. The steps share
 * m_GeneralTimer, so a timed step relies on the one before it having set the timer to zero.
 */
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match.Deploy.Powers;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Fx;

using Step = Stonecrown.Game.Tutorial.Battle.PVEOnBoardingManager.eOnBoardingDragon;

namespace Stonecrown.Game.Tutorial.Battle;

// The dragon battle's lessons: the ember of a fallen archer, the breath on a ballista, and a dragon power.
public sealed partial class PVEOnBoardingManager
{
    private const float BallistaDamage = 200f, SecondsPerBallistaBlow = 4.5f;

    /// <summary>The CPU's archers have been on the field, so their absence means that they have fallen.</summary>
    private bool _archersSeen;

    /// <summary>Once the archers that the CPU was given have fallen, the match stops on the ember that they left.</summary>
    private void ShowPickup()
    {
        // Counts of 0, 6 and then 0 give a plain return, a return with the flag set, and only then
        // the pause.
        _archersSeen |= Count(false, eBattleUnitSearchMask.Archer) > 0;
        if (!_archersSeen || Count(false, eBattleUnitSearchMask.Archer) > 0)
        {
            return;
        }

        Pause(true);
        var pickup = Scene.Find<BattleUnitDrop>();
        if (pickup is not null)
        {
            // The next step takes the pickup's absence to mean that it was collected, so it must
            // not vanish by itself while the player reads.
            pickup.Node.Get<SelfDestruct>()?.Enabled = false;
            pickup.Button.Get<Animator>()?.Set(BattleUnitDrop.OnboardingFlag, true);
            EnableHighlightPanelToWorldPoint(0, pickup.Button);
        }

        // DeployTower left this flag true, and UpdateDragonBattle leaves ToolTipDragonPower as
        // soon as it is true, so it has to be cleared here.
        m_triggered = false;
        Cutscene.ShowTooltip("Dragon Attack", "ONBOARDING_BATTLESCENE_TOOLTIP05", true, 3, pickup?.Node.Position);
        UpdateTooltipButton(Step.ToolTipDragonPower);
    }

    private void WaitForPickupCollected()
    {
        if (Scene.Find<BattleUnitDrop>() is not null)
        {
            return;
        }

        DisableAllHighlightPanel();
        Pause(true);
        // BeginDragonBattle set this flag to hold the breath back; its lesson starts now.
        SpecialAttackController.Current?.onboarding = false;
        EnableLocationIndicator(FirstUnit(false, eBattleUnitSearchMask.Ballista)?.Node.Position ?? FallbackSpot);
        Report(11);
        m_ModeBattleDragon = Step.WaitForDragonPower;
    }

    private void WaitForBreath()
    {
        MoveHand(true, SpecialAttackController.Current?.Breath.activeImage, m_Indicator);
        if (Count(true, eBattleUnitSearchMask.DragonAttack) < 1)
        {
            return;
        }

        HidePointers();
        m_GeneralTimer = 0f;
        Pause(false);
        AllowNone();
        m_ModeBattleDragon = Step.WaitForTowerDestroyed;
    }

    /// <summary>A tough ballista cannot hold the lesson up: it takes a blow every few seconds until it falls.</summary>
    private void WaitForBallistaDown()
    {
        // The timer goes back to zero after each blow, so blows land after about 4.5, 9 and 13.5
        // seconds for as long as a ballista stands.
        m_GeneralTimer += Time.Delta;
        if (FirstUnit(false, eBattleUnitSearchMask.Ballista) is not { } ballista)
        {
            m_GeneralTimer = 0f;
            Report(12);
            m_ModeBattleDragon = Step.WaitForSecond;
        }
        else if (m_GeneralTimer >= SecondsPerBallistaBlow)
        {
            ballista.ApplyDamage(BallistaDamage);
            m_GeneralTimer = 0f;
        }
    }

    private void HandBackToOfficer()
    {
        if ((m_GeneralTimer += Time.Delta) < 1f)
        {
            return;
        }

        Hand.m_NextUnitCard.Active = false;
        Cutscene.ChangeScene(5, false);
        UpdateTooltipButton(Step.Idle);
        // FightToTheEnd does its one-time setup when it finds this flag true.
        m_triggered = true;
        Pause(true);
        m_ModeBattleDragon = Step.WaitForPlayer;
    }

    private void WaitForPower()
    {
        var tower = FirstUnit(true, eBattleUnitSearchMask.SiegeTower);
        // The marker lies 12 further along X than the tower: a tower at 35 puts it at 47.
        EnableLocationIndicator(tower is null ? FallbackSpot : tower.Node.Position + new Vector3(12f, 0f, 0f));
        MoveHand(true, PowerCardWidget, m_Indicator);
        AllowOnly(eBattleUnit.DragonPowerSpeedBoost);
        if (Count(true, eBattleUnitSearchMask.DragonPowerSpeedBoost) < 1)
        {
            return;
        }

        Pause(false);
        HidePointers();
        m_ModeBattleDragon = Step.WaitForDragonSpellUsed;
    }
}
