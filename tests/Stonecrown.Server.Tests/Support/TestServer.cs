/*
 * Runs a GameServer for a test on a fresh data folder and, for PostgreSQL, in a fresh schema.
 * Start builds the settings, lets the test adjust them and only then starts the server, handing it
 * this object as its logger factory, so that whatever it logs lands in Log. Tests talk to it
 * through Http, directly or over the connections that Visitor and NewPlayer make.
 */
using Microsoft.Extensions.Logging;
using Npgsql;
using Stonecrown.Protocol;
using Stonecrown.Protocol.Accounts;
using Stonecrown.Protocol.Connections;
using Stonecrown.Testing;

namespace Stonecrown.Server.Tests;

/// <summary>A real server on an empty database, with a clock that the test moves. Any error that it logs fails the test.</summary>
internal sealed class TestServer : IAsyncDisposable, ILoggerFactory
{
    private GameServer _server = null!;

    private TestServer(ServerSettings settings) => Settings = settings;

    public ServerSettings Settings { get; }

    public TestClock Clock { get; } = new();

    public TestLog Log { get; } = new();

    public HttpClient Http { get; private set; } = null!;

    public Uri Address => _server.Address;

    public static async Task<TestServer> Start(Storage storage = Storage.Sqlite, Action<ServerSettings>? adjust = null)
    {
        var test = new TestServer(await EmptySettings(storage));
        adjust?.Invoke(test.Settings);
        test._server = await GameServer.Start(test.Settings, test.Clock, test);
        test.Http = BackendConnection.CreateHttp(test.Address);
        return test;
    }

    public static async Task<ServerSettings> EmptySettings(Storage storage)
    {
        var settings = ServerSettings.Embedded(Directory.CreateTempSubdirectory("stonecrown-server-").FullName);
        if (storage == Storage.Postgres)
        {
            // A new GUID names the schema, so tests can share one PostgreSQL; Search Path then
            // makes unqualified table names resolve inside it.
            var schema = $"test_{Guid.NewGuid():N}";
            await using var source = NpgsqlDataSource.Create(OnEveryDatabaseAttribute.Postgres!);
            await source.CreateCommand($"CREATE SCHEMA {schema}").ExecuteNonQueryAsync();
            settings.Database = $"{OnEveryDatabaseAttribute.Postgres};Search Path={schema}";
        }

        return settings;
    }

    public BackendConnection Visitor() => new(Http);

    public async Task<BackendConnection> NewPlayer(string? name = null)
    {
        var player = Visitor();
        // The inner call runs first: the reply to creating the account is the secret that logs it
        // in.
        await player.Send(Operations.LogInWithSecret, await player.Send(Operations.CreateAccount));
        if (name is not null)
        {
            await player.Send(Operations.SetDetails, new NewDetails($"Sir-{name}", name, "", $"{name}'s password"));
        }

        return player;
    }

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        await _server.DisposeAsync();
        Directory.Delete(Settings.DataFolder, recursive: true);
        // Comes last, so that a failure here leaves no server or folder behind, and errors logged
        // while stopping count too.
        Log.ThrowOnErrors();
    }

    ILogger ILoggerFactory.CreateLogger(string categoryName) => Log;

    void ILoggerFactory.AddProvider(ILoggerProvider provider) => throw new NotSupportedException();

    void IDisposable.Dispose()
    {
    }
}
