using Stonecrown.Protocol;

namespace Stonecrown.Game.Kit;

/// <summary>
/// A line to the relay for a world apart, in the name of an account made for it alone on the same server. The player's own account
/// and session never come into it, and the account is forgotten with the world.
/// </summary>
public static class RelayApart
{
    /// <summary>Gives the world apart its own backend and relay, unless it has them, and logs in a new account.</summary>
    /// <param name="onReady">The account is logged in and the relay can be used.</param>
    /// <param name="onFailure">The server could not make or log in the account.</param>
    /// <returns>False outside a world apart, where it does nothing.</returns>
    public static bool Open(Action onReady, Action<BackendError> onFailure)
    {
        var world = World.Current;
        if (!world.Setup.IsApart)
        {
            Log.Warning("RelayApart: only a world apart may have a throw-away account.");
            return false;
        }

        if (world.FindService<RelayTransport>() is not null && world.FindService<BackendClient>() is { Login: not null })
        {
            onReady();
            return true;
        }

        // A world apart starts with an offline backend that refuses everything; the arena's account needs the real server.
        if (world.FindService<RelayTransport>() is null)
        {
            var server = WebRequests.Current.AddressOf("");
            var backend = new BackendClient(world, server);
            var relay = new RelayTransport(world, server, backend);
            world.Provide(backend);
            world.Provide(relay);
            world.Provide<IRoomTransport>(relay);
        }

        var client = BackendClient.Current;
        client.Send(Operations.CreateAccount, secret => client.Send(Operations.LogInWithSecret, secret, _ => onReady(), onFailure), onFailure);
        return true;
    }
}
