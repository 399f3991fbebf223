namespace Stonecrown.Game.Battle.Match.Cpu;

/// <summary>The names end the keys of the CPU's settings.</summary>
public enum eCpuDifficulty
{
    HARD,
    MEDIUM,
    EASY,
}
