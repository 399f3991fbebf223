namespace Stonecrown.Game.Battle.Match.Cpu;

/// <summary>Whose units the CPU searches.</summary>
public enum eBattlePlayerSearchType
{
    Player,
    CPU,
}
