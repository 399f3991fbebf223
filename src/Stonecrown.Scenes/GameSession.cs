using System.Globalization;

namespace Stonecrown.Scenes;

/// <summary>Starts the game. The executable and the journeys both come through here, so they play the same one.</summary>
public static class GameSession
{
    public const string FirstScene = "Boot";

    /// <summary>A new world with its stores in the device's data folder. The first scene arrives with its first frame.</summary>
    /// <param name="setup">The host's clock, log and screen; the content is filled in here.</param>
    /// <param name="device">Its data folder is the profile's folder for the chosen server.</param>
    /// <param name="server">The address of the built-in server or of the one that the player chose.</param>
    /// <param name="keyring">The system's keyring, where there is one.</param>
    public static World Start(WorldSetup setup, IDevice device, Uri server, ISecretStore? keyring = null)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var world = new World(setup with { Content = GameContent.Catalogue });
        world.Provide(device);
        world.Provide(keyring ?? new EncryptedSecretFile(Path.Combine(device.DataFolder, "credentials")));
        Preferences.KeepIn(Path.Combine(device.DataFolder, "preferences.json"));
        world.UseServer(server);
        SceneLoader.Load(FirstScene);
        return world;
    }
}
