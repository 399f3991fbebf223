/*
 * Checks how the server behaves as a hosted program: its command line, a sudden kill, several
 * servers on one database, and a database that stops and returns. Some tests launch the built
 * assembly as a separate process, because killing it or reading its exit code cannot be done to a
 * server inside the test. The others start servers in the test's process and read their answers
 * and log. For the kill test, SignUp makes the players, SaveUntilCutOff counts the saves the
 * server acknowledged, and Save builds the text that is compared after the restart.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Reflection;
using Npgsql;
using Stonecrown.Protocol;
using Stonecrown.Protocol.Accounts;
using Stonecrown.Protocol.Cloud;
using Stonecrown.Protocol.Connections;
using Stonecrown.Server.Hosting;
using Stonecrown.Server.Storage;
using Stonecrown.Testing;

namespace Stonecrown.Server.Tests;

public sealed class HostingTests
{
    /// <summary>Someone who runs the program to see what it is gets an answer, and it makes no data folder and takes no port.</summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--version")]
    public async Task HelpAndVersionAnswerWithoutStartingTheServer(string asked)
    {
        using var home = new TemporaryFolder();
        var start = new ProcessStartInfo("dotnet", [typeof(GameServer).Assembly.Location, asked]) { RedirectStandardOutput = true };
        // Both variables point to the temporary folder, so a data folder made in the user's home
        // would be found there by the last assertion.
        start.Environment["XDG_DATA_HOME"] = home.Path;
        start.Environment["HOME"] = home.Path;
        using var process = Process.Start(start)!;
        // Output is read to its end before waiting for the exit, since a child blocked on a full
        // pipe would never exit. The time limit also catches a server that starts and keeps
        // running.
        var printed = await process.StandardOutput.ReadToEndAsync().WaitAsync(TimeSpan.FromSeconds(60));
        await process.WaitForExitAsync();

        Assert.Equal(0, process.ExitCode);
        if (asked == "--version")
        {
            Assert.Equal(typeof(GameServer).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion, printed.Trim());
        }
        else
        {
            Assert.Contains("Usage: Stonecrown.Server [--Setting value]", printed, StringComparison.Ordinal);
            // Settings are listed by reflection, so a new writable one without a line in the help
            // fails here.
            Assert.All(typeof(ServerSettings).GetProperties().Where(setting => setting.CanWrite), setting => Assert.Contains($"  --{setting.Name} ", printed, StringComparison.Ordinal));
        }

        Assert.Empty(Directory.EnumerateFileSystemEntries(home.Path));
    }

    [Theory, OnEveryDatabase]
    public async Task AKilledServerHasLostNoAcknowledgedSave(Storage storage)
    {
        var settings = await TestServer.EmptySettings(storage);
        string[] arguments =
        [
            typeof(GameServer).Assembly.Location, "--Listen", settings.Listen, "--DataFolder", settings.DataFolder,
            "--Database", settings.Database ?? "",
        ];
        using var process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        // Completed by the first writer to reach 25 acknowledged saves, so that the kill lands
        // while saves are under way.
        var busy = new TaskCompletionSource();
        Task<(AccountSecret Account, int Acknowledged)[]> writers;
        try
        {
            // The last word of the first line printed is the address to connect to.
            var greeting = await process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60));
            var http = BackendConnection.CreateHttp(new Uri(greeting!.Split(' ')[^1]));
            var players = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => SignUp(http)));
            writers = Task.WhenAll(players.Select(async player => (player.Account, await SaveUntilCutOff(player.Connection, busy))));
            await busy.Task.WaitAsync(TimeSpan.FromSeconds(60));
        }
        finally
        {
            // Runs after a failure too, so no server process outlives the test. The cut
            // connections are also what ends the writers' loops.
            process.Kill();
            await process.WaitForExitAsync();
        }

        // The same settings lead the new server to the data that the killed one left.
        await using (var restarted = await GameServer.Start(settings))
        {
            using var http = BackendConnection.CreateHttp(restarted.Address);
            foreach (var (account, acknowledged) in await writers)
            {
                var player = new BackendConnection(http);
                await player.Send(Operations.LogInWithSecret, account);
                // A player with nothing stored counts as being at save 0.
                var stored = (await player.Send(Operations.GetData, [CloudKeys.Save])).SingleOrDefault()?.Text ?? Save(0);
                // A writer has one save in flight at a time, and it may have been stored without
                // its answer arriving. After 25 acknowledged saves, 25 or 26 is therefore right;
                // 24 would be a lost save.
                Assert.True(stored == Save(acknowledged) || stored == Save(acknowledged + 1), $"{stored.Trim()} after {acknowledged}");
            }
        }

        Directory.Delete(settings.DataFolder, recursive: true);
    }

    [Theory, OnEveryDatabase]
    public async Task ServersWithTheSameKeyShareADatabaseAndItsSessions(Storage storage)
    {
        await using var first = await TestServer.Start(storage);
        await using var second = await GameServer.Start(first.Settings, first.Clock);
        var player = await first.NewPlayer();
        await player.Send(Operations.SetData, new CloudValue("Quests", "shared"));

        using var http = BackendConnection.CreateHttp(second.Address);
        // The session was issued by the first server and is presented to the second, which never
        // saw the login.
        http.DefaultRequestHeaders.Authorization = new("Bearer", player.Login!.Session);
        Assert.Equal("shared", Assert.Single(await new BackendConnection(http).Send(Operations.GetData, ["Quests"])).Text);

        // The running servers have already started; the changed key concerns only the start
        // attempted next, which must be refused.
        first.Settings.Key = Convert.ToBase64String(new byte[32]);
        var refusal = await Assert.ThrowsAsync<InvalidOperationException>(() => GameServer.Start(first.Settings));
        Assert.Contains("another key", refusal.Message);
    }

    [Fact]
    public async Task ADatabaseOutageIsAnsweredAsPassingAndLoggedOnceAsItBeginsAndEnds()
    {
        await using var postgres = await ThrowAwayPostgres.Create();
        await using var server = await TestServer.Start(adjust: settings => settings.Database = postgres.ConnectionString);
        var player = await server.NewPlayer();
        await player.Send(Operations.SetData, new CloudValue(CloudKeys.Save, "before"));

        await postgres.Stop();
        // Three requests, a relay opening and a probe all meet the outage, yet the log may hold
        // one error for the five.
        for (var attempt = 0; attempt < 3; attempt++)
        {
            Assert.Equal(BackendErrorKind.TemporarilyUnavailable, await player.Send(Operations.GetData, [CloudKeys.Save]).Refusal());
        }

        var relay = await Assert.ThrowsAsync<RelayRefusedException>(() => RelayConnection.Open(server.Address, player.Login!.Session));
        Assert.Equal((HttpStatusCode.ServiceUnavailable, BackendErrorKind.TemporarilyUnavailable), (relay.StatusCode, relay.Reason.Kind));
        Assert.Equal("The server is unavailable. Try again in a little while.", relay.Message);

        using var probe = await server.Http.GetAsync(WebPaths.Probe);
        Assert.Equal((HttpStatusCode.ServiceUnavailable, TimeSpan.FromSeconds(Refusals.RetryAfterSeconds)), (probe.StatusCode, probe.Headers.RetryAfter?.Delta));
        var outage = Assert.Single(server.Log.TakeErrors());
        Assert.Contains("The database is out of reach", outage);
        // " at " would betray a stack trace, which an expected outage should not print.
        Assert.DoesNotContain(" at ", outage);

        await postgres.Start();
        // The first request after the return must succeed without a retry.
        Assert.Equal("before", Assert.Single(await player.Send(Operations.GetData, [CloudKeys.Save])).Text);
        Assert.Single(server.Log.Lines, line => line.Contains("The database answers again", StringComparison.Ordinal));
        // The outage was taken from the log above, so anything found here would be a new error.
        Assert.Empty(server.Log.TakeErrors());
    }

    /// <summary>The connections pooled before a restart are dead, but the database is not: nobody may be told it is out of reach.</summary>
    [Fact]
    public async Task ADatabaseRestartedBetweenRequestsAnswersTheNextOnesAtOnce()
    {
        await using var postgres = await ThrowAwayPostgres.Create();
        await using var server = await TestServer.Start(adjust: settings => settings.Database = postgres.ConnectionString);
        var players = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => server.NewPlayer()));
        // Players save side by side to make the server open several database connections, which
        // the restart then breaks.
        await Task.WhenAll(players.Select(async (player, index) =>
        {
            for (var save = 0; save < 5; save++)
            {
                await player.Send(Operations.SetData, new CloudValue(CloudKeys.Save, $"{index} {save}"));
            }
        }));

        await postgres.Stop();
        await postgres.Start();
        var answers = await Task.WhenAll(players.Select(async (player, index) =>
        {
            var heard = new List<string>();
            for (var request = 0; request < 10; request++)
            {
                try
                {
                    heard.Add(Assert.Single(await player.Send(Operations.GetData, [CloudKeys.Save])).Text ?? "");
                }
                catch (BackendException refusal)
                {
                    // A refusal is recorded as text rather than thrown, so the comparison below
                    // fails showing its kind.
                    heard.Add($"{refusal.Error.Kind}");
                }
            }

            return (Expected: $"{index} 4", heard);
        }));

        Assert.All(answers, answer => Assert.All(answer.heard, text => Assert.Equal(answer.Expected, text)));
        Assert.DoesNotContain(server.Log.Lines, line => line.Contains("The database", StringComparison.Ordinal));
        Assert.Empty(server.Log.TakeErrors());
    }

    /// <summary>What passes is answered as the server being unavailable; a fault in a request is not, and stays an error.</summary>
    [Theory]
    [InlineData("socket", true)]
    [InlineData("57P01", true)]
    [InlineData("08006", true)]
    [InlineData("53300", true)]
    [InlineData("23505", false)]
    [InlineData("42P01", false)]
    public void OnlyAPassingFailureOfTheDatabaseIsAnOutage(string cause, bool isOutage)
    {
        // Codes are PostgreSQL's SQLSTATEs. A unique violation (23505) or missing table (42P01)
        // comes from a database that is answering, so it is no outage.
        Exception error = cause == "socket"
            ? new NpgsqlException("Failed to connect", new SocketException((int)SocketError.ConnectionRefused))
            : new PostgresException("stopped", "FATAL", "FATAL", cause);
        Assert.Equal(isOutage, PostgresDatabase.IsOutage(error));
    }

    /// <summary>
    /// Padding to 20,000 characters makes each save a sizeable write, and comparing the full text
    /// would expose one stored in part.
    /// </summary>
    private static string Save(int number) => $"{number}".PadRight(20_000);

    private static async Task<(AccountSecret Account, BackendConnection Connection)> SignUp(HttpClient http)
    {
        var player = new BackendConnection(http);
        var account = await player.Send(Operations.CreateAccount);
        await player.Send(Operations.LogInWithSecret, account);
        return (account, player);
    }

    /// <summary>
    /// Saves are numbered from 1 and sent one after another, so the result is both the count and
    /// the number of the last acknowledged save. The first refusal ends the loop, as does the bound
    /// of 10,000.
    /// </summary>
    private static async Task<int> SaveUntilCutOff(BackendConnection player, TaskCompletionSource busy)
    {
        var acknowledged = 0;
        while (acknowledged < 10_000 && await player.Send(Operations.SetData, new(CloudKeys.Save, Save(acknowledged + 1))).Refusal() is null)
        {
            if (++acknowledged == 25)
            {
                // Several writers reach 25, and SetResult would throw for the second.
                busy.TrySetResult();
            }
        }

        return acknowledged;
    }
}
