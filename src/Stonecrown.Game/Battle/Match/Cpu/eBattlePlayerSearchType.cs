namespace Stonecrown.Game;

/// <summary>Whose units the CPU searches.</summary>
public enum eBattlePlayerSearchType
{
    Player,
    CPU,
}
