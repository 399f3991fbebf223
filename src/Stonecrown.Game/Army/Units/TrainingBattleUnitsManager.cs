/*
 * Trains, finishes and unlocks units of the card chosen through SetBattleUnitTypeIdx, which has to
 * be called before the panel is shown. A press on train checks room, might and prices, then pays
 * and lengthens a fractional queue held in the player's state. Finishing early goes through a
 * popup whose delegates lead back to CompleteTraining, either after paying mana or straight from
 * an advert. OnFrame redraws prices and counts, while the heading, picture and figures are filled
 * once in OnEnable.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Gui.Popups;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Menus;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Progression.Achievements;
using Stonecrown.Game.Progression.Quests;
using Stonecrown.Game.Services.Adverts;

namespace Stonecrown.Game.Army.Units;

/// <summary>Trains the units of one card, one at a time, within the army's room and might.</summary>
public sealed class TrainingBattleUnitsManager(GuiManager gui) : Component
{
    /// <summary>A queue counts this much under its length, so that each whole number that it falls past is one unit done.</summary>
    public const float QueueLead = 0.01f;

    /// <summary>
    /// Mana for one finished unit when nothing is queued.
    /// </summary>
    private const int m_CurrentUnitInstantManaCost = 5;
    /// <summary>
    /// Length of queue at which the lesson moves on.
    /// </summary>
    private const int TutorialUnits = 5;

    /// <summary>
    /// How many units the next order may add: 1 while there is room, and 0 or less at capacity,
    /// which is why readers guard against negatives.
    /// </summary>
    private int m_CurrentBattleUnitQuantity = 1;
    /// <summary>
    /// The price quoted when the popup opened. FinishPrice falls as the queue runs, so this copy
    /// makes the charge equal to what the player saw.
    /// </summary>
    private int m_GlobalManaCost;
    private bool m_bOnboardingMode;

    public int m_CurBattleUnitTypeIdx { get; set; }

    public Label Heading { get; set; } = null!;

    public Label Description { get; set; } = null!;

    public Image Picture { get; set; } = null!;

    public Label Level { get; set; } = null!;

    public Label Count { get; set; } = null!;

    public Label Info { get; set; } = null!;

    public IReadOnlyList<FigureLine> Figures { get; set; } = [];

    public IReadOnlyList<CostLine> Costs { get; set; } = [];

    public Widget TrainingControls { get; set; } = null!;

    public Button UpgradeButton { get; set; } = null!;

    public AmountButton UnlockButton { get; set; } = null!;

    public AmountButton FinishButton { get; set; } = null!;

    /// <summary>
    /// The unit under way counts as a whole one: a queue of 0.99 shows 1, and 1.98 shows 2.
    /// </summary>
    public int InTrainingValue => (int)MathF.Ceiling(Player.CurBattleUnitInTrainingCount[Slot]);

    private static Stats Player => Stats.Instance;

    private int Slot => m_CurBattleUnitTypeIdx;

    private BattleUnitData Row => UnitFacts.Row(Slot);

    /// <summary>
    /// Zero-based upgrade level, used as an index into the card's tables; the player sees it plus
    /// one.
    /// </summary>
    private int L => Player.CurBattleUnitUpgradeLevel[Slot];

    /// <summary>
    /// A queue is priced by its remaining time: 1.5 units of 40 seconds are priced as 60 seconds.
    /// Without a queue the price is 5 mana for one unit, or 0 at capacity or during onboarding.
    /// </summary>
    private int FinishPrice => InTrainingValue > 0
        ? ManaPrices.OfTime((int)(Player.CurBattleUnitInTrainingCount[Slot] * Row.TrainingTime[L]))
        : m_bOnboardingMode ? 0 : Math.Max(0, m_CurrentBattleUnitQuantity) * m_CurrentUnitInstantManaCost;

    public void SetBattleUnitTypeIdx(int battleUnitTypeIdx) => m_CurBattleUnitTypeIdx = battleUnitTypeIdx;

    public void SetOnboardingMode(bool bActive) => m_bOnboardingMode = bActive;

    public void OnStartTrainingButtonCheckPressed()
    {
        if (m_CurrentBattleUnitQuantity <= 0)
        {
            return;
        }

        // Might already promised to units in training is taken off too. With a maximum of 100, 70
        // in use and 20 in training, 10 is free, so a unit of 12 is refused.
        var freeMight = Player.GetMaximumMight() - Player.GetCurrentMight() - Player.GetCurrentMightInTraining();
        var noMight = Math.Max(0, freeMight) < Row.Might[L] ? "Not enough might available - build or upgrade your combat training" : null;
        // The message doubles as the verdict: an empty text means that nothing is lacking and
        // training may start.
        Info.Text = UnitFacts.Shortfall(Row.CostStone[L], Row.CostGold[L], Row.CostMana[L], noMight) ?? "";
        if (Info.Text == "")
        {
            OnStartTrainingButtonPressed();
        }
    }

    public void OnCompleteCombatTrainingEarly()
    {
        if (Player.Mana < FinishPrice)
        {
            Close();
            gui.ShowPurchase();
            return;
        }

        m_GlobalManaCost = FinishPrice;
        // Both delegates are set before the popup shows. Paying goes through the method that
        // deducts mana, and the advert goes straight to CompleteTraining.
        ManaConfirmationManager.onButtonClickDelegate = ConfirmCompleteTrainingEarly;
        ManaConfirmationManager.onAdButtonClickDelegate = CompleteTraining;
        gui.ShowManaPopup("", Slot, displayAd: true, eAdvertLocation.Unit_Upgrade, m_GlobalManaCost);
    }

    public void ConfirmCompleteTrainingEarly(int idx)
    {
        Player.DeductMana(m_GlobalManaCost);
        CompleteTraining(idx);
    }

    /// <summary>Finishes the queue, or one unit if there is none, free of charge: an advert or a quest has seen to the price.</summary>
    public void CompleteTraining(int idx)
    {
        // Rounding up completes the unit under way: a queue of 2.3 delivers 3 units and is then
        // emptied.
        var queued = (int)MathF.Ceiling(Player.CurBattleUnitInTrainingCount[idx]);
        var finished = queued > 0 ? queued : Math.Max(0, m_CurrentBattleUnitQuantity);
        Player.CurBattleUnitCount[idx] += finished;
        Player.CurUndeductedBattleUnitCount[idx] += finished;
        Player.CurBattleUnitInTrainingCount[idx] = 0f;
        QuestManager.Update();
        AchievementManager.Update();
        Player.UpdateUI();
        LeaveTutorial();
    }

    /// <summary>A price that the player can't pay leads to where more of it is to be had, as on the other panels.</summary>
    public void OnButtonCommodity(int commodityIdx)
    {
        // The index counts the prices on show, without the zero ones. If stone costs nothing,
        // index 0 is gold. An index past the end gives a null key and is ignored.
        if (Prices().ElementAtOrDefault(commodityIdx) is { Key: not null } cost && BuildingCosts.IsShort(cost) && !m_bOnboardingMode)
        {
            Close();
            gui.ShowSourceOf(cost);
        }
    }

    public void OnBuyUnit()
    {
        // Unlocking costs the gold of the first level, whatever level the card has.
        if (Player.Gold >= Row.CostGold[0])
        {
            UnitPurchaseManager.onButtonClickDelegate = ConfirmPurchase;
            gui.ShowUnitPurchasePopup(Row.Name, $"{Row.Type}", Slot, Row.CostGold[0]);
        }
    }

    public void ConfirmPurchase(int unitId)
    {
        // Takes the price from the id that the popup hands back, not from the card now on show.
        Player.DeductGold(UnitFacts.Row(unitId).CostGold[0]);
        Player.UnitBought[unitId] = 1;
    }

    public void OnUpgradeButtonPressed()
    {
        gui.HideTrainingBattleUnits();
        gui.ScreenOf<UpgradeBattleUnitsManager>(GuiManager.ePanel.UPGRADEBATTLEUNITS)!.SetBattleUnitTypeIdx(Slot);
        gui.ShowUpgradeBattleUnits();
    }

    public void OnBackButton()
    {
        if (!m_bOnboardingMode)
        {
            Close();
            gui.ShowSelectBattleUnits(0);
        }
    }

    protected override void OnEnable()
    {
        gui.ShowLowerCommodityInfoMight(true);
        (Heading.Text, Description.Text, Info.Text) = (Row.Name, UnitFacts.Description(Row), "");
        Picture.Show(UnitFacts.Picture(Row, L));
        // While an upgrade runs, both levels are named: for a stored level of 2, the text gets 3
        // and 4.
        Level.Text = Player.CurBattleUnitUpgradeLevelTimers[Slot] > 0f ? TextManager.Format("UNIT_LEVELLING_UP", L + 1, L + 2) : "Level " + (L + 1);
        FigureLine.Fill(Figures, UnitFacts.OfFighter(Row, L, Row.DamagePersonMachineCastle.Average()));
        // Comes after Info is cleared, because it may put the capacity message there.
        ClampTrainingQuantity();
        // Fills prices and counts at once, without waiting for the first frame.
        OnFrame();
    }

    protected override void OnFrame()
    {
        // A unit that hasn't been bought shows the unlock button in place of training and
        // upgrading.
        TrainingControls.Active = UpgradeButton.Active = Player.UnitBought[Slot] > 0;
        UnlockButton.Active = !UpgradeButton.Active;
        UnlockButton.Interactable = Player.Gold >= Row.CostGold[0];
        UnlockButton.Price.ShowPrice(Row.CostGold[0], (long)Player.Gold);
        FinishButton.Price.ShowPrice(FinishPrice, (long)Player.Mana);
        Count.Text = TextManager.Format("UNIT_COUNTS", Player.CurBattleUnitCount[Slot], InTrainingValue);
        CostLine.Fill(Costs, Prices());
    }

    /// <summary>
    /// Zero prices are dropped, so positions here match the cost lines on the panel, and
    /// OnButtonCommodity relies on that.
    /// </summary>
    private List<(string Key, int Amount)> Prices() =>
        [.. new[] { ("Stone", Row.CostStone[L]), ("Gold", Row.CostGold[L]), ("Mana", Row.CostMana[L]) }.Where(cost => cost.Item2 > 0)];

    private void OnStartTrainingButtonPressed()
    {
        Log.Info("Train");
        Prices().ForEach(cost => BuildingCosts.Pay(cost.Key, cost.Amount));
        // Adds 0.99 per unit, so a second order makes 1.98, and falling past 1 marks the first
        // unit as done.
        Player.CurBattleUnitInTrainingCount[Slot] += 1f - QueueLead;
        Player.UpdateUI();
        // Has to follow the longer queue, so that the new unit takes up its place in the room
        // left.
        ClampTrainingQuantity();
        if (InTrainingValue == TutorialUnits)
        {
            LeaveTutorial();
        }
    }

    private void ClampTrainingQuantity()
    {
        // Units in training take up room as well. A limit of 10 with 7 owned and 3 queued gives 0
        // and the capacity message; with 5 owned and 2 queued it gives 1.
        m_CurrentBattleUnitQuantity = Math.Min(1, Player.MaxBattleUnitLimit[Slot] - Player.CurBattleUnitCount[Slot] - InTrainingValue);
        Info.Text = m_CurrentBattleUnitQuantity < 1 ? "Accommodation Now At Capacity" : Info.Text;
    }

    /// <summary>
    /// Does nothing outside onboarding, so the ordinary paths can call it freely.
    /// </summary>
    private void LeaveTutorial()
    {
        if (m_bOnboardingMode)
        {
            gui.HideTrainingBattleUnits();
            gui.ShowAvailableUnits(bAnimate: false);
        }
    }

    private void Close()
    {
        gui.HideTrainingBattleUnits();
        gui.ShowLowerCommodityInfoMight(false);
    }
}
