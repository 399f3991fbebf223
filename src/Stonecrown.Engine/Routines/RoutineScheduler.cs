/*
 * Runs stepped routines and timers from one roster. Start takes a routine's first step at once,
 * StartTimer only queues, and later progress comes from Resume, called with a WaitPhase.
 * Exceptions that reach the scheduler stop that routine and are reported, so the others go on.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Engine.Routines;

internal sealed class RoutineScheduler
{
    private readonly Roster<Routine> _routines = new();

    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new SteppedRoutine(owner, steps);
        // An inactive owner gets a routine that is already stopped: none of its steps run and it
        // never joins the roster.
        if (!owner.Node.ActiveInScene)
        {
            routine.Stop();
            return routine;
        }

        _routines.Add(routine);
        try
        {
            routine.Advance(World.Current.Time);
        }
        catch (Exception exception)
        {
            Fail(routine, exception);
        }

        return routine;
    }

    public Routine StartTimer(SceneObject owner, float delay, float interval, Action action)
    {
        var timer = new TimerRoutine(owner, World.Current.Time.Now + delay, interval, action);
        _routines.Add(timer);
        return timer;
    }

    public void Resume(WaitPhase phase)
    {
        var time = World.Current.Time;
        foreach (var routine in _routines)
        {
            if (!routine.IsRunning)
            {
                // Stopped routines leave here, during the walk, so Roster must tolerate removal
                // while it is enumerated.
                _routines.Remove(routine);
                continue;
            }

            try
            {
                routine.ResumeIfDue(phase, time);
            }
            catch (Exception exception)
            {
                Fail(routine, exception);
            }
        }
    }

    private static void Fail(Routine routine, Exception exception)
    {
        routine.Stop();
        World.Current.Report(exception, routine);
    }
}
