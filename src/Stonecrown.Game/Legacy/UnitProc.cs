namespace Stonecrown.Game;

/// <summary>The training queue of the older squad game.</summary>
public sealed class UnitProc : Component
{
    /// <summary>Each entry is its place in the queue, the unit type and the number still to train.</summary>
    public List<Vector3> queList { get; } = [];

    public int[] trainingTimes { get; } = new int[Stats.SquadUnitTypes];

    public int[] populationWeights { get; } = new int[Stats.SquadUnitTypes];

    public int currentTrainingTime { get; set; }

    public float currentSlidVal { get; set; }

    public float timeRemaining { get; set; }

    /// <summary>Puts the queue in the order of its places.</summary>
    public void SortList() => queList.Sort((first, second) => first.X.CompareTo(second.X));

    /// <summary>Trains what the time away allows, and hides itself when the queue is done.</summary>
    public void CatchUp(int seconds, int[] existingUnits)
    {
        queList.Sort((first, second) => first.X.CompareTo(second.X));
        queList.RemoveAll(entry => entry.Z <= 0f);
        while (queList.Count > 0 && seconds > 0)
        {
            var type = (int)queList[0].Y;
            var needed = trainingTimes[type];
            if (needed >= seconds)
            {
                currentTrainingTime = needed;
                currentSlidVal += (float)seconds / needed;
                timeRemaining = Math.Max(1, needed - seconds);
                break;
            }

            existingUnits[type]++;
            timeRemaining -= needed;
            seconds -= needed;
            queList[0] -= Vector3.UnitZ;
            queList.RemoveAll(entry => entry.Z <= 0f);
        }

        Node.Active &= queList.Count > 0;
    }
}
