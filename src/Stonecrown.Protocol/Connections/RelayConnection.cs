using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;
using Stonecrown.Protocol.Relay;

namespace Stonecrown.Protocol.Connections;

/// <summary>The client's end of the relay. Await each command before giving the next, to keep their order.</summary>
public sealed class RelayConnection : IRelayCommands, IAsyncDisposable
{
    private const string TooLarge = "The batch is larger than the relay carries.";

    private readonly HubConnection _hub;

    private RelayConnection(HubConnection hub) => _hub = hub;

    /// <exception cref="RelayRefusedException">
    /// The server turned the connection away and said why: a refused session (401), too many connections of the account or
    /// the address (429), a full server or one whose database is out of reach (503).
    /// </exception>
    /// <exception cref="HttpRequestException">No answer that says why: the server could not be reached, or a proxy refused.</exception>
    public static async Task<RelayConnection> Open(Uri server, string session, CancellationToken cancel = default)
    {
        var hub = new HubConnectionBuilder()
            .WithUrl(new Uri(server, WebPaths.Relay), HttpTransportType.WebSockets, options =>
            {
                options.Headers["Authorization"] = $"Bearer {session}";
                options.Proxy = server.IsLoopback ? new System.Net.WebProxy() : null;
                options.HttpMessageHandlerFactory = handler => new RefusalReader(handler);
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

    /// <summary>Ends when the relay has closed the room, so that a connection closed at once after it cannot lose it on the way.</summary>
    public Task CloseRoom() => _hub.InvokeAsync(nameof(CloseRoom));

    /// <summary>Ends when the relay has unseated the player, as <see cref="CloseRoom"/> does.</summary>
    public Task LeaveRoom() => _hub.InvokeAsync(nameof(LeaveRoom));

    /// <exception cref="BackendException">
    /// Of the kind <see cref="BackendErrorKind.TooLarge"/>, for a batch larger than the relay carries, which is never sent: the
    /// relay would drop this client for it, or hang up without a word on one beyond the socket's frame.
    /// </exception>
    public Task Send(byte[] batch) => batch is { Length: > Limits.RelayBatchBytes }
        ? Task.FromException(new BackendException(BackendErrorKind.TooLarge, TooLarge))
        : _hub.SendAsync(nameof(Send), batch);

    public ValueTask DisposeAsync() => _hub.DisposeAsync();
}
