using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Stonecrown.Protocol;
using Stonecrown.Protocol.Relay;
using Stonecrown.Server.Hosting;
using Stonecrown.Server.Identity;

namespace Stonecrown.Server.Relay;

/// <summary>The server's end of a relay connection. A connection's commands run one at a time, in the order they were sent.</summary>
internal sealed class RelayHub(ILobby lobby, RelaySockets sockets, ServerSettings settings, ILogger<RelayHub> log) : Hub, IRelayCommands
{
    private const string AccountItem = "account";
    private const int FramingBytes = 1024;

    private RelayPlayer Player => (RelayPlayer)Context.Items[typeof(RelayPlayer)]!;

    public static void AddTo(IServiceCollection services, ILobby lobby, RelaySockets sockets, ServerSettings settings) => services
        .AddSingleton(lobby).AddSingleton(sockets).AddSingleton(settings).AddSignalR(hub =>
        {
            hub.KeepAliveInterval = RelayHeartbeat.Interval;
            hub.ClientTimeoutInterval = RelayHeartbeat.Timeout;
            hub.MaximumReceiveMessageSize = Limits.RelayBatchBytes + FramingBytes;
        }).AddMessagePackProtocol();

    /// <summary>
    /// The negotiation and the socket both say who is calling, and are refused with the reason when that account or address has
    /// too many sockets, or opens the relay too often.
    /// </summary>
    public static void Map(WebApplication web, Sessions sessions, RelaySockets sockets) => web
        .MapHub<RelayHub>(WebPaths.Relay, connection => connection.Transports = HttpTransportType.WebSockets)
        .RequireRateLimiting(RateLimits.Relay)
        .Finally(endpoint =>
        {
            var connect = endpoint.RequestDelegate!;
            endpoint.RequestDelegate = async http =>
            {
                var (account, address) = (await sessions.AuthenticateRelay(http), RateLimits.AddressOf(http));

                // The socket that follows a negotiation names it, and is no new opening.
                var opens = http.Request.Path.Value?.EndsWith("/negotiate", StringComparison.Ordinal) == true || !http.Request.Query.ContainsKey("id");
                if (((opens ? sockets.WhyTooOften(account, address) : null) ?? sockets.WhyFull(account, address)) is { } refusal)
                {
                    await Refusals.Send(http, new BackendError(BackendErrorKind.TooManyAttempts, refusal));
                    return;
                }

                http.Items[AccountItem] = account;
                await connect(http);
            };
        });

    public override Task OnConnectedAsync()
    {
        var http = Context.GetHttpContext()!;
        var player = new RelayPlayer((string)http.Items[AccountItem]!, RateLimits.AddressOf(http), new Allowance(settings), sockets.RoomCommands(), Context.Abort);
        Context.Items[typeof(RelayPlayer)] = player;

        // Two sockets that were let in at once may find that only one fits.
        if (!sockets.Admit(player))
        {
            Context.Abort();
        }

        return Task.CompletedTask;
    }

    public override async Task OnDisconnectedAsync(Exception? exception)
    {
        // Beyond the socket's frame a message never reaches the hub: the framework hangs up with a word of its own, so at
        // least the log says why.
        if (exception is InvalidDataException unreadable)
        {
            log.LogWarning("The relay hung up on a player who sent what it cannot read: {Cause}", unreadable.Message);
        }

        await lobby.Leave(Player);
        sockets.Release(Player);
    }

    public IAsyncEnumerable<RelayEvent> Enter(string gameVersion, string nickname, CancellationToken cancel)
    {
        if (Player.HasEntered)
        {
            return EnteredAgain();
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

    public async Task CloseRoom()
    {
        if (await IsRoomCommandRefused())
        {
            return;
        }

        if (!await lobby.Close(Player))
        {
            Player.Refuse("Only the master of a room can close it.");
        }
    }

    public async Task LeaveRoom()
    {
        if (!await IsRoomCommandRefused())
        {
            await lobby.Leave(Player);
        }
    }

    public Task Send(byte[] batch)
    {
        // A dismissed player has been told why, and what it says now is heard by nobody.
        if (Player.IsDismissed)
        {
            return Task.CompletedTask;
        }

        if (RelayBatch.Unpack(batch) is not { } messages)
        {
            return Drop("The batch is malformed or too large.");
        }

        if (!Player.Allowance.Spend(batch.Length))
        {
            return Drop("You send more than the relay carries for one player.");
        }

        if (!lobby.IsSeated(Player))
        {
            Player.Refuse("You are in no room.");
            return Task.CompletedTask;
        }

        return lobby.Route(Player, batch, messages);
    }

    private async Task Seek(string property, int value, Func<RelayPlayer, RoomKind, Task<Seating>> findSeat, RelayEventKind failure)
    {
        if (await IsRoomCommandRefused())
        {
            return;
        }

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

    /// <summary>
    /// Each room command is a call to Redis where servers share their rooms, so a player who gives more than the matchmaking
    /// screen ever does is dropped. A dismissed player has been told why, and is heard no more.
    /// </summary>
    private async Task<bool> IsRoomCommandRefused()
    {
        if (Player.IsDismissed)
        {
            return true;
        }

        if (Player.RoomCommands.TrySpend(sockets.Now))
        {
            return false;
        }

        await Drop("You ask for rooms more often than the relay answers one player.");
        return true;
    }

    /// <summary>The events go down the first stream, so this one only ends.</summary>
    private async IAsyncEnumerable<RelayEvent> EnteredAgain()
    {
        await Drop("You have entered already.");
        yield break;
    }

    private Task Drop(string reason) => Player.End(lobby, reason);
}
