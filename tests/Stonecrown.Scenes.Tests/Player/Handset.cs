/*
 * Wraps a backend client in a test world of its own, so that tests can play several devices
 * against one server. Do makes this device's world current, runs the action and steps ten frames
 * for the requests it started; LogIn and ChooseName are built on it. Static stores such as
 * Preferences follow the current world, which is why Preference also switches before it reads.
 */
using Stonecrown.Engine.Stores;
using Stonecrown.Game.Foundation.Events;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Game.Services.Client;
using Stonecrown.Journeys;
using Stonecrown.Testing;

namespace Stonecrown.Scenes.Tests;

/// <summary>A device that runs nothing but the backend client, against a real server, and notes what it raises.</summary>
internal sealed class Handset : IDisposable
{
    private readonly TestWorld _game;

    public Handset(TestServer server, TestClock clock)
    {
        _game = new TestWorld(clock: clock);
        // The credentials go into a file in this device's own data folder, apart from its
        // Preferences.
        _game.World.Provide<ISecretStore>(new EncryptedSecretFile(Path.Combine(_game.Device.DataFolder, "credentials")));
        _game.World.UseServer(server.Address);
        Backend = _game.Add(new BackendHelper());
        foreach (var id in new[] { EventIDs.BACKEND_USER_NETWORK_ERROR, EventIDs.BACKEND_USER_LOGIN_FAILED, EventIDs.BACKEND_USER_LOGGEDIN_SUCCESS })
        {
            EventHandlerORV.RegisterEvent(id, () => Raised.Add(id));
        }
    }

    public BackendHelper Backend { get; }

    public List<EventIDs> Raised { get; } = [];

    public IReadOnlyCollection<string> Log => _game.Log.Lines;

    public string Id => Preference(AccountKeys.Id);

    /// <summary>Acts on this device, and lets every chain of requests that follows run to its end.</summary>
    public Handset Do(Action<BackendHelper> action)
    {
        _game.World.MakeCurrent();
        action(Backend);
        _game.Step(10);
        return this;
    }

    public Handset LogIn() => Do(backend =>
    {
        backend.Init();
        backend.Login();
    });

    /// <returns>The transfer code.</returns>
    public string ChooseName(string name)
    {
        var code = TransferCodeManager.GenerateTransferCode(name);
        // These are two separate calls to Do, so that the name's requests have run before the
        // details are sent.
        Do(backend => backend.SetUserData(name, name, "", code)).Do(backend => backend.SetPlayerDetails());
        return code;
    }

    public string Preference(string key)
    {
        _game.World.MakeCurrent();
        return Preferences.GetString(key);
    }

    public void Dispose() => _game.Dispose();
}
