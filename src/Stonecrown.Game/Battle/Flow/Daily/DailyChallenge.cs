namespace Stonecrown.Game.Battle.Flow.Daily;

/// <summary>One day's battle. Units are rows of the BattleUnits sheet.</summary>
public sealed record DailyChallenge
{
    public const int ArmySize = 8;
    public const int StandardWall = 2000;

    /// <summary>The day of the month, less one.</summary>
    public required int m_ID { get; init; }

    public required string m_name { get; init; }

    public required string m_description { get; init; }

    public required IReadOnlyList<int> m_playerUnits { get; init; }

    public required IReadOnlyList<int> m_playerUnitLevels { get; init; }

    public required IReadOnlyList<int> m_enemyUnits { get; init; }

    public required IReadOnlyList<int> m_enemyUnitsLevels { get; init; }

    /// <summary>The enemy castle's hit points for the whole day.</summary>
    public required int m_wallHealth { get; init; }

    public required eSpecialRule m_rule { get; init; }

    /// <summary>How many kinds the player chooses before setting out.</summary>
    public int Picks => m_rule switch
    {
        eSpecialRule.SELECT_1 => 1,
        eSpecialRule.SELECT_2 => 2,
        eSpecialRule.SELECT_4 => 4,
        _ => 0,
    };
}
