namespace Stonecrown.Scenes;

/// <summary>The player's machine as a world apart sees it: the same screen and clipboard, but a folder of its own that goes with it.</summary>
internal sealed class DeviceApart(IDevice machine) : IDevice, IDisposable
{
    public string DataFolder { get; } = ScratchFolders.Make();

    public string Language => machine.Language;

    public int SystemMemoryMegabytes => machine.SystemMemoryMegabytes;

    public int GraphicsMemoryMegabytes => machine.GraphicsMemoryMegabytes;

    public DeviceOrientation Orientation => machine.Orientation;

    public string Clipboard
    {
        get => machine.Clipboard;
        set => machine.Clipboard = value;
    }

    public bool OpenLink(string url) => machine.OpenLink(url);

    public void ShowAlert(string title, string message) => machine.ShowAlert(title, message);

    public void Notify(string title, string message) => machine.Notify(title, message);

    public void Dispose() => Directory.Delete(DataFolder, recursive: true);
}
