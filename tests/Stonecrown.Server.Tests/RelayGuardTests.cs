using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Net.WebSockets;
using Microsoft.AspNetCore.SignalR.Client;
using Stonecrown.Protocol;
using Stonecrown.Protocol.Connections;
using Stonecrown.Protocol.Relay;
using static Stonecrown.Protocol.Relay.RelayAudience;
using static Stonecrown.Protocol.Relay.RelayEventKind;

namespace Stonecrown.Server.Tests;

/// <summary>What keeps one player from spoiling the relay for the others.</summary>
[Collection(SharedRooms.Name)]
public sealed class RelayGuardTests
{
    [Theory, OnEveryRelay]
    public async Task NeitherOneAccountNorOneAddressCanTakeEverySocket(RelaySetup setup)
    {
        await using var servers = await RelayServers.Start(setup, settings => (settings.RelaySocketsPerAccount, settings.RelaySocketsPerAddress) = (2, 3));
        var hog = await servers.Home.NewPlayer();
        var first = await RelayGuest.Connect(servers.Home, player: hog);
        await using var second = await RelayGuest.Connect(servers.Home, player: hog);
        Assert.Equal("This account has 2 connections to the relay already.", await WhyRefused(servers.Home, hog));
        await using var neighbour = await RelayGuest.Connect(servers.Home);
        Assert.Equal("Your address has 3 connections to the relay already.", await WhyRefused(servers.Home, await servers.Home.NewPlayer()));

        // The seats of the fair player are the hog's opponents', who meet it as before.
        await second.Create(band: 6);
        if (servers.Away != servers.Home)
        {
            await using var opponent = await RelayGuest.Connect(servers.Away);
            Assert.Equal(RoomJoined, await opponent.Search(6));
        }

        // A socket that has gone makes room for the next.
        await first.DisposeAsync();
        await using var again = await Eventually(() => RelayGuest.Connect(servers.Home, player: hog));
    }

    [Theory, OnEveryRelay]
    public async Task AFlooderIsDroppedWithItsReasonAndItsOpponentHearsAllThatPassedInOrder(RelaySetup setup)
    {
        var host = new ServerSettings();
        await using var servers = await RelayServers.Start(setup, settings =>
            (settings.RelayBatchesPerSecond, settings.RelayKilobytesPerSecond) = (host.RelayBatchesPerSecond, host.RelayKilobytesPerSecond));
        foreach (var (bytes, batches) in new[] { (256, 20_000), (4 * 1024, 5000), (1024 * 1024, 30) })
        {
            var (flooder, victim) = await RelayGuest.Pair(servers.Home, servers.Away, band: bytes);
            var payload = new byte[bytes];
            for (var number = 0; number < batches; number++)
            {
                BitConverter.TryWriteBytes(payload, number);
                // Once the flooder has been told, its socket closes beneath it.
                await flooder.Relay.Send(RelayBatch.Pack([new RelayMessage(Others, payload)])).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
            }

            Assert.Equal("You send more than the relay carries for one player.", (await flooder.Expect(Dropped)).Text);
            var heard = 0;
            for (var news = await victim.Next(); news.Kind != PlayerLeft; news = await victim.Next())
            {
                Assert.Equal(Messages, news.Kind);
                Assert.Equal(heard++, BitConverter.ToInt32(RelayBatch.Unpack(news.Batch)![0].Payload.Span));
            }

            // The fair player stays, and its game goes on.
            Assert.InRange(heard, 1, batches - 1);
            await victim.Say((Everybody, 1));
            Assert.Equal("2: 1", await victim.Hear());
            await flooder.DisposeAsync();
            await victim.DisposeAsync();
        }
    }

    [Fact]
    public async Task AnAccountOrAnAddressThatOpensTheRelayTooOftenIsRefusedWithTheReasonUntilItsPaceComesBack()
    {
        await using var server = await TestServer.Start(adjust: settings => (settings.RelayNegotiationsPerAccount, settings.RelayNegotiationsPerAddress) = (3, 5));
        var (eager, neighbour) = (await server.NewPlayer(), await server.NewPlayer());
        await (await RelayGuest.Connect(server, player: eager)).DisposeAsync();

        // A socket opened without a negotiation is an opening too.
        using (var bare = new ClientWebSocket())
        {
            bare.Options.SetRequestHeader("Authorization", $"Bearer {eager.Login!.Session}");
            await bare.ConnectAsync(new UriBuilder(server.Address) { Scheme = "ws", Path = WebPaths.Relay }.Uri, default);
        }

        await (await RelayGuest.Connect(server, player: eager)).DisposeAsync();
        Assert.Equal("This account has opened the relay 3 times in a minute. Try again in a minute.", await WhyRefused(server, eager));
        await (await RelayGuest.Connect(server, player: neighbour)).DisposeAsync();
        await (await RelayGuest.Connect(server, player: neighbour)).DisposeAsync();
        Assert.Equal("Your address has opened the relay 5 times in a minute. Try again in a minute.", await WhyRefused(server, neighbour));

        // What the address refused did not count against the account, which has one opening left.
        Assert.Equal("Your address has opened the relay 5 times in a minute. Try again in a minute.", await WhyRefused(server, neighbour));

        // What was refused cost nothing, so half a minute brings an opening back.
        server.Clock.Advance(TimeSpan.FromSeconds(30));
        await using var again = await RelayGuest.Connect(server, player: eager);
        await again.Create(2);
    }

    [Theory, OnEveryRelay]
    public async Task APlayerWhoFloodsRoomCommandsIsDroppedWithItsReason(RelaySetup setup)
    {
        var host = new ServerSettings();
        await using var servers = await RelayServers.Start(setup, settings => settings.RelayRoomCommandsPerSecond = host.RelayRoomCommandsPerSecond);

        // The matchmaking screen's searches, seven at once: its own band, the one below, the one above, a room of its own, a leave.
        await using var fair = await RelayGuest.Connect(servers.Away);
        for (var search = 0; search < 7; search++)
        {
            Assert.Equal([NoRoomFound, NoRoomFound, NoRoomFound], [await fair.Search(505), await fair.Search(504), await fair.Search(506)]);
            await fair.Create(505);
            await fair.Relay.LeaveRoom();
        }

        await fair.Say((Everybody, 1));
        Assert.Equal("You are in no room.", (await fair.Expect(Refused)).Text);

        await using var flooder = await RelayGuest.Connect(servers.Home);
        const int Commands = 5000;
        for (var command = 0; command < Commands; command++)
        {
            // Once the flooder has been told, its socket closes beneath it.
            await flooder.Relay.JoinRandomRoom("band", 601).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
        }

        var (answered, news) = (0, await flooder.Next());
        for (; news.Kind != Dropped; news = await flooder.Next())
        {
            Assert.Equal(NoRoomFound, news.Kind);
            answered++;
        }

        Assert.Equal("You ask for rooms more often than the relay answers one player.", news.Text);
        Assert.InRange(answered, 1, Commands / 10);
    }

    [Theory, OnEveryRelay]
    public async Task ADeletedAccountsSocketsCloseOnEveryServer(RelaySetup setup)
    {
        await using var servers = await RelayServers.Start(setup);
        await using var master = await RelayGuest.Connect(servers.Home);
        var doomed = await servers.Home.NewPlayer();
        await using var guest = await RelayGuest.Connect(servers.Away, player: doomed);
        await using var idle = await RelayGuest.Connect(servers.Home, player: doomed);
        await master.Create(band: 8);
        Assert.Equal(RoomJoined, await guest.Search(8));
        await master.Expect(PlayerJoined);

        await doomed.DeleteAccount(doomed.Id);

        Assert.Equal("This account has been deleted.", (await guest.Expect(Dropped)).Text);
        Assert.Equal("This account has been deleted.", (await idle.Expect(Dropped)).Text);
        await master.Expect(PlayerLeft);
        await master.Say((Everybody, 1));
        Assert.Equal("1: 1", await master.Hear());
    }

    [Theory, OnEveryRelay]
    public async Task EveryRefusalSaysWhy(RelaySetup setup)
    {
        await using var servers = await RelayServers.Start(setup);
        var (master, guest) = await RelayGuest.Pair(servers.Home, servers.Away);
        await using var loner = await RelayGuest.Connect(servers.Away);

        await guest.Relay.CloseRoom();
        Assert.Equal("Only the master of a room can close it.", (await guest.Expect(Refused)).Text);
        await loner.Relay.CloseRoom();
        Assert.Equal("Only the master of a room can close it.", (await loner.Expect(Refused)).Text);
        await loner.Say((Everybody, 1));
        Assert.Equal("You are in no room.", (await loner.Expect(Refused)).Text);

        // The second greeting's own stream just ends; the reason comes down the first.
        await foreach (var _ in guest.Relay.Enter("1", "Again", CancellationToken.None))
        {
        }

        Assert.Equal("You have entered already.", (await guest.Expect(Dropped)).Text);
        await master.Expect(PlayerLeft);
        await master.DisposeAsync();
        await guest.DisposeAsync();
    }

    /// <summary>
    /// The game's client keeps such a batch to itself, and stays. Beyond the socket's frame a batch never reaches the relay, and
    /// the socket's library hangs up on a client of another make that sends one: the server still logs whom it dropped and why,
    /// and the room hears that the player left.
    /// </summary>
    [Theory, OnEveryRelay]
    public async Task ABatchLargerThanTheRelayCarriesIsRefusedWithItsReason(RelaySetup setup)
    {
        await using var servers = await RelayServers.Start(setup);
        var (master, guest) = await RelayGuest.Pair(servers.Home, servers.Away, band: 3);
        foreach (var bytes in new[] { Limits.RelayBatchBytes + 1, 3 * 1024 * 1024 })
        {
            var refusal = await Assert.ThrowsAsync<BackendException>(() => guest.Relay.Send(new byte[bytes]));
            Assert.Equal((BackendErrorKind.TooLarge, "The batch is larger than the relay carries."), (refusal.Error.Kind, refusal.Message));
        }

        await guest.Say((Others, 1));
        Assert.Equal("2: 1", await master.Hear());
        await guest.DisposeAsync();
        await master.Expect(PlayerLeft);

        var vandal = await RawRelayClient.Seat(servers.Away, await servers.Away.NewPlayer(), band: 3);
        await master.Expect(PlayerJoined);
        await vandal.SendAsync(nameof(RelayConnection.Send), new byte[3 * 1024 * 1024]);
        await master.Expect(PlayerLeft);
        Assert.Single(servers.Away.Log.Lines, line => line.Contains("The relay hung up on a player who sent what it cannot read", StringComparison.Ordinal));
        await vandal.DisposeAsync();
        await master.DisposeAsync();
    }

    /// <returns>The reason that the client was given, which is the server's own.</returns>
    private static async Task<string> WhyRefused(TestServer server, BackendConnection player)
    {
        var refusal = await Assert.ThrowsAsync<RelayRefusedException>(() => RelayConnection.Open(server.Address, player.Login!.Session));
        Assert.Equal((HttpStatusCode.TooManyRequests, BackendErrorKind.TooManyAttempts), (refusal.StatusCode, refusal.Reason.Kind));
        Assert.Equal(refusal.Reason.Description, refusal.Message);
        return refusal.Message;
    }

    /// <summary>A closed socket is counted out once the server has seen it go, which takes a moment.</summary>
    private static async Task<T> Eventually<T>(Func<Task<T>> attempt)
    {
        for (var tries = 0; ; tries++)
        {
            try
            {
                return await attempt();
            }
            catch (HttpRequestException refusal) when (refusal.StatusCode == HttpStatusCode.TooManyRequests && tries < 100)
            {
                await Task.Delay(50);
            }
        }
    }
}
