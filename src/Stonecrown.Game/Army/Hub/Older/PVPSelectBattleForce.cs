/*
 * Lets the player pick up to three units and starts a battle with them, keeping the choice in the
 * PVPDataTransfer record. Enabling the screen zeroes the marks of each unit and replays the
 * record's earlier picks through OnUnitSelected, the same toggle that a click uses; disabling it
 * writes the three places back. Count changes the marks and the total, Replace changes the places,
 * and a toggle needs both. OnButtonGo either opens the power screen or stores the record and loads
 * the battle scene.
 */
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Flow.Matchmaking;
using Stonecrown.Game.Battle.Units.Catalogues;

namespace Stonecrown.Game.Army.Hub.Older;

/// <summary>The force screen from before the hub: three units, chosen in the hand-off record itself instead of the kingdom.</summary>
public sealed class PVPSelectBattleForce : Component
{
    private const int Places = 3;
    private const int FirstLevelWithPowers = 3;

    private int m_UnitNumber;

    public int[] m_MaxBattleForceUnits { get; } = [.. Enumerable.Repeat(ForceSlot.Empty, Places)];

    public IReadOnlyList<ForceSlot> m_SpecialListObjects { get; } = [.. Enumerable.Range(0, Places).Select(_ => new ForceSlot())];

    /// <summary>By unit, each with a caption and an icon.</summary>
    public List<Toggle> m_CombatListObjects { get; } = [];

    public required PVPSelectDragonPower m_SelectDragonPower { get; init; }

    private static PVPDataTransfer Record => PVPDataTransfer.Instance;

    /// <summary>A fourth unit is counted and marked although it gets no place; a fifth is refused.</summary>
    public void OnUnitSelected(int idx)
    {
        if (idx == ForceSlot.Empty)
        {
            return;
        }

        if (Record.m_UnitSelected[idx] > 0)
        {
            Count(idx, -1);
            Replace(idx, ForceSlot.Empty);
        }
        else if (m_UnitNumber <= Places)
        {
            Count(idx, 1);
            Replace(ForceSlot.Empty, idx);
        }

        UpdateCombatUnitsScrollList();
    }

    /// <summary>
    /// The loop runs over a copy while OnUnitSelected empties the places of the real array; places
    /// that are already empty return at its first test.
    /// </summary>
    public void OnButtonClear() => Array.ForEach([.. m_MaxBattleForceUnits], OnUnitSelected);

    public void OnButtonGo()
    {
        Node.Active = false;
        // From level 3 on, the power screen takes over and calls StoreRecord from its own go
        // button; below that the battle loads at once.
        if (Record.m_CurrentDragonLevel >= FirstLevelWithPowers)
        {
            m_SelectDragonPower.Node.Active = true;
        }
        else
        {
            StoreRecord();
            SceneLoader.Load(BattleDeparture.BattleScene);
        }
    }

    public void OnButtonBack() => Node.Active = false;

    internal static void StoreRecord()
    {
        Record.Save(false, Record.m_CurrentDragonLevel, false, false);
        Record.WriteLocalPlayerPreferences();
        BattlePreferences.IsNetworked = false;
    }

    protected override void OnEnable()
    {
        m_UnitNumber = 0;
        for (var unit = 0; unit < m_CombatListObjects.Count; unit++)
        {
            // OnUnitSelected is a toggle, so a mark left from the last opening would make the
            // replay below remove the unit instead of adding it.
            Record.m_InUseBattleUnitCount[unit] = Record.m_UnitSelected[unit] = Record.m_SpecialSelected[unit] = 0;
            Record.m_CurBattleUnitCount[unit] = Record.m_CurrentDragonLevel >= SelectBattleUnitsManager.RowOf(unit).UnlockLevel ? 1 : 0;
        }

        Array.Fill(m_MaxBattleForceUnits, ForceSlot.Empty);
        // A unit named twice would be switched on and off again: 4, 4, 7 has to become 4, 7.
        foreach (var unit in Record.m_MaxBattleUnits.Take(Places).Where(BattleUnitInfo.IsCardRow).Distinct())
        {
            OnUnitSelected(unit);
        }

        // Needed when nothing was replayed, since then no OnUnitSelected call has drawn the list.
        UpdateCombatUnitsScrollList();
    }

    protected override void OnDisable()
    {
        if (PVPDataTransfer.Current is { } record)
        {
            m_MaxBattleForceUnits.CopyTo(record.m_MaxBattleUnits, 0);
        }
    }

    private void UpdateCombatUnitsScrollList()
    {
        foreach (var (unit, card) in m_CombatListObjects.Index())
        {
            var row = SelectBattleUnitsManager.RowOf(unit);
            var isOwned = Record.m_UnitBought[unit] > 0;
            // A unit above the kingdom's level has a count of 0, so its use drops to 0 while its
            // selection mark stays.
            Record.m_InUseBattleUnitCount[unit] = Math.Min(Record.m_InUseBattleUnitCount[unit], Record.m_CurBattleUnitCount[unit]);
            card.Text = isOwned ? $"{row.Name} {Record.m_CurBattleUnitUpgradeLevel[unit] + 1}" : $"{row.Name} ({row.CostGold[0]})";
            card.Icon!.Show(ForceSlot.PictureOf(unit) + (isOwned && Record.m_CurrentCombatTrainingLevel >= row.UnlockLevel ? "" : "_Grey"));
            (card.Interactable, card.IsOn) = (isOwned, Record.m_UnitSelected[unit] > 0);
        }

        foreach (var (unit, slot) in m_MaxBattleForceUnits.Zip(m_SpecialListObjects))
        {
            slot.Clear();
            if (unit != ForceSlot.Empty)
            {
                slot.Show(unit, Record.m_CurBattleUnitUpgradeLevel[unit]);
            }
        }
    }

    private void Count(int unit, int change)
    {
        Record.m_UnitSelected[unit] = Record.m_InUseBattleUnitCount[unit] = change > 0 ? 1 : 0;
        m_UnitNumber += change;
    }

    private void Replace(int leaver, int newcomer)
    {
        // IndexOf gives -1 when no place holds the leaver, as when a fourth unit looks for an
        // empty place, and then nothing changes.
        if (Array.IndexOf(m_MaxBattleForceUnits, leaver) is >= 0 and var place)
        {
            m_MaxBattleForceUnits[place] = newcomer;
            m_SpecialListObjects[place].Pulse.ButtonPress();
        }
    }
}
