using Stonecrown.Protocol;

namespace Stonecrown.Game.Kit;

/// <summary>
/// A line to the relay for a world apart, on a relay pass of the same server: a login under an id that no account holds, which
/// the server keeps nowhere. The player's own account and session never come into it, and no account, balance or row is made.
/// </summary>
public static class RelayApart
{
    /// <summary>Gives the world apart its own backend and relay, unless it has them, and takes a relay pass.</summary>
    /// <param name="onReady">The pass is held and the relay can be used.</param>
    /// <param name="onFailure">The server gave no pass.</param>
    /// <returns>False outside a world apart, where it does nothing.</returns>
    public static bool Open(Action onReady, Action<BackendError> onFailure)
    {
        var world = World.Current;
        if (!world.Setup.IsApart)
        {
            Log.Warning("RelayApart: only a world apart may go to the relay on a pass.");
            return false;
        }

        if (world.FindService<RelayTransport>() is not null && world.FindService<BackendClient>() is { Login: not null })
        {
            onReady();
            return true;
        }

        // A world apart starts with an offline backend that refuses everything; the arena's pass needs the real server.
        if (world.FindService<RelayTransport>() is null)
        {
            var server = WebRequests.Current.AddressOf("");
            var backend = new BackendClient(world, server);
            var relay = new RelayTransport(world, server, backend);
            world.Provide(backend);
            world.Provide(relay);
            world.Provide<IRoomTransport>(relay);
        }

        BackendClient.Current.Send(Operations.OpenRelayPass, _ => onReady(), onFailure);
        return true;
    }
}
