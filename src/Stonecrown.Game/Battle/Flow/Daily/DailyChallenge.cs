namespace Stonecrown.Game;

/// <summary>One day's battle. Units are rows of the BattleUnits sheet.</summary>
/// <remarks>Not built yet.</remarks>
public sealed partial class DailyChallenge
{
    public IReadOnlyList<int> m_playerUnits { get; init; } = new int[8];

    public IReadOnlyList<int> m_playerUnitLevels { get; init; } = new int[8];

    public IReadOnlyList<int> m_enemyUnits { get; init; } = new int[8];

    public IReadOnlyList<int> m_enemyUnitsLevels { get; init; } = new int[8];

    public eSpecialRule m_rule { get; init; }
}
