using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Kit.Menus;

/// <summary>Trains the kit's queue while its menu is closed. The kingdom's save advances it by the time spent away.</summary>
public sealed class UnitProc : MenuUnitBase
{
    private Stats? _stats;

    public void SortList() => queList.Sort((first, second) => first.X.CompareTo(second.X));

    /// <summary>Trains what the time away allows, and hides itself when the queue is done.</summary>
    public void CatchUp(int seconds, int[] existingUnits)
    {
        SortList();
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

    /// <summary>One step of the front unit's training; the last step finishes it and brings the next one forward.</summary>
    public void Progress(float seconds)
    {
        progCounter += seconds / 2f;
        if (progCounter <= progTime)
        {
            return;
        }

        progCounter = 0f;
        currentSlidVal += seconds / currentTrainingTime;
        currentTimeRemaining = Math.Clamp((1f - currentSlidVal) * currentTrainingTime, 0f, currentTrainingTime);
        currentSlidVal = Maths.Saturate(currentSlidVal);
        if (currentSlidVal < 1f)
        {
            return;
        }

        var front = queList[0];
        (_stats ??= Peers.Stats).ExistingUnits[(int)front.Y]++;
        if (front.Z > 1f)
        {
            queList[0] = front - Vector3.UnitZ;
        }
        else
        {
            queList.RemoveAt(0);
            SortList();
        }

        if (queList.Count > 0)
        {
            currentTimeRemaining = currentTrainingTime = trainingTimes[(int)queList[0].Y];
        }

        currentSlidVal = 0f;
    }

    protected override void OnStart() => _stats = Scene.Find("Stats")?.Get<Stats>();

    protected override void OnPhysicsStep()
    {
        if (queList.Count > 0)
        {
            Progress(Time.Delta);
        }
    }
}
