using Stonecrown.Engine.Core;
using Stonecrown.Engine.Networking.Transport;

namespace Stonecrown.Game.Services.Client;

public static class ServerServices
{
    /// <summary>Gives a world its <see cref="BackendClient"/>, its <see cref="WebRequests"/> and its line to the relay.</summary>
    public static void UseServer(this World world, Uri address)
    {
        // Without the slash, a server behind a proxy's sub-path would lose that path in every request.
        var server = address.AbsolutePath.EndsWith('/') ? address : new Uri(address + "/");
        var backend = new BackendClient(world, server);
        var relay = new RelayTransport(world, server, backend);
        world.Provide(backend);
        world.Provide(new WebRequests(world, server));
        world.Provide(relay);
        world.Provide<IRoomTransport>(relay);
    }

    /// <summary>Only the server's plain pages, with no account and no relay: for a world apart, which must never speak for the player.</summary>
    public static void UseServerPages(this World world, Uri address) =>
        world.Provide(new WebRequests(world, address.AbsolutePath.EndsWith('/') ? address : new Uri(address + "/")));

    /// <summary>
    /// A backend that never leaves the machine and refuses every request, so that a world apart's kingdom, which expects one, plays
    /// on without an account: nothing it asks for reaches the player's cloud copy, scores or analytics.
    /// </summary>
    public static void UseOfflineBackend(this World world) =>
        world.Provide(new BackendClient(world, new HttpClient(new OfflineBackend()) { BaseAddress = OfflineBackend.Address }));

    /// <summary>Holds back everything that the relay says from now on, to try the game on a slow line.</summary>
    public static void DelayRelay(this World world, float seconds) =>
        world.Provide<IRoomTransport>(new DelayedTransport(world.Service<RelayTransport>(), seconds));
}
