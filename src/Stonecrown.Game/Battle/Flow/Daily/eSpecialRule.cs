namespace Stonecrown.Game.Battle.Flow.Daily;

/// <summary>How the player's army is formed in a daily battle.</summary>
public enum eSpecialRule
{
    NONE,
    SELECT_1,
    SELECT_2,
    SELECT_4,
    RANDOM_UNITS,
}
