/*
 * Keeps the hub's force of eight, the list of units to choose from and the swap between them.
 * ReloadForce fills the places from m_Stats.MaxBattleUnits and StoreForce writes them back. For a
 * swap, UseUnit remembers the newcomer and makes the slots offer themselves, then OnUnitSelected
 * takes the old unit out and puts the newcomer in. The places, m_UnitNumber, the marks in m_Stats
 * and the summed levels in m_CPUDesiredLevel all describe one force, so a change to one needs the
 * others. Onboarding mode blocks swapping and clearing.
 */
using System.Collections.Immutable;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Army.Units;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Audio;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Gui.Popups;
using Stonecrown.Game.Foundation.Tables;

namespace Stonecrown.Game.Army.Hub;

// The force changes only by putting a unit from the list in the place of one that is in it.
public sealed partial class SelectBattleUnitsManager
{
    private const int NoUnit = ForceSlot.Empty;

    /// <summary>
    /// Its length fixes the size of the force, since the places and the slots are both made from
    /// it. The numbers are positions in the unit list.
    /// </summary>
    private static readonly ImmutableArray<int> DefaultForce = [0, 1, 2, 4, 5, 6, 8, 9];

    private int m_UnitNumber;
    private int m_curUnitSelected = NoUnit;
    /// <summary>
    /// True from UseUnit until the swap is done or a drop-down is toggled; OnUnitSelected ignores
    /// clicks while it is false.
    /// </summary>
    private bool m_selectingUnit;

    public int[] m_MaxBattleForceUnits { get; } = [.. DefaultForce.Select(_ => NoUnit)];

    public IReadOnlyList<ForceSlot> m_SpecialListObjects { get; } = [.. DefaultForce.Select(_ => new ForceSlot())];

    /// <summary>
    /// The position of an entry serves as its unit number throughout, as index into the arrays of
    /// m_Stats and as argument of RowOf.
    /// </summary>
    public IReadOnlyList<HubUnitEntry> m_unitScrollListItems { get; } = [.. BattleUnitInfo.ValidUnitTypes.Select(_ => new HubUnitEntry())];

    public ScrollList m_contents { get; set; } = null!;

    /// <summary>Lies behind the list while a unit is picked, to take the click that lets it go.</summary>
    public Widget m_panelInfoBG { get; set; } = null!;

    /// <summary>Asks for the place that the picked unit is to take.</summary>
    public Label m_selectUnitBG { get; set; } = null!;

    /// <summary>Says why nobody can set out after the force has been cleared.</summary>
    public Widget EmptyForceNotice { get; set; } = null!;

    private bool HasForce => m_UnitNumber > 0;

    public void UpdateCombatUnitsScrollList()
    {
        var stats = m_Stats;
        foreach (var (unit, entry) in m_unitScrollListItems.Index())
        {
            entry.Show(RowOf(unit).Name, LevelOf(unit), stats.CurBattleUnitUpgradeLevelTimers[unit], stats.UnitBought[unit] != 0);
            stats.InUseBattleUnitCount[unit] = Math.Min(stats.InUseBattleUnitCount[unit], stats.CurBattleUnitCount[unit]);
        }

        // An upgrade may finish while the hub is open.
        foreach (var (unit, slot) in m_MaxBattleForceUnits.Zip(m_SpecialListObjects).Where(place => place.First != NoUnit))
        {
            // Levels are stored from zero and shown from one, so a stored 2 reads "3".
            slot.Level.Text = $"{LevelOf(unit) + 1}";
        }

        EmptyForceNotice.Active = !HasForce;
        UpdateOjbSelected();
    }

    /// <summary>Readies the force as opening the hub would, for a battle that starts elsewhere.</summary>
    public void MusterUnseen()
    {
        ReloadForce();
        StoreForce();
    }

    public void UpdateOjbSelected()
    {
        foreach (var (unit, entry) in m_unitScrollListItems.Index())
        {
            entry.sprItemSelected.Active = m_Stats.UnitSelected[unit] > 0;
        }
    }

    public void CloseDropDowns() => ToggleInfoDropDown(NoUnit);

    /// <summary>A second click on a unit folds its drop-down away, and a third brings it back.</summary>
    public void ToggleInfoDropDown(int idx)
    {
        // An index outside the list gives null, and CloseDropDowns relies on that by passing
        // NoUnit: every panel folds and the pick is dropped.
        var entry = m_unitScrollListItems.ElementAtOrDefault(idx);
        ShowDropDown(entry is { InfoPanel.Active: false } ? entry : null);
        // Without an entry the right side is not evaluated, so UnitBought is never read with an
        // index outside the list.
        entry?.Use.Interactable = m_Stats.UnitBought[idx] > 0;
        (m_selectingUnit, m_curUnitSelected, m_panelInfoBG.Active) = (false, entry is null ? NoUnit : idx, entry is not null);
        ToggleSelectedDisplay(false);
    }

    public void UseUnit(int idx)
    {
        if (!m_bOnboardingMode)
        {
            (m_curUnitSelected, m_selectingUnit, m_panelInfoBG.Active) = (idx, true, true);
            ShowDropDown(null);
            // Reads m_curUnitSelected, so the pick has to be stored before this call.
            ToggleSelectedDisplay(true);
        }
    }

    public void ToggleSelectedDisplay(bool active)
    {
        if (m_bOnboardingMode && active)
        {
            return;
        }

        // A unit that is already in the force cannot replace another, so no slot offers itself and
        // the label says why.
        var isNewcomer = active && !m_MaxBattleForceUnits.Contains(m_curUnitSelected);
        foreach (var (unit, slot) in m_MaxBattleForceUnits.Zip(m_SpecialListObjects))
        {
            slot.Offer(isNewcomer && unit != NoUnit);
        }

        m_selectUnitBG.Active = active && HasForce;
        if (active)
        {
            m_selectUnitBG.Text = TextManager.Format(isNewcomer ? "HUB_PICK_SLOT" : "HUB_ALREADY_IN_FORCE", RowOf(m_curUnitSelected).Name);
        }
    }

    /// <summary>The player has chosen the unit that makes way for the picked one.</summary>
    public void OnUnitSelected(int idx)
    {
        // The last test keeps a unit from standing in the force twice.
        if (m_bOnboardingMode || !m_selectingUnit || m_MaxBattleForceUnits.Contains(m_curUnitSelected))
        {
            return;
        }

        SoundFX.Current?.PlayOneShotClose(0);
        Count(idx, -1);
        // Removal must come before adding, because PutIn needs an empty place. In a full default
        // force, taking out unit 4 frees index 3, and the newcomer lands there, in the same slot.
        RemoveBattleForceScrollLest(idx);

        SoundFX.Current?.PlayOneShotOpen(0);
        Count(m_curUnitSelected, 1);
        AddBattleForceScrollList(m_curUnitSelected);
        CloseDropDowns();
    }

    public void AddBattleForceScrollList(int idx) => PutIn(m_MaxBattleForceUnits, idx, firstSlot: 0);

    public void RemoveBattleForceScrollLest(int idx) => TakeOut(m_MaxBattleForceUnits, idx, firstSlot: 0);

    public void OnButtonClear()
    {
        if (!m_bOnboardingMode)
        {
            RemoveAll();
        }
    }

    /// <summary>An emptied force has no unit to replace, so it stays empty until the next opening brings the default one.</summary>
    public void RemoveAll()
    {
        foreach (var unit in m_MaxBattleForceUnits.Where(unit => unit != NoUnit).ToList())
        {
            m_Stats.InUseBattleUnitCount[unit] = 0;
            RemoveBattleForceScrollLest(unit);
        }

        // Taking a unit out does not change the total, which Count otherwise keeps, so it is
        // zeroed here.
        m_UnitNumber = 0;
        m_btnFight.Interactable = OpponentsButton.Interactable = m_campaignButton.Interactable = false;
        Array.Clear(m_Stats.UnitSelected);
        CloseDropDowns();
        UpdateOjbSelected();
    }

    public void OnUnitUpgrade(int unitID)
    {
        if (!Answers(unitID))
        {
            return;
        }

        // The "is var" part always matches and only names the level; the comparison decides. Level
        // 4 with an unlock level of 5 gets the message.
        if (RowOf(unitID).UnlockLevel is var level && m_Stats.CurrentDragonLevel < level)
        {
            Messenger.Instance.DisplayMessage($"Reach level {level} to unlock this unit");
        }
        else
        {
            // Both screens learn the unit before the upgrade screen is shown; one that is not
            // found is skipped.
            m_GuiManager.ScreenOf<TrainingBattleUnitsManager>(GuiManager.ePanel.TRAININGBATTLEUNITS)?.m_CurBattleUnitTypeIdx = unitID;
            m_GuiManager.ScreenOf<UpgradeBattleUnitsManager>(GuiManager.ePanel.UPGRADEBATTLEUNITS)?.m_CurBattleUnitTypeIdx = unitID;
            m_GuiManager.ShowUpgradeBattleUnits();
        }

        CloseDropDowns();
    }

    public void OnUnitBuy(int unitId)
    {
        var row = RowOf(unitId);
        Log.Info("Pressed, cost: " + row.CostGold[0]);
        if (m_Stats.Gold >= row.CostGold[0])
        {
            m_GuiManager.ShowUnitPurchasePopup(TextManager.GetText(row.Name), row.Type.ToString(), unitId, row.CostGold[0]);
            // Nothing is paid yet: the gold is compared with the cost here, and ConfirmPurchase
            // deducts it once this delegate is called.
            UnitPurchaseManager.onButtonClickDelegate = ConfirmPurchase;
        }
    }

    public void ConfirmPurchase(int unitId)
    {
        m_Stats.DeductGold(RowOf(unitId).CostGold[0]);
        m_Stats.UnitBought[unitId] = 1;
    }

    private static int LevelOf(int unit) => m_Stats.CurBattleUnitUpgradeLevel[unit];

    /// <summary>Every kind that the kingdom's level allows is available once, whatever was trained.</summary>
    private void ReloadForce()
    {
        var stats = m_Stats;
        // InitBattleForceScrollList adds to both totals for each unit, so a reload must start them
        // at zero or the old force would be counted again.
        PVPDataTransfer.Instance.m_CPUDesiredLevel = m_UnitNumber = 0;
        foreach (var (unit, entry) in m_unitScrollListItems.Index())
        {
            stats.InUseBattleUnitCount[unit] = stats.UnitSelected[unit] = stats.SpecialSelected[unit] = 0;
            stats.CurBattleUnitCount[unit] = RowOf(unit).UnlockLevel <= stats.CurrentDragonLevel ? 1 : 0;
            entry.sprItemIcon.Show(ForceSlot.PictureOf(unit));
            entry.sprItemIconGreyed.Show(ForceSlot.PictureOf(unit) + "_Grey");
        }

        // CopyTo throws when the target is too short, and StoreForce copies the other way, so both
        // arrays must have the same length.
        stats.MaxBattleUnits.CopyTo(m_MaxBattleForceUnits, 0);
        InitBattleForceScrollList();
        UpdateCombatUnitsScrollList();
    }

    private void InitBattleForceScrollList()
    {
        // One unusable place is enough to replace the whole force with the default one, whose
        // units are then marked as bought.
        if (!m_MaxBattleForceUnits.All(BattleUnitInfo.IsCardRow))
        {
            DefaultForce.CopyTo(m_MaxBattleForceUnits);
            Array.ForEach(m_MaxBattleForceUnits, unit => m_Stats.UnitBought[unit] = 1);
        }

        foreach (var (unit, slot) in m_MaxBattleForceUnits.Zip(m_SpecialListObjects))
        {
            Count(unit, 1);
            // The sum over the force: units with stored levels 2, 0 and 1 add 3.
            PVPDataTransfer.Instance.m_CPUDesiredLevel += LevelOf(unit);
            slot.Show(unit, LevelOf(unit));
        }
    }

    private void StoreForce()
    {
        m_MaxBattleForceUnits.CopyTo(m_Stats.MaxBattleUnits, 0);

        // The save remembers a power that was chosen after the hand-off record was last written.
        if (m_Stats.LastSelectedPowerUp >= 0)
        {
            (PVPDataTransfer.Instance.m_PowerUpSelected, PVPDataTransfer.Instance.m_PowerUpLevel) = (m_Stats.LastSelectedPowerUp, 1);
        }
    }

    private void Count(int unit, int change)
    {
        // The selection is a mark of 0 or 1, while the use is a running count held at zero or
        // above.
        m_Stats.UnitSelected[unit] = change > 0 ? 1 : 0;
        m_Stats.InUseBattleUnitCount[unit] = Math.Max(0, m_Stats.InUseBattleUnitCount[unit] + change);
        m_UnitNumber += change;
    }

    private void PutIn(int[] force, int unit, int firstSlot)
    {
        // In a full force nothing changes, the level sum included. firstSlot is the offset from a
        // place in the array to its slot on screen.
        if (Array.IndexOf(force, NoUnit) is >= 0 and var place)
        {
            force[place] = unit;
            m_SpecialListObjects[firstSlot + place].Show(unit, LevelOf(unit));
            m_SpecialListObjects[firstSlot + place].Pulse.ButtonPress();
            PVPDataTransfer.Instance.m_CPUDesiredLevel += LevelOf(unit);
            Log.Info($"Battle Unit: {RowOf(unit).Name} Upgrade Level: {PreHelpers.ConvertDragonLevelToUpgradeLevel(LevelOf(unit)) + 1}");
            UpdateOjbSelected();
        }
    }

    private void TakeOut(int[] force, int unit, int firstSlot)
    {
        // Mirrors PutIn: a unit that is not in the force leaves the slots and the level sum alone.
        if (Array.IndexOf(force, unit) is >= 0 and var place)
        {
            force[place] = NoUnit;
            m_SpecialListObjects[firstSlot + place].Clear();
            PVPDataTransfer.Instance.m_CPUDesiredLevel -= LevelOf(unit);
            UpdateOjbSelected();
        }
    }

    private void ShowDropDown(HubUnitEntry? open)
    {
        foreach (var entry in m_unitScrollListItems)
        {
            // A null argument equals no entry, so it closes them all.
            entry.InfoPanel.Active = entry.InfoPanelBG.Active = entry == open;
        }
    }
}
