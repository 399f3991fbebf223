/*
 * Scripts the first battle as a state machine on m_OnBoardingBattleQuick, which UpdateFirstBattle
 * reads on each call. Deploy runs for three kinds of unit in turn, on a paused field with one kind
 * allowed at a time, and BringOnFirstOpponents then places the CPU's units. After a tooltip,
 * WaitForFirstWall lets time run until the match reaches its WaitForUser state, and a countdown
 * leads to the next scene. m_triggered marks one-time work that is due, and the step that does the
 * work clears it. BeginScriptedBattle also serves the dragon battle, so a change there affects
 * both scripts.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Match.Cameras;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Audio;
using Step = Stonecrown.Game.Tutorial.Battle.PVEOnBoardingManager.eOnBoardingQuickBattleScene;

namespace Stonecrown.Game.Tutorial.Battle;

// The first battle of all: soldiers, archers and a ballista dropped on a paused field, then one fight to the wall.
public sealed partial class PVEOnBoardingManager
{
    /// <summary>
    /// DeploySoldiers in the dragon battle waits for this number too, so changing it changes both
    /// scripts.
    /// </summary>
    private const int FullSquad = 6;

    /// <summary>The hand's order in the first battle: the soldiers, the archers and, in the fourth place, the ballista.</summary>
    private const int SoldierCard = 0, ArcherCard = 1, BallistaCard = 3;

    /// <summary>The player's panel drops away with the cards, and the dragon arrives four seconds after the wall falls.</summary>
    private const float SecondsBeforeDragon = 4f;

    private static readonly Vector3 SoldierSpot = new(35f, 0f, 75f), ArcherSpot = new(40f, 0f, 62f), BallistaSpot = new(45f, 0f, 50f);

    private void UpdateFirstBattle()
    {
        switch (m_OnBoardingBattleQuick)
        {
            case Step.Idle:
                BeginFirstBattle();
                // WaitForPlayer has no case below, so nothing more happens until the step is set
                // from elsewhere.
                m_OnBoardingBattleQuick = Step.WaitForPlayer;
                break;
            case Step.InitSetupDeploy:
                SetUpDeploy();
                m_OnBoardingBattleQuick = Step.InitSpeechPanel;
                break;
            case Step.InitSpeechPanel:
                // The following step is handed to UpdateTooltipButton and not assigned here; the
                // WaitForAnimation case then sets the button back to Idle.
                UpdateTooltipButton(Step.WaitForAnimation);
                Cutscene.ShowTooltip("Battle Screen", "ONBOARDING_BATTLESCENE_TOOLTIP01", true, 0);
                break;
            case Step.WaitForAnimation:
                UpdateTooltipButton(Step.Idle);
                if (HandHasSlidIn)
                {
                    m_OnBoardingBattleQuick = Step.DeployUnitOne;
                }

                break;
            case Step.DeployUnitOne:
                Deploy(SoldierSpot, SoldierCard, eBattleUnit.SoldierUnit, eBattleUnitSearchMask.Soldier, FullSquad, Step.DeployUnitTwo);
                break;
            case Step.DeployUnitTwo:
                Deploy(ArcherSpot, ArcherCard, eBattleUnit.ArcherUnit, eBattleUnitSearchMask.Archer, FullSquad, Step.DeployUnitThree);
                break;
            case Step.DeployUnitThree:
                Deploy(BallistaSpot, BallistaCard, eBattleUnit.Ballista, eBattleUnitSearchMask.Ballista, 1, Step.SpeechPanelTwo);
                // Deploy moves the step on by itself, so this comparison tells whether the
                // ballista was counted in this very call. The opponents are therefore brought on
                // once, at the change of step.
                if (m_OnBoardingBattleQuick == Step.SpeechPanelTwo)
                {
                    BringOnFirstOpponents();
                }

                break;
            case Step.SpeechPanelTwo when m_triggered:
                UpdateTooltipButton(Step.WaitForEndOfBattle);
                Cutscene.ShowTooltip("The Fight Begins!", "ONBOARDING_BATTLESCENE_TOOLTIP02", true, 1);
                // Clearing the flag closes this case's own condition, so the tooltip is shown once
                // even if the step stays the same.
                m_triggered = false;
                PVPCameraHub.Current?.bActive = true;
                AllowAll();
                break;
            case Step.WaitForEndOfBattle:
                WaitForFirstWall();
                break;
            case Step.EndBattle:
                // Adding Delta back gives the timer's value before this update, so the test holds
                // only on the update that crosses zero. With 0.01 left and a Delta of 0.02 the
                // timer becomes -0.01 and the scene changes; on the next update the earlier value
                // is already negative. The step stays at EndBattle, so a plain test for below zero
                // would call NextScene again and again.
                if ((m_GeneralTimer -= Time.Delta) < 0f && m_GeneralTimer + Time.Delta >= 0f)
                {
                    Cutscene.NextScene();
                }

                break;
        }
    }

    private void BeginFirstBattle()
    {
        var match = Match;
        BeginScriptedBattle();
        match.LeftPanel?.CountryFlag.Node.Active = false;
        match.RightPanel?.CountryFlag.Node.Active = false;
        match.RightPanel?.Name.Active = false;
        m_LeftPanelTrophies?.Active = false;
        match.LeftPanel?.FitNameRow();
        match.RightPanel?.FitNameRow();
    }

    /// <summary>What both scripts do first: the field is theirs, and no card can be played yet.</summary>
    private void BeginScriptedBattle()
    {
        var match = Match;
        MusicManager.Current?.FadeMusicIn();
        PVPCameraHub.Current?.bActive = false;
        Hand.m_NextUnitCard.Active = false;
        match.m_PanelIntro.Active = false;
        // While this is true the script owns the ending: EndsEarly acts only then, and
        // FightToTheEnd clears it to let the battle end in the usual way.
        match.m_OnBoardingWin = true;
        // The chat piece is looked up once and kept. If it is missing or is not a Widget the field
        // stays null, and the next scripted battle looks again.
        m_btnChat ??= HudPiece("BattleChat") as Widget;
        m_btnChat?.Active = false;
        Pause(true);
        m_GeneralTimer = 0f;
        AllowNone();
    }

    private void SetUpDeploy()
    {
        var match = Match;
        Pause(true);
        (match.m_GUILeftPlayer.Node.Active, match.m_GUIRightPlayer.Node.Active, Hand.m_NextUnitCard.Active) = (true, true, true);
        match.m_GUILeftPlayer.Play("LeftPlayerSlideIn");
        match.m_GUIRightPlayer.Play("RightPlayerSlideIn");
        match.m_GUIGameOverHideLower.Play("ScrollListSlideIn");
        SetAllowance(20);
    }

    /// <summary>Points from the card to the marker until the player's whole squad of that kind stands on the field.</summary>
    private void Deploy(Vector3 spot, int card, eBattleUnit kind, eBattleUnitSearchMask counted, int needed, Step next)
    {
        EnableLocationIndicator(spot);
        PointFromCard(card);
        AllowOnly(kind);
        // More units than needed also count as done. The marker is left in place, since the next
        // Deploy moves it to its own spot and BringOnFirstOpponents hides it after the last.
        if (Count(true, counted) >= needed)
        {
            MoveHand(false, null, null);
            m_OnBoardingBattleQuick = next;
        }
    }

    private void BringOnFirstOpponents()
    {
        var match = Match;
        HidePointers();
        AllowNone();
        m_GeneralTimer = 0f;
        match.m_GUIGameOverPanelWin.Active = match.m_GUIGameOverPanelLose.Active = false;

        // Rows, not kinds: a squad of soldiers and one of archers.
        PlaceCpu(eBattleUnit.SoldierUnit, 64f, 72f);
        PlaceCpu(eBattleUnit.MageUnit, 72f, 72f);
        // The SpeechPanelTwo case waits for this flag, so it is set only after the opponents have
        // been placed.
        m_triggered = true;
        Report(5);
    }

    private void WaitForFirstWall()
    {
        var match = Match;
        // The one-time start of the fight: later calls skip it, so the field is not unpaused nor
        // the timer reset on each update.
        if (m_triggered)
        {
            DisableArrow();
            DisableAllHighlightPanel();
            Pause(false);
            UpdateTooltipButton(Step.Idle);
            m_GeneralTimer = 0f;
            m_triggered = false;
        }

        // The clock cannot end this battle; a wall must fall. Whichever falls, the story goes on as a win.
        if (match.m_GameState != PVPGameManager.ePVPGameState.WaitForUser)
        {
            return;
        }

        match.m_GUILeftPlayer.Play("LeftPlayerSlideOut");
        match.m_GUIRightPlayer.Play("RightPlayerSlideOut");
        match.m_GUIGameOverHideLower.Play("GameOver");
        Report(6);
        Cutscene.m_dragonEgg.Active = true;
        var levels = PVPDataTransfer.Instance.m_CurBattleUnitUpgradeLevel;
        levels[0] = levels[1] = levels[6] = 0;
        // The timer is filled here to run down in the EndBattle case, whereas the dragon battle's
        // steps count it up from zero.
        m_GeneralTimer = SecondsBeforeDragon;
        m_OnBoardingBattleQuick = Step.EndBattle;
    }
}
