using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;
using Stonecrown.Protocol;
using Stonecrown.Protocol.Connections;
using Stonecrown.Protocol.Relay;

namespace Stonecrown.Server.Tests;

/// <summary>A client of the relay of another make than the game's, which sends whatever it is told to.</summary>
internal static class RawRelayClient
{
    /// <returns>A connection seated in a room of <paramref name="band"/>, which another player holds open.</returns>
    public static async Task<HubConnection> Seat(TestServer server, BackendConnection player, int band)
    {
        var hub = new HubConnectionBuilder()
            .WithUrl(new Uri(server.Address, WebPaths.Relay), HttpTransportType.WebSockets, options =>
            {
                options.Headers["Authorization"] = $"Bearer {player.Login!.Session}";
                options.Proxy = new System.Net.WebProxy();
            })
            .AddMessagePackProtocol()
            .Build();
        await hub.StartAsync();
        var events = hub.StreamAsync<RelayEvent>(nameof(RelayConnection.Enter), "1", "Raw", CancellationToken.None).GetAsyncEnumerator();
        Assert.True(await events.MoveNextAsync() && events.Current.Kind == RelayEventKind.Connected);
        await hub.SendAsync(nameof(RelayConnection.JoinRandomRoom), "band", band);
        Assert.True(await events.MoveNextAsync() && events.Current.Kind == RelayEventKind.RoomJoined);
        return hub;
    }
}
