/*
 * Drives an iterator whose yielded Wait values say when to take the next step. Advance stores the
 * wait and its due time; ResumeIfDue checks them and calls Advance again, until the iterator ends
 * and the routine stops.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Engine.Routines;

internal sealed class SteppedRoutine(Component owner, IEnumerator<Wait> steps) : Routine
{
    /// <summary>
    /// Captured at construction; once the owner's number differs, OwnerAllows is false.
    /// </summary>
    private readonly int _generation = owner.RoutineGeneration;
    private Wait _wait;
    private double _dueAt;
    private int _waitingSinceFrame;

    private protected override bool OwnerAllows => !owner.IsDestroyed && owner.RoutineGeneration == _generation;

    public void Advance(TimeState time)
    {
        if (!steps.MoveNext())
        {
            Stop();
            return;
        }

        _wait = steps.Current;
        // Seconds(2) yielded at Now 10 is due at 12.
        _dueAt = (_wait.InRealTime ? time.RealNow : time.Now) + _wait.Duration;
        _waitingSinceFrame = time.Frame;
    }

    public override string ToString() => $"a routine of {owner}";

    internal override void ResumeIfDue(WaitPhase phase, TimeState time)
    {
        if (phase == _wait.Phase && (phase != WaitPhase.Frame || IsDue(time)))
        {
            Advance(time);
        }
    }

    /// <summary>
    /// Even a zero wait needs a later frame. The condition is asked last, only when the time has
    /// come; having none counts as true.
    /// </summary>
    private bool IsDue(TimeState time) =>
        time.Frame > _waitingSinceFrame && (_wait.InRealTime ? time.RealNow : time.Now) + Tolerance >= _dueAt && _wait.Condition?.Invoke() != false;
}
