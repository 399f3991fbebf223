using Stonecrown.Engine.Core;
using Stonecrown.Protocol.Connections;

namespace Stonecrown.Game.Services.Client;

/// <summary>Plain requests to the game's own server and to no other host. The addresses are in <see cref="WebPaths"/>.</summary>
public sealed class WebRequests : IDisposable
{
    private readonly World _world;
    private readonly Uri _server;
    private readonly HttpClient _http;

    internal WebRequests(World world, Uri server)
    {
        (_world, _server, _http) = (world, server, BackendConnection.CreateHttp(server));
        _http.Timeout = TimeSpan.FromSeconds(15);
    }

    public static WebRequests Current => World.Current.Service<WebRequests>();

    /// <summary>The full address of a page, for the browser.</summary>
    public Uri AddressOf(string path) => new(_server.AbsoluteUri + path.TrimStart('/'));

    /// <summary>Wait in a routine until the download is done, or pass a handler. Either way it finishes between frames.</summary>
    public Download Get(string path, Action<Download>? onDone = null)
    {
        var (address, download) = (AddressOf(path), new Download());
        _world.Track(Task.Run(async () =>
        {
            var (status, bytes, error) = await Fetch(address);
            _world.Post(() =>
            {
                download.Finish(status, bytes, error);
                onDone?.Invoke(download);
            });
        }));
        return download;
    }

    public void Dispose() => _http.Dispose();

    private async Task<(int Status, byte[] Bytes, string? Error)> Fetch(Uri address)
    {
        try
        {
            using var response = await _http.GetAsync(address);
            var status = (int)response.StatusCode;
            return (status, await response.Content.ReadAsByteArrayAsync(), response.IsSuccessStatusCode ? null : $"HTTP {status}");
        }
        catch (Exception fault) when (fault is HttpRequestException or OperationCanceledException or ObjectDisposedException)
        {
            return (0, [], fault.Message);
        }
    }
}
