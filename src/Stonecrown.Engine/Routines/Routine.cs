using Stonecrown.Engine.Core;

namespace Stonecrown.Engine.Routines;

/// <summary>A handle on a running routine or timer.</summary>
public abstract class Routine
{
    /// <summary>Sums of frame times fall a hair short of round numbers; without this a wait would run one frame over.</summary>
    private protected const double Tolerance = 1e-5;

    private bool _isStopped;

    public bool IsRunning => !_isStopped && OwnerAllows;

    private protected abstract bool OwnerAllows { get; }

    public void Stop() => _isStopped = true;

    internal abstract void ResumeIfDue(WaitPhase phase, TimeState time);
}
