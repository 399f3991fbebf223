using Stonecrown.Protocol.Connections;
using Stonecrown.Protocol.Relay;

namespace Stonecrown.Server.Tests;

/// <summary>A bare client of the relay that reads its events one at a time.</summary>
internal sealed class RelayGuest(RelayConnection relay, IAsyncEnumerator<RelayEvent> events) : IAsyncDisposable
{
    public RelayConnection Relay => relay;

    public static async Task<RelayGuest> Connect(TestServer server, string version = "1", BackendConnection? player = null) =>
        await Connect(server.Address, player ?? await server.NewPlayer(), version);

    public static async Task<RelayGuest> Connect(Uri server, BackendConnection player, string version = "1")
    {
        var relay = await RelayConnection.Open(server, player.Login!.Session);
        var guest = new RelayGuest(relay, relay.Enter(version, "Nick", CancellationToken.None).GetAsyncEnumerator());
        await guest.Expect(RelayEventKind.Connected);
        return guest;
    }

    public static Task<(RelayGuest Master, RelayGuest Guest)> Pair(TestServer server, int band = 0) => Pair(server, server, band);

    /// <summary>A room whose master sits on <paramref name="home"/> and whose guest on <paramref name="away"/>.</summary>
    public static async Task<(RelayGuest Master, RelayGuest Guest)> Pair(TestServer home, TestServer away, int band = 0)
    {
        var (master, guest) = (await Connect(home), await Connect(away));
        await master.Create(band);
        Assert.Equal(RelayEventKind.RoomJoined, await guest.Search(band));
        await master.Expect(RelayEventKind.PlayerJoined);
        return (master, guest);
    }

    public Task Create(int band) => Open(band);

    /// <returns>The seat that the player was given, in a room of its own or in one where another waited.</returns>
    public async Task<RelayEvent> Open(int band)
    {
        await relay.CreateRoom("band", band);
        return await Expect(RelayEventKind.RoomJoined);
    }

    public async Task<RelayEventKind> Search(int band)
    {
        await relay.JoinRandomRoom("band", band);
        return (await Next()).Kind;
    }

    public Task Say(params (RelayAudience To, byte Word)[] words) =>
        relay.Send(RelayBatch.Pack([.. words.Select(word => new RelayMessage(word.To, new[] { word.Word }))]));

    /// <summary>The next batch, as its sender's seat and then its words.</summary>
    public async Task<string> Hear()
    {
        var news = await Expect(RelayEventKind.Messages);
        return $"{news.Player}: {string.Join(' ', RelayBatch.Unpack(news.Batch)!.Select(message => message.Payload.Span[0]))}";
    }

    public async Task<RelayEvent> Expect(RelayEventKind kind)
    {
        var news = await Next();
        Assert.Equal(kind, news.Kind);
        return news;
    }

    public ValueTask DisposeAsync() => relay.DisposeAsync();

    public async Task<RelayEvent> Next()
    {
        Assert.True(await events.MoveNextAsync().AsTask().WaitAsync(TimeSpan.FromSeconds(30)));
        return events.Current;
    }
}
