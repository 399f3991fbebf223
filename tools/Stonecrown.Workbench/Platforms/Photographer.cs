using Stonecrown.Workbench.Plug;

namespace Stonecrown.Workbench.Platforms;

/// <summary>Takes a picture of the game's window every few seconds while it lives, named by the seconds since it began.</summary>
internal sealed class Photographer : IDisposable
{
    private static readonly TimeSpan Every = TimeSpan.FromSeconds(3);

    private readonly CancellationTokenSource _stop = new();
    private readonly Thread _thread;

    public Photographer(RealGame game, string folder, string name)
    {
        Directory.CreateDirectory(folder);
        _thread = new Thread(() =>
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            while (!_stop.Token.WaitHandle.WaitOne(Every) && !game.HasEnded)
            {
                game.Photograph(Path.Combine(folder, $"{name}-{clock.Elapsed.TotalSeconds:000}.png"));
            }
        })
        { IsBackground = true };
        _thread.Start();
    }

    public void Dispose()
    {
        _stop.Cancel();
        _thread.Join();
        _stop.Dispose();
    }
}
