using System.Security.Cryptography;

namespace Stonecrown.Server.Tests;

/// <summary>Where a test's players meet. Whoever opens a room sits on <see cref="Home"/>, whoever joins it on <see cref="Away"/>.</summary>
internal sealed class RelayServers : IAsyncDisposable
{
    private RelayServers(TestServer home, TestServer away) => (Home, Away) = (home, away);

    public TestServer Home { get; }

    /// <summary>The same server as <see cref="Home"/> when there is only one.</summary>
    public TestServer Away { get; }

    /// <param name="adjust">Changes the settings of each server.</param>
    public static async Task<RelayServers> Start(RelaySetup setup, Action<ServerSettings>? adjust = null)
    {
        if (setup == RelaySetup.OneServer)
        {
            var alone = await TestServer.Start(adjust: adjust);
            return new RelayServers(alone, alone);
        }

        var home = await StartSharing(adjust);
        try
        {
            return new RelayServers(home, await TestServer.Start(adjust: settings =>
            {
                settings.Database = home.Settings.Database;
                Share(settings);
                settings.Key = home.Settings.Key;
                adjust?.Invoke(settings);
            }));
        }
        catch
        {
            await home.DisposeAsync();
            throw;
        }
    }

    /// <summary>
    /// The first of servers that share their rooms, on PostgreSQL. They cannot be tested without a PostgreSQL and a Redis, and
    /// such a test must fail rather than pass unrun.
    /// </summary>
    public static Task<TestServer> StartSharing(Action<ServerSettings>? adjust = null)
    {
        if (string.IsNullOrEmpty(OnEveryRelayAttribute.Redis) || string.IsNullOrEmpty(OnEveryDatabaseAttribute.Postgres))
        {
            throw new InvalidOperationException("Servers that share their rooms need a PostgreSQL and a Redis: run the tests under tools/with-postgres tools/with-redis, as ./test.sh does.");
        }

        return TestServer.Start(Storage.Postgres, settings =>
        {
            Share(settings);
            adjust?.Invoke(settings);
        });
    }

    /// <summary>The settings for a server that shares its rooms: a key of its own, and the Redis.</summary>
    public static void Share(ServerSettings settings)
    {
        settings.Key = Convert.ToBase64String(RandomNumberGenerator.GetBytes(32));
        settings.Redis = OnEveryRelayAttribute.Redis;
    }

    public async ValueTask DisposeAsync()
    {
        await Away.DisposeAsync();
        if (Home != Away)
        {
            await Home.DisposeAsync();
        }
    }
}
