using System.Globalization;

namespace Stonecrown.Scenes;

/// <summary>Starts the game. The executable and the journeys both come through here, so they play the same one.</summary>
public static class GameSession
{
    public const string FirstScene = "Boot";

    /// <summary>
    /// Starts making the title screen's island on other threads, before there is any world, so that the crest which stands in for
    /// it is soon gone. The executable calls it first thing; whatever is made is kept for when the title screen asks for it. It
    /// takes half the cores at most, leaving the rest to what the window waits for: its icon, the built-in server and the driver.
    /// The preparations run on a scheduler of that many threads, so that work which they spread in turn stays within it too.
    /// </summary>
    public static void PrepareTitle()
    {
        var half = Math.Max(1, Environment.ProcessorCount / 2);
        var cores = new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, half).ConcurrentScheduler;
        _ = Task.Factory.StartNew(
            () => Parallel.ForEach(
                GameContent.Catalogue.Find<SceneRecipe>(IntroScene.Name)!.Preparations,
                new ParallelOptions { MaxDegreeOfParallelism = half, TaskScheduler = cores },
                prepare => prepare()),
            CancellationToken.None,
            TaskCreationOptions.None,
            cores);
    }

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
        if (setup.IsDeveloper)
        {
            // A game killed with a world apart open leaves its folder behind.
            ScratchFolders.ClearLeftovers();
            world.Provide(new WorldsApart((apart, scene) => StartApart(apart, device, server, scene)));
        }

        SceneLoader.Load(FirstScene);
        return world;
    }

    /// <summary>
    /// A world apart from the player's: preferences in memory only, a scratch folder, secrets that go with it, and the server's plain
    /// pages without an account, and a backend that refuses everything. <paramref name="firstScene"/> arrives with its first frame.
    /// </summary>
    public static World StartApart(WorldSetup setup, IDevice machine, Uri server, string firstScene)
    {
        var world = new World(setup with { Content = GameContent.Catalogue, IsApart = true });
        world.Provide<IDevice>(new DeviceApart(machine));
        world.Provide<ISecretStore>(new SecretsApart());
        world.UseServerPages(server);

        // The kingdom and the battle expect a backend; this one answers everything with a refusal and never leaves the machine.
        world.UseOfflineBackend();
        SceneLoader.Load(firstScene);
        return world;
    }
}
