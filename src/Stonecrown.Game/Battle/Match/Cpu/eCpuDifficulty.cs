namespace Stonecrown.Game;

/// <summary>The names end the keys of the CPU's settings.</summary>
public enum eCpuDifficulty
{
    HARD,
    MEDIUM,
    EASY,
}
