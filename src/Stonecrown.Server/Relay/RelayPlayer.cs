using System.Runtime.CompilerServices;
using System.Threading.Channels;
using Stonecrown.Protocol;
using Stonecrown.Protocol.Relay;

namespace Stonecrown.Server.Relay;

/// <summary>One connection, and the events that wait to go down it. Telling never blocks, so a slow reader holds nobody up.</summary>
internal sealed class RelayPlayer(string accountId, string address, Allowance allowance, Pace roomCommands, Action hangUp)
{
    private const int BacklogBytes = 4 * Limits.RelayBatchBytes;
    private const int BytesPerEvent = 128;

    private static readonly TimeSpan TimeToReadDismissal = TimeSpan.FromSeconds(2);

    private readonly Channel<RelayEvent> _events = Channel.CreateUnbounded<RelayEvent>();
    private long _backlog;
    private volatile bool _isDismissed;

    public string AccountId => accountId;

    public string Address => address;

    /// <summary>What this player may still send.</summary>
    public Allowance Allowance => allowance;

    /// <summary>How many more room commands this player may give.</summary>
    public Pace RoomCommands => roomCommands;

    /// <summary>Names this connection to every server.</summary>
    public string Id { get; } = Guid.NewGuid().ToString("N");

    public string GameVersion { get; private set; } = "";

    public string Nickname { get; private set; } = "";

    public Room? Room { get; set; }

    public bool HasEntered => GameVersion != "";

    public bool IsWelcome => HasEntered && !_isDismissed;

    public bool IsDismissed => _isDismissed;

    public void Enter(string gameVersion, string nickname)
    {
        (GameVersion, Nickname) = (gameVersion, nickname);
        Tell(new RelayEvent(RelayEventKind.Connected));
    }

    public void Tell(RelayEvent news)
    {
        if (Interlocked.Add(ref _backlog, WeightOf(news)) <= BacklogBytes)
        {
            _events.Writer.TryWrite(news);
        }
        else if (_events.Writer.TryComplete())
        {
            hangUp();
        }
    }

    /// <summary>Says why a command was not carried out, and keeps the connection.</summary>
    public void Refuse(string reason) => Tell(new RelayEvent(RelayEventKind.Refused, Text: reason));

    public void Dismiss(string reason)
    {
        _isDismissed = true;
        Tell(new RelayEvent(RelayEventKind.Dropped, Text: reason));
        if (_events.Writer.TryComplete())
        {
            _ = Task.Delay(TimeToReadDismissal).ContinueWith(_ => hangUp(), TaskScheduler.Default);
        }
    }

    /// <summary>Frees the player's seat at once, so that nothing more that it says is heard, and then hangs up.</summary>
    public async Task End(ILobby lobby, string reason)
    {
        _isDismissed = true;
        await lobby.Leave(this);
        Dismiss(reason);
    }

    public async IAsyncEnumerable<RelayEvent> ReadEvents([EnumeratorCancellation] CancellationToken cancel)
    {
        // A player who goes is no error, so the stream just ends.
        await using var stop = cancel.Register(() => _events.Writer.TryComplete());
        await foreach (var news in _events.Reader.ReadAllAsync(CancellationToken.None))
        {
            Interlocked.Add(ref _backlog, -WeightOf(news));
            yield return news;
        }
    }

    private static int WeightOf(RelayEvent news) => BytesPerEvent + (news.Batch?.Length ?? 0);
}
