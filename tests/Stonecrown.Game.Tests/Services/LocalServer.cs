using Stonecrown.Engine.Catalogues;
using Stonecrown.Game.Services.Client;
using Stonecrown.Protocol;
using Stonecrown.Server;
using Stonecrown.Testing;

namespace Stonecrown.Game.Tests;

/// <summary>The real server in a folder of its own, for tests of the code that talks to it.</summary>
public sealed class LocalServer : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("stonecrown-server-");
    private GameServer? _server;

    public LocalServer()
    {
        _server = GameServer.StartEmbedded(_folder.FullName, Clock).GetAwaiter().GetResult();
        Address = _server.Address;
    }

    public TestClock Clock { get; } = new();

    public Uri Address { get; }

    /// <summary>A world that is logged in to a new account.</summary>
    public TestWorld NewPlayer(Catalogue? content = null)
    {
        var game = new TestWorld(content);
        game.World.UseServer(Address);
        BackendClient.Current.Send(Operations.CreateAccount, account => BackendClient.Current.Send(Operations.LogInWithSecret, account));
        game.Step(3);
        return game;
    }

    public void Stop()
    {
        _server?.Dispose();
        _server = null;
    }

    public void Dispose()
    {
        Stop();
        _folder.Delete(recursive: true);
    }
}
