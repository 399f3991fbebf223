using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Journeys;

/// <summary>A battle to set out for from the kingdom, without going through the hub: an arena battle, with whatever is changed here.</summary>
public sealed record BattleSetup
{
    public const string BattleScene = "PVP_Game";

    /// <summary>Eight rows of the BattleUnits sheet.</summary>
    public IReadOnlyList<int> Force { get; init; } = [0, 1, 2, 4, 5, 6, 8, 9];

    public string PlayerName { get; init; } = "Aldric";

    /// <summary>Up to six rows; null for one of the arena's decks, and empty for a CPU that plays nothing.</summary>
    public IReadOnlyList<int>? CpuDeck { get; init; }

    /// <summary>From 1 to 10, which picks its difficulty.</summary>
    public int? CpuLevel { get; init; }

    public int? Wall { get; init; }

    public int? CpuWall { get; init; }

    /// <summary>Any other change to the record before it is written.</summary>
    public Action<PVPDataTransfer>? Change { get; init; }

    /// <summary>Writes the hand-off record of the running game, which must be in the kingdom.</summary>
    public void Store(bool isLive = false)
    {
        var (stats, record) = (Stats.Instance, PVPDataTransfer.Instance);
        Array.Clear(stats.UnitSelected);
        foreach (var (slot, row) in Force.Index())
        {
            (stats.MaxBattleUnits[slot], stats.UnitSelected[row], stats.InUseBattleUnitCount[row]) = (row, 1, 1);
        }

        Preferences.Set("BackendDisplayName", PlayerName);
        BattlePreferences.IsNetworked = isLive;
        record.Save(true, stats.CurrentDragonLevel, false, false);
        if (CpuDeck is not null)
        {
            record.selectedUnits = [.. CpuDeck];
            Array.Clear(record.m_CPUCurBattleUnitUpgradeLevel);
        }

        record.m_CPUCurrentDragonLevel = CpuLevel ?? record.m_CPUCurrentDragonLevel;
        (record.m_CastleHP, record.m_CPUCastleHP) = (Wall ?? record.m_CastleHP, CpuWall ?? record.m_CPUCastleHP);
        Change?.Invoke(record);
        record.WriteData();
        record.WriteLocalPlayerPreferences();
        SaveLoadMap.Instance.SaveGameData(true);
    }
}
