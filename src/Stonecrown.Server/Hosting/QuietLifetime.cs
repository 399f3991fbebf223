using Microsoft.Extensions.Hosting;

namespace Stonecrown.Server.Hosting;

/// <summary>Leaves signals to whoever started the server: inside the game they are the game's.</summary>
internal sealed class QuietLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
