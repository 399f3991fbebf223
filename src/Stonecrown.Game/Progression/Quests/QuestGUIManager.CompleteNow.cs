/*
 * Speeds up the running work behind a timed quest goal, paid for with mana or by an advert.
 * InProgressPressed quotes a price and opens a popup, or the purchase screen if mana is short. The
 * popup's two delegates lead to CompleteQuestNow, which checks the quest again and hands the work
 * to a unit upgrade, a training or a building site. Only the work is hurried here; the reward is
 * still to be collected.
 */
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Units;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Gui.Popups;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Kingdom.Construction;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Progression.Quests.Sheet;
using Stonecrown.Game.Services.Adverts;

namespace Stonecrown.Game.Progression.Quests;

// Hurrying the work behind a goal, for mana or for an advert.
public sealed partial class QuestGUIManager
{
    public void InProgressPressed(string? questId)
    {
        if (QuestManager.Find(questId) is not { isTimed: true } quest)
        {
            return;
        }

        // Started minutes are charged whole: 61 seconds left cost as much as 120.
        var price = quest.CompleteNowPrice;
        if (Stats.Instance.Mana < price)
        {
            Leave();
            Gui.ShowPurchase();
        }
        else
        {
            SetupManaPopup(quest.ID, price);
        }
    }

    private void SetupManaPopup(string questId, int price)
    {
        // The delegates hold the id and the quoted price, not the quest, so the quest is looked up
        // afresh when the player answers.
        ManaConfirmationManager.onButtonClickDelegate = _ => CompleteQuestNow(questId, price);
        ManaConfirmationManager.onAdButtonClickDelegate = _ => CompleteQuestNow(questId, manaPrice: null);
        Gui.ShowManaPopup(TextManager.GetText("CONFIRM_MANA_DESC_QUEST"), 0, displayAd: true, eAdvertLocation.Build_Timer, price);
    }

    /// <param name="manaPrice">As quoted; null when an advert has paid.</param>
    private void CompleteQuestNow(string questId, int? manaPrice)
    {
        Leave();

        // The work may have come to its end while the question was open.
        QuestManager.Update();
        // Work that has ended in the meantime leaves the quest no longer in progress, so this
        // returns before any mana is taken.
        if (QuestManager.Find(questId) is not { State: Quest.eState.IN_PROGRESS, Data: { } row })
        {
            return;
        }

        switch (row.GoalConditionType)
        {
            case eQuestUpgradeTaskCategories.UPGRADEBATTLEUNIT:
                HurryUnitUpgrade(SlotOf(row), isPaid: manaPrice is not null);
                break;
            case eQuestTrainBattleUnitTaskCategories.TRAINUNIT:
                HurryTraining(SlotOf(row), manaPrice ?? 0);
                break;
            default:
                HurrySite(QuestManager.SitesFor(row).FirstOrDefault(), isPaid: manaPrice is not null);
                break;
        }
    }

    /// <summary>A site charges its own price, so it has to be one of those that the quote was made for.</summary>
    private static void HurrySite(ConstructionSelector? site, bool isPaid)
    {
        if (isPaid)
        {
            site?.ManaConfirmation(0);
        }
        else
        {
            site?.AdConfirmation(0);
        }
    }

    private void HurryTraining(int slot, int manaPrice)
    {
        if (Gui.ScreenOf<TrainingBattleUnitsManager>(GuiManager.ePanel.TRAININGBATTLEUNITS) is { } training)
        {
            // The quoted price is deducted here, and only if the training screen exists; an advert
            // arrives as 0. The slot is made current before its training is completed.
            Stats.Instance.DeductMana(manaPrice);
            training.m_CurBattleUnitTypeIdx = slot;
            training.CompleteTraining(slot);
            Gui.ShowTrainingBattleUnits();
        }
    }

    private void HurryUnitUpgrade(int slot, bool isPaid)
    {
        var upgrades = Gui.ScreenOf<UpgradeBattleUnitsManager>(GuiManager.ePanel.UPGRADEBATTLEUNITS);
        if (isPaid)
        {
            upgrades?.CompleteInstantUpgrade(slot);
        }
        else
        {
            upgrades?.ReduceUpgradeTimer(slot);
        }

        Gui.ShowSelectBattleUnits(UnitsTab);
    }
}
