using Stonecrown.Desktop.Secrets;

namespace Stonecrown.Desktop.Hosting;

/// <summary>The desktop's own notifications, where it has a tool for them.</summary>
internal static class SystemNotifications
{
    private const string MacScript = "on run argv\ndisplay notification (item 2 of argv) with title (item 1 of argv)\nend run";

    /// <summary>The texts can come from a server, so they go only as arguments, behind the end of the options.</summary>
    public static void Show(string title, string text) => Task.Run(() =>
    {
        try
        {
            _ = OperatingSystem.IsMacOS()
                ? ToolRun.Of("osascript", ["-e", MacScript, "--", title, text])
                : ToolRun.Of("notify-send", ["--app-name=Stonecrown", "--", title, text]);
        }
        catch (IOException)
        {
            // No such tool here: the flashing window has to do.
        }
    });
}
