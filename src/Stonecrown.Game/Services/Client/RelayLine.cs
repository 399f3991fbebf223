using System.Collections.Concurrent;
using System.Net;
using Microsoft.Extensions.Logging;
using Stonecrown.Engine.Networking;
using Stonecrown.Engine.Networking.Transport;
using Stonecrown.Protocol;
using Stonecrown.Protocol.Connections;
using Stonecrown.Protocol.Relay;
using Channels = System.Threading.Channels;

namespace Stonecrown.Game.Services.Client;

/// <summary>One connection to the relay from dialling to hanging up. It runs beside the game and meets it only through queues.</summary>
/// <param name="log">The game's log, which this line writes to from its own threads, where the game's world is not current.</param>
internal sealed class RelayLine(ILogger log)
{
    private readonly Channels.Channel<Func<IRelayCommands, Task>> _commands =
        Channels.Channel.CreateUnbounded<Func<IRelayCommands, Task>>();
    private readonly ConcurrentQueue<RoomEvent> _news = new();
    private readonly ConcurrentQueue<TaskCompletionSource> _awaitedAnswers = new();
    private readonly TaskCompletionSource _ended = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int _seat;
    private int _hasEnded;

    public void Send(Func<IRelayCommands, Task> command) => _commands.Writer.TryWrite(command);

    /// <summary>Hangs up once the commands given so far have gone out.</summary>
    public void Close() => _commands.Writer.TryComplete();

    public RoomEvent? Receive() => _news.TryDequeue(out var news) ? news : null;

    /// <summary>The relay answers in the order it was asked, so the next answer is always that of the oldest question.</summary>
    public Task ExpectAnswer()
    {
        if (_ended.Task.IsCompleted)
        {
            return _ended.Task;
        }

        var answer = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _awaitedAnswers.Enqueue(answer);
        return Task.WhenAny(answer.Task, _ended.Task);
    }

    public async Task Run(Uri server, BackendConnection backend, string gameVersion, string nickname)
    {
        RelayConnection relay;
        try
        {
            relay = await Dial(server, backend);
        }
        catch (Exception fault)
        {
            var (cause, reason) = WhyRefused(fault);
            End(cause, reason, fault.Message);
            return;
        }

        await using (relay)
        {
            await Task.WhenAny(Listen(relay.Enter(gameVersion, nickname, CancellationToken.None)), Speak(relay));
        }
    }

    private static async Task<RelayConnection> Dial(Uri server, BackendConnection backend)
    {
        using var deadline = new CancellationTokenSource(RelayHeartbeat.Timeout);
        try
        {
            return await RelayConnection.Open(server, backend.Login?.Session ?? "", deadline.Token);
        }
        catch (HttpRequestException refusal) when (refusal.StatusCode == HttpStatusCode.Unauthorized)
        {
            return await RelayConnection.Open(server, (await backend.RenewSession(deadline.Token)).Session, deadline.Token);
        }
    }

    /// <returns>Why the relay would not take this game, and the server's own words, where it said any.</returns>
    private static (DisconnectCause Cause, string Reason) WhyRefused(Exception fault) => fault switch
    {
        RelayRefusedException { Reason: var reason } => (reason.Kind switch
        {
            BackendErrorKind.NotAvailable => DisconnectCause.ServerFull,
            BackendErrorKind.TemporarilyUnavailable => DisconnectCause.ServerUnavailable,
            BackendErrorKind.NotLoggedIn or BackendErrorKind.SessionExpired or BackendErrorKind.LoginRefused or BackendErrorKind.AccountDeleted
                => DisconnectCause.SessionRefused,
            _ => DisconnectCause.Refused,
        }, reason.Description),

        // Without a reason only the status is known; a 502, 503 or 504 without one is a proxy whose server is down.
        HttpRequestException { StatusCode: HttpStatusCode.Unauthorized } => (DisconnectCause.SessionRefused, ""),
        BackendException { Error.Kind: BackendErrorKind.TemporarilyUnavailable } renewal => (DisconnectCause.ServerUnavailable, renewal.Message),
        BackendException { Error.Kind: not BackendErrorKind.CouldNotConnect } renewal => (DisconnectCause.SessionRefused, renewal.Message),
        _ => (DisconnectCause.CouldNotConnect, ""),
    };

    private async Task Speak(RelayConnection relay)
    {
        // Commands follow the greeting because the game gives none until it has heard that it is connected.
        await foreach (var command in _commands.Reader.ReadAllAsync())
        {
            try
            {
                await command(relay);
            }
            catch (BackendException refusal)
            {
                End(DisconnectCause.Refused, refusal.Message);
                return;
            }
        }
    }

    private async Task Listen(IAsyncEnumerable<RelayEvent> events)
    {
        try
        {
            await foreach (var news in events)
            {
                if (news.Kind == RelayEventKind.Dropped)
                {
                    End(DisconnectCause.DroppedByServer, news.Text ?? "");
                    return;
                }

                Translate(news);
            }

            End(DisconnectCause.ConnectionLost);
        }
        catch (Exception fault)
        {
            End(fault is TimeoutException ? DisconnectCause.TimedOut : DisconnectCause.ConnectionLost, "", fault.Message);
        }
    }

    private void Translate(RelayEvent news)
    {
        switch (news.Kind)
        {
            case RelayEventKind.Connected:
                Answer(new RoomEvent.Connected());
                break;
            case RelayEventKind.NoRoomFound:
                Answer(new RoomEvent.NoRoomFound(news.Text ?? ""));
                break;
            case RelayEventKind.RoomNotCreated:
                Answer(new RoomEvent.RoomNotCreated(news.Text ?? ""));
                break;
            case RelayEventKind.RoomJoined:
                _seat = news.Player;
                Answer(new RoomEvent.Joined(_seat, news.Master == _seat ? null : new(news.Master, news.Text ?? "")));
                break;
            case RelayEventKind.PlayerJoined:
                _news.Enqueue(new RoomEvent.PlayerJoined(news.Player, news.Text ?? ""));
                break;
            case RelayEventKind.PlayerLeft:
                _news.Enqueue(new RoomEvent.PlayerLeft(news.Player));
                break;
            case RelayEventKind.Messages:
                Deliver(news.Player, RelayBatch.Unpack(news.Batch) ?? []);
                break;
            case RelayEventKind.Refused:
                log.LogWarning("The relay refused a command: {Reason}", news.Text);
                break;
        }
    }

    private void Deliver(int sender, List<RelayMessage> messages)
    {
        messages.ForEach(message => _news.Enqueue(new RoomEvent.Message(sender, message.Payload)));
        if (sender == _seat && messages.Exists(message => message.Audience == RelayAudience.Everybody))
        {
            MarkAnswered();
        }
    }

    private void Answer(RoomEvent news)
    {
        _news.Enqueue(news);
        MarkAnswered();
    }

    private void MarkAnswered()
    {
        if (_awaitedAnswers.TryDequeue(out var answer))
        {
            answer.SetResult();
        }
    }

    /// <param name="reason">The server's own words, which the player is shown.</param>
    /// <param name="fault">What went wrong on this side, which only the log is told.</param>
    private void End(DisconnectCause cause, string reason = "", string fault = "")
    {
        // Both directions may find the line gone; the first to tell it is the one heard.
        if (Interlocked.Exchange(ref _hasEnded, 1) == 1)
        {
            return;
        }

        if (reason != "")
        {
            log.LogWarning("The relay ended the connection ({Cause}): {Reason}", cause, reason);
        }
        else if (fault != "")
        {
            log.LogInformation("The relay connection ended ({Cause}): {Fault}", cause, fault);
        }
        else
        {
            log.LogInformation("The relay connection ended ({Cause}).", cause);
        }

        _news.Enqueue(new RoomEvent.Disconnected(cause, reason));
        Close();
        _ended.TrySetResult();
    }
}
