using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Player.Save;

namespace Stonecrown.Game.Army.Hub;

// Mustering by numbers under a might limit, special attacks and defenders. A force of eight cards needs none of them,
// so the hub's view has no buttons for these.
public sealed partial class SelectBattleUnitsManager
{
    private const int AutoAttempts = 500;
    private const int FirstDefenceSlot = 3;

    private int m_SpecAttNumber;

    public int[] m_MaxDenfenceForceUnits { get; } = [NoUnit, NoUnit, NoUnit];

    /// <summary>The might limit.</summary>
    public int m_MaxBattleForce { get; init; }

    public int GetCurrentBattleForce() => m_Stats.GetCurrentMightFromUnitList(m_Stats.InUseBattleUnitCount, m_Stats.CurBattleUnitUpgradeLevel);

    /// <returns>False when one more would have been over the limit.</returns>
    public bool OnButtonPlus(int idx)
    {
        var inUse = m_Stats.InUseBattleUnitCount;
        if (!Answers(idx) || inUse[idx] >= m_Stats.CurBattleUnitCount[idx])
        {
            return true;
        }

        inUse[idx]++;
        m_Stats.UnitSelected[idx] = 1;
        var fits = GetCurrentBattleForce() <= m_MaxBattleForce;
        inUse[idx] -= fits ? 0 : 1;
        return fits;
    }

    public void OnButtonMinus(int idx)
    {
        var inUse = m_Stats.InUseBattleUnitCount;
        if (Answers(idx) && (inUse[idx] = Math.Max(0, inUse[idx] - 1)) == 0)
        {
            m_Stats.UnitSelected[idx] = 0;
        }
    }

    public void OnButtonAuto()
    {
        if (m_bOnboardingMode)
        {
            return;
        }

        ResetToLastUsed();
        for (var attempt = 0; attempt < AutoAttempts; attempt++)
        {
            if (!OnButtonPlus(Chance.Between(0, m_unitScrollListItems.Count)))
            {
                break;
            }
        }
    }

    public void OnButtonLast()
    {
        if (!m_bOnboardingMode)
        {
            ResetToLastUsed();
        }
    }

    /// <summary>Back to how every opening begins, with nothing in use.</summary>
    public void ResetToLastUsed() => Array.Clear(m_Stats.InUseBattleUnitCount);

    public void SaveGame()
    {
        ResetToLastUsed();
        SaveLoadMap.Instance.SaveGame(true);
    }

    public void OnSpecialAttackSelected(int idx)
    {
        var change = m_Stats.SpecialSelected[idx] > 0 ? -1 : m_SpecAttNumber < m_Stats.MaxSpecialAttacks ? 1 : 0;
        m_Stats.SpecialSelected[idx] += change;
        m_SpecAttNumber += change;
    }

    public void AddDefenseForceScrollList(int idx) => PutIn(m_MaxDenfenceForceUnits, idx, FirstDefenceSlot);

    public void RemoveDefenseForceScrollLest(int idx) => TakeOut(m_MaxDenfenceForceUnits, idx, FirstDefenceSlot);
}
