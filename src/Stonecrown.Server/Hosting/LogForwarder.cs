using Microsoft.Extensions.Logging;

namespace Stonecrown.Server.Hosting;

/// <summary>Hands the web host's log to its owner's, behind the host's own filters.</summary>
internal sealed class LogForwarder(ILoggerFactory owner) : ILoggerProvider
{
    public ILogger CreateLogger(string categoryName) => owner.CreateLogger(categoryName);

    public void Dispose()
    {
        // The owner's log outlives the server.
    }
}
