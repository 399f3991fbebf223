using Step = Stonecrown.Game.PVEOnBoardingManager.eOnBoardingDragon;

namespace Stonecrown.Game;

// The dragon battle: soldiers and a siege tower, the ember of a fallen archer, the dragon's breath on a ballista, a dragon power,
// and the end screen.
public sealed partial class PVEOnBoardingManager
{
    /// <summary>The hand's order in the dragon battle: soldiers first, the siege tower third, and the power in the soldiers' place.</summary>
    private const int TowerCard = 2, PowerCard = 0;

    private const float BallistaDamage = 200f, SecondsPerBallistaBlow = 4.5f;
    private const float SecondsPerCpuSoldier = 7f;
    private const float SecondsBeforeChest = 0.6f, SecondsOnChest = 1.2f;

    /// <summary>Where a marker goes when what it was to mark has already fallen: in front of the CPU's wall, mid-lane.</summary>
    private static readonly Vector3 FallbackSpot = new(88f, 0f, Lane.Middle);

    private static readonly Vector3 DragonSoldierSpot = new(50f, 0f, 70f), TowerSpot = new(35f, 0f, 50f);

    /// <summary>The CPU's archers have been on the field, so their absence means that they have fallen.</summary>
    private bool _archersSeen;

    private Widget? PowerCardWidget => Hand.m_ScrollItems.ElementAtOrDefault(PowerCard)?.Card;

    private void UpdateDragonBattle()
    {
        if (EndsEarly())
        {
            return;
        }

        switch (m_ModeBattleDragon)
        {
            case Step.Idle:
                BeginDragonBattle();
                m_ModeBattleDragon = Step.WaitForPlayer;
                break;
            case Step.WaitForIntroCamera:
                SetUpDragonDeploy();
                m_ModeBattleDragon = Step.WaitForAnimation;
                break;
            case Step.WaitForAnimation when HandHasSlidIn:
                m_ModeBattleDragon = Step.DeployUnitOne;
                break;
            case Step.DeployUnitOne:
                DeploySoldiers();
                break;
            case Step.DeployUnitTwo:
                DeployTower();
                break;
            case Step.StartBattle:
                StartDragonFight();
                m_ModeBattleDragon = Step.WaitForPickup;
                break;
            case Step.WaitForPickup:
                ShowPickup();
                break;
            case Step.ToolTipDragonPower when m_triggered:
                UpdateTooltipButton(Step.Idle);
                m_ModeBattleDragon = Step.WaitForPowerCollect;
                break;
            case Step.WaitForPowerCollect:
                WaitForPickupCollected();
                break;
            case Step.WaitForDragonPower:
                WaitForBreath();
                break;
            case Step.WaitForTowerDestroyed:
                WaitForBallistaDown();
                break;
            case Step.WaitForSecond:
                HandBackToOfficer();
                break;
            case Step.SetupDragonSpell:
                Pause(true);
                m_ModeBattleDragon = Step.WaitForDragonSpell;
                break;
            case Step.WaitForDragonSpell:
                WaitForPower();
                break;
            case Step.WaitForDragonSpellUsed:
                FightToTheEnd();
                break;
            case Step.WaitForEndBattle:
                WaitForChest();
                break;
            case Step.TapChestButton or Step.TapReturnToIsland when !Match.m_GUIGameOverPanelWin.Active:
                DisableAllHighlightPanel();
                m_ModeBattleDragon = Step.EndBattle;
                break;
            case Step.TapChestButton:
                PointHome();
                break;
        }
    }

    private void BeginDragonBattle()
    {
        var match = Match;
        BeginScriptedBattle();
        foreach (var panel in new[] { match.LeftPanel, match.RightPanel })
        {
            panel?.CountryFlag.Node.Active = false;
            panel?.Name.Active = false;
        }

        // The breath waits for its lesson, however many embers come before it.
        SpecialAttackController.Current?.onboarding = true;
    }

    private void SetUpDragonDeploy()
    {
        var match = Match;
        Preferences.Set("FTUE", 2);
        Pause(true);
        match.m_bAllowBotUnitPlacement = false;
        SetAllowance(20);
        Hand.m_NextUnitCard.Active = true;
        match.m_GUIGameOverHideLower.Play("ScrollListSlideIn");
    }

    private void DeploySoldiers()
    {
        EnableLocationIndicator(DragonSoldierSpot);
        PointFromCard(SoldierCard);
        AllowOnly(eBattleUnit.SoldierUnit);
        if (Count(true, eBattleUnitSearchMask.Soldier) >= FullSquad)
        {
            unitOnePos = FirstUnit(true, eBattleUnitSearchMask.Soldier)!.Node.Position.Z;
            MoveHand(false, null, null);
            m_ModeBattleDragon = Step.DeployUnitTwo;
        }
    }

    private void DeployTower()
    {
        var match = Match;
        PointFromCard(TowerCard);
        AllowOnly(eBattleUnit.SiegeTower);
        EnableLocationIndicator(TowerSpot);
        if (FirstUnit(true, eBattleUnitSearchMask.SiegeTower) is not { } tower)
        {
            return;
        }

        unitTwoPos = tower.Node.Position.Z;
        Pause(false);
        HidePointers();
        AllowNone();
        m_GeneralTimer = 0f;
        match.m_GUIGameOverPanelWin.Active = match.m_GUIGameOverPanelLose.Active = false;
        Report(10);

        // Rows, not kinds: the ballista waits in the tower's lane, the archers in the soldiers'.
        PlaceCpu(eBattleUnit.Archer, 96f, unitTwoPos);
        PlaceCpu(eBattleUnit.MageUnit, 64f, unitOnePos);
        m_triggered = true;
        m_ModeBattleDragon = Step.StartBattle;
    }

    private void StartDragonFight()
    {
        var match = Match;
        SpecialAttackController.Current?.AddToSpecialAttack(40f, false);
        Pause(false);
        (match.m_GUILeftPlayer.Node.Active, match.m_GUIRightPlayer.Node.Active) = (true, true);
        match.m_GUILeftPlayer.Play("LeftPlayerSlideIn");
        match.m_GUIRightPlayer.Play("RightPlayerSlideIn");
        SetAllowance(10);
    }

    /// <summary>Once the archers that the CPU was given have fallen, the match stops on the ember that they left.</summary>
    private void ShowPickup()
    {
        _archersSeen |= Count(false, eBattleUnitSearchMask.Archer) > 0;
        if (!_archersSeen || Count(false, eBattleUnitSearchMask.Archer) > 0)
        {
            return;
        }

        Pause(true);
        var pickup = Scene.Find<BattleUnitDrop>();
        if (pickup is not null)
        {
            pickup.Node.Get<SelfDestruct>()?.Enabled = false;
            pickup.Button.Get<Animator>()?.Set(BattleUnitDrop.OnboardingFlag, true);
            EnableHighlightPanelToWorldPoint(0, pickup.Button);
        }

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
        m_triggered = true;
        Pause(true);
        m_ModeBattleDragon = Step.WaitForPlayer;
    }

    private void WaitForPower()
    {
        var tower = FirstUnit(true, eBattleUnitSearchMask.SiegeTower);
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

    /// <summary>From here the battle ends as any other does, with its clock and its end panels, while the CPU sends soldiers.</summary>
    private void FightToTheEnd()
    {
        var match = Match;
        if (m_triggered)
        {
            Log.Info("Trigger at OnBoarding Wait for end battle");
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
