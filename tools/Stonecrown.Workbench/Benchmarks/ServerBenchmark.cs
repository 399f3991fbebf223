/*
 * Measures sign-in, saving, the relay and the leaderboard against server processes that it starts
 * itself. When the settings for PostgreSQL and Redis are missing, Run starts the whole bench again
 * under two wrapper scripts and reads the figures from its output; otherwise Measure does the
 * work. Measure runs its loads one after another, so that they don't disturb each other, and fills
 * the leaderboard only once the rest are done.
 */
using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using Dapper;
using Microsoft.Data.Sqlite;
using Stonecrown.Protocol;
using Stonecrown.Protocol.Cloud;
using Stonecrown.Protocol.Connections;
using Stonecrown.Protocol.Scores;

namespace Stonecrown.Workbench.Benchmarks;

/// <summary>
/// Loads the server's executable over loopback: one on SQLite, then two that share a PostgreSQL and a Redis, with the players
/// of each room on different servers. The clients share the machine's cores with the servers.
/// </summary>
internal sealed class ServerBenchmark : IBenchmark
{
    /// <summary>
    /// Two players to a room, so each relay load signs up 1,000 players.
    /// </summary>
    private const int Rooms = 500;
    private const int BusyPlayers = 32;

    /// <summary>Players who leave and seek again at once, and pairs who seek together.</summary>
    private const int Seekers = 100;
    private const int Scores = 1_000_000;
    private const string PostgresSetting = "STONECROWN_TEST_POSTGRES", RedisSetting = "STONECROWN_TEST_REDIS";

    public string Name => "server";

    /// <summary>
    /// Both settings must be present and not empty; one alone still leads to the wrappers.
    /// </summary>
    public IEnumerable<(string Figure, double Value)> Run() =>
        Environment.GetEnvironmentVariable(PostgresSetting) is { Length: > 0 } postgres
        && Environment.GetEnvironmentVariable(RedisSetting) is { Length: > 0 } redis
            ? Measure(postgres, redis).GetAwaiter().GetResult()
            : RunBesideThrowAwayServices();

    /// <summary>Runs this bench again under the wrappers that start a PostgreSQL and a Redis for it, and passes its figures on.</summary>
    private static List<(string, double)> RunBesideThrowAwayServices()
    {
        // Each wrapper gets the rest of the command as its arguments. The command line of this
        // process begins with the path of its program, which is what dotnet needs to run the same
        // bench again.
        var start = new ProcessStartInfo(Repository.Path("tools", "with-postgres"), [Repository.Path("tools", "with-redis"), "dotnet", .. Environment.GetCommandLineArgs()])
        {
            RedirectStandardOutput = true,
        };
        using var bench = Process.Start(start)!;
        List<(string, double)> figures = [];
        while (bench.StandardOutput.ReadLine() is { } line)
        {
            // Each line of output must read "figure: value", as in "relay_lost: 0"; anything else
            // makes the parsing throw.
            var parts = line.Split(": ");
            figures.Add((parts[0], double.Parse(parts[1], CultureInfo.InvariantCulture)));
        }

        // Comes after the output has been read to its end, since a child that fills an unread pipe
        // would never exit.
        bench.WaitForExit();
        return bench.ExitCode == 0 ? figures : throw new InvalidOperationException("The bench failed beside its PostgreSQL and Redis.");
    }

    private static async Task<List<(string, double)>> Measure(string postgres, string redis)
    {
        // The two servers get the same key, database and Redis, because players sign up at one and
        // half of them then enter the relay of the other with that session.
        var key = Convert.ToBase64String(RandomNumberGenerator.GetBytes(32));
        string[] shared = ["--Database", postgres, "--Key", key, "--Redis", redis];
        await using var alone = ServerProcess.Start("--Database", "");
        await using var home = ServerProcess.Start(shared);
        await using var away = ServerProcess.Start(shared);

        using var http = BackendConnection.CreateHttp(alone.Address);
        var players = await SignUp(http, 2 * Rooms);
        // 15,360 random bytes, which Base64 turns into 20,480 characters.
        var save = new CloudValue(CloudKeys.Save, Convert.ToBase64String(RandomNumberGenerator.GetBytes(20 * 1024 * 3 / 4)));
        var logins = await Rate(players[..BusyPlayers], player => player.RenewSession());
        var saves = await Rate(players[..BusyPlayers], player => player.Send(Operations.SetData, save));
        // Both sides of each room use the same server here. The second call puts them on different
        // servers, so the two results show what the crossing costs.
        var (p99, lost) = await RelayLoad.Measure(alone.Address, alone.Address, players);

        using var sharedHttp = BackendConnection.CreateHttp(home.Address);
        var (acrossP99, acrossLost) = await RelayLoad.Measure(home.Address, away.Address, await SignUp(sharedHttp, 2 * Rooms));
        var hogRefused = await RelayAbuse.Hog(home.Address, await SignUp(sharedHttp));
        var (floodDropped, floodVictimLost) = await RelayAbuse.Flood(home.Address, away.Address, await SignUp(sharedHttp), await SignUp(sharedHttp));
        var reseekDropped = await RelaySeeking.Reseek(home.Address, away.Address, await SignUp(sharedHttp, Seekers));
        var togetherMissed = await RelaySeeking.SeekTogether(home.Address, away.Address, await SignUp(sharedHttp, 2 * Seekers));
        var negotiationsRefused = await RelayAbuse.Negotiate(home.Address, await SignUp(sharedHttp));
        var commandsDropped = await RelayAbuse.FloodCommands(home.Address, await SignUp(sharedHttp));

        // Must come before AroundMe, which is awaited while the list below is built and which
        // expects the million scores to be there.
        FillLeaderboard(Path.Combine(alone.Folder, "stonecrown.db"));
        return
        [
            ("logins_per_s", logins),
            ("saves_per_s", saves),
            ("relay_p99_ms", p99),
            ("relay_lost", lost),
            ("relay_across_p99_ms", acrossP99),
            ("relay_across_lost", acrossLost),
            ("hog_refused", hogRefused),
            ("flood_dropped", floodDropped ? 1 : 0),
            ("flood_victim_lost", floodVictimLost),
            ("reseek_dropped", reseekDropped),
            ("seek_together_missed", togetherMissed),
            ("negotiations_refused", negotiationsRefused),
            ("commands_dropped", commandsDropped ? 1 : 0),
            ("around_me_ms", await AroundMe(players[0])),
        ];
    }

    private static async Task<BackendConnection> SignUp(HttpClient http)
    {
        var player = new BackendConnection(http);
        // The inner request runs first: the answer to creating the account is what the player then
        // logs in with. The relay benches read the player's Login, so they need this done.
        await player.Send(Operations.LogInWithSecret, await player.Send(Operations.CreateAccount));
        return player;
    }

    private static async Task<BackendConnection[]> SignUp(HttpClient http, int count)
    {
        var players = new BackendConnection[count];
        await Parallel.ForAsync(0, count, async (index, _) => players[index] = await SignUp(http));
        return players;
    }

    private static async Task<double> Rate(BackendConnection[] players, Func<BackendConnection, Task> request)
    {
        // The first second only warms up, and its rate is dropped.
        await Repeat(TimeSpan.FromSeconds(1));
        return await Repeat(TimeSpan.FromSeconds(3));

        async Task<double> Repeat(TimeSpan duration)
        {
            var watch = Stopwatch.StartNew();
            var done = 0;
            await Task.WhenAll(players.Select(async player =>
            {
                // Each player waits for its answer before asking again, so no more requests are
                // under way than there are players. The time is checked only between requests.
                while (watch.Elapsed < duration)
                {
                    await request(player);
                    Interlocked.Increment(ref done);
                }
            }));
            // The clock is read after the last request has ended, so those that overrun count in
            // both numbers: 3,100 requests in 3.1 seconds give 1,000 a second.
            return done / watch.Elapsed.TotalSeconds;
        }
    }

    /// <summary>Straight into the tables, because a million sign-ups would take minutes. The scores spread over 100,000 values.</summary>
    private static void FillLeaderboard(string file)
    {
        // Without pooling, disposing of the connection closes the file, so this process doesn't
        // still hold it when the server's folder is deleted.
        using var sql = new SqliteConnection($"Data Source={file};Pooling=False");
        // All rows go in within one transaction. Scores fall between 0 and 99,999, and the tallies
        // are counted from the finished scores, so the two tables agree. The negative cache size
        // is in KiB, about 400 MB.
        sql.Execute(
            """
            PRAGMA cache_size = -400000;
            BEGIN IMMEDIATE;
            WITH RECURSIVE numbers (n) AS (SELECT 1 UNION ALL SELECT n + 1 FROM numbers WHERE n < @Scores)
            INSERT INTO accounts (id, secret_hash) SELECT printf('rival%027d', n), '' FROM numbers;
            INSERT INTO scores SELECT id, @board, abs(random() % 100000), 0 FROM accounts WHERE secret_hash = '';
            INSERT INTO score_tallies SELECT board, score, COUNT(*) FROM scores GROUP BY board, score;
            COMMIT;
            """,
            new { Scores, board = Boards.Trophies });
    }

    /// <summary>The median over places from the bottom of the board to its top.</summary>
    private static async Task<double> AroundMe(BackendConnection player)
    {
        List<double> times = [];
        // Gives 21 places, from 0 to 100,000; the last lies above the rivals, who reach 99,999 at
        // most. Posting the score isn't timed, only asking for the page.
        for (var score = 0; score <= 100_000; score += 5_000)
        {
            await player.Send(Operations.PostScore, new NewScore(Boards.Trophies, score));
            var asked = Stopwatch.GetTimestamp();
            var page = await player.Send(Operations.GetScoresAroundMe, Boards.Trophies);
            times.Add(Stopwatch.GetElapsedTime(asked).TotalMilliseconds);
            // The million rivals and this one player, who must keep a single entry however often
            // it posts.
            if (page.Total != Scores + 1)
            {
                throw new InvalidOperationException($"The board holds {page.Total} scores.");
            }
        }

        return times.Order().ElementAt(times.Count / 2);
    }
}
