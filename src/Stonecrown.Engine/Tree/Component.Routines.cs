using Stonecrown.Engine.Core;
using Stonecrown.Engine.Routines;

namespace Stonecrown.Engine.Tree;

public abstract partial class Component
{
    /// <summary>Routines started before the last <see cref="StopRoutines"/> carry an older number and are dead.</summary>
    internal int RoutineGeneration { get; private set; }

    internal int TimerGeneration { get; private set; }

    /// <summary>
    /// Runs <paramref name="steps"/> up to its first wait now and the rest as it falls due. It dies when the node is
    /// hidden or destroyed, and does not start on a hidden node.
    /// </summary>
    public Routine Run(IEnumerator<Wait> steps) => World.Current.Routines.Start(this, steps);

    public void StopRoutines() => RoutineGeneration++;

    /// <summary>Calls once after a while of game time. Unlike a routine, a timer goes on while the node is hidden.</summary>
    public Routine After(float seconds, Action action) => World.Current.Routines.StartTimer(this, seconds, 0f, action);

    /// <summary>Calls after <paramref name="firstAfter"/> and then at every <paramref name="interval"/> of game time, without drift.</summary>
    public Routine Every(float interval, Action action, float firstAfter = 0f) =>
        World.Current.Routines.StartTimer(this, firstAfter, interval, action);

    public void StopTimers() => TimerGeneration++;
}
