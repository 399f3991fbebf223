using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;
using Stonecrown.Protocol.Relay;

namespace Stonecrown.Protocol.Connections;

/// <summary>The client's end of the relay. Await each command before giving the next, to keep their order.</summary>
public sealed class RelayConnection : IRelayCommands, IAsyncDisposable
{
    private readonly HubConnection _hub;

    private RelayConnection(HubConnection hub) => _hub = hub;

    /// <exception cref="HttpRequestException">With status 401 for a refused session and 503 for a full server.</exception>
    public static async Task<RelayConnection> Open(Uri server, string session, CancellationToken cancel = default)
    {
        var hub = new HubConnectionBuilder()
            .WithUrl(new Uri(server, WebPaths.Relay), HttpTransportType.WebSockets, options =>
            {
                options.Headers["Authorization"] = $"Bearer {session}";
                options.Proxy = server.IsLoopback ? new System.Net.WebProxy() : null;
            })
            .WithKeepAliveInterval(RelayHeartbeat.Interval)
            .WithServerTimeout(RelayHeartbeat.Timeout)
            .AddMessagePackProtocol()
            .Build();
        try
        {
            await hub.StartAsync(cancel).ConfigureAwait(false);
            return new RelayConnection(hub);
        }
        catch
        {
            await hub.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }

    public IAsyncEnumerable<RelayEvent> Enter(string gameVersion, string nickname, CancellationToken cancel) =>
        _hub.StreamAsync<RelayEvent>(nameof(Enter), gameVersion, nickname, cancel);

    public Task JoinRandomRoom(string property, int value) => _hub.SendAsync(nameof(JoinRandomRoom), property, value);

    public Task CreateRoom(string property, int value) => _hub.SendAsync(nameof(CreateRoom), property, value);

    public Task CloseRoom() => _hub.SendAsync(nameof(CloseRoom));

    public Task LeaveRoom() => _hub.SendAsync(nameof(LeaveRoom));

    public Task Send(byte[] batch) => _hub.SendAsync(nameof(Send), batch);

    public ValueTask DisposeAsync() => _hub.DisposeAsync();
}
