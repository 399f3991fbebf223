/*
 * Lets the process wait for a signal and then shut down in order.
 */
using System.Runtime.InteropServices;

namespace Stonecrown.Server.Hosting;

internal static class StopSignal
{
    /// <summary>Completes on Ctrl+C or when the system asks the process to end.</summary>
    public static async Task Wait()
    {
        var stop = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        await stop.Task;

        void OnSignal(PosixSignalContext signal)
        {
            // Suppresses the default handling, which would end the process before the waiting
            // caller could clean up.
            signal.Cancel = true;
            // A second signal finds the task completed already.
            stop.TrySetResult();
        }
    }
}
