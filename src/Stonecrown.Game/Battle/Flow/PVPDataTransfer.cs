namespace Stonecrown.Game;

/// <summary>The record that carries the kingdom's side of things into a battle, and the results back.</summary>
public sealed partial class PVPDataTransfer : Component, ISingleton
{
    public bool m_MusicOn { get; set; } = true;

    /// <summary>The player's upgrade levels, by row.</summary>
    public int[] m_CurBattleUnitUpgradeLevel { get; set; } = new int[32];

    public int[] m_CurBattleUnitCount { get; set; } = new int[32];

    public int[] m_InUseBattleUnitCount { get; set; } = new int[32];

    public int[] m_UnitSelected { get; set; } = new int[32];

    public int[] m_SpecialSelected { get; set; } = new int[32];

    public int[] m_CPUCurBattleUnitUpgradeLevel { get; set; } = new int[32];

    public int[] m_unitsKilled { get; set; } = new int[8];

    public int[] m_unitsPlaced { get; set; } = new int[9];

    public int[] m_MaxBattleUnits { get; set; } = [];

    public List<int> selectedUnits { get; set; } = [];

    public int m_PowerUpSelected { get; set; }

    public bool m_fightAgain { get; set; }

    public int m_curOnBoardingLevel { get; set; }

    public void Load()
    {
        // Not built yet.
    }

    public void UpdateDragonPowerUses()
    {
        // Not built yet.
    }

    public void TransferToStats()
    {
        // Not built yet.
    }
}
