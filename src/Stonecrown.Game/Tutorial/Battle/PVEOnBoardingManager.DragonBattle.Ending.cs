using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Match.Cameras;
using Stonecrown.Game.Battle.Units.Catalogues;
using Step = Stonecrown.Game.Tutorial.Battle.PVEOnBoardingManager.eOnBoardingDragon;

namespace Stonecrown.Game.Tutorial.Battle;

// The dragon battle's end: the fight to the wall, the chest, and a wall that falls early.
public sealed partial class PVEOnBoardingManager
{
    private const float SecondsPerCpuSoldier = 7f;

    private const float SecondsBeforeChest = 0.6f, SecondsOnChest = 1.2f;

    /// <summary>From here the battle ends as any other does, with its clock and its end panels, while the CPU sends soldiers.</summary>
    private void FightToTheEnd()
    {
        var match = Match;
        if (m_triggered)
        {
            Log.Debug("Trigger at OnBoarding Wait for end battle");
            Hand.m_NextUnitCard.Active = true;
            PVPCameraHub.Current?.bActive = true;
            match.m_OnBoardingWin = false;
            Pause(false);
            SetChestAlone();
            AllowAll();
            Report(13);
            m_triggered = false;
            m_GeneralTimer = 0f;
        }

        m_GeneralTimer += Time.Delta;
        if (m_GeneralTimer > maxTime)
        {
            PlaceCpu(eBattleUnit.SoldierUnit, 96f, 64f);
            (m_GeneralTimer, maxTime) = (0f, SecondsPerCpuSoldier);
        }

        if (match.m_GUIGameOverPanelWin.Active)
        {
            m_GeneralTimer = 0f;
            m_ModeBattleDragon = Step.WaitForEndBattle;
        }
    }

    /// <summary>The victory chest stands alone on the win panel: the loot of a lesson is nothing to count.</summary>
    private static void SetChestAlone()
    {
        foreach (var loot in Match.m_Rewards.Take(2))
        {
            loot.Card.Active = false;
        }
    }

    private void WaitForChest()
    {
        var match = Match;
        if (!match.m_GUIGameOverPanelWin.Active)
        {
            return;
        }

        m_GeneralTimer += Time.Delta;
        if (m_GeneralTimer > SecondsBeforeChest && fillAmountComplete && match.m_Rewards.ElementAtOrDefault(3) is { } chest)
        {
            EnableHighlightPanel(0, chest.Card);
            m_GeneralTimer = 0f;
            m_ModeBattleDragon = Step.TapChestButton;
        }
    }

    /// <summary>The chest is only shown off: a moment later the frame and its cue move to the way home, which ends the lesson.</summary>
    private void PointHome()
    {
        m_GeneralTimer += Time.Delta;
        if (m_GeneralTimer > SecondsOnChest)
        {
            EnableHighlightPanel(0, Match.m_btnHomeWin);
            ShowTapCue(0);
            Report(14);
            m_ModeBattleDragon = Step.TapReturnToIsland;
        }
    }

    /// <summary>
    /// A wall that falls before the last lesson still ends the battle: its end panel is shown, and the script steps aside for it.
    /// </summary>
    private bool EndsEarly()
    {
        var match = Match;
        if (match.m_GameState < PVPGameManager.ePVPGameState.WaitForUser || !match.m_OnBoardingWin
            || m_ModeBattleDragon >= Step.WaitForEndBattle)
        {
            return false;
        }

        match.m_OnBoardingWin = false;
        var won = match.m_Players[1] is { currentHealth: <= 0f };
        (won ? match.m_GUIGameOverPanelWin : match.m_GUIGameOverPanelLose).Active = true;
        HidePointers();
        Pause(false);
        AllowAll();
        UpdateTooltipButton(Step.Idle);
        DisableAllHighlightPanel();
        m_GeneralTimer = 0f;
        m_ModeBattleDragon = won ? Step.WaitForEndBattle : Step.EndBattle;
        return true;
    }
}
