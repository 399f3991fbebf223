/*
 * Fills a text panel with the CPU opponent's current state for a developer. CPUDebugToggle only
 * flips the flag; the panel appears, refreshes or hides when UpdateCPUDebug next runs.
 */
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Battle.Match.Cpu;

namespace Stonecrown.Game.Battle.Match;

public sealed partial class PVPGameManager
{
    /// <summary>
    /// Matched by position with m_CPUInUseBattleUnitCount, so the order must follow that of the
    /// counts. Zip stops at the shorter of the two, and counts beyond these names are not shown.
    /// </summary>
    private static readonly IReadOnlyList<string> DebugRowNames = ["SOL", "ARC", "SIE", "MAN", "OGR", "MAG", "BAL", "DRA"];

    private string _cpuLastError = "";

    public bool m_bCPUDebugMode { get; private set; }

    /// <summary>What the CPU is thinking, a line for each matter.</summary>
    public Label m_CPUDebugPanel { get; set; } = null!;

    public void CPUDebugToggle() => m_bCPUDebugMode = !m_bCPUDebugMode;

    public void UpdateCPUDebug()
    {
        m_CPUDebugPanel.Active = m_bCPUDebugMode;
        if (!m_bCPUDebugMode)
        {
            return;
        }

        // Kinds with no units in use are left out, to keep the line short.
        var army = DebugRowNames.Zip(HandOff.m_CPUInUseBattleUnitCount).Where(row => row.Second > 0);
        m_CPUDebugPanel.Text = string.Join(
            '\n',
            $"Placement Allowance: {(int)m_CPUPlacementAllowanceBar}",
            string.Concat(army.Select(row => $"<color=#FFFF00FF>{row.First}:</color>{row.Second} ")),
            $"Difficulty: {CpuSettings.Difficulty}",
            $"Last placement: {SecondsSinceCpuPlaced}",
            $"Wall attack: {m_Player0UnitsAttackingEnemyWall},{m_Player1UnitsAttackingEnemyWall}",
            $"Selected Units: {string.Join(' ', m_CPUSelectedCards)}",
            $"Next Card: {NextCard}",
            $"Errors: {_cpuLastError}");
    }
}
