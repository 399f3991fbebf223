namespace Stonecrown.Game.Battle.Match.Cpu;

/// <summary>Where the CPU searches. Each side's field reaches a little past the middle.</summary>
public enum eBattlefieldSearchType
{
    Full,
    Player,
    CPU,
}
