using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Kit.Menus;

/// <summary>The training queue that the kit's menu and its background processor hand to each other.</summary>
public abstract class MenuUnitBase : Component
{
    public const int maxTypes = 3;
    public const int numberOfUnits = 12;

    /// <summary>No type takes more than this many units at once.</summary>
    public const int UnitsPerType = 10;

    public int hours { get; set; }

    public int minutes { get; set; }

    public int seconds { get; set; }

    /// <summary>How many types are in the queue.</summary>
    public int typesCounter { get; set; }

    /// <summary>The "Time" of the type at the front of the queue.</summary>
    public int currentTrainingTime { get; set; }

    /// <summary>The progress moves in steps, each once the accumulator passes this.</summary>
    public float progTime { get; set; } = 0.57f;

    public float progCounter { get; set; }

    /// <summary>How far the front unit is, from 0 to 1.</summary>
    public float currentSlidVal { get; set; }

    public float currentTimeRemaining { get; set; }

    public float timeRemaining { get; set; }

    /// <summary>The "Time" of each type; the menu hands the processor its own array.</summary>
    public int[] trainingTimes { get; set; } = new int[numberOfUnits];

    public int[] populationWeights { get; set; } = new int[numberOfUnits];

    /// <summary>Units queued of each type.</summary>
    public int[] trainingIndexes { get; } = new int[numberOfUnits];

    /// <summary>Each entry is its place in the queue, the unit type and the number still to train.</summary>
    public List<Vector3> queList { get; } = [];
}
