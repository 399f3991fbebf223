/*
 * Carries out what the upgrade panel offers: unlocking a card for gold, upgrading it over time, or
 * finishing at once for mana or with an advert. The timed way pays the costs and starts the card's
 * timer in the player state; the instant way goes through the mana popup, whose answers call
 * CompleteInstantUpgrade or ReduceUpgradeTimer. Both of those raise the level through RaiseLevel.
 * Slot picks the card for nearly everything here, so SetBattleUnitTypeIdx has to come before the
 * panel is enabled.
 */
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Gui.Popups;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Services.Adverts;
using Stonecrown.Game.Services.Analytics;

namespace Stonecrown.Game.Army.Units;

/// <summary>Unlocks and upgrades one card. The countdown itself is the player state's.</summary>
public sealed partial class UpgradeBattleUnitsManager(GuiManager gui) : Component
{
    private const float AdvertSeconds = 3600f;

    private bool m_bOnboardingMode;

    public int m_CurBattleUnitTypeIdx { get; set; }

    private static Stats Player => Stats.Instance;

    private int Slot => m_CurBattleUnitTypeIdx;

    private BattleUnitData Row => UnitFacts.Row(Slot);

    /// <summary>A running upgrade is paid for, so only its time counts.</summary>
    public static int GetInstantUpgradeCost(BattleUnitData row, int upgradeLevel, float fTimeRemaining) => fTimeRemaining > 0f
        ? ManaPrices.OfTime((int)fTimeRemaining)
        : ManaPrices.OfCosts(UnitFacts.UpgradeCosts(row, upgradeLevel)) + ManaPrices.OfTime(row.UpgradeTime[upgradeLevel]);

    public void SetBattleUnitTypeIdx(int idx) => m_CurBattleUnitTypeIdx = idx;

    public void SetOnboardingMode(bool active) => m_bOnboardingMode = active;

    /// <summary>
    /// Doesn't test the level or the stock itself; it counts on Refresh to enable the button only
    /// when the upgrade can be paid and started.
    /// </summary>
    public void OnButtonUpgrade()
    {
        foreach (var (key, amount) in UnitFacts.UpgradeCosts(Row, NextLevelOf(Slot)))
        {
            BuildingCosts.Pay(key, amount);
            // One event is sent per cost, with zeros for the other resources: 200 Stone goes out
            // as 200, 0, 0.
            int Spent(string resource) => key == resource ? amount : 0;
            AnalyticsManager.ResourceSpentUnitEvent(Slot, Spent("Stone"), Spent("Gold"), Spent("Mana"));
        }

        Player.CurBattleUnitUpgradeLevelTimers[Slot] = Row.UpgradeTime[NextLevelOf(Slot)];
        // In onboarding mode the next call leaves the panel open, so the button is turned off here
        // without waiting for Refresh.
        m_btnUpgrade.Interactable = false;
        OnBackButtonToInfo();
    }

    public void OnButtonInstantUpgrade()
    {
        if (m_bOnboardingMode)
        {
            return;
        }

        // If the upgrade ends by itself while the question or the advert is open, the answer must not buy the level after it.
        var quoted = Player.CurBattleUnitUpgradeLevel[Slot];
        // Wraps an answer so that it runs only if the card still has the quoted level: asked at
        // level 2 and answered at level 3, it does nothing.
        Action<int> IfStillQuoted(Action<int> answer) => idx =>
        {
            if (Player.CurBattleUnitUpgradeLevel[idx] == quoted)
            {
                answer(idx);
            }
        };

        ManaConfirmationManager.onButtonClickDelegate = IfStillQuoted(CompleteInstantUpgrade);
        ManaConfirmationManager.onAdButtonClickDelegate = IfStillQuoted(ReduceUpgradeTimer);
        var message = TextManager.Format("CONFIRM_MANA_DESC_BATTLEUNITS_UPGRADE", Row.Name);
        gui.ShowManaPopup(message, Slot, Player.CurBattleUnitUpgradeLevelTimers[Slot] > 0f, eAdvertLocation.Unit_Upgrade, InstantCostOf(Slot));
    }

    public void CompleteInstantUpgrade(int idx)
    {
        // Worked out afresh, as a running timer may have shortened since the popup quoted its
        // price, and before RaiseLevel, which changes the level and timer it depends on.
        var price = InstantCostOf(idx);
        Player.DeductMana(price);
        Player.UpdateUI();
        RaiseLevel(idx);
        // Read after the rise and reported from 1, so a card going from index 0 to 1 is sent as 2.
        AnalyticsManager.BattleUnitUpgradeEvent(idx, Player.CurBattleUnitUpgradeLevel[idx] + 1);
        AnalyticsManager.ResourceSpentUnitInstantUpgradeEvent(idx, price);
        OnBackButton();
    }

    public void ReduceUpgradeTimer(int idx)
    {
        // With 5400 seconds left the timer drops to 1800; with 3600 or fewer the level rises at
        // once. A timer at 0 changes nothing, and only the panel is closed.
        if (Player.CurBattleUnitUpgradeLevelTimers[idx] > AdvertSeconds)
        {
            Player.CurBattleUnitUpgradeLevelTimers[idx] -= AdvertSeconds;
        }
        else if (Player.CurBattleUnitUpgradeLevelTimers[idx] > 0f)
        {
            RaiseLevel(idx);
        }

        OnBackButton();
    }

    /// <summary>
    /// Relies on Refresh to enable the button only when the gold suffices. The reported level 1 is
    /// index 0, where an unlocked card starts.
    /// </summary>
    public void UnlockUnit()
    {
        Player.DeductGold(Row.CostGold[0]);
        Player.UnitBought[Slot] = 1;
        OnBoardingClose();
        AnalyticsManager.BattleUnitUpgradeEvent(Slot, 1);
        PanelMessage.Current?.ShowMessage($"{Row.Name} Unlocked!");
    }

    /// <summary>A cost that the player can't meet leads to where more of it is to be had.</summary>
    public void OnButtonCommodity(int commodityIdx)
    {
        if (!m_bOnboardingMode)
        {
            OnBoardingClose();
            gui.ShowSourceOf(_costs[commodityIdx]);
        }
    }

    public void OnBackButton()
    {
        if (!m_bOnboardingMode)
        {
            OnBackButtonOnBoarding();
        }
    }

    public void OnBackButtonToInfo()
    {
        if (!m_bOnboardingMode)
        {
            OnBoardingClose();
            gui.HideTrainingBattleUnits();
        }
    }

    /// <summary>
    /// Goes back whatever the onboarding mode, whereas OnBackButton and OnBackButtonToInfo do
    /// nothing while it is on.
    /// </summary>
    public void OnBackButtonOnBoarding()
    {
        OnBoardingClose();
        gui.ShowSelectBattleUnits(3);
    }

    public void OnBoardingClose()
    {
        gui.HideUpgradeBattleUnits();
        gui.ShowLowerCommodityInfoMight(false);
    }

    public void OnCreateButtonPressed()
    {
        gui.HideUpgradeBattleUnits();
        // The card is handed over before the training panel is shown, so that it opens on the same
        // one.
        gui.ScreenOf<TrainingBattleUnitsManager>(GuiManager.ePanel.TRAININGBATTLEUNITS)!.SetBattleUnitTypeIdx(Slot);
        gui.ShowTrainingBattleUnits();
    }

    /// <summary>
    /// Stops at the last level, which keeps the result usable as an index into the row's tables; a
    /// card at the last level gets that same level back.
    /// </summary>
    private static int NextLevelOf(int slot) => Math.Min(Player.CurBattleUnitUpgradeLevel[slot] + 1, BattleUnitData.LastLevel);

    private static int InstantCostOf(int slot) => GetInstantUpgradeCost(UnitFacts.Row(slot), NextLevelOf(slot), Player.CurBattleUnitUpgradeLevelTimers[slot]);

    /// <summary>
    /// Level and timer change together, so that no time left from this upgrade carries over to the
    /// next.
    /// </summary>
    private static void RaiseLevel(int slot)
    {
        (Player.CurBattleUnitUpgradeLevel[slot], Player.CurBattleUnitUpgradeLevelTimers[slot]) = (NextLevelOf(slot), 0f);
        PanelMessage.Current?.ShowMessage($"{UnitFacts.Row(slot).Name} Upgraded!");
    }
}
