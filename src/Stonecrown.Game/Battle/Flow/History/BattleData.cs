namespace Stonecrown.Game.Battle.Flow.History;

/// <summary>One battle of the history. Player 1 is the local player.</summary>
public sealed record BattleData(
    string Player1Name,
    string Player2Name,
    int Player1WallHealth,
    int Player2WallHealth,
    int[] Player1Units,
    int[] Player2Units,
    int[] Player1UnitLevels,
    int[] Player2UnitLevels,
    int Player1DragonIdx,
    int Player2DragonIdx,
    int Player1MaxHealth,
    int Player2MaxHealth)
{
    /// <summary>The names in a slot that holds no battle.</summary>
    public const string Nobody = "null";

    public bool IsEmpty => Player1Name == Nobody;
}
