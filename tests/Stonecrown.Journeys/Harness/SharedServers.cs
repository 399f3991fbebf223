/*
 * Start makes one schema and one key, then passes them with the Redis setting to both servers
 * through a single callback. The caller must handle a null result, and otherwise owns the pair and
 * disposes of it.
 */
using System.Security.Cryptography;
using Npgsql;
using Stonecrown.Server;

namespace Stonecrown.Journeys;

/// <summary>Two servers on the journey's clock that share a PostgreSQL database and a Redis, as several servers behind one address do.</summary>
public sealed class SharedServers : IDisposable
{
    private SharedServers(TestServer home, TestServer away) => (Home, Away) = (home, away);

    public TestServer Home { get; }

    public TestServer Away { get; }

    /// <returns>Null unless <c>tools/with-postgres</c> and <c>tools/with-redis</c> name the two.</returns>
    public static SharedServers? Start(TimeProvider clock)
    {
        var (postgres, redis) = (Environment.GetEnvironmentVariable("STONECROWN_TEST_POSTGRES"), Environment.GetEnvironmentVariable("STONECROWN_TEST_REDIS"));
        if (string.IsNullOrEmpty(postgres) || string.IsNullOrEmpty(redis))
        {
            return null;
        }

        // The N format has only hex digits, so the name needs no quoting in SQL; a new one per
        // call keeps journeys' tables apart.
        var schema = $"journey_{Guid.NewGuid():N}";
        using (var source = NpgsqlDataSource.Create(postgres))
        {
            source.CreateCommand($"CREATE SCHEMA {schema}").ExecuteNonQuery();
        }

        var key = Convert.ToBase64String(RandomNumberGenerator.GetBytes(32));
        // Runs once per server, before it starts, so the schema must exist and the key be drawn
        // beforehand.
        void Share(ServerSettings settings) => (settings.Database, settings.Key, settings.Redis) = ($"{postgres};Search Path={schema}", key, redis);
        var home = new TestServer(clock, Share);
        try
        {
            return new SharedServers(home, new TestServer(clock, Share));
        }
        catch
        {
            // If the second server fails to start, no SharedServers exists to dispose of the
            // first.
            home.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        Away.Dispose();
        Home.Dispose();
    }
}
