using System.Net;
using System.Net.Sockets;
using Stonecrown.Server;

namespace Stonecrown.Journeys;

/// <summary>The real server on a loopback port, on the journey's clock. It can go down and come back at the same address.</summary>
public sealed class TestServer : IDisposable
{
    private readonly TemporaryFolder _folder = new();
    private readonly TimeProvider _clock;
    private GameServer? _running;
    private Socket? _portKeeper;

    /// <param name="adjust">Changes the settings of an embedded server before it starts.</param>
    public TestServer(TimeProvider clock, Action<ServerSettings>? adjust = null)
    {
        _clock = clock;
        Settings = ServerSettings.Embedded(_folder.Path);
        adjust?.Invoke(Settings);
        Start();
        Address = _running!.Address;
        Settings.Listen = Address.AbsoluteUri;
    }

    public Uri Address { get; }

    /// <summary>Changes take effect at the next <see cref="Start"/>.</summary>
    public ServerSettings Settings { get; }

    public void Start()
    {
        _portKeeper?.Dispose();
        _running ??= GameServer.Start(Settings, _clock).GetAwaiter().GetResult();
    }

    public void Stop()
    {
        _running?.Dispose();
        _running = null;

        // Bound but not listening: connections are refused, and no other journey's server is given the port meanwhile.
        _portKeeper = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        _portKeeper.Bind(new IPEndPoint(IPAddress.Loopback, Address.Port));
    }

    public void Dispose()
    {
        _running?.Dispose();
        _portKeeper?.Dispose();
        _folder.Dispose();
    }
}
