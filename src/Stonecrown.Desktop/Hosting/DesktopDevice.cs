/*
 * Answers the engine's questions about the desktop machine and carries out its requests, mostly
 * through SDL. The game window lends its renderer's memory figure and the handle for flashing and
 * alerts. A link or alert that fails is logged, not thrown.
 */
using System.Globalization;
using SDL;
using Stonecrown.Desktop.Windowing;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Platform;
using static SDL.SDL3;

namespace Stonecrown.Desktop.Hosting;

internal sealed unsafe class DesktopDevice(string dataFolder, GameWindow window) : IDevice
{
    public string DataFolder => dataFolder;

    /// <summary>
    /// Keeps the part before the bracket, so "English (United States)" gives "English"; the
    /// invariant culture has an empty name and falls back to English too.
    /// </summary>
    public string Language { get; } = CultureInfo.InstalledUICulture is { Name.Length: > 0 } culture ? culture.EnglishName.Split(" (")[0] : "English";

    public int SystemMemoryMegabytes => SDL_GetSystemRAM();

    /// <summary>A driver that doesn't say is taken to share the machine's memory.</summary>
    public int GraphicsMemoryMegabytes => window.Renderer.MemoryMegabytes ?? SystemMemoryMegabytes / 2;

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    /// <summary>Links can come from a server, and the system would just as readily run a file.</summary>
    public bool OpenLink(string url)
    {
        // Uri lowercases the scheme, so "HTTPS:" passes, while relative text and "file:" are
        // refused.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var link) || link.Scheme is not ("http" or "https" or "mailto"))
        {
            Log.Warning("A link was not opened, because it is neither a web page nor a mail address.");
            return false;
        }

        // Passes on the parsed address, so what is opened is what was checked.
        if (!SDL_OpenURL(link.AbsoluteUri))
        {
            Log.Warning($"A link could not be opened: {SDL_GetError()}");
            return false;
        }

        return true;
    }

    public void Notify(string title, string message)
    {
        SDL_FlashWindow(window.Handle, SDL_FlashOperation.SDL_FLASH_UNTIL_FOCUSED);
        SystemNotifications.Show(title, message);
    }

    /// <summary>
    /// Blocks the calling thread until the player closes the box.
    /// </summary>
    public void ShowAlert(string title, string message)
    {
        if (!SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_INFORMATION, title, message, window.Handle))
        {
            Log.Warning($"The alert \"{title}\" could not be shown: {SDL_GetError()}");
        }
    }
}
