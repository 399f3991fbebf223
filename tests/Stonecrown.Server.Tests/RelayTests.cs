/*
 * Drives the relay from outside: a test starts its servers, connects RelayGuest clients and checks
 * the events that come back. A guest reads one event per Search, Open, Hear or Expect, so the
 * calls must follow the order in which events arrive, and one left unread turns up in a later
 * check. Next waits at most 30 seconds, so a missing event fails the test instead of hanging it.
 * Theories marked OnEveryRelay run once per setup, and some other tests cause failures by writing
 * to Redis or killing a server process.
 */
using System.Diagnostics;
using System.Net;
using System.Net.WebSockets;
using System.Text;
using Microsoft.Data.Sqlite;
using StackExchange.Redis;
using Stonecrown.Protocol;
using Stonecrown.Protocol.Connections;
using Stonecrown.Protocol.Relay;
using static Stonecrown.Protocol.BackendErrorKind;
using static Stonecrown.Protocol.Relay.RelayAudience;
using static Stonecrown.Protocol.Relay.RelayEventKind;

namespace Stonecrown.Server.Tests;

/// <summary>
/// xUnit runs no two tests of one collection at the same time. That matters here, as one test cuts
/// the subscriptions of whoever uses the same Redis.
/// </summary>
[Collection(SharedRooms.Name)]
public sealed class RelayTests
{
    [Theory, OnEveryRelay]
    public async Task PlayersMeetOnlyInAnOpenRoomOfTheirBandAndVersion(RelaySetup setup)
    {
        await using var servers = await RelayServers.Start(setup);
        var account = await servers.Home.NewPlayer();
        await using var host = await RelayGuest.Connect(servers.Home, player: account);
        await using var twin = await RelayGuest.Connect(servers.Away, player: account);
        await using var outdated = await RelayGuest.Connect(servers.Away, version: "0");
        await using var guest = await RelayGuest.Connect(servers.Away);
        await using var third = await RelayGuest.Connect(servers.Away);
        await host.Create(band: 3);

        // The host waits in band 3 with version "1". The twin fails only by its account, the
        // outdated player by its version "0", and the guest by asking for band 2.
        Assert.Equal(NoRoomFound, await twin.Search(3));
        Assert.Equal(NoRoomFound, await outdated.Search(3));
        Assert.Equal(NoRoomFound, await guest.Search(2));
        Assert.Equal(RoomJoined, await guest.Search(3));
        // Band and version match now, but a room has two seats and the guest holds the second.
        Assert.Equal(NoRoomFound, await third.Search(3));
        await host.Expect(PlayerJoined);

        // A guest can't close the room, so its seat is free again once it has left.
        await guest.Relay.CloseRoom();
        await guest.Expect(Refused);
        await guest.Relay.LeaveRoom();
        await host.Expect(PlayerLeft);
        Assert.Equal(RoomJoined, await third.Search(3));

        await host.Relay.CloseRoom();
        await host.DisposeAsync();
        // The closed room lives on without its host: seat 1 is gone, and mastership passes to the
        // third player in seat 2.
        Assert.True(await third.Expect(PlayerLeft) is { Player: 1, Master: 2 });
        // Seat 1 is free, yet the room stays closed under its new master. This answer is also the
        // guest's first event since Refused, so leaving sent the leaver nothing.
        Assert.Equal(NoRoomFound, await guest.Search(3));
    }

    [Theory, OnEveryRelay]
    public async Task APlayerWhoWouldOpenARoomWhereOneOfItsKindWaitsIsSeatedThere(RelaySetup setup)
    {
        await using var servers = await RelayServers.Start(setup);
        var account = await servers.Home.NewPlayer();
        await using var first = await RelayGuest.Connect(servers.Home, player: account);
        await using var twin = await RelayGuest.Connect(servers.Away, player: account);
        await using var outdated = await RelayGuest.Connect(servers.Away, version: "0");
        await using var neighbour = await RelayGuest.Connect(servers.Away);
        await using var second = await RelayGuest.Connect(servers.Away);
        await using var late = await RelayGuest.Connect(servers.Away);
        // Open returns the seat given: player 1 with master 1 means a new room, player 2 means a
        // seat beside someone who waited.
        Assert.True(await first.Open(305) is { Player: 1, Master: 1 });

        // The same account, another version and another band each get a room of their own.
        Assert.True(await twin.Open(305) is { Player: 1, Master: 1 });
        // The twin's room has the same band and version as the first's. Were it still open, the
        // second player could be seated there instead.
        await twin.Relay.LeaveRoom();
        Assert.True(await outdated.Open(305) is { Player: 1, Master: 1 });
        Assert.True(await neighbour.Open(304) is { Player: 1, Master: 1 });

        Assert.True(await second.Open(305) is { Player: 2, Master: 1 });
        Assert.True(await first.Expect(PlayerJoined) is { Player: 2 });
        // The seat numbers alone don't prove that the two share a room; a word that arrives does.
        await second.Say((Others, 1));
        Assert.Equal("2: 1", await first.Hear());
        // The first room is full, and the other two that are open differ in version or band, so
        // the latecomer starts its own.
        Assert.True(await late.Open(305) is { Player: 1, Master: 1 });
    }

    /// <summary>As the matchmaking screen seeks: its own band, the one below, the one above, and else a room of its own.</summary>
    [Theory, OnEveryRelay]
    public async Task TwoPlayersWhoSeekAtTheSameMomentMeet(RelaySetup setup)
    {
        const int Pairs = 20;
        await using var servers = await RelayServers.Start(setup);
        for (var pair = 0; pair < Pairs; pair++)
        {
            // Steps of 3 keep the pairs apart, as a player searches one band either way: the first
            // pair covers 1999 to 2001, the second 2002 to 2004.
            var band = 2000 + 3 * pair;
            await using var one = await RelayGuest.Connect(servers.Home);
            await using var other = await RelayGuest.Connect(servers.Away);
            var seats = await Task.WhenAll(Seek(one, band), Seek(other, band));

            // Either player may come first, so the seats are sorted. Two players who missed each
            // other would give 1 and 1.
            Assert.Equal([1, 2], seats.Select(seat => seat.Player).Order());
            var master = seats[0].Player == 1 ? one : other;
            await master.Expect(PlayerJoined);
        }

        static async Task<RelayEvent> Seek(RelayGuest player, int band)
        {
            foreach (var offset in new[] { 0, -1, 1 })
            {
                await player.Relay.JoinRandomRoom("band", band + offset);
                // Next takes the one answer to this search, so a miss is used up before the
                // following search is sent.
                if (await player.Next() is { Kind: RoomJoined } seat)
                {
                    return seat;
                }
            }

            // Both players may have searched in vain by now. They still meet, because the later
            // Open is seated in the room that the earlier one made.
            return await player.Open(band);
        }
    }

    /// <summary>
    /// The matchmaking screen keeps its socket, and leaves one room and seeks the next without waiting for an answer: the news
    /// of the leave must not be taken, once it arrives, for the loss of the seat that the player has taken since.
    /// </summary>
    [Theory, OnEveryRelay]
    public async Task APlayerWhoLeavesARoomAndSeeksAnotherAtOnceKeepsItsNewSeat(RelaySetup setup)
    {
        const int Tries = 40;
        await using var servers = await RelayServers.Start(setup);
        await using var seeker = await RelayGuest.Connect(servers.Home);
        await using var opponent = await RelayGuest.Connect(servers.Away);
        await using var host = await RelayGuest.Connect(servers.Away);
        await seeker.Create(band: 1000);
        // Any four bands in a row cover the four cases: 1001 joins from an empty room, 1002 makes
        // a room and leaves an opponent, 1003 makes one from an empty room, 1004 joins and leaves
        // an opponent.
        for (var band = 1001; band <= 1000 + Tries; band++)
        {
            // By turns the seeker leaves an opponent behind or an empty room, and joins a waiting room or makes one.
            var (leavesOpponent, joins) = (band % 2 == 0, band / 2 % 2 == 0);
            if (leavesOpponent)
            {
                // The seeker still sits alone in the room of the previous round, so the opponent
                // looks one band lower.
                Assert.Equal(RoomJoined, await opponent.Search(band - 1));
                await seeker.Expect(PlayerJoined);
            }

            if (joins)
            {
                await host.Create(band);
            }

            // Nothing is read between leaving and seeking. The next event must be the new seat, so
            // any news of the old room that reached the seeker would fail the check below.
            await seeker.Relay.LeaveRoom();
            await (joins ? seeker.Relay.JoinRandomRoom("band", band) : seeker.Relay.CreateRoom("band", band));

            await seeker.Expect(RoomJoined);
            if (joins)
            {
                await host.Expect(PlayerJoined);
                // The host goes so that the seeker is alone again, which frees a seat for the
                // opponent of the next round.
                await host.Relay.LeaveRoom();
                await seeker.Expect(PlayerLeft);
            }

            if (leavesOpponent)
            {
                await opponent.Expect(PlayerLeft);
                await opponent.Relay.LeaveRoom();
            }

            // Hearing its own word shows that the seeker still holds the new seat. The cast keeps
            // the low eight bits, so band 1001 is sent as 233; the sender's number is left out, as
            // it is 1 in a room made and 2 in one joined.
            await seeker.Say((Everybody, (byte)band));
            Assert.EndsWith($": {(byte)band}", await seeker.Hear());
        }
    }

    [Theory, OnEveryRelay]
    public async Task MessagesReachTheirAudienceInOrderWithTheTrueSender(RelaySetup setup)
    {
        await using var servers = await RelayServers.Start(setup);
        var (master, guest) = await RelayGuest.Pair(servers.Home, servers.Away);

        // One Say is one batch, and a listener gets only the words meant for it: the master hears
        // all four, while the guest hears just those for Everybody, its own included.
        await guest.Say((Master, 1), (Everybody, 2), (Others, 3), (Everybody, 4));
        Assert.Equal("2: 1 2 3 4", await master.Hear());
        Assert.Equal("2: 2 4", await guest.Hear());

        // A master who writes to Master hears itself, so 6 comes back to it and never reaches the
        // guest.
        await master.Say((Others, 5), (Master, 6), (Everybody, 7));
        Assert.Equal("1: 6 7", await master.Hear());
        Assert.Equal("1: 5 7", await guest.Hear());

        // What only the other hears still takes its place in the sender's count of the room's events.
        await guest.Say((Others, 8));
        await guest.Say((Everybody, 9));
        Assert.Equal(["2: 8", "2: 9"], [await master.Hear(), await master.Hear()]);
        // No empty batch stands in for 8: the next one the guest hears is 9.
        Assert.Equal("2: 9", await guest.Hear());
    }

    [Theory, OnEveryRelay]
    public async Task BothPlayersHearOneOrderWhenTheySpeakAtOnce(RelaySetup setup)
    {
        // Must not exceed 256, since the word is the loop counter cast to a byte and would start
        // again from 0.
        const int Batches = 250;
        await using var servers = await RelayServers.Start(setup);
        var (master, guest) = await RelayGuest.Pair(servers.Home, servers.Away);

        var heard = Task.WhenAll(Listen(master), Listen(guest));
        await Task.WhenAll(Speak(master), Speak(guest));
        var (byMaster, byGuest) = ((await heard)[0], (await heard)[1]);

        // Equal lists prove one common order for both players. The check after it proves that
        // neither sender's own words were swapped, lost or doubled within that order.
        Assert.Equal(byMaster, byGuest);
        Assert.All(new[] { "1", "2" }, sender => Assert.Equal(
            Enumerable.Range(0, Batches).Select(word => $"{sender}: {word}"),
            byMaster.Where(line => line.StartsWith(sender, StringComparison.Ordinal))));

        static async Task Speak(RelayGuest player)
        {
            for (var word = 0; word < Batches; word++)
            {
                await player.Say((Everybody, (byte)word));
            }
        }

        static async Task<List<string>> Listen(RelayGuest player)
        {
            List<string> lines = [];
            // Everybody includes the sender, so a player hears both speakers: 2 × 250 = 500
            // batches. The count relies on batches arriving one by one, not merged.
            while (lines.Count < 2 * Batches)
            {
                lines.Add(await player.Hear());
            }

            return lines;
        }
    }

    /// <summary>
    /// The last case passes a single null argument, so a batch that is missing altogether must end
    /// the same way as one that can't be read.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 9, 1, 0 })]
    [InlineData(new byte[] { 1, 1, 7, 1, 50, 0 })]
    [InlineData(new byte[] { 1, 255, 255, 255, 255, 255 })]
    [InlineData(null)]
    public async Task AMalformedBatchDropsItsSenderAndDisturbsNoOtherRoom(byte[]? batch)
    {
        await using var server = await TestServer.Start();
        // The two pairs use different bands, so that no guest is seated in the other pair's room.
        var (victim, vandal) = await RelayGuest.Pair(server, band: 1);
        var (neighbour, friend) = await RelayGuest.Pair(server, band: 2);
        await AMalformedBatchDropsItsSender(victim, vandal, neighbour, friend, batch);
    }

    [Fact]
    public async Task AMalformedBatchDropsItsSenderAcrossServers()
    {
        await using var servers = await RelayServers.Start(RelaySetup.TwoServers);
        var (victim, vandal) = await RelayGuest.Pair(servers.Home, servers.Away, band: 1);
        var (neighbour, friend) = await RelayGuest.Pair(servers.Home, servers.Away, band: 2);
        await AMalformedBatchDropsItsSender(victim, vandal, neighbour, friend, [9, 1, 0]);
    }

    /// <summary>
    /// The vandal is the guest of the victim's room. It must be told Dropped, its master must hear
    /// it leave, and a word in the neighbouring room must still arrive.
    /// </summary>
    private static async Task AMalformedBatchDropsItsSender(RelayGuest victim, RelayGuest vandal, RelayGuest neighbour, RelayGuest friend, byte[]? batch)
    {
        await vandal.Relay.Send(batch!);

        await vandal.Expect(Dropped);
        await victim.Expect(PlayerLeft);
        await neighbour.Say((Others, 1));
        Assert.Equal("1: 1", await friend.Hear());
    }

    [Theory, OnEveryRelay]
    public async Task AReaderThatStallsIsDroppedRatherThanBufferedForEver(RelaySetup setup)
    {
        await using var servers = await RelayServers.Start(setup);
        await using var master = await RelayGuest.Connect(servers.Home);
        await master.Create(band: 0);

        // The real client always reads, so the stalled one speaks the hub's text protocol by hand.
        using var stalled = new ClientWebSocket();
        stalled.Options.SetRequestHeader("Authorization", $"Bearer {(await servers.Away.NewPlayer()).Login!.Session}");
        await stalled.ConnectAsync(new UriBuilder(servers.Away.Address) { Scheme = "ws", Path = WebPaths.Relay }.Uri, default);
        // SignalR's JSON protocol ends each message with the character U+001E; without it the
        // server would go on waiting for the rest.
        Task Say(string json) => stalled.SendAsync(Encoding.UTF8.GetBytes(json + '\u001e'), WebSocketMessageType.Text, true, default);
        // The handshake has to come first. Enter is then called as a stream, since it delivers the
        // player's events, while the join carries no invocation id and so asks for no completion.
        // Nothing ever reads from this socket.
        await Say("""{"protocol":"json","version":1}""");
        await Say("""{"type":4,"invocationId":"1","target":"Enter","arguments":["1","Slow"]}""");
        await Say("""{"type":1,"target":"JoinRandomRoom","arguments":["band",0]}""");
        await master.Expect(PlayerJoined);

        // Addressed to Others, so the master gets no copies and its next event can be the
        // PlayerLeft. Forty sends make 40 MiB that the stalled reader leaves untaken.
        var megabyte = RelayBatch.Pack([new RelayMessage(Others, new byte[1 << 20])]);
        for (var i = 0; i < 40; i++)
        {
            await master.Relay.Send(megabyte);
        }

        await master.Expect(PlayerLeft);
    }

    [Fact]
    public async Task TheRelayTurnsAwayStrangersAndThoseItHasNoRoomFor()
    {
        await using var server = await TestServer.Start(adjust: settings => settings.RelayPlayers = 2);
        var stranger = await Assert.ThrowsAsync<RelayRefusedException>(() => RelayConnection.Open(server.Address, "forged"));
        Assert.Equal((HttpStatusCode.Unauthorized, BackendErrorKind.NotLoggedIn, "Log in first."), (stranger.StatusCode, stranger.Reason.Kind, stranger.Message));

        // The pair takes both places that the settings allow. The latecomer logs in as a proper
        // player, so only the lack of room can turn it away.
        await RelayGuest.Pair(server);
        var late = await Assert.ThrowsAsync<RelayRefusedException>(() => RelayGuest.Connect(server));
        Assert.Equal((HttpStatusCode.ServiceUnavailable, BackendErrorKind.NotAvailable, "The server is full."), (late.StatusCode, late.Reason.Kind, late.Message));
    }

    [Fact]
    public async Task PlayersOnRelayPassesMeetAndLeaveNoRowInTheStore()
    {
        await using var server = await TestServer.Start();
        var before = await RowsIn(server);
        var (one, other) = (server.Visitor(), server.Visitor());
        // The passes come before Connect, which takes the session from the connection's Login.
        var (pass, otherPass) = (await one.Send(Operations.OpenRelayPass), await other.Send(Operations.OpenRelayPass));
        Assert.NotEqual(pass.Id, otherPass.Id);

        // The inner block ends both connections before the rows are read again.
        await using (var master = await RelayGuest.Connect(server.Address, one))
        await using (var guest = await RelayGuest.Connect(server.Address, other))
        {
            await master.Create(band: 1);
            Assert.Equal(RoomJoined, await guest.Search(1));
            await master.Expect(PlayerJoined);
            await guest.Say((Everybody, 1));
            Assert.Equal("2: 1", await master.Hear());
        }

        // A pass is good for the relay alone: the backend knows no such player.
        Assert.Equal(NotLoggedIn, await one.Send(Operations.GetBalances).Refusal());
        // Whole rows are compared, not their number, so a changed value would fail as well as an
        // added row.
        Assert.Equal(before, await RowsIn(server));
    }

    [Fact]
    public async Task AServerThatMissesAnEventOfARoomDropsItsPlayerThereRatherThanLetItFallOutOfStep()
    {
        await using var servers = await RelayServers.Start(RelaySetup.TwoServers);
        var (master, guest) = await RelayGuest.Pair(servers.Home, servers.Away, band: 77);
        await guest.Say((Others, 1));
        // Hearing the word first makes sure that the room's count already includes it when "seq"
        // is read below.
        Assert.Equal("2: 1", await master.Hear());

        await using var redis = await ConnectionMultiplexer.ConnectAsync(OnEveryRelayAttribute.Redis!);
        var database = redis.GetDatabase();
        // Other rooms may be in the same Redis, so this one is found by the end of its "kind",
        // band 77. Single fails unless exactly one room matches.
        var rooms = (RedisKey[])(await database.ExecuteAsync("KEYS", "stonecrown:room:*"))!;
        var room = (await Task.WhenAll(rooms.Select(async key => (Key: key, Kind: (string?)await database.HashGetAsync(key, "kind")))))
            .Single(room => room.Kind?.EndsWith("\nband\n77", StringComparison.Ordinal) == true).Key;
        var (number, guestServer) = ((long)await database.HashGetAsync(room, "seq"), (string?)await database.HashGetAsync(room, "s2"));

        // The next event skips a number, as if the one before it had gone astray on the way to the guest's server.
        var id = ((string)room!)["stonecrown:room:".Length..];
        // With "seq" at 5, the next event would be 6; this one says 7.
        var skipping = $"{id}\n{number + 2}\nM\n1\n1\n";
        // The text is preceded by its length in characters. It goes only to the channel of the
        // guest's server, so the master keeps its seat and merely hears the guest leave.
        await redis.GetSubscriber().PublishAsync(RedisChannel.Literal($"stonecrown:to:{guestServer}"), $"{skipping.Length}\n{skipping}");

        await guest.Expect(Dropped);
        await master.Expect(PlayerLeft);
    }

    [Fact]
    public async Task PlayersAreDroppedWhenTheirServersLoseTheRoomsNewsFromRedis()
    {
        await using var servers = await RelayServers.Start(RelaySetup.TwoServers);
        var (master, guest) = await RelayGuest.Pair(servers.Home, servers.Away);

        await using var redis = await ConnectionMultiplexer.ConnectAsync(OnEveryRelayAttribute.Redis!);
        // Closes the subscribing connections of all clients of this Redis, while those for
        // ordinary commands stay up. Both servers lose their news, so both players are dropped.
        await redis.GetDatabase().ExecuteAsync("CLIENT", "KILL", "TYPE", "pubsub");

        await master.Expect(Dropped);
        await guest.Expect(Dropped);
    }

    [Fact]
    public async Task WhenAServerDiesItsPlayersLeaveAndTheMastershipPassesOn()
    {
        await using var home = await RelayServers.StartSharing();
        var folder = Directory.CreateTempSubdirectory("stonecrown-server-");
        // The second server shares the database, key and Redis of the first, so players made at
        // home can log in there. Port 0 lets the system pick a free one.
        string[] arguments =
        [
            typeof(GameServer).Assembly.Location, "--Listen", "http://127.0.0.1:0", "--DataFolder", folder.FullName,
            "--Database", home.Settings.Database!, "--Key", home.Settings.Key!, "--Redis", home.Settings.Redis!,
        ];
        // It has to be a process of its own, as killing it gives the server no chance to say
        // goodbye to its players or to Redis.
        using var doomed = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        try
        {
            var greeting = await doomed.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60));
            // The address with the chosen port is the last word of the first line that the server
            // prints.
            var doomedAddress = new Uri(greeting!.Split(' ')[^1]);
            await using var master = await RelayGuest.Connect(doomedAddress, await home.NewPlayer());
            await using var guest = await RelayGuest.Connect(home);
            await using var newcomer = await RelayGuest.Connect(home);
            await using var waiting = await RelayGuest.Connect(doomedAddress, await home.NewPlayer());
            await master.Create(band: 4);
            await waiting.Create(band: 5);
            Assert.Equal(RoomJoined, await guest.Search(4));

            // Long before the dead server's seats are freed, nobody new is seated with its players.
            doomed.Kill();
            await Task.Delay(TimeSpan.FromSeconds(4));
            // The room of band 5 was open and had a free seat, but its only player sat on the dead
            // server.
            Assert.Equal(NoRoomFound, await newcomer.Search(5));
            Assert.True(await guest.Expect(PlayerLeft) is { Player: 1, Master: 2 });
            await guest.Say((Everybody, 1));
            Assert.Equal("2: 1", await guest.Hear());
            Assert.Equal(RoomJoined, await newcomer.Search(4));
            await guest.Expect(PlayerJoined);
        }
        finally
        {
            // Covers a test that failed before the kill above; killing a process that has exited
            // does nothing. The folder can go only once the process has ended and let go of its
            // files.
            doomed.Kill();
            await doomed.WaitForExitAsync();
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Every row of every table of the server's database, as "table: values".</summary>
    private static async Task<List<string>> RowsIn(TestServer server)
    {
        var rows = new List<string>();
        // Read-only access keeps the check from changing what it measures, and without pooling the
        // file is closed as soon as the connection is disposed.
        await using var sql = new SqliteConnection($"Data Source={Path.Combine(server.Settings.DataFolder, "stonecrown.db")};Mode=ReadOnly;Pooling=False");
        await sql.OpenAsync();
        var tables = new List<string>();
        await using (var list = sql.CreateCommand())
        {
            // SQLite's internal tables are left out, as their names begin with "sqlite".
            list.CommandText = "SELECT name FROM sqlite_master WHERE type = 'table' AND name NOT LIKE 'sqlite%'";
            await using var reader = await list.ExecuteReaderAsync();
            while (await reader.ReadAsync())
            {
                tables.Add(reader.GetString(0));
            }
        }

        foreach (var table in tables)
        {
            await using var read = sql.CreateCommand();
            read.CommandText = $"SELECT * FROM \"{table}\"";
            await using var reader = await read.ExecuteReaderAsync();
            while (await reader.ReadAsync())
            {
                rows.Add(table + ": " + string.Join(", ", Enumerable.Range(0, reader.FieldCount).Select(reader.GetValue)));
            }
        }

        return rows;
    }
}
