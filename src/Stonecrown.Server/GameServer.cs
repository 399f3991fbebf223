/*
 * Builds, starts and stops the whole server. Start moves to a pool thread and calls Launch, which
 * opens the database, chooses a lobby, builds the web host, maps the routes and starts listening,
 * and only then creates the GameServer that owns them. If any step after the database is opened
 * fails, Launch releases what exists so far and rethrows. Disposal takes the same parts down in a
 * fixed order: host, lobby, database.
 */
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Stonecrown.Protocol;
using Stonecrown.Server.Hosting;
using Stonecrown.Server.Identity;
using Stonecrown.Server.Relay;
using Stonecrown.Server.Storage;

namespace Stonecrown.Server;

/// <summary>Backend, web files and relay on one port. The game runs it inside its own process unless it is given another.</summary>
public sealed class GameServer : IAsyncDisposable, IDisposable
{
    private readonly WebApplication _web;
    private readonly Database _database;
    private readonly ILobby _lobby;

    private GameServer(WebApplication web, Database database, ILobby lobby)
    {
        _web = web;
        _database = database;
        _lobby = lobby;
        // Read after the host has started, because only then does the list show the port actually
        // bound when the settings ask for a free one.
        Address = new Uri(web.Urls.First());
    }

    public Uri Address { get; }

    /// <summary>Starts on a free loopback port, with SQLite in <paramref name="dataFolder"/>.</summary>
    public static Task<GameServer> StartEmbedded(string dataFolder, TimeProvider? time = null, ILoggerFactory? logs = null) =>
        Start(ServerSettings.Embedded(dataFolder), time, logs);

    /// <summary>Works on other threads and returns at once, so that the game can open its window meanwhile.</summary>
    public static Task<GameServer> Start(ServerSettings settings, TimeProvider? time = null, ILoggerFactory? logs = null) =>
        Task.Run(() => Launch(settings, time ?? TimeProvider.System, logs ?? NullLoggerFactory.Instance));

    public async ValueTask DisposeAsync()
    {
        // The players leave their rooms as the host stops, so the shared rooms go after it.
        await _web.StopAsync().ConfigureAwait(false);
        await _web.DisposeAsync().ConfigureAwait(false);
        await Close(_lobby).ConfigureAwait(false);
        // The database goes last, since housekeeping and request handlers use it until the host
        // has stopped.
        await _database.DisposeAsync().ConfigureAwait(false);
    }

    /// <summary>
    /// Blocks until everything is closed. Running on a pool thread keeps the awaits inside from
    /// needing the blocked caller's synchronization context, which would deadlock.
    /// </summary>
    public void Dispose() => Task.Run(() => DisposeAsync().AsTask()).GetAwaiter().GetResult();

    private static async Task<GameServer> Launch(ServerSettings settings, TimeProvider time, ILoggerFactory logs)
    {
        var keys = ServerKeys.Load(settings);
        var database = Database.For(settings, logs);
        // The schema is prepared while the host is being built, to save time. It is awaited before
        // StartAsync, so no request or housekeeping sweep meets an unprepared database.
        var ready = Task.Run(() => Schema.Prepare(database, keys));
        WebApplication? web = null;
        ILobby? lobby = null;
        var sockets = new RelaySockets(settings, time);
        try
        {
            // With a Redis setting the lobby is a SharedLobby connected to it; null or empty gives
            // a Lobby made from the local sockets alone.
            lobby = settings.Redis is { Length: > 0 } redis
                ? await SharedLobby.Connect(redis, sockets, logs.CreateLogger<SharedLobby>())
                : new Lobby(sockets);
            web = BuildHost(settings, database, lobby, sockets, time, logs);
            Routes.Map(web, settings, database, keys, lobby, sockets, time);
            await ready;
            await web.StartAsync();
            return new GameServer(web, database, lobby);
        }
        catch
        {
            // The preparation may still be using the database, so it has to end before the
            // database is disposed. Its own failure is suppressed here so that the cleanup
            // continues and the first exception is the one rethrown.
            await ready.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            await (web?.DisposeAsync() ?? ValueTask.CompletedTask);
            await Close(lobby);
            await database.DisposeAsync();
            throw;
        }
    }

    /// <summary>
    /// Does nothing for null, as when connecting failed, or for a lobby that has nothing to dispose
    /// asynchronously.
    /// </summary>
    private static ValueTask Close(ILobby? lobby) => lobby is IAsyncDisposable shared ? shared.DisposeAsync() : ValueTask.CompletedTask;

    private static WebApplication BuildHost(
        ServerSettings settings, Database database, ILobby lobby, RelaySockets sockets, TimeProvider time, ILoggerFactory logs)
    {
        // An empty builder brings no server, logging, routing or configuration sources, so
        // whatever the host needs is added below. The content root is the program's folder,
        // whatever the working directory is.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().UseKestrelHttpsConfiguration().UseUrls(settings.Listen)
            .ConfigureKestrel(kestrel => Configure(kestrel, settings));

        // Below warnings the framework logs request addresses, and the public score address holds a key.
        builder.Logging.AddProvider(new LogForwarder(logs)).AddFilter("Microsoft", LogLevel.Warning);

        // Replaces the default console lifetime, which would react to Ctrl+C.
        builder.Services.AddSingleton<IHostLifetime, QuietLifetime>();
        // Limits how long open connections can hold up StopAsync, and with it Dispose.
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(2));
        builder.Services.AddHostedService(_ => new Housekeeping(database, time, logs.CreateLogger<Housekeeping>()));
        builder.Services.AddRoutingCore();
        builder.Services.AddRateLimiter(limiter => RateLimits.Configure(limiter, settings));
        RelayHub.AddTo(builder.Services, lobby, sockets, settings);

        var web = builder.Build();
        // Believed only from a proxy on this machine.
        web.UseForwardedHeaders(new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor });
        // Middleware order matters: the forwarded address is applied first, so that later steps
        // see the client and not the proxy, and Refusals wraps the rate limiter and the endpoints
        // to catch what they throw.
        web.Use(new Refusals(web.Services.GetRequiredService<ILogger<Refusals>>()).Catch);
        web.UseRateLimiter();
        return web;
    }

    private static void Configure(KestrelServerOptions kestrel, ServerSettings settings)
    {
        kestrel.AddServerHeader = false;
        kestrel.Limits.MaxRequestBodySize = Limits.RequestBytes;
        if (settings.Certificate is { } file)
        {
            kestrel.ConfigureHttpsDefaults(https =>
            {
                https.ServerCertificate = X509Certificate2.CreateFromPemFile(file, settings.CertificateKey);
                // Loads every certificate in the file, so that intermediates stored after the
                // server's own can be sent to clients. The collection is created first because it
                // is null by default.
                https.ServerCertificateChain = [];
                https.ServerCertificateChain.ImportFromPemFile(file);
            });
        }
    }
}
