using System.Net;
using System.Net.WebSockets;
using System.Text;
using static Stonecrown.Protocol.RelayAudience;
using static Stonecrown.Protocol.RelayEventKind;

namespace Stonecrown.Server.Tests;

public sealed class RelayTests
{
    [Fact]
    public async Task PlayersMeetOnlyInAnOpenRoomOfTheirBandAndVersion()
    {
        await using var server = await TestServer.Start();
        var account = await server.NewPlayer();
        await using var host = await RelayGuest.Connect(server, player: account);
        await using var twin = await RelayGuest.Connect(server, player: account);
        await using var outdated = await RelayGuest.Connect(server, version: "0");
        await using var guest = await RelayGuest.Connect(server);
        await using var third = await RelayGuest.Connect(server);
        await host.Create(band: 3);

        Assert.Equal(NoRoomFound, await twin.Search(3));
        Assert.Equal(NoRoomFound, await outdated.Search(3));
        Assert.Equal(NoRoomFound, await guest.Search(2));
        Assert.Equal(RoomJoined, await guest.Search(3));
        Assert.Equal(NoRoomFound, await third.Search(3));
        await host.Expect(PlayerJoined);

        // A guest can't close the room, so its seat is free again once it has left.
        await guest.Relay.CloseRoom();
        await guest.Relay.LeaveRoom();
        await host.Expect(PlayerLeft);
        Assert.Equal(RoomJoined, await third.Search(3));

        await host.Relay.CloseRoom();
        await host.DisposeAsync();
        Assert.True(await third.Expect(PlayerLeft) is { Player: 1, Master: 2 });
        Assert.Equal(NoRoomFound, await guest.Search(3));
    }

    [Fact]
    public async Task MessagesReachTheirAudienceInOrderWithTheTrueSender()
    {
        await using var server = await TestServer.Start();
        var (master, guest) = await RelayGuest.Pair(server);

        await guest.Say((Master, 1), (Everybody, 2), (Others, 3), (Everybody, 4));
        Assert.Equal("2: 1 2 3 4", await master.Hear());
        Assert.Equal("2: 2 4", await guest.Hear());

        await master.Say((Others, 5), (Master, 6), (Everybody, 7));
        Assert.Equal("1: 6 7", await master.Hear());
        Assert.Equal("1: 5 7", await guest.Hear());
    }

    [Theory]
    [InlineData(new byte[] { 9, 1, 0 })]
    [InlineData(new byte[] { 1, 1, 7, 1, 50, 0 })]
    [InlineData(new byte[] { 1, 255, 255, 255, 255, 255 })]
    [InlineData(null)]
    public async Task AMalformedBatchDropsItsSenderAndDisturbsNoOtherRoom(byte[]? batch)
    {
        await using var server = await TestServer.Start();
        var (victim, vandal) = await RelayGuest.Pair(server, band: 1);
        var (neighbour, friend) = await RelayGuest.Pair(server, band: 2);

        await vandal.Relay.Send(batch!);

        await vandal.Expect(Dropped);
        await victim.Expect(PlayerLeft);
        await neighbour.Say((Others, 1));
        Assert.Equal("1: 1", await friend.Hear());
    }

    [Fact]
    public async Task AReaderThatStallsIsDroppedRatherThanBufferedForEver()
    {
        await using var server = await TestServer.Start();
        await using var master = await RelayGuest.Connect(server);
        await master.Create(band: 0);

        // The real client always reads, so the stalled one speaks the hub's text protocol by hand.
        using var stalled = new ClientWebSocket();
        stalled.Options.SetRequestHeader("Authorization", $"Bearer {(await server.NewPlayer()).Login!.Session}");
        await stalled.ConnectAsync(new UriBuilder(server.Address) { Scheme = "ws", Path = WebPaths.Relay }.Uri, default);
        Task Say(string json) => stalled.SendAsync(Encoding.UTF8.GetBytes(json + '\u001e'), WebSocketMessageType.Text, true, default);
        await Say("""{"protocol":"json","version":1}""");
        await Say("""{"type":4,"invocationId":"1","target":"Enter","arguments":["1","Slow"]}""");
        await Say("""{"type":1,"target":"JoinRandomRoom","arguments":["band",0]}""");
        await master.Expect(PlayerJoined);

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
        var stranger = await Assert.ThrowsAsync<HttpRequestException>(() => RelayConnection.Open(server.Address, "forged"));
        Assert.Equal(HttpStatusCode.Unauthorized, stranger.StatusCode);

        await RelayGuest.Pair(server);
        var late = await Assert.ThrowsAsync<HttpRequestException>(() => RelayGuest.Connect(server));
        Assert.Equal(HttpStatusCode.ServiceUnavailable, late.StatusCode);
    }
}
