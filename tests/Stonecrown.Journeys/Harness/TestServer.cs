using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using Stonecrown.Protocol;
using Stonecrown.Server;

namespace Stonecrown.Journeys;

/// <summary>The real server on a loopback port, on the journey's clock. It can go down and come back at the same address.</summary>
public sealed class TestServer : IDisposable
{
    private readonly TemporaryFolder _folder = new();
    private readonly TimeProvider _clock;
    private GameServer? _running;
    private Socket? _portKeeper;
    private HttpListener? _standIn;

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
        _standIn?.Close();
        _standIn = null;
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

    /// <summary>
    /// The server stays up but loses its database: until <see cref="Start"/>, every request is answered as the server answers
    /// then, which the server's own tests hold it to.
    /// </summary>
    public void LoseDatabase()
    {
        _running?.Dispose();
        _running = null;
        _standIn = new HttpListener { Prefixes = { Address.AbsoluteUri } };
        _standIn.Start();
        _ = AnswerUnavailable(_standIn);
    }

    private static async Task AnswerUnavailable(HttpListener listener)
    {
        var refusal = new BackendError(BackendErrorKind.TemporarilyUnavailable, "The server is unavailable. Try again in a little while.");
        var body = JsonSerializer.SerializeToUtf8Bytes(refusal, WireJson.Options);
        while (true)
        {
            HttpListenerContext request;
            try
            {
                request = await listener.GetContextAsync();
            }
            catch (Exception closed) when (closed is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            request.Response.StatusCode = (int)HttpStatusCode.ServiceUnavailable;
            request.Response.Headers["Retry-After"] = "30";
            request.Response.ContentType = "application/json";
            await request.Response.OutputStream.WriteAsync(body);
            request.Response.Close();
        }
    }

    public void Dispose()
    {
        _standIn?.Close();
        _running?.Dispose();
        _portKeeper?.Dispose();
        _folder.Dispose();
    }
}
