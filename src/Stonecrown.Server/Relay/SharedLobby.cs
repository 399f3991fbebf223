using System.Collections.Concurrent;
using System.Threading.Channels;
using Microsoft.Extensions.Logging;
using StackExchange.Redis;
using Stonecrown.Protocol.Relay;

namespace Stonecrown.Server.Relay;

/// <summary>
/// The lobby and rooms of servers that share a Redis, so that the two players of a room may sit on different servers. Every
/// change to a room and every batch said in it goes through a script in Redis, which numbers the room's events and publishes
/// them to every server that seats a player of the room. Both servers hear the room in that one order, and a server only
/// passes on what it hears to its own players.
/// </summary>
internal sealed class SharedLobby : ILobby, IAsyncDisposable
{
    private const string Prefix = "stonecrown:";
    private const string LostLink = "The relay lost its link to the other servers.";
    private const int RoomsPerSweep = 200;

    /// <summary>The most batches that go to Redis in one call. A call takes all that waits, so the busier a server, the more each carries.</summary>
    private const int BatchesPerCall = 64;

    /// <summary>Calls on their way to Redis at once. Redis runs them in the order that they were sent, so order is kept.</summary>
    private const int CallsAtOnce = 8;

    /// <summary>Past this a call takes no more batches, so that a burst of large ones can't make a message that Redis refuses to hold.</summary>
    private const int BytesPerCall = 256 * 1024;

    /// <summary>A server that has missed a few beats gets no new opponents for its players (Rooms.lua).</summary>
    private static readonly TimeSpan Heartbeat = TimeSpan.FromSeconds(1);

    /// <summary>A server that has not answered for this long is taken for gone, and its players' seats are freed.</summary>
    private static readonly TimeSpan Lifeline = TimeSpan.FromSeconds(10);

    private static readonly string Script = ReadScript();

    private readonly ConnectionMultiplexer _redis;
    private readonly IDatabase _database;
    private readonly RelaySockets _sockets;
    private readonly ILogger _log;
    private readonly string _server = Guid.NewGuid().ToString("N");

    /// <summary>Players of this server who have sought a seat and not left, by token.</summary>
    private readonly ConcurrentDictionary<string, RelayPlayer> _players = new();

    /// <summary>The rooms in which this server seats somebody. Only changed while hearing.</summary>
    private readonly ConcurrentDictionary<string, RoomTrail> _rooms = new();

    private readonly Channel<Saying> _sayings = Channel.CreateUnbounded<Saying>(new UnboundedChannelOptions { SingleReader = true });
    private readonly SemaphoreSlim _calls = new(CallsAtOnce);
    private readonly Lock _hearing = new();
    private readonly CancellationTokenSource _stopping = new();
    private Task _beating = Task.CompletedTask;
    private Task _passing = Task.CompletedTask;

    private SharedLobby(ConnectionMultiplexer redis, RelaySockets sockets, ILogger log)
    {
        _redis = redis;
        _database = redis.GetDatabase();
        _sockets = sockets;
        _log = log;
    }

    /// <summary>Where a server says that an account has gone, to all servers.</summary>
    private static RedisChannel EndedAccounts => RedisChannel.Literal(Prefix + "ended");

    private RedisKey AliveKey => Prefix + "server:" + _server;

    /// <param name="configuration">A StackExchange.Redis configuration: an address, with any options after commas.</param>
    public static async Task<SharedLobby> Connect(string configuration, RelaySockets sockets, ILogger log)
    {
        var redis = await ConnectionMultiplexer.ConnectAsync(configuration);
        var lobby = new SharedLobby(redis, sockets, log);
        try
        {
            await lobby.Open();
            return lobby;
        }
        catch
        {
            await redis.DisposeAsync();
            throw;
        }
    }

    public Task<Seating> Create(RelayPlayer player, RoomKind kind) =>
        Seek(player, "create", Guid.NewGuid().ToString("N"), OpenRooms(kind), player.Id, player.AccountId, _server, player.Nickname, Random.Shared.Next());

    public Task<Seating> JoinRandom(RelayPlayer player, RoomKind kind) =>
        Seek(player, "join", OpenRooms(kind), player.Id, player.AccountId, _server, player.Nickname, Random.Shared.Next());

    public async Task<bool> Close(RelayPlayer player) => (int?)await Run(player, "close", player.Id) == 1;

    public Task Leave(RelayPlayer player)
    {
        // Forgotten first, so that nothing more of the room reaches the player, and what it says is refused.
        _players.TryRemove(player.Id, out _);
        return Run(player, "leave", player.Id);
    }

    public bool IsSeated(RelayPlayer player) => _players.ContainsKey(player.Id);

    /// <summary>Ends the account's players here at once, and on the other servers as they hear of it.</summary>
    public async Task EndAccount(string accountId, string reason)
    {
        await EndHere(accountId, reason);
        try
        {
            await _redis.GetSubscriber().PublishAsync(EndedAccounts, $"{accountId}\n{reason}");
        }
        catch (Exception failure) when (failure is RedisException or TimeoutException)
        {
            _log.LogWarning("The other servers were not told that an account has gone: {Failure}", failure.Message);
        }
    }

    /// <summary>Done once the batch is in Redis, so that a player who speaks faster than Redis listens is held back.</summary>
    public Task Route(RelayPlayer sender, byte[] batch, List<RelayMessage> messages)
    {
        var audiences = messages.Aggregate(0, (audiences, message) => audiences | (1 << (int)message.Audience));
        var saying = new Saying(sender, batch, audiences, new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously));
        _sayings.Writer.TryWrite(saying);
        return saying.Said.Task;
    }

    public async ValueTask DisposeAsync()
    {
        await _stopping.CancelAsync();
        _sayings.Writer.TryComplete();
        await _beating.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        await _passing.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        for (var call = 0; call < CallsAtOnce; call++)
        {
            await _calls.WaitAsync();
        }

        await ((Task)_database.KeyDeleteAsync(AliveKey)).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        await _redis.DisposeAsync();
        _stopping.Dispose();
        _calls.Dispose();
    }

    private Task EndHere(string accountId, string reason) => Task.WhenAll(_sockets.End(accountId).Select(player => player.End(this, reason)));

    private static string ReadScript()
    {
        using var stream = typeof(SharedLobby).Assembly.GetManifestResourceStream("Relay/Rooms.lua")!;
        return new StreamReader(stream).ReadToEnd();
    }

    private static RedisValue OpenRooms(RoomKind kind) => $"{Prefix}open:{kind.GameVersion}\n{kind.Property}\n{kind.Value}";

    private async Task Open()
    {
        await BeatOnce();
        var news = await _redis.GetSubscriber().SubscribeAsync(RedisChannel.Literal(Prefix + "to:" + _server));

        // One reader, so that events are heard in the order that Redis published them.
        news.OnMessage(message => Hear((byte[])message.Message!));
        var ended = await _redis.GetSubscriber().SubscribeAsync(EndedAccounts);
        ended.OnMessage(message => ((string?)message.Message)?.Split('\n', 2) is [var account, var reason] ? EndHere(account, reason) : Task.CompletedTask);

        // Events published while the channel's link was down are gone. A failed call only costs its own player, who is dropped by it.
        _redis.ConnectionFailed += (_, failure) =>
        {
            if (failure.ConnectionType == ConnectionType.Subscription)
            {
                LoseEverything(failure.Exception?.Message ?? failure.FailureType.ToString());
            }
        };
        _beating = Beat(_stopping.Token);
        _passing = Pass();
    }

    /// <summary>Hands what players said to Redis, in the order that they said it.</summary>
    private async Task Pass()
    {
        while (await _sayings.Reader.WaitToReadAsync())
        {
            await _calls.WaitAsync();
            List<Saying> call = [];
            for (var bytes = 0; call.Count < BatchesPerCall && bytes < BytesPerCall && _sayings.Reader.TryRead(out var saying); bytes += saying.Batch.Length)
            {
                call.Add(saying);
            }

            // Sent before this returns, so calls leave in order; answered later.
            _ = Send(call);
        }
    }

    private async Task Send(List<Saying> call)
    {
        try
        {
            await _database.ScriptEvaluateAsync(Script, values: ["send", .. call.SelectMany(Arguments)]);
        }
        catch (Exception failure) when (failure is RedisException or TimeoutException)
        {
            _log.LogWarning("Players were dropped, since Redis did not take what they said: {Failure}", failure.Message);
            call.ForEach(saying => saying.Player.Dismiss(LostLink));
        }
        finally
        {
            _calls.Release();
            call.ForEach(saying => saying.Said.TrySetResult());
        }

        static RedisValue[] Arguments(Saying saying) => [saying.Player.Id, saying.Batch, saying.Audiences];
    }

    private async Task<Seating> Seek(RelayPlayer player, params RedisValue[] arguments)
    {
        _players[player.Id] = player;
        var answer = (string?)await Run(player, arguments);
        if (answer != "busy" && answer != "seated")
        {
            _players.TryRemove(player.Id, out _);
        }

        return answer switch
        {
            "seated" => Seating.Seated,
            "busy" => Seating.AlreadySeated,
            _ => Seating.NoMatch,
        };
    }

    private async Task<RedisResult?> Run(RelayPlayer player, params RedisValue[] arguments)
    {
        try
        {
            return await _database.ScriptEvaluateAsync(Script, values: arguments);
        }
        catch (Exception failure) when (failure is RedisException or TimeoutException)
        {
            _log.LogWarning("A player was dropped, since Redis did not answer: {Failure}", failure.Message);
            player.Dismiss(LostLink);
            return null;
        }
    }

    /// <summary>Keeps this server's seats alive, and frees those of players whose server has gone.</summary>
    private async Task Beat(CancellationToken stopping)
    {
        using var timer = new PeriodicTimer(Heartbeat);
        while (await Tick(timer, stopping))
        {
            try
            {
                await BeatOnce();
                foreach (var rooms in _rooms.Keys.Chunk(RoomsPerSweep))
                {
                    await _database.ScriptEvaluateAsync(Script, values: ["sweep", .. rooms.Select(room => (RedisValue)room)]);
                }
            }
            catch (Exception failure) when (failure is RedisException or TimeoutException)
            {
                _log.LogWarning("Redis did not take the relay's heartbeat: {Failure}", failure.Message);
            }
        }
    }

    /// <summary>Stamped with Redis's clock, since the servers' own clocks may differ.</summary>
    private Task BeatOnce() => _database.ScriptEvaluateAsync(Script, values: ["beat", _server, (long)Lifeline.TotalMilliseconds]);

    private static async Task<bool> Tick(PeriodicTimer timer, CancellationToken stopping)
    {
        try
        {
            return await timer.WaitForNextTickAsync(stopping);
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    private void Hear(byte[] published)
    {
        foreach (var news in RoomNews.ReadAll(published))
        {
            if (news is { } readable)
            {
                Hear(readable);
            }
            else
            {
                _log.LogWarning("Redis published an event that this server cannot read.");
            }
        }
    }

    private void Hear(RoomNews news)
    {
        lock (_hearing)
        {
            var trail = _rooms.GetValueOrDefault(news.Room);
            if (trail is not null && news.Number != trail.Number + 1)
            {
                Lose(news.Room, trail, $"Event {trail.Number + 1} of a room never arrived.");
                return;
            }

            // Anything else, such as a batch that none of this server's players hear, only moves the count on.
            trail = news.Kind switch
            {
                'J' => Joined(news, trail),
                'L' => Left(news, trail),
                'M' => Spoke(news, trail),
                _ => trail,
            };
            if (trail is not null)
            {
                trail.Number = news.Number;
            }
        }
    }

    private RoomTrail? Joined(RoomNews news, RoomTrail? trail)
    {
        if (news.Lines is not [var token, var nickname, var masterNickname])
        {
            return trail;
        }

        TellOthers(trail, token, new RelayEvent(RelayEventKind.PlayerJoined, news.Player, news.Master, nickname));
        if (_players.TryGetValue(token, out var joiner))
        {
            trail ??= _rooms[news.Room] = new RoomTrail(news.Number - 1);
            trail.Seats[token] = news.Player;
            joiner.Tell(new RelayEvent(RelayEventKind.RoomJoined, news.Player, news.Master, masterNickname));
        }

        return trail;
    }

    private RoomTrail? Left(RoomNews news, RoomTrail? trail)
    {
        var (token, asked) = news.Lines is [var leaver, var why, ..] ? (leaver, why == "left") : (news.Lines[0], false);
        if (trail is null || !trail.Seats.Remove(token))
        {
            TellOthers(trail, token, new RelayEvent(RelayEventKind.PlayerLeft, news.Player, news.Master));
            return trail;
        }

        // A player who did not ask to go was taken for lost by another server. One who asked may be seeking, or seated, again
        // by the time that its leave is heard, and that seat is its own.
        if (!asked && _players.TryRemove(token, out var lost))
        {
            lost.Dismiss(LostLink);
        }

        TellOthers(trail, token, new RelayEvent(RelayEventKind.PlayerLeft, news.Player, news.Master));
        if (trail.Seats.Count > 0)
        {
            return trail;
        }

        _rooms.TryRemove(news.Room, out _);
        return null;
    }

    private RoomTrail? Spoke(RoomNews news, RoomTrail? trail)
    {
        if (trail is null || RelayBatch.Unpack(news.Body) is not { } messages)
        {
            return trail;
        }

        foreach (var (token, seat) in trail.Seats)
        {
            if (Room.ShareOf(news.Body, messages, news.Player, seat, news.Master) is { } share && _players.TryGetValue(token, out var player))
            {
                player.Tell(new RelayEvent(RelayEventKind.Messages, news.Player, news.Master, Batch: share));
            }
        }

        return trail;
    }

    private void TellOthers(RoomTrail? trail, string token, RelayEvent news)
    {
        foreach (var seated in trail?.Seats.Keys ?? Enumerable.Empty<string>())
        {
            if (seated != token && _players.TryGetValue(seated, out var player))
            {
                player.Tell(news);
            }
        }
    }

    /// <summary>A room whose events did not all arrive can't be trusted to be in step, so this server's players in it are dropped.</summary>
    private void Lose(string room, RoomTrail trail, string reason)
    {
        _log.LogWarning("Players of a shared room were dropped: {Reason}", reason);
        _rooms.TryRemove(room, out _);
        foreach (var token in trail.Seats.Keys)
        {
            if (_players.TryGetValue(token, out var player))
            {
                player.Dismiss(LostLink);
            }
        }
    }

    private void LoseEverything(string reason)
    {
        lock (_hearing)
        {
            foreach (var (room, trail) in _rooms)
            {
                Lose(room, trail, reason);
            }
        }
    }
}
