/*
 * Shows how many workers of each kind are free or busy, and routes the player to the panels where
 * workers and fighters are trained. OnFrame rewrites the worker rows from the player's state, so
 * nothing needs to tell this screen about a change. The combat routes meet in Open, which checks
 * the unlock level, gives the card to both unit panels and only then shows one. The worker routes
 * lead to the building menu, or finish training for mana.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Army.Workers;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Gui.Popups;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Progression.Achievements;
using Stonecrown.Game.Progression.Quests;

namespace Stonecrown.Game.Army.Units;

/// <summary>Lists the workers, leads to more homes for them, and takes other screens to a card's training or upgrade.</summary>
public sealed class AvailableUnitsManager(GuiManager gui) : ORVBehaviour
{
    /// <summary>
    /// Seconds of training bought by one mana; a part of ten seconds costs a whole one.
    /// </summary>
    private const int SecondsPerMana = 10;

    private float m_PulseRotationProduction;

    /// <summary>-1 until the workers' page, which is the only one, has been asked for.</summary>
    public int m_CurSelection { get; private set; } = -1;

    /// <summary>For builders, dwarves and mages.</summary>
    public IReadOnlyList<(Label Limit, Label Free, Label Busy, Button Complete)> m_ProductionListObjects { get; set; } = [];

    private static Stats Player => Stats.Instance;

    /// <summary>
    /// An unlisted type gives -1 from IndexOf, which becomes 0, so callers get the first card and
    /// can't tell it from a real match.
    /// </summary>
    public static int GetAvailalbeUnitIdx(eBattleUnit battleUnitType) => Math.Max(0, BattleUnitInfo.ValidUnitTypes.IndexOf(battleUnitType));

    /// <summary>Whether the current island has room for another home of a kind, and the player can pay for it.</summary>
    public static bool IsBuildAvailable(eBuilding type) =>
        AreaManager.Instance.GetCurrentBuildingCount(type) < AreaManager.BuildingLimit(Player.CurrentIslandId, slot: 3 * (int)type)
        && !BuildingCosts.Of(Stats.RowOf(type), 0).Exists(BuildingCosts.IsShort);

    public void SetCurrentPage(int pageIndex) => m_CurSelection = 0;

    public void SelectBattleUnitItem(eBattleUnit battleUnitType, bool bUpgrade)
    {
        // Unlike GetAvailalbeUnitIdx, an unlisted type opens nothing here.
        if (BattleUnitInfo.ValidUnitTypes.IndexOf(battleUnitType) is >= 0 and var slot)
        {
            Open(slot, bUpgrade ? gui.ShowUpgradeBattleUnits : gui.ShowTrainingBattleUnits);
        }
    }

    public void OnUpgradeCombat(int slot) => Open(slot, gui.ShowUpgradeBattleUnits);

    public void OnTrainCombat(int slot) => Open(slot, gui.ShowTrainingBattleUnits);

    public void OnTrainProduction(int characterToTrain)
    {
        // The worker's number doubles as the number of the building that houses that kind, so the
        // cast depends on the enum's values.
        var home = (eBuilding)characterToTrain;
        gui.HideAvailableUnits();
        gui.ShowSelectBuilding(IsBuildAvailable(home), home, 0);
    }

    public void OnCompleteProductionTrainingEarly(int idx)
    {
        // The count may hold a fraction for the worker under way. With 1.5 left at 60 seconds
        // each, 90 seconds cost (90 + 9) / 10 = 9 mana, and 91 seconds would cost 10.
        var seconds = (int)(Player.CurCharacterInTrainingCount[idx] * CharacterDataManager.GetCharacterData(idx)!.TrainingTime);
        if (TrainingManager.FinishWorkers(idx, price: (seconds + SecondsPerMana - 1) / SecondsPerMana))
        {
            QuestManager.Update();
            AchievementManager.Update();
        }
        else
        {
            // Reached when FinishWorkers refuses; the player is sent to the purchase screen and no
            // quest or achievement is updated.
            gui.HideAvailableUnits();
            gui.ShowPurchase();
        }
    }

    public void OnBackButton()
    {
        gui.ShowLowerCommodityInfoMight(false);
        gui.HideAvailableUnits();
    }

    protected override void OnEnable()
    {
        SetCurrentPage(0);
        gui.ShowLowerCommodityInfoMight(false);
    }

    protected override void OnFrame()
    {
        // 270 degrees a second gives one full pulse in about 1.33 seconds.
        m_PulseRotationProduction += 270f * Time.Delta;
        foreach (var (kind, row) in m_ProductionListObjects.Index())
        {
            var (limit, busy) = (Player.MaxCharacterLimit[kind], Player.InUseCharacterCount[kind]);
            (row.Limit.Text, row.Free.Text, row.Busy.Text) = ($"{limit}", $"{limit - busy}", $"{busy}");
            // Swings between 1.00 and 1.18 while any of the kind are busy, and rests at exactly 1
            // otherwise.
            row.Busy.Zoom = busy > 0 ? 1.09f + 0.09f * Maths.SinDegrees(m_PulseRotationProduction) : 1f;
            row.Complete.Active = Player.CurCharacterInTrainingCount[kind] > 0f;
        }
    }

    protected override void OnDisable()
    {
        gui.ShowCommodityBars(true);
        Messenger.Current?.Reset();
    }

    /// <summary>
    /// Both panels get the slot, so they agree on the card whichever is shown. It must be set
    /// before showPanel, because the training panel fills itself from its slot when enabled.
    /// </summary>
    private void Open(int slot, Action showPanel)
    {
        var unlockLevel = UnitFacts.Row(slot).UnlockLevel;
        // The level is checked before anything is hidden, so a locked card leaves this screen open
        // with just a message.
        if (Player.CurrentDragonLevel < unlockLevel)
        {
            Messenger.Current?.DisplayMessage($"Reach level {unlockLevel} to unlock this unit");
            return;
        }

        gui.HideAvailableUnits();
        gui.ScreenOf<TrainingBattleUnitsManager>(GuiManager.ePanel.TRAININGBATTLEUNITS)!.SetBattleUnitTypeIdx(slot);
        gui.ScreenOf<UpgradeBattleUnitsManager>(GuiManager.ePanel.UPGRADEBATTLEUNITS)!.SetBattleUnitTypeIdx(slot);
        showPanel();
    }
}
