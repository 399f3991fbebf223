using Stonecrown.Engine.Platform;

namespace Stonecrown.Testing;

/// <summary>A machine that records what the game asks of it. Without a folder of its own it uses a temporary one.</summary>
public sealed class TestDevice(string? dataFolder = null) : IDevice, IDisposable
{
    private TemporaryFolder? _scratch;

    public string DataFolder => dataFolder ?? (_scratch ??= new()).Path;

    public string Language { get; set; } = "English";

    public int SystemMemoryMegabytes { get; set; } = 8192;

    public int GraphicsMemoryMegabytes { get; set; } = 2048;

    public DeviceOrientation Orientation { get; set; }

    public string Clipboard { get; set; } = "";

    public List<string> OpenedLinks { get; } = [];

    public List<(string Title, string Message)> Alerts { get; } = [];

    public List<(string Title, string Message)> Notifications { get; } = [];

    public void Notify(string title, string message) => Notifications.Add((title, message));

    /// <summary>Clear it for a machine without a browser or a mail program.</summary>
    public bool CanOpenLinks { get; set; } = true;

    public bool OpenLink(string url)
    {
        OpenedLinks.Add(url);
        return CanOpenLinks;
    }

    public void ShowAlert(string title, string message) => Alerts.Add((title, message));

    public void Dispose() => _scratch?.Dispose();
}
