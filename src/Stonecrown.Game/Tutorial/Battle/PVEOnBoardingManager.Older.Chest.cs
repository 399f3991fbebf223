/*
 * Plays the chest lesson as a state machine: each call of OnBoardingBattleScene6 runs the arm of
 * the current step and stores the step it returns, so a handler repeats itself by returning its
 * own step. The field is held still for two spoken lines, then the fight runs until AwaitsPlayer
 * turns true. m_GeneralTimer is shared with the other battles, so the steps here zero it before
 * they count or hand over.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Game.Battle.Units.Catalogues;

using S = Stonecrown.Game.Tutorial.Battle.PVEOnBoardingManager.eOnBoardingBattleScene6;
using Speaker = Stonecrown.Game.Tutorial.Director.OnBoardingManager.eOnboardingCharacterImages;

namespace Stonecrown.Game.Tutorial.Battle;

// The older chest's battle: a free fight against mages that come now and then, and the chest on the victory panel.
public sealed partial class PVEOnBoardingManager
{
    private const string ChestBattle = "ONBOARDING_BATTLESCENE06_STATE";
    private const float SecondsPerCpuMage = 20f;

    public S m_ModeBattle06 { get; private set; }

    private void OnBoardingBattleScene6()
    {
        var step = m_ModeBattle06;
        m_ModeBattle06 = step switch
        {
            S.Idle => BeginChestBattle(),
            S.WaitForIntroCamera => HasBegun ? StillChestField() : step,
            S.OfficerBattle05State1 => Say(ChestBattle + "1", Speaker.IntroOfficer, 0, true) ? S.OfficerBattle05State2 : step,
            S.OfficerBattle05State2 => Say(ChestBattle + "2", Speaker.IntroOfficer, 0, false) ? StartChestFight() : step,
            S.WaitForBattleEnd => WaitForChestBattleEnd(),
            S.FocusRewardsChest => PointHomeAfterChest() ? S.FocusReturnToIsland : step,
            S.FocusReturnToIsland => !Match.m_GUIGameOverPanelWin.ActiveInScene ? ClearHighlights(S.EndBattle) : step,
            _ => step,
        };
    }

    private S BeginChestBattle()
    {
        BeginOlderBattle();
        CpuPlacement(false);
        return S.WaitForIntroCamera;
    }

    private static S StillChestField()
    {
        Pause(true);
        CpuPlacement(false);
        return S.OfficerBattle05State1;
    }

    /// <summary>The fight is won at the wall like any other, so its end panel may come.</summary>
    private S StartChestFight()
    {
        Match.m_OnBoardingWin = false;
        Pause(false);
        CpuPlacement(false);
        // The chest stays locked through the fight and the closing line; WaitForChestBattleEnd
        // unlocks it once that line is over.
        Match.m_btnOpenChest.Interactable = false;
        m_GeneralTimer = 0f;
        return S.WaitForBattleEnd;
    }

    private S WaitForChestBattleEnd()
    {
        if (!AwaitsPlayer)
        {
            // Zeroing the timer drops the overshoot, so the gap is 20 seconds or a frame more, and
            // a long frame still brings one mage, not two.
            if ((m_GeneralTimer += Time.Delta) >= SecondsPerCpuMage)
            {
                PlaceCpuAnywhere(eBattleUnit.MageUnit);
                m_GeneralTimer = 0f;
            }

            return S.WaitForBattleEnd;
        }

        // Say is asked again on each call until it returns true, and no more mages come meanwhile,
        // as the timer branch above is skipped.
        if (!Say(ChestBattle + "3", Speaker.IntroOfficer, 0, false))
        {
            return S.WaitForBattleEnd;
        }

        SetChestAlone();
        Match.m_btnOpenChest.Interactable = true;
        m_GeneralTimer = 0f;
        return S.FocusRewardsChest;
    }
}
