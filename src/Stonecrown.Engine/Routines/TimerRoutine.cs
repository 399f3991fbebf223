/*
 * Calls an action when game time reaches dueAt, then repeats by interval or stops if that is zero
 * or less.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Engine.Routines;

internal sealed class TimerRoutine(SceneObject owner, double dueAt, float interval, Action action) : Routine
{
    /// <summary>
    /// Null for an owner that is no Component, which leaves only IsDestroyed to decide.
    /// </summary>
    private readonly int? _generation = (owner as Component)?.TimerGeneration;

    private protected override bool OwnerAllows => !owner.IsDestroyed && (owner as Component)?.TimerGeneration == _generation;

    public override string ToString() => $"a timer of {owner}";

    internal override void ResumeIfDue(WaitPhase phase, TimeState time)
    {
        // Catches up after a long frame: due at 10, interval 0.5, now 11.2 runs three times.
        while (phase == WaitPhase.Frame && IsRunning && time.Now + Tolerance >= dueAt)
        {
            dueAt += interval;
            if (interval <= 0f)
            {
                Stop();
            }

            // Guarded here, so that one fault does not end a repeating timer.
            World.Current.Guard(action, this);
        }
    }
}
