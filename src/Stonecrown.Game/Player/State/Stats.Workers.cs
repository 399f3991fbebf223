namespace Stonecrown.Game.Player.State;

public sealed partial class Stats
{
    /// <summary>The worker arrays are indexed by <see cref="eCharacter"/>; the slots beyond it stay 0.</summary>
    public const int WorkerSlots = 8;

    private const int WorkerKinds = 4;

    /// <summary>Builders, dwarves and mages; soldiers do not count as the kingdom's workforce.</summary>
    private const int ProducingKinds = 3;

    public int[] InUseCharacterCount { get; } = new int[WorkerSlots];

    public int[] MaxCharacterLimit { get; } = new int[WorkerSlots];

    /// <summary>Free workers. Negative when more are at work than are housed.</summary>
    public int[] CurCharacterCount { get; } = new int[WorkerSlots];

    /// <summary>Workers ever trained.</summary>
    public int[] CurUndeductedCharacterCount { get; } = new int[WorkerSlots];

    public float[] CurCharacterInTrainingCount { get; } = new float[WorkerSlots];

    /// <summary>Workers in use, by island and then by kind.</summary>
    public int[][] CharacterUsageIslands { get; } = [.. Enumerable.Range(0, IslandCount).Select(_ => new int[WorkerKinds])];

    public void AddToCharacterCount(eCharacter character, int number, int islandIndex)
    {
        InUseCharacterCount[(int)character] += number;
        CharacterUsageIslands[islandIndex][(int)character] += number;
    }

    public int GetMaxAvailableUnits() => MaxCharacterLimit.Take(ProducingKinds).Sum();
}
