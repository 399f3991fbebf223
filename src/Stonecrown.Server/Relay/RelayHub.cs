using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.DependencyInjection;

namespace Stonecrown.Server;

/// <summary>The server's end of a relay connection. A connection's commands run one at a time, in the order they were sent.</summary>
internal sealed class RelayHub(ILobby lobby) : Hub, IRelayCommands
{
    private const string AccountItem = "account";
    private const int FramingBytes = 1024;

    private RelayPlayer Player => (RelayPlayer)Context.Items[typeof(RelayPlayer)]!;

    public static void AddTo(IServiceCollection services, ILobby lobby) => services.AddSingleton(lobby).AddSignalR(hub =>
    {
        hub.KeepAliveInterval = RelayHeartbeat.Interval;
        hub.ClientTimeoutInterval = RelayHeartbeat.Timeout;
        hub.MaximumReceiveMessageSize = Limits.RelayBatchBytes + FramingBytes;
    }).AddMessagePackProtocol();

    public static void Map(WebApplication web, Sessions sessions) => web
        .MapHub<RelayHub>(WebPaths.Relay, connection => connection.Transports = HttpTransportType.WebSockets)
        .RequireRateLimiting(RateLimits.Relay)
        .Finally(endpoint =>
        {
            var connect = endpoint.RequestDelegate!;
            endpoint.RequestDelegate = async http =>
            {
                http.Items[AccountItem] = await sessions.AuthenticateRelay(http);
                await connect(http);
            };
        });

    public override Task OnConnectedAsync()
    {
        Context.Items[typeof(RelayPlayer)] = new RelayPlayer((string)Context.GetHttpContext()!.Items[AccountItem]!, Context.Abort);
        return Task.CompletedTask;
    }

    public override Task OnDisconnectedAsync(Exception? exception) => LeaveRoom();

    public IAsyncEnumerable<RelayEvent> Enter(string gameVersion, string nickname, CancellationToken cancel)
    {
        if (Player.HasEntered)
        {
            Context.Abort();
            return AsyncEnumerable.Empty<RelayEvent>();
        }

        if (Require.IsName(gameVersion) && (nickname == "" || Require.IsName(nickname)))
        {
            Player.Enter(gameVersion, nickname);
        }
        else
        {
            // Not yet entered, so in no room.
            Player.Dismiss("The game version or the nickname is not a short line of text.");
        }

        return Player.ReadEvents(cancel);
    }

    public Task JoinRandomRoom(string property, int value) => Seek(property, value, lobby.JoinRandom, RelayEventKind.NoRoomFound);

    public Task CreateRoom(string property, int value) => Seek(property, value, lobby.Create, RelayEventKind.RoomNotCreated);

    public Task CloseRoom() => lobby.Close(Player);

    public Task LeaveRoom() => lobby.Leave(Player);

    public Task Send(byte[] batch) =>
        RelayBatch.Unpack(batch) is { } messages ? lobby.Route(Player, batch, messages) : Drop("The batch is malformed or too large.");

    private async Task Seek(string property, int value, Func<RelayPlayer, RoomKind, Task<Seating>> findSeat, RelayEventKind failure)
    {
        if (!Player.IsWelcome || !Require.IsName(property))
        {
            await Drop("Enter first, and name the room's property.");
            return;
        }

        var refusal = await findSeat(Player, new RoomKind(Player.GameVersion, property, value)) switch
        {
            Seating.AlreadySeated => "You are in a room already.",
            Seating.NoMatch => "No open room matches.",
            _ => null,
        };
        if (refusal is not null)
        {
            Player.Tell(new RelayEvent(failure, Text: refusal));
        }
    }

    private async Task Drop(string reason)
    {
        await lobby.Leave(Player);
        Player.Dismiss(reason);
    }
}
