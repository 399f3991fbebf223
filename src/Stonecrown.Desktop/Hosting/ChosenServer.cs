/*
 * Yields one server address, either the named one or that of an embedded server whose start begins
 * in the constructor, is awaited by WaitForAddress and is undone by Dispose.
 */
using Microsoft.Extensions.Logging;
using Stonecrown.Engine.Stores;
using Stonecrown.Server;

namespace Stonecrown.Desktop.Hosting;

/// <summary>The server that the player named, or else the built-in one, which starts while the window opens.</summary>
internal sealed class ChosenServer(Uri? named, Profile profile, ILoggerFactory logs) : IDisposable
{
    private readonly Task<GameServer>? _builtIn = named is null ? GameServer.StartEmbedded(Path.Combine(profile.Folder, "server"), logs: logs) : null;

    public Uri WaitForAddress()
    {
        try
        {
            return named ?? _builtIn!.Result.Address;
        }
        catch (AggregateException failure)
        {
            throw new StartupException($"The built-in server could not start: {failure.GetBaseException().Message}", failure);
        }
    }

    /// <summary>
    /// The continuation also runs after a failed start, so closing waits out a pending start
    /// without rethrowing its failure.
    /// </summary>
    public void Dispose() => _builtIn?.ContinueWith(started => (started.IsCompletedSuccessfully ? started.Result : null)?.Dispose()).Wait();
}
