/*
 * Runs one game from launch to close in two layers. The outer Play opens the profile and the log,
 * then wraps the inner Play, so that a failure while building, playing or taking down the game is
 * still logged. The inner Play makes the loop, server, window and world in that order, each later
 * part using earlier ones, and hands over to the loop until it returns. Leaving either method
 * disposes what it made in reverse, so the world goes before its window and server, and the log
 * before the profile.
 */
using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;
using Stonecrown.Desktop.Audio;
using Stonecrown.Desktop.Secrets;
using Stonecrown.Desktop.Windowing;
using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Stores;
using Stonecrown.Scenes;

namespace Stonecrown.Desktop.Hosting;

/// <summary>Puts the machine's parts round a game, plays it until it ends, and takes them down in the opposite order.</summary>
internal static class Launcher
{
    /// <summary>Set to 1, the log keeps a timeline of the start: what was made when, and how long compiling took.</summary>
    public const string TimelineSwitch = "STONECROWN_TIMELINE";

    public static void Play(LaunchOptions options)
    {
        using var profile = new Profile(options.ProfileFolder);
        using var log = new FileLog(Path.Combine(profile.Folder, "game.log"), Environment.GetEnvironmentVariable(TimelineSwitch) == "1");
        log.LogDebug("Launched");
        if (profile.UnclosedSince is { } since)
        {
            // DateTimeOffset.MinValue stands for an unclosed run with no known start, so the
            // warning then leaves out the time.
            log.LogWarning("{Unclosed}{Since}; its log is game.previous.log", Profile.UnclosedWarning, since == DateTimeOffset.MinValue ? "" : $", after it began at {since:yyyy-MM-dd HH:mm:ss}");
        }

        StartNotes.Begin(profile);
        try
        {
            Play(options, profile, log);
            // The inner Play has already disposed the world, window, server and loop here, so this
            // line also says that taking them down didn't throw.
            log.LogInformation("Closed");
        }
        catch (Exception failure)
        {
            // The inner parts are disposed by now, but the log is still open. The failure is
            // rethrown, so the caller must handle it too.
            log.LogCritical(failure, "The game cannot go on");
            log.EndFailedStart();
            throw;
        }
    }

    private static string Written((int Width, int Height) size) => $"{size.Width}x{size.Height}";

    /// <summary>Samples depend only on the code that synthesises them and the runtime that runs it.</summary>
    private static SampleShelf SoundShelf(Profile profile) => new(
        Path.Combine(profile.CacheFolder, "sounds"),
        string.Join(' ', typeof(Sound).Assembly.ManifestModule.ModuleVersionId, typeof(Stonecrown.Art.Audio.SoundPack).Assembly.ManifestModule.ModuleVersionId,
            RuntimeInformation.FrameworkDescription, RuntimeInformation.ProcessArchitecture));

    private static void Play(LaunchOptions options, Profile profile, FileLog log)
    {
        GameSession.PrepareTitle();
        using var loop = new GameLoop();
        using var server = new ChosenServer(options.Server, profile, log);
        log.LogDebug("Opening the window");
        using var window = new GameWindow(options.Size);
        if (options.Size is { } asked && GameWindow.Fitted(asked) != asked)
        {
            log.LogInformation("A window of {Asked} was asked for; the smallest that the interface reads in is {Smallest}, so it is {Given}", Written(asked), Written(GameWindow.Smallest), Written(GameWindow.Fitted(asked)));
        }

        log.LogInformation("Drawing {Size} with {Driver}, {Tier}", window.PixelSize, window.Renderer.Driver, window.Renderer.Tier);

        var folder = profile.FolderFor(options.Server);
        var setup = new WorldSetup { Logger = log, ScreenSize = window.PixelSize, IsDeveloper = options.IsDeveloper };
        // The address is waited for only once the window is open. The device and the keyring share
        // the folder picked for this server.
        using var world = GameSession.Start(setup, new DesktopDevice(folder, window), server.WaitForAddress(), Keyring.For(folder));
        log.LogDebug("Started the world");
        window.Show(world);
        SoundDevice.Attach(world, SoundShelf(profile));
        log.LogInformation("Playing");
        log.BeganPlaying();
        loop.Run(world, window);
    }
}
