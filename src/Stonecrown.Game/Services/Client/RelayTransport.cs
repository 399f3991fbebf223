/*
 * Passes the game's room commands to one RelayLine at a time. Connect starts the line on a
 * background task, commands are queued on it, and Receive takes its news one by one. Commands that
 * the relay answers go through Ask, which lets the world track the wait; the others go straight to
 * the line. Without a line, commands do nothing and Receive returns null.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Networking.Transport;
using Stonecrown.Protocol.Relay;

namespace Stonecrown.Game.Services.Client;

/// <summary>Carries <see cref="Network"/> over the server's relay, in the session of the logged-in player.</summary>
internal sealed class RelayTransport(World world, Uri server, BackendClient backend) : IRoomTransport, IDisposable
{
    private static readonly TimeSpan GoodbyeGrace = TimeSpan.FromSeconds(1);

    private RelayLine? _line;
    private Task _lastLineEnded = Task.CompletedTask;

    public void Connect(string gameVersion, string nickname)
    {
        // The connection is taken now, so a later LogOut, which replaces it in the client, doesn't
        // change the session this line uses.
        var (line, login) = (new RelayLine(world.Setup.Logger), backend.Connection);
        // The wait is registered before the line runs, or the greeting could arrive with nobody
        // waiting for it.
        world.Track(line.ExpectAnswer());
        _line = line;
        _lastLineEnded = Task.Run(() => line.Run(server, login, gameVersion, nickname));
    }

    public void Disconnect()
    {
        _line?.Close();
        _line = null;
    }

    public void JoinRandomRoom(string property, int value) => Ask(relay => relay.JoinRandomRoom(property, value));

    public void CreateRoom(string property, int value) => Ask(relay => relay.CreateRoom(property, value));

    public void CloseRoom() => _line?.Send(relay => relay.CloseRoom());

    public void LeaveRoom() => _line?.Send(relay => relay.LeaveRoom());

    public void Send(IReadOnlyList<RoomMessage> batch)
    {
        var bytes = RelayBatch.Pack([.. batch.Select(message => new RelayMessage(AudienceOf(message), message.Payload))]);
        // RelayLine counts only a batch with a message to everybody as answered, when it comes
        // back to its sender. Asking for any other would leave a wait that takes the answer to a
        // later command.
        if (batch.Any(message => message.To == Audience.Everybody))
        {
            Ask(relay => relay.Send(bytes));
        }
        else
        {
            _line?.Send(relay => relay.Send(bytes));
        }
    }

    public RoomEvent? Receive() => _line?.Receive();

    public void Dispose()
    {
        Disconnect();
        Task.WaitAny([_lastLineEnded], GoodbyeGrace);
    }

    /// <summary>A world that runs at full speed waits for the answer, or its time-outs would pass before any could come.</summary>
    private void Ask(Func<IRelayCommands, Task> command)
    {
        if (_line is { } line)
        {
            world.Track(line.ExpectAnswer());
            line.Send(command);
        }
    }

    private static RelayAudience AudienceOf(RoomMessage message) => message.To switch
    {
        Audience.Master => RelayAudience.Master,
        Audience.Others => RelayAudience.Others,
        _ => RelayAudience.Everybody,
    };
}
