using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Progression.Statistics;

/// <summary>An island's busy workers and its development, beside it on the map.</summary>
public sealed class CharacterDisplay : Component
{
    public int m_islandIndex { get; init; }

    /// <summary>Builders, dwarves and mages, in a column that closes up over those who are hidden.</summary>
    public IReadOnlyList<AmountLabel> BusyWorkers { get; set; } = null!;

    public DevelopmentBars Development { get; set; } = null!;

    public void SetupDisplay()
    {
        foreach (var (shown, busy) in BusyWorkers.Zip(Stats.Instance.CharacterUsageIslands[m_islandIndex]))
        {
            (shown.Active, shown.Value) = (busy > 0, busy);
        }

        Development.Fill(m_islandIndex + 1);
    }
}
